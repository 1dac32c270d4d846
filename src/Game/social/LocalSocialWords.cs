namespace Brambleton.Game.Social;

/// <summary>The local network's own screens, English and Spanish side by side.</summary>
public static class LocalSocialWords
{
    public static readonly (string en, string es) LoginTitle = ("Log in", "Iniciar sesión");
    public static readonly (string en, string es) LoginBody = ("Pick a profile name. It stays on this computer.", "Elige un nombre de perfil. Se queda en este ordenador.");
    public static readonly (string en, string es) LoginPlaceholder = ("Profile name", "Nombre de perfil");
    public static readonly (string en, string es) LoginAsks = ("Asks to see: public profile, email, friends", "Pide ver: perfil público, correo, amigos");
    public static readonly (string en, string es) LoginButton = ("Log in", "Entrar");
    public static readonly (string en, string es) NeedName = ("Type a name first", "Escribe antes un nombre");
    public static readonly (string en, string es) ShareTitle = ("Share a post", "Compartir una publicación");
    public static readonly (string en, string es) Post = ("Post", "Publicar");
    public static readonly (string en, string es) Cancel = ("Cancel", "Cancelar");
    public static readonly (string en, string es) Copied = ("Posting copies the text and link, ready to paste anywhere.", "Al publicar se copian el texto y el enlace, listos para pegar.");
    public static readonly (string en, string es) RequestTitle = ("Send a game request", "Enviar una invitación al juego");
    public static readonly (string en, string es) InviteTitle = ("Invite friends", "Invitar a amigos");
    public static readonly (string en, string es) InviteBody = ("Send your friends the link to the game.", "Envía a tus amigos el enlace del juego.");
    public static readonly (string en, string es) Send = ("Send", "Enviar");
    public static readonly (string en, string es) To = ("To", "Para");
    public static readonly (string en, string es) NoFriends = ("your friends (no list yet)", "tus amigos (aún no hay lista)");
    public static readonly (string en, string es) Guest = ("Guest", "Invitado");

    public static string In(int idioma, (string en, string es) words) => idioma == 1 ? words.es : words.en;
}
