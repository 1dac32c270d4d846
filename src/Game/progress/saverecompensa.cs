#pragma warning disable CS8981 // the component's name is the game's own

using System.Runtime.CompilerServices;
using Brambleton.Platform;

namespace Brambleton.Game.Progress;

/// <summary>
/// The reward flag (tag "Respawn"), kept in "/recomp.dat": a reward earned by a share or a
/// rewarded video and not yet handed out. The first instance survives scene loads; any later one
/// removes itself before its first frame.
/// </summary>
public class saverecompensa : Component
{
    // Class-wide: one per running game. Keyed by engine so that two games in one process (the
    // tests run several at once) never see each other's instance.
    private static readonly ConditionalWeakTable<Engine, saverecompensa> instances = new();

    /// <summary>A reward earned by a share or a rewarded video and not yet handed out.</summary>
    public bool recompensa;
    private string rutaarchivorecompensa = "";

    /// <summary>The instance that survives scene changes in this game, if any is alive.</summary>
    public saverecompensa? gamecontroller =>
        instances.TryGetValue(engine, out var stored) && stored != null ? stored : null;

    /// <summary>When created: reads "/recomp.dat".</summary>
    public override void Awake()
    {
        rutaarchivorecompensa = Application.persistentDataPath + SaveFileNames.Reward;
        Cargar();
    }

    /// <summary>Before the first frame: the first instance keeps itself across scene loads; a later one removes itself.</summary>
    public override void Start()
    {
        var stored = gamecontroller;
        if (stored == null)
        {
            instances.AddOrUpdate(engine, this);
            DontDestroyOnLoad(entity);
        }
        else if (stored != this)
        {
            Destroy(entity);
        }
    }

    /// <summary>Reads "/recomp.dat" into <c>recompensa</c>; false without a readable file.</summary>
    public void Cargar()
    {
        recompensa = SaveFiles.TryLoad(rutaarchivorecompensa, SaveFormat.DecodeReward, Debug.LogWarning, out var datos) == SaveLoadResult.Loaded
            && datos!.newrecompensa;
    }

    /// <summary>Writes <c>recompensa</c> to "/recomp.dat"; called after a reward is earned or handed out.</summary>
    public void Guardar()
    {
        SaveFiles.WriteAtomic(rutaarchivorecompensa, SaveFormat.EncodeReward(new Datosaguardar(recompensa)), Debug.LogWarning);
    }
}
