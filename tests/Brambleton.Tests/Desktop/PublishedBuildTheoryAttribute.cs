namespace Brambleton.Tests.Desktop;

/// <summary>
/// A theory that needs a published native build: skipped, saying how to run it, unless
/// <see cref="PublishedBuild.Variable"/> names the binary (.ci/run publishes one and sets it).
/// </summary>
public sealed class PublishedBuildTheoryAttribute : TheoryAttribute
{
    public PublishedBuildTheoryAttribute()
    {
        if (PublishedBuild.Binary is null)
            Skip = $"no published build: set {PublishedBuild.Variable} to the binary from `dotnet publish src/Desktop -r linux-x64 -c Release -o out/linux-x64` (.ci/run does)";
    }
}
