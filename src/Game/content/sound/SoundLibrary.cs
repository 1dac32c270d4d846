using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Brambleton.Game.Content.Sound.Synth;
using Brambleton.Platform;

namespace Brambleton.Game.Content.Sound;

/// <summary>
/// Every sound of the game: the synthesised effects and music, and the recorded pig voices.
/// Load once at start-up (<see cref="Load(string?)"/>) and share; clips are immutable after loading.
/// </summary>
public sealed class SoundLibrary
{
    /// <summary>Prefix of the embedded voice files: "sound/voices/&lt;list&gt;/&lt;index&gt;.wav".</summary>
    public const string VoiceResourcePrefix = "sound/voices/";

    private readonly Dictionary<string, Lazy<AudioClip>> _clips;
    private readonly Dictionary<string, Lazy<VoiceList>> _lists;
    private readonly HashSet<string> _loops;
    private readonly Task _ready;

    private sealed record VoiceList(IReadOnlyList<AudioClip> Clips, IReadOnlyList<string> Errors);

    private SoundLibrary(Dictionary<string, Lazy<AudioClip>> clips, Dictionary<string, Lazy<VoiceList>> lists, HashSet<string> loops, Task ready, TimeSpan loadTime)
    {
        _clips = clips;
        _lists = lists;
        _loops = loops;
        _ready = ready;
        LoadTime = loadTime;
    }

    /// <summary>Names of all single clips, sorted.</summary>
    public IReadOnlyList<string> Names => [.. _clips.Keys.Order(StringComparer.Ordinal)];

    /// <summary>Names of the voice lists (<see cref="SoundNames.VoicesPlayerEnglish"/> and the others), sorted.</summary>
    public IReadOnlyList<string> ListNames => [.. _lists.Keys.Order(StringComparer.Ordinal)];

    /// <summary>Problems met while loading (a voice file that could not be read, say); reads every voice list. Empty when all is well.</summary>
    public IReadOnlyList<string> Errors => [.. _lists.Keys.Order(StringComparer.Ordinal).SelectMany(l => _lists[l].Value.Errors)];

    /// <summary>Wall time that <see cref="Load(string?)"/> took (the clips are still being made then).</summary>
    public TimeSpan LoadTime { get; }

    /// <summary>Completes when every synthesised clip is ready (voice lists are read when first asked for).</summary>
    public Task WhenReady => _ready;

    public AudioClip Get(string name) =>
        TryGet(name, out var clip) ? clip : throw new KeyNotFoundException($"no sound named '{name}'");

    /// <summary>A clip not made yet is made here and now (or waited for, if a worker is on it).</summary>
    public bool TryGet(string name, [MaybeNullWhen(false)] out AudioClip clip)
    {
        if (_clips.TryGetValue(name, out var pending))
        {
            clip = pending.Value;
            return true;
        }
        clip = null;
        return false;
    }

    /// <summary>A voice list by name, in line order; empty when the list is unknown.</summary>
    public IReadOnlyList<AudioClip> GetList(string name) => _lists.TryGetValue(name, out var list) ? list.Value.Clips : [];

    /// <summary>The clip is meant to be played with loop on (music, drum loop, hisses, snoring).</summary>
    public bool IsLoop(string name) => _loops.Contains(name);

    private sealed record Recipe(string Name, bool Loop, Func<float[]> Build);


    /// <summary>Every synthesised clip. Seeds are fixed so the sounds are the same on every run.</summary>
    private static IEnumerable<Recipe> Recipes() =>
    [
        new(SoundNames.MusicBattle1, true, () => Music.RenderLoop(Music.TrotterMarch)),
        new(SoundNames.MusicBattle2, true, () => Music.RenderLoop(Music.MudPolka)),
        new(SoundNames.MusicBattle3, true, () => Music.RenderLoop(CampaignMusic.DuneCaravan)),
        new(SoundNames.MusicBattle4, true, () => Music.RenderLoop(CampaignMusic.SleighTrot)),
        new(SoundNames.MusicMenu, true, () => Music.RenderLoop(Music.AcornStroll)),
        new(SoundNames.JingleVictory, false, () => Music.Victory(11)),
        new(SoundNames.JingleDefeat, false, () => Music.Defeat(12)),
        new(SoundNames.DrumLoop, true, () => Music.DrumLoop(13)),

        new(SoundNames.ExplosionSmall, false, () => SoundEffects.Explosion(0.9f, 110f, 2500f, 0.6f, 21)),
        new(SoundNames.ExplosionMedium, false, () => SoundEffects.Explosion(1.4f, 90f, 3200f, 1f, 22)),
        new(SoundNames.ExplosionBig, false, () => SoundEffects.Explosion(2.2f, 70f, 3300f, 1.5f, 23)),
        new(SoundNames.ExplosionMine, false, () => SoundEffects.Explosion(1.1f, 130f, 3400f, 2f, 24)),
        new(SoundNames.Thunder, false, () => SoundEffects.Thunder(25)),

        new(SoundNames.Throw, false, () => SoundEffects.Whoosh(0.35f, 350f, 2600f, 31)),
        new(SoundNames.Whoosh, false, () => SoundEffects.Whoosh(0.8f, 250f, 1800f, 32)),
        new(SoundNames.WindUpLoop, true, () => SoundEffects.WindUpLoop(33)),
        new(SoundNames.MissileLaunch, false, () => SoundEffects.MissileLaunch(34)),

        new(SoundNames.Hurt, false, () => SoundEffects.Squeal(560f, 41)),
        new(SoundNames.HurtEnemy, false, () => SoundEffects.Squeal(400f, 42)),
        new(SoundNames.Jump, false, SoundEffects.Jump),
        new(SoundNames.Grunt1, false, () => SoundEffects.Grunt(150f, 0.2f, 43)),
        new(SoundNames.Grunt2, false, () => SoundEffects.Grunt(125f, 0.26f, 44)),
        new(SoundNames.Grunt3, false, () => SoundEffects.Grunt(175f, 0.16f, 45)),
        new(SoundNames.Snore, true, () => SoundEffects.Snore(46)),
        new(SoundNames.Fart, false, () => SoundEffects.BodyNoise(false, 47)),
        new(SoundNames.Burp, false, () => SoundEffects.BodyNoise(true, 48)),
        new(SoundNames.Cheer, false, () => SoundEffects.Cheer(49)),

        new(SoundNames.Pop, false, () => SoundEffects.Pop(51)),
        new(SoundNames.GasHiss, true, () => SoundEffects.GasHissLoop(52)),
        new(SoundNames.FireLoop, true, () => SoundEffects.FireLoop(53)),
        new(SoundNames.Sparkle, false, () => SoundEffects.Sparkle(54)),
        new(SoundNames.CrateLand, false, () => SoundEffects.CrateLand(55)),
        new(SoundNames.Pickup, false, SoundEffects.Pickup),
        new(SoundNames.AcornHit, false, () => SoundEffects.Knock(850f, 56)),
        new(SoundNames.WoodBreak, false, () => SoundEffects.Splinter(57)),

        new(SoundNames.WarningBeeps, false, SoundEffects.WarningBeeps),
        new(SoundNames.ButtonClick, false, () => SoundEffects.Click(61)),
        new(SoundNames.Rev, false, () => SoundEffects.Rev(62)),
        new(SoundNames.Crash1, false, () => SoundEffects.Crash(1f, 63)),
        new(SoundNames.Crash2, false, () => SoundEffects.Crash(0.9f, 64)),
        new(SoundNames.Crash3, false, () => SoundEffects.Crash(1.12f, 65)),
        new(SoundNames.Crash4, false, () => SoundEffects.Crash(0.8f, 66)),
        new(SoundNames.AmbientBirds, false, () => SoundEffects.Birds(67)),
        new(SoundNames.AmbientWind, false, () => Ambience.Wind(68)),
    ];

    /// <summary>
    /// Starts making every clip in the background and returns at once; a clip asked for before it
    /// is done is made there and then (or waited for), and <see cref="WhenReady"/> completes when
    /// all are. A voice list is read the first time it is asked for: a screen that speaks in one
    /// language, or not at all, holds none of the others. Voices come from the files embedded in
    /// the game assembly, or from <paramref name="voiceDirectory"/> when given (one sub-folder per
    /// list). Unreadable voice files are skipped and reported in <see cref="Errors"/>.
    /// </summary>
    public static SoundLibrary Load(string? voiceDirectory = null) => Load(voiceDirectory, Task.CompletedTask);

    /// <summary><see cref="Load(string?)"/>, with the background making held until <paramref name="after"/> completes.</summary>
    public static SoundLibrary Load(string? voiceDirectory, Task after)
    {
        var watch = Stopwatch.StartNew();
        var recipes = Recipes().ToArray();
        var clips = recipes.ToDictionary(r => r.Name, r => new Lazy<AudioClip>(() => new AudioClip(r.Name, r.Build(), 1, Dsp.Rate)), StringComparer.Ordinal);
        // Heaviest first (the music), so the pool starts on them before the quick ones.
        var work = recipes
            .OrderByDescending(r => r.Loop && r.Name.StartsWith("music", StringComparison.Ordinal))
            .Select(r => after.IsCompleted
                ? Task.Run(() => clips[r.Name].Value)
                : after.ContinueWith(_ => clips[r.Name].Value, CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default))
            .ToArray();
        var voiceFiles = voiceDirectory is null ? EmbeddedVoices() : DirectoryVoices(voiceDirectory);
        var lists = voiceFiles
            .GroupBy(v => v.List, StringComparer.Ordinal)
            .ToDictionary(g => g.Key, g =>
            {
                var files = g.OrderBy(v => v.File, StringComparer.Ordinal).ToArray();
                return new Lazy<VoiceList>(() => ReadVoices(files));
            }, StringComparer.Ordinal);
        var loops = recipes.Where(r => r.Loop).Select(r => r.Name).ToHashSet(StringComparer.Ordinal);
        watch.Stop();
        return new SoundLibrary(clips, lists, loops, Task.WhenAll(work), watch.Elapsed);
    }

    private static VoiceList ReadVoices((string List, string File, Func<Stream> Open)[] files)
    {
        var clips = new List<AudioClip>();
        var errors = new List<string>();
        foreach (var v in files)
        {
            string name = $"voice/{v.List}/{Path.GetFileNameWithoutExtension(v.File)}";
            try
            {
                using var stream = v.Open();
                clips.Add(WavReader.Read(name, stream));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
            {
                errors.Add(e is WavFormatException ? e.Message : $"{name}: {e.Message}");
            }
        }
        return new VoiceList([.. clips], [.. errors]);
    }

    private static List<(string List, string File, Func<Stream> Open)> EmbeddedVoices()
    {
        var assembly = typeof(SoundLibrary).Assembly;
        var found = new List<(string, string, Func<Stream>)>();
        foreach (string resource in assembly.GetManifestResourceNames())
        {
            // Builds on Windows put back-slashes in the recursive part of the name.
            string normal = resource.Replace('\\', '/');
            if (!normal.StartsWith(VoiceResourcePrefix, StringComparison.Ordinal) || !normal.EndsWith(".wav", StringComparison.OrdinalIgnoreCase)) continue;
            string[] parts = normal[VoiceResourcePrefix.Length..].Split('/');
            if (parts.Length != 2) continue;
            found.Add((parts[0], parts[1], () => OpenResource(assembly, resource)));
        }
        return found;
    }

    private static Stream OpenResource(Assembly assembly, string resource) =>
        assembly.GetManifestResourceStream(resource) ?? throw new IOException($"resource '{resource}' vanished");

    private static List<(string List, string File, Func<Stream> Open)> DirectoryVoices(string root)
    {
        var found = new List<(string, string, Func<Stream>)>();
        if (!Directory.Exists(root)) return found;
        foreach (string dir in Directory.GetDirectories(root))
            foreach (string file in Directory.GetFiles(dir, "*.wav"))
                found.Add((Path.GetFileName(dir), Path.GetFileName(file), () => File.OpenRead(file)));
        return found;
    }
}
