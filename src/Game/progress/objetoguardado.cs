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
    public int player1;
    public int player1Esp;
    public int player2;
    public int player2Esp;
    public int player3;
    public int player3Esp;
    public int player4;
    public int player4Esp;
    public int medals;
    public int currentlevel;
    public int color;
    public int idioma;
    public bool recompensa;
    public int skin1;
    public int skin2;
    public int skin3;
    public int skin4;
    public bool vocesactivas;
    public bool musicaactiva;

    // The argument order (all ranks, then all specialities) is not the member order.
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
