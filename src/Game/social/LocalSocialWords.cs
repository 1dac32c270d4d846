namespace Brambleton.Game.Social;

/// <summary>The local network's own screens, English and Spanish side by side.</summary>
public static class LocalSocialWords
{
    /// <summary>The log-in dialog's title.</summary>
    public static readonly (string en, string es) LoginTitle = ("Log in", "Iniciar sesión");
    /// <summary>The log-in dialog's explanation.</summary>
    public static readonly (string en, string es) LoginBody = ("Pick a profile name. It stays on this computer.", "Elige un nombre de perfil. Se queda en este ordenador.");
    /// <summary>The hint in the empty profile name field.</summary>
    public static readonly (string en, string es) LoginPlaceholder = ("Profile name", "Nombre de perfil");
    /// <summary>The permissions a log-in asks for.</summary>
    public static readonly (string en, string es) LoginAsks = ("Asks to see: public profile, email, friends", "Pide ver: perfil público, correo, amigos");
    /// <summary>The log-in dialog's confirming button.</summary>
    public static readonly (string en, string es) LoginButton = ("Log in", "Entrar");
    /// <summary>The log-in dialog's warning when no name was typed.</summary>
    public static readonly (string en, string es) NeedName = ("Type a name first", "Escribe antes un nombre");
    /// <summary>The share dialog's title.</summary>
    public static readonly (string en, string es) ShareTitle = ("Share a post", "Compartir una publicación");
    /// <summary>The share dialog's confirming button.</summary>
    public static readonly (string en, string es) Post = ("Post", "Publicar");
    /// <summary>Every dialog's cancel button.</summary>
    public static readonly (string en, string es) Cancel = ("Cancel", "Cancelar");
    /// <summary>The share dialog's note that posting copies the post to the clipboard.</summary>
    public static readonly (string en, string es) Copied = ("Posting copies the text and link, ready to paste anywhere.", "Al publicar se copian el texto y el enlace, listos para pegar.");
    /// <summary>The game request dialog's title.</summary>
    public static readonly (string en, string es) RequestTitle = ("Send a game request", "Enviar una invitación al juego");
    /// <summary>The invite dialog's title.</summary>
    public static readonly (string en, string es) InviteTitle = ("Invite friends", "Invitar a amigos");
    /// <summary>The invite's line, also copied before the link.</summary>
    public static readonly (string en, string es) InviteBody = ("Send your friends the link to the game.", "Envía a tus amigos el enlace del juego.");
    /// <summary>The request and invite dialogs' confirming button.</summary>
    public static readonly (string en, string es) Send = ("Send", "Enviar");
    /// <summary>The label before a request's recipients.</summary>
    public static readonly (string en, string es) To = ("To", "Para");
    /// <summary>The recipients shown when there is no friends list.</summary>
    public static readonly (string en, string es) NoFriends = ("your friends (no list yet)", "tus amigos (aún no hay lista)");
    /// <summary>The name a post is shown under when nobody is logged in.</summary>
    public static readonly (string en, string es) Guest = ("Guest", "Invitado");

    /// <summary>The Spanish words for language 1, the English ones otherwise.</summary>
    public static string In(int idioma, (string en, string es) words) => idioma == 1 ? words.es : words.en;
}
