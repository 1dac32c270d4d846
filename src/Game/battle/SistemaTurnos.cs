using System.Collections;
using System.Numerics;
using Brambleton.Game.Characters;
using Brambleton.Game.Controls;
using Brambleton.Game.Player;
using Brambleton.Game.Progress;
using Brambleton.Game.Weapons;
using Brambleton.Platform;

namespace Brambleton.Game.Battle;

/// <summary>
/// The referee of a battle: the two sides, whose turn it is, the turn clock, the hand-over after
/// a shot, and the result. Components find it by the tag "turnos" and use its fields directly.
/// </summary>
public class SistemaTurnos : Component
{
    public int numeroFase;
    public bool Multijugador;
    public bool Tutorial;
    public bool procNormal = true;
    public bool PC = true;
    public bool test;
    public Botones? scriptBotones;
    public List<Entity> players = new();
    public List<Entity> enemigos = new();
    public float cronoTime = 25f;
    public Template? confetis;
    public Template? Angel;
    public bool primeravez = true;
    public bool isPressed;
    public Vector3 dotVel;
    public Transform? posInstancia;
    public AudioClip? victoria;
    public AudioClip? derrota;
    public AudioClip? tambores;
    public Entity? Indicador;
    public Transform? positionDye;
    public SAveManager? savemanager;
    public MovimientoPlayer? moveCode;
    public Entity? btIZ;
    public Entity? btDE;
    public Entity? btJump;
    public Entity? AnteojosBoton;
    public Entity? controlmusica;
    public Entity? Scope;
    public Entity? botonRayo1;
    public Entity? botonRayo2;
    public AudioSource? source;
    public Entity? cronoObj;
    public SpriteRenderer? cronoRender;
    public Entity? botonSeleccion;
    public CamaraSeguimiento? scriptCam;
    public bool oneTime = true;
    public Entity? bala;
    public Entity? botonGranada;
    public Entity? botonUp;
    public Entity? botonDown;
    public bool OneSound = true;
    public bool oneTimeWin = true;
    public bool unavez = true;
    public bool unaSuma = true;
    public scopescript? scopeScript;
    public bool turnPl = true;
    public Entity? obs;
    public int turnoPlayer = -1;
    public int turnoEnemy = -1;
    public float timeCount;
    public bool noDisparo = true;
    public bool corrutinaOn;
    public bool Pausa;
    public bool endMatch;
    public Entity? canvasPrueba;
    public Entity[]? foos;
    public AmmoAdmin? ammoadmin;
    public bool sudendeath;
    public Template? ammo;

    private Animator? cronoAnim;

    public override void Awake()
    {
        if (!Multijugador) savemanager = FindWithTag("GameController")?.GetComponent<SAveManager>();
        scopeScript = FindWithTag("botscopes")?.GetComponent<scopescript>();
        Indicador = FindWithTag("Indicator");
        Indicador.Show(false);
        moveCode = FindWithTag("Movimientos")?.GetComponent<MovimientoPlayer>();
        btIZ = FindWithTag("botnMovIZ");
        btDE = FindWithTag("botnMovDE");
        btJump = FindWithTag("botnJump");
        AnteojosBoton = FindWithTag("Anteojos");
        controlmusica = FindWithTag("Musica");
        Scope = FindWithTag("cross");
        botonRayo1 = FindWithTag("scopeIZ");
        botonRayo2 = FindWithTag("scopeDE");
        cronoObj = FindWithTag("crono");
        ammoadmin = FindWithTag("ammoadmin")?.GetComponent<AmmoAdmin>();
        botonGranada = FindWithTag("botongranada");
        botonSeleccion = FindWithTag("seleccion");
        scriptCam = FindWithTag("MainCamera")?.GetComponent<CamaraSeguimiento>();
        botonUp = FindWithTag("rotarup");
        botonDown = FindWithTag("rotardown");
        source = GetComponent<AudioSource>();
        if (source != null) source.Stop();
        turnoPlayer = -1;
        turnoEnemy = -1;
        cronoAnim = cronoObj != null ? cronoObj.GetComponent<Animator>() : null;
        SetEstado(0);
        FindPlayers();
    }

    public void FindPlayers()
    {
        players.AddRange(FindGameObjectsWithTag("Player"));
        enemigos.AddRange(FindGameObjectsWithTag("Enemy"));
        if (scriptCam != null)
        {
            scriptCam.movimiento = true;
            if (players.Count > 0) scriptCam.target = players[0].transform;
        }
    }

    public override void Start()
    {
        botonGranada.Show(false);
        botonUp.Show(false);
        botonDown.Show(false);
        Scope.Show(false);
        botonRayo1.Show(false);
        botonRayo2.Show(false);
        if (procNormal) SetTurn();
        if (sudendeath) Invoke(nameof(ChangeHealth), 2f);
    }

    public override void Update()
    {
        if (!Pausa || Tutorial) Cronometro();
    }

    // ------------------------------------------------------------------ turns

    public void SetTurn()
    {
        if (endMatch) return;
        if (!Tutorial && cronoRender != null) cronoRender.enabled = true;
        if (scopeScript != null)
        {
            scopeScript.pointerDown = false;
            scopeScript.pointerDown1 = false;
        }
        if (moveCode != null)
        {
            moveCode.moveIZ = false;
            moveCode.moveDE = false;
        }
        Summary();

        if (Multijugador) SetTurnMultijugador();
        else if (!turnPl) SetTurnEnemigo();
        else SetTurnJugador();
    }

    private void SetTurnEnemigo()
    {
        btDE.Show(false);
        btIZ.Show(false);
        btJump.Show(false);
        AnteojosBoton.Show(false);
        botonSeleccion.Show(false);
        timeCount = 0;
        noDisparo = true;
        SetEstado(0);
        if (enemigos.Count == 0)
        {
            oneTime = true;
            return;
        }
        turnoEnemy = TurnOrder.Advance(turnoEnemy, enemigos.Count);
        foreach (var p in players)
        {
            var dp = Pig(p);
            if (dp != null) dp.turno = false;
        }
        for (int i = 0; i < enemigos.Count; i++)
        {
            var en = Enemy(enemigos[i]);
            if (en == null) continue;
            if (i != turnoEnemy)
            {
                en.turno = false;
            }
            else if (en.dormido)
            {
                Debug.Log($"turn: side 2 pig {i} asleep");
                Invoke(nameof(DespertamosCerdo), 1.5f);
            }
            else
            {
                Debug.Log($"turn: side 2 pig {i}");
                en.turno = true;
                PointCamera(enemigos[i].transform);
                if (en.Camuflaje) StartCoroutine(quitarCamuflEnemigo(en));
            }
        }
        oneTime = true;
    }

    private void SetTurnJugador()
    {
        Invoke(nameof(EncenderMov), 1f);
        if (!Tutorial) SetEstado(1);
        if (Tutorial && primeravez)
        {
            primeravez = false;
        }
        else
        {
            AnteojosBoton.Show(true);
            botonSeleccion.Show(true);
        }
        if (players.Count == 0)
        {
            oneTime = true;
            return;
        }
        turnoPlayer = TurnOrder.Advance(turnoPlayer, players.Count);
        OneSound = true;
        foreach (var e in enemigos)
        {
            var en = Enemy(e);
            if (en != null) en.turno = false;
        }
        GiveTurnInList(players, turnoPlayer, 1);
        UpdateAmmo(players, turnoPlayer);
        oneTime = true;
    }

    private void SetTurnMultijugador()
    {
        Invoke(nameof(EncenderMov), 1f);
        timeCount = 0;
        noDisparo = true;
        SetEstado(1);
        AnteojosBoton.Show(true);
        botonSeleccion.Show(true);
        if (turnPl)
        {
            if (players.Count == 0)
            {
                oneTime = true;
                return;
            }
            turnoPlayer = TurnOrder.Advance(turnoPlayer, players.Count);
            OneSound = true;
            foreach (var e in enemigos)
            {
                var dp = Pig(e);
                if (dp != null) dp.turno = false;
            }
            GiveTurnInList(players, turnoPlayer, 1);
            UpdateAmmo(players, turnoPlayer);
        }
        else
        {
            if (enemigos.Count == 0)
            {
                oneTime = true;
                return;
            }
            OneSound = true;
            turnoEnemy = TurnOrder.Advance(turnoEnemy, enemigos.Count);
            foreach (var p in players)
            {
                var dp = Pig(p);
                if (dp != null) dp.turno = false;
            }
            GiveTurnInList(enemigos, turnoEnemy, 2);
            UpdateAmmo(enemigos, turnoEnemy);
        }
        oneTime = true;
    }

    /// <summary>The chosen pig of a list of human pigs gets the turn; the others lose it.</summary>
    private void GiveTurnInList(List<Entity> list, int chosen, int side)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var dp = Pig(list[i]);
            if (dp == null) continue;
            if (i != chosen)
            {
                dp.turno = false;
                if (dp.scriptcerdo != null) dp.scriptcerdo.Turno = false;
            }
            else if (dp.dormido)
            {
                Debug.Log($"turn: side {side} pig {i} asleep");
                Invoke(nameof(DespertamosCerdo), 1.5f);
            }
            else
            {
                Debug.Log($"turn: side {side} pig {i}");
                UpdateAmmo(list, i);
                if (dp.scriptcerdo != null) dp.scriptcerdo.Turno = true;
                dp.turno = true;
                dp.armaEnMano = false;
                dp.oneTime = true;
                PointCamera(list[i].transform);
                posInstancia = dp.posInstancia;
            }
        }
    }

    private void UpdateAmmo(List<Entity> list, int index)
    {
        if (ammoadmin == null || index < 0 || index >= list.Count) return;
        var dp = Pig(list[index]);
        if (dp != null) ammoadmin.updateammo(dp);
    }

    private void PointCamera(Transform t)
    {
        if (scriptCam == null) return;
        scriptCam.movimiento = true;
        scriptCam.target = t;
    }

    // ------------------------------------------------------------------ clock

    public void Cronometro()
    {
        if (Tutorial)
        {
            SetEstado(0);
            return;
        }
        if (Multijugador)
        {
            if (noDisparo) timeCount += Time.deltaTime;
            else
            {
                SetEstado(0);
                if (source != null) source.Stop();
            }
        }
        else if (turnPl)
        {
            if (noDisparo) timeCount += Time.deltaTime;
            else SetEstado(0);
        }

        if (timeCount >= cronoTime - 5f && OneSound)
        {
            if (source != null) source.Play();
            OneSound = false;
        }

        if (timeCount < cronoTime)
        {
            unavez = true;
        }
        else if (unavez)
        {
            // The pig in turn may have died and left the list: its index then names nobody.
            if (turnoPlayer >= 0 && turnoPlayer < players.Count)
            {
                var dp = Pig(players[turnoPlayer]);
                if (dp != null && dp.scriptcerdo != null) dp.scriptcerdo.PierdeTurnoGuardaArma();
            }
            if (Multijugador && !turnPl && turnoEnemy >= 0 && turnoEnemy < enemigos.Count)
            {
                var dp = Pig(enemigos[turnoEnemy]);
                if (dp != null && dp.scriptcerdo != null) dp.scriptcerdo.PierdeTurnoGuardaArma();
            }
            SetEstado(0);
            Debug.Log("turn: time out");
            FuncionCorrutina();
            unavez = false;
        }
    }

    // ------------------------------------------------------------------ hand-over

    public void FuncionCorrutina()
    {
        if (!oneTime) return;
        botonGranada.Show(false);
        botonUp.Show(false);
        botonDown.Show(false);
        corrutinaOn = true;
        Indicador.Show(false);
        btDE.Show(false);
        btIZ.Show(false);
        btJump.Show(false);
        if (scriptBotones != null) scriptBotones.DesactivacionporTurno();
        ForEachCharacter(c => c.RestartMovement());
        if (scriptCam != null) scriptCam.pararSeguir = true;
        StartCoroutine(wait());
        oneTime = false;
    }

    public IEnumerator wait()
    {
        yield return new WaitForSeconds(2.6f);
        BotonTurno();
        if (scriptCam != null) scriptCam.oneTime = true;
        ForEachCharacter(c => c.RestartAll());
    }

    private void ForEachCharacter(Action<ScriptCerdo> act)
    {
        foreach (var p in players.ToArray())
        {
            var dp = Pig(p);
            if (dp != null && dp.scriptcerdo != null) act(dp.scriptcerdo);
        }
        if (!Multijugador) return;
        foreach (var p in enemigos.ToArray())
        {
            var dp = Pig(p);
            if (dp != null && dp.scriptcerdo != null) act(dp.scriptcerdo);
        }
    }

    public void BotonTurno()
    {
        corrutinaOn = false;
        isPressed = false;
        botonGranada.Show(false);
        botonUp.Show(false);
        botonDown.Show(false);
        botonRayo1.Show(false);
        botonRayo2.Show(false);
        Scope.Show(false);
        if (scriptCam != null) scriptCam.pararSeguir = false;
        bala = FindWithTag("Bala");
        if (bala != null) Destroy(bala);
        if (Tutorial)
        {
            turnPl = true;
            noDisparo = true;
        }
        else
        {
            turnPl = !turnPl;
        }
        SetTurn();
    }

    public void DespertamosCerdo()
    {
        if (turnPl)
        {
            if (turnoPlayer >= 0 && turnoPlayer < players.Count)
            {
                PointCamera(players[turnoPlayer].transform);
                var dp = Pig(players[turnoPlayer]);
                if (dp != null) dp.dormido = false;
            }
        }
        else if (turnoEnemy >= 0 && turnoEnemy < enemigos.Count)
        {
            PointCamera(enemigos[turnoEnemy].transform);
            if (Multijugador)
            {
                var dp = Pig(enemigos[turnoEnemy]);
                if (dp != null) dp.dormido = false;
            }
            else
            {
                var en = Enemy(enemigos[turnoEnemy]);
                if (en != null) en.dormido = false;
            }
        }
        oneTime = true;
        FuncionCorrutina();
    }

    public IEnumerator quitarCamuflEnemigo(Enemigo enemigo)
    {
        yield return new WaitForSeconds(1.5f);
        if (enemigo != null) enemigo.QuitarCamuflaje();
    }

    public void EncenderMov()
    {
        btDE.Show(true);
        btIZ.Show(true);
        btJump.Show(true);
    }

    // ------------------------------------------------------------------ the outcome

    public void Summary()
    {
        for (int i = enemigos.Count - 1; i >= 0; i--)
        {
            bool alive = Multijugador ? Pig(enemigos[i]) is { } dp && dp.vivo : Enemy(enemigos[i]) is { } en && en.vivo;
            if (!alive) enemigos.RemoveAt(i);
        }
        for (int i = players.Count - 1; i >= 0; i--)
        {
            var dp = Pig(players[i]);
            if (dp == null || !dp.vivo) players.RemoveAt(i);
        }
        ComprobarVida();
    }

    public void ComprobarVida()
    {
        if (players.Count == 0 && Tutorial && oneTimeWin)
        {
            ShowPanel();
            SetPanel("derrota");
            Log("defeat");
            Jingle(derrota);
        }

        if (players.Count == 0 && !Tutorial)
        {
            ShowInterstitial();
            endMatch = true;
            if (scriptCam != null)
            {
                scriptCam.movimiento = true;
                // Both sides gone at once: nobody to look at, so the camera stays on the field.
                if (enemigos.Count > 0) scriptCam.target = enemigos[0].transform;
            }
            foreach (var e in enemigos) Bailar(e);
            if (oneTimeWin)
            {
                ShowPanel();
                if (enemigos.Count == 0)
                {
                    // A draw: neither side is left. The panel shows both results at once.
                    SetPanel("victoria");
                    SetPanel("derrota");
                    Log("draw");
                }
                else if (Multijugador)
                {
                    SetPanel("victoria");
                    Log("victory side 2");
                }
                else
                {
                    SetPanel("derrota");
                    Log("defeat");
                }
                Jingle(derrota);
            }
        }

        if (enemigos.Count != 0 || Tutorial) return;
        // A draw was settled above; it must not turn into a victory.
        if (players.Count == 0) return;
        if (scriptCam != null)
        {
            scriptCam.movimiento = true;
            scriptCam.target = players[0].transform;
        }
        endMatch = true;
        foreach (var p in players) Bailar(p);
        SetPanel("victoria");
        if (!oneTimeWin) return;
        ShowPanel();
        if (Multijugador)
        {
            SetPanel("derrota");
            Log("victory side 1");
        }
        else
        {
            Log("victory");
            Invoke(nameof(LanzarConfetis), 0f);
            Premio();
        }
        Jingle(victoria);
    }

    private void Log(string outcome) => Debug.Log($"battle decided: {outcome}");

    /// <summary>The first victory of the furthest open mission earns a level and a medal.</summary>
    private void Premio()
    {
        if (savemanager == null) return;
        if (!ProgressAward.Qualifies(numeroFase, savemanager.currentlevel, unaSuma)) return;
        if (!sudendeath)
        {
            savemanager.currentlevel += 1;
            savemanager.medals += 1;
            savemanager.Guardar();
            Debug.Log($"progress: mission {numeroFase} won, level {savemanager.currentlevel}, medals {savemanager.medals}");
        }
        unaSuma = false;
        ShowInterstitial();
    }

    private void ShowInterstitial()
    {
        var finish = FindWithTag("Finish");
        if (finish != null) finish.SendMessage("ShowInterstitial");
    }

    private void ShowPanel() => canvasPrueba.Show(true);

    private void SetPanel(string parameter)
    {
        if (canvasPrueba == null) return;
        var anim = canvasPrueba.GetComponent<Animator>();
        if (anim != null) anim.SetBool(parameter, true);
    }

    /// <summary>Dance, turned to the camera.</summary>
    private void Bailar(Entity pig)
    {
        var dp = Pig(pig);
        if (dp != null)
        {
            var sc = dp.scriptcerdo;
            if (sc == null) return;
            if (sc.animator != null) sc.animator.SetBool("Baile", true);
            sc.Baile = true;
            sc.transform.rotation = MathUtil.Euler(0, 180, 0);
            return;
        }
        var en = Enemy(pig);
        if (en == null) return;
        if (en.CerdoAnim != null) en.CerdoAnim.SetBool("Baile", true);
        if (en.CerdoModelTransform != null) en.CerdoModelTransform.rotation = MathUtil.Euler(0, 180, 0);
    }

    private void Jingle(AudioClip? clip)
    {
        var music = controlmusica != null ? controlmusica.GetComponent<AudioSource>() : null;
        if (music != null)
        {
            music.Stop();
            music.clip = clip;
            music.loop = false;
            music.Play();
        }
        Invoke(nameof(Tambors), clip != null ? clip.length : 0f);
        oneTimeWin = false;
    }

    public void Tambors()
    {
        var music = controlmusica != null ? controlmusica.GetComponent<AudioSource>() : null;
        if (music == null) return;
        music.Stop();
        music.clip = tambores;
        music.loop = true;
        music.Play();
    }

    public void PasarTutorial()
    {
        if (scriptCam != null)
        {
            scriptCam.movimiento = true;
            if (players.Count > 0) scriptCam.target = players[0].transform;
        }
        endMatch = true;
        foreach (var p in players) Bailar(p);
        SetPanel("victoria");
        if (!oneTimeWin) return;
        ShowPanel();
        Log("victory");
        Invoke(nameof(LanzarConfetis), 0f);
        Jingle(victoria);
    }

    public void LanzarConfetis()
    {
        if (confetis != null)
            foreach (var p in players)
                if (p != null) Instantiate(confetis, p.transform.position, Quaternion.Identity);
        Invoke(nameof(LanzarConfetis), 1.5f);
    }

    public void ChangeHealth()
    {
        foreach (var p in players.ToArray())
        {
            var dp = Pig(p);
            if (dp != null)
            {
                dp.vida = 5;
                dp.rango = 1;
                dp.especialidad = 1;
            }
            SetTurn();
        }
        foreach (var e in enemigos)
        {
            var en = Enemy(e);
            if (en == null) continue;
            en.vida = 5;
            en.municion = ammo;
        }
    }

    public void LlamarAngel() => Invoke(nameof(InstanciaAngel), 1.5f);

    public void InstanciaAngel()
    {
        if (Angel == null || positionDye is null) return;
        // The pig's root may already be gone; its last position still marks the spot.
        Instantiate(Angel, positionDye.position, Quaternion.Identity);
    }

    // ------------------------------------------------------------------ helpers

    private void SetEstado(int value)
    {
        if (cronoAnim != null) cronoAnim.SetInteger("estado", value);
    }

    private static DisparoPlayer? Pig(Entity? e) => e == null ? null : e.GetComponent<DisparoPlayer>();

    private static Enemigo? Enemy(Entity? e) => e == null ? null : e.GetComponent<Enemigo>();
}
