using System.Numerics;
using Brambleton.Platform;

namespace Brambleton.Game.Battle;

/// <summary>The angel that grows and rises where a pig died.</summary>
public class Angel : Component
{
    public Entity? prefabAngel;
    public float vel = 1f;

    public override void Awake()
    {
        if (prefabAngel != null) prefabAngel.transform.localScale = new Vector3(0.2f, 0.2f, 0.2f);
        Invoke(nameof(Destruir), 6f);
    }

    public override void Update()
    {
        if (prefabAngel == null) return;
        var t = prefabAngel.transform;
        // Grows per frame, not per second.
        if (t.localScale.X < 1.2f) t.localScale += new Vector3(0.1f, 0.1f, 0.1f);
        float speed = t.localScale.X > 0.6f ? vel * 3.5f : vel;
        t.position += new Vector3(0, speed * Time.deltaTime, 0);
    }

    public void Destruir() => Destroy(prefabAngel);
}
