using System.Numerics;
using Brambleton.Platform;

namespace Brambleton.Game.Hud;

/// <summary>A damage or healing number that rises from a pig and fades out.</summary>
public class FloatingNumber : Component
{
    /// <summary>Seconds on screen.</summary>
    public const float Vida = 1.3f;
    /// <summary>World units it rises over its life.</summary>
    public const float Subida = 1.2f;

    /// <summary>The number's text.</summary>
    public TextRenderer? texto;

    private float edad;
    private Vector3 inicio;
    private Color tinta;

    /// <summary>Takes the starting point and colour.</summary>
    public override void Start()
    {
        inicio = transform.position;
        tinta = texto?.color ?? Color.white;
    }

    /// <summary>Rises, easing out, and fades over the last half of its life.</summary>
    public override void Update()
    {
        edad += Time.deltaTime;
        float k = Math.Clamp(edad / Vida, 0f, 1f);
        transform.position = inicio + new Vector3(0, Subida * (1 - (1 - k) * (1 - k)), 0);
        if (texto != null)
        {
            float alpha = k < 0.5f ? 1f : 1f - (k - 0.5f) * 2f;
            texto.color = new Color(tinta.r, tinta.g, tinta.b, alpha);
            texto.outlineColor = new Color(0, 0, 0, 0.75f * alpha);
        }
        if (edad >= Vida) Destroy(entity);
    }
}
