/*
 * Checks that FrameRecorder can tell whether a frame differs from the one before, and can play the
 * recorded calls into its target. Scene joins an engine, a recorder and the target backend; its
 * Draw renders into the recorder and returns the changed flag. Each Draw becomes the picture that
 * the next one is compared with, so the order of the Draw calls matters in each test.
 */
using System.Numerics;
using Brambleton.Platform;
using Brambleton.Tests.Platform.UI;

namespace Brambleton.Tests.Platform.Rendering;

public class FrameRecorderTests
{
    /// <summary>A camera, a sprite and a world text through the real render system.</summary>
    private sealed class Scene
    {
        public readonly Engine engine;
        public readonly RecordingBackend target = new(1280, 720);
        public readonly FrameRecorder recorder;
        public readonly Entity sprite;
        public readonly TextRenderer text;
        public readonly Texture2D texture = new(8, 8);

        public Scene()
        {
            engine = new Engine(new SceneCatalog(), new EngineOptions { seed = 1, paths = new AppPaths("/tmp/x", "/tmp/x", "/tmp/x"), screenWidth = 1280, screenHeight = 720 });
            recorder = new FrameRecorder(target);
            using (engine.Construct())
            {
                var cam = engine.CreateEntity("cam");
                cam.tag = "MainCamera";
                cam.transform.position = new Vector3(0, 0, -10);
                cam.AddComponent<Camera>().orthographicSize = 5;
                sprite = engine.CreateEntity("sprite");
                sprite.AddComponent<SpriteRenderer>().sprite = new Sprite(texture, pixelsPerUnit: 8);
                var label = engine.CreateEntity("label");
                label.transform.position = new Vector3(0, 2, 0);
                text = label.AddComponent<TextRenderer>();
                text.text = "Brambleton";
                text.characterSize = 1;
            }
            engine.Frame();
        }

        /// <summary>
        /// Renders the scene as it stands without advancing the engine; a test that alters
        /// something runs engine.Frame itself first.
        /// </summary>
        public bool Draw()
        {
            engine.Rendering.Render(recorder);
            return recorder.changed;
        }
    }

    /// <summary>
    /// Each name except "none" needs a case in the switch below. Without one the scene stays as it
    /// was, and the test fails because it expects a change.
    /// </summary>
    public static TheoryData<string> Changes => new() { "none", "moved", "tinted", "text", "new pixels", "other texture", "wrap", "hidden", "background", "window size", "lines" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_frame_counts_as_changed_exactly_when_its_picture_differs(string change)
    {
        var s = new Scene();
        Assert.True(s.Draw()); // nothing to compare the first frame with
        Assert.False(s.Draw());
        var sr = s.sprite.GetComponent<SpriteRenderer>()!;
        switch (change)
        {
            // The view is 10 units high on 720 pixels, so 0.01 units is 0.72 of a pixel: even a
            // shift of less than one pixel counts.
            case "moved": s.sprite.transform.position = new Vector3(0.01f, 0, 0); break;
            case "tinted": sr.color = new Color(1, 0.5f, 1); break;
            case "text": s.text.text = "Brambletom"; break;
            case "new pixels": s.texture.Pixels[0] = 9; s.texture.Apply(); break;
            // Same size and same untouched pixels as the first texture, so the quad is equal and
            // only the texture object differs.
            case "other texture": sr.sprite = new Sprite(new Texture2D(8, 8), pixelsPerUnit: 8); break;
            case "wrap": s.texture.wrapMode = TextureWrapMode.Repeat; break;
            case "hidden": s.sprite.SetActive(false); break;
            case "background": s.engine.MainCamera!.backgroundColor = Color.red; break;
            case "window size": s.target.Width = 1000; break;
            case "lines": s.engine.Rendering.showColliders = true; s.sprite.AddComponent<BoxCollider2D>(); break;
        }
        // Runs for "none" as well, so a frame that only passes time must not count as a change.
        s.engine.Frame();
        Assert.Equal(change != "none", s.Draw());
        // And the frame after an unchanged one compares with the new picture.
        Assert.False(s.Draw());
    }

    [Fact]
    public void Replay_draws_the_recorded_calls_in_order_and_a_steady_frame_allocates_nothing()
    {
        var s = new Scene();
        // Gets the same scene without the recorder in between, as the reference for what Replay
        // must send.
        var direct = new RecordingBackend(1280, 720);
        s.engine.Rendering.Render(direct);
        s.Draw();
        s.recorder.Replay();
        Assert.Equal(direct.texts, s.target.texts);
        Assert.Equal(direct.triangles.Count, s.target.triangles.Count);
        for (int i = 0; i < direct.triangles.Count; i++)
        {
            // Textures are compared by identity, vertices by value.
            Assert.Same(direct.triangles[i].texture, s.target.triangles[i].texture);
            Assert.Equal(direct.triangles[i].vertices, s.target.triangles[i].vertices);
        }

        // Draws before the measurement let the recorder's storage reach its steady size. The 100
        // measured draws cover rendering, recording and comparing, but not Replay.
        for (int i = 0; i < 10; i++) s.Draw();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) s.Draw();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
