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
    /// <summary>Medals owned, the upgrade screen's currency; one more for each first win of a campaign mission.</summary>
    public int medals;
    /// <summary>Highest mission that may be played (missions 1 to this are open); 56 marks the campaign complete.</summary>
    public int currentlevel;
    /// <summary>Colour of the campaign map: 0 red, 1 blue, 2 green, 3 black, 4 yellow.</summary>
    public int color;
    /// <summary>Language: 0 English, 1 Spanish.</summary>
    public int idioma;
    /// <summary>Only carried in the save file; the live share reward is <c>saverecompensa.recompensa</c>.</summary>
    public bool recompensa;
    /// <summary>Pig voices on.</summary>
    public bool vocesactivas = true;
    /// <summary>Background music on.</summary>
    public bool musicaactiva = true;
    /// <summary>Rank of team pig 1, 0 to 4.</summary>
    public int player1;
    /// <summary>Speciality of team pig 1: 0 none, 1 artillery, 2 technician, 3 medic, 4 grenadier.</summary>
    public int player1Esp;
    /// <summary>Rank of team pig 2, 0 to 4.</summary>
    public int player2;
    /// <summary>Speciality of team pig 2, as for pig 1.</summary>
    public int player2Esp;
    /// <summary>Rank of team pig 3, 0 to 4.</summary>
    public int player3;
    /// <summary>Speciality of team pig 3, as for pig 1.</summary>
    public int player3Esp;
    /// <summary>Rank of team pig 4, 0 to 4.</summary>
    public int player4;
    /// <summary>Speciality of team pig 4, as for pig 1.</summary>
    public int player4Esp;
    /// <summary>Skin number (0 to 15) worn by team pig 1.</summary>
    public int skin1;
    /// <summary>Skin number (0 to 15) worn by team pig 2.</summary>
    public int skin2;
    /// <summary>Skin number (0 to 15) worn by team pig 3.</summary>
    public int skin3;
    /// <summary>Skin number (0 to 15) worn by team pig 4.</summary>
    public int skin4;
    /// <summary>Name of team pig 1 on the upgrade screen; battles and the skin screen show it for pig 1.</summary>
    public string name1 = "John";
    /// <summary>Name of team pig 2 on the upgrade screen; battles and the skin screen show it for pig 3.</summary>
    public string name2 = "Donald";
    /// <summary>Name of team pig 3 on the upgrade screen; battles and the skin screen show it for pig 4.</summary>
    public string name3 = "Charles";
    /// <summary>Name of team pig 4 on the upgrade screen; battles and the skin screen show it for pig 2.</summary>
    public string name4 = "Steve";
    /// <summary>Skin ownership: element i is 1 when skin i is owned (skin 0 is free to wear); set by reward crates.</summary>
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

    /// <summary>When created: reads "/datos.dat" into the fields; with no readable file the defaults stay and mission 1 is open.</summary>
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

    /// <summary>Before the first frame: sets game time running, whatever the last scene left it at.</summary>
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
