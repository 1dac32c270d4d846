using System.Text;
using System.Text.RegularExpressions;
using Brambleton.Game.Content.Battle;
using Brambleton.Platform;
using Brambleton.Tests.Battle;

namespace Brambleton.Tests.Art;

/// <summary>
/// The window lets a picture's pixel copy go once it is on the card; whatever reads pixels after
/// that (colliders fitted to a picture on screen, the ground painted from tiles another battle
/// showed) must get the same ones.
/// </summary>
public class FreedPixelsTests
{
    [Fact]
    public void Battles_build_and_play_the_same_after_the_pictures_on_screen_have_let_their_pixels_go()
    {
        // The first battle shows the plain ground's tiles and frees them; the next paint their
        // carvable ground from them, and all fit their breakables to pictures already shown.
        Play(Missions.Mission1, free: true);
        string kept = Play(Missions.Mission1 with { destructibleGround = true }, free: false, readBack: ["terrain."]);
        Assert.Equal(kept, Play(Missions.Mission1 with { destructibleGround = true }, free: true));
    }

    private static string Play(MissionRecord mission, bool free, string[]? readBack = null)
    {
        var run = new BattleRun(seed: 5, mission: mission);
        run.host.draw = true;
        run.host.renderer.freePixelsOnUpload = free;
        run.host.RunSeconds(3f);
        var sb = new StringBuilder();
        // Carving logs its own timing.
        foreach (var line in run.host.log) sb.AppendLine(Regex.Replace(line, @"[0-9.]+ ms", "ms"));
        int colliders = 0;
        var drawnAgain = new HashSet<string>();
        foreach (var e in run.engine.Entities)
        {
            // To the tenth of a millimetre: a body settling on the ground ends within float noise of it.
            var at = e.transform.position;
            sb.AppendLine($"{e.name} {at.X:0.0000} {at.Y:0.0000}");
            foreach (var c in e.GetComponents<PolygonCollider2D>())
                for (int i = 0; i < c.pathCount; i++, colliders++) sb.AppendLine(string.Join(' ', c.GetPath(i)));
            foreach (var r in e.GetComponents<SpriteRenderer>())
                if (r.sprite?.texture is { pixelsReadBack: true } again) drawnAgain.Add(again.name);
            foreach (var r in e.GetComponents<SpriteRenderer>())
                if (r.sprite?.texture is { pixelsFreed: false } t && t.redraw is null) sb.AppendLine($"{t.name} {Convert.ToHexString(System.Security.Cryptography.SHA1.HashData(t.Pixels))}");
        }
        Assert.True(colliders > 0, "no polygon colliders to compare");
        foreach (var prefix in readBack ?? []) Assert.Contains(drawnAgain, n => n.StartsWith(prefix, StringComparison.Ordinal));
        return sb.ToString();
    }
}
