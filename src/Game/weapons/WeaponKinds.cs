using Brambleton.Game.Characters;
using Brambleton.Game.Controls;
using Brambleton.Game.Player;
using Brambleton.Platform;

namespace Brambleton.Game.Weapons;

/// <summary>How a weapon leaves the pig once the aim is released.</summary>
public enum EstiloDisparo
{
    /// <summary>Thrown from the hand with the drag's strength.</summary>
    Lanzar,
    /// <summary>Thrown, then blown up with the detonate button.</summary>
    LanzarDetonada,
    /// <summary>One missile from the launcher at a fixed impulse.</summary>
    Lanzador,
    /// <summary>One missile from the launcher, steered with the up and down buttons.</summary>
    LanzadorGuiado,
    /// <summary>Six rockets from the launcher at once, with the drag's strength.</summary>
    LanzadorSeis,
    /// <summary>Placed with the sight; the sight's drop button fires it.</summary>
    Mira,
}

/// <summary>A field of <typeparamref name="TObjeto"/> to read and write, for the weapon table.</summary>
/// <param name="leer">Reads the field's value from an object.</param>
/// <param name="poner">Writes a value into the field of an object.</param>
public readonly record struct Campo<TObjeto, TValor>(Func<TObjeto, TValor> leer, Action<TObjeto, TValor> poner);

/// <summary>
/// One weapon kind and everything about it that the menu, the panel, the crates and the fire path
/// look up. The pig's and the panel's fields keep their own names; the row points at them.
/// </summary>
public sealed record WeaponKind
{
    /// <summary>The name of its selection flag on the pig; also what the selection log line says.</summary>
    public required string nombre { get; init; }
    /// <summary>The weapon's name as the player reads it, English then Spanish.</summary>
    public required (string en, string es) titulo { get; init; }
    /// <summary>How it leaves the pig once the aim is released.</summary>
    public required EstiloDisparo estilo { get; init; }
    /// <summary>The <see cref="Envios.municion"/> that gives it; none for the stone.</summary>
    public int? caja { get; init; }
    /// <summary>Its selection flag on the pig: set by the menu choice, cleared after the shot.</summary>
    public required Campo<DisparoPlayer, bool> bandera { get; init; }
    /// <summary>Ammunition on the pig; none for the unlimited stone.</summary>
    public Campo<DisparoPlayer, int>? contador { get; init; }
    /// <summary>Set when a crate (or the tutorial) gave it: the panel then offers it whatever the rank.</summary>
    public Campo<DisparoPlayer, bool>? recogida { get; init; }
    /// <summary>The shot template on the pig.</summary>
    public required Campo<DisparoPlayer, Template?> plantilla { get; init; }
    /// <summary>The pig's template field by name; the art table keys the shot's picture by it.</summary>
    public required string campoPlantilla { get; init; }
    /// <summary>The pig's launch operation, called 0.2 s after a throw's release; throws only.</summary>
    public string? tiro { get; init; }
    /// <summary>The <see cref="Botones"/> operation the menu button calls.</summary>
    public required string accion { get; init; }
    /// <summary>The held object to show; null for the launcher kinds, which put the launcher on the shoulder.</summary>
    public Action<ScriptCerdo>? sujeta { get; init; }
    /// <summary>The choice only ever serves side one's pig in turn.</summary>
    public bool soloJugadores { get; init; }
    /// <summary>Its button on the ammunition panel; none for the stone.</summary>
    public Campo<AmmoAdmin, Entity?>? botonPanel { get; init; }
    /// <summary>Its number label on the ammunition panel; none for the stone.</summary>
    public Campo<AmmoAdmin, Text?>? cifra { get; init; }
    /// <summary>The pickup effect the crate spawns.</summary>
    public Campo<Envios, Template?>? efecto { get; init; }
    /// <summary>Name of its button in the weapon menu (also its button on the ammunition panel).</summary>
    public required string boton { get; init; }
    /// <summary>Art stem: the menu tile "ui.weapon.{arte}" and the crate pickup "pickup.{arte}".</summary>
    public required string arte { get; init; }

    /// <summary>Thrown from the hand, with or without the detonate button.</summary>
    public bool esLanzamiento => estilo is EstiloDisparo.Lanzar or EstiloDisparo.LanzarDetonada;
    /// <summary>Fired from the launcher on the shoulder.</summary>
    public bool esLanzador => estilo is EstiloDisparo.Lanzador or EstiloDisparo.LanzadorGuiado or EstiloDisparo.LanzadorSeis;
    /// <summary>Placed with the sight instead of thrown.</summary>
    public bool esMira => estilo == EstiloDisparo.Mira;

    /// <summary>Art key of its tile in the weapon menu.</summary>
    public string arteBoton => $"ui.weapon.{arte}";
    /// <summary>Art key of its crate pickup effect; none for the stone.</summary>
    public string? arteRecogida => caja is null ? null : $"pickup.{arte}";
    /// <summary>Key of the shot's picture in the art table.</summary>
    public string claveArte => $"DisparoPlayer.{campoPlantilla}";

    /// <summary>
    /// The pig's sound field played as it leaves (the sound table's "DisparoPlayer" row): the throw
    /// for the hand kinds, the launch for the launcher; none for the sight, whose strike has its own.
    /// </summary>
    public string? sonidoDisparo => estilo switch
    {
        EstiloDisparo.Lanzar or EstiloDisparo.LanzarDetonada => nameof(DisparoPlayer.disparoManual),
        EstiloDisparo.Mira => null,
        _ => nameof(DisparoPlayer.shootSound),
    };

    /// <summary>Whether the pig may fire it: the stone always, the others while ammunition lasts.</summary>
    public bool conMunicion(DisparoPlayer p) => contador is not { } c || c.leer(p) > 0;

    /// <summary>After a shot: the flag is cleared, one unit is spent and the stone is in hand again.</summary>
    public void pagar(DisparoPlayer p)
    {
        bandera.poner(p, false);
        if (contador is { } c) c.poner(p, c.leer(p) - 1);
        WeaponKinds.Piedra.bandera.poner(p, true);
    }

    /// <summary>The menu button's action on <paramref name="b"/>.</summary>
    public Action accionDe(Botones b) => (Action)Delegate.CreateDelegate(typeof(Action), b, typeof(Botones).GetMethod(accion, Type.EmptyTypes)!);

    /// <summary>Its <c>nombre</c>, for log lines.</summary>
    public override string ToString() => nombre;
}

/// <summary>
/// The thirteen weapon kinds, once each, in menu order. The crate indices follow the same order,
/// so the panel and the crates can index <see cref="ConCaja"/> by crate index.
/// </summary>
public static class WeaponKinds
{
    /// <summary>The stone: thrown, unlimited, in no crate.</summary>
    public static readonly WeaponKind Piedra = new()
    {
        nombre = nameof(DisparoPlayer.Piedra),
        titulo = ("Stone", "Piedra"),
        estilo = EstiloDisparo.Lanzar,
        bandera = new(p => p.Piedra, (p, v) => p.Piedra = v),
        plantilla = new(p => p.piedra, (p, v) => p.piedra = v),
        campoPlantilla = nameof(DisparoPlayer.piedra),
        tiro = nameof(DisparoPlayer.TiroBellota),
        accion = nameof(Botones.SetPiedra),
        sujeta = sc => sc.BellotaSeleccion = true,
        boton = "BotonPiedra",
        arte = "stone",
    };

    /// <summary>The grenade: thrown, then blown up with the detonate button; crate index 0.</summary>
    public static readonly WeaponKind Granada = new()
    {
        nombre = nameof(DisparoPlayer.Granada),
        titulo = ("Grenade", "Granada"),
        estilo = EstiloDisparo.LanzarDetonada,
        caja = 0,
        bandera = new(p => p.Granada, (p, v) => p.Granada = v),
        contador = new(p => p.grenadeamount, (p, v) => p.grenadeamount = v),
        recogida = new(p => p.GranadaRecogidas, (p, v) => p.GranadaRecogidas = v),
        plantilla = new(p => p.granada, (p, v) => p.granada = v),
        campoPlantilla = nameof(DisparoPlayer.granada),
        tiro = nameof(DisparoPlayer.TiroGranada),
        accion = nameof(Botones.SetGranada),
        sujeta = sc => sc.GranadaSeleccion = true,
        botonPanel = new(a => a.botngranada, (a, v) => a.botngranada = v),
        cifra = new(a => a.grenadeamount, (a, v) => a.grenadeamount = v),
        efecto = new(c => c.Granada, (c, v) => c.Granada = v),
        boton = "BotonGranada",
        arte = "grenade",
    };

    /// <summary>The precision bomb: thrown, its gas spoils enemies' aim; crate index 1; side one only.</summary>
    public static readonly WeaponKind Precision = new()
    {
        nombre = nameof(DisparoPlayer.Precision),
        titulo = ("Precision bomb", "Bomba precisa"),
        estilo = EstiloDisparo.Lanzar,
        caja = 1,
        bandera = new(p => p.Precision, (p, v) => p.Precision = v),
        contador = new(p => p.precisionamount, (p, v) => p.precisionamount = v),
        recogida = new(p => p.GranadaPrecisionRecogida, (p, v) => p.GranadaPrecisionRecogida = v),
        plantilla = new(p => p.precision, (p, v) => p.precision = v),
        campoPlantilla = nameof(DisparoPlayer.precision),
        tiro = nameof(DisparoPlayer.TiroPrecision),
        accion = nameof(Botones.SetPrecision),
        sujeta = sc => sc.GranadaPrecisionSeleccion = true,
        soloJugadores = true,
        botonPanel = new(a => a.botnprecision, (a, v) => a.botnprecision = v),
        cifra = new(a => a.precisionamount, (a, v) => a.precisionamount = v),
        efecto = new(c => c.Precision, (c, v) => c.Precision = v),
        boton = "BotonPrecision",
        arte = "precision",
    };

    /// <summary>The lightning strike: called down with the sight; crate index 2.</summary>
    public static readonly WeaponKind Rayo = new()
    {
        nombre = nameof(DisparoPlayer.Rayo),
        titulo = ("Lightning", "Rayo"),
        estilo = EstiloDisparo.Mira,
        caja = 2,
        bandera = new(p => p.Rayo, (p, v) => p.Rayo = v),
        contador = new(p => p.rayoamount, (p, v) => p.rayoamount = v),
        recogida = new(p => p.RayoReocida, (p, v) => p.RayoReocida = v),
        plantilla = new(p => p.rayo, (p, v) => p.rayo = v),
        campoPlantilla = nameof(DisparoPlayer.rayo),
        accion = nameof(Botones.SetRayo),
        sujeta = sc => sc.ControlSeleccion = true,
        botonPanel = new(a => a.botnrayo, (a, v) => a.botnrayo = v),
        cifra = new(a => a.rayoamount, (a, v) => a.rayoamount = v),
        efecto = new(c => c.Rayo, (c, v) => c.Rayo = v),
        boton = "BotonRayo",
        arte = "lightning",
    };

    /// <summary>The poison gas: thrown, it poisons every pig that walks in; crate index 3.</summary>
    public static readonly WeaponKind Veneno = new()
    {
        nombre = nameof(DisparoPlayer.Veneno),
        titulo = ("Poison", "Veneno"),
        estilo = EstiloDisparo.Lanzar,
        caja = 3,
        bandera = new(p => p.Veneno, (p, v) => p.Veneno = v),
        contador = new(p => p.venenoamount, (p, v) => p.venenoamount = v),
        recogida = new(p => p.VenenoRecogido, (p, v) => p.VenenoRecogido = v),
        plantilla = new(p => p.veneno, (p, v) => p.veneno = v),
        campoPlantilla = nameof(DisparoPlayer.veneno),
        tiro = nameof(DisparoPlayer.TiroVeneno),
        accion = nameof(Botones.SetVeneno),
        sujeta = sc => sc.VenenoSeleccion = true,
        botonPanel = new(a => a.botnveneno, (a, v) => a.botnveneno = v),
        cifra = new(a => a.venenoamount, (a, v) => a.venenoamount = v),
        efecto = new(c => c.Veneno, (c, v) => c.Veneno = v),
        boton = "BotonVeneno",
        arte = "poison",
    };

    /// <summary>The strong grenade: thrown, then detonated into a big blast; crate index 4.</summary>
    public static readonly WeaponKind GranadaFuerte = new()
    {
        nombre = nameof(DisparoPlayer.GranadaFuerte),
        titulo = ("Big grenade", "Granada fuerte"),
        estilo = EstiloDisparo.LanzarDetonada,
        caja = 4,
        bandera = new(p => p.GranadaFuerte, (p, v) => p.GranadaFuerte = v),
        contador = new(p => p.granadafuerteamount, (p, v) => p.granadafuerteamount = v),
        recogida = new(p => p.GranadaFuerteRecogida, (p, v) => p.GranadaFuerteRecogida = v),
        plantilla = new(p => p.granadaFuerte, (p, v) => p.granadaFuerte = v),
        campoPlantilla = nameof(DisparoPlayer.granadaFuerte),
        tiro = nameof(DisparoPlayer.TiroGranadaFuerte),
        accion = nameof(Botones.SetGranadaFuerte),
        sujeta = sc => sc.GranadaSeleccion = true,
        botonPanel = new(a => a.botgranadaFuerte, (a, v) => a.botgranadaFuerte = v),
        cifra = new(a => a.granadafuerteamount, (a, v) => a.granadafuerteamount = v),
        efecto = new(c => c.GranExpl, (c, v) => c.GranExpl = v),
        boton = "BotonGranadaFuerte",
        arte = "strong",
    };

    /// <summary>The sedative dart: thrown, it puts the pig it hits to sleep; crate index 5.</summary>
    public static readonly WeaponKind Sedante = new()
    {
        nombre = nameof(DisparoPlayer.Sedante),
        titulo = ("Sedative", "Sedante"),
        estilo = EstiloDisparo.Lanzar,
        caja = 5,
        bandera = new(p => p.Sedante, (p, v) => p.Sedante = v),
        contador = new(p => p.sedanteamount, (p, v) => p.sedanteamount = v),
        recogida = new(p => p.SedanteRecogida, (p, v) => p.SedanteRecogida = v),
        plantilla = new(p => p.sedante, (p, v) => p.sedante = v),
        campoPlantilla = nameof(DisparoPlayer.sedante),
        tiro = nameof(DisparoPlayer.TiroSedante),
        accion = nameof(Botones.SetSedante),
        sujeta = sc => sc.SedanteSeleccion = true,
        botonPanel = new(a => a.botnsedante, (a, v) => a.botnsedante = v),
        cifra = new(a => a.sedanteamount, (a, v) => a.sedanteamount = v),
        efecto = new(c => c.Sedante, (c, v) => c.Sedante = v),
        boton = "BotonSedante",
        arte = "sedative",
    };

    /// <summary>The missile: one from the launcher at a fixed impulse; crate index 6.</summary>
    public static readonly WeaponKind Misil = new()
    {
        nombre = nameof(DisparoPlayer.Misil),
        titulo = ("Missile", "Misil"),
        estilo = EstiloDisparo.Lanzador,
        caja = 6,
        bandera = new(p => p.Misil, (p, v) => p.Misil = v),
        contador = new(p => p.missilamount, (p, v) => p.missilamount = v),
        recogida = new(p => p.MisilRecogido, (p, v) => p.MisilRecogido = v),
        plantilla = new(p => p.misil, (p, v) => p.misil = v),
        campoPlantilla = nameof(DisparoPlayer.misil),
        accion = nameof(Botones.SetMisil),
        botonPanel = new(a => a.botnmissil, (a, v) => a.botnmissil = v),
        cifra = new(a => a.missilamount, (a, v) => a.missilamount = v),
        efecto = new(c => c.Misil, (c, v) => c.Misil = v),
        boton = "BotonMisil",
        arte = "missile",
    };

    /// <summary>The radio-guided missile: launched, then steered with two buttons; crate index 7.</summary>
    public static readonly WeaponKind RadioMisil = new()
    {
        nombre = nameof(DisparoPlayer.RadioMisil),
        titulo = ("Radio missile", "Misil guiado"),
        estilo = EstiloDisparo.LanzadorGuiado,
        caja = 7,
        bandera = new(p => p.RadioMisil, (p, v) => p.RadioMisil = v),
        contador = new(p => p.radiomissilamount, (p, v) => p.radiomissilamount = v),
        recogida = new(p => p.RadioMisilRecogido, (p, v) => p.RadioMisilRecogido = v),
        plantilla = new(p => p.radiomisil, (p, v) => p.radiomisil = v),
        campoPlantilla = nameof(DisparoPlayer.radiomisil),
        accion = nameof(Botones.SetRadioMisil),
        botonPanel = new(a => a.botnradiomissil, (a, v) => a.botnradiomissil = v),
        cifra = new(a => a.radiomisslamount, (a, v) => a.radiomisslamount = v),
        efecto = new(c => c.RadioMisil, (c, v) => c.RadioMisil = v),
        boton = "BotonRadioMisil",
        arte = "radiomissile",
    };

    /// <summary>Napalm: thrown, then detonated into burning drops; crate index 8.</summary>
    public static readonly WeaponKind Napal = new()
    {
        nombre = nameof(DisparoPlayer.Napal),
        titulo = ("Napalm", "Napalm"),
        estilo = EstiloDisparo.LanzarDetonada,
        caja = 8,
        bandera = new(p => p.Napal, (p, v) => p.Napal = v),
        contador = new(p => p.napalmamount, (p, v) => p.napalmamount = v),
        recogida = new(p => p.NapalRecogido, (p, v) => p.NapalRecogido = v),
        plantilla = new(p => p.napal, (p, v) => p.napal = v),
        campoPlantilla = nameof(DisparoPlayer.napal),
        tiro = nameof(DisparoPlayer.TiroNapal),
        accion = nameof(Botones.SetNapal),
        sujeta = sc => sc.GranadaSeleccion = true,
        botonPanel = new(a => a.botnnapalm, (a, v) => a.botnnapalm = v),
        cifra = new(a => a.napalmamount, (a, v) => a.napalmamount = v),
        efecto = new(c => c.Napal, (c, v) => c.Napal = v),
        boton = "BotonNapal",
        arte = "napalm",
    };

    /// <summary>The healing grenade: thrown, then detonated into healing pieces; crate index 9.</summary>
    public static readonly WeaponKind Sanacion = new()
    {
        nombre = nameof(DisparoPlayer.Sanacion),
        titulo = ("Healing", "Curación"),
        estilo = EstiloDisparo.LanzarDetonada,
        caja = 9,
        bandera = new(p => p.Sanacion, (p, v) => p.Sanacion = v),
        contador = new(p => p.curacionamount, (p, v) => p.curacionamount = v),
        recogida = new(p => p.GranadaCurativaRecogida, (p, v) => p.GranadaCurativaRecogida = v),
        plantilla = new(p => p.sanacion, (p, v) => p.sanacion = v),
        campoPlantilla = nameof(DisparoPlayer.sanacion),
        tiro = nameof(DisparoPlayer.TiroGranadaCurativa),
        accion = nameof(Botones.SetCuracion),
        sujeta = sc => sc.GranadaCurativaSeleccion = true,
        botonPanel = new(a => a.botncuracion, (a, v) => a.botncuracion = v),
        cifra = new(a => a.curacionamount, (a, v) => a.curacionamount = v),
        efecto = new(c => c.Curativa, (c, v) => c.Curativa = v),
        boton = "BotonCuracion",
        arte = "healing",
    };

    /// <summary>Paint: calls a reinforcement pig in through the sight; crate index 10; side one only.</summary>
    public static readonly WeaponKind Pintura = new()
    {
        nombre = nameof(DisparoPlayer.Pintura),
        titulo = ("Paintball", "Pintura"),
        estilo = EstiloDisparo.Mira,
        caja = 10,
        bandera = new(p => p.Pintura, (p, v) => p.Pintura = v),
        contador = new(p => p.paintamount, (p, v) => p.paintamount = v),
        recogida = new(p => p.RefuerzosRecogidos, (p, v) => p.RefuerzosRecogidos = v),
        plantilla = new(p => p.pintura, (p, v) => p.pintura = v),
        campoPlantilla = nameof(DisparoPlayer.pintura),
        accion = nameof(Botones.SetPintura),
        sujeta = sc => sc.ControlSeleccion = true,
        soloJugadores = true,
        botonPanel = new(a => a.botnpintura, (a, v) => a.botnpintura = v),
        cifra = new(a => a.paintamount, (a, v) => a.paintamount = v),
        efecto = new(c => c.Refuerzos, (c, v) => c.Refuerzos = v),
        boton = "BotonPintura",
        arte = "paint",
    };

    /// <summary>Six rockets from the launcher at once; crate index 11.</summary>
    public static readonly WeaponKind Multiple = new()
    {
        nombre = nameof(DisparoPlayer.Multiple),
        titulo = ("Rocket salvo", "Salva"),
        estilo = EstiloDisparo.LanzadorSeis,
        caja = 11,
        bandera = new(p => p.Multiple, (p, v) => p.Multiple = v),
        contador = new(p => p.multipleamount, (p, v) => p.multipleamount = v),
        recogida = new(p => p.MultipleRecogida, (p, v) => p.MultipleRecogida = v),
        plantilla = new(p => p.multiple, (p, v) => p.multiple = v),
        campoPlantilla = nameof(DisparoPlayer.multiple),
        accion = nameof(Botones.SetMultiple),
        botonPanel = new(a => a.botnmultiple, (a, v) => a.botnmultiple = v),
        cifra = new(a => a.multipleamount, (a, v) => a.multipleamount = v),
        efecto = new(c => c.Multiple, (c, v) => c.Multiple = v),
        boton = "BotonMultiple",
        arte = "multiple",
    };

    /// <summary>All thirteen, in menu order.</summary>
    public static readonly IReadOnlyList<WeaponKind> All =
        [Piedra, Granada, Precision, Rayo, Veneno, GranadaFuerte, Sedante, Misil, RadioMisil, Napal, Sanacion, Pintura, Multiple];

    /// <summary>The kinds a crate can hold, indexed by crate index.</summary>
    public static readonly IReadOnlyList<WeaponKind> ConCaja = PorCaja();

    /// <summary>The kind of a crate index; null outside the weapons' range (the skins).</summary>
    public static WeaponKind? DeCaja(int i) => i >= 0 && i < ConCaja.Count ? ConCaja[i] : null;

    /// <summary>
    /// The weapon in the pig's hand: the first kind whose flag is set (exactly one is, as the menu
    /// sets them); null when none is.
    /// </summary>
    public static WeaponKind? EnMano(DisparoPlayer p)
    {
        foreach (var k in All)
            if (k.bandera.leer(p)) return k;
        return null;
    }

    /// <summary>Whether any kind with a set flag on the pig matches <paramref name="estilo"/>.</summary>
    public static bool Alguna(DisparoPlayer p, Func<WeaponKind, bool> estilo)
    {
        foreach (var k in All)
            if (estilo(k) && k.bandera.leer(p)) return true;
        return false;
    }

    private static WeaponKind[] PorCaja()
    {
        var conCaja = All.Where(k => k.caja is not null).OrderBy(k => k.caja).ToArray();
        for (int i = 0; i < conCaja.Length; i++)
            if (conCaja[i].caja != i) throw new InvalidOperationException($"weapon table: crate indices must run 0 to {conCaja.Length - 1} without a gap; {conCaja[i]} has {conCaja[i].caja}");
        return conCaja;
    }
}
