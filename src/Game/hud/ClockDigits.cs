using Brambleton.Game.Battle;
using Brambleton.Game.Content;
using Brambleton.Platform;

namespace Brambleton.Game.Hud;

/// <summary>
/// The seconds left in the turn, on a badge at the foot of the turn clock; in the last five
/// seconds of a counting clock the badge flashes, beside the warning sound.
/// </summary>
public class ClockDigits : Component
{
    /// <summary>Seconds left from which the badge flashes.</summary>
    public const int Aviso = 5;

    /// <summary>Flashes per second in the warning.</summary>
    public const float Parpadeo = 2f;

    /// <summary>Ink of the digits.</summary>
    public static readonly Color Tinta = Color.FromHex(0x2B2F3Au);
    /// <summary>Ink of the digits in the warning.</summary>
    public static readonly Color Alerta = Color.FromHex(0xD93A2Bu);

    /// <summary>The turn system, found by its tag when created: the clock's length and count.</summary>
    public SistemaTurnos? turnos;
    /// <summary>The clock face: the badge shows while the face does.</summary>
    public SpriteRenderer? esfera;
    /// <summary>The badge behind the digits.</summary>
    public SpriteRenderer? placa;
    /// <summary>The digits.</summary>
    public TextRenderer? cifras;

    /// <summary>Finds the turn system.</summary>
    public override void Start() => turnos ??= FindWithTag(Tags.Turnos)?.GetComponent<SistemaTurnos>();

    /// <summary>After the clock has counted this frame: the digits, and the flash in the warning.</summary>
    public override void LateUpdate()
    {
        var t = turnos;
        if (t == null || cifras == null) return;
        bool visible = !t.Tutorial && (esfera == null || esfera.enabled);
        cifras.enabled = visible;
        if (placa != null) placa.enabled = visible;
        if (!visible) return;
        int s = SegundosRestantes(t.cronoTime, t.timeCount);
        cifras.text = s.ToString();
        bool destello = Cuenta(t) && s <= Aviso && Encendido(Time.time);
        cifras.color = destello ? Color.white : s <= Aviso ? Alerta : Tinta;
        if (placa != null) placa.color = destello ? Alerta : Color.white;
    }

    /// <summary>Whole seconds left, rounded up so the last second reads 1, never below 0.</summary>
    public static int SegundosRestantes(float cronoTime, float timeCount) =>
        Math.Max(0, (int)MathF.Ceiling(cronoTime - timeCount - 1e-4f));

    /// <summary>The lit half of each flash.</summary>
    public static bool Encendido(float time) => time * Parpadeo % 1f < 0.5f;

    // The clock counts for the side that may use it, until its shot.
    private static bool Cuenta(SistemaTurnos t) => t.noDisparo && (t.Multijugador || t.turnPl);
}
