namespace Brambleton.Platform;

/// <summary>
/// Base of entities and components. A destroyed object compares equal to null, so game code can
/// keep a reference and test it with <c>== null</c> after the object is gone.
/// Warning: <c>is null</c> and <c>?.</c> bypass this and see the stale object.
/// </summary>
public abstract class EngineObject
{
    private static long nextId;

    internal long instanceId = Interlocked.Increment(ref nextId);
    internal bool destroyed;

    /// <summary>True once the object has been removed at the end of a frame.</summary>
    public bool isDestroyed => destroyed;

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        bool aMissing = a is null || a.destroyed;
        bool bMissing = b is null || b.destroyed;
        if (aMissing || bMissing) return aMissing && bMissing;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public override bool Equals(object? obj) => obj is EngineObject o ? this == o : obj is null && destroyed;

    public override int GetHashCode() => instanceId.GetHashCode();

    /// <summary>True when the reference holds a living object.</summary>
    public static bool Alive(EngineObject? o) => o is not null && !o.destroyed;
}
