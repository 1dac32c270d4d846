using Brambleton.Platform;

namespace Brambleton.Game.Progress;

/// <summary>Whether the privacy policy has been accepted, kept in "/datosPPV.dat". Splash scene only.</summary>
public class savePoliticy : Component
{
    /// <summary>1 once the player has accepted the privacy policy, else 0; the splash screen sets it before saving.</summary>
    public int ppv;
    private string rutaarchivo = "";
    private objetoguardadoPPV? objtPPV;

    /// <summary>When created: reads "/datosPPV.dat" into <c>ppv</c>, which stays 0 without a readable file.</summary>
    public override void Awake()
    {
        rutaarchivo = Application.persistentDataPath + SaveFileNames.Policy;
        if (Load())
        {
            ppv = objtPPV!.ppv;
        }
    }

    /// <summary>Reads "/datosPPV.dat" again into the snapshot; <c>ppv</c> is left alone.</summary>
    public void Cargar() => Load();

    /// <summary>Writes <see cref="ppv"/>; called once the player accepts the policy.</summary>
    public void Guardar()
    {
        objtPPV = new objetoguardadoPPV(ppv);
        SaveFiles.WriteAtomic(rutaarchivo, SaveFormat.EncodePolicy(objtPPV), Debug.LogWarning);
    }

    private bool Load()
    {
        if (SaveFiles.TryLoad(rutaarchivo, SaveFormat.DecodePolicy, Debug.LogWarning, out var read) != SaveLoadResult.Loaded)
        {
            return false;
        }
        objtPPV = read;
        return true;
    }
}
