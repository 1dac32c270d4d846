using System.Numerics;
using Brambleton.Game.Terrain;
using Brambleton.Platform;
using Brambleton.Tests.Platform.Core;

namespace Brambleton.Tests.Terrain;

/// <summary>Spent dust clouds and clod throws are kept for the next crater and start over exactly as new ones.</summary>
public class DustAndClodsTests
{
    private static readonly Sprite Picture = Dust.Puff([120, 90, 60]);

    /// <summary>Everything a player could see of the two, frame by frame.</summary>
    private static List<string> Film(HeadlessHost host, Entity dust, Entity clods, int frames)
    {
        var film = new List<string>();
        for (int f = 0; f < frames; f++)
        {
            host.Step();
            foreach (var root in new[] { dust, clods })
            {
                film.Add($"{f} {root.name} {root.activeInHierarchy} {root.transform.position} {root.transform.childCount}");
                foreach (var t in root.transform.Children)
                {
                    var r = t.entity.GetComponent<SpriteRenderer>()!;
                    film.Add($"  {t.localPosition:R} {t.localScale:R} {t.localRotation:R} {r.color.r:R} {r.color.g:R} {r.color.b:R} {r.color.a:R} {r.sprite?.name} {r.sortingOrder}");
                }
            }
        }
        return film;
    }

    [Fact]
    public void A_cloud_and_a_throw_made_from_spent_ones_play_exactly_as_new_ones()
    {
        var host = TestWorld.Host();
        var e = host.engine;
        // Seven puffs and three clods the first time; then five puffs and six clods elsewhere.
        var dust = Dust.Raise(e, Picture, new Vector2(3, 1), 2f, 7, 10);
        var clods = Clods.Throw(e, Picture, new Vector2(3, 1), 2f, 3, 11);
        host.RunSeconds(Clods.Life + 0.1f);
        Assert.False(dust.entity.activeInHierarchy);
        Assert.False(clods.entity.activeInHierarchy);
        Assert.Same(dust, Dust.Raise(e, Picture, new Vector2(-4, 2), 1.5f, 5, 10));
        Assert.Same(clods, Clods.Throw(e, Picture, new Vector2(-4, 2), 1.5f, 6, 11));
        var kept = Film(host, dust.entity, clods.entity, 100);

        var fresh = TestWorld.Host();
        var newDust = Dust.Raise(fresh.engine, Picture, new Vector2(-4, 2), 1.5f, 5, 10);
        var newClods = Clods.Throw(fresh.engine, Picture, new Vector2(-4, 2), 1.5f, 6, 11);
        var made = Film(fresh, newDust.entity, newClods.entity, 100);

        Assert.Equal(made, kept);
        // Both gone from sight at the end of their lives.
        Assert.False(newDust.entity.activeInHierarchy);
        Assert.False(newClods.entity.activeInHierarchy);
        TestWorld.AssertNoErrors(host);
    }

    [Fact]
    public void A_spent_cloud_from_a_scene_that_has_gone_is_not_reused()
    {
        var host = TestWorld.Host();
        var dust = Dust.Raise(host.engine, Picture, Vector2.Zero, 1f, 3, 10);
        host.RunSeconds(Dust.Life + 0.1f);
        host.LoadScene("B");
        var next = Dust.Raise(host.engine, Picture, Vector2.Zero, 1f, 3, 10);
        Assert.NotSame(dust, next);
        host.Step();
        Assert.True(next.entity.activeInHierarchy);
        Assert.Equal(3, next.entity.transform.childCount);
    }

    [Theory]
    // Recorded once: a per-process salted hash (HashCode) would give other numbers in every run,
    // and the same blast would throw its dust and clods differently each time the game starts.
    [InlineData(-7.71f, 0.88f, 1.4f, 0, -169786913)]
    [InlineData(-7.71f, 0.88f, 1.4f, 17, 340578252)]
    [InlineData(3f, -2.5f, 2.1f, 0, -1473089174)]
    public void A_craters_look_is_seeded_from_where_it_is_alone(float x, float y, float radius, int salt, int seed)
        => Assert.Equal(seed, CraterSeed.Of(x, y, radius, salt));
}

