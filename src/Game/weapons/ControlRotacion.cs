using Brambleton.Platform;

namespace Brambleton.Game.Weapons;

/// <summary>Switches the spin of a group of pictures on and off.</summary>
public class ControlRotacion : Component
{
    public List<RotacionProyectiles> scriptRot = new();
    public bool rot;

    public override void Start()
    {
        foreach (var r in scriptRot)
            if (r != null) r.activado = false;
    }

    public void ControlRot()
    {
        bool on = !rot;
        foreach (var r in scriptRot)
            if (r != null) r.activado = on;
        rot = on;
    }
}
