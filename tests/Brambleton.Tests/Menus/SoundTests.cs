/*
 * Checks the music and voice switches and the timing of sounds that start by themselves. The
 * switch tests start several MenuRuns on the same paths, so a choice saved by one is read by the
 * next, as after a restart. The timing tests advance the clock to just before and just after an
 * expected hit and look at the sources. The last test builds a tiny scene of its own to try
 * MusicaOnOff without a saved file.
 */
using Brambleton.Game.Content;
using Brambleton.Game.Menus;
using Brambleton.Game.Progress;
using Brambleton.Platform;

namespace Brambleton.Tests.Menus;

public class SoundTests
{
    /// <summary>
    /// Looked up on each call in the scene the run is in. The lookup also finds the entity while it
    /// is switched off, which the checks on activeSelf rely on.
    /// </summary>
    private static AudioSource Music(MenuRun run) => run.engine.FindByName("Musica")!.GetComponent<AudioSource>()!;

    [Fact]
    public void Music_off_hides_the_music_at_once_and_the_next_battle_is_silent_while_voices_stay_on()
    {
        var run = new MenuRun().Start(SceneNames.FirstMenu);
        run.Seconds(0.1f);
        Assert.True(Music(run).isPlaying);
        // Each setting has two buttons, named after it plus Activo or Desactivado; just one shows,
        // and clicking it changes to the other state.
        foreach (var t in new[] { "Musica", "Voces" })
        {
            Assert.True(run.Ui(t + "Activo").activeSelf);
            Assert.False(run.Ui(t + "Desactivado").activeSelf);
        }

        run.Click("MusicaActivo");
        Assert.False(run.engine.FindByName("Musica")!.activeSelf);
        Assert.True(run.Ui("MusicaDesactivado").activeSelf);
        Assert.False(run.Ui("MusicaActivo").activeSelf);
        Assert.True(run.Ui("VocesActivo").activeSelf);
        var saved = run.Saved();
        Assert.False(saved.musicaactiva);
        Assert.True(saved.vocesactivas);

        foreach (var screen in new[] { SceneNames.MenuCampana, SceneNames.SkinMenu, SceneNames.DeveloperScene })
        {
            var quiet = new MenuRun(run.paths).Start(screen, standIns: false);
            quiet.Seconds(0.2f);
            // Three cases pass: no Musica entity in the scene, one that is switched off, or one
            // that is active but not playing. The last argument names the screen if the check
            // fails.
            Assert.False(quiet.engine.FindByName("Musica") is { activeInHierarchy: true } m && m.GetComponent<AudioSource>()!.isPlaying, screen);
        }
        var battle = new MenuRun(run.paths).Start("Mision1", standIns: false);
        battle.Seconds(0.5f);
        Assert.False(Music(battle).isPlaying);
        // The victory jingle and the drums after it play on this source: they stay silent too.
        Assert.True(Music(battle).mute);
        // A pig starting an aim still speaks its line.
        var pig = battle.engine.FindGameObjectsWithTag(Tags.Player)[0].GetComponentInChildren<Game.Characters.ScriptCerdo>()!;
        // Imitates the start of an aim without input: the flag is set by hand and the line is
        // asked for directly.
        pig.getAudio = true;
        pig.HablarAhora();
        Assert.True(pig.source!.isPlaying);

        // On again: the menu plays, and so does the next battle.
        var menu = new MenuRun(run.paths).Start(SceneNames.FirstMenu);
        menu.Seconds(0.1f);
        // The new run begins with the music off, which shows that it read the saved choice; only
        // then is it switched on again.
        Assert.False(menu.engine.FindByName("Musica")!.activeSelf);
        menu.Click("MusicaDesactivado");
        Assert.True(Music(menu).isPlaying);
        var loud = new MenuRun(run.paths).Start("Mision1", standIns: false);
        loud.Seconds(0.5f);
        Assert.True(Music(loud).isPlaying);
        Assert.False(Music(loud).mute);
    }

    [Fact]
    public void Voices_off_is_saved_and_leaves_the_music_playing()
    {
        var run = new MenuRun().Start(SceneNames.FirstMenu);
        run.Seconds(0.1f).Click("VocesActivo");
        Assert.False(run.Saved().vocesactivas);
        // The two choices are saved as separate flags, so switching one must leave the other as it
        // was.
        Assert.True(run.Saved().musicaactiva);
        Assert.True(Music(run).isPlaying);
        Assert.True(run.Ui("VocesDesactivado").activeSelf);
        run.Click("VocesDesactivado");
        Assert.True(run.Saved().vocesactivas);
    }

    [Fact]
    public void The_crashes_keep_their_rhythm_from_a_first_hit_at_3_2_seconds()
    {
        var run = new MenuRun().Start();
        var m = run.Find<marchmusic>();
        run.Seconds(3.15f);
        Assert.False(m.crash!.isPlaying || m.crash3!.isPlaying || m.crash4!.isPlaying);
        // Each check lands within 0.1 s of the hit it expects.
        run.Seconds(0.1f);
        // The clock is at 3.25 s, so a crash that began at 3.2 s is about 0.05 s into its clip.
        Assert.InRange(m.crash.time, 0f, 0.1f);
        Assert.True(m.crash.isPlaying);
        // Now 3.95 s: crash4 must have begun between 3.85 and 3.95 s, and crash3 not yet.
        run.Seconds(0.7f);
        Assert.InRange(m.crash4!.time, 0f, 0.1f);
        Assert.False(m.crash3!.isPlaying);
        // Now 4.25 s, which puts the first crash3 at about 4.2 s.
        run.Seconds(0.3f);
        Assert.InRange(m.crash3.time, 0f, 0.1f);
        // crash4 again at 7.8 s, crash again at 11 s.
        run.Seconds(3.6f);
        Assert.InRange(m.crash4.time, 0f, 0.1f);
        run.Seconds(3.2f);
        Assert.InRange(m.crash.time, 0f, 0.1f);
        // At 11.05 s crash2 is still silent.
        Assert.False(m.crash2!.isPlaying);
    }

    [Fact]
    public void An_ambient_sound_repeats_at_one_period_between_15_and_30_seconds()
    {
        var periods = new HashSet<float>();
        for (int seed = 1; seed <= 4; seed++)
        {
            var run = new MenuRun().Start(SceneNames.FirstMenu, seed);
            var amb = run.Find<SonidoDeFondo>();
            Assert.InRange(amb.frecuencia, SonidoDeFondo.FrecuenciaMin, SonidoDeFondo.FrecuenciaMax);
            periods.Add(amb.frecuencia);
            // With a period of 20 s the four readings fall at 19.9, 20.1, 39.9 and 40.1 s: silent,
            // playing, silent, playing. The third also needs the clip to have ended, and the
            // fourth shows that the second wait equals the first.
            run.Seconds(amb.frecuencia - 0.1f);
            Assert.False(amb.source!.isPlaying);
            run.Seconds(0.2f);
            Assert.True(amb.source.isPlaying);
            run.Seconds(amb.frecuencia - 0.2f);
            Assert.False(amb.source.isPlaying);
            run.Seconds(0.2f);
            Assert.True(amb.source.isPlaying);
        }
        // The period must depend on the seed; one fixed value within the range would pass the
        // other checks.
        Assert.True(periods.Count > 1);
    }

    /// <summary>
    /// The columns are esEntidad, the saved music choice and whether the entity stays active. Only
    /// the first row switches it off: with esEntidad false the entity stays active even when the
    /// music is off.
    /// </summary>
    [Theory]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    [InlineData(false, false, true)]
    public void A_music_entity_of_the_whole_kind_is_switched_off_with_the_music(bool esEntidad, bool musica, bool activo)
    {
        var catalog = new SceneCatalog().Add("Escena", 0, e =>
        {
            var gc = e.CreateEntity("GameController");
            gc.tag = Tags.GameController;
            gc.AddComponent<SAveManager>().musicaactiva = musica;
            var m = e.CreateEntity("Musica");
            // Nothing needs to sound here, as the test looks only at whether the entity is active.
            m.AddComponent<AudioSource>().playOnAwake = false;
            m.AddComponent<MusicaOnOff>().esEntidad = esEntidad;
        });
        // No file: the record keeps the value the scene gave it.
        var host = new HeadlessHost(catalog).LoadScene("Escena").Step();
        Assert.Equal(activo, host.engine.FindByName("Musica")!.activeSelf);
    }
}
