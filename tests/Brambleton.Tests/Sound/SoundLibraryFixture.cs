using System.Diagnostics;
using Brambleton.Game.Content.Sound;

namespace Brambleton.Tests.Sound;

/// <summary>The sound tests share one library, loaded once.</summary>
[CollectionDefinition(Name)]
public sealed class SoundCollection : ICollectionFixture<SoundLibraryFixture>
{
    public const string Name = "Sound library";
}

/// <summary>Loads the library once for the sound tests, timing the first (cold) load of the run.</summary>
public sealed class SoundLibraryFixture
{
    public SoundLibrary Library { get; }

    /// <summary>Time until everything, music included, was ready.</summary>
    public TimeSpan ReadyTime { get; }

    public SoundLibraryFixture()
    {
        var watch = Stopwatch.StartNew();
        Library = SoundLibrary.Load();
        Library.WhenReady.Wait();
        ReadyTime = watch.Elapsed;
    }

    /// <summary>The folder holding the voice scripts and files, found from the test binaries upwards.</summary>
    public static string VoiceSourceFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Brambleton.slnx")))
                return Path.Combine(dir.FullName, "src", "Game", "content", "sound", "voices");
        }
        throw new DirectoryNotFoundException("repository root (Brambleton.slnx) not found above " + AppContext.BaseDirectory);
    }
}
