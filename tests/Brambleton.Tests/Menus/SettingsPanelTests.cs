/*
 * Checks a setting in up to three places: what the engine does, what the panel shows and what the
 * settings file holds. Start builds a host over the folders of one MenuRun, so a second Start in
 * the same test reads what the first one saved. The helpers that find rows, drag, tap and read the
 * mark all go through the current host, so Start has to come first. The last test runs a battle of
 * its own instead and checks the same panel over the pause menu.
 */
using Brambleton.Game.Content;
using Brambleton.Game.Content.Scenes;
using Brambleton.Game.Menus;
using Brambleton.Platform;
using Brambleton.Tests.Platform.Audio;

namespace Brambleton.Tests.Menus;

/// <summary>The settings panel of the main menu, played through the headless host with a recording sound device.</summary>
public class SettingsPanelTests
{
    /// <summary>
    /// Never started here: only its paths are used, and they outlast the host that Start replaces.
    /// </summary>
    private readonly MenuRun files = new();
    private readonly RecordingAudio device = new();
    /// <summary>
    /// Null until Start runs; a second Start puts a new host here, and the helpers then look in
    /// that one.
    /// </summary>
    private HeadlessHost host = null!;

    private Engine Start()
    {
        host = new HeadlessHost(MenuRun.Catalog(true), new EngineOptions { seed = 1, paths = files.paths, layers = GameLayers.Names, audio = device });
        host.LoadScene(SceneNames.FirstMenu);
        host.RunSeconds(0.1f);
        return host.engine;
    }

    /// <summary>
    /// Rows count from 0: row 0 is music, 1 effects, 3 full screen and 4 the pause on focus loss.
    /// </summary>
    private Entity Row(int i) => host.engine.FindByName($"Fila{i}")!;
    /// <summary>
    /// Reads the file again on each call, so it shows what has been written. PlayerSettings.Of
    /// gives the values the running engine holds, which can be ahead of the file.
    /// </summary>
    private PlayerSettings Saved() => PlayerSettings.Read(files.paths.ConfigDir, _ => { });

    /// <summary>
    /// From and to are fractions of the track's width: 0 is the left end, 1 the right, and -1 lies
    /// a full width to the left of it. The press is still held on return, so the caller must
    /// release it.
    /// </summary>
    private void Drag(int row, float from, float to)
    {
        var track = Row(row).transform.Find("Deslizador")!.entity.GetComponent<RectTransform>()!.GetScreenRect();
        float y = track.y + track.height / 2;
        host.Press(track.x + from * track.width, y).DragTo(track.x + to * track.width, y, 6);
    }

    [Fact]
    public void A_volume_slider_changes_the_sound_as_it_moves_and_is_written_when_let_go()
    {
        var e = Start();
        var music = e.FindByName("Musica")!.GetComponent<AudioSource>()!;
        Assert.Equal(AudioGroup.Music, music.group);
        Assert.False(e.FindByName("PanelAjustes")!.activeSelf);
        host.Click("Ajustes");
        Assert.True(e.FindByName("PanelAjustes")!.activeSelf);

        Drag(0, 0.5f, 0.25f);
        // The source's own volume of 0.5 is multiplied by the slider's 25 %, so the device must
        // hear 0.125.
        Assert.Equal(0.5f * 0.25f, device.Of(music.clip!).volume, 3);
        Assert.Equal("25 %", Row(0).transform.Find("Valor")!.entity.GetComponent<Text>()!.text);
        // Not written while the press lasts.
        Assert.Equal(100, Saved().musicVolume);
        host.Release();
        Assert.Equal(25, Saved().musicVolume);

        // Dragged past the end: 0, and the effects' own slider leaves the music alone.
        Drag(1, 0.5f, -1f);
        host.Release();
        // One tuple compares all three volumes, so a slider that writes into another's field is
        // caught.
        Assert.Equal((25, 0, 100), (Saved().musicVolume, Saved().effectsVolume, Saved().voicesVolume));
        Assert.Equal(0.5f * 0.25f, device.Of(music.clip!).volume, 3);

        // The next start sounds at the saved volumes.
        var again = Start();
        // Looked up again, because the new host has its own music entity.
        var m2 = again.FindByName("Musica")!.GetComponent<AudioSource>()!;
        Assert.Equal(0.5f * 0.25f, device.Of(m2.clip!).volume, 3);
        Assert.Equal(0f, again.Audio.GroupVolume(AudioGroup.Effects));
    }

    /// <summary>
    /// Taps an entity by its place on the screen. The switch pictures have the same names in each
    /// row, so a click by name could not tell the rows apart.
    /// </summary>
    private void Tap(Entity e)
    {
        var c = host.engine.EventSystem.ScreenCenterOf(e)!.Value;
        host.Tap(c.X, c.Y);
    }

    /// <summary>
    /// A switch is a pair of pictures of which the active one shows the state. The argument picks
    /// the picture to look at and sets nothing; tapping the active one flips the switch.
    /// </summary>
    private Entity Switch(int row, bool on) => Row(row).transform.Find(on ? "Interruptor/Encendido" : "Interruptor/Apagado")!.entity;

    [Fact]
    public void The_switches_flip_and_keep_their_settings_and_Escape_closes_the_panel()
    {
        var e = Start();
        host.Click("Ajustes");
        Assert.False(e.Screen.fullScreen);
        Assert.True(Switch(3, on: false).activeSelf);
        Tap(Switch(3, on: false));
        Assert.True(e.Screen.fullScreen);
        Assert.True(Saved().fullScreen);
        Assert.True(Switch(3, on: true).activeSelf);

        // Full screen switched by its key shows on the switch too.
        e.Screen.fullScreen = false;
        // The panel picks up a change made outside it while the engine steps, so one step must
        // pass before the switch is read.
        host.Step();
        Assert.True(Switch(3, on: false).activeSelf);

        Assert.True(Switch(4, on: true).activeSelf);
        Tap(Switch(4, on: true));
        Assert.False(Saved().pauseOnFocusLoss);
        // The running engine must hold the new value too, not only the file.
        Assert.False(PlayerSettings.Of(e).pauseOnFocusLoss);

        host.PressKey(KeyCode.Escape);
        host.Step();
        Assert.False(e.FindByName("PanelAjustes")!.activeSelf);
        // Escape is used up by the panel: it closes, and the menu scene stays.
        Assert.Equal(SceneNames.FirstMenu, e.SceneManager.activeSceneName);
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// The row the keys are on, or -1 while no row is marked.
    /// </summary>
    private int Marked() => host.engine.FindByName("PanelAjustes")!.GetComponentInChildren<SettingsKeys>()!.fila;

    [Fact]
    public void The_keys_move_a_mark_over_the_rows_step_the_sliders_flip_the_switches_and_write_once_let_go()
    {
        var e = Start();
        host.Click("Ajustes");
        Assert.Equal(-1, Marked());
        Assert.False(Row(0).transform.Find("Marca")!.entity.activeSelf);

        host.PressKey(KeyCode.DownArrow);
        Assert.Equal(0, Marked());
        Assert.True(Row(0).transform.Find("Marca")!.entity.activeSelf);
        // Each press takes off 5, so two bring 100 to 90; each is a full press and release, so the
        // file follows.
        host.PressKey(KeyCode.LeftArrow).PressKey(KeyCode.LeftArrow);
        Assert.Equal("90 %", Row(0).transform.Find("Valor")!.entity.GetComponent<Text>()!.text);
        Assert.Equal(90, Saved().musicVolume);

        // Held: one step, then after 0.4 s a step every 0.06 s; the file is written when let go.
        host.Key(KeyCode.LeftArrow, true);
        host.RunSeconds(1f);
        // The slider is already moving, but the key is still down, so the file keeps the old
        // value.
        Assert.Equal(90, Saved().musicVolume);
        host.Key(KeyCode.LeftArrow, false);
        int music = Saved().musicVolume;
        // One step at once and about ten more in the 0.6 s after the wait make some 11 steps, 90 -
        // 55 = 35. The range allows 9 to 12 steps, 45 down to 30, to absorb frame timing.
        Assert.InRange(music, 90 - 5 * 12, 90 - 5 * 9);
        Assert.Equal(music, PlayerSettings.Of(e).musicVolume);
        // Up from the first row wraps to the last; Tab goes on from there to the first.
        host.PressKey(KeyCode.UpArrow);
        Assert.Equal(5, Marked());
        host.PressKey(KeyCode.Tab);
        Assert.Equal(0, Marked());
        host.Key(KeyCode.RightArrow, true);
        // Three seconds give over 40 steps of 5, far more than needed from 30, so the value must
        // stop at 100.
        host.RunSeconds(3f);
        host.Key(KeyCode.RightArrow, false);
        Assert.Equal(100, Saved().musicVolume);

        // A switch: Right sets it on, Left off, Return flips it.
        for (int i = 0; i < 4; i++) host.PressKey(KeyCode.DownArrow);
        Assert.Equal(4, Marked());
        // The setting is on already, so Right must leave it on; a key that merely flipped it would
        // fail here.
        host.PressKey(KeyCode.RightArrow);
        Assert.True(Saved().pauseOnFocusLoss);
        host.PressKey(KeyCode.LeftArrow);
        Assert.False(Saved().pauseOnFocusLoss);
        host.PressKey(KeyCode.Return);
        Assert.True(Saved().pauseOnFocusLoss);

        // Closed and opened again, the mark starts hidden; Return with no mark presses Close.
        host.PressKey(KeyCode.Escape);
        Assert.False(e.FindByName("PanelAjustes")!.activeSelf);
        host.Click("Ajustes");
        Assert.Equal(-1, Marked());
        host.PressKey(KeyCode.Return);
        Assert.False(e.FindByName("PanelAjustes")!.activeSelf);
        Assert.Equal(SceneNames.FirstMenu, e.SceneManager.activeSceneName);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void The_battles_pause_menu_opens_the_settings_over_the_stopped_battle_and_Escape_closes_it_first()
    {
        var run = new Battle.BattleRun(asShipped: true);
        var h = run.host;
        h.RunSeconds(4f);
        Assert.Null(run.engine.FindByName("PanelAjustes"));
        // In battle this button opens the pause menu; the settings are opened from there by
        // AbrirAjustes.
        h.Click("Ajustes");
        var pausa = run.engine.FindWithTag(Tags.MenuPausa)!;
        h.Click("AbrirAjustes");
        var panel = run.engine.FindByName("PanelAjustes")!;
        Assert.True(panel.activeSelf);
        Assert.Equal(0f, run.engine.Time.timeScale);
        // The ground switch lays the next field, not this one: not offered here.
        Assert.Null(panel.transform.Find("Panel/Fila5"));
        Assert.NotNull(panel.transform.Find("Panel/Fila4"));

        // The first Down marks row 0, the second row 1, and Left takes one step of 5 off the
        // effects. This must work while the time scale is 0.
        h.PressKey(KeyCode.DownArrow).PressKey(KeyCode.DownArrow).PressKey(KeyCode.LeftArrow);
        Assert.Equal(95, PlayerSettings.Of(run.engine).effectsVolume);
        Assert.Equal(0.95f, run.engine.Audio.GroupVolume(AudioGroup.Effects), 3);

        h.PressKey(KeyCode.Escape);
        Assert.False(panel.activeSelf);
        // One Escape closes only the topmost panel, so the pause menu is still up and the battle
        // still stopped.
        Assert.True(pausa.activeSelf);
        h.Click("AbrirAjustes");
        Assert.True(panel.activeSelf);
        // Opening a second time must reuse the panel; a second copy would also answer the keys.
        Assert.Single(run.engine.FindObjectsOfType<SettingsKeys>());
        h.Click("CerrarAjustes");
        Assert.False(panel.activeSelf);
        Assert.True(pausa.activeSelf);
        // With the settings closed, Escape reaches the pause menu and the battle goes on.
        h.PressKey(KeyCode.Escape);
        Assert.False(pausa.activeSelf);
        Assert.Equal(1f, run.engine.Time.timeScale);
        Assert.Empty(h.Errors);
    }
}
