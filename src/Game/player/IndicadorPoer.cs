using Brambleton.Platform;

namespace Brambleton.Game.Player;

/// <summary>The power bar: its fill follows the drag's strength (full from 1 up).</summary>
public class IndicadorPoer : Component
{
    /// <summary>Scene-set bar image; its fill (0 to 1) follows <c>power</c>.</summary>
    public Image? Marcador;
    /// <summary>Power of the drag being aimed (the pig's <c>dist</c>), written by the firing gesture; 1 or more shows a full bar.</summary>
    public float power;

    /// <summary>Sets the bar's fill to <c>power</c> each frame.</summary>
    public override void Update()
    {
        if (Marcador != null) Marcador.fillAmount = power;
    }
}
