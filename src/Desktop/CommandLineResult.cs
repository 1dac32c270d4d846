namespace Brambleton.Desktop;

/// <summary>Either options to run with, or the reason the command line was refused.</summary>
public sealed record CommandLineResult(DesktopOptions? options, string? error)
{
    public bool ok => options is not null;
}
