/*
 * Starts missions as shipped at a chosen campaign level and compares what appears in the scene
 * with the mission's record. Mission looks the record up, Shipped builds the battle from it, and
 * GiftedMissions feeds the gift test its pairs of mission and level. The level decides the
 * outcome: it settles whether extra enemies fight and whether a gift or its substitute is shown.
 * The last test plays through the on-screen buttons to collect a gift.
 */
using Brambleton.Game.Characters;
using Brambleton.Game.Content.Battle;
using Brambleton.Game.Progress;
using Brambleton.Game.Weapons;
using Brambleton.Platform;
using Brambleton.Tests.Battle;

namespace Brambleton.Tests.Campaign;

/// <summary>The campaign's own extras and gifts, in the missions as the game ships them.</summary>
public class CampaignExtrasAndGiftsTests
{
    /// <summary>
    /// Missions count from 1 and the list from 0, so Mission(5) reads All[4].
    /// </summary>
    private static MissionRecord Mission(int n) => Missions.All[n - 1];

    private static BattleRun Shipped(int n, int currentlevel) => new(mission: Mission(n), ranks: [], currentlevel: currentlevel, asShipped: true);

    /// <summary>
    /// The rows straddle the threshold: 55 keeps the extras waiting and 56 lets them fight. Having
    /// won the mission at hand is not enough, as mission 2 at level 12 shows.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(12, false)]
    [InlineData(55, false)]
    [InlineData(56, true)]
    [InlineData(57, true)]
    public void The_extra_enemies_of_each_setting_fight_only_once_the_campaign_is_finished(int currentlevel, bool fight)
    {
        // One mission of each setting, and the last.
        foreach (int n in new[] { 2, 20, 35, 56 })
        {
            var m = Mission(n);
            var run = Shipped(n, currentlevel);
            run.host.RunSeconds(1);
            // The array holds the extras whether or not they fight, so its length matches the
            // record in both cases; only their active state and run.enemies differ.
            var extras = run.engine.FindObjectOfType<ArraySegunda>()!.enemies;
            Assert.Equal(m.extraEnemies.Count, extras.Length);
            Assert.All(extras, x => Assert.Equal(fight, x.activeInHierarchy));
            Assert.Equal(m.enemies.Count + (fight ? extras.Length : 0), run.enemies.Count);
            if (fight)
                Assert.Equal(m.extraEnemies.Select(x => x.vida), extras.Select(x => x.GetComponent<Enemigo>()!.vidaMax));
            // Extras that wait stay out of the turns: the battle runs its first hand-overs as before.
            run.host.RunSeconds(20);
            Assert.Empty(run.host.Errors);
        }
    }

    /// <summary>
    /// Gives two rows for each mission with gifts, one before it is won and one after: mission 5
    /// yields (5, 5) and (5, 6).
    /// </summary>
    public static TheoryData<int, int> GiftedMissions()
    {
        var d = new TheoryData<int, int>();
        foreach (var m in Missions.All.Where(m => m.regalos.Count > 0))
        {
            d.Add(m.numero, m.numero);
            d.Add(m.numero, m.numero + 1);
        }
        return d;
    }

    [Theory]
    [MemberData(nameof(GiftedMissions))]
    public void A_gift_shows_until_its_mission_is_won_and_neither_it_nor_its_substitute_in_the_first_tenth_of_a_second(int n, int currentlevel)
    {
        var run = Shipped(n, currentlevel);
        var gifts = run.engine.FindObjectOfType<RegalosPuntuales>()!;
        Assert.Equal(n, gifts.numeroFase);
        run.host.RunSeconds(0.05f);
        Assert.All(gifts.regalos.Concat(gifts.sustitutos), e => Assert.False(e.activeInHierarchy));

        // The first look, at 0.05 s, finds both lists hidden; by 0.15 s exactly one of them must
        // be showing.
        run.host.RunSeconds(0.1f);
        // Strictly greater: level 5 means mission 5 is still to be won, level 6 that it has been.
        bool won = currentlevel > n;
        Assert.All(gifts.regalos, e => Assert.Equal(!won, e.activeInHierarchy));
        Assert.All(gifts.sustitutos, e => Assert.Equal(won, e.activeInHierarchy));
        // A gift crate holds what the mission gives, not a draw of its own.
        var spawn = Mission(n).regalos.Zip(gifts.regalos);
        // Zip pairs record and entity by position, so the scene must keep the record's order.
        // Entries with a negative caja are skipped, as is a won mission, whose gifts are hidden.
        foreach (var (p, e) in spawn.Where(s => s.First.caja >= 0 && !won))
            Assert.Equal(p.caja, e.GetComponentInChildren<Envios>()!.municion);
        Assert.Empty(run.host.Errors);
    }

    [Fact]
    public void The_skin_crate_of_mission_5_gives_its_skin_to_the_pig_that_walks_into_it()
    {
        var run = Shipped(5, 5);
        var save = run.engine.FindWithTag("GameController")!.GetComponent<SAveManager>()!;
        // Single throws unless mission 5 has exactly one gift, which also makes regalos[0] below
        // the same crate.
        var crate = run.engine.FindObjectOfType<RegalosPuntuales>()!.regalos.Single();
        // Skin contents are numbered from PrimeraSkin upwards, so a caja equal to it is skin 0 and
        // the next one skin 1.
        int skin = Mission(5).regalos[0].caja - Envios.PrimeraSkin;
        Assert.Equal(0, save._skinarray[skin]);

        var menu = run.engine.FindByName("BotonArmas")!;
        Assert.True(run.host.RunUntil(() => run.turnos.turnPl && menu.activeInHierarchy && run.players.Any(p => p.turno && !p.aireinicial), 20));
        run.host.RunSeconds(1);
        // Walking right, over the team mates in the way as a player would: a hop whenever the pig stops.
        var ui = run.engine.EventSystem;
        var walk = ui.ScreenCenterOf(ui.FindUI("MovDE")!)!.Value;
        var pig = run.players.Single(p => p.turno);
        bool Taken() => crate == null || !crate.activeInHierarchy;
        // Up to twelve rounds of at most 2.3 s each: 0.8 s walking, then 0.7 s of hop and 0.8 s
        // more walking if needed. Losing the turn ends the loop early, since the buttons would no
        // longer move this pig.
        for (int i = 0; i < 12 && !Taken() && pig.turno; i++)
        {
            float x = pig.transform.position.X;
            run.host.Press(walk.X, walk.Y);
            run.host.RunUntil(Taken, 0.8f);
            run.host.Release();
            // Under one unit of progress counts as blocked: from 3.0 to 3.4 calls for a hop, from
            // 3.0 to 4.2 does not.
            if (!Taken() && pig.transform.position.X < x + 1f && ui.ScreenCenterOf(ui.FindUI("Saltar")!) is { } jump)
            {
                run.host.Press(jump.X, jump.Y).Release();
                run.host.RunUntil(Taken, 0.7f);
                // Walking resumes after the hop has begun, to carry the pig over whatever stopped
                // it.
                run.host.Press(walk.X, walk.Y);
                run.host.RunUntil(Taken, 0.8f);
                run.host.Release();
            }
        }
        Assert.True(Taken(), $"the pig stopped at {pig.transform.position.X:F1}, short of the crate");

        // The entry was 0 before the walk, so the 1 comes from this crate.
        Assert.Equal(1, save._skinarray[skin]);
        Assert.Contains("Info: Skin", run.host.log);
        Assert.Empty(run.host.Errors);
    }
}
