using Brambleton.Game.Content;
using Brambleton.Platform;

namespace Brambleton.Game.Progress;

/// <summary>The colour panel of the campaign map: a pick is saved at once and repaints the map.</summary>
public class Colores : Component
{
    public Entity? panelColor;
    public SAveManager? savemanager;
    public MapaScript? mapa;
    public MisionControl? misioncontrol;
    /// <summary>1 while the panel is open.</summary>
    public int act;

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

    public void Rojo() => Elegir(0);
    public void Azul() => Elegir(1);
    public void Verde() => Elegir(2);
    public void Negro() => Elegir(3);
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
