using System.Numerics;
using Brambleton.Platform;

namespace Brambleton.Tests.Platform.Rendering;

/// <summary>
/// One texel per pixel: the camera sees 1280 × 720 units, (0,0) at the screen's centre. A
/// sprite's pivot is its bottom left; <see cref="Add"/> places it in pixels from the screen's top
/// left to the sprite's bottom left.
/// </summary>
internal sealed class PixelScene
{
    public readonly Engine e = new(new SceneCatalog(), new EngineOptions { seed = 1, paths = new AppPaths("/tmp/x", "/tmp/x", "/tmp/x"), screenWidth = 1280, screenHeight = 720 });

    public PixelScene()
    {
        using (e.Construct())
        {
            var cam = e.CreateEntity("cam");
            cam.tag = "MainCamera";
            cam.transform.position = new Vector3(0, 0, -10);
            cam.AddComponent<Camera>().orthographicSize = 360;
        }
    }

    public SpriteRenderer Add(Texture2D tex, float x, float y, int order)
    {
        using (e.Construct())
        {
            var s = e.CreateEntity(tex.name);
            s.transform.position = new Vector3(x - 640, 360 - y, 0);
            var sr = s.AddComponent<SpriteRenderer>();
            sr.sprite = new Sprite(tex, pivot: Vector2.Zero, pixelsPerUnit: 1);
            sr.sortingOrder = order;
            return sr;
        }
    }

    /// <summary>Runs a game frame and draws it through <paramref name="backend"/>.</summary>
    public void Frame(IRenderBackend backend)
    {
        e.Frame();
        e.Rendering.Render(backend);
    }
}
