using System.Numerics;
using Brambleton.Platform;

namespace Brambleton.Game.Weapons;

/// <summary>Breakable scenery: each blast moves it one picture on, and past the last it breaks.</summary>
public class Destruible : Component
{
    public Template? particulas;
    public Template? particulasSmall;
    public List<Sprite> estadoSprites = new();
    public SpriteRenderer? renderSelf;
    public int estado;
    public bool Rompible;
    public bool esrecompensa;
    public bool espuente;
    public bool esSmall;
    public puentes? puenteScript;

    private bool roto;

    public override void Start()
    {
        if (!Rompible) return;
        renderSelf = GetComponent<SpriteRenderer>();
        CambioEstado();
    }

    public void CambioEstado()
    {
        if (espuente || renderSelf == null) return;
        if (estado >= 0 && estado < estadoSprites.Count) renderSelf.sprite = estadoSprites[estado];
    }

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
