namespace Brambleton.Game.Progress;

/// <summary>The privacy-policy flag in "/datosPPV.dat": 1 once accepted.</summary>
[Serializable]
public sealed class objetoguardadoPPV
{
    /// <summary>1 once the privacy policy has been accepted, else 0.</summary>
    public int ppv;

    /// <summary>The record holding <paramref name="ppv"/>.</summary>
    public objetoguardadoPPV(int ppv)
    {
        this.ppv = ppv;
    }
}
