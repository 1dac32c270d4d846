using System.Numerics;
using Brambleton.Platform;

namespace Brambleton.Game.Progress;

/// <summary>
/// A small line in the top left corner while progress is not being kept as it should (another
/// copy owns the saves, the folder cannot be opened, a save file could not be read). It follows
/// <see cref="SaveFolder.notice"/> and goes away when that clears. Never takes the pointer.
/// </summary>
public class SaveNotice : Component
{
    public const string EntityName = "AvisoGuardado";

    public SaveFolder? folder;
    public Text? label;

    /// <summary>Puts the notice on screen for <paramref name="folder"/>; one per scene is enough.</summary>
    public static SaveNotice Show(Engine engine, SaveFolder folder)
    {
        var canvas = UI.CreateCanvas(engine, EntityName, sortingOrder: 1000);
        canvas.blocksRaycasts = false;
        var text = UI.CreateText(engine, "Texto", canvas.entity, folder.notice ?? "", new Vector2(12, -8), new Vector2(900, 48),
            fontSize: 16, alignment: TextAnchor.UpperLeft, color: Color.FromHex(0xFFF6E0), anchor: new Vector2(0, 1));
        text.outline = true;
        var notice = canvas.entity.AddComponent<SaveNotice>();
        notice.folder = folder;
        notice.label = text;
        return notice;
    }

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
            label.text = now;
        }
    }
}
