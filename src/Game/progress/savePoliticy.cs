using Brambleton.Platform;

namespace Brambleton.Game.Progress;

/// <summary>Whether the privacy policy has been accepted, kept in "/datosPPV.dat". Splash scene only.</summary>
public class savePoliticy : Component
{
    public int ppv;
    private string rutaarchivo = "";
    private objetoguardadoPPV? objtPPV;

    public override void Awake()
    {
        rutaarchivo = Application.persistentDataPath + SaveFileNames.Policy;
        if (Load())
        {
            ppv = objtPPV!.ppv;
        }
    }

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
