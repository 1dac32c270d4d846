namespace Brambleton.Tests;

/// <summary>
/// The long play-throughs (random play over every battle, every campaign mission) run on their
/// own, after the rest: run beside the timed loading tests, they starve them of the machine.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class HeavyPlay
{
    /// <summary>The collection's name.</summary>
    public const string Name = "Heavy play";
}
