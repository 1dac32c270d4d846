using System.Numerics;
using Brambleton.Game.Battle;
using Brambleton.Game.Characters;
using Brambleton.Game.Content;
using Brambleton.Game.Player;
using Brambleton.Platform;

namespace Brambleton.Game.Weapons;

/// <summary>
/// A mine field of the scenery: a trigger zone that blows up under every living pig that enters
/// and throws it. The push is drawn once per field, so every pig it throws flies the same way.
/// </summary>
public class CampoMinas : Component
{
    /// <summary>Explosion spawned under each pig that walks in; its blast has <c>mina</c> set, so it does not end the shot. Scene-set.</summary>
    public Template? minas;
    /// <summary>Multiplier of the push: a pig gets <c>force</c> times this as an impulse, and its y part once more.</summary>
    public float fuerza = 20f;
    /// <summary>The turn system, found by the tag "turnos" when created; read for the two-team match.</summary>
    public SistemaTurnos? scriptTurnos;
    /// <summary>The push before <c>fuerza</c>, drawn once before the first frame and the same for every pig thrown.</summary>
    public Vector2 force;
    /// <summary>Launch case (1 to 5) that chose <c>force</c>; drawn again after each throw, without redrawing the push.</summary>
    public int caso;

    /// <summary>When created: finds the turn system, unless the scene set it.</summary>
    public override void Awake() => scriptTurnos ??= FindWithTag(Tags.Turnos)?.GetComponent<SistemaTurnos>();

    /// <summary>Before the first frame: draws the case and the push.</summary>
    public override void Start()
    {
        caso = Random.Range(1, 6);
        force = SorteoFuerza(caso, Random);
    }

    private readonly EntradasPorEntidad dentro = new();

    /// <summary>A collider leaving the field; a pig that has left is thrown again when it comes back.</summary>
    public override void OnTriggerExit2D(Collider2D other) => dentro.Sale(other);

    /// <summary>A living pig walking in: a mine blows up under it and it is thrown by the field's push.</summary>
    public override void OnTriggerEnter2D(Collider2D other)
    {
        var e = other.entity;
        if (!dentro.Entra(other)) return;
        if (!Vivo(e)) return;
        if (minas != null) Instantiate(minas, e.transform.position, Quaternion.Identity);
        var body = e.GetComponentInParent<Rigidbody2D>();
        if (body != null)
        {
            body.AddForce(force * fuerza, ForceMode2D.Impulse);
            body.AddForce(new Vector2(0, force.Y * fuerza), ForceMode2D.Impulse);
        }
        caso = Random.Range(1, 6);
    }

    private bool Vivo(Entity e)
    {
        bool multi = scriptTurnos != null && scriptTurnos.Multijugador;
        if (e.CompareTag(Tags.Player) || (e.CompareTag(Tags.Enemy) && multi))
        {
            var p = e.GetComponent<DisparoPlayer>();
            return p != null && p.vida > 0;
        }
        if (e.CompareTag(Tags.Enemy))
        {
            var en = e.GetComponent<Enemigo>();
            return en != null && en.vida > 0;
        }
        return false;
    }

    /// <summary>The push of one case; integer draws from the first bound towards the second, x first.</summary>
    public static Vector2 SorteoFuerza(int caso, GameRandom random)
    {
        (int x0, int x1, int y0, int y1) = caso switch
        {
            1 => (-150, -200, 150, 200),
            2 => (200, 250, 200, 250),
            3 => (150, 200, 150, 200),
            4 => (-250, -200, 200, 150),
            5 => (-100, -150, 100, 250),
            _ => (0, 0, 0, 0),
        };
        float x = random.Range(x0, x1);
        float y = random.Range(y0, y1);
        return new Vector2(x, y);
    }
}
