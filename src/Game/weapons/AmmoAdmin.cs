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
    // Crate indices, for the callers that name one weapon; the weapon table holds them.
    public static readonly int Granada = Indice(WeaponKinds.Granada);
    public static readonly int Precision = Indice(WeaponKinds.Precision);
    public static readonly int Rayo = Indice(WeaponKinds.Rayo);
    public static readonly int Veneno = Indice(WeaponKinds.Veneno);
    public static readonly int GranadaFuerte = Indice(WeaponKinds.GranadaFuerte);
    public static readonly int Sedante = Indice(WeaponKinds.Sedante);
    public static readonly int Misil = Indice(WeaponKinds.Misil);
    public static readonly int RadioMisil = Indice(WeaponKinds.RadioMisil);
    public static readonly int Napal = Indice(WeaponKinds.Napal);
    public static readonly int Curacion = Indice(WeaponKinds.Sanacion);
    public static readonly int Pintura = Indice(WeaponKinds.Pintura);
    public static readonly int Multiple = Indice(WeaponKinds.Multiple);
    /// <summary>How many weapons the panel and the crates know: every kind but the stone.</summary>
    public static readonly int NumArmas = WeaponKinds.ConCaja.Count;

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
        // The kinds whose choice serves only side one (precision, paint) are not offered in a two-team match.
        if (scriptTurnos != null && scriptTurnos.Multijugador)
            for (int i = 0; i < NumArmas; i++)
                if (WeaponKinds.ConCaja[i].soloJugadores) shown[i] = false;
        // Last, so a weapon from a crate is offered whatever the rank, and in a two-team match too.
        for (int i = 0; i < NumArmas; i++)
            if (Recogido(pig, i) && Contador(pig, i) > 0) shown[i] = true;
        for (int i = 0; i < NumArmas; i++)
            if (shown[i]) Boton(i)?.SetActive(true);
    }

    private static int Indice(WeaponKind k) => k.caja ?? throw new InvalidOperationException($"{k} comes in no crate");

    /// <summary>The panel button of a weapon, by crate index.</summary>
    public Entity? Boton(int i) => WeaponKinds.DeCaja(i)?.botonPanel?.leer(this);

    /// <summary>The number label of a weapon, by crate index.</summary>
    public Text? Etiqueta(int i) => WeaponKinds.DeCaja(i)?.cifra?.leer(this);

    public static int Contador(DisparoPlayer p, int i) => WeaponKinds.DeCaja(i)?.contador?.leer(p) ?? 0;

    public static void PonerContador(DisparoPlayer p, int i, int value) => WeaponKinds.DeCaja(i)?.contador?.poner(p, value);

    /// <summary>The picked-up flag of a weapon: a crate or the tutorial gave it to the pig.</summary>
    public static bool Recogido(DisparoPlayer p, int i) => WeaponKinds.DeCaja(i)?.recogida?.leer(p) ?? false;

    public static void MarcarRecogido(DisparoPlayer p, int i) => WeaponKinds.DeCaja(i)?.recogida?.poner(p, true);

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
