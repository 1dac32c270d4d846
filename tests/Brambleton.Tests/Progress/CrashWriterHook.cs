using Brambleton.Game.Progress;

/// <summary>
/// Turns a child process into a helper of a test: a save writer that the crash test kills at a
/// random moment, or a copy of the game that holds a data folder. The
/// runtime calls this before Main when DOTNET_STARTUP_HOOKS names this assembly; the tests start
/// the test assembly itself that way. Without one of the variables set it does nothing.
/// </summary>
internal static class StartupHook
{
    public const string Variable = "BRAMBLETON_CRASH_WRITER";
    /// <summary>Claim this data folder, say "holding", and keep it until standard input closes.</summary>
    public const string HoldVariable = "BRAMBLETON_HOLD_FOLDER";

    public static void Initialize()
    {
        if (Environment.GetEnvironmentVariable(HoldVariable) is { Length: > 0 } folder)
        {
            var claimed = SaveFolder.Claim(folder, _ => { });
            Console.Out.WriteLine(claimed.owned ? "holding" : "refused");
            Console.Out.Flush();
            Console.In.ReadToEnd();
            Environment.Exit(0);
        }
        string? path = Environment.GetEnvironmentVariable(Variable);
        if (string.IsNullOrEmpty(path))
        {
            return;
        }
        byte[][] saves = [CrashSaves.Older, CrashSaves.Newer];
        Console.Out.WriteLine("writing");
        Console.Out.Flush();
        for (long i = 0; ; i++)
        {
            SaveFiles.WriteAtomic(path, saves[i % 2], _ => { });
        }
    }
}

internal static class CrashSaves
{
    public static readonly byte[] Older = Brambleton.Tests.Progress.SaveFixtures.Encode(
        Brambleton.Tests.Progress.SaveFixtures.Sample(name1: "Viejo"));

    // Longer than the older one, so a torn file could not pass for either.
    public static readonly byte[] Newer = Brambleton.Tests.Progress.SaveFixtures.Encode(
        Brambleton.Tests.Progress.SaveFixtures.Sample(name1: "Nuevo con un nombre mucho más largo") with
        {
            skins = new skinlist(Enumerable.Range(0, 300).ToArray()),
        });
}
