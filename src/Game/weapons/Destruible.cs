using System.Numerics;
using Brambleton.Platform;

namespace Brambleton.Game.Weapons;

/// <summary>Breakable scenery: each blast moves it one picture on, and past the last it breaks.</summary>
public class Destruible : Component
{
    /// <summary>Break-up effect spawned when it breaks. Scene-set.</summary>
    public Template? particulas;
    /// <summary>Break-up effect of a small object, used when <c>esSmall</c>. Scene-set.</summary>
    public Template? particulasSmall;
    /// <summary>One picture per damage state, state 0 first; a blast past the last breaks the object.</summary>
    public List<Sprite> estadoSprites = new();
    /// <summary>Its own sprite renderer, taken before the first frame when <c>Rompible</c>.</summary>
    public SpriteRenderer? renderSelf;
    /// <summary>Current damage state, an index into <c>estadoSprites</c>; only grows.</summary>
    public int estado;
    /// <summary>The object can be damaged; otherwise a blast only pushes it.</summary>
    public bool Rompible;
    /// <summary>The object breaks without its break-up effect.</summary>
    public bool esrecompensa;
    /// <summary>A bridge piece: hits go to <c>puenteScript</c> and its own picture never changes.</summary>
    public bool espuente;
    /// <summary>Use the small break-up effect.</summary>
    public bool esSmall;
    /// <summary>The bridge this piece belongs to. Scene-set.</summary>
    public puentes? puenteScript;

    private bool roto;

    /// <summary>Before the first frame: a breakable shows the picture of its starting state.</summary>
    public override void Start()
    {
        if (!Rompible) return;
        renderSelf = GetComponent<SpriteRenderer>();
        CambioEstado();
    }

    /// <summary>Shows the picture of the current state; nothing for a bridge piece or a state outside the list.</summary>
    public void CambioEstado()
    {
        if (espuente || renderSelf == null) return;
        if (estado >= 0 && estado < estadoSprites.Count) renderSelf.sprite = estadoSprites[estado];
    }

    /// <summary>Called by a blast that finds the object: a bridge piece passes the hit on; a breakable moves one state on and breaks past the last.</summary>
    public void RecibidoGolpe()
    {
        if (espuente)
        {
            if (puenteScript != null) puenteScript.changing();
            return;
        }
        if (!Rompible || roto) return;
        estado++;
        if (estado < estadoSprites.Count)
        {
            CambioEstado();
            return;
        }
        // Two blasts in one frame must not break it twice.
        roto = true;
        if (!esrecompensa)
        {
            var fx = esSmall ? particulasSmall : particulas;
            if (fx != null) Instantiate(fx, transform.position, Quaternion.Identity);
        }
        Destroy(entity);
    }
}
