using Brambleton.Platform;

namespace Brambleton.Game.Controls;

/// <summary>Sets the main camera's size for the two screen shapes whose fields would show too little.</summary>
public class MultiResolution : Component
{
    /// <summary>On the upgrade screen, whose camera is half as tall.</summary>
    public bool upgrademenu;

    /// <summary>Before the first frame: sets the main camera's size for its screen shape.</summary>
    public override void Start()
    {
        var cam = CameraMain;
        if (cam == null) return;
        cam.orthographicSize = SizeFor(cam.aspect, upgrademenu, cam.orthographicSize);
    }

    /// <summary>
    /// The orthographic size for a screen of aspect <paramref name="aspect"/>; other shapes keep
    /// <paramref name="current"/>. The single-precision aspect is compared in double precision,
    /// both ends of each band included, so 5:3 (1.6666666) falls in the second band only.
    /// </summary>
    public static float SizeFor(float aspect, bool upgrademenu, float current)
    {
        double a = aspect;
        float size = current;
        if (a >= 1.6 && a <= 1.6666) size = 10.8f;
        if (a >= 1.6666 && a <= 1.7) size = 10.5f;
        if (upgrademenu)
        {
            if (a >= 1.6 && a <= 1.6666) size = 5.35f;
            if (a >= 1.6666 && a <= 1.7) size = 5.22f;
        }
        return size;
    }
}
