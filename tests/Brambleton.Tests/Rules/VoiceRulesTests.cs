/*
 * Checks the voice lines, idle fidgets and box disguise of the characters in a running mission 1
 * battle. Each test takes a battle from Settled, replaces the clip lists or sets the state it
 * needs, and then either calls the character's method directly or steps one frame so its own
 * update reacts. Random choices are repeated many times and gathered in a set, which is compared
 * with the full range expected. Language and the voice switch are set on the battle's SAveManager.
 */
using System.Numerics;
using Brambleton.Game.Characters;
using Brambleton.Game.Player;
using Brambleton.Game.Progress;
using Brambleton.Platform;
using Brambleton.Tests.Battle;

namespace Brambleton.Tests.Rules;

/// <summary>What the pigs say and fidget, and the boar's disguise, on mission 1.</summary>
public class VoiceRulesTests
{
    /// <summary>
    /// The index in the name tells afterwards which line was chosen. Callers that parse it skip two
    /// characters, so their prefix must be two letters long: "es3" gives 3.
    /// </summary>
    private static List<AudioClip> Clips(int n, string name) =>
        Enumerable.Range(0, n).Select(i => new AudioClip($"{name}{i}", new float[800], 1, 16000)).ToList();

    /// <summary>
    /// Three seconds of play come first, so that no test acts in the opening frames of the battle.
    /// </summary>
    private static BattleRun Settled()
    {
        var run = new BattleRun();
        run.host.RunSeconds(3);
        return run;
    }

    private static SAveManager Record(BattleRun run) => run.engine.FindWithTag("GameController")!.GetComponent<SAveManager>()!;

    /// <summary>
    /// With five lines the draw covers 0 to 3. A single line is the exception: index 0 is said
    /// although it is also the last.
    /// </summary>
    [Theory]
    [InlineData(0, 1, new[] { 0 })]
    [InlineData(0, 2, new[] { 0 })]
    [InlineData(0, 5, new[] { 0, 1, 2, 3 })]
    [InlineData(1, 1, new[] { 0 })]
    [InlineData(1, 4, new[] { 0, 1, 2 })]
    public void A_team_pig_says_any_of_its_lines_but_the_last(int idioma, int lines, int[] said)
    {
        var run = Settled();
        Record(run).idioma = idioma;
        var sc = run.players[1].scriptcerdo!;
        sc.frases = Clips(lines, "es");
        sc.frases2 = Clips(lines, "en");
        var heard = new HashSet<int>();
        // With at most four choices, 200 even draws leave practically no chance of missing one.
        for (int i = 0; i < 200; i++)
        {
            // HablarAhora clears the request, so it has to be raised again before each call.
            sc.getAudio = true;
            sc.HablarAhora();
            var clip = sc.source!.clip!;
            Assert.StartsWith(idioma == 1 ? "en" : "es", clip.name);
            heard.Add(int.Parse(clip.name[2..]));
            Assert.False(sc.getAudio);
            if (idioma == 1) Assert.Equal(0.4f, sc.source.volume);
        }
        Assert.Equal(said, heard.Order());
        Assert.True(sc.animator!.GetBool("Hablar"));
    }

    [Fact]
    public void With_voices_off_a_team_pig_says_nothing_and_waits_for_the_next_shot()
    {
        var run = Settled();
        Record(run).vocesactivas = false;
        var sc = run.players[1].scriptcerdo!;
        sc.frases = Clips(3, "es");
        // Emptied first, so a clip left from the settling time cannot pass for a new line.
        sc.source!.clip = null;
        sc.getAudio = true;
        sc.HablarAhora();
        Assert.Null(sc.source.clip);
        // The request is used up even in silence; the pig does not save it for when voices come
        // back on.
        Assert.False(sc.getAudio);
        Assert.False(sc.animator!.GetBool("Hablar"));
    }

    /// <summary>
    /// The rows stand on both sides of each change of volume: 26 and 27, 56 and 57, 84 and 85. With
    /// idioma 1 the bands do not apply and the volume is 0.4 at both ends.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0.8f)]
    [InlineData(0, 26, 0.8f)]
    [InlineData(0, 27, 0.4f)]
    [InlineData(0, 56, 0.4f)]
    [InlineData(0, 57, 0.8f)]
    [InlineData(0, 84, 0.8f)]
    [InlineData(0, 85, 0.35f)]
    [InlineData(0, 98, 0.35f)]
    [InlineData(1, 0, 0.4f)]
    [InlineData(1, 90, 0.4f)]
    public void A_boar_speaks_each_line_at_its_band_volume(int idioma, int line, float volume)
    {
        var run = Settled();
        Record(run).idioma = idioma;
        var ev = run.enemies[0].CerdoAnim!.entity.GetComponent<EventosEnemigos>()!;
        // A hundred clips in both languages, so that the highest line tested, 98, exists in either
        // list.
        ev.listaVoces = Clips(100, "es");
        ev.listaVoces2 = Clips(100, "en");
        ev.selecSource = line;
        // The flag is picked up by the next frame, which plays the line in selecSource and lowers
        // the flag again.
        ev.Hablamos = true;
        run.host.Step();
        Assert.False(ev.Hablamos);
        Assert.Equal($"{(idioma == 1 ? "en" : "es")}{line}", ev.source!.clip!.name);
        Assert.Equal(volume, ev.source.volume);
    }

    /// <summary>
    /// As with the team pigs, the last line is left out unless it is the only one: four lines give
    /// 0 to 2.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(4, 2)]
    public void A_boar_picks_any_of_its_lines_but_the_last(int lines, int highest)
    {
        var run = Settled();
        var ev = run.enemies[0].CerdoAnim!.entity.GetComponent<EventosEnemigos>()!;
        ev.listaVoces = Clips(lines, "es");
        var picked = new HashSet<int>();
        for (int i = 0; i < 200; i++)
        {
            ev.EmpezarHablar(1);
            picked.Add(ev.selecSource);
            Assert.Equal(0, ev.hablar);
        }
        Assert.Equal(Enumerable.Range(0, highest + 1), picked.Order());
    }

    [Fact]
    public void Fidget_draws_cover_their_ranges_and_no_more()
    {
        var run = Settled();
        var sc = run.players[1].scriptcerdo!;
        sc.IdeStop = false;
        var blinks = new HashSet<int>();
        var ides = new HashSet<int>();
        // The sequence is advanced by hand, one draw per MoveNext, without waiting for frames to
        // pass.
        var seq = sc.Aleatorios();
        for (int i = 0; i < 6000; i++)
        {
            Assert.True(seq.MoveNext());
            blinks.Add(sc.AleatorioParpadeo);
            ides.Add(sc.AleatorioIdes);
        }
        Assert.Equal(Enumerable.Range(0, 6), blinks.Order());
        // Only the two ends are checked. Among 300 even values, 6000 draws miss a given one with a
        // chance of about two in a billion.
        Assert.Equal((0, 299), (ides.Min(), ides.Max()));

        var boar = run.enemies[0];
        var idles = new HashSet<int>();
        var changes = new HashSet<int>();
        for (int i = 0; i < 400; i++)
        {
            boar.IdleAleatorio();
            idles.Add(boar.CerdoAnim!.GetInteger("idle"));
            boar.ChooseIdle();
            changes.Add(boar.change);
        }
        Assert.Equal(Enumerable.Range(1, 10), idles.Order());
        Assert.Equal([0, 1], changes.Order());
        // Looks at the value left by the last draw only.
        Assert.InRange(boar.frecuencyIdleChange, 5f, 10f);
    }

    /// <summary>Each state that makes a team pig too busy to fidget, set on a pig that is not in turn.</summary>
    [Theory]
    [InlineData("")]
    [InlineData("Hablar")]
    [InlineData("Caminar")]
    [InlineData("Baile")]
    [InlineData("Daño")]
    [InlineData("Muerte")]
    [InlineData("BellotaSeleccion")]
    [InlineData("BazokaSeleccion")]
    [InlineData("GranadaSeleccion")]
    [InlineData("GranadaCurativaSeleccion")]
    [InlineData("ControlSeleccion")]
    [InlineData("GranadaPrecisionSeleccion")]
    [InlineData("SedanteSeleccion")]
    [InlineData("VenenoSeleccion")]
    [InlineData("Turno")]
    [InlineData("pig.turno")]
    [InlineData("pig.dormido")]
    public void A_busy_pig_stops_fidgeting(string busy)
    {
        var run = Settled();
        var pig = run.players[2];
        var sc = pig.scriptcerdo!;
        Assert.False(pig.turno);
        // Two of the states live on the pig itself. The others are fields of ScriptCerdo found by
        // name, so renaming one there breaks its row here. The row that names no state is the
        // control, in which the pig must fidget.
        if (busy == "pig.turno") pig.turno = true;
        else if (busy == "pig.dormido") pig.dormido = true;
        else if (busy != "") typeof(ScriptCerdo).GetField(busy)!.SetValue(sc, true);
        // A draw of 4 starts fidget Ide4 on a free pig. It is set right before the step so that
        // the frame sees this value.
        sc.AleatorioIdes = 4;
        run.host.Step();
        bool stopped = busy != "";
        Assert.Equal(stopped, sc.IdeStop);
        Assert.Equal(stopped, sc.animator!.GetBool("IdeStop"));
        Assert.Equal(!stopped, sc.animator.GetBool("Ide4"));
    }

    [Fact]
    public void A_boar_disguised_as_a_box_has_the_box_shape_until_uncovered()
    {
        var run = Settled();
        var plain = run.enemies[0];
        // Single also requires that exactly one boar of the mission is disguised.
        var boxed = run.enemies.Single(e => e.Camuflaje);
        Assert.Equal(new Vector2(-0.07165334f, -0.3391537f), boxed.capsula!.offset);
        Assert.Equal(new Vector2(1.410813f, 1.410813f), boxed.capsula.size);
        Assert.NotEqual(boxed.capsula.size, plain.capsula!.size);
        boxed.QuitarCamuflaje();
        Assert.False(boxed.Camuflaje);
        // Uncovering must restore both offset and size, or the boar would keep being hit as a box.
        Assert.Equal(Vector2.Zero, boxed.capsula.offset);
        Assert.Equal(new Vector2(1, 2), boxed.capsula.size);
    }
}
