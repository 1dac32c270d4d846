using Brambleton.Game.Weapons;
using Brambleton.Platform;

namespace Brambleton.Game.Scenery;

/// <summary>
/// Turns a breakable decoration into one of its looks and, once that look is shown, fits the
/// collider to the picture.
/// </summary>
public class Decorados : Component
{
    /// <summary>The breakable whose damage pictures this decoration sets.</summary>
    public Destruible? scriptDest;
    /// <summary>The looks this decoration can take, one list of damage pictures each.</summary>
    public List<listasSprite> SpriteStore = new();
    /// <summary>Which look, an index into the store.</summary>
    public int tipo;

    /// <summary>Hands the chosen look's pictures to the breakable and shows the first.</summary>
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
    /// <summary>Fits the collider 0.1 s later, once the picture is on screen.</summary>
    public override void Start() => Invoke(nameof(ponerColider), 0.1f);

    /// <summary>Reached as a delayed call: a fresh polygon collider fitted to the picture shown now, with the old one's material.</summary>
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
