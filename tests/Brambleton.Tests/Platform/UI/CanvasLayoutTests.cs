/*
 * Checks where UI rectangles end up on screen, from the canvas scale through anchors, pivots and
 * nested scales to a canvas placed in the world. Each test builds a small tree in a UiWorld and
 * compares GetScreenRect with numbers worked out by hand. Screen rectangles have their origin at
 * the bottom left, while drawn vertices count from the top left, so comparing the two needs a flip
 * in y.
 */
using System.Numerics;
using Brambleton.Platform;
using static Brambleton.Platform.UI;

namespace Brambleton.Tests.Platform.UI;

public class CanvasLayoutTests
{
    /// <summary>
    /// The reference size is 1280 × 720 and the scale is (w / 1280)^(1 - match) × (h / 720)^match.
    /// At 640 × 720 a match of 0 looks at width alone and gives 0.5, a match of 1 at height alone
    /// and gives 1.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0.5f, 1f)]
    [InlineData(1920, 1080, 0.5f, 1.5f)]
    [InlineData(3840, 2160, 0.5f, 3f)]
    [InlineData(2560, 1080, 0.5f, 1.7320508f)] // width ×2, height ×1.5: the geometric mean
    [InlineData(640, 720, 0f, 0.5f)]
    [InlineData(640, 720, 1f, 1f)]
    public void Canvas_scale_blends_width_and_height_ratios_in_log_space(int w, int h, float match, float expected)
    {
        var world = new UiWorld(w, h).Build((_, _) => { });
        world.canvas.matchWidthOrHeight = match;
        Assert.Equal(expected, world.canvas.scaleFactor, 4);
    }

    [Fact]
    public void Rects_follow_the_reference_layout_at_720p_and_1080p_and_a_window_resize()
    {
        Button pause = null!;
        RectTransform label = null!;
        var world = new UiWorld().Build((e, root) =>
        {
            // Pause button 20 px in from the top-right corner.
            pause = CreateButton(e, "ajustes", root, "II", new Vector2(-20, -20), new Vector2(200, 80), anchor: new Vector2(1, 1));
            label = pause.entity.transform.Find("Text")!.entity.GetComponent<RectTransform>()!;
        });
        // From the top-right corner: x = 1280 - 20 - 200 = 1060 and y = 720 - 20 - 80 = 620. The
        // offset is measured to the button's own top-right corner because its pivot is there too.
        Assert.Equal(new RectF(1060, 620, 200, 80), pause.GetComponent<RectTransform>()!.GetScreenRect());
        Assert.Equal(new RectF(1068, 624, 184, 72), label.GetScreenRect()); // stretched with 8 and 4 px insets
        Assert.Equal(new RectF(-200, -80, 200, 80), pause.GetComponent<RectTransform>()!.rect); // pivot at its top-right corner

        world.Resize(1920, 1080);
        // At scale 1.5 the margin grows with the size: x = 1920 - 30 - 300 = 1590, y = 1080 - 30 -
        // 120 = 930. The label's insets become 12 and 6.
        Assert.Equal(new RectF(1590, 930, 300, 120), pause.GetComponent<RectTransform>()!.GetScreenRect());
        Assert.Equal(new RectF(1602, 936, 276, 108), label.GetScreenRect());

        // Clicks land where the rect is now.
        int clicks = 0;
        pause.onClick.AddListener(() => clicks++);
        // The middle of the new rectangle, which lies outside the old one, so a hit test on stale
        // layout would miss.
        world.Step().Tap(new Vector2(1740, 990));
        Assert.Equal(1, clicks);

        // And the drawn box is there too (top-left pixel coordinates).
        var box = world.Render().triangles[0];
        Assert.Equal(1590, box.minX, 1);
        Assert.Equal(1890, box.maxX, 1);
        // The box's top edge is at 930 + 120 = 1050 from the bottom, hence 30 from the top.
        Assert.Equal(1080 - 1050, box.minY, 1);
        Assert.Equal(1080 - 930, box.maxY, 1);
    }

    [Fact]
    public void Anchors_pivot_size_delta_and_local_scale_compose_through_the_tree()
    {
        RectTransform panel = null!, bar = null!, visor = null!;
        var world = new UiWorld().Build((e, root) =>
        {
            panel = CreateRect(e, "Panel", root, new Vector2(0, 0), new Vector2(600, 400));
            // Bottom strip of the panel: anchored across its width, 50 units high, 10 up from the bottom.
            bar = CreateRect(e, "Bar", panel.entity, Vector2.Zero, Vector2.Zero);
            bar.anchorMin = new Vector2(0, 0);
            bar.anchorMax = new Vector2(1, 0);
            bar.pivot = new Vector2(0.5f, 0);
            // With anchors spread across the parent, sizeDelta is added to the parent's width: 600
            // - 40 = 560. Vertically both anchors are at 0, so 50 is the height itself.
            bar.sizeDelta = new Vector2(-40, 50);
            bar.anchoredPosition = new Vector2(0, 10);
            visor = CreateRect(e, "ImagenVisor", root, Vector2.Zero, new Vector2(100, 50));
        });
        Assert.Equal(new RectF(340, 160, 600, 400), panel.GetScreenRect());
        // Centred on the panel, x = 640 - 280 = 360; the panel's bottom at 160 plus the offset of
        // 10 gives y = 170.
        Assert.Equal(new RectF(360, 170, 560, 50), bar.GetScreenRect());
        Assert.Equal(new RectF(-280, 0, 560, 50), bar.rect);

        visor.transform.localScale = new Vector3(2.560361f, 2.560361f, 2.560361f);
        var r = visor.GetScreenRect();
        Assert.Equal(256.0361f, r.width, 2);
        Assert.Equal(new Vector2(640, 360), r.center);

        // Moving by screen position (an icon flying to a counter) writes the anchored position.
        Assert.Equal(new Vector2(640, 170), bar.screenPosition);
        bar.screenPosition = new Vector2(700, 200);
        // screenPosition is the pivot's place on screen. Moving it by (60, 30) at scale 1 adds the
        // same to the anchored position (0, 10).
        Assert.Equal(new Vector2(60, 40), bar.anchoredPosition);
        // Puts the bar back at offset (0, 10), which the scaled numbers below build on.
        bar.screenPosition = new Vector2(640, 170);

        panel.transform.localScale = new Vector3(0.5f, 0.5f, 1);
        Assert.Equal(new RectF(490, 260, 300, 200), panel.GetScreenRect());
        // The parent's scale halves the offset as well as the size: y = 260 + 5 = 265.
        Assert.Equal(new RectF(500, 265, 280, 25), bar.GetScreenRect());
    }

    [Fact]
    public void A_world_canvas_sits_at_its_entity_through_the_camera()
    {
        Image bar = null!;
        var world = new UiWorld().Build((e, root) =>
        {
            var cam = e.CreateEntity("Main Camera");
            cam.tag = "MainCamera";
            cam.transform.position = new Vector3(0, 0, -10);
            cam.AddComponent<Camera>().orthographicSize = 5f; // 72 px per unit at 720 high
            var pig = e.CreateEntity("Pig");
            pig.transform.position = new Vector3(2, 1, 0);
            var wc = CreateWorldCanvas(e, "Bars", pig, new Vector2(100, 20), new Vector3(0, 1, 0));
            bar = CreateFilledImage(e, "health", wc.entity, Vector2.Zero, new Vector2(100, 20), Color.green);
        });
        var r = bar.rectTransform.GetScreenRect();
        // The pig is at (2, 1) and the canvas one unit above it, so the centre is two units right
        // of and two above the screen's middle. The 100 canvas units of width come out as one
        // world unit, 72 pixels.
        Assert.Equal(640 + 2 * 72, r.center.X, 2);
        Assert.Equal(360 + 2 * 72, r.center.Y, 2);
        Assert.Equal(72, r.width, 2);
        Assert.Equal(14.4f, r.height, 2);

        // The bar does not hide the pig from the pointer.
        world.Step().MoveTo(r.center);
        Assert.False(world.events.IsPointerOverGameObject());
        bar.canvas!.blocksRaycasts = true;
        bar.raycastTarget = true;
        // Both flags are switched on before asking, and no frame is stepped in between: the answer
        // follows the current flags.
        Assert.True(world.events.IsPointerOverGameObject());
    }
}
