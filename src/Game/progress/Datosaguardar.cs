namespace Brambleton.Game.Progress;

/// <summary>The share-reward flag in "/recomp.dat".</summary>
[Serializable]
public sealed class Datosaguardar
{
    /// <summary>A reward earned and not yet handed out, as stored.</summary>
    public bool newrecompensa;

    /// <summary>The record holding <paramref name="newrecompensa"/>.</summary>
    public Datosaguardar(bool newrecompensa)
    {
        this.newrecompensa = newrecompensa;
    }
}
