/*
 * Fills a scene entirely in code with a camera and two static lines of text; the catalog registers
 * the builder as TitleCard at build index 0, and nothing here takes input or loads another scene.
 */
using System.Numerics;
using Brambleton.Platform;

namespace Brambleton.Game.Content;

/// <summary>The title card shown at start until the menus exist.</summary>
public static class TitleCardScene
{
    public static void Build(Engine e)
    {
        var cam = e.CreateEntity("Main Camera");
        cam.tag = Tags.MainCamera;
        // Both texts lie at depth 0, so the camera stands 10 units away from them along z.
        cam.transform.position = new Vector3(0, 0, -10);
        var camera = cam.AddComponent<Camera>();
        camera.orthographicSize = 5f;
        camera.backgroundColor = Color.FromHex(0x7EC8E3);

        var title = e.CreateEntity("Title");
        title.transform.position = new Vector3(0, 0.6f, 0);
        var text = title.AddComponent<TextRenderer>();
        text.text = "Brambleton";
        text.characterSize = 1.6f;
        text.color = Color.FromHex(0xFFF3D6);
        text.outlineColor = Color.FromHex(0x5A3A22);

        var sub = e.CreateEntity("Subtitle");
        // Centred 1.6 units below the title (0.6 down to -1.0), which keeps it clear of the larger
        // letters.
        sub.transform.position = new Vector3(0, -1.0f, 0);
        var subText = sub.AddComponent<TextRenderer>();
        subText.text = "¡Cerdos al ataque! · Pigs, take aim!";
        subText.characterSize = 0.45f;
        subText.color = Color.FromHex(0x3B2A1A);
        subText.outlineColor = Color.clear;
    }
}
