using System.Numerics;
using Brambleton.Platform;

namespace Brambleton.Game.Battle;

/// <summary>The angel that grows and rises where a pig died.</summary>
public class Angel : Component
{
    /// <summary>Scene-set angel picture; grows from 0.2 to 1.2 scale, rises, and is removed after 6 s.</summary>
    public Entity? prefabAngel;
    /// <summary>Rising speed in world units per second; 3.5 times that once the picture is past 0.6 scale.</summary>
    public float vel = 1f;

    /// <summary>Starts the picture at 0.2 scale and schedules its removal 6 s on.</summary>
    public override void Awake()
    {
        if (prefabAngel != null) prefabAngel.transform.localScale = new Vector3(0.2f, 0.2f, 0.2f);
        Invoke(nameof(Destruir), 6f);
    }

    /// <summary>Grows the picture by 0.1 scale a frame up to 1.2 and lifts it by <c>vel</c>.</summary>
    public override void Update()
    {
        if (prefabAngel == null) return;
        var t = prefabAngel.transform;
        // Grows per frame, not per second.
        if (t.localScale.X < 1.2f) t.localScale += new Vector3(0.1f, 0.1f, 0.1f);
        float speed = t.localScale.X > 0.6f ? vel * 3.5f : vel;
        t.position += new Vector3(0, speed * Time.deltaTime, 0);
    }

    /// <summary>A delayed call by this name, 6 s after creation: removes the angel picture.</summary>
    public void Destruir() => Destroy(prefabAngel);
}
