/*
 * Checks the opening of a battle: the camera over the boars, the banner, the return to the team
 * and the skip by a press. Start loads the mission and runs a single frame, so both scene tests
 * begin at the very start of the opening. The wording is tested apart from any scene through
 * BattleIntro.Palabras.
 */
using Brambleton.Game.Content;
using Brambleton.Game.Hud;
using Brambleton.Platform;

namespace Brambleton.Tests.Hud;

public class BattleIntroTests
{
    private static (HeadlessHost host, BattleIntro intro) Start()
    {
        var host = new HeadlessHost(GameCatalog.Create(), seed: 7, layers: GameLayers.Names).LoadScene("Mision1").PastExplanation();
        var intro = host.engine.FindObjectOfType<BattleIntro>()!;
        host.Step();
        return (host, intro);
    }

    [Fact]
    public void A_battle_opens_over_the_boars_with_its_objective_then_comes_home_to_the_team()
    {
        var (host, intro) = Start();
        var cam = host.engine.MainCamera!.transform;
        var boars = host.engine.FindGameObjectsWithTag(Tags.Enemy);
        // The camera is centred on the boars' mean X, compared to one decimal.
        Assert.Equal(boars.Average(b => b.transform.position.X), cam.position.X, 1);
        Assert.Equal(("Mission 1", "Defeat the 3 boars"), (intro.titulo!.text, intro.objetivo!.text));
        // Stops 0.2 s before the wait ends, when the camera must not have left the boars yet.
        host.RunSeconds(BattleIntro.Espera - 0.2f);
        Assert.Equal(boars.Average(b => b.transform.position.X), cam.position.X, 1);

        // Brings the total to Espera + Cartel - 0.2 s, by which time the banner must be down and
        // the camera home.
        host.RunSeconds(BattleIntro.Cartel);
        Assert.False(intro.entity.activeSelf, "the banner is still up");
        var home = host.engine.FindWithTag(Tags.Turnos)!.GetComponent<Game.Battle.SistemaTurnos>()!.players[0].transform.position.X;
        Assert.InRange(cam.position.X, home - 1f, home + 1f);
    }

    [Fact]
    public void A_press_skips_the_opening_at_once()
    {
        var (host, intro) = Start();
        host.Step(10).Tap(640, 200).Step();
        Assert.False(intro.entity.activeSelf);
        var cam = host.engine.MainCamera!.transform;
        var seg = cam.entity.GetComponent<Game.Controls.CamaraSeguimiento>()!;
        // No time is given for a glide: after the skip the camera must already be at its follow
        // target.
        Assert.Equal(seg.target!.position.X, cam.position.X, 1);
    }

    /// <summary>
    /// One boar takes the singular without a number. Mission 0 leaves the title to the kind of
    /// battle, and a match names the other team whatever the boar count, here 4.
    /// </summary>
    [Theory]
    [InlineData(7, 1, false, false, false, "Mission 7", "Defeat the boar")]
    [InlineData(12, 4, false, false, true, "Misión 12", "Derrota a los 4 jabalíes")]
    [InlineData(0, 4, false, true, false, "Sudden death", "Defeat the 4 boars")]
    [InlineData(0, 4, true, false, true, "Partida a dos equipos", "Derrota al otro equipo")]
    public void The_banner_words_the_battle(int mision, int boars, bool match, bool sudden, bool es, string title, string goal) =>
        Assert.Equal((title, goal), BattleIntro.Palabras(mision, boars, match, sudden, es));
}
