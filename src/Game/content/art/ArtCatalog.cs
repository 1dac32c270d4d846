/*
 * Gathers the asset lists of the art classes into one list, built on the first call to All and
 * handed out again on later calls. On the way it marks a few big panels as DrawnWhenShown, so the
 * library draws them again when needed rather than keeping packed pixels. World and Ui build an
 * asset from its four edges and differ in its space.
 */
using SkiaSharp;

namespace Brambleton.Game.Content.Art;

/// <summary>Every asset the library draws, gathered from the art files.</summary>
public static class ArtCatalog
{
    static List<ArtAsset>? _all;
    static readonly object Lock = new();

    // Megabytes each, and on screen only while aiming, at the end of a battle or when the policy
    // text is opened.
    static readonly HashSet<string> ShownNowAndThen =
    [
        "ui.viewfinder", "ui.result.panel", "ui.result.victory", "ui.result.defeat", "ui.result.draw", "menu.panel.wide",
    ];

    public static IReadOnlyList<ArtAsset> All()
    {
        lock (Lock)
        {
            if (_all is not null) return _all;
            var list = new List<ArtAsset>();
            list.AddRange(PigArt.Assets());
            list.AddRange(ShotArt.Assets());
            list.AddRange(KitArt.Assets());
            list.AddRange(ParallaxArt.Assets());
            list.AddRange(ControlArt.Assets());
            list.AddRange(MapArt.Assets());
            list.AddRange(MenuArt.Assets());
            list.AddRange(SkinMenuArt.Assets());
            list.AddRange(UpgradeArt.Assets());
            list.AddRange(HelpArt.Assets());
            list.AddRange(AdvertArt.Assets());
            list.AddRange(MultiplayerArt.Assets());
            // A marked asset is replaced by a changed copy at the same index, so the order stays.
            for (int i = 0; i < list.Count; i++)
                if (ShownNowAndThen.Contains(list[i].Name)) list[i] = list[i] with { DrawnWhenShown = true };
            // Stored only once complete: if an art class throws, _all stays null and the next call
            // starts over.
            return _all = list;
        }
    }

    internal static ArtAsset World(string name, float left, float top, float right, float bottom, Action<SKCanvas> draw) =>
        new(name, new SKRect(left, top, right, bottom), draw);

    internal static ArtAsset Ui(string name, float left, float top, float right, float bottom, Action<SKCanvas> draw) =>
        new(name, new SKRect(left, top, right, bottom), draw) { Space = ArtSpace.Ui };
}
