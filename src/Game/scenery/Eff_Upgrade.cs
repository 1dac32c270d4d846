using Brambleton.Platform;

namespace Brambleton.Game.Scenery;

/// <summary>A group of effect entities that comes on <see cref="time"/> seconds after its owner first shows.</summary>
public class Eff_Upgrade : Component
{
    /// <summary>The effect entities to switch on.</summary>
    public List<Entity> lista = new();
    /// <summary>Seconds before they come on.</summary>
    public float time = 2f;

    /// <summary>Schedules the group.</summary>
    public override void Start()
    {
        foreach (var e in lista)
            if (e != null) e.SetActive(false);
        Invoke(nameof(Activacion), time);
    }

    /// <summary>Reached as a delayed call: switches the group on.</summary>
    public void Activacion()
    {
        foreach (var e in lista)
            if (e != null) e.SetActive(true);
    }
}
