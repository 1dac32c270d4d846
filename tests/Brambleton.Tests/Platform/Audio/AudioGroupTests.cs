/*
 * Checks the volumes and pause states that reach the sound device when groups are scaled or the
 * whole game is paused. A RecordingAudio stands in for the device and keeps a record of each
 * voice. The tests find a voice by its clip, so each sound under test needs a clip object of its
 * own.
 */
using Brambleton.Platform;

namespace Brambleton.Tests.Platform.Audio;

/// <summary>The player's three volumes and the whole-game pause, as the sound device sees them.</summary>
public class AudioGroupTests
{
    private readonly RecordingAudio device = new();
    private readonly Engine engine;
    private readonly AudioClip clip = new("tone", new float[4800], 1, 48000);

    public AudioGroupTests()
    {
        engine = new Engine(new SceneCatalog(), new EngineOptions { seed = 1, paths = new AppPaths("/tmp/x", "/tmp/x", "/tmp/x"), audio = device });
    }

    /// <summary>
    /// Creates a looping source in the given group and runs one frame, after which its voice is
    /// playing without a call to Play. Looping keeps the voice from ending during a test.
    /// </summary>
    private AudioSource Source(AudioGroup group, float volume)
    {
        AudioSource s;
        using (engine.Construct())
        {
            s = engine.CreateEntity(group.ToString()).AddComponent<AudioSource>();
            s.clip = new AudioClip(group.ToString(), new float[48000], 1, 48000);
            s.loop = true;
            s.volume = volume;
            s.group = group;
        }
        engine.Frame();
        return s;
    }

    [Fact]
    public void A_group_volume_scales_what_sounds_in_that_group_now_and_later_and_nothing_else()
    {
        var music = Source(AudioGroup.Music, 0.5f);
        var effects = Source(AudioGroup.Effects, 0.8f);
        effects.PlayOneShot(clip, 0.5f);

        engine.Audio.SetGroupVolume(AudioGroup.Music, 0.5f);
        engine.Audio.SetGroupVolume(AudioGroup.Effects, 0.25f);
        // Source volume times group volume: 0.5 × 0.5 for the music and 0.8 × 0.25 for the
        // effects.
        Assert.Equal(0.25f, device.Of(music.clip!).volume, 4);
        Assert.Equal(0.2f, device.Of(effects.clip!).volume, 4);
        Assert.Equal(0.1f, device.Of(clip).volume, 4); // 0.8 × 0.5 × 0.25

        // A voice started afterwards, and the source's own volume, keep the group's share.
        music.Play();
        Assert.Equal(0.25f, device.Of(music.clip!).volume, 4);
        music.volume = 1f;
        Assert.Equal(0.5f, device.Of(music.clip!).volume, 4);
        music.mute = true;
        Assert.Equal(0f, device.Of(music.clip!).volume);
    }

    [Fact]
    public void Pausing_the_game_pauses_every_voice_and_resuming_leaves_a_source_its_own_code_paused()
    {
        var a = Source(AudioGroup.Music, 1f);
        var b = Source(AudioGroup.Voices, 1f);
        // Paused by its own code before the game is, which is the state that ResumeAll must
        // respect.
        b.Pause();
        a.PlayOneShot(clip);

        engine.Audio.PauseAll();
        Assert.All(device.voices, v => Assert.True(v.paused));
        // Its own code resuming it while the game is held does not make it sound.
        b.UnPause();
        Assert.True(device.Of(b.clip!).paused);
        // Puts the source's own pause back after the UnPause above, so that it is still in force
        // when the game resumes.
        b.Pause();

        engine.Audio.ResumeAll();
        Assert.False(device.Of(a.clip!).paused);
        Assert.False(device.Of(clip).paused);
        Assert.True(device.Of(b.clip!).paused);
    }
}
