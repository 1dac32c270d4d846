using System.Numerics;
using Brambleton.Platform;

namespace Brambleton.Game.Progress;

/// <summary>
/// A small line at the foot of the screen, on a dark strip so it reads over any scenery, while progress is not being kept as it should (another
/// copy owns the saves, the folder cannot be opened, a save file could not be read). It follows
/// <see cref="SaveFolder.notice"/> and goes away when that clears. Never takes the pointer.
/// </summary>
public class SaveNotice : Component
{
    /// <summary>Name of the notice's canvas entity.</summary>
    public const string EntityName = "AvisoGuardado";

    /// <summary>The folder whose notice is shown.</summary>
    public SaveFolder? folder;
    /// <summary>The notice text.</summary>
    public Text? label;
    /// <summary>The dark strip behind the text, sized to it.</summary>
    public Image? strip;
    private const float StripHeight = 30, MaxWidth = 980;
    // Near enough the width of one character of the size-17 label, to fit the strip to the text
    // and keep it clear of the buttons in the bottom corners.
    private const float CharWidth = 8.1f;

    /// <summary>Puts the notice on screen for <paramref name="folder"/>; one per scene is enough.</summary>
    public static SaveNotice Show(Engine engine, SaveFolder folder)
    {
        var canvas = UI.CreateCanvas(engine, EntityName, sortingOrder: 1000);
        canvas.blocksRaycasts = false;
        // At the foot, between the corner buttons the menus and battles keep there.
        var foot = new Vector2(0.5f, 0);
        var strip = UI.CreateImage(engine, "Fondo", canvas.entity, new Vector2(0, 6), new Vector2(MaxWidth, StripHeight), Color.FromHex(0x1E140C).WithAlpha(0.78f), anchor: foot);
        strip.raycastTarget = false;
        var text = UI.CreateText(engine, "Texto", canvas.entity, "", new Vector2(0, 6), new Vector2(MaxWidth - 16, StripHeight),
            fontSize: 17, alignment: TextAnchor.MiddleCenter, color: Color.FromHex(0xFFF6E0), anchor: foot);
        text.raycastTarget = false;
        var notice = canvas.entity.AddComponent<SaveNotice>();
        notice.folder = folder;
        notice.label = text;
        notice.strip = strip;
        notice.Say(folder.notice ?? "");
        return notice;
    }

    /// <summary>Follows the folder's notice and hides itself once it clears.</summary>
    public override void Update()
    {
        if (folder is null || label is null)
        {
            return;
        }
        string? now = folder.notice;
        if (now is null)
        {
            entity.SetActive(false);
            return;
        }
        if (label.text != now)
        {
            Say(now);
        }
    }

    private void Say(string text)
    {
        label!.text = text;
        float width = Math.Min(MaxWidth, text.Length * CharWidth + 28);
        strip!.rectTransform.sizeDelta = new Vector2(width, StripHeight);
        label.rectTransform.sizeDelta = new Vector2(width - 16, StripHeight);
    }
}
