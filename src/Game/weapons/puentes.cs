#pragma warning disable CS8981 // the class name is the scenes' own
using System.Numerics;
using Brambleton.Platform;

namespace Brambleton.Game.Weapons;

/// <summary>A bridge: intact, damaged, badly damaged, and broken on its third hit.</summary>
public class puentes : Component
{
    /// <summary>Break-up effect spawned when the bridge breaks. Scene-set.</summary>
    public Template? particulas;
    /// <summary>Break-up effect of a small bridge, used when <c>esSmall</c>. Scene-set.</summary>
    public Template? particulasSmall;
    /// <summary>The bridge intact, shown until the first hit. Scene-set.</summary>
    public Entity? objeto1;
    /// <summary>The bridge damaged, shown after the first hit. Scene-set.</summary>
    public Entity? objeto2;
    /// <summary>The bridge badly damaged, shown after the second hit. Scene-set.</summary>
    public Entity? objeto3;
    /// <summary>Use the small break-up effect.</summary>
    public bool esSmall;
    /// <summary>Hits taken so far; only grows.</summary>
    public int estado;

    /// <summary>When created: shows the intact bridge only.</summary>
    public override void Awake()
    {
        if (objeto1 != null) objeto1.SetActive(true);
        if (objeto2 != null) objeto2.SetActive(false);
        if (objeto3 != null) objeto3.SetActive(false);
    }

    /// <summary>Called by a bridge piece that is hit: shows the next picture, and breaks the bridge on the third hit.</summary>
    public void changing()
    {
        int was = estado;
        estado++;
        switch (was)
        {
            case 0:
                Solo(objeto2);
                break;
            case 1:
                Solo(objeto3);
                break;
            case 2:
                var fx = esSmall ? particulasSmall : particulas;
                if (fx != null) Instantiate(fx, transform.position, Quaternion.Identity);
                Destroy(entity);
                break;
        }
    }

    private void Solo(Entity? shown)
    {
        foreach (var o in new[] { objeto1, objeto2, objeto3 })
            if (o != null) o.SetActive(ReferenceEquals(o, shown));
    }
}
