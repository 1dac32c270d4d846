using Brambleton.Platform;

namespace Brambleton.Game.Menus;

/// <summary>
/// The menu buttons that lead from one screen to another: the campaign map, the upgrade and skin
/// screens (directly, or after a 1.5 s transition) and back to the main menu.
/// </summary>
public class MenuScript : Component
{
    /// <summary>Seconds of the transition before the upgrade or skin screen loads.</summary>
    public const float Transicion = 1.5f;

    public Entity? Loading;
    public Animator? anim;
    public AudioSource? audio;
    public Entity? seleccionColor;
    /// <summary>Which two-team battlefield (0 to 5) this visit's multiplayer button opens.</summary>
    public int multi;

    public override void Start()
    {
        Loading?.SetActive(false);
        multi = Random.Range(0, 6);
    }

    public void campaign() => Abrir("MenuCampaña", conCarga: true);
    public void misions() => Abrir("MenuCampaña", conCarga: true);
    public void skinmenu() => Abrir("SkinMenu", conCarga: true);
    public void upgrademenu() => Abrir("UpgradeMenu", conCarga: true);
    public void AbrirFirstMenu() => Abrir("FirstMenu", conCarga: false);

    public void CambiartoUpgrade() => Cambiar("UpgradeMenu", nameof(upgrademenu));
    public void CambiarToSkin() => Cambiar("SkinMenu", nameof(skinmenu));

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
