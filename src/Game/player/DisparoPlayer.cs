using System.Numerics;
using Brambleton.Game.Battle;
using Brambleton.Game.Characters;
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
    private static readonly string[] GroundTags = ["ground", "Player", "Enemy", "rocks", "destr"];

    public bool CerdoInvocado;
    public bool cerdoMultiplayer;
    public bool cerdoTutorial;
    public bool CerdoInteractivo = true;
    /// <summary>The pig's name label.</summary>
    public new TextRenderer? name;
    public ScriptCerdo? scriptcerdo;
    public Template? particulasDisparo;
    public Entity? Imagensalud;
    public Entity? prefPlayer;
    public Entity? Paracaidas;
    /// <summary>The health bar's fill; its scale along x is the fraction left (pivot at its left end).</summary>
    public SpriteRenderer? health;
    public SpriteRenderer? paraSkin;
    public Entity? arma;
    public Transform? posInstancia;
    public float fuerza = 0.1f;
    public float fuerzaMisil = 0.5f;
    public float maxDistanceToForce = 10f;
    public float vida = 20f;
    public float vidaMax;
    public bool envenenado;
    public Template? envPart;
    public Entity? marcadorTurno;
    public Entity? rango1;
    public Entity? rango2;
    public Entity? rango3;
    public Entity? rango4;
    public Entity? cascoArt;
    public Entity? mochila;
    public Entity? cascoMed;
    public Entity? cascoGra;
    public Template? piedra;
    public Template? granada;
    public Template? misil;
    public Template? radiomisil;
    public Template? pintura;
    public Template? napal;
    public Template? sanacion;
    public Template? sedante;
    public Template? granadaFuerte;
    public Template? veneno;
    public Template? precision;
    public Template? rayo;
    public Template? multiple;
    public bool Piedra = true;
    public bool Granada;
    public bool Misil;
    public bool RadioMisil;
    public bool Pintura;
    public bool Napal;
    public bool Sanacion;
    public bool Sedante;
    public bool GranadaFuerte;
    public bool Veneno;
    public bool Precision;
    public bool Rayo;
    public bool Multiple;
    public AudioClip? damage;
    public AudioClip? saltosound;
    public AudioClip? lanzamientoManual;
    public AudioClip? disparoManual;
    public AudioClip? shootSound;
    public AudioSource? source;
    public bool armaEnMano;
    public bool dormido;
    public bool oneTime = true;
    public bool OnGround;
    public CapsuleCollider2D? capsula;
    public SistemaTurnos? scriptTurnos;
    public Entity? botonGranada;
    public Entity? botonUp;
    public Entity? botonDown;
    public bool turno;
    public Camera? mainCamera;
    public bool vivo = true;
    public bool touchNear;
    public Vector2 firstPressPos;
    public Vector2 secondPressPos;
    public Vector2 currentSwipe;
    public Vector3 looking;
    public Entity? pruebaobs;
    public bool aireinicial = true;
    public bool sound1time = true;
    public float dist;
    public bool GranadaRecogidas;
    public bool GranadaPrecisionRecogida;
    public bool VenenoRecogido;
    public bool GranadaFuerteRecogida;
    public bool NapalRecogido;
    public bool GranadaCurativaRecogida;
    public bool RefuerzosRecogidos;
    public bool MisilRecogido;
    public bool RadioMisilRecogido;
    public bool MultipleRecogida;
    public bool RayoReocida;
    public bool SedanteRecogida;
    public bool unavez = true;
    public int rango;
    public int especialidad;
    public int playernum;
    public SAveManager? savemanager;
    /// <summary>The skin list's entity (tag "skinRepository"); skins are dressed once that list exists.</summary>
    public Entity? skinrepo;
    public int grenadeamount = 3;
    public int missilamount = 2;
    public int radiomissilamount = 2;
    public int napalmamount = 2;
    public int curacionamount = 3;
    public int paintamount = 1;
    public int sedanteamount = 3;
    public int granadafuerteamount = 2;
    public int venenoamount = 3;
    public int precisionamount = 2;
    public int rayoamount = 1;
    public int multipleamount = 2;
    public bool isinsudendeath;

    private bool ChoosableSkin => !CerdoInvocado && !cerdoMultiplayer && !cerdoTutorial;
    private bool DosEquipos => scriptTurnos != null ? scriptTurnos.Multijugador : cerdoMultiplayer;
    private Animator? Anim => scriptcerdo != null ? scriptcerdo.animator : null;

    private Rigidbody2D? Body => prefPlayer != null ? prefPlayer.GetComponent<Rigidbody2D>() : null;

    public override void Awake()
    {
        source = GetComponent<AudioSource>();
        var body = Body;
        if (body != null) body.gravityScale = 0.3f;
        Invoke(nameof(RestoreGravity), 2f);
        Invoke(nameof(CerrarParaca), 3f);
        mainCamera = FindWithTag("MainCamera")?.GetComponent<Camera>();
        if (CerdoInteractivo)
        {
            scriptTurnos = FindWithTag("turnos")?.GetComponent<SistemaTurnos>();
            botonGranada = FindWithTag("botongranada");
            botonUp = FindWithTag("rotarup");
            botonDown = FindWithTag("rotardown");
        }
        capsula = GetComponent<CapsuleCollider2D>();
        if (ChoosableSkin) skinrepo = FindWithTag("skinRepository");
    }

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
            savemanager = FindWithTag("GameController")?.GetComponent<SAveManager>();
            // The skin itself is dressed from the skin list's materials once that list exists.
        }
        if (isinsudendeath) Invoke(nameof(ChangeHealth), 2f);
    }

    public override void Update()
    {
        ComprobarSalud();
        Disparo();
        ComprobarAire();
    }

    // ------------------------------------------------------------------ setup

    public void Iniciamos()
    {
        if (CerdoInvocado)
        {
            rango = 0;
            especialidad = 1;
        }
        else
        {
            savemanager ??= FindWithTag("GameController")?.GetComponent<SAveManager>();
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
        if (vida <= 0 && unavez)
        {
            Muere();
            unavez = false;
        }
        if (vida > vidaMax) vida = vidaMax;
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

    public void EffDeath()
    {
        if (vida <= 0 && !OnGround) transform.position += new Vector3(0, -7f * Time.deltaTime, 0);
    }

    public void ComprobadorVidaPl()
    {
        if (scriptcerdo != null) scriptcerdo.Muerte = true;
        SetBool("Muerte", true);
        Destroy(prefPlayer, 2f);
    }

    public void EliminarPl() => Destroy(prefPlayer, 0.1f);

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

    public System.Collections.IEnumerator RecoverDamageWait()
    {
        yield return new WaitForSeconds(0.7f);
        SetBool("Daño", false);
        if (scriptcerdo != null) scriptcerdo.Daño = false;
        if (source != null) source.Stop();
    }

    // ------------------------------------------------------------------ ground and air

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.entity.CompareTag("metr")) return;
        vida -= 3;
        Destroy(other.entity);
    }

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

    public void ComprobarAire()
    {
        if (!OnGround) Invoke(nameof(SeteoAire), 2f);
    }

    public void SeteoAire()
    {
        if (aireinicial) return;
        OnGround = true;
        Landed();
    }

    public void RestoreGravity()
    {
        var body = Body;
        if (body != null) body.gravityScale = 1f;
    }

    public void CerrarParaca()
    {
        if (CerdoInteractivo) Paracaidas.Show(false);
    }

    // ------------------------------------------------------------------ hooks for walking and the upgrade screen

    public void Andamos()
    {
        SetBool("Caminar", true);
        if (scriptcerdo != null) scriptcerdo.Caminar = true;
    }

    public void DejardeAndar()
    {
        SetBool("Caminar", false);
        if (scriptcerdo != null) scriptcerdo.Caminar = false;
    }

    public void ConexionSalto()
    {
        SetBool("Salto", true);
        if (scriptcerdo != null) scriptcerdo.Salto = true;
        Invoke(nameof(ReproduccionSonido), 0.2f);
    }

    public void ReproduccionSonido()
    {
        OnGround = false;
        if (source == null) return;
        source.clip = saltosound;
        source.Play();
    }

    public void BailarUpgradeMenu()
    {
        SetBool("Baile", true);
        Invoke(nameof(PararBaileUpgrade), 1.5f);
    }

    public void PararBaileUpgrade() => SetBool("Baile", false);

    /// <summary>Kept for the sudden-death scenes' delayed call; the reset itself is the turn system's.</summary>
    public void ChangeHealth() { }

    private void SetBool(string parameter, bool value)
    {
        var a = Anim;
        if (a != null) a.SetBool(parameter, value);
    }
}
