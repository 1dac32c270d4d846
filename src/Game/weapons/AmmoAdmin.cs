using Brambleton.Game.Battle;
using Brambleton.Game.Player;
using Brambleton.Platform;

namespace Brambleton.Game.Weapons;

/// <summary>
/// The ammunition panel (tag "ammoadmin"): which weapon buttons the pig in turn is offered and the
/// number beside each. Weapons are indexed here by their crate index (see <see cref="Envios"/>).
/// </summary>
public class AmmoAdmin : Component
{
    public const int Granada = 0;
    public const int Precision = 1;
    public const int Rayo = 2;
    public const int Veneno = 3;
    public const int GranadaFuerte = 4;
    public const int Sedante = 5;
    public const int Misil = 6;
    public const int RadioMisil = 7;
    public const int Napal = 8;
    public const int Curacion = 9;
    public const int Pintura = 10;
    public const int Multiple = 11;
    public const int NumArmas = 12;

    public SistemaTurnos? scriptTurnos;
    public Text? grenadeamount;
    public Text? missilamount;
    public Text? napalmamount;
    public Text? radiomisslamount;
    public Text? curacionamount;
    public Text? paintamount;
    public Text? sedanteamount;
    public Text? venenoamount;
    public Text? granadafuerteamount;
    public Text? precisionamount;
    public Text? rayoamount;
    public Text? multipleamount;
    public Entity? botngranada;
    public Entity? botnmissil;
    public Entity? botnnapalm;
    public Entity? botnradiomissil;
    public Entity? botncuracion;
    public Entity? botnpintura;
    public Entity? botnsedante;
    public Entity? botnveneno;
    public Entity? botgranadaFuerte;
    public Entity? botnprecision;
    public Entity? botnrayo;
    public Entity? botnmultiple;

    public override void Awake() => scriptTurnos ??= FindWithTag("turnos")?.GetComponent<SistemaTurnos>();

    public void updateammo(DisparoPlayer? pig)
    {
        if (pig == null) return;
        for (int i = 0; i < NumArmas; i++) Boton(i)?.SetActive(false);

        bool[] shown = scriptTurnos != null && scriptTurnos.test ? Todos() : BotonesPorRango(pig.rango, pig.especialidad);
        for (int i = 0; i < NumArmas; i++)
        {
            var label = Etiqueta(i);
            if (label != null) label.text = Contador(pig, i).ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (Contador(pig, i) <= 0) shown[i] = false;
        }
        if (scriptTurnos != null && scriptTurnos.Multijugador)
        {
            shown[Precision] = false;
            shown[Pintura] = false;
        }
        // Last, so a weapon from a crate is offered whatever the rank, and in a two-team match too.
        for (int i = 0; i < NumArmas; i++)
            if (Recogido(pig, i) && Contador(pig, i) > 0) shown[i] = true;
        for (int i = 0; i < NumArmas; i++)
            if (shown[i]) Boton(i)?.SetActive(true);
    }

    /// <summary>The panel button of a weapon, by crate index.</summary>
    public Entity? Boton(int i) => i switch
    {
        Granada => botngranada,
        Precision => botnprecision,
        Rayo => botnrayo,
        Veneno => botnveneno,
        GranadaFuerte => botgranadaFuerte,
        Sedante => botnsedante,
        Misil => botnmissil,
        RadioMisil => botnradiomissil,
        Napal => botnnapalm,
        Curacion => botncuracion,
        Pintura => botnpintura,
        Multiple => botnmultiple,
        _ => null,
    };

    /// <summary>The number label of a weapon, by crate index.</summary>
    public Text? Etiqueta(int i) => i switch
    {
        Granada => grenadeamount,
        Precision => precisionamount,
        Rayo => rayoamount,
        Veneno => venenoamount,
        GranadaFuerte => granadafuerteamount,
        Sedante => sedanteamount,
        Misil => missilamount,
        RadioMisil => radiomisslamount,
        Napal => napalmamount,
        Curacion => curacionamount,
        Pintura => paintamount,
        Multiple => multipleamount,
        _ => null,
    };

    public static int Contador(DisparoPlayer p, int i) => i switch
    {
        Granada => p.grenadeamount,
        Precision => p.precisionamount,
        Rayo => p.rayoamount,
        Veneno => p.venenoamount,
        GranadaFuerte => p.granadafuerteamount,
        Sedante => p.sedanteamount,
        Misil => p.missilamount,
        RadioMisil => p.radiomissilamount,
        Napal => p.napalmamount,
        Curacion => p.curacionamount,
        Pintura => p.paintamount,
        Multiple => p.multipleamount,
        _ => 0,
    };

    public static void PonerContador(DisparoPlayer p, int i, int value)
    {
        switch (i)
        {
            case Granada: p.grenadeamount = value; break;
            case Precision: p.precisionamount = value; break;
            case Rayo: p.rayoamount = value; break;
            case Veneno: p.venenoamount = value; break;
            case GranadaFuerte: p.granadafuerteamount = value; break;
            case Sedante: p.sedanteamount = value; break;
            case Misil: p.missilamount = value; break;
            case RadioMisil: p.radiomissilamount = value; break;
            case Napal: p.napalmamount = value; break;
            case Curacion: p.curacionamount = value; break;
            case Pintura: p.paintamount = value; break;
            case Multiple: p.multipleamount = value; break;
        }
    }

    /// <summary>The picked-up flag of a weapon: a crate or the tutorial gave it to the pig.</summary>
    public static bool Recogido(DisparoPlayer p, int i) => i switch
    {
        Granada => p.GranadaRecogidas,
        Precision => p.GranadaPrecisionRecogida,
        Rayo => p.RayoReocida,
        Veneno => p.VenenoRecogido,
        GranadaFuerte => p.GranadaFuerteRecogida,
        Sedante => p.SedanteRecogida,
        Misil => p.MisilRecogido,
        RadioMisil => p.RadioMisilRecogido,
        Napal => p.NapalRecogido,
        Curacion => p.GranadaCurativaRecogida,
        Pintura => p.RefuerzosRecogidos,
        Multiple => p.MultipleRecogida,
        _ => false,
    };

    public static void MarcarRecogido(DisparoPlayer p, int i)
    {
        switch (i)
        {
            case Granada: p.GranadaRecogidas = true; break;
            case Precision: p.GranadaPrecisionRecogida = true; break;
            case Rayo: p.RayoReocida = true; break;
            case Veneno: p.VenenoRecogido = true; break;
            case GranadaFuerte: p.GranadaFuerteRecogida = true; break;
            case Sedante: p.SedanteRecogida = true; break;
            case Misil: p.MisilRecogido = true; break;
            case RadioMisil: p.RadioMisilRecogido = true; break;
            case Napal: p.NapalRecogido = true; break;
            case Curacion: p.GranadaCurativaRecogida = true; break;
            case Pintura: p.RefuerzosRecogidos = true; break;
            case Multiple: p.MultipleRecogida = true; break;
        }
    }

    private static bool[] Todos()
    {
        var all = new bool[NumArmas];
        Array.Fill(all, true);
        return all;
    }

    /// <summary>
    /// The buttons a rank and speciality offer before counters and crates are looked at, by crate
    /// index. Rank 4 offers everything; a rank outside 0..4 or an unknown speciality offers nothing.
    /// </summary>
    public static bool[] BotonesPorRango(int rango, int especialidad)
    {
        if (rango == 4 && especialidad is >= 0 and <= 4) return Todos();
        var shown = new bool[NumArmas];
        int[] list = (rango, especialidad) switch
        {
            (0, >= 1 and <= 4) => [Granada],
            (1, 1) => [Granada, Misil],
            (1, 2) => [Granada, Precision, Pintura],
            (1, 3) => [Granada, Sedante, Curacion],
            (1, 4) => [Granada, Napal],
            (2, 1) => [Granada, Misil, RadioMisil],
            (2, 2) => [Granada, Precision, Multiple, Pintura],
            (2, 3) => [Granada, Veneno, Sedante, Curacion],
            (2, 4) => [Granada, GranadaFuerte, Napal],
            (3, 1) => [Granada, Misil, RadioMisil, Napal],
            (3, 2) => [Granada, Precision, Multiple, Pintura, Rayo],
            (3, 3) => [Granada, Pintura, Veneno, Sedante, Curacion],
            (3, 4) => [Granada, GranadaFuerte, Napal, Precision, Curacion],
            _ => [],
        };
        foreach (int i in list) shown[i] = true;
        return shown;
    }
}
