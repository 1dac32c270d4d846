using System.Numerics;
using Brambleton.Game.Battle;
using Brambleton.Game.Content;
using Brambleton.Platform;

namespace Brambleton.Game.Weapons;

/// <summary>
/// The radio-guided missile: drives itself forward at a fixed speed and turns by <see cref="angle"/>
/// at each press of the steer-up and steer-down buttons (tags "rotarup", "rotardown").
/// </summary>
public class RadioMisil : Component
{
    /// <summary>Seconds the collider stays off, so the missile clears its own pig.</summary>
    public const float TiempoSinColision = 0.5f;

    /// <summary>Life time in seconds; then the missile is removed and the shot ends.</summary>
    public float timetoDestroy = 8f;
    /// <summary>The missile's root entity, removed at the life time. Scene-set.</summary>
    public Entity? autoprefab;
    /// <summary>Flying speed in world units per second; set on the template.</summary>
    public float bulletSpeed = 9f;
    /// <summary>Degrees the heading turns per press of a steer button.</summary>
    public float angle = 10f;
    /// <summary>Explosion spawned on impact; its blast hurts and ends the shot.</summary>
    public Template? exploefx;
    /// <summary>Its circle collider, taken when created; off for the first 0.5 s.</summary>
    public CircleCollider2D? circulo;
    /// <summary>The turn system, found by the tag "turnos" when created.</summary>
    public SistemaTurnos? scriptTurn;
    /// <summary>The steer-up button, found by the tag "rotarup" when created; hidden on impact.</summary>
    public Entity? botonObj1;
    /// <summary>The button of <c>botonObj1</c>; <c>RotateUp</c> listens to it.</summary>
    public Button? boton1;
    /// <summary>The steer-down button, found by the tag "rotardown" when created; hidden on impact.</summary>
    public Entity? botonObj2;
    /// <summary>The button of <c>botonObj2</c>; <c>RotateDown</c> listens to it.</summary>
    public Button? boton2;
    /// <summary>The missile has exploded; later presses are ignored.</summary>
    public bool explot;
    /// <summary>Seconds since launch.</summary>
    public float activador;
    /// <summary>True until the collider has been switched on.</summary>
    public bool act = true;
    /// <summary>Launch side: set to 1 by the firing code when the drag pointed left (x 0 or less), else 0.</summary>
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

    /// <summary>When created: finds the turn system and rigid body, switches the collider off and listens to the two steer buttons.</summary>
    public override void Awake()
    {
        scriptTurn ??= FindWithTag(Tags.Turnos)?.GetComponent<SistemaTurnos>();
        circulo = GetComponent<CircleCollider2D>();
        if (circulo != null) circulo.enabled = false;
        rb = GetComponentInParent<Rigidbody2D>();
        botonObj1 = FindWithTag(Tags.RotarUp);
        boton1 = botonObj1?.GetComponent<Button>();
        boton1?.onClick.AddListener(RotateUp);
        botonObj2 = FindWithTag(Tags.RotarDown);
        boton2 = botonObj2?.GetComponent<Button>();
        boton2?.onClick.AddListener(RotateDown);
    }

    /// <summary>When removed: stops listening to the steer buttons.</summary>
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

    /// <summary>Every physics step: flies on along the heading, switches the collider on after 0.5 s, and ends the shot at the life time.</summary>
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

    /// <summary>Nose up by <c>angle</c>: counterclockwise for a missile flying right, clockwise for one flying left; the "rotarup" button's click.</summary>
    public void RotateUp() => Girar(angle);

    /// <summary>Nose down, the mirror of <c>RotateUp</c>; the "rotardown" button's click.</summary>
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

    /// <summary>The first contact spawns the explosion, hides both steer buttons and removes the missile.</summary>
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
