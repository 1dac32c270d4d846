using System.Numerics;
using Brambleton.Game.Battle;
using Brambleton.Game.Characters;
using Brambleton.Game.Content;
using Brambleton.Game.Progress;
using Brambleton.Platform;

namespace Brambleton.Game.Player;

/// <summary>
/// A pig a person plays: its setup from the progress record, health, damage, sleep, poison and
/// death, the parachute entry and ground contact (this file), and the aim-and-fire gesture
/// (DisparoPlayer.Aiming.cs).
/// </summary>
public partial class DisparoPlayer : Component
{
    private static readonly string[] GroundTags = [Tags.Ground, Tags.Player, Tags.Enemy, Tags.Rocks, Tags.Destr];

    /// <summary>Scene-set: a reinforcement pig called in by the paint weapon; rank 0, artillery, no gear and no name.</summary>
    public bool CerdoInvocado;
    /// <summary>Scene-set: a pig of a two-team match scene; rank and speciality come from the setup panel, no gear or name.</summary>
    public bool cerdoMultiplayer;
    /// <summary>Scene-set: the tutorial's pig; rank and speciality 0 and the template's health.</summary>
    public bool cerdoTutorial;
    /// <summary>The pig takes part in a battle; false for the upgrade screen's display pigs, which only animate.</summary>
    public bool CerdoInteractivo = true;
    /// <summary>The pig's name label.</summary>
    public new TextRenderer? name;
    /// <summary>Scene-set character on the model: its animation controller, voice and state flags.</summary>
    public ScriptCerdo? scriptcerdo;
    /// <summary>Scene-set muzzle effect of the launcher weapons.</summary>
    public Template? particulasDisparo;
    /// <summary>Scene-set health bar, hidden at death.</summary>
    public Entity? Imagensalud;
    /// <summary>Scene-set root entity of the pig: its rigid body, its facing, and what is destroyed 2 s after death.</summary>
    public Entity? prefPlayer;
    /// <summary>Scene-set parachute picture, hidden 3 s after creation.</summary>
    public Entity? Paracaidas;
    /// <summary>The health bar's fill; its scale along x is the fraction left (pivot at its left end).</summary>
    public SpriteRenderer? health;
    /// <summary>Scene-set body renderer whose shared material is the pig's skin.</summary>
    public SpriteRenderer? paraSkin;
    /// <summary>Scene-set arm and weapon: an aim must start within 1.5 world units of it, and the launcher turns it to the pointer.</summary>
    public Entity? arma;
    /// <summary>Scene-set launch point of shots; the turn system copies it for the aiming arc.</summary>
    public Transform? posInstancia;
    /// <summary>Scale of a thrown shot's impulse: drag direction times <c>dist</c> times this, in impulse units.</summary>
    public float fuerza = 0.1f;
    /// <summary>Impulse of a missile in impulse units, whatever the drag's length.</summary>
    public float fuerzaMisil = 0.5f;
    /// <summary>Kept from the data model; nothing reads it.</summary>
    public float maxDistanceToForce = 10f;
    /// <summary>Health points left; the pig dies at 0 or below. Hits subtract from it directly, and it is capped at <c>vidaMax</c> every frame.</summary>
    public float vida = 20f;
    /// <summary>Full health in points, fixed at setup after the rank bonus (20 to 30 for ranks 0 to 4 with the template's 20).</summary>
    public float vidaMax;
    /// <summary>Poisoned by the poison weapon: 5 health points lost at each release and each sight drop; never cleared.</summary>
    public bool envenenado;
    /// <summary>Scene-set poison puff spawned at the root when a poisoned pig fires.</summary>
    public Template? envPart;
    /// <summary>Scene-set turn marker shown over the pig while <c>turno</c> is set.</summary>
    public Entity? marcadorTurno;
    /// <summary>Scene-set first rank insignia, shown from rank 1.</summary>
    public Entity? rango1;
    /// <summary>Scene-set second rank insignia, shown from rank 2.</summary>
    public Entity? rango2;
    /// <summary>Scene-set third rank insignia, shown from rank 3.</summary>
    public Entity? rango3;
    /// <summary>Scene-set fourth rank insignia, shown at rank 4.</summary>
    public Entity? rango4;
    /// <summary>Scene-set gear of speciality 1, the artillery helmet.</summary>
    public Entity? cascoArt;
    /// <summary>Scene-set gear of speciality 2, the technician's backpack.</summary>
    public Entity? mochila;
    /// <summary>Scene-set gear of speciality 3, the medic's helmet.</summary>
    public Entity? cascoMed;
    /// <summary>Scene-set gear of speciality 4, the grenadier's helmet.</summary>
    public Entity? cascoGra;
    /// <summary>Scene-set shot template of the stone.</summary>
    public Template? piedra;
    /// <summary>Scene-set shot template of the grenade.</summary>
    public Template? granada;
    /// <summary>Scene-set shot template of the missile.</summary>
    public Template? misil;
    /// <summary>Scene-set shot template of the radio-guided missile.</summary>
    public Template? radiomisil;
    /// <summary>Scene-set paint template; no code spawns it (the sight's own reinforcement template is used).</summary>
    public Template? pintura;
    /// <summary>Scene-set shot template of the napalm.</summary>
    public Template? napal;
    /// <summary>Scene-set shot template of the healing grenade.</summary>
    public Template? sanacion;
    /// <summary>Scene-set shot template of the sedative.</summary>
    public Template? sedante;
    /// <summary>Scene-set shot template of the strong grenade.</summary>
    public Template? granadaFuerte;
    /// <summary>Scene-set shot template of the poison.</summary>
    public Template? veneno;
    /// <summary>Scene-set shot template of the precision bomb.</summary>
    public Template? precision;
    /// <summary>Scene-set lightning template; no code spawns it (the sight's own strike template is used).</summary>
    public Template? rayo;
    /// <summary>Scene-set template of one of the multiple weapon's six rockets.</summary>
    public Template? multiple;
    /// <summary>The stone is in hand: the default, set again after every shot.</summary>
    public bool Piedra = true;
    /// <summary>The grenade is in hand (one weapon flag is set at a time, by the weapon menu).</summary>
    public bool Granada;
    /// <summary>The missile is in hand.</summary>
    public bool Misil;
    /// <summary>The radio-guided missile is in hand.</summary>
    public bool RadioMisil;
    /// <summary>The paint weapon (a reinforcement call, aimed with the sight) is in hand.</summary>
    public bool Pintura;
    /// <summary>The napalm is in hand.</summary>
    public bool Napal;
    /// <summary>The healing grenade is in hand.</summary>
    public bool Sanacion;
    /// <summary>The sedative is in hand.</summary>
    public bool Sedante;
    /// <summary>The strong grenade is in hand.</summary>
    public bool GranadaFuerte;
    /// <summary>The poison is in hand.</summary>
    public bool Veneno;
    /// <summary>The precision bomb is in hand.</summary>
    public bool Precision;
    /// <summary>The lightning (aimed with the sight) is in hand.</summary>
    public bool Rayo;
    /// <summary>The multiple weapon (six rockets at once) is in hand.</summary>
    public bool Multiple;
    /// <summary>Scene-set hurt sound.</summary>
    public AudioClip? damage;
    /// <summary>Scene-set jump sound, 0.2 s into a jump.</summary>
    public AudioClip? saltosound;
    /// <summary>Scene-set wind-up loop played while a throw is aimed.</summary>
    public AudioClip? lanzamientoManual;
    /// <summary>Scene-set throw sound.</summary>
    public AudioClip? disparoManual;
    /// <summary>Scene-set launch sound of the launcher weapons.</summary>
    public AudioClip? shootSound;
    /// <summary>The pig's own audio source, taken when created.</summary>
    public AudioSource? source;
    /// <summary>A weapon is in hand and may be aimed; set by the weapon menu, cleared by the shot and when the turn ends.</summary>
    public bool armaEnMano;
    /// <summary>Asleep from the sedative: its next turn is lost; the turn system clears it.</summary>
    public bool dormido;
    /// <summary>The pig may still fire this turn; set by the turn system, cleared by the shot and off turn.</summary>
    public bool oneTime = true;
    /// <summary>Standing on something with a ground tag; forced true 2 s after leaving the ground.</summary>
    public bool OnGround;
    /// <summary>The pig's own collider, taken when created and disabled at death.</summary>
    public CapsuleCollider2D? capsula;
    /// <summary>The turn system, found by the tag "turnos" when created (battle pigs only).</summary>
    public SistemaTurnos? scriptTurnos;
    /// <summary>Detonate button (tag "botongranada"), shown when a grenade, strong grenade, napalm or healing grenade is thrown.</summary>
    public Entity? botonGranada;
    /// <summary>Guided-missile steer-up button (tag "rotarup"), shown when a radio missile is fired.</summary>
    public Entity? botonUp;
    /// <summary>Guided-missile steer-down button (tag "rotardown"), shown when a radio missile is fired.</summary>
    public Entity? botonDown;
    /// <summary>It is this pig's turn; set and cleared by the turn system.</summary>
    public bool turno;
    /// <summary>The battle camera (tag "MainCamera"), which turns screen pixels into world units for the aim.</summary>
    public Camera? mainCamera;
    /// <summary>Alive; cleared at the moment of death, after which the turn system drops the pig from its side.</summary>
    public bool vivo = true;
    /// <summary>The current press started on the weapon, so the drag aims.</summary>
    public bool touchNear;
    /// <summary>Where the aiming press started, in screen pixels.</summary>
    public Vector2 firstPressPos;
    /// <summary>Where the aiming drag is now or was released, in screen pixels.</summary>
    public Vector2 secondPressPos;
    /// <summary>Unit direction of the drag (from the press towards the finger): the direction the shot flies.</summary>
    public Vector2 currentSwipe;
    /// <summary>Kept from the data model; nothing reads it.</summary>
    public Vector3 looking;
    /// <summary>The last shot spawned by this pig.</summary>
    public Entity? pruebaobs;
    /// <summary>The pig is still in its opening parachute descent; cleared at its first landing.</summary>
    public bool aireinicial = true;
    /// <summary>The wind-up sound may start on the next frame of a throw's aim.</summary>
    public bool sound1time = true;
    /// <summary>Drag length as a fraction of half the screen width: the shot's power, 1 for half the width, not capped.</summary>
    public float dist;
    /// <summary>A grenade gained from a crate or the tutorial: its button shows whatever the rank.</summary>
    public bool GranadaRecogidas;
    /// <summary>A precision bomb gained from a crate or the tutorial: its button shows whatever the rank.</summary>
    public bool GranadaPrecisionRecogida;
    /// <summary>A poison gained from a crate or the tutorial: its button shows whatever the rank.</summary>
    public bool VenenoRecogido;
    /// <summary>A strong grenade gained from a crate or the tutorial: its button shows whatever the rank.</summary>
    public bool GranadaFuerteRecogida;
    /// <summary>A napalm gained from a crate or the tutorial: its button shows whatever the rank.</summary>
    public bool NapalRecogido;
    /// <summary>A healing grenade gained from a crate or the tutorial: its button shows whatever the rank.</summary>
    public bool GranadaCurativaRecogida;
    /// <summary>A paint (reinforcement) call gained from a crate or the tutorial: its button shows whatever the rank.</summary>
    public bool RefuerzosRecogidos;
    /// <summary>A missile gained from a crate or the tutorial: its button shows whatever the rank.</summary>
    public bool MisilRecogido;
    /// <summary>A radio missile gained from a crate or the tutorial: its button shows whatever the rank.</summary>
    public bool RadioMisilRecogido;
    /// <summary>A multiple weapon gained from a crate or the tutorial: its button shows whatever the rank.</summary>
    public bool MultipleRecogida;
    /// <summary>A lightning gained from a crate or the tutorial: its button shows whatever the rank.</summary>
    public bool RayoReocida;
    /// <summary>A sedative gained from a crate or the tutorial: its button shows whatever the rank.</summary>
    public bool SedanteRecogida;
    /// <summary>The death sequence has not run yet; it runs once.</summary>
    public bool unavez = true;
    /// <summary>Rank 0 to 4, from the progress record by <c>playernum</c> (the setup panel in a two-team match); adds health and insignia.</summary>
    public int rango;
    /// <summary>Speciality: 0 none, 1 artillery, 2 technician, 3 medic, 4 grenadier; sets the gear and some ammunition.</summary>
    public int especialidad;
    /// <summary>Scene-set: which of its side's four pigs this is, 1 to 4; picks rank, speciality, skin and name in the progress record.</summary>
    public int playernum;
    /// <summary>The progress record (tag "GameController"), loaded at setup.</summary>
    public SAveManager? savemanager;
    /// <summary>The skin materials (tag "skinRepository"), found when created; the pig wears its record's skin from it.</summary>
    public SkinRepo? skinrepo;
    /// <summary>Grenades left; each throw costs one, crates add more.</summary>
    public int grenadeamount = 3;
    /// <summary>Missiles left; each shot costs one, crates add more.</summary>
    public int missilamount = 2;
    /// <summary>Radio missiles left; each shot costs one, crates add more.</summary>
    public int radiomissilamount = 2;
    /// <summary>Napalm throws left; each throw costs one, crates add more.</summary>
    public int napalmamount = 2;
    /// <summary>Healing grenades left; each throw costs one, crates add more.</summary>
    public int curacionamount = 3;
    /// <summary>Paint (reinforcement) calls left; each sight drop costs one, crates add more.</summary>
    public int paintamount = 1;
    /// <summary>Sedative throws left; each throw costs one, crates add more.</summary>
    public int sedanteamount = 3;
    /// <summary>Strong grenades left; each throw costs one, crates add more.</summary>
    public int granadafuerteamount = 2;
    /// <summary>Poison throws left; each throw costs one, crates add more.</summary>
    public int venenoamount = 3;
    /// <summary>Precision bombs left; each throw costs one, crates add more.</summary>
    public int precisionamount = 2;
    /// <summary>Lightning strikes left; each sight drop costs one, crates add more.</summary>
    public int rayoamount = 1;
    /// <summary>Multiple-rocket volleys left; each volley costs one, crates add more.</summary>
    public int multipleamount = 2;
    /// <summary>Scene-set: the pig belongs to a sudden-death scene (schedules the empty <c>ChangeHealth</c> hook).</summary>
    public bool isinsudendeath;

    private bool ChoosableSkin => !CerdoInvocado && !cerdoMultiplayer && !cerdoTutorial;
    private bool DosEquipos => scriptTurnos != null ? scriptTurnos.Multijugador : cerdoMultiplayer;
    private Animator? Anim => scriptcerdo != null ? scriptcerdo.animator : null;

    private Rigidbody2D? Body => prefPlayer != null ? prefPlayer.GetComponent<Rigidbody2D>() : null;

    /// <summary>Starts the parachute descent (0.3 gravity for 2 s, parachute gone at 3 s) and finds the camera, the turn system and the buttons.</summary>
    public override void Awake()
    {
        source = GetComponent<AudioSource>();
        var body = Body;
        if (body != null) body.gravityScale = 0.3f;
        Invoke(nameof(RestoreGravity), 2f);
        Invoke(nameof(CerrarParaca), 3f);
        mainCamera = FindWithTag(Tags.MainCamera)?.GetComponent<Camera>();
        if (CerdoInteractivo)
        {
            scriptTurnos = FindWithTag(Tags.Turnos)?.GetComponent<SistemaTurnos>();
            // A pig that joins mid-battle finds these buttons hidden (not found by tag): the referee has them.
            botonGranada = FindWithTag(Tags.BotonGranada) ?? scriptTurnos?.botonGranada;
            botonUp = FindWithTag(Tags.RotarUp) ?? scriptTurnos?.botonUp;
            botonDown = FindWithTag(Tags.RotarDown) ?? scriptTurnos?.botonDown;
        }
        capsula = GetComponent<CapsuleCollider2D>();
        if (ChoosableSkin) skinrepo = FindWithTag(Tags.SkinRepository)?.GetComponent<SkinRepo>();
    }

    /// <summary>Sets the pig up: the tutorial's pig at rank 0, any other battle pig by <c>Iniciamos</c>; dresses it in its record's skin.</summary>
    public override void Start()
    {
        if (CerdoInteractivo)
        {
            if (scriptTurnos != null && scriptTurnos.Tutorial)
            {
                rango = 0;
                especialidad = 0;
                vidaMax = vida;
            }
            else
            {
                Iniciamos();
            }
        }
        if (ChoosableSkin)
        {
            savemanager = FindWithTag(Tags.GameController)?.GetComponent<SAveManager>();
            int skin = savemanager == null ? -1 : playernum switch
            {
                1 => savemanager.skin1,
                2 => savemanager.skin2,
                3 => savemanager.skin3,
                4 => savemanager.skin4,
                _ => -1,
            };
            var skins = skinrepo != null ? skinrepo.listamateriales : null;
            if (paraSkin != null && skins != null && skin >= 0 && skin < skins.Count) paraSkin.sharedMaterial = skins[skin];
        }
        if (isinsudendeath) Invoke(nameof(ChangeHealth), 2f);
    }

    /// <summary>Each frame: health and looks, then the aim-and-fire gesture, then the air check.</summary>
    public override void Update()
    {
        ComprobarSalud();
        Disparo();
        ComprobarAire();
    }

    // ------------------------------------------------------------------ setup

    /// <summary>Setup from the progress record: rank and its health bonus and insignia, speciality gear and ammunition, full health and the name.</summary>
    public void Iniciamos()
    {
        if (CerdoInvocado)
        {
            rango = 0;
            especialidad = 1;
        }
        else
        {
            savemanager ??= FindWithTag(Tags.GameController)?.GetComponent<SAveManager>();
            if (savemanager != null)
            {
                savemanager.Cargar();
                if (!DosEquipos)
                {
                    switch (playernum)
                    {
                        case 1: rango = savemanager.player1; especialidad = savemanager.player1Esp; break;
                        case 2: rango = savemanager.player2; especialidad = savemanager.player2Esp; break;
                        case 3: rango = savemanager.player3; especialidad = savemanager.player3Esp; break;
                        case 4: rango = savemanager.player4; especialidad = savemanager.player4Esp; break;
                    }
                }
            }

            rango1.Show(false);
            rango2.Show(false);
            rango3.Show(false);
            rango4.Show(false);
            switch (rango)
            {
                case 1: rango1.Show(true); vida += 2; break;
                case 2: rango1.Show(true); rango2.Show(true); vida += 5; break;
                case 3: rango1.Show(true); rango2.Show(true); rango3.Show(true); vida += 7; break;
                case 4: rango1.Show(true); rango2.Show(true); rango3.Show(true); rango4.Show(true); vida += 10; break;
            }
        }

        bool gear = !CerdoInvocado && !DosEquipos;
        switch (especialidad)
        {
            case 1:
                if (gear) cascoArt.Show(true);
                if (rango == 1) missilamount = 1;
                else if (rango == 2) radiomissilamount = 1;
                else if (rango == 3) napalmamount = 1;
                break;
            case 2:
                if (gear) mochila.Show(true);
                if (rango == 1) { grenadeamount = 2; precisionamount = 1; }
                else if (rango == 2) grenadeamount = 2;
                break;
            case 3:
                if (gear) cascoMed.Show(true);
                if (rango == 1) { grenadeamount = 1; curacionamount = 1; sedanteamount = 2; }
                else if (rango == 2) { grenadeamount = 1; curacionamount = 2; }
                else if (rango == 3) { grenadeamount = 1; venenoamount = 4; paintamount = 1; }
                break;
            case 4:
                if (gear) cascoGra.Show(true);
                if (rango == 1) napalmamount = 1;
                else if (rango == 3) napalmamount = 3;
                break;
        }

        if (!CerdoInteractivo) return;
        botonGranada.Show(false);
        botonUp.Show(false);
        botonDown.Show(false);
        vidaMax = vida;
        if (DosEquipos || CerdoInvocado || savemanager == null || name == null) return;
        string? shown = playernum switch
        {
            1 => savemanager.name1,
            2 => savemanager.name4,
            3 => savemanager.name2,
            4 => savemanager.name3,
            _ => null,
        };
        if (shown is not null) name.text = ProgressRanges.ShownName(shown);
    }

    // ------------------------------------------------------------------ health

    /// <summary>Each frame: the health bar, sinking when dead, the turn and sleep looks, death (once) and the health cap.</summary>
    public void ComprobarSalud()
    {
        if (health != null && vidaMax > 0)
        {
            var s = health.transform.localScale;
            health.transform.localScale = new Vector3(Math.Clamp(vida / vidaMax, 0f, 1f), s.Y, s.Z);
        }
        EffDeath();

        var sc = scriptcerdo;
        if (turno)
        {
            SetBool("turno", true);
            marcadorTurno.Show(true);
            if (sc != null) sc.IdeStop = true;
        }
        else
        {
            SetBool("turno", false);
            if (sc != null) sc.IdeStop = false;
            if (CerdoInteractivo) marcadorTurno.Show(false);
            oneTime = false;
            touchNear = false;
            armaEnMano = false;
            if (sc != null) sc.getAudio = true;
        }

        if (sc != null) sc.Dormido = dormido;
        SetBool("Dormido", dormido);

        if (!CerdoInteractivo) return;
        CaidaDelCampo();
        if (vida <= 0 && unavez)
        {
            Muere();
            unavez = false;
        }
        if (vida > vidaMax) vida = vidaMax;
    }

    /// <summary>A pig that has fallen below the field would fall for ever: it dies as any pig does.</summary>
    private void CaidaDelCampo()
    {
        if (!vivo || vida <= 0 || scriptTurnos == null) return;
        var at = prefPlayer != null ? prefPlayer.transform.position : transform.position;
        if (!scriptTurnos.FueraDelCampo(at.Y)) return;
        Debug.Log($"pig {entity.name} fell off the field at ({at.X:0.#}, {at.Y:0.#})");
        vida = 0;
    }

    private void Muere()
    {
        if (source != null) source.Stop();
        vivo = false;
        var st = scriptTurnos;
        if (st != null && prefPlayer != null)
        {
            st.positionDye = prefPlayer.transform;
            st.LlamarAngel();
        }
        var body = Body;
        if (body != null)
        {
            body.gravityScale = 0;
            body.Sleep();
        }
        if (capsula != null) capsula.enabled = false;
        Imagensalud.Show(false);
        if (scriptcerdo != null) scriptcerdo.Muerte = true;
        if (st != null) st.Summary();
        ComprobadorVidaPl();
        if (st == null) return;
        if (turno && !st.corrutinaOn)
        {
            st.FuncionCorrutina();
            if (st.cronoObj != null) st.cronoObj.GetComponent<Animator>()?.SetInteger("estado", 0);
        }
        if (st.source != null) st.source.Stop();
    }

    /// <summary>A dead pig in the air sinks at 7 world units per second.</summary>
    public void EffDeath()
    {
        if (vida <= 0 && !OnGround) transform.position += new Vector3(0, -7f * Time.deltaTime, 0);
    }

    /// <summary>The death look ("Muerte"), and the pig's root destroyed 2 s later.</summary>
    public void ComprobadorVidaPl()
    {
        if (scriptcerdo != null) scriptcerdo.Muerte = true;
        SetBool("Muerte", true);
        Destroy(prefPlayer, 2f);
    }

    /// <summary>For the two-team setup to drop an unused pig: its root is destroyed 0.1 s later.</summary>
    public void EliminarPl() => Destroy(prefPlayer, 0.1f);

    /// <summary>Called by a hit that hurts: the hurt look and sound for 0.7 s, and an aim in progress loses its arc.</summary>
    public void RecoverDamage()
    {
        if (scriptcerdo != null) scriptcerdo.Daño = true;
        if (scriptTurnos != null) scriptTurnos.isPressed = false;
        if (source != null)
        {
            source.clip = damage;
            source.Play();
        }
        StartCoroutine(RecoverDamageWait());
    }

    /// <summary>Timed sequence of the hurt look: 0.7 s, then "Daño" off and the sound stopped.</summary>
    public System.Collections.IEnumerator RecoverDamageWait()
    {
        yield return new WaitForSeconds(0.7f);
        SetBool("Daño", false);
        if (scriptcerdo != null) scriptcerdo.Daño = false;
        if (source != null) source.Stop();
    }

    // ------------------------------------------------------------------ ground and air

    /// <summary>A shrapnel piece (tag "metr") costs 3 health points and is destroyed.</summary>
    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.entity.CompareTag(Tags.Metr)) return;
        vida -= 3;
        Destroy(other.entity);
    }

    /// <summary>Touching an entity with a ground tag counts as landed; the first landing ends the parachute descent.</summary>
    public override void OnTriggerStay2D(Collider2D other)
    {
        if (!IsGround(other)) return;
        OnGround = true;
        Landed();
        if (!aireinicial) return;
        if (CerdoInteractivo && scriptcerdo != null) scriptcerdo.changeRotation();
        SetBool("Paracaidas", false);
        aireinicial = false;
    }

    /// <summary>Leaving an entity with a ground tag starts the falling look.</summary>
    public override void OnTriggerExit2D(Collider2D other)
    {
        if (!IsGround(other)) return;
        OnGround = false;
        SetBool("Caida", true);
        SetBool("Salto", false);
        if (scriptcerdo != null) scriptcerdo.Caida = true;
    }

    private static bool IsGround(Collider2D other) => Array.IndexOf(GroundTags, other.entity.tag) >= 0;

    private void Landed()
    {
        SetBool("Caida", false);
        SetBool("Salto", false);
        if (scriptcerdo == null) return;
        scriptcerdo.Caida = false;
        scriptcerdo.Salto = false;
    }

    /// <summary>While off the ground, schedules <c>SeteoAire</c> 2 s on (one call per frame in the air).</summary>
    public void ComprobarAire()
    {
        if (!OnGround) Invoke(nameof(SeteoAire), 2f);
    }

    /// <summary>A delayed call by this name: shows the pig as landed 2 s after it left the ground, unless still in its opening descent.</summary>
    public void SeteoAire()
    {
        if (aireinicial) return;
        OnGround = true;
        Landed();
    }

    /// <summary>A delayed call by this name, 2 s after creation: the root's gravity scale back to 1.</summary>
    public void RestoreGravity()
    {
        var body = Body;
        if (body != null) body.gravityScale = 1f;
    }

    /// <summary>A delayed call by this name, 3 s after creation: hides a battle pig's parachute.</summary>
    public void CerrarParaca()
    {
        if (CerdoInteractivo) Paracaidas.Show(false);
    }

    // ------------------------------------------------------------------ hooks for walking and the upgrade screen

    /// <summary>Called by walking: the walk look on.</summary>
    public void Andamos()
    {
        SetBool("Caminar", true);
        if (scriptcerdo != null) scriptcerdo.Caminar = true;
    }

    /// <summary>Called by walking when the button is released: the walk look off.</summary>
    public void DejardeAndar()
    {
        SetBool("Caminar", false);
        if (scriptcerdo != null) scriptcerdo.Caminar = false;
    }

    /// <summary>Called by jumping: the jump look on, and the jump sound 0.2 s later.</summary>
    public void ConexionSalto()
    {
        SetBool("Salto", true);
        if (scriptcerdo != null) scriptcerdo.Salto = true;
        Invoke(nameof(ReproduccionSonido), 0.2f);
    }

    /// <summary>A delayed call by this name, 0.2 s into a jump: leaves the ground and plays the jump sound.</summary>
    public void ReproduccionSonido()
    {
        OnGround = false;
        if (source == null) return;
        source.clip = saltosound;
        source.Play();
    }

    /// <summary>For the upgrade screen: the display pig dances for 1.5 s.</summary>
    public void BailarUpgradeMenu()
    {
        SetBool("Baile", true);
        Invoke(nameof(PararBaileUpgrade), 1.5f);
    }

    /// <summary>A delayed call by this name: the upgrade screen's dance off.</summary>
    public void PararBaileUpgrade() => SetBool("Baile", false);

    /// <summary>Kept for the sudden-death scenes' delayed call; the reset itself is the turn system's.</summary>
    public void ChangeHealth() { }

    private void SetBool(string parameter, bool value)
    {
        var a = Anim;
        if (a != null) a.SetBool(parameter, value);
    }
}
