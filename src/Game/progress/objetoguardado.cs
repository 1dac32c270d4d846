#pragma warning disable CS8981 // the saved class names are part of the file format

namespace Brambleton.Game.Progress;

/// <summary>
/// The numbers and switches of the progress record as they stand in "/datos.dat". The member
/// order is the file's order (ranks and specialities first, switches last), not the order of the
/// fields of <see cref="SAveManager"/>; the writer follows this declaration order.
/// </summary>
[Serializable]
public sealed class objetoguardado
{
    /// <summary>Rank of team pig 1, 0 to 4.</summary>
    public int player1;
    /// <summary>Speciality of team pig 1: 0 none, 1 artillery, 2 technician, 3 medic, 4 grenadier.</summary>
    public int player1Esp;
    /// <summary>Rank of team pig 2.</summary>
    public int player2;
    /// <summary>Speciality of team pig 2.</summary>
    public int player2Esp;
    /// <summary>Rank of team pig 3.</summary>
    public int player3;
    /// <summary>Speciality of team pig 3.</summary>
    public int player3Esp;
    /// <summary>Rank of team pig 4.</summary>
    public int player4;
    /// <summary>Speciality of team pig 4.</summary>
    public int player4Esp;
    /// <summary>Medals owned.</summary>
    public int medals;
    /// <summary>Highest mission open; brought to at least 1 when loaded.</summary>
    public int currentlevel;
    /// <summary>Campaign map colour: 0 red, 1 blue, 2 green, 3 black, 4 yellow.</summary>
    public int color;
    /// <summary>Language: 0 English, 1 Spanish.</summary>
    public int idioma;
    /// <summary>Carried as stored; the game never changes it.</summary>
    public bool recompensa;
    /// <summary>Skin number (0 to 15) worn by team pig 1.</summary>
    public int skin1;
    /// <summary>Skin worn by team pig 2.</summary>
    public int skin2;
    /// <summary>Skin worn by team pig 3.</summary>
    public int skin3;
    /// <summary>Skin worn by team pig 4.</summary>
    public int skin4;
    /// <summary>Pig voices on.</summary>
    public bool vocesactivas;
    /// <summary>Background music on.</summary>
    public bool musicaactiva;

    // The argument order (all ranks, then all specialities) is not the member order.
    /// <summary>Takes all four ranks, then all four specialities, then the rest in member order.</summary>
    public objetoguardado(
        int player1, int player2, int player3, int player4,
        int player1Esp, int player2Esp, int player3Esp, int player4Esp,
        int medals, int currentlevel, int color, int idioma, bool recompensa,
        int skin1, int skin2, int skin3, int skin4,
        bool vocesactivas, bool musicaactiva)
    {
        this.player1 = player1;
        this.player2 = player2;
        this.player3 = player3;
        this.player4 = player4;
        this.player1Esp = player1Esp;
        this.player2Esp = player2Esp;
        this.player3Esp = player3Esp;
        this.player4Esp = player4Esp;
        this.medals = medals;
        this.currentlevel = currentlevel;
        this.color = color;
        this.idioma = idioma;
        this.recompensa = recompensa;
        this.skin1 = skin1;
        this.skin2 = skin2;
        this.skin3 = skin3;
        this.skin4 = skin4;
        this.vocesactivas = vocesactivas;
        this.musicaactiva = musicaactiva;
    }
}
