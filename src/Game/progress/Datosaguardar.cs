namespace Brambleton.Game.Progress;

/// <summary>The share-reward flag in "/recomp.dat".</summary>
[Serializable]
public sealed class Datosaguardar
{
    public bool newrecompensa;

    public Datosaguardar(bool newrecompensa)
    {
        this.newrecompensa = newrecompensa;
    }
}
