using Brambleton.Platform;

namespace Brambleton.Game.Player;

/// <summary>The power bar: its fill follows the drag's strength (full from 1 up).</summary>
public class IndicadorPoer : Component
{
    public Image? Marcador;
    public float power;

    public override void Update()
    {
        if (Marcador != null) Marcador.fillAmount = power;
    }
}
