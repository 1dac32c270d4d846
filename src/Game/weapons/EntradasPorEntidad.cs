using Brambleton.Platform;

namespace Brambleton.Game.Weapons;

/// <summary>
/// Counts a pig's colliders inside a zone. A pig has more than one collider (body and feet); it
/// counts as one pig walking in, and walking in again after it has left counts again.
/// </summary>
public sealed class EntradasPorEntidad
{
    private readonly Dictionary<Entity, int> dentro = new();

    /// <summary>A collider came in; true when it is the first of its entity.</summary>
    public bool Entra(Collider2D other)
    {
        dentro.TryGetValue(other.entity, out int n);
        dentro[other.entity] = n + 1;
        return n == 0;
    }

    /// <summary>A collider went out; the entity counts as gone once its last collider has.</summary>
    public void Sale(Collider2D other)
    {
        if (!dentro.TryGetValue(other.entity, out int n)) return;
        if (n <= 1) dentro.Remove(other.entity);
        else dentro[other.entity] = n - 1;
    }
}
