using Brambleton.Platform;

namespace Brambleton.Game.Progress;

/// <summary>
/// The progress record. Every scene that needs progress carries its own (tag "GameController");
/// it reads "/datos.dat" when created, and every change is written back at once with
/// <see cref="Guardar"/>, since the file is the only thing that carries progress to the next scene.
/// </summary>
public class SAveManager : Component
{
    private const int SkinCount = 16;

    private string rutaarchivo = "";
    public int medals;
    public int currentlevel;
    public int color;
    public int idioma;
    public bool recompensa;
    public bool vocesactivas = true;
    public bool musicaactiva = true;
    public int player1;
    public int player1Esp;
    public int player2;
    public int player2Esp;
    public int player3;
    public int player3Esp;
    public int player4;
    public int player4Esp;
    public int skin1;
    public int skin2;
    public int skin3;
    public int skin4;
    public string name1 = "John";
    public string name2 = "Donald";
    public string name3 = "Charles";
    public string name4 = "Steve";
    public int[] _skinarray = new int[SkinCount];
    private objetoguardado? objt;
    private nombresguardado? names;
    private skinlist? _skinlist;
    // The last mend logged by this record, so the pigs' later loads of the same file stay quiet.
    private string? lastMended;
    // The file was there but could not be read when this record was made: its fields are the
    // defaults, and writing them would replace the player's place.
    private bool startedUnread;
    private SaveFolder? folder;
    private SaveNotice? notice;

    public override void Awake()
    {
        rutaarchivo = Application.persistentDataPath + SaveFileNames.Progress;
        // Says once, for the whole run, when the folder cannot be opened.
        folder = SaveFolder.Of(Application.persistentDataPath, Debug.LogWarning);
        var result = Load();
        startedUnread = result == SaveLoadResult.CannotRead;
        if (result != SaveLoadResult.Loaded)
        {
            return;
        }
        var o = objt!;
        medals = o.medals;
        currentlevel = o.currentlevel;
        player1 = o.player1;
        player2 = o.player2;
        player3 = o.player3;
        player4 = o.player4;
        player1Esp = o.player1Esp;
        player2Esp = o.player2Esp;
        player3Esp = o.player3Esp;
        player4Esp = o.player4Esp;
        color = o.color;
        idioma = o.idioma;
        recompensa = o.recompensa;
        skin1 = o.skin1;
        skin2 = o.skin2;
        skin3 = o.skin3;
        skin4 = o.skin4;
        vocesactivas = o.vocesactivas;
        musicaactiva = o.musicaactiva;
        name1 = names!.name1 ?? "";
        name2 = names.name2 ?? "";
        name3 = names.name3 ?? "";
        name4 = names.name4 ?? "";
        _skinarray = _skinlist!.skinarray!;
    }

    public override void Start()
    {
        // A scene left paused (battle pause, a setup panel) must not leave this one paused.
        Time.timeScale = 1f;
        ShowNotice();
    }

    private void ShowNotice()
    {
        if (notice == null && folder?.notice is not null)
        {
            notice = SaveNotice.Show(engine, folder);
        }
    }

    /// <summary>
    /// Writes the whole record to "/datos.dat". A failed write is logged and keeps the old file;
    /// a record made while the file could not be read, or a run that does not own the folder,
    /// writes nothing.
    /// </summary>
    public void Guardar()
    {
        objt = new objetoguardado(
            player1, player2, player3, player4,
            player1Esp, player2Esp, player3Esp, player4Esp,
            medals, currentlevel, color, idioma, recompensa,
            skin1, skin2, skin3, skin4,
            vocesactivas, musicaactiva);
        names = new nombresguardado(name1, name2, name3, name4);
        _skinlist = new skinlist(_skinarray);
        if (startedUnread)
        {
            // Logged when the read failed; the file keeps the player's place.
            return;
        }
        if (!SaveFiles.WriteAtomic(rutaarchivo, SaveFormat.EncodeProgress(objt, names, _skinlist), Debug.LogWarning))
        {
            ShowNotice();
        }
    }

    /// <summary>
    /// Refreshes the snapshots from "/datos.dat"; the public fields are left alone. With no
    /// readable file, mission 1 is opened. Values that would break the game are brought back
    /// into range in the snapshot.
    /// </summary>
    public void Cargar() => Load();

    private SaveLoadResult Load()
    {
        var result = SaveFiles.TryLoad(rutaarchivo, SaveFormat.DecodeProgress, Debug.LogWarning, out var save);
        if (result != SaveLoadResult.Loaded)
        {
            // Only ever raise it: a later call after a failed write must not close missions
            // that this scene has already opened.
            if (currentlevel < 1)
            {
                currentlevel = 1;
            }
            return result;
        }
        objt = save!.objt;
        names = save.names;
        _skinlist = save.skins;
        // Mended in memory only: loading never writes, and the next save writes the mended record.
        string? mended = ProgressRanges.Mend(objt, _skinlist);
        if (mended is not null && mended != lastMended)
        {
            Debug.LogWarning($"Save file {rutaarchivo}: values out of range mended: {mended}");
        }
        lastMended = mended;
        // The skin crates and the skin screen index 16 skins; a shorter array would crash them.
        int stored = _skinlist.skinarray?.Length ?? 0;
        if (stored < SkinCount)
        {
            var padded = new int[SkinCount];
            _skinlist.skinarray?.CopyTo(padded, 0);
            _skinlist.skinarray = padded;
            Debug.Log($"Save file {rutaarchivo}: skin array of {stored} padded to {SkinCount}");
        }
        return SaveLoadResult.Loaded;
    }
}
