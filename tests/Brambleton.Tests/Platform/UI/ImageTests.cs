/*
 * Checks the triangles an Image hands to the renderer: their extent, area, colours and texture
 * coordinates. Bar builds the 400 × 100 image that most tests use, and world.Render returns the
 * recorded shapes. Tests change the image's properties between renders and look at the next
 * result. Positions here count from the top left, and v = 0 is the top of the texture.
 */
using System.Numerics;
using Brambleton.Platform;
using static Brambleton.Platform.UI;

namespace Brambleton.Tests.Platform.UI;

public class ImageTests
{
    // A 400×100 image in the middle of a 1280×720 screen: x 440..840, y 310..410 (top-left pixels).
    private static (UiWorld world, Image image) Bar(Action<Image> setup, Sprite? sprite = null)
    {
        Image image = null!;
        var world = new UiWorld().Build((e, root) => image = CreateImage(e, "Marcador", root, Vector2.Zero, new Vector2(400, 100), Color.red, sprite));
        // Runs after Build has returned, so the settings are in place before the caller's first
        // render.
        setup(image);
        return (world, image);
    }

    /// <summary>
    /// The four numbers are the expected minX, maxX, minY and maxY. Origin 0 is left or bottom and
    /// 1 is right or top for the straight fills: 0.3 from the top is 30 pixels, so y runs from 310
    /// to 340.
    /// </summary>
    [Theory]
    [InlineData(Image.FillMethod.Horizontal, 0, 0.25f, 440, 540, 310, 410)]
    [InlineData(Image.FillMethod.Horizontal, 1, 0.25f, 740, 840, 310, 410)]
    [InlineData(Image.FillMethod.Vertical, 0, 0.5f, 440, 840, 360, 410)]
    [InlineData(Image.FillMethod.Vertical, 1, 0.3f, 440, 840, 310, 340)]
    [InlineData(Image.FillMethod.Radial360, 2, 0.25f, 640, 840, 310, 360)] // from the top, clockwise: the top-right quarter
    [InlineData(Image.FillMethod.Radial360, 0, 0.5f, 440, 640, 310, 410)]  // from the bottom, clockwise: the left half
    [InlineData(Image.FillMethod.Horizontal, 0, 1.7f, 440, 840, 310, 410)] // clamped to a full bar
    public void Fill_amount_cuts_the_drawn_shape(Image.FillMethod method, int origin, float amount, float minX, float maxX, float minY, float maxY)
    {
        var (world, _) = Bar(img =>
        {
            img.type = Image.Type.Filled;
            img.fillMethod = method;
            img.fillOrigin = origin;
            img.fillAmount = amount;
        });
        var shape = Assert.Single(world.Render().triangles);
        Assert.Null(shape.texture);
        Assert.Equal(minX, shape.minX, 2);
        Assert.Equal(maxX, shape.maxX, 2);
        Assert.Equal(minY, shape.minY, 2);
        Assert.Equal(maxY, shape.maxY, 2);
        // Equal extents alone would let a shape with gaps pass. The radial amounts are whole
        // quarters, whose cuts run along the axes, so these too fill their bounding box: 200 × 50
        // = 10,000 is a quarter of 40,000.
        Assert.Equal((maxX - minX) * (maxY - minY), shape.area, 0);
        Assert.All(shape.vertices, v => Assert.Equal(Color.red, v.color));
    }

    [Fact]
    public void An_empty_fill_draws_nothing_and_a_radial_clock_shrinks_with_its_amount()
    {
        var (world, image) = Bar(img =>
        {
            img.type = Image.Type.Filled;
            img.fillMethod = Image.FillMethod.Radial360;
            img.fillOrigin = Image.Origin.Radial360Top;
            img.fillAmount = 0f;
        });
        // At zero no shape is recorded at all, rather than one with no area.
        Assert.Empty(world.Render().triangles);

        float last = 0;
        // The amounts must stay in rising order, since each area is compared with the one before;
        // the last, a full fill, has to give 400 × 100.
        foreach (var f in new[] { 0.1f, 0.4f, 0.6f, 0.9f, 1f })
        {
            image.fillAmount = f;
            float area = world.Render().triangles.Single().area;
            Assert.True(area > last, $"fill {f} covers {area}, not more than {last}");
            last = area;
        }
        Assert.Equal(40000, last, 0);
    }

    [Fact]
    public void A_sprite_maps_its_texture_region_and_the_fill_cuts_the_texture_with_the_shape()
    {
        var tex = new Texture2D(64, 32, name: "atlas");
        // The right half of the texture, so u runs from 0.5 to 1 and v from 0 to 1.
        var sprite = new Sprite(tex, new RectInt(32, 0, 32, 32));
        var (world, image) = Bar(img => img.color = Color.white, sprite);
        var full = world.Render().triangles.Single();
        Assert.Same(tex, full.texture);
        var topLeft = full.vertices.First(v => v.position == new Vector2(440, 310));
        Assert.Equal(new Vector2(0.5f, 0f), topLeft.uv);
        var bottomRight = full.vertices.First(v => v.position == new Vector2(840, 410));
        Assert.Equal(new Vector2(1f, 1f), bottomRight.uv);

        image.type = Image.Type.Filled;
        image.fillAmount = 0.5f;
        var half = world.Render().triangles.Single();
        // The fill method is left at its default, which cuts from the left: half of the region
        // ends at u = 0.5 + 0.5 × 0.5 = 0.75. A squeezed picture would still reach 1.
        Assert.Equal(0.75f, half.vertices.Max(v => v.uv.X), 4);

        image.type = Image.Type.Simple;
        image.preserveAspect = true; // square sprite in a 400×100 box: 100×100 in the middle
        var square = world.Render().triangles.Single();
        Assert.Equal(590, square.minX, 2);
        Assert.Equal(690, square.maxX, 2);
    }

    [Fact]
    public void Rounded_corners_stay_inside_the_box_and_cut_only_the_corners()
    {
        var (world, image) = Bar(img => img.cornerRadius = 20);
        var shape = world.Render().triangles.Single();
        // A plain rectangle is two triangles, six vertices; more than that means the corners have
        // been broken up into arcs.
        Assert.True(shape.vertices.Length > 6);
        Assert.Equal(440, shape.minX, 2);
        Assert.Equal(840, shape.maxX, 2);
        // Each corner loses a 20 × 20 square less a quarter circle, together about 343, leaving
        // some 39,657. Arcs made of straight pieces inside the curve fall slightly short, hence
        // the range below it. Corners cut by a single straight line would lose 800 and fail.
        float ideal = 400 * 100 - (4 - MathF.PI) * 20 * 20;
        Assert.InRange(shape.area, ideal * 0.995f, ideal);
        Assert.DoesNotContain(shape.vertices, v => v.position == new Vector2(440, 310)); // the corner itself is cut away

        image.type = Image.Type.Filled;
        image.fillAmount = 0.5f;
        var half = world.Render().triangles.Single();
        // The fill still cuts at the middle, 440 + 200, with the corner radius left on.
        Assert.Equal(640, half.maxX, 2);
    }

    [Fact]
    public void A_sliced_sprite_keeps_its_borders_at_their_size()
    {
        var tex = new Texture2D(30, 30, name: "panel");
        var (world, _) = Bar(img =>
        {
            img.type = Image.Type.Sliced;
            img.border = new Vector4(10, 10, 10, 10);
        }, new Sprite(tex));
        world.Resize(1920, 1080); // scale 1.5: borders 15 px, box 600×150 from (660, 465)
        var shape = world.Render().triangles.Single();
        // Three columns by three rows, the middle cell included, at six vertices each: 54.
        Assert.Equal(9 * 6, shape.vertices.Length);
        // Each cell is one quad of six vertices; the top-left one spans 15×15 px and a third of the texture.
        var corner = Assert.Single(shape.vertices.Chunk(6), q => q.All(v => v.position.X <= 675.01f && v.position.Y <= 480.01f));
        Assert.Equal(660, corner.Min(v => v.position.X), 2);
        Assert.Equal(675, corner.Max(v => v.position.X), 2);
        // The texture is cut at 10 of its 30 texels whatever the canvas scale; only the size on
        // screen grows to 15.
        Assert.Equal(1 / 3f, corner.Max(v => v.uv.X), 4);
        Assert.Equal(1 / 3f, corner.Max(v => v.uv.Y), 4);
        Assert.Equal(0f, corner.Min(v => v.uv.Y), 4);
    }

    [Fact]
    public void A_pressed_button_is_drawn_with_its_pressed_tint()
    {
        Button b = null!;
        var world = new UiWorld().Build((e, root) => b = CreateButton(e, "Granada", root, "", Vector2.Zero, new Vector2(100, 100), color: Color.white));
        world.Step();
        Assert.Equal(b.normalColor, world.Render().triangles[0].vertices[0].color);
        world.Press(world.CentreOf(b));
        Assert.Equal(b.pressedColor, world.Render().triangles[0].vertices[0].color);
        world.MoveTo(new Vector2(10, 10));
        // The pointer has left while still held down. The check is just that the pressed tint is
        // gone, not which colour replaces it.
        Assert.NotEqual(b.pressedColor, world.Render().triangles[0].vertices[0].color);
        world.Release();
        b.interactable = false;
        // No Step is called after interactable changes, so the tint has to follow the button's
        // state by the next render.
        Assert.Equal(b.disabledColor, world.Render().triangles[0].vertices[0].color);
    }
}
