using System.Numerics;
using Brambleton.Game.Content.Battle;
using Brambleton.Game.Terrain;
using Brambleton.Game.Weapons;
using Brambleton.Platform;
using Brambleton.Tests.Battle;

namespace Brambleton.Tests.Terrain;

/// <summary>What a crater sends to the graphics card: only the part of each picture it changed, and nothing it changed left out.</summary>
public class CarveUploadTests
{
    private static void Blast(BattleRun run, Vector2 at, float radius)
    {
        var t = new Template("Prueba", e =>
        {
            var b = e.CreateEntity("Prueba");
            var rd = b.AddComponent<RadiusDamage>();
            (rd.expRadius, rd.damage, rd.expForce, rd.mina) = (radius, 0f, 0f, true);
            return b;
        });
        run.engine.Spawn(t, new Vector3(at, 0), Quaternion.Identity);
        run.host.Step();
    }

    [Fact]
    public void The_card_gets_only_the_changed_rectangles_and_ends_up_holding_every_chunks_picture()
    {
        var run = new BattleRun(mission: Missions.Mission1 with { destructibleGround = true });
        run.host.Step();
        var ground = CarvableGround.Of(run.engine)!;
        var backend = new NullRenderBackend { recordUploads = true };
        // What the card would hold, texture by texture, built from the uploads alone.
        var card = new Dictionary<Texture2D, byte[]>(ReferenceEqualityComparer.Instance);
        int partial = 0;
        void Draw()
        {
            backend.uploads.Clear();
            for (int cy = 0; cy < ground.mask.chunksY; cy++)
                for (int cx = 0; cx < ground.mask.chunksX; cx++)
                    if (ground.TextureOf(cx, cy) is { } tex) backend.DrawTriangles(tex, default);
            foreach (var (t, x, y, w, h) in backend.uploads)
            {
                if (!card.TryGetValue(t, out var copy))
                {
                    Assert.Equal((0, 0, t.width, t.height), (x, y, w, h));
                    card[t] = copy = new byte[t.Pixels.Length];
                }
                if (w * h < t.width * t.height) partial++;
                for (int row = y; row < y + h; row++)
                    t.Pixels.AsSpan((row * t.width + x) * 4, w * 4).CopyTo(copy.AsSpan((row * t.width + x) * 4));
            }
        }
        Draw();
        var at = new Vector2(55f, -0.5f);
        // Into the surface and into deep fill (a shared picture, copied at its first dig).
        Blast(run, at, 2f);
        Blast(run, at + new Vector2(0, -3f), 2f);
        Draw();
        // Two craters before the next drawing: the card gets both.
        Blast(run, at + new Vector2(1.5f, -1f), 2f);
        Blast(run, at + new Vector2(-1.2f, -0.4f), 1.5f);
        Draw();
        Assert.True(partial > 0, "every upload sent a whole picture");
        for (int cy = 0; cy < ground.mask.chunksY; cy++)
            for (int cx = 0; cx < ground.mask.chunksX; cx++)
                if (ground.TextureOf(cx, cy) is { } tex)
                    Assert.True(card[tex].AsSpan().SequenceEqual(tex.Pixels), $"chunk {cx},{cy}: the card holds another picture");
    }

    [Theory]
    // Changes since the copy the backend holds: (x, y, w, h) per change, null for a whole-picture change; what it is sent.
    [InlineData(new[] { 2, 3, 4, 5 }, 2, 3, 4, 5)]
    [InlineData(new[] { 2, 3, 4, 5, 10, 1, 2, 2 }, 2, 1, 10, 7)]
    [InlineData(new[] { 14, 14, 8, 8 }, 14, 14, 2, 2)]
    public void A_texture_keeps_the_union_of_its_changes_clipped_to_itself(int[] changes, int x, int y, int w, int h)
    {
        var tex = new Texture2D(16, 16);
        var backend = new NullRenderBackend { recordUploads = true };
        backend.DrawTriangles(tex, default);
        for (int k = 0; k < changes.Length; k += 4) tex.ApplyRegion(changes[k], changes[k + 1], changes[k + 2], changes[k + 3]);
        backend.DrawTriangles(tex, default);
        Assert.Equal((tex, x, y, w, h), backend.uploads[^1]);
        // A plain change since makes the next upload whole again.
        tex.ApplyRegion(1, 1, 1, 1);
        tex.Apply();
        backend.DrawTriangles(tex, default);
        Assert.Equal((tex, 0, 0, 16, 16), backend.uploads[^1]);
        // Nothing new: nothing sent.
        int sent = backend.uploads.Count;
        backend.DrawTriangles(tex, default);
        Assert.Equal(sent, backend.uploads.Count);
    }
}
