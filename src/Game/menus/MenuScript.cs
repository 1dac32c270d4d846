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

    public Entity? Loading;
    public Animator? anim;
    public AudioSource? audio;
    public Entity? seleccionColor;
    /// <summary>Which two-team battlefield (0 to 5) this visit's multiplayer button opens.</summary>
    public int multi;

    public override void Start()
    {
        Loading?.SetActive(false);
        multi = Random.Range(0, Multijugador.Length);
    }

    public void campaign() => Abrir(SceneNames.MenuCampana, conCarga: true);
    public void misions() => Abrir(SceneNames.MenuCampana, conCarga: true);
    public void skinmenu() => Abrir(SceneNames.SkinMenu, conCarga: true);
    public void upgrademenu() => Abrir(SceneNames.UpgradeMenu, conCarga: true);
    public void tutorial() => Abrir(SceneNames.Tutorial, conCarga: true);
    public void AbrirMultijugador() => Abrir(Multijugador[Math.Clamp(multi, 0, Multijugador.Length - 1)], conCarga: true);
    public void GoToFacebook() => Abrir(SceneNames.FacebookScene, conCarga: false);
    public void AboutDev() => Abrir(SceneNames.DeveloperScene, conCarga: false);
    public void AbrirFirstMenu() => Abrir(SceneNames.FirstMenu, conCarga: false);

    public void CambiartoUpgrade() => Cambiar(SceneNames.UpgradeMenu, nameof(upgrademenu));
    public void CambiarToSkin() => Cambiar(SceneNames.SkinMenu, nameof(skinmenu));

    public void CerrarJuego() => Application.Quit();

    public void ValoraEsteJuego() => Enlace(s => s.storePage);
    public void OpenFacebookPage() => Enlace(s => s.facebookPage);
    public void InstagramOpenning() => Enlace(s => s.instagramPage);
    public void TwitterOpenning() => Enlace(s => s.twitterPage);
    public void YoutubeOpenning() => Enlace(s => s.youtubePage);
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
