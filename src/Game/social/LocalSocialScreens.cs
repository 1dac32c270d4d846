/*
 * Builds the modal dialogs of the local social network: log in, share a post, send a request,
 * invite friends. Each public method gets the common shell from Dialog (canvas, veil, panel,
 * title, two buttons), adds its own rows to the panel and returns the SocialDialog, whose alCerrar
 * the caller sets to learn the answer. Only Login also fills campo and puedeAceptar, so the others
 * confirm without a check.
 */
using System.Numerics;
using Brambleton.Game.Content.Art;
using Brambleton.Platform;
using static Brambleton.Game.Social.LocalSocialWords;

namespace Brambleton.Game.Social;

/// <summary>The local network's dialogs: a veil over the game, a panel, the content and two buttons.</summary>
internal static class LocalSocialScreens
{
    /// <summary>
    /// Dialogs share this one sorting order, which puts them above any canvas with a lower one.
    /// </summary>
    public const int Orden = 5000;
    private static readonly Color Velo = new(0.10f, 0.07f, 0.10f, 0.72f);
    private static readonly Color Tinta = Color.FromHex(0x3B2A1A);
    private static readonly Color Enlace = Color.FromHex(0x2F5BBF);
    private static readonly Color Si = Color.FromHex(0x6DBE45), No = Color.FromHex(0xC4CAD4);
    /// <summary>
    /// Height of both buttons' centres, measured from the panel's centre. At 72 high they span -279
    /// to -207 in a panel that ends at -310, so content rows must end above -207.
    /// </summary>
    private const float Botones = -243f;

    public static SocialDialog Login(Engine e, int idioma, string perfil, IReadOnlyList<string> permisos)
    {
        var (d, panel, art) = Dialog(e, "DialogoLogin", In(idioma, LoginTitle), In(idioma, LoginButton), idioma);
        var avatar = UI.CreateImage(e, "Avatar", panel, new Vector2(0, 160), new Vector2(110, 110), sprite: art.Get("social.avatar"));
        avatar.preserveAspect = true;
        Line(e, panel, "Cuerpo", In(idioma, LoginBody), 78, 28);
        // A frame round the field so it reads as a place to type on the cream panel.
        var marco = UI.CreateImage(e, "Marco", panel, new Vector2(0, -6), new Vector2(532, 82), Color.FromHex(0xE0B77A));
        marco.cornerRadius = 18;
        // The frame is 6 units larger than the field on each side; it takes no clicks, so it
        // cannot get in the way of the field.
        marco.raycastTarget = false;
        var campo = UI.CreateInputField(e, "CampoPerfil", panel, new Vector2(0, -6), new Vector2(520, 70), In(idioma, LoginPlaceholder),
            characterLimit: 20, validation: InputField.CharacterValidation.Alphanumeric, fontSize: 32);
        campo.text = perfil;
        // SocialDialog copies this field into texto just before destroying the dialog; without it
        // texto would come back empty.
        d.campo = campo;
        Line(e, panel, "Permisos", In(idioma, LoginAsks), -82, 22, Tinta.WithAlpha(0.7f));
        var aviso = Line(e, panel, "Aviso", In(idioma, NeedName), -130, 26, Color.FromHex(0xC0392B));
        aviso.entity.SetActive(false);
        // Runs at each attempt to confirm, by button or Enter, but not on cancel. A blank name
        // trims to length 0, which shows the warning and keeps the dialog open.
        d.puedeAceptar = () =>
        {
            bool ok = campo.text.Trim().Length > 0;
            aviso.entity.SetActive(!ok);
            return ok;
        };
        return d;
    }

    public static SocialDialog Share(Engine e, int idioma, string quien, SharePost post)
    {
        var (d, panel, art) = Dialog(e, "DialogoCompartir", In(idioma, ShareTitle), In(idioma, Post), idioma);
        var avatar = UI.CreateImage(e, "Avatar", panel, new Vector2(-330, 190), new Vector2(64, 64), sprite: art.Get("social.avatar"));
        avatar.preserveAspect = true;
        var nombre = UI.CreateText(e, "Autor", panel, quien, new Vector2(-286, 190), new Vector2(500, 44), 30, TextAnchor.MiddleLeft, Tinta);
        // With the pivot on the left edge, x = -286 is where the name starts, 12 units right of
        // the avatar, which ends at -298.
        nombre.rectTransform.pivot = new Vector2(0, 0.5f);
        var foto = UI.CreateImage(e, "Imagen", panel, new Vector2(0, 52), new Vector2(485, 210), sprite: art.Get("social.post.picture"));
        foto.preserveAspect = true;
        Line(e, panel, "TituloPost", post.title, -84, 32);
        Line(e, panel, "Descripcion", post.description, -119, 26);
        Line(e, panel, "Enlace", post.contentLink.ToString(), -150, 22, Enlace);
        // The lowest row: 28.5 high, it ends near -195, just clear of the buttons' top at -207.
        Line(e, panel, "Nota", In(idioma, Copied), -181, 19, Tinta.WithAlpha(0.65f));
        return d;
    }

    public static SocialDialog Request(Engine e, int idioma, string title, string message, string to)
    {
        var (d, panel, art) = Dialog(e, "DialogoSolicitud", In(idioma, RequestTitle), In(idioma, Send), idioma);
        var foto = UI.CreateImage(e, "Imagen", panel, new Vector2(0, 70), new Vector2(420, 182), sprite: art.Get("social.post.picture"));
        foto.preserveAspect = true;
        Line(e, panel, "Titulo", title, -62, 34);
        Line(e, panel, "Mensaje", message, -102, 28);
        Line(e, panel, "Para", $"{In(idioma, To)}: {to}", -150, 24, Tinta.WithAlpha(0.75f));
        return d;
    }

    public static SocialDialog Invite(Engine e, int idioma, Uri link)
    {
        var (d, panel, art) = Dialog(e, "DialogoInvitar", In(idioma, InviteTitle), In(idioma, Send), idioma);
        var foto = UI.CreateImage(e, "Imagen", panel, new Vector2(0, 60), new Vector2(460, 200), sprite: art.Get("social.post.picture"));
        foto.preserveAspect = true;
        Line(e, panel, "Cuerpo", In(idioma, InviteBody), -90, 28);
        Line(e, panel, "Enlace", link.ToString(), -135, 24, Enlace);
        return d;
    }

    private static (SocialDialog d, Entity panel, ArtLibrary art) Dialog(Engine e, string name, string title, string confirm, int idioma)
    {
        var art = ArtLibrary.ForScreen(Math.Max(360, e.Screen.height));
        var canvas = UI.CreateCanvas(e, name, sortingOrder: Orden);
        canvas.blocksRaycasts = true;
        // The component sits on the canvas entity, so closing destroys veil, panel and content
        // together. It must exist before the buttons, which call its methods.
        var d = canvas.entity.AddComponent<SocialDialog>();
        var velo = UI.CreateImage(e, "Velo", canvas.entity, Vector2.Zero, Vector2.Zero, Velo);
        velo.rectTransform.Stretch();
        var panel = UI.CreateImage(e, "Panel", canvas.entity, Vector2.Zero, new Vector2(880, 620), sprite: art.Get("social.dialog")).entity;
        Line(e, panel, "Titulo", title, 250, 42);
        UI.CreateButton(e, "Aceptar", panel, confirm, new Vector2(150, Botones), new Vector2(240, 72), d.Aceptar, color: Si, fontSize: 30);
        UI.CreateButton(e, "Cancelar", panel, In(idioma, Cancel), new Vector2(-150, Botones), new Vector2(240, 72), d.Cancelar, color: No, fontSize: 30);
        return (d, panel, art);
    }

    /// <summary>
    /// Adds a centred row at height y from the panel's centre, in a box 1.5 times the font size
    /// high: size 28 gives 42. Long text shrinks to fit, down to size 14.
    /// </summary>
    private static Text Line(Engine e, Entity panel, string name, string words, float y, int size, Color? color = null)
    {
        var t = UI.CreateText(e, name, panel, words, new Vector2(0, y), new Vector2(780, size * 1.5f), size, TextAnchor.MiddleCenter, color ?? Tinta);
        t.resizeTextForBestFit = true;
        t.resizeTextMinSize = 14;
        return t;
    }
}
