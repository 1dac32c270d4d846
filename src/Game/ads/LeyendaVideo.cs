using Brambleton.Game.Content;
using Brambleton.Game.Progress;
using Brambleton.Platform;

namespace Brambleton.Game.Ads;

/// <summary>
/// The line under the video button: what a press will do now. With adverts turned off it says
/// so, and while the video is still loading it says that, so the button never looks broken.
/// </summary>
public class LeyendaVideo : Component
{
    /// <summary>The line while a video is ready.</summary>
    public static readonly (string en, string es) Listo = ("Watch a video for a gift", "Mira un vídeo y gana un regalo");
    /// <summary>The line while the video is still loading.</summary>
    public static readonly (string en, string es) Cargando = ("Video loading…", "Cargando el vídeo…");
    /// <summary>The line with adverts turned off.</summary>
    public static readonly (string en, string es) Apagado = ("Adverts are turned off", "Los anuncios están desactivados");
    /// <summary>The line after this visit's video has been watched.</summary>
    public static readonly (string en, string es) Visto = ("Come back to the map for another video", "Vuelve al mapa para ver otro vídeo");

    /// <summary>Scene-set.</summary>
    public ControlPublicidad? control;
    /// <summary>Scene-set: the label under the button.</summary>
    public Text? texto;
    private SAveManager? record;
    private IRewardedVideoAd? video;
    // One video per visit to the map: once one has closed, the next comes with the next visit.
    private bool visto;

    /// <summary>Finds the language and starts listening for the video to close.</summary>
    public override void Start()
    {
        record = FindWithTag(Tags.GameController)?.GetComponent<SAveManager>();
        video = control?.publicidad.RewardBasedVideo;
        if (video != null) video.OnAdClosed += Cerrado;
    }

    /// <summary>Stops listening to the video.</summary>
    public override void OnDestroy()
    {
        if (video != null) video.OnAdClosed -= Cerrado;
    }

    private void Cerrado(object? sender, EventArgs args) => visto = true;

    /// <summary>Writes the line that fits the video's state, in the player's language.</summary>
    public override void Update()
    {
        if (texto == null || control == null) return;
        var words = !control.publicidad.enabled ? Apagado
            : control.rewardBasedVideo != null && control.rewardBasedVideo.IsLoaded() ? Listo
            : visto ? Visto
            : Cargando;
        texto.text = HouseAdCards.In(record?.idioma ?? 0, words);
    }
}
