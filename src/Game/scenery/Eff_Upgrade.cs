using Brambleton.Platform;

namespace Brambleton.Game.Scenery;

/// <summary>A group of effect entities that comes on <see cref="time"/> seconds after its owner first shows.</summary>
public class Eff_Upgrade : Component
{
    public List<Entity> lista = new();
    public float time = 2f;

    public override void Start()
    {
        foreach (var e in lista)
            if (e != null) e.SetActive(false);
        Invoke(nameof(Activacion), time);
    }

    public void Activacion()
    {
        foreach (var e in lista)
            if (e != null) e.SetActive(true);
    }
}
