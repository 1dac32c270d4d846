using System.Numerics;
using Brambleton.Game.Battle;
using Brambleton.Game.Controls;
using Brambleton.Game.Progress;
using Brambleton.Platform;

namespace Brambleton.Game.Characters;

/// <summary>
/// An enemy pig: health, death, ground contact, idle fidgets, the box camouflage, and on its turn
/// a ballistic throw at a random team pig.
/// </summary>
public class Enemigo : Component
{
    private static readonly string[] GroundTags = ["ground", "Player", "Enemy", "rocks", "destr"];

    public bool Camuflaje;
    public Template? partBox;
    public Entity? cajaSorpresa;
    public List<Entity> cerdoSkin = new();
    public Entity? marcadorTurno;
    public Animator? CerdoAnim;
    public Entity? imagenBack;
    public Entity? prefEnemigo;
    public Transform? CerdoModelTransform;
    /// <summary>The health bar's fill; its scale along x is the fraction left.</summary>
    public SpriteRenderer? health;
    public Template? municion;
    public Entity? arma;
    public Transform? posInstancia;
    public bool dormido;
    public Entity? bellotaEnMano;
    public Template? envPart;
    public CapsuleCollider2D? capsula;
    public bool unavez = true;
    public bool OnGround;
    public AudioClip? damageclip;
    public AudioClip? disparoSound;
    public AudioSource? source;
    public SistemaTurnos? scriptTurnos;
    public CamaraSeguimiento? scriptCam;
    public Transform? camaraTransform;
    public Entity? pruebaobs;
    public bool turno;
    public bool vivo = true;
    public float vida = 20f;
    public float vidaMax;
    public bool envenenado;
    public float frecuencyIdleChange;
    public int change;
    public Entity? playerTargeted;
    public float offPrecision = 5f;
    public float heightMin = 1f;
    public float heightMax = 30f;
    public SAveManager? savemanager;
    /// <summary>
    /// Seconds a boar may hold its turn without throwing before it throws anyway. A throw comes
    /// within a few seconds of the turn; this only catches an animation that can no longer get there.
    /// </summary>
    public float esperaMaxima = 12f;
    /// <summary>Seconds of game time the current turn has been held.</summary>
    public float esperaTurno;

    private Rigidbody2D? Body => prefEnemigo != null ? prefEnemigo.GetComponent<Rigidbody2D>() : null;

    public override void Awake()
    {
        savemanager = FindWithTag("GameController")?.GetComponent<SAveManager>();
        capsula = GetComponent<CapsuleCollider2D>();
        source = GetComponent<AudioSource>();
        if (source != null) source.Stop();
        scriptTurnos = FindWithTag("turnos")?.GetComponent<SistemaTurnos>();
        var cam = FindWithTag("MainCamera");
        scriptCam = cam?.GetComponent<CamaraSeguimiento>();
        camaraTransform = cam?.transform;
        vidaMax = vida;
        frecuencyIdleChange = Random.Range(5f, 10f);
        InvokeRepeating(nameof(ChooseIdle), 5f, frecuencyIdleChange);
        bellotaEnMano.Show(false);
        if (!Camuflaje)
        {
            cajaSorpresa.Show(false);
            return;
        }
        if (health != null) health.enabled = false;
        imagenBack.Show(false);
        if (capsula != null)
        {
            capsula.offset = new Vector2(-0.07165334f, -0.3391537f);
            capsula.size = new Vector2(1.410813f, 1.410813f);
        }
        foreach (var part in cerdoSkin) part.Show(false);
    }

    public override void Update()
    {
        ComprobarSalud();
        ComprobarAire();
        EffDeath();
        if (turno)
        {
            if (scriptCam == null || !scriptCam.movimiento)
            {
                SetInt("idle", 0);
                SetBool("Disparo", true);
            }
            VigilarTurno();
        }
        else
        {
            esperaTurno = 0;
            if (change == 1)
            {
                IdleAleatorio();
                change = 0;
            }
        }
    }

    /// <summary>
    /// Nothing else ends an enemy turn but its shot, so a turn whose throw never comes would wait
    /// for ever. Past <see cref="esperaMaxima"/> the boar throws without its clip; with nothing to
    /// throw it hands the turn over.
    /// </summary>
    private void VigilarTurno()
    {
        esperaTurno += Time.deltaTime;
        if (esperaTurno < esperaMaxima) return;
        // A throw clip under way reaches its release event within a second; two throws would follow.
        if (CerdoAnim != null && CerdoAnim.isActiveAndEnabled && CerdoAnim.IsInState("Disparo")) return;
        string state = CerdoAnim != null ? CerdoAnim.GetCurrentStateName() : "none";
        var before = pruebaobs;
        DisparaEnemigo();
        bellotaEnMano.Show(false);
        bool threw = pruebaobs != null && !ReferenceEquals(pruebaobs, before);
        Debug.Log($"enemy turn: no throw after {esperaMaxima:0.#} s (animation {state}), {(threw ? "thrown by the safety net" : "nothing thrown, turn handed over")}");
        if (!threw && scriptTurnos != null && !scriptTurnos.corrutinaOn) scriptTurnos.FuncionCorrutina();
    }

    public void ComprobarSalud()
    {
        if (!Camuflaje && health != null && vidaMax > 0)
        {
            var s = health.transform.localScale;
            health.transform.localScale = new Vector3(Math.Clamp(vida / vidaMax, 0f, 1f), s.Y, s.Z);
        }
        CaidaDelCampo();
        if (vida <= 0 && unavez) Muere();
        if (vida > vidaMax) vida = vidaMax;
        SetBool("Dormido", dormido);
        if (marcadorTurno != null && marcadorTurno.activeSelf != turno) marcadorTurno.SetActive(turno);
    }

    /// <summary>A boar that has fallen below the field would fall (and later throw) for ever: it dies as any boar does.</summary>
    private void CaidaDelCampo()
    {
        if (!vivo || vida <= 0 || scriptTurnos == null) return;
        var at = prefEnemigo != null ? prefEnemigo.transform.position : transform.position;
        if (!scriptTurnos.FueraDelCampo(at.Y)) return;
        Debug.Log($"boar {entity.name} fell off the field at ({at.X:0.#}, {at.Y:0.#})");
        vida = 0;
    }

    private void Muere()
    {
        vivo = false;
        var st = scriptTurnos;
        if (st != null && prefEnemigo != null)
        {
            st.positionDye = prefEnemigo.transform;
            st.LlamarAngel();
        }
        var body = Body;
        if (body != null)
        {
            body.gravityScale = 0;
            body.Sleep();
        }
        if (capsula != null) capsula.enabled = false;
        SetBool("muerte", true);
        arma.Show(false);
        imagenBack.Show(false);
        Destroy(prefEnemigo, 4f);
        if (st != null)
        {
            st.Summary();
            if (turno && !st.corrutinaOn)
            {
                st.FuncionCorrutina();
                if (st.source != null) st.source.Stop();
                if (st.cronoObj != null) st.cronoObj.GetComponent<Animator>()?.SetInteger("estado", 0);
            }
        }
        unavez = false;
    }

    public void ComprobarAire()
    {
        if (!OnGround) Invoke(nameof(SeteoAire), 2f);
    }

    public void SeteoAire()
    {
        OnGround = true;
        SetBool("OnGround", true);
    }

    public void EffDeath()
    {
        if (vida <= 0 && !OnGround) transform.position += new Vector3(0, -7f * Time.deltaTime, 0);
    }

    public void ChooseIdle() => change = Random.Range(0, 2);

    public void IdleAleatorio()
    {
        SetInt("idle", Random.Range(1, 11));
        Invoke(nameof(RestaureIdle), 0.2f);
    }

    public void RestaureIdle() => SetInt("idle", 0);

    public override void OnTriggerStay2D(Collider2D other)
    {
        if (Array.IndexOf(GroundTags, other.entity.tag) < 0) return;
        OnGround = true;
        SetBool("OnGround", true);
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.entity.CompareTag("metr"))
        {
            vida -= 3;
            Destroy(other.entity);
            return;
        }
        OnTriggerStay2D(other);
    }

    public override void OnTriggerExit2D(Collider2D other)
    {
        if (Array.IndexOf(GroundTags, other.entity.tag) < 0) return;
        OnGround = false;
        SetBool("OnGround", false);
    }

    // ------------------------------------------------------------------ the throw

    /// <summary>Called by the throwing clip's event: pick a team pig and throw at it.</summary>
    public void DisparaEnemigo()
    {
        if (envenenado)
        {
            vida -= 5;
            if (envPart != null && prefEnemigo != null) Instantiate(envPart, prefEnemigo.transform.position, Quaternion.Identity);
        }
        LocalizarPlayer();
        if (playerTargeted != null)
        {
            var me = transform.position;
            var it = playerTargeted.transform.position;
            if (prefEnemigo != null) prefEnemigo.transform.rotation = it.X <= me.X ? MathUtil.Euler(0, 180, 0) : Quaternion.Identity;
            float H = Random.Range(heightMin, heightMax);
            float e = Random.Range(-offPrecision, offPrecision);
            me = transform.position;
            it = playerTargeted.transform.position;
            var v = EnemyAim.Velocity(me.X, me.Y, it.X, it.Y, H, e, -Physics2D.gravity.Y);
            if (vivo)
            {
                if (arma != null) arma.transform.LookAt2D(new Vector3(me.X + v.X, me.Y + v.Y, arma.transform.position.Z));
                if (municion != null && posInstancia is not null)
                {
                    pruebaobs = Instantiate(municion, posInstancia.position, Quaternion.Identity);
                    var rb = pruebaobs.GetComponent<Rigidbody2D>();
                    if (rb != null) rb.velocity = v;
                }
                if (source != null)
                {
                    source.clip = disparoSound;
                    source.Play();
                }
                Invoke(nameof(audioStop), 1f);
                Debug.Log($"enemy throw: v ({v.X:0.##}, {v.Y:0.##})");
            }
        }
        turno = false;
        SetInt("idle", 0);
        SetBool("Disparo", false);
        SetBool("terminaHablar", false);
    }

    /// <summary>A random pig of the player's side; none when that side is empty.</summary>
    public void LocalizarPlayer()
    {
        var list = scriptTurnos != null ? scriptTurnos.players : null;
        playerTargeted = list is { Count: > 0 } ? list[Random.Range(0, list.Count)] : null;
    }

    public void audioStop()
    {
        if (source != null) source.Stop();
    }

    public void QuitarCamuflaje()
    {
        if (partBox != null && prefEnemigo != null) Instantiate(partBox, prefEnemigo.transform.position, Quaternion.Identity);
        imagenBack.Show(true);
        if (health != null) health.enabled = true;
        if (capsula != null)
        {
            capsula.offset = Vector2.Zero;
            capsula.size = new Vector2(1, 2);
        }
        foreach (var part in cerdoSkin) part.Show(true);
        cajaSorpresa.Show(false);
        Camuflaje = false;
    }

    public void ChangeAmmo() { }

    private void SetBool(string p, bool v)
    {
        if (CerdoAnim != null) CerdoAnim.SetBool(p, v);
    }

    private void SetInt(string p, int v)
    {
        if (CerdoAnim != null) CerdoAnim.SetInteger(p, v);
    }
}
