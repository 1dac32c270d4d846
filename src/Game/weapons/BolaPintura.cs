using System.Numerics;
using Brambleton.Game.Battle;
using Brambleton.Game.Content;
using Brambleton.Game.Controls;
using Brambleton.Platform;

namespace Brambleton.Game.Weapons;

/// <summary>
/// The paint ball: rolls until it touches the ground, then a reinforcement pig drops in above the
/// spot and joins side one. After <see cref="timeMax"/> seconds without ground the turn ends anyway.
/// </summary>
public class BolaPintura : Component
{
    /// <summary>Seconds the collider stays off after the throw.</summary>
    public const float TiempoSinColision = 0.5f;

    /// <summary>Template of the reinforcement pig called in where the ball lands. Scene-set.</summary>
    public Template? prefabPlayer;
    /// <summary>Height in world units above the landing point at which the reinforcement pig appears.</summary>
    public float altura = 10f;
    /// <summary>The ball's circle collider, taken when created; off for the first half second of flight.</summary>
    public CircleCollider2D? circulo;
    /// <summary>The reinforcement pig spawned on landing; none before.</summary>
    public Entity? playerobs;
    /// <summary>The detonate button (tag "botongranada", else the turn system's); hidden in flight, shown on landing.</summary>
    public Entity? botonGranada;
    /// <summary>The steer-up button (tag "rotarup", else the turn system's); hidden in flight, shown on landing.</summary>
    public Entity? botonUp;
    /// <summary>The steer-down button (tag "rotardown", else the turn system's); hidden in flight, shown on landing.</summary>
    public Entity? botonDown;
    /// <summary>The turn system, found by the tag "turnos" when created; the new pig joins its <c>players</c>.</summary>
    public SistemaTurnos? scriptTurn;
    /// <summary>The ball's rigid body (its own or a parent's), taken when created.</summary>
    public Rigidbody2D? rb;
    /// <summary>Seconds since the throw; at <c>timeMax</c> the turn is ended.</summary>
    public float crono;
    /// <summary>Seconds without touching ground after which the turn is ended anyway.</summary>
    public float timeMax = 8f;
    /// <summary>The battle camera, found by the tag "MainCamera" when created; turned to the new pig.</summary>
    public CamaraSeguimiento? scriptCam;
    /// <summary>Seconds since the throw, counted until the collider is switched on.</summary>
    public float activador;
    /// <summary>True until the collider has been switched on.</summary>
    public bool act = true;

    private bool turnoTerminado;
    private bool posado;

    /// <summary>When created: switches the collider off and finds the turn system, rigid body, camera and the three buttons.</summary>
    public override void Awake()
    {
        circulo = GetComponent<CircleCollider2D>();
        if (circulo != null) circulo.enabled = false;
        scriptTurn ??= FindWithTag(Tags.Turnos)?.GetComponent<SistemaTurnos>();
        rb = GetComponentInParent<Rigidbody2D>();
        scriptCam ??= FindWithTag(Tags.MainCamera)?.GetComponent<CamaraSeguimiento>();
        // Hidden buttons cannot be found by tag; the turn system holds them from the start.
        botonGranada = FindWithTag(Tags.BotonGranada) ?? scriptTurn?.botonGranada;
        botonUp = FindWithTag(Tags.RotarUp) ?? scriptTurn?.botonUp;
        botonDown = FindWithTag(Tags.RotarDown) ?? scriptTurn?.botonDown;
    }

    /// <summary>Before the first frame: hides the three buttons.</summary>
    public override void Start() => Botones(false);

    /// <summary>Every frame: counts towards the time-out, which ends the turn once, and switches the collider on after half a second.</summary>
    public override void Update()
    {
        if (crono < timeMax)
        {
            crono += Time.deltaTime;
        }
        else if (!turnoTerminado)
        {
            // Once: the hand-over flips the side, and a second call would flip it back.
            turnoTerminado = true;
            scriptTurn?.BotonTurno();
        }
        if (act)
        {
            activador += Time.deltaTime;
            if (activador >= TiempoSinColision)
            {
                if (circulo != null) circulo.enabled = true;
                act = false;
            }
        }
    }

    /// <summary>The first touch of "ground" calls the reinforcement pig in above the spot, ends the shot and removes the ball.</summary>
    public override void OnCollisionEnter2D(Collision2D collision)
    {
        if (posado || !collision.gameObject.CompareTag(Tags.Ground)) return;
        posado = true;
        Botones(true);
        if (circulo != null) circulo.enabled = true;
        var p = transform.position;
        if (prefabPlayer != null)
        {
            playerobs = Instantiate(prefabPlayer, new Vector3(p.X, p.Y + altura, p.Z), Quaternion.Identity);
            scriptTurn?.players.Add(playerobs);
            if (scriptCam != null)
            {
                scriptCam.movimiento = true;
                scriptCam.target = playerobs.transform;
            }
        }
        scriptTurn?.FuncionCorrutina();
        Destroy(entity);
    }

    private void Botones(bool visibles)
    {
        botonGranada?.SetActive(visibles);
        botonUp?.SetActive(visibles);
        botonDown?.SetActive(visibles);
    }
}
