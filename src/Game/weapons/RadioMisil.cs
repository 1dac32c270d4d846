using System.Numerics;
using Brambleton.Game.Battle;
using Brambleton.Platform;

namespace Brambleton.Game.Weapons;

/// <summary>
/// The radio-guided missile: drives itself forward at a fixed speed and turns by <see cref="angle"/>
/// at each press of the steer-up and steer-down buttons (tags "rotarup", "rotardown").
/// </summary>
public class RadioMisil : Component
{
    /// <summary>The collider stays off this long so the missile clears its own pig.</summary>
    public const float TiempoSinColision = 0.5f;

    public float timetoDestroy = 8f;
    public Entity? autoprefab;
    public float bulletSpeed = 9f;
    public float angle = 10f;
    public Template? exploefx;
    public CircleCollider2D? circulo;
    public SistemaTurnos? scriptTurn;
    public Entity? botonObj1;
    public Button? boton1;
    public Entity? botonObj2;
    public Button? boton2;
    public bool explot;
    public float activador;
    public bool act = true;
    public int dir;

    private Vector2 rumbo;
    private bool rumboFijado;
    private bool izquierda;
    private bool terminado;
    private Rigidbody2D? rb;

    /// <summary>The direction of flight in world space (unit length).</summary>
    public Vector2 Rumbo
    {
        get
        {
            FijarRumbo();
            return rumbo;
        }
    }

    public override void Awake()
    {
        scriptTurn ??= FindWithTag("turnos")?.GetComponent<SistemaTurnos>();
        circulo = GetComponent<CircleCollider2D>();
        if (circulo != null) circulo.enabled = false;
        rb = GetComponentInParent<Rigidbody2D>();
        botonObj1 = FindWithTag("rotarup");
        boton1 = botonObj1?.GetComponent<Button>();
        boton1?.onClick.AddListener(RotateUp);
        botonObj2 = FindWithTag("rotardown");
        boton2 = botonObj2?.GetComponent<Button>();
        boton2?.onClick.AddListener(RotateDown);
    }

    public override void OnDestroy()
    {
        // The buttons outlive the missile; a later press must not reach a removed one.
        boton1?.onClick.RemoveListener(RotateUp);
        boton2?.onClick.RemoveListener(RotateDown);
    }

    /// <summary>
    /// The heading starts along the weapon's line at launch (its picture's nose, +x). A missile
    /// launched to the left (<see cref="dir"/> 1, or a heading that already points left) steers
    /// mirrored, so that "up" always lifts the nose.
    /// </summary>
    private void FijarRumbo()
    {
        if (rumboFijado) return;
        rumboFijado = true;
        var r = transform.right.XY();
        rumbo = r.LengthSquared() > 1e-8f ? Vector2.Normalize(r) : Vector2.UnitX;
        if (dir == 1 && rumbo.X > 0) rumbo = -rumbo;
        izquierda = dir == 1 || rumbo.X < 0;
        Orientar();
    }

    public override void FixedUpdate()
    {
        FijarRumbo();
        float dt = Time.fixedDeltaTime;
        var paso = rumbo * bulletSpeed * dt;
        if (rb != null)
            rb.velocity = rumbo * bulletSpeed;
        else
            transform.position += new Vector3(paso, 0);
        if (activador <= TiempoSinColision)
        {
            activador += dt;
            return;
        }
        if (act)
        {
            if (circulo != null) circulo.enabled = true;
            act = false;
        }
        activador += dt;
        if (activador > timetoDestroy && !terminado)
        {
            terminado = true;
            Destroy(autoprefab ?? entity);
            scriptTurn?.FuncionCorrutina();
        }
    }

    /// <summary>Nose up: counterclockwise for a missile flying right, clockwise for one flying left.</summary>
    public void RotateUp() => Girar(angle);

    public void RotateDown() => Girar(-angle);

    private void Girar(float arriba)
    {
        if (explot || terminado || isDestroyed) return;
        FijarRumbo();
        rumbo = Vector2.Normalize(MathUtil.Rotate(rumbo, izquierda ? -arriba : arriba));
        Orientar();
    }

    // The picture follows the heading, right side up on either side.
    private void Orientar()
    {
        float a = MathF.Atan2(rumbo.Y, rumbo.X) * MathUtil.Rad2Deg;
        transform.rotation = izquierda ? MathUtil.Euler(0, 180, 180 - a) : MathUtil.Euler(0, 0, a);
    }

    public override void OnCollisionEnter2D(Collision2D collision)
    {
        if (explot) return;
        if (exploefx != null) Instantiate(exploefx, transform.position, Quaternion.Identity);
        explot = true;
        botonObj1?.SetActive(false);
        botonObj2?.SetActive(false);
        Destroy(entity);
    }
}
