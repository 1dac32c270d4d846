using System.Numerics;
using Brambleton.Game.Battle;
using Brambleton.Game.Characters;
using Brambleton.Game.Content;
using Brambleton.Game.Player;
using Brambleton.Platform;

namespace Brambleton.Game.Hud;

/// <summary>
/// A pig's health as a number beside its bar, and each change of it floated over the pig:
/// red "−7" for damage, green "+5" for healing.
/// </summary>
public class HealthReadout : Component
{
    /// <summary>Red of damage.</summary>
    public static readonly Color Dano = Color.FromHex(0xE8412Cu);
    /// <summary>Green of healing.</summary>
    public static readonly Color Cura = Color.FromHex(0x3FBF4Au);

    /// <summary>The team pig read, if this is one.</summary>
    public DisparoPlayer? jugador;
    /// <summary>The boar read, if this is one.</summary>
    public Enemigo? enemigo;
    /// <summary>The number beside the bar.</summary>
    public TextRenderer? cifra;
    /// <summary>Seconds into a sudden-death battle until which health changes are the reset to 5, not hits.</summary>
    public const float ReinicioMuerteSubita = 2.3f;

    /// <summary>The turn system, found by its tag when created: whether this is sudden death.</summary>
    public SistemaTurnos? turnos;
    /// <summary>Height above the pig's centre where numbers start, world units.</summary>
    public float altura = 2f;

    private float? anterior;
    private float maxAnterior;
    // The number last written, so a steady frame formats no new text.
    private float mostrado = float.NaN;

    /// <summary>The health as shown: never above full (a heal past full is cut back next frame) nor below 0.</summary>
    public float Salud
    {
        get
        {
            float v = jugador?.vida ?? enemigo?.vida ?? 0f;
            float max = jugador?.vidaMax ?? enemigo?.vidaMax ?? 0f;
            if (max > 0) v = MathF.Min(v, max);
            return MathF.Max(0f, v);
        }
    }

    /// <summary>Finds the turn system.</summary>
    public override void Start() => turnos ??= FindWithTag(Tags.Turnos)?.GetComponent<SistemaTurnos>();

    /// <summary>After the frame's hits: the number, and a floating one for any change.</summary>
    public override void LateUpdate()
    {
        float v = Salud;
        float redondo = MathF.Round(v);
        if (cifra != null && (redondo != mostrado || cifra.text == null))
        {
            cifra.text = redondo.ToString("0");
            mostrado = redondo;
        }
        // A new full health (a rank set) or the sudden-death reset re-rates the pig: nothing floats.
        float max = jugador?.vidaMax ?? enemigo?.vidaMax ?? 0f;
        bool reinicio = turnos != null && turnos.sudendeath && Time.timeSinceLevelLoad < ReinicioMuerteSubita;
        if (max != maxAnterior || reinicio)
        {
            maxAnterior = max;
            anterior = v;
            return;
        }
        if (anterior is { } antes)
        {
            int cambio = (int)MathF.Round(v - antes);
            if (cambio != 0) Flotar(cambio);
            // A fraction too small to show waits until it adds up.
            if (cambio == 0) return;
        }
        anterior = v;
    }

    /// <summary>The text a change floats as: a true minus sign for damage.</summary>
    public static string Texto(int cambio) => cambio > 0 ? $"+{cambio}" : $"\u2212{-cambio}";

    private void Flotar(int cambio)
    {
        var n = engine.CreateEntity("Cifra");
        var p = transform.position;
        n.transform.position = new Vector3(p.X, p.Y + altura, -6f);
        var t = n.AddComponent<TextRenderer>();
        t.text = Texto(cambio);
        t.characterSize = 0.8f;
        t.color = cambio > 0 ? Cura : Dano;
        t.outlineColor = new Color(0, 0, 0, 0.75f);
        t.sortingOrder = 950;
        n.AddComponent<FloatingNumber>().texto = t;
    }
}
