using Brambleton.Platform;

namespace Brambleton.Game.Weapons;

/// <summary>Switches the spin of a group of pictures on and off.</summary>
public class ControlRotacion : Component
{
    /// <summary>The spinning pictures this switch controls. Scene-set.</summary>
    public List<RotacionProyectiles> scriptRot = new();
    /// <summary>Whether the group spins now; false before the first toggle.</summary>
    public bool rot;

    /// <summary>Before the first frame: stops every member's spin.</summary>
    public override void Start()
    {
        foreach (var r in scriptRot)
            if (r != null) r.activado = false;
    }

    /// <summary>Toggles the spin of the whole group; bound in the scene (a button or an animation event), never called by game code.</summary>
    public void ControlRot()
    {
        bool on = !rot;
        foreach (var r in scriptRot)
            if (r != null) r.activado = on;
        rot = on;
    }
}
