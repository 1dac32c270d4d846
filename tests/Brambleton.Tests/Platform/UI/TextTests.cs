/*
 * Checks where labels put their lines, how large they draw them and in what order, by reading the
 * texts the recording backend collects. Label builds a world with one text centred on the canvas,
 * and Render then draws it without running an engine frame. Expected positions are in screen
 * pixels from the top left, while rects and font sizes are given in canvas units, so the two
 * differ once the screen is larger than 1280×720.
 */
using System.Numerics;
using Brambleton.Platform;
using static Brambleton.Platform.UI;

namespace Brambleton.Tests.Platform.UI;

// The recording backend measures 0.55 × size per character, so a 20 px letter is 11 px wide.
public class TextTests
{
    private static (UiWorld world, Text text) Label(string content, Vector2 size, int fontSize, TextAnchor alignment, int width = 1280, int height = 720)
    {
        Text t = null!;
        var world = new UiWorld(width, height).Build((e, root) => t = CreateText(e, "Label", root, content, Vector2.Zero, size, fontSize, alignment, Color.black));
        return (world, t);
    }

    [Fact]
    public void Words_wrap_inside_the_rect_and_lines_stack_from_the_anchor()
    {
        // Rect 200×100 at x 540..740, y 310..410 (top-left pixels).
        var (world, _) = Label("Cerdos al ataque ahora mismo", new Vector2(200, 100), 20, TextAnchor.UpperLeft);
        var texts = world.Render().texts;
        // The first line is 16 characters, 176 px. With " ahora" it would be 22 characters, 242
        // px, which is over the 200 px of the rect.
        Assert.Equal(new[] { "Cerdos al ataque", "ahora mismo" }, texts.Select(t => t.text));
        Assert.Equal(new Vector2(540, 310), texts[0].topLeft);
        // The second line starts 20 px lower, so the line height equals the font size.
        Assert.Equal(new Vector2(540, 330), texts[1].topLeft);
        Assert.All(texts, t => Assert.True(world.backend.MeasureText(t.text, t.size).X <= 200));
    }

    /// <summary>
    /// "Turno" is 5 × 11 = 55 px wide and 20 px high. Centred, its corner is half of that left of
    /// and above (640, 360); at the right or lower edge the full width or height is subtracted.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.MiddleCenter, 640 - 27.5f, 360 - 10)]
    [InlineData(TextAnchor.LowerRight, 740 - 55, 410 - 20)]
    [InlineData(TextAnchor.UpperRight, 740 - 55, 310)]
    public void One_line_is_placed_by_its_alignment(TextAnchor alignment, float x, float y)
    {
        var (world, _) = Label("Turno", new Vector2(200, 100), 20, alignment);
        var line = world.Render().texts.Single();
        Assert.Equal(x, line.topLeft.X, 2);
        Assert.Equal(y, line.topLeft.Y, 2);
    }

    [Fact]
    public void Font_size_follows_the_canvas_scale_and_best_fit_shrinks_a_long_text_until_it_fits()
    {
        // The screen is 1.5 times the canvas size, so 28 units become 42 px, and the 300×60 box
        // becomes 450×90 px.
        var (world, text) = Label("Medallas", new Vector2(300, 60), 28, TextAnchor.MiddleCenter, 1920, 1080);
        Assert.Equal(42f, world.Render().texts.Single().size, 3);

        text.text = "Una frase larguísima que no cabe en una caja tan pequeña";
        text.resizeTextForBestFit = true;
        text.resizeTextMinSize = 8;
        var lines = world.Render().texts;
        float size = lines[0].size;
        Assert.True(size < 42f);
        Assert.True(size >= 8 * 1.5f);
        Assert.True(lines.Count * size <= 60 * 1.5f + 0.01f, $"{lines.Count} lines of {size} px overflow 90 px");
        Assert.All(lines, l => Assert.True(world.backend.MeasureText(l.text, l.size).X <= 300 * 1.5f + 0.01f));
        // Joining the lines with spaces must give back the full text, which shows that no word was
        // lost or split.
        Assert.Equal(text.text, string.Join(" ", lines.Select(l => l.text)));
    }

    [Fact]
    public void Best_fit_shrinks_a_long_word_rather_than_splitting_it_between_letters()
    {
        var (world, text) = Label("Granadas", new Vector2(100, 80), 28, TextAnchor.MiddleCenter);
        // At 28 px a letter is 15.4 px wide, so six fit in 100 px and the seventh moves to the
        // next line.
        Assert.Equal(new[] { "Granad", "as" }, world.Render().texts.Select(t => t.text)); // too wide: split
        text.resizeTextForBestFit = true;
        // Eight letters fit on one line only at about 22.7 px or less, since 100 / (8 × 0.55) is
        // 22.7.
        var line = world.Render().texts.Single();
        Assert.Equal("Granadas", line.text);
        Assert.True(world.backend.MeasureText(line.text, line.size).X <= 100);
    }

    [Fact]
    public void An_outlined_label_draws_its_rim_under_the_letters()
    {
        var (world, text) = Label("¡Bien!", new Vector2(200, 60), 30, TextAnchor.MiddleCenter);
        text.outline = true;
        var texts = world.Render().texts;
        // Eight offset copies in the outline colour come first and the real text last, so the
        // letters lie on top of their rim.
        Assert.Equal(9, texts.Count);
        Assert.All(texts.Take(8), t => Assert.Equal(text.outlineColor, t.color));
        Assert.Equal(Color.black, texts[8].color);
        var main = texts[8].topLeft;
        Assert.All(texts.Take(8), t => Assert.True(Vector2.Distance(t.topLeft, main) is > 0 and < 4));
    }
}
