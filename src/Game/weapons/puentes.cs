#pragma warning disable CS8981 // the class name is the scenes' own
using System.Numerics;
using Brambleton.Platform;

namespace Brambleton.Game.Weapons;

/// <summary>A bridge: intact, damaged, badly damaged, and broken on its third hit.</summary>
public class puentes : Component
{
    public Template? particulas;
    public Template? particulasSmall;
    public Entity? objeto1;
    public Entity? objeto2;
    public Entity? objeto3;
    public bool esSmall;
    public int estado;

    public override void Awake()
    {
        if (objeto1 != null) objeto1.SetActive(true);
        if (objeto2 != null) objeto2.SetActive(false);
        if (objeto3 != null) objeto3.SetActive(false);
    }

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
