using Brambleton.Game.Battle;
using Brambleton.Game.Content;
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
    /// <summary>Crate index of the grenade (0).</summary>
    public static readonly int Granada = Indice(WeaponKinds.Granada);
    /// <summary>Crate index of the precision bomb (1).</summary>
    public static readonly int Precision = Indice(WeaponKinds.Precision);
    /// <summary>Crate index of the lightning strike (2).</summary>
    public static readonly int Rayo = Indice(WeaponKinds.Rayo);
    /// <summary>Crate index of the poison gas (3).</summary>
    public static readonly int Veneno = Indice(WeaponKinds.Veneno);
    /// <summary>Crate index of the strong grenade (4).</summary>
    public static readonly int GranadaFuerte = Indice(WeaponKinds.GranadaFuerte);
    /// <summary>Crate index of the sedative dart (5).</summary>
    public static readonly int Sedante = Indice(WeaponKinds.Sedante);
    /// <summary>Crate index of the missile (6).</summary>
    public static readonly int Misil = Indice(WeaponKinds.Misil);
    /// <summary>Crate index of the radio-guided missile (7).</summary>
    public static readonly int RadioMisil = Indice(WeaponKinds.RadioMisil);
    /// <summary>Crate index of napalm (8).</summary>
    public static readonly int Napal = Indice(WeaponKinds.Napal);
    /// <summary>Crate index of the healing grenade (9).</summary>
    public static readonly int Curacion = Indice(WeaponKinds.Sanacion);
    /// <summary>Crate index of paint, the reinforcement call (10).</summary>
    public static readonly int Pintura = Indice(WeaponKinds.Pintura);
    /// <summary>Crate index of the six-rocket salvo (11).</summary>
    public static readonly int Multiple = Indice(WeaponKinds.Multiple);
    /// <summary>How many weapons the panel and the crates know: every kind but the stone.</summary>
    public static readonly int NumArmas = WeaponKinds.ConCaja.Count;

    /// <summary>The turn system, found by the tag "turnos" when created; its <c>test</c> shows every button, its <c>Multijugador</c> hides the side-one-only ones.</summary>
    public SistemaTurnos? scriptTurnos;
    /// <summary>Label beside the grenade button: grenades left to the pig in turn. Scene-set.</summary>
    public Text? grenadeamount;
    /// <summary>Label beside the missile button: missiles left. Scene-set.</summary>
    public Text? missilamount;
    /// <summary>Label beside the napalm button: napalm shots left. Scene-set.</summary>
    public Text? napalmamount;
    /// <summary>Label beside the radio-guided missile button: radio missiles left. Scene-set.</summary>
    public Text? radiomisslamount;
    /// <summary>Label beside the healing grenade button: healing grenades left. Scene-set.</summary>
    public Text? curacionamount;
    /// <summary>Label beside the paint button: reinforcement calls left. Scene-set.</summary>
    public Text? paintamount;
    /// <summary>Label beside the sedative button: darts left. Scene-set.</summary>
    public Text? sedanteamount;
    /// <summary>Label beside the poison button: poison shots left. Scene-set.</summary>
    public Text? venenoamount;
    /// <summary>Label beside the strong grenade button: strong grenades left. Scene-set.</summary>
    public Text? granadafuerteamount;
    /// <summary>Label beside the precision bomb button: precision bombs left. Scene-set.</summary>
    public Text? precisionamount;
    /// <summary>Label beside the lightning button: lightning strikes left. Scene-set.</summary>
    public Text? rayoamount;
    /// <summary>Label beside the multiple button: six-rocket salvos left. Scene-set.</summary>
    public Text? multipleamount;
    /// <summary>Panel button of the grenade, shown or hidden by <c>updateammo</c>. Scene-set.</summary>
    public Entity? botngranada;
    /// <summary>Panel button of the missile. Scene-set.</summary>
    public Entity? botnmissil;
    /// <summary>Panel button of napalm. Scene-set.</summary>
    public Entity? botnnapalm;
    /// <summary>Panel button of the radio-guided missile. Scene-set.</summary>
    public Entity? botnradiomissil;
    /// <summary>Panel button of the healing grenade. Scene-set.</summary>
    public Entity? botncuracion;
    /// <summary>Panel button of paint (the reinforcement call); hidden in a two-team match unless picked up. Scene-set.</summary>
    public Entity? botnpintura;
    /// <summary>Panel button of the sedative dart. Scene-set.</summary>
    public Entity? botnsedante;
    /// <summary>Panel button of the poison gas. Scene-set.</summary>
    public Entity? botnveneno;
    /// <summary>Panel button of the strong grenade. Scene-set.</summary>
    public Entity? botgranadaFuerte;
    /// <summary>Panel button of the precision bomb; hidden in a two-team match unless picked up. Scene-set.</summary>
    public Entity? botnprecision;
    /// <summary>Panel button of the lightning strike. Scene-set.</summary>
    public Entity? botnrayo;
    /// <summary>Panel button of the six-rocket salvo. Scene-set.</summary>
    public Entity? botnmultiple;

    /// <summary>When created: finds the turn system by the tag "turnos", unless the scene set it.</summary>
    public override void Awake() => scriptTurnos ??= FindWithTag(Tags.Turnos)?.GetComponent<SistemaTurnos>();

    /// <summary>Refreshes the panel for <paramref name="pig"/>: which buttons show and the count beside each; called by the turn system at each person-controlled turn and by a crate after a pickup.</summary>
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

    /// <summary>A pig's ammunition left for a crate index; 0 outside the weapons' range.</summary>
    public static int Contador(DisparoPlayer p, int i) => WeaponKinds.DeCaja(i)?.contador?.leer(p) ?? 0;

    /// <summary>Sets a pig's ammunition for a crate index; does nothing outside the weapons' range.</summary>
    public static void PonerContador(DisparoPlayer p, int i, int value) => WeaponKinds.DeCaja(i)?.contador?.poner(p, value);

    /// <summary>The picked-up flag of a weapon: a crate or the tutorial gave it to the pig.</summary>
    public static bool Recogido(DisparoPlayer p, int i) => WeaponKinds.DeCaja(i)?.recogida?.leer(p) ?? false;

    /// <summary>Marks a weapon, by crate index, as picked up by the pig, so the panel offers it whatever the rank.</summary>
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
