using System.Diagnostics;
using Brambleton.Game.Content.Art;
using Brambleton.Game.Content.Sound;

/// <summary>Cold load of every sprite and every sound, as the game does it at start (both at once).</summary>
internal static class AssetLoad
{
    public static void Run(int screenHeight)
    {
        var sw = Stopwatch.StartNew();
        var sounds = SoundLibrary.Load();
        var art = ArtLibrary.ForScreen(screenHeight);
        sounds.WhenReady.Wait();
        sw.Stop();
        Console.WriteLine($"assets at {screenHeight}p: {art.Names.Count()} sprites and {sounds.Names.Count()} sounds ready in {sw.Elapsed.TotalMilliseconds:F0} ms");
    }
}
