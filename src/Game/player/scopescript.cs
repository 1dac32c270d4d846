#pragma warning disable CS8981 // the component's name is the game's own

using Brambleton.Game.Content;
using Brambleton.Game.Controls;
using Brambleton.Platform;

namespace Brambleton.Game.Player;

/// <summary>The two buttons (tag "botscopes") that steer the sight of the lightning and the paint weapon.</summary>
public class scopescript : Component
{
    /// <summary>The sight keeps this far inside the camera's limits.</summary>
    public const float Margen = 4f;

    /// <summary>The sight-left button is held; the turn system clears it at each turn start.</summary>
    public bool pointerDown;
    /// <summary>The sight-right button is held; the turn system clears it at each turn start.</summary>
    public bool pointerDown1;
    /// <summary>Sight speed in world units per second (scene-set).</summary>
    public float velocity = 8f;
    /// <summary>The sight (tag "cross"), found again at each press.</summary>
    public Entity? cross;
    /// <summary>The battle camera (tag "MainCamera"): its limits bound the sight, and it follows the sight being steered.</summary>
    public CamaraSeguimiento? scriptCam;

    /// <summary>Finds the battle camera.</summary>
    public override void Awake() => scriptCam ??= FindWithTag(Tags.MainCamera)?.GetComponent<CamaraSeguimiento>();

    /// <summary>Bound to the sight-left button's press: start moving the sight left.</summary>
    public void oaoao()
    {
        cross = FindWithTag(Tags.Cross);
        pointerDown = cross != null && scriptCam != null && cross.transform.position.X <= scriptCam.xMax;
    }

    /// <summary>Bound to the sight-left button's release: stop moving it.</summary>
    public void asgag() => pointerDown = false;

    /// <summary>Bound to the sight-right button's press: start moving the sight right.</summary>
    public void rigth()
    {
        cross = FindWithTag(Tags.Cross);
        pointerDown1 = cross != null && scriptCam != null && cross.transform.position.X >= scriptCam.xMin;
    }

    /// <summary>Bound to the sight-right button's release: stop moving it.</summary>
    public void rigth2() => pointerDown1 = false;

    /// <summary>Moves the sight at <c>velocity</c> while a button is held, keeping it 4 world units inside the camera's limits.</summary>
    public override void Update()
    {
        if (cross == null || scriptCam == null) return;
        var p = cross.transform.position;
        float paso = velocity * Time.deltaTime;
        // The last step stops on the margin rather than crossing it.
        if (pointerDown && p.X > scriptCam.xMin + Margen)
            p.X = MathF.Max(p.X - paso, scriptCam.xMin + Margen);
        if (pointerDown1 && p.X < scriptCam.xMax - Margen)
            p.X = MathF.Min(p.X + paso, scriptCam.xMax - Margen);
        cross.transform.position = p;
        // The player must see where the strike will fall: the camera follows a sight being steered.
        if (pointerDown || pointerDown1)
        {
            scriptCam.target = cross.transform;
            scriptCam.movimiento = true;
        }
    }
}
