using System.Numerics;
using Brambleton.Game.Battle;
using Brambleton.Game.Content;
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
    private static readonly string[] GroundTags = [Tags.Ground, Tags.Player, Tags.Enemy, Tags.Rocks, Tags.Destr];

    /// <summary>Scene-set: the pig starts hidden as a box (no health bar, box-shaped collider); cleared for good by <c>QuitarCamuflaje</c>.</summary>
    public bool Camuflaje;
    /// <summary>Scene-set effect spawned at the root when the box breaks open.</summary>
    public Template? partBox;
    /// <summary>Scene-set box picture shown while camouflaged.</summary>
    public Entity? cajaSorpresa;
    /// <summary>Scene-set visible body parts of the pig, hidden while camouflaged.</summary>
    public List<Entity> cerdoSkin = new();
    /// <summary>Scene-set turn marker, active exactly while <c>turno</c> is set.</summary>
    public Entity? marcadorTurno;
    /// <summary>Scene-set animation controller of the model ("idle", "Disparo", "muerte", "Dormido", "OnGround", "damage", "terminaHablar").</summary>
    public Animator? CerdoAnim;
    /// <summary>Scene-set background of the health bar; hidden while camouflaged and at death.</summary>
    public Entity? imagenBack;
    /// <summary>Scene-set root entity of the pig: its rigid body, its facing, and what is destroyed 4 s after death.</summary>
    public Entity? prefEnemigo;
    /// <summary>Scene-set model transform; the turn system turns it to the camera when the enemies win.</summary>
    public Transform? CerdoModelTransform;
    /// <summary>The health bar's fill; its scale along x is the fraction left.</summary>
    public SpriteRenderer? health;
    /// <summary>Scene-set shot template thrown each turn; the sudden-death reset replaces it.</summary>
    public Template? municion;
    /// <summary>Scene-set weapon in the hand, turned towards the aim point at each throw and hidden at death.</summary>
    public Entity? arma;
    /// <summary>Scene-set point where thrown shots are spawned.</summary>
    public Transform? posInstancia;
    /// <summary>Asleep from the sedative; its next turn is lost, and the turn system clears it. Mirrored to "Dormido".</summary>
    public bool dormido;
    /// <summary>Scene-set acorn shown in the hand during the throwing clip (shown and hidden by its events).</summary>
    public Entity? bellotaEnMano;
    /// <summary>Scene-set poison puff spawned at the root at each throw of a poisoned pig.</summary>
    public Template? envPart;
    /// <summary>The pig's body collider, taken when created; reshaped by the camouflage, disabled at death.</summary>
    public CapsuleCollider2D? capsula;
    /// <summary>The death step has not run yet; it runs once.</summary>
    public bool unavez = true;
    /// <summary>Standing on something with a ground tag; forced true 2 s after it left the ground.</summary>
    public bool OnGround;
    /// <summary>Scene-set hurt sound, played by the hurt clip's event.</summary>
    public AudioClip? damageclip;
    /// <summary>Scene-set throw sound.</summary>
    public AudioClip? disparoSound;
    /// <summary>The pig's own audio source, taken when created and stopped.</summary>
    public AudioSource? source;
    /// <summary>The turn system, found by the tag "turnos" when created.</summary>
    public SistemaTurnos? scriptTurnos;
    /// <summary>The battle camera (tag "MainCamera"); the throw starts only once it has stopped moving.</summary>
    public CamaraSeguimiento? scriptCam;
    /// <summary>The camera's transform, found when created.</summary>
    public Transform? camaraTransform;
    /// <summary>The last shot thrown.</summary>
    public Entity? pruebaobs;
    /// <summary>It is this pig's turn and it has not thrown yet; set by the turn system, cleared by <c>DisparaEnemigo</c>.</summary>
    public bool turno;
    /// <summary>Alive; cleared by the death step, after which the turn system drops the pig from its side.</summary>
    public bool vivo = true;
    /// <summary>Health points left; the pig dies at 0 or below. Hits and poison subtract from it directly.</summary>
    public float vida = 20f;
    /// <summary>Full health in points, taken from <c>vida</c> when created; <c>vida</c> is cut back to it every frame.</summary>
    public float vidaMax;
    /// <summary>Poisoned: loses 5 health points at each of its throws; never cleared.</summary>
    public bool envenenado;
    /// <summary>Period of the idle-fidget draw in seconds, drawn from 5 to 10 when created.</summary>
    public float frecuencyIdleChange;
    /// <summary>1 when an idle fidget is due (drawn 0 or 1 by <c>ChooseIdle</c>); played and reset off turn.</summary>
    public int change;
    /// <summary>The player pig aimed at this turn, drawn at random from side one.</summary>
    public Entity? playerTargeted;
    /// <summary>Half-width of the random aiming error in world units; the precision bomb's gas adds 5.</summary>
    public float offPrecision = 5f;
    /// <summary>Lower end of the random apex height of a throw, world units.</summary>
    public float heightMin = 1f;
    /// <summary>Upper end of the random apex height of a throw, world units.</summary>
    public float heightMax = 30f;
    /// <summary>The progress record (tag "GameController"), found when created; not otherwise used here.</summary>
    public SAveManager? savemanager;
    /// <summary>
    /// Seconds a boar may hold its turn without throwing before it throws anyway. A throw comes
    /// within a few seconds of the turn; this only catches an animation that can no longer get there.
    /// </summary>
    public float esperaMaxima = 12f;
    /// <summary>Seconds of game time the current turn has been held.</summary>
    public float esperaTurno;

    private Rigidbody2D? Body => prefEnemigo != null ? prefEnemigo.GetComponent<Rigidbody2D>() : null;

    /// <summary>Finds its parts, sets full health, starts the idle-fidget draw, and dresses the pig as a box when camouflaged.</summary>
    public override void Awake()
    {
        savemanager = FindWithTag(Tags.GameController)?.GetComponent<SAveManager>();
        capsula = GetComponent<CapsuleCollider2D>();
        source = GetComponent<AudioSource>();
        if (source != null) source.Stop();
        scriptTurnos = FindWithTag(Tags.Turnos)?.GetComponent<SistemaTurnos>();
        var cam = FindWithTag(Tags.MainCamera);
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

    /// <summary>Health, air and sinking each frame; on its turn starts the throwing clip once the camera has arrived, else plays a due fidget.</summary>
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

    /// <summary>Health bar, death (once), the health cap, the sleep look and the turn marker.</summary>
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

    /// <summary>While off the ground, schedules <c>SeteoAire</c> 2 s on (one call per frame in the air).</summary>
    public void ComprobarAire()
    {
        if (!OnGround) Invoke(nameof(SeteoAire), 2f);
    }

    /// <summary>A delayed call by this name: counts the pig as standing ("OnGround" true) 2 s after it left the ground.</summary>
    public void SeteoAire()
    {
        OnGround = true;
        SetBool("OnGround", true);
    }

    /// <summary>A dead pig in the air sinks at 7 world units per second.</summary>
    public void EffDeath()
    {
        if (vida <= 0 && !OnGround) transform.position += new Vector3(0, -7f * Time.deltaTime, 0);
    }

    /// <summary>A repeating call by this name, every <c>frecuencyIdleChange</c> seconds: draws whether a fidget is due.</summary>
    public void ChooseIdle() => change = Random.Range(0, 2);

    /// <summary>Plays one of the ten idle fidgets ("idle" 1 to 10) for 0.2 s.</summary>
    public void IdleAleatorio()
    {
        SetInt("idle", Random.Range(1, 11));
        Invoke(nameof(RestaureIdle), 0.2f);
    }

    /// <summary>A delayed call by this name: "idle" back to 0, at rest.</summary>
    public void RestaureIdle() => SetInt("idle", 0);

    /// <summary>Touching an entity with a ground tag ("ground", "Player", "Enemy", "rocks", "destr") counts as standing.</summary>
    public override void OnTriggerStay2D(Collider2D other)
    {
        if (Array.IndexOf(GroundTags, other.entity.tag) < 0) return;
        OnGround = true;
        SetBool("OnGround", true);
    }

    /// <summary>A shrapnel piece (tag "metr") costs 3 health points and is destroyed; anything else counts as ground contact.</summary>
    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.entity.CompareTag(Tags.Metr))
        {
            vida -= 3;
            Destroy(other.entity);
            return;
        }
        OnTriggerStay2D(other);
    }

    /// <summary>Leaving an entity with a ground tag counts as being in the air.</summary>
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

    /// <summary>A delayed call by this name, 1 s after a throw: stops the pig's audio source.</summary>
    public void audioStop()
    {
        if (source != null) source.Stop();
    }

    /// <summary>Breaks the box open, once: the box effect, the body, the health bar and the normal collider come back.</summary>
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

    /// <summary>Kept from the data model; does nothing.</summary>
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
