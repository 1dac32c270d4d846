/*
 * Plays the tutorial in simulated time and checks which texts, voice clips, buttons and targets
 * are there at given moments. TutorialRun drives the scene: its Run, Until, Blast and Binoculars
 * calls can be chained, Shown lists the visible texts, and PlayedNumbers keeps the clips in the
 * order they were played. Time adds up over a test, so changing one wait moves the checks after
 * it. The first test follows the whole schedule and the second wins with real weapons. The others
 * break the schedule with an early hit, a death or a language without a voice.
 */
using Brambleton.Game.Content.Scenes;
using Brambleton.Game.Player;
using Brambleton.Platform;

namespace Brambleton.Tests.Tutorial;

/// <summary>The guide of the tutorial, played through the real scene with the real voice clips.</summary>
public class TutorialGuideTests
{
    private static DisparoPlayer Pig(TutorialRun r) => r.ct.player!;

    /// <summary>
    /// The numbers of texts and clips run apart. Texts 1 and 2 go with clips 1 and 2, and text 3
    /// with clip 4, which clip 5 follows. Texts 4, 5 and 6, for the first three targets, go with
    /// clips 6, 7 and 8. The mine field, text 7, has clip 3, and texts 8 and 9 have clips 9 and 10.
    /// </summary>
    [Fact]
    public void The_whole_guide_runs_from_the_welcome_to_the_victory_target_by_target()
    {
        var r = new TutorialRun();
        Assert.True(r.st.Tutorial);
        Assert.False(r.ct.anteojosbuton!.activeSelf);
        Assert.False(r.ct.botonSeleccion!.activeSelf);
        // Targets are numbered from 1 and appear one at a time; at the start only the first is
        // there.
        Assert.Equal([true, false, false, false, false], Enumerable.Range(1, 5).Select(t => r.Diana(t).activeSelf));

        // The welcome 1 s in, and the binoculars text exactly when clip 1 has been said.
        r.Run(0.9f);
        // The checks come in pairs around a due moment: at 0.9 s nothing is shown, and at 1.1 s
        // the welcome is.
        Assert.Empty(r.Shown);
        r.Run(0.2f);
        Assert.Equal([1], r.Shown);
        // Clip 1 starts at 1 s and so ends at its length plus 1. This run stops 0.15 s short of
        // that, and the next one passes it by 0.05 s.
        r.Run(r.Length(1) - 0.25f);
        Assert.Equal([1], r.Shown);
        r.Run(0.2f);
        Assert.Equal([2], r.Shown);
        // The binoculars button 6 s after the text.
        r.Run(5.8f);
        Assert.False(r.ct.anteojosbuton.activeSelf);
        r.Run(0.3f);
        Assert.True(r.ct.anteojosbuton.activeSelf);
        Assert.False(r.st.cronoRender!.enabled);

        r.Binoculars().Run(1.1f);
        Assert.Equal([3], r.Shown);
        r.Run(2f);
        Assert.True(r.ct.botonSeleccion.activeSelf);
        // Clip 5 follows clip 4, and texts 1 to 3 go when it ends.
        r.Run(r.Length(4) + r.Length(5));
        Assert.Empty(r.Shown);
        // Only the stone so far.
        Assert.False(Pig(r).GranadaRecogidas);
        Assert.False(r.engine.FindByName("BotonGranada")!.activeSelf);

        // The guide answers a hit after 0.5 s, so 0.7 s is enough to see the new text, the next
        // target and the weapon it needs.
        r.Blast(1).Run(0.7f);
        Assert.Equal([4], r.Shown);
        Assert.False(r.Diana(1).activeSelf);
        Assert.True(r.Diana(2).activeSelf);
        // Ammunition and the picked-up flag are compared as a pair, since a weapon needs both to
        // have been handed over.
        Assert.Equal((100, true), (Pig(r).grenadeamount, Pig(r).GranadaRecogidas));
        Assert.True(r.engine.FindByName("BotonGranada")!.activeSelf);

        r.Blast(2).Run(0.7f);
        Assert.Equal([5], r.Shown);
        Assert.Equal((100, true), (Pig(r).missilamount, Pig(r).MisilRecogido));
        Assert.True(r.Diana(3).activeSelf);

        r.Blast(3).Run(0.7f);
        Assert.Equal([6], r.Shown);
        Assert.Equal((100, true), (Pig(r).radiomissilamount, Pig(r).RadioMisilRecogido));
        // The mine field once clip 8 has been said, for as long as clip 3 lasts.
        r.Run(r.Length(8));
        Assert.Equal([7], r.Shown);
        r.Run(r.Length(3));
        Assert.Empty(r.Shown);

        r.Blast(4).Run(0.7f);
        Assert.Equal([8], r.Shown);
        Assert.Equal((100, true), (Pig(r).rayoamount, Pig(r).RayoReocida));
        Assert.True(r.Diana(5).activeSelf);

        // A shorter wait than for the other targets: the last text must be up while the match is
        // still open, and the victory comes within the 4 s after that.
        r.Blast(5).Run(0.2f);
        Assert.Equal([9], r.Shown);
        Assert.False(r.st.endMatch);
        r.Run(4f);
        Assert.True(r.st.endMatch);
        Assert.True(r.st.canvasPrueba!.activeSelf);
        Assert.False(r.ct.anteojosbuton.activeSelf);
        Assert.False(r.ct.botonSeleccion.activeSelf);
        Assert.All(Enumerable.Range(1, 5), t => Assert.False(r.Diana(t).activeSelf));
        r.Run(r.Length(10));
        Assert.Empty(r.Shown);

        // Text order and clip order differ: the mine field's clip is the third.
        Assert.Equal([1, 2, 4, 5, 6, 7, 8, 3, 9, 10], r.PlayedNumbers);
        Assert.Empty(r.host.Errors);
    }

    /// <summary>
    /// Unlike the test above, this one sets off no blasts by hand. The weapons are chosen and fired
    /// through the screen, so it also shows that the targets can be reached with what the guide
    /// hands out.
    /// </summary>
    [Fact]
    public void A_player_passes_all_five_targets_from_the_screen_each_with_its_own_weapon()
    {
        var r = new TutorialRun();
        r.Until(() => r.ct.anteojosbuton!.activeSelf, 30f, "the binoculars button");
        r.Binoculars().Run(2.5f);

        r.Throw(1, "BotonPiedra");
        r.Until(() => r.ct.texto4!.activeSelf, 8f, "target 1 falls to a stone");
        Assert.True(r.Diana(2).activeSelf);
        // Waits for both the pig's turn and a visible weapons button, because the next shot starts
        // from that button.
        r.Until(() => r.ct.player!.turno && r.engine.FindByName("BotonArmas")!.activeInHierarchy, 10f, "the next turn");
        r.Run(1f);

        r.Throw(2, "BotonGranada").Until(() => r.ct.texto5!.activeSelf, 8f, "target 2 falls to a grenade");
        // 100 were handed over and one was thrown, so the target fell to a single grenade.
        Assert.Equal(99, r.ct.player!.grenadeamount);
        r.Until(() => r.ct.player!.turno && r.engine.FindByName("BotonArmas")!.activeInHierarchy, 10f, "the next turn");
        r.Run(1f);

        r.Launch(3).Until(() => r.ct.texto6!.activeSelf, 8f, "target 3 on its ledge falls to a missile");
        Assert.Equal(99, r.ct.player!.missilamount);

        r.Until(() => r.ct.player!.turno && r.engine.FindByName("BotonArmas")!.activeInHierarchy, 10f, "the next turn");
        r.Run(1f);
        r.Steer(4, wallX: 30.3f, presses: 9).Until(() => r.ct.texto8!.activeSelf, 6f, "target 4 behind the wall falls to the steered missile");
        r.Until(() => r.ct.player!.turno && r.engine.FindByName("BotonArmas")!.activeInHierarchy, 10f, "the next turn");
        r.Run(1f);
        r.Strike(5).Until(() => r.ct.texto9!.activeSelf, 3f, "target 5 on the far hill falls to the lightning");
        r.Until(() => r.st.endMatch, 5f, "the tutorial's victory");
        Assert.Empty(r.host.Errors);
    }

    [Fact]
    public void Closing_the_binoculars_again_asks_for_nothing()
    {
        var r = new TutorialRun();
        r.Until(() => r.ct.anteojosbuton!.activeSelf, 30f, "the binoculars button");
        r.Binoculars().Run(0.1f);
        // The request raised by opening the binoculars has been used up within 0.1 s, so it can't
        // set off the same step twice.
        Assert.Equal(0, r.ct.estado);
        r.Run(1.1f);
        Assert.Equal([3], r.Shown);
        int clips = r.played.Count;

        // The same call now closes the binoculars. The 1.5 s that follow are longer than the 1.1 s
        // the first opening needed to bring its text, so a repeated step would show up in the clip
        // count.
        r.Binoculars();
        Assert.Equal(0, r.ct.estado);
        r.Run(1.5f);
        Assert.Equal(clips, r.played.Count);
    }

    [Fact]
    public void Target_1_hit_while_clip_4_plays_drops_clip_5()
    {
        var r = new TutorialRun();
        r.Until(() => r.ct.anteojosbuton!.activeSelf, 30f, "the binoculars button");
        r.Binoculars().Run(1.1f);
        Assert.Same(r.Clip(4), r.ct.audio!.clip);
        r.Run(2f);
        // Well inside clip 4: CuartaSecuencia comes 0.5 s after the hit, before the clip ends.
        Assert.True(r.Length(4) > 3f);
        // Waits for the length of both clips and 2 s more, long enough for clip 5 to have been
        // played if it were still queued.
        r.Blast(1).Run(r.Length(4) + r.Length(5) + 2f);
        Assert.DoesNotContain(5, r.PlayedNumbers);
        Assert.Equal([1, 2, 4, 6], r.PlayedNumbers);
        Assert.Equal([4], r.Shown);
    }

    [Fact]
    public void Target_4_hit_while_clip_8_plays_skips_the_mine_field()
    {
        var r = new TutorialRun();
        r.Until(() => r.ct.anteojosbuton!.activeSelf, 30f, "the binoculars button");
        r.Binoculars().Run(2f);
        // One second per target is enough for the guide's answer and leaves clip 8, the one for
        // target 3, still playing, as the next check confirms.
        for (int t = 1; t <= 3; t++) r.Blast(t).Run(1f);
        Assert.Same(r.Clip(8), r.ct.audio!.clip);
        // Outlasts clip 8 and the mine field's clip, so the absence of clip 3 means that it was
        // dropped and not merely late.
        r.Blast(4).Run(r.Length(8) + r.Length(3) + 1f);
        Assert.DoesNotContain(3, r.PlayedNumbers);
        Assert.False(r.ct.texto7!.activeSelf);
        Assert.Equal(9, r.PlayedNumbers[^1]);
    }

    [Fact]
    public void Text_4_goes_after_20_seconds_or_at_target_2()
    {
        // Texto4 returns 0.2 s into the life of text 4. Another 19.5 s make 19.7, still inside the
        // 20, and the last 0.5 s make 20.2, just past them.
        var waited = Texto4(hitTarget2After: null);
        waited.Run(19.5f);
        Assert.True(waited.ct.texto4!.activeSelf);
        waited.Run(0.5f);
        Assert.False(waited.ct.texto4.activeSelf);

        var hit = Texto4(hitTarget2After: 5f);
        Assert.False(hit.ct.texto4!.activeSelf);
        Assert.Equal([5], hit.Shown);
    }

    /// <summary>Target 1 is hit; returns 0.2 s after text 4 appeared, or 0.6 s after target 2 is hit <paramref name="hitTarget2After"/> seconds on.</summary>
    private static TutorialRun Texto4(float? hitTarget2After)
    {
        var r = new TutorialRun();
        r.Until(() => r.ct.anteojosbuton!.activeSelf, 30f, "the binoculars button");
        r.Binoculars().Run(2f);
        r.Blast(1).Until(() => r.ct.texto4!.activeSelf, 2f, "text 4");
        r.Run(0.2f);
        // Without a value target 2 is left alone, and text 4 runs out its own time.
        if (hitTarget2After is { } s) r.Run(s).Blast(2).Run(0.6f);
        return r;
    }

    [Fact]
    public void The_pigs_death_clears_the_guide_for_good()
    {
        var r = new TutorialRun();
        r.Until(() => r.ct.anteojosbuton!.activeSelf, 30f, "the binoculars button");
        r.Binoculars().Run(2.5f);
        Assert.True(r.ct.botonSeleccion!.activeSelf);

        // Its own grenade, say: the pig dies of its wounds and leaves the turn system's list.
        Game.Weapons.PigDamage.Hurt(Pig(r), 1000f);
        r.Until(() => r.st.players.Count == 0, 5f, "the pig's death");
        // One more frame at 60 a second, so the guide can notice that the list of players is
        // empty.
        r.Run(1f / 60f);
        Assert.True(r.ct.StoppingAll);
        Assert.True(r.st.canvasPrueba!.activeSelf);
        Assert.Contains(r.host.log, l => l.Contains("defeat"));
        Assert.Empty(r.Shown);
        Assert.False(r.ct.anteojosbuton!.activeSelf);
        Assert.False(r.ct.botonSeleccion.activeSelf);
        Assert.False(r.ct.audio!.isPlaying);

        // Counts taken after the death serve as the baseline. A hit target and an estado set by
        // hand then try to wake the guide, and over the next 26 s neither may bring a text, a clip
        // or ammunition.
        int clips = r.played.Count, grenades = Pig(r).grenadeamount;
        r.Blast(1).Run(1f);
        r.ct.estado = 4;
        r.Run(25f);
        Assert.Empty(r.Shown);
        Assert.Equal(clips, r.played.Count);
        Assert.Equal(grenades, Pig(r).grenadeamount);
        Assert.Empty(r.host.Errors);
    }

    /// <summary>
    /// Saved language, expected clip numbers, and the words of text 2, which sit at index 1 because
    /// the list counts from zero. The clip numbers are the same in both rows, so it is the words
    /// that differ.
    /// </summary>
    public static TheoryData<int, int[], string> Languages => new()
    {
        { 0, [1, 2], TutorialWords.Textos[1].en },
        { 1, [1, 2], TutorialWords.Textos[1].es },
    };

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_saved_language_picks_the_voice_and_the_words(int idioma, int[] clips, string text2)
    {
        var r = new TutorialRun(idioma);
        Assert.Equal(idioma, r.ct.lengua);
        r.Until(() => r.ct.texto2!.activeSelf, 30f, "text 2");
        Assert.Equal(clips, r.PlayedNumbers);
        Assert.Same(r.Clip(2), r.played[^1]);
        Assert.Equal(text2, r.ct.texto2!.transform.Find("Texto")!.entity.GetComponent<Text>()!.text);
    }

    [Fact]
    public void A_language_with_no_voice_stops_the_guide_after_the_first_text()
    {
        var r = new TutorialRun(idioma: 2);
        r.Run(1.2f);
        Assert.Equal([1], r.Shown);
        Assert.Null(r.ct.audio!.clip);
        // As long as the other tests allow for the binoculars button to appear. With no clip to
        // wait for, the guide must stay at text 1 all that time.
        r.Run(30f);
        Assert.Equal([1], r.Shown);
        Assert.False(r.ct.anteojosbuton!.activeSelf);
    }
}
