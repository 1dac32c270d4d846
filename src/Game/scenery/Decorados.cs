using Brambleton.Game.Weapons;
using Brambleton.Platform;

namespace Brambleton.Game.Scenery;

/// <summary>
/// Turns a breakable decoration into one of its looks and, once that look is shown, fits the
/// collider to the picture.
/// </summary>
public class Decorados : Component
{
    public Destruible? scriptDest;
    public List<listasSprite> SpriteStore = new();
    public int tipo;

    public override void Awake()
    {
        scriptDest = GetComponent<Destruible>();
        if (scriptDest == null) return;
        if (tipo < 0 || tipo >= SpriteStore.Count)
        {
            Debug.LogWarning($"{entity.name}: no look {tipo} among {SpriteStore.Count}; it keeps its own pictures");
            return;
        }
        scriptDest.estadoSprites = SpriteStore[tipo].listaInd;
    }

    // The breakable shows its look before the first frame; by 0.1 s the picture is settled.
    public override void Start() => Invoke(nameof(ponerColider), 0.1f);

    public void ponerColider()
    {
        var old = GetComponent<PolygonCollider2D>();
        if (old != null) Destroy(old);
        // A fresh polygon collider fits itself to the sprite shown now.
        var fresh = entity.AddComponent<PolygonCollider2D>();
        if (old == null) return;
        fresh.friction = old.friction;
        fresh.bounciness = old.bounciness;
        fresh.density = old.density;
        fresh.isTrigger = old.isTrigger;
    }
}
