using System.Globalization;
using System.Numerics;
using Brambleton.Platform;

namespace Brambleton.Game.Ads;

/// <summary>
/// The rewarded clip: a pig lobs a grenade at a boar every few seconds under changing captions,
/// with a countdown and a progress bar. Runs on unscaled time, since the game is held still
/// behind it. Reaching the end reports the reward once.
/// </summary>
public sealed class HouseVideoClip : Component
{
    /// <summary>Seconds between throws; the captions change with each throw.</summary>
    public const float Ciclo = 3f;

    /// <summary>Length of the clip in seconds.</summary>
    public float duracion = 15f;
    /// <summary>The language of the captions: 1 for Spanish, English otherwise.</summary>
    public int idioma;
    /// <summary>Told once, when the clip reaches its end.</summary>
    public Action? alTerminar;
    /// <summary>The moving pictures: the thrower, the target, the grenade and its blast.</summary>
    public RectTransform? cerdo, jabali, granada, explosion;
    /// <summary>The blast's picture, faded as it grows, and the progress bar.</summary>
    public Image? explosionImagen, barra;
    /// <summary>The countdown, the caption and the gift notice.</summary>
    public Text? cuenta, leyenda, aviso;
    /// <summary>The tick shown when the clip has run to its end.</summary>
    public Entity? marcaHecho;

    /// <summary>Unscaled seconds the clip has played, at most its length.</summary>
    public float transcurrido { get; private set; }
    /// <summary>True once the clip has reached its end.</summary>
    public bool terminado { get; private set; }

    private int mostrados = -1;

    private static readonly Vector2 Mano = new(-360, -120), Blanco = new(400, -150);

    /// <summary>Draws the clip's first frame.</summary>
    public override void Start() => Pose();

    /// <summary>Advances the clip by the unscaled frame time and reports the end once.</summary>
    public override void Update()
    {
        if (terminado) return;
        transcurrido += Time.unscaledDeltaTime;
        if (transcurrido >= duracion)
        {
            transcurrido = duracion;
            terminado = true;
            if (cuenta != null) cuenta.text = "";
            marcaHecho?.SetActive(true);
            if (aviso != null) aviso.text = HouseAdCards.In(idioma, HouseAdCards.GiftEarned);
            alTerminar?.Invoke();
        }
        Pose();
    }

    /// <summary>Whole seconds left, as the countdown shows them.</summary>
    public int Restantes => (int)MathF.Ceiling(duracion - transcurrido - 1e-4f);

    private void Pose()
    {
        if (barra != null) barra.fillAmount = transcurrido / duracion;
        if (terminado) return;
        if (cuenta != null && Restantes != mostrados)
        {
            mostrados = Restantes;
            cuenta.text = mostrados.ToString(CultureInfo.InvariantCulture);
        }
        int vuelta = (int)(transcurrido / Ciclo);
        float k = transcurrido / Ciclo - vuelta;
        if (leyenda != null)
            leyenda.text = HouseAdCards.In(idioma, HouseAdCards.ClipCaptions[vuelta % HouseAdCards.ClipCaptions.Count]);

        // The thrower leans back, then the grenade flies and bursts on the boar, who hops.
        if (cerdo != null) cerdo.anchoredPosition = new Vector2(-420, -150 + (k < 0.2f ? MathF.Sin(k / 0.2f * MathF.PI) * 18 : 0));
        if (granada != null)
        {
            bool volando = k is >= 0.2f and < 0.7f;
            granada.entity.SetActive(volando);
            if (volando)
            {
                float u = (k - 0.2f) / 0.5f;
                var p = Vector2.Lerp(Mano, Blanco, u);
                granada.anchoredPosition = p + new Vector2(0, 4 * 300 * u * (1 - u));
            }
        }
        bool estalla = k >= 0.7f;
        if (explosion != null)
        {
            explosion.entity.SetActive(estalla);
            float u = estalla ? (k - 0.7f) / 0.3f : 0;
            float s = 0.4f + 0.9f * MathF.Sqrt(u);
            explosion.sizeDelta = new Vector2(260 * s, 260 * s);
            if (explosionImagen != null) explosionImagen.color = Color.white.WithAlpha(1 - u * u);
        }
        if (jabali != null)
        {
            float u = estalla ? (k - 0.7f) / 0.3f : 0;
            jabali.anchoredPosition = new Vector2(420 + 40 * u, -150 + MathF.Sin(u * MathF.PI) * 60);
        }
    }
}
