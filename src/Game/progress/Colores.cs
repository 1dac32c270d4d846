using Brambleton.Game.Content;
using Brambleton.Platform;

namespace Brambleton.Game.Progress;

/// <summary>The colour panel of the campaign map: a pick is saved at once and repaints the map.</summary>
public class Colores : Component
{
    /// <summary>The panel of five colour buttons, shown by the palette button.</summary>
    public Entity? panelColor;
    /// <summary>The progress record the colour is saved to.</summary>
    public SAveManager? savemanager;
    /// <summary>The path of marks, repainted after a pick.</summary>
    public MapaScript? mapa;
    /// <summary>The mission buttons, repainted after a pick.</summary>
    public MisionControl? misioncontrol;
    /// <summary>1 while the panel is open.</summary>
    public int act;

    /// <summary>Starts with the panel closed.</summary>
    public override void Start()
    {
        savemanager = FindWithTag(Tags.GameController)?.GetComponent<SAveManager>();
        panelColor?.SetActive(false);
    }

    /// <summary>Bound to the palette button: opens or closes the panel.</summary>
    public void OpenColours()
    {
        panelColor?.SetActive(act == 0);
        act = act == 0 ? 1 : 0;
    }

    /// <summary>Picks red (saved value 0).</summary>
    public void Rojo() => Elegir(0);
    /// <summary>Picks blue (saved value 1).</summary>
    public void Azul() => Elegir(1);
    /// <summary>Picks green (saved value 2).</summary>
    public void Verde() => Elegir(2);
    /// <summary>Picks black (saved value 3).</summary>
    public void Negro() => Elegir(3);
    /// <summary>Picks yellow (saved value 4).</summary>
    public void Amarillo() => Elegir(4);

    private void Elegir(int valor)
    {
        if (savemanager != null)
        {
            savemanager.color = valor;
            savemanager.Guardar();
        }
        mapa?.Colorear();
        misioncontrol?.ColorearBoton();
        panelColor?.SetActive(false);
        act = 0;
    }
}
