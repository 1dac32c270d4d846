using Brambleton.Game.Content;
using Brambleton.Game.Progress;
using Brambleton.Platform;

namespace Brambleton.Game.Menus;

/// <summary>
/// The splash: the studio's logo animates from the first second, and at four seconds the game
/// goes on to the main menu, or, until the privacy policy has been accepted once, stops on its
/// pop-up with the logo put away.
/// </summary>
public class Orvantis : Component
{
    /// <summary>Seconds before the logo animation starts, and before the splash moves on.</summary>
    public const float Arranque = 1f, Espera = 4f;

    /// <summary>The record of whether the privacy policy has been accepted.</summary>
    public savePoliticy? saveSc;
    /// <summary>The logo's rays, hidden when the policy pop-up shows.</summary>
    public Entity? Imagen1;
    /// <summary>The logo's emblem, hidden when the policy pop-up shows.</summary>
    public Entity? Imagen2;
    /// <summary>The logo's ribbon with the studio name, hidden when the policy pop-up shows.</summary>
    public Entity? Imagen3;
    /// <summary>The logo's spark, hidden when the policy pop-up shows.</summary>
    public Entity? Imagen4;
    /// <summary>The privacy policy pop-up, shown until the policy is accepted.</summary>
    public Entity? popUPPPV;
    /// <summary>The logo's animator; taken from this entity.</summary>
    public Animator? anim;
    /// <summary>Source for the logo's two sounds; taken from this entity.</summary>
    public AudioSource? audio;
    /// <summary>Sound of the logo's first animation event.</summary>
    public AudioClip? sound1;
    /// <summary>Sound of the logo's second animation event.</summary>
    public AudioClip? sound2;
    /// <summary>The policy's own text, shown in the game when its page cannot be opened.</summary>
    public Entity? textoPolitica;

    /// <summary>Finds the animator and source, and schedules the animation at 1 s and the next step at 4 s.</summary>
    public override void Awake()
    {
        anim = GetComponent<Animator>();
        audio = GetComponent<AudioSource>();
        audio?.Stop();
        Invoke(nameof(ActivarAnimator), Arranque);
        Invoke(nameof(EntrarEnEscenca), Espera);
    }

    /// <summary>Starts the logo animation.</summary>
    public void ActivarAnimator()
    {
        if (anim != null) anim.enabled = true;
    }

    /// <summary>Animation event: plays the first sound when the value is 1.</summary>
    public void Evento1(int i)
    {
        if (i == 1) Sonar(sound1);
    }

    /// <summary>Animation event: plays the second sound when the value is 1.</summary>
    public void Evento2(int j)
    {
        if (j == 1) Sonar(sound2);
    }

    private void Sonar(AudioClip? clip)
    {
        if (audio == null) return;
        audio.clip = clip;
        audio.Play();
    }

    /// <summary>Goes to the main menu once the policy is accepted; otherwise stops the logo and shows the pop-up.</summary>
    public void EntrarEnEscenca()
    {
        if (saveSc != null && saveSc.ppv != 0)
        {
            GoNextScene();
            return;
        }
        popUPPPV?.SetActive(true);
        if (anim != null) anim.enabled = false;
        Imagen1?.SetActive(false);
        Imagen2?.SetActive(false);
        Imagen3?.SetActive(false);
        Imagen4?.SetActive(false);
    }

    private bool waitingForAssets;

    /// <summary>Loads the main menu, once the pictures and sounds the host is still making are ready (the logo stays till then).</summary>
    public void GoNextScene()
    {
        if (engine.AssetsLoading is { IsCompleted: false })
        {
            if (!waitingForAssets) InvokeRepeating(nameof(GoNextOnceLoaded), 0.05f, 0.05f);
            waitingForAssets = true;
            return;
        }
        SceneManager.LoadScene(SceneNames.FirstMenu);
    }

    /// <summary>Checked while the splash waits for the background load.</summary>
    public void GoNextOnceLoaded()
    {
        if (engine.AssetsLoading is { IsCompleted: false }) return;
        CancelInvoke(nameof(GoNextOnceLoaded));
        SceneManager.LoadScene(SceneNames.FirstMenu);
    }

    /// <summary>Records the policy as accepted, saves, and loads the main menu.</summary>
    public void GoNextAcepted()
    {
        if (saveSc != null)
        {
            saveSc.ppv = 1;
            saveSc.Guardar();
        }
        GoNextScene();
    }

    /// <summary>The policy page from the settings in the browser; with no page, or none that opens, the copy in the game.</summary>
    public void LinkPolitica()
    {
        string url = GameSettings.Read(engine).privacyPolicy;
        if (url.Length > 0 && Application.OpenURL(url)) return;
        textoPolitica?.SetActive(true);
    }

    /// <summary>Hides the policy's text.</summary>
    public void CerrarPolitica() => textoPolitica?.SetActive(false);
}
