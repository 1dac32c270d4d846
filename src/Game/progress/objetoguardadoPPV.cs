namespace Brambleton.Game.Progress;

/// <summary>The privacy-policy flag in "/datosPPV.dat": 1 once accepted.</summary>
[Serializable]
public sealed class objetoguardadoPPV
{
    public int ppv;

    public objetoguardadoPPV(int ppv)
    {
        this.ppv = ppv;
    }
}
