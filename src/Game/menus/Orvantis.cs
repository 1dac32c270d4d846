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
    public const float Arranque = 1f, Espera = 4f;

    public savePoliticy? saveSc;
    public Entity? Imagen1;
    public Entity? Imagen2;
    public Entity? Imagen3;
    public Entity? Imagen4;
    public Entity? popUPPPV;
    public Animator? anim;
    public AudioSource? audio;
    public AudioClip? sound1;
    public AudioClip? sound2;
    /// <summary>The policy's own text, shown in the game when its page cannot be opened.</summary>
    public Entity? textoPolitica;

    public override void Awake()
    {
        anim = GetComponent<Animator>();
        audio = GetComponent<AudioSource>();
        audio?.Stop();
        Invoke(nameof(ActivarAnimator), Arranque);
        Invoke(nameof(EntrarEnEscenca), Espera);
    }

    public void ActivarAnimator()
    {
        if (anim != null) anim.enabled = true;
    }

    public void Evento1(int i)
    {
        if (i == 1) Sonar(sound1);
    }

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

    public void GoNextScene() => SceneManager.LoadScene(SceneNames.FirstMenu);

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

    public void CerrarPolitica() => textoPolitica?.SetActive(false);
}
