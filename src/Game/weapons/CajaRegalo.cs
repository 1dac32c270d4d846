using Brambleton.Platform;

namespace Brambleton.Game.Weapons;

/// <summary>
/// A gift crate of a mission holds what the mission gives, not a draw: its crate index is put
/// back on the crate after the crate has drawn its own.
/// </summary>
public class CajaRegalo : Component
{
    /// <summary>The crate index it holds (as <see cref="Envios.municion"/>).</summary>
    public int municion;

    /// <summary>Units of ammunition it gives.</summary>
    public int numerodemuniciones = 2;

    /// <summary>Fills the crate's delivery with its fixed content.</summary>
    public override void Start()
    {
        var envios = GetComponent<Envios>();
        if (envios == null) return;
        envios.municion = municion;
        envios.numerodemuniciones = numerodemuniciones;
    }
}
