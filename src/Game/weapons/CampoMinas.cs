using System.Numerics;
using Brambleton.Game.Battle;
using Brambleton.Game.Characters;
using Brambleton.Game.Player;
using Brambleton.Platform;

namespace Brambleton.Game.Weapons;

/// <summary>
/// A mine field of the scenery: a trigger zone that blows up under every living pig that enters
/// and throws it. The push is drawn once per field, so every pig it throws flies the same way.
/// </summary>
public class CampoMinas : Component
{
    public Template? minas;
    public float fuerza = 20f;
    public SistemaTurnos? scriptTurnos;
    public Vector2 force;
    public int caso;

    public override void Awake() => scriptTurnos ??= FindWithTag("turnos")?.GetComponent<SistemaTurnos>();

    public override void Start()
    {
        caso = Random.Range(1, 6);
        force = SorteoFuerza(caso, Random);
    }

    private readonly EntradasPorEntidad dentro = new();

    public override void OnTriggerExit2D(Collider2D other) => dentro.Sale(other);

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
        if (e.CompareTag("Player") || (e.CompareTag("Enemy") && multi))
        {
            var p = e.GetComponent<DisparoPlayer>();
            return p != null && p.vida > 0;
        }
        if (e.CompareTag("Enemy"))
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
