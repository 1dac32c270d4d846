#pragma warning disable CS8981 // the component's name is the game's own

using Brambleton.Game.Controls;
using Brambleton.Platform;

namespace Brambleton.Game.Player;

/// <summary>The two buttons (tag "botscopes") that steer the sight of the lightning and the paint weapon.</summary>
public class scopescript : Component
{
    /// <summary>The sight keeps this far inside the camera's limits.</summary>
    public const float Margen = 4f;

    public bool pointerDown;
    public bool pointerDown1;
    public float velocity = 8f;
    public Entity? cross;
    public CamaraSeguimiento? scriptCam;

    public override void Awake() => scriptCam ??= FindWithTag("MainCamera")?.GetComponent<CamaraSeguimiento>();

    public void oaoao()
    {
        cross = FindWithTag("cross");
        pointerDown = cross != null && scriptCam != null && cross.transform.position.X <= scriptCam.xMax;
    }

    public void asgag() => pointerDown = false;

    public void rigth()
    {
        cross = FindWithTag("cross");
        pointerDown1 = cross != null && scriptCam != null && cross.transform.position.X >= scriptCam.xMin;
    }

    public void rigth2() => pointerDown1 = false;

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
