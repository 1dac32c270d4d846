using System.Numerics;
using Brambleton.Game.Battle;
using Brambleton.Game.Controls;
using Brambleton.Platform;

namespace Brambleton.Game.Weapons;

/// <summary>
/// The paint ball: rolls until it touches the ground, then a reinforcement pig drops in above the
/// spot and joins side one. After <see cref="timeMax"/> seconds without ground the turn ends anyway.
/// </summary>
public class BolaPintura : Component
{
    /// <summary>The collider stays off this long after the throw.</summary>
    public const float TiempoSinColision = 0.5f;

    public Template? prefabPlayer;
    public float altura = 10f;
    public CircleCollider2D? circulo;
    public Entity? playerobs;
    public Entity? botonGranada;
    public Entity? botonUp;
    public Entity? botonDown;
    public SistemaTurnos? scriptTurn;
    public Rigidbody2D? rb;
    public float crono;
    public float timeMax = 8f;
    public CamaraSeguimiento? scriptCam;
    public float activador;
    public bool act = true;

    private bool turnoTerminado;
    private bool posado;

    public override void Awake()
    {
        circulo = GetComponent<CircleCollider2D>();
        if (circulo != null) circulo.enabled = false;
        scriptTurn ??= FindWithTag("turnos")?.GetComponent<SistemaTurnos>();
        rb = GetComponentInParent<Rigidbody2D>();
        scriptCam ??= FindWithTag("MainCamera")?.GetComponent<CamaraSeguimiento>();
        // Hidden buttons cannot be found by tag; the turn system holds them from the start.
        botonGranada = FindWithTag("botongranada") ?? scriptTurn?.botonGranada;
        botonUp = FindWithTag("rotarup") ?? scriptTurn?.botonUp;
        botonDown = FindWithTag("rotardown") ?? scriptTurn?.botonDown;
    }

    public override void Start() => Botones(false);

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

    public override void OnCollisionEnter2D(Collision2D collision)
    {
        if (posado || !collision.gameObject.CompareTag("ground")) return;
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
