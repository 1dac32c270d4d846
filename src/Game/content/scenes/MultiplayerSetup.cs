using System.Numerics;
using System.Reflection;
using Brambleton.Game.Content.Art;
using Brambleton.Game.Multiplayer;
using Brambleton.Game.Progress;
using Brambleton.Platform;

namespace Brambleton.Game.Content.Scenes;

/// <summary>
/// The two-team match's own screens over the battlefield: the setup panel (a card per team with
/// its size, rank and four speciality counters, and the start button), the banner that names the
/// team in turn, and the result card that names the winner. Built after the turn system, since
/// the panel holds it from its first moment.
/// </summary>
public static class MultiplayerSetup
{
    /// <summary>Each visible label, English and Spanish side by side.</summary>
    public static readonly (string en, string es) Titulo = ("Two-team match", "Partida a dos equipos");
    public static readonly (string en, string es) Empezar = ("Start!", "¡A luchar!");
    public static readonly (string en, string es) Empate = ("Draw!", "¡Empate!");
    public static readonly (string en, string es) Salir = ("OK", "OK");
    public static readonly (string en, string es) Suelo = ("Ground that blasts carve", "Terreno destructible");

    /// <summary>A team's name.</summary>
    public static (string en, string es) Equipo(int n) => ($"Team {n}", $"Equipo {n}");

    /// <summary>A team's win.</summary>
    public static (string en, string es) Gana(int n) => ($"Team {n} wins!", $"¡Gana el equipo {n}!");

    /// <summary>
    /// One row of a team's card: its words, icon, its plus and minus operations for team 1 and
    /// for team 2 (each button is named after its operation), and the prefix of its digits.
    /// </summary>
    private sealed record Fila((string en, string es) texto, string icono,
        Func<ControlMultijugador, Action[]> sumar, Func<ControlMultijugador, Action[]> restar, string digitos, int desde);

    private static readonly Fila[] Filas =
    [
        new(("Pigs", "Cerdos"), "mp.icon.pigs", c => [c.SumarTeam1, c.SumarTeam2], c => [c.RestarTeam1, c.RestarTeam2], "t", 1),
        new(("Rank", "Rango"), "mp.icon.rank", c => [c.Sumarrangos1, c.Sumarrangos2], c => [c.Restarrangos1, c.Restarrangos2], "r", 0),
        new(("Medics", "Médicos"), "pig.gear.medic", c => [c.SumarMed1, c.SumarMed2], c => [c.RestarMed1, c.RestarMed2], "m", 0),
        new(("Technicians", "Técnicos"), "pig.gear.backpack", c => [c.SumarTech1, c.SumarTech2], c => [c.RestarTech1, c.RestarTech2], "th", 0),
        new(("Artillery", "Artillería"), "pig.gear.artillery", c => [c.SumarArt1, c.SumarArt2], c => [c.RestarArt1, c.RestarArt2], "a", 0),
        new(("Grenadiers", "Granaderos"), "pig.gear.grenadier", c => [c.SumarGra1, c.SumarGra2], c => [c.RestarGra1, c.RestarGra2], "e", 0),
    ];

    private const float FilaAlto = 66f;
    private const float PrimeraFila = 140f;
    private static readonly Color Letra = Color.FromHex(0xFFFDF6);
    private static readonly Color LetraOscura = Color.FromHex(0x3B2A1A);

    /// <summary>Team 1's colour on the screen (the art's blue).</summary>
    public static readonly Color Color1 = Color.FromHex(0x3C7BE0);
    /// <summary>Team 2's colour on the screen (the art's red).</summary>
    public static readonly Color Color2 = Color.FromHex(0xE03E36);

    /// <summary>The language of the progress record as the file holds it: true for Spanish. A missing or unreadable record is a new game, in English.</summary>
    public static bool Espanol(Engine e)
    {
        string path = e.Application.persistentDataPath + SaveFileNames.Progress;
        try
        {
            return File.Exists(path) && SaveFormat.DecodeProgress(SaveFiles.ReadAllBytes(path)).objt.idioma == 1;
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            return false;
        }
    }

    private static string T((string en, string es) w, bool es) => es ? w.es : w.en;

    /// <summary>The setup panel on its own canvas over everything, and its control.</summary>
    public static ControlMultijugador Build(Engine e, ArtLibrary art, bool es)
    {
        var canvas = UI.CreateCanvas(e, "CanvasMultijugador", sortingOrder: 60);
        // Dims the field and takes every press, so nothing under the panel is touched while it is up.
        var menu = UI.CreateImage(e, "MenuSeleccion", canvas.entity, Vector2.Zero, Vector2.Zero, new Color(0.08f, 0.06f, 0.12f, 0.55f));
        menu.rectTransform.Stretch();
        menu.raycastTarget = true;

        var titulo = UI.CreateText(e, "Titulo", menu.entity, T(Titulo, es), new Vector2(0, 312), new Vector2(900, 60), 44, TextAnchor.MiddleCenter, Letra);
        titulo.outline = true;
        titulo.outlineDistance = 2.5f;

        var control = e.CreateEntity("ControlMultijugador").AddComponent<ControlMultijugador>();
        control.MenuSeleccion = menu.entity;
        Tarjeta(e, art, menu.entity, control, 1, new Vector2(-292, 0), es);
        Tarjeta(e, art, menu.entity, control, 2, new Vector2(292, 0), es);

        UI.CreateButton(e, "BotonEmpezar", menu.entity, T(Empezar, es), new Vector2(0, -305), new Vector2(280, 84),
            control.CerrarMenu, sprite: art.Get("ui.button"), fontSize: 36).entity.GetComponentInChildren<Text>()!.color = Letra;
        Interruptor(e, art, menu.entity, control, es);
        return control;
    }

    /// <summary>The ground switch beside the start button, under team 1's card: its words, then the switch itself.</summary>
    private static void Interruptor(Engine e, ArtLibrary art, Entity parent, ControlMultijugador control, bool es)
    {
        var texto = UI.CreateText(e, "TextoSuelo", parent, T(Suelo, es), new Vector2(-425, -305), new Vector2(300, 50), 28, TextAnchor.MiddleRight, Letra);
        texto.outline = true;
        texto.outlineDistance = 2f;
        texto.resizeTextForBestFit = true;
        var boton = UI.CreateButton(e, nameof(ControlMultijugador.CambiarSuelo), parent, "", new Vector2(-215, -305), new Vector2(100, 56),
            control.CambiarSuelo, sprite: art.Get("mp.switch.on"));
        control.sueloSi = art.Get("mp.switch.on");
        control.sueloNo = art.Get("mp.switch.off");
        control.interruptorSuelo = boton.entity.GetComponent<Image>();
        control.Visualizacion();
    }

    /// <summary>One team's card: its name on the coloured band, then a row per counter.</summary>
    private static void Tarjeta(Engine e, ArtLibrary art, Entity parent, ControlMultijugador control, int n, Vector2 pos, bool es)
    {
        var card = UI.CreateImage(e, $"Equipo{n}", parent, pos, new Vector2(560, 500), sprite: art.Get($"mp.card.team{n}"));
        var nombre = UI.CreateText(e, "Nombre", card.entity, T(Equipo(n), es), new Vector2(0, 211), new Vector2(500, 60), 40, TextAnchor.MiddleCenter, Letra);
        nombre.outline = true;
        nombre.outlineDistance = 2f;
        var menos = art.Get($"mp.minus.team{n}");
        var mas = art.Get($"mp.plus.team{n}");
        var pozo = art.Get("mp.well");
        for (int i = 0; i < Filas.Length; i++)
        {
            var f = Filas[i];
            float y = PrimeraFila - i * FilaAlto;
            var icono = UI.CreateImage(e, $"Icono{f.digitos}{n}", card.entity, new Vector2(-225, y), new Vector2(54, 54), sprite: art.Get(f.icono));
            icono.preserveAspect = true;
            icono.raycastTarget = false;
            UI.CreateText(e, $"Texto{f.digitos}{n}", card.entity, T(f.texto, es), new Vector2(-70, y), new Vector2(230, 50), 30, TextAnchor.MiddleLeft, LetraOscura)
                .resizeTextForBestFit = true;
            var restar = f.restar(control)[n - 1];
            var sumar = f.sumar(control)[n - 1];
            UI.CreateButton(e, restar.Method.Name, card.entity, "", new Vector2(110, y), new Vector2(58, 58), restar, sprite: menos);
            var well = UI.CreateImage(e, $"Pozo{f.digitos}{n}", card.entity, new Vector2(175, y), new Vector2(68, 60), sprite: pozo);
            well.raycastTarget = false;
            UI.CreateButton(e, sumar.Method.Name, card.entity, "", new Vector2(240, y), new Vector2(58, 58), sumar, sprite: mas);
            for (int v = f.desde; v <= MultiplayerArt.MaxDigit; v++)
            {
                string campo = $"{f.digitos}{n}_{v}";
                var digit = UI.CreateImage(e, campo, well.entity, new Vector2(0, 1), new Vector2(38, 47), sprite: art.Get($"mp.digit.{v}"));
                digit.raycastTarget = false;
                digit.entity.SetActive(false);
                DigitField(campo).SetValue(control, digit.entity);
            }
        }
    }

    // The 58 digit fields are named by counter and value, so they are set by that name.
    private static FieldInfo DigitField(string nombre) => typeof(ControlMultijugador).GetField(nombre)
        ?? throw new InvalidOperationException($"the setup panel has no digit {nombre}");

    /// <summary>The banner of each team, the middle of the screen's top third, hidden until a turn is given.</summary>
    public static CartelTurno Cartel(Engine e, ArtLibrary art, bool es)
    {
        var canvas = UI.CreateCanvas(e, "CanvasCartel", sortingOrder: 40);
        var cartel = canvas.entity.AddComponent<CartelTurno>();
        cartel.cartel1 = Banner(1);
        cartel.cartel2 = Banner(2);
        return cartel;

        Entity Banner(int n)
        {
            var b = UI.CreateImage(e, $"CartelEquipo{n}", canvas.entity, new Vector2(0, 190), new Vector2(540, 120), sprite: art.Get($"mp.banner.team{n}"));
            b.raycastTarget = false;
            var t = UI.CreateText(e, "Texto", b.entity, T(Equipo(n), es), new Vector2(0, 4), new Vector2(400, 70), 46, TextAnchor.MiddleCenter, Letra);
            t.outline = true;
            t.outlineDistance = 2.5f;
            return b.entity;
        }
    }

    /// <summary>The result card of a match on the battle's canvas: the trophy banner and the winner's line, and the way out.</summary>
    public static Entity Resultado(Engine e, ArtLibrary art, Entity canvas, Action salir, bool es)
    {
        var panel = UI.CreateImage(e, "ResultadoEquipos", canvas, new Vector2(0, 20), new Vector2(640, 460), sprite: art.Get("ui.result.panel"));
        panel.raycastTarget = true;
        var banner = UI.CreateImage(e, "Trofeo", panel.entity, new Vector2(0, 70), new Vector2(520, 200), sprite: art.Get("ui.result.victory"));
        banner.preserveAspect = true;
        banner.raycastTarget = false;
        var r = panel.entity.AddComponent<ResultadoEquipos>();
        r.gana1 = Linea("Gana1", T(Gana(1), es), Color1);
        r.gana2 = Linea("Gana2", T(Gana(2), es), Color2);
        r.empate = Linea("Empate", T(Empate, es), Color.FromHex(0xA87BDE));
        var ok = UI.CreateButton(e, "Continuar", panel.entity, T(Salir, es), new Vector2(0, -160), new Vector2(200, 68), salir, sprite: art.Get("ui.button"), fontSize: 30);
        ok.entity.GetComponentInChildren<Text>()!.color = Letra;
        panel.entity.SetActive(false);
        return panel.entity;

        Entity Linea(string name, string texto, Color col)
        {
            var t = UI.CreateText(e, name, panel.entity, texto, new Vector2(0, -76), new Vector2(580, 64), 46, TextAnchor.MiddleCenter, col);
            t.outline = true;
            t.outlineColor = new Color(1f, 0.99f, 0.95f, 0.95f);
            t.outlineDistance = 3f;
            t.entity.SetActive(false);
            return t.entity;
        }
    }
}
