/*
 * Turns the arguments into one run of the program and its exit status. Help, version and save show
 * return early, before any log is opened or the data folder claimed. A game run first has its
 * scene and screenshot target checked, then gets its paths, log and save folder, and is handed to
 * the headless or the windowed host. Status 2 means unusable arguments and 1 an exception that
 * ended the run; otherwise the status comes from whichever runner was called.
 */
using Brambleton.Game.Content;
using Brambleton.Game.Progress;
using Brambleton.Platform;

namespace Brambleton.Desktop;

/// <summary>The command line: parse, then play in a window, run headless, or a support command.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var parsed = CommandLine.Parse(args);
        if (parsed.options is not { } o)
        {
            Console.Error.WriteLine($"Brambleton: {parsed.error}");
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }
        switch (o.command)
        {
            case DesktopCommand.Help:
                Console.Out.Write(CommandLine.Help);
                Console.Out.WriteLine();
                return 0;
            case DesktopCommand.Version:
                Console.Out.WriteLine($"Brambleton {typeof(Program).Assembly.GetName().Version?.ToString(3) ?? "0.0.0"}");
                return 0;
            case DesktopCommand.SaveShow:
                var where = AppPaths.Resolve(o.dataDir);
                if (where.fallbackReason is { } none) Console.Error.WriteLine($"save show: no home folder: {none}");
                return SaveShow.Run(where.DataDir, Console.Out, Console.Error);
        }

        var catalog = GameCatalog.Create();
        // Checked before the log opens, since opening it rotates the older logs: a mistyped scene
        // name costs no kept run.
        if (o.scene is { } scene && catalog.Resolve(scene) is null)
        {
            string known = string.Join(", ", catalog.Entries.Select(e => e.buildIndex >= 0 ? $"{e.name} ({e.buildIndex})" : e.name));
            Console.Error.WriteLine($"Brambleton: unknown scene '{scene}' (scenes: {known})");
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }

        if (o.screenshot is { } shot && Screenshot.CheckTarget(shot) is { } badShot)
        {
            Console.Error.WriteLine($"Brambleton: --screenshot {shot}: {badShot}");
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }

        var paths = AppPaths.Resolve(o.dataDir);
        using var log = HostLog.Open(paths.StateDir, Console.Error);
        // Covers exceptions on other threads, which the catch below cannot see; the runtime still
        // ends the process after this handler.
        AppDomain.CurrentDomain.UnhandledException += (_, e) => log.Error($"the game stopped: {e.ExceptionObject}");
        if (paths.fallbackReason is { } why) log.Warning($"no home folder: {why}");
        // This run owns the data folder until it ends; a second copy plays on without saving.
        SaveFolder.Claim(paths.DataDir, log.Warning);
        try
        {
            // The log is disposed only after the run returns or the catch has written its error,
            // so both still reach the file.
            return o.headless ? HeadlessRun.Run(o, paths, catalog, log) : new DesktopHost(o, paths, catalog, log).Run();
        }
        catch (Exception ex)
        {
            // Logged with its trace, then a plain failure status: never hang on a broken frame.
            log.Error($"the game stopped: {ex}");
            return 1;
        }
    }
}
