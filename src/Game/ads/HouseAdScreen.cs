/*
 * Turns an advert into a full-screen canvas, either a still card or a playing clip. Both entry
 * points read the language, fetch art for the screen height, and go through one shared helper that
 * makes the canvas, freezes game time and attaches the overlay component. They then lay out their
 * own pictures and texts and finish by giving the close button the selection. Nothing is kept here
 * between calls: the overlay holds the old time scale and the close callback, and its closing
 * undoes the freeze and destroys the canvas.
 */
using System.Numerics;
using Brambleton.Game.Content;
using Brambleton.Game.Content.Art;
using Brambleton.Game.Progress;
using Brambleton.Platform;

namespace Brambleton.Game.Ads;

/// <summary>
/// Builds the house adverts' screens over whatever scene is up: a canvas above everything that
/// takes every click, kept across scene loads until the player closes it.
/// </summary>
internal static class HouseAdScreen
{
    /// <summary>Above the game's own canvases and loading cards.</summary>
    public const int Orden = 5000;

    /// <summary>
    /// The alpha of 0.78 lets about a fifth of the scene show through around the card.
    /// </summary>
    private static readonly Color Velo = new(0.10f, 0.07f, 0.10f, 0.78f);
    private static readonly Color Tinta = Color.FromHex(0x3B2A1A);
    private static readonly Color Letra = Color.FromHex(0xFFFDF6);

    /// <summary>
    /// Returns as soon as the card is built; onClose runs later, from the overlay, after the time
    /// scale is back and the canvas has been given up for destruction.
    /// </summary>
    public static void ShowCard(HouseAdvertising house, HouseAdCard card, Action onClose)
    {
        var e = house.engine;
        int idioma = Idioma(e);
        // The height is floored at 360, so a window 240 high still asks for the art of a 360 one.
        var art = ArtLibrary.ForScreen(Math.Max(360, e.Screen.height));
        using var _ = e.Construct();
        var (root, overlay) = Overlay(e, "AnuncioIntersticial", onClose);

        var velo = UI.CreateImage(e, "Velo", root, Vector2.Zero, Vector2.Zero, Velo);
        velo.rectTransform.Stretch();
        var panel = UI.CreateImage(e, "Tarjeta", root, Vector2.Zero, new Vector2(920, 600), sprite: art.Get("ad.panel"));
        var foto = UI.CreateImage(e, "Imagen", panel.entity, new Vector2(0, 78), new Vector2(820, 330), sprite: art.Get(card.picture));
        // The card's picture keeps its own proportions inside the 820 by 330 box instead of being
        // stretched to it.
        foto.preserveAspect = true;
        foto.raycastTarget = false;
        var marca = UI.CreateText(e, "Marca", panel.entity, HouseAdCards.In(idioma, HouseAdCards.Badge), new Vector2(-250, 266), new Vector2(360, 32), 20, TextAnchor.MiddleLeft, Tinta.WithAlpha(0.7f));
        marca.horizontalOverflow = HorizontalWrapMode.Overflow;
        var titulo = UI.CreateText(e, "Titulo", panel.entity, HouseAdCards.In(idioma, card.title), new Vector2(0, -140), new Vector2(820, 70), 52, TextAnchor.MiddleCenter, Tinta);
        // Titles differ in length between cards and languages, so 52 is the size to start from and
        // a long one shrinks to its box.
        titulo.resizeTextForBestFit = true;
        UI.CreateText(e, "Lema", panel.entity, HouseAdCards.In(idioma, card.tagline), new Vector2(0, -204), new Vector2(780, 64), 26, TextAnchor.MiddleCenter, Tinta);
        UI.CreateText(e, "Pie", panel.entity, HouseAdCards.In(idioma, card.where), new Vector2(0, -256), new Vector2(600, 34), 22, TextAnchor.MiddleCenter, Tinta.WithAlpha(0.65f));
        // Offsets count from the panel's centre: 262 plus half of 76 is 300, exactly the top edge
        // of the 600-high panel.
        var cerrar = UI.CreateButton(e, "CerrarAnuncio", panel.entity, "", new Vector2(424, 262), new Vector2(76, 76), overlay.Cerrar, sprite: art.Get("ui.close"));
        TomarSeleccion(e, cerrar);
    }

    /// <summary>
    /// The two callbacks take separate routes: onEnd goes to the clip component and onClose to the
    /// overlay. The close button and Escape work from the first frame, so onClose alone does not
    /// mean the clip was watched to its end.
    /// </summary>
    public static void ShowClip(HouseAdvertising house, float seconds, Action onEnd, Action onClose)
    {
        var e = house.engine;
        int idioma = Idioma(e);
        var art = ArtLibrary.ForScreen(Math.Max(360, e.Screen.height));
        using var _ = e.Construct();
        var (root, overlay) = Overlay(e, "AnuncioVideo", onClose);

        // A solid base: the clip covers the game completely, to the last pixel of the edges.
        var base_ = UI.CreateImage(e, "Base", root, Vector2.Zero, Vector2.Zero, Color.FromHex(0x8FD3F5));
        base_.rectTransform.Stretch();
        var fondo = UI.CreateImage(e, "Fondo", root, Vector2.Zero, Vector2.Zero, sprite: art.Get("ad.video.backdrop"));
        fondo.rectTransform.Stretch();
        // The clip component sits on the canvas root beside the overlay, so closing destroys both
        // together. The rest of the method hands it the pieces it works with; a new piece must be
        // assigned here too.
        var clip = root.AddComponent<HouseVideoClip>();
        clip.duracion = seconds;
        clip.idioma = idioma;
        clip.alTerminar = onEnd;
        clip.cerdo = Actor("Cerdo", "ad.pig", new Vector2(-420, -150), 190).rectTransform;
        clip.jabali = Actor("Jabali", "ad.boar", new Vector2(420, -150), 190).rectTransform;
        clip.granada = Actor("Granada", "ad.grenade", Vector2.Zero, 60).rectTransform;
        // Placed 20 left of and 20 above the boar's spot at (420, -150), so the blast covers it.
        var boom = Actor("Explosion", "ad.boom", new Vector2(400, -130), 260);
        clip.explosion = boom.rectTransform;
        clip.explosionImagen = boom;

        var leyenda = UI.CreateText(e, "Leyenda", root, "", new Vector2(0, 230), new Vector2(1000, 90), 66, TextAnchor.MiddleCenter, Letra);
        leyenda.outline = true;
        leyenda.outlineColor = new Color(0.17f, 0.11f, 0.18f, 0.9f);
        leyenda.outlineDistance = 3f;
        clip.leyenda = leyenda;

        var aviso = UI.CreateText(e, "Aviso", root, HouseAdCards.In(idioma, HouseAdCards.GiftAhead), new Vector2(0, 58), new Vector2(900, 40), 28, TextAnchor.MiddleCenter, Letra, anchor: new Vector2(0.5f, 0));
        aviso.outline = true;
        aviso.outlineColor = new Color(0.17f, 0.11f, 0.18f, 0.9f);
        clip.aviso = aviso;

        var pista = UI.CreateImage(e, "Pista", root, new Vector2(0, 18), new Vector2(1180, 14), new Color(0.17f, 0.11f, 0.18f, 0.55f), anchor: new Vector2(0.5f, 0));
        pista.cornerRadius = 7;
        pista.raycastTarget = false;
        // A child of the track, stretched over it, so moving or resizing the track carries the bar
        // along.
        var barra = UI.CreateFilledImage(e, "Barra", pista.entity, Vector2.Zero, Vector2.Zero, Color.FromHex(0xF5C03A));
        barra.rectTransform.Stretch();
        barra.cornerRadius = 7;
        clip.barra = barra;

        // Anchored to the top-right corner, so both offsets are negative to bring it inward; the
        // close button below uses the top-left corner in the same way.
        var reloj = UI.CreateImage(e, "Cuenta", root, new Vector2(-74, -74), new Vector2(100, 100), sprite: art.Get("ad.countdown"), anchor: new Vector2(1, 1));
        reloj.raycastTarget = false;
        clip.cuenta = UI.CreateText(e, "Numero", reloj.entity, "", Vector2.Zero, new Vector2(90, 90), 44, TextAnchor.MiddleCenter, Tinta);
        var hecho = UI.CreateImage(e, "Hecho", reloj.entity, Vector2.Zero, new Vector2(84, 84), sprite: art.Get("ad.check"));
        hecho.raycastTarget = false;
        // Hidden at the start, in the same place as the number; the clip gets the entity, not the
        // image, so it can switch the whole mark on.
        hecho.entity.SetActive(false);
        clip.marcaHecho = hecho.entity;

        var cerrar = UI.CreateButton(e, "CerrarVideo", root, "", new Vector2(66, -66), new Vector2(80, 80), overlay.Cerrar, sprite: art.Get("ui.close"), anchor: new Vector2(0, 1));
        TomarSeleccion(e, cerrar);

        // Makes a square box of the given size, centred on the root by default, that keeps the
        // sprite's proportions and takes no clicks.
        Image Actor(string name, string sprite, Vector2 at, float size)
        {
            var img = UI.CreateImage(e, name, root, at, new Vector2(size, size), sprite: art.Get(sprite));
            img.preserveAspect = true;
            img.raycastTarget = false;
            return img;
        }
    }

    /// <summary>
    /// Shared first step of both screens. Each call freezes the game, so the caller must provide a
    /// way to reach the overlay's Cerrar, which restores time.
    /// </summary>
    private static (Entity root, HouseAdOverlay overlay) Overlay(Engine e, string name, Action onClose)
    {
        var canvas = UI.CreateCanvas(e, name, sortingOrder: Orden);
        canvas.blocksRaycasts = true;
        e.DontDestroyOnLoad(canvas.entity);
        var overlay = canvas.entity.AddComponent<HouseAdOverlay>();
        // Must be read before the scale is set to 0 below, or closing would restore 0 and leave
        // the game frozen. A game at 1 goes to 0 and back to 1; one already paused at 0 stays
        // paused after the advert.
        overlay.escalaPrevia = e.Time.timeScale;
        overlay.alCerrar = onClose;
        e.Time.timeScale = 0f;
        return (canvas.entity, overlay);
    }

    /// <summary>
    /// The close button takes the selection, so a screen's Enter key closes the advert rather
    /// than pressing again the control under it (a mission picked twice would load the next one).
    /// </summary>
    private static void TomarSeleccion(Engine e, Button cerrar) => e.EventSystem.SetSelectedGameObject(cerrar.entity);

    /// <summary>
    /// Falls back to 0, which HouseAdCards.In treats as English, when the scene has no tagged
    /// controller or it lacks the save component. It is read once per advert, while building.
    /// </summary>
    private static int Idioma(Engine e) =>
        e.FindWithTag(Tags.GameController)?.GetComponent<SAveManager>()?.idioma ?? 0;
}
