using Brambleton.Game.Content;
using Brambleton.Platform;

namespace Brambleton.Game.Menus;

/// <summary>
/// The menu buttons that lead from one screen to another: the campaign map, the upgrade and skin
/// screens (directly, or after a 1.5 s transition), the tutorial, a two-team match, the social and
/// credits screens, back to the main menu, quitting, and the outside pages of the settings.
/// </summary>
public class MenuScript : Component
{
    /// <summary>Seconds of the transition before the upgrade or skin screen loads.</summary>
    public const float Transicion = 1.5f;

    /// <summary>The six two-team battlefields, by <see cref="multi"/>.</summary>
    public static readonly string[] Multijugador =
    [
        SceneNames.EscenaMultijugador,
        SceneNames.EscenaMultijugador + "1",
        SceneNames.EscenaMultijugador + "2",
        SceneNames.EscenaMultijugador + "3",
        SceneNames.EscenaMultijugador + "4",
        SceneNames.EscenaMultijugador + "5",
    ];

    /// <summary>Loading overlay shown while a scene loads; hidden when the screen starts.</summary>
    public Entity? Loading;
    /// <summary>The transition's animator, switched on when a transition starts.</summary>
    public Animator? anim;
    /// <summary>Sound played when a transition starts.</summary>
    public AudioSource? audio;
    /// <summary>The buttons hidden while a transition plays.</summary>
    public Entity? seleccionColor;
    /// <summary>Which two-team battlefield (0 to 5) this visit's multiplayer button opens.</summary>
    public int multi;

    /// <summary>Hides the loading overlay and draws this visit's two-team battlefield.</summary>
    public override void Start()
    {
        Loading?.SetActive(false);
        multi = Random.Range(0, Multijugador.Length);
    }

    /// <summary>Opens the campaign map, with the loading overlay.</summary>
    public void campaign() => Abrir(SceneNames.MenuCampana, conCarga: true);
    /// <summary>Opens the campaign map (the missions button), with the loading overlay.</summary>
    public void misions() => Abrir(SceneNames.MenuCampana, conCarga: true);
    /// <summary>Opens the skin screen, with the loading overlay.</summary>
    public void skinmenu() => Abrir(SceneNames.SkinMenu, conCarga: true);
    /// <summary>Opens the upgrade screen, with the loading overlay.</summary>
    public void upgrademenu() => Abrir(SceneNames.UpgradeMenu, conCarga: true);
    /// <summary>Opens the tutorial, with the loading overlay.</summary>
    public void tutorial() => Abrir(SceneNames.Tutorial, conCarga: true);
    /// <summary>Opens this visit's two-team battlefield, with the loading overlay.</summary>
    public void AbrirMultijugador() => Abrir(Multijugador[Math.Clamp(multi, 0, Multijugador.Length - 1)], conCarga: true);
    /// <summary>Opens the social screen.</summary>
    public void GoToFacebook() => Abrir(SceneNames.FacebookScene, conCarga: false);
    /// <summary>Opens the developer's credits screen.</summary>
    public void AboutDev() => Abrir(SceneNames.DeveloperScene, conCarga: false);
    /// <summary>Goes back to the main menu.</summary>
    public void AbrirFirstMenu() => Abrir(SceneNames.FirstMenu, conCarga: false);

    /// <summary>Plays the transition, then opens the upgrade screen after 1.5 s.</summary>
    public void CambiartoUpgrade() => Cambiar(SceneNames.UpgradeMenu, nameof(upgrademenu));
    /// <summary>Plays the transition, then opens the skin screen after 1.5 s.</summary>
    public void CambiarToSkin() => Cambiar(SceneNames.SkinMenu, nameof(skinmenu));

    /// <summary>Quits the game.</summary>
    public void CerrarJuego() => Application.Quit();

    /// <summary>Opens the game's store page from the settings.</summary>
    public void ValoraEsteJuego() => Enlace(s => s.storePage);
    /// <summary>Opens the studio's Facebook page from the settings.</summary>
    public void OpenFacebookPage() => Enlace(s => s.facebookPage);
    /// <summary>Opens the studio's Instagram page from the settings.</summary>
    public void InstagramOpenning() => Enlace(s => s.instagramPage);
    /// <summary>Opens the studio's X (Twitter) page from the settings.</summary>
    public void TwitterOpenning() => Enlace(s => s.twitterPage);
    /// <summary>Opens the studio's YouTube channel from the settings.</summary>
    public void YoutubeOpenning() => Enlace(s => s.youtubePage);
    /// <summary>Opens the studio's Telegram channel from the settings.</summary>
    public void TelegramOppening() => Enlace(s => s.telegramPage);

    private void Enlace(Func<GameSettings, string> pagina) => Application.OpenURL(pagina(GameSettings.Read(engine)));

    private void Cambiar(string escena, string llamada)
    {
        // Without the screen the transition would play into nothing.
        if (!Existe(escena)) return;
        if (anim != null) anim.enabled = true;
        audio?.Play();
        seleccionColor?.SetActive(false);
        Invoke(llamada, Transicion);
    }

    private void Abrir(string escena, bool conCarga)
    {
        if (!Existe(escena)) return;
        if (conCarga) Loading?.SetActive(true);
        SceneManager.LoadScene(escena);
    }

    /// <summary>A screen not built yet: one line in the log, and the button does nothing.</summary>
    private bool Existe(string escena)
    {
        if (SceneManager.catalog.Find(escena) is not null) return true;
        Debug.Log($"menu: the scene \"{escena}\" is not in the game yet");
        return false;
    }
}
