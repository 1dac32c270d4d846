using System.Collections;
using System.Numerics;
using Brambleton.Game.Battle;
using Brambleton.Game.Characters;
using Brambleton.Game.Player;
using Brambleton.Game.Weapons;
using Brambleton.Platform;

namespace Brambleton.Game.Controls;

/// <summary>
/// The battle's buttons that are not walking or aiming: the weapon menu and its thirteen choices,
/// the binoculars, pause, leaving, the binoculars' pan buttons and press-to-zoom, and the back key.
/// A choice only puts a weapon in the hand of the pig in turn; firing is the pig's.
/// </summary>
public class Botones : Component
{
    private const float VistaNormal = 9.726628f;
    /// <summary>The press-to-zoom's close look; the wheel stops there too.</summary>
    private const float VistaCerca = 5f;
    /// <summary>Each wheel notch in takes a tenth off the view's height, so every notch feels the same.</summary>
    private const float PasoRueda = 0.9f;
    private const float VisorNormal = 2.560361f;
    private const float VisorCerca = 1.318891f;

    /// <summary>The tutorial's binoculars step, for the tutorial controller to read (0 until reached).</summary>
    public int estadoTutorial;
    public bool ActivadoTouch;
    public Entity? menuArmas;
    public SistemaTurnos? scriptTurnos;
    public Entity? botonMovIz;
    public Entity? botonMozDe;
    public Entity? botonMozJump;
    public Entity? menuPausa;
    public Entity? botonArmas;
    public Entity? AnteojosBoton;
    public Entity? izcam;
    public Entity? decam;
    public Entity? Camara1;
    public Entity? BotonAjustes;
    public Entity? ImagenVisor;
    public int num = 1;
    public Entity? cronoObj;
    public bool pointerDown;
    public bool pointerDown1;
    public float velocity = 5f;
    public Vector3 firstPressPos;
    public Vector3 posInitial;
    public bool pulsadoEnrango;
    public int UnaVez;
    public bool sudden;

    /// <summary>The wheel has zoomed the binoculars in; the camera's y from before it did.</summary>
    private bool zoomRueda;
    private float yAntesRueda;

    private CamaraSeguimiento? Seguimiento => Camara1 != null ? Camara1.GetComponent<CamaraSeguimiento>() : null;
    private Camera? Cam => Camara1 != null ? Camara1.GetComponent<Camera>() : null;

    public override void Awake()
    {
        menuArmas = FindWithTag("MenuArmas");
        scriptTurnos = FindWithTag("turnos")?.GetComponent<SistemaTurnos>();
        botonMovIz = FindWithTag("botnMovIZ");
        botonMozDe = FindWithTag("botnMovDE");
        botonMozJump = FindWithTag("botnJump");
        menuPausa = FindWithTag("MenuPausa");
        botonArmas = FindWithTag("seleccion");
        AnteojosBoton = FindWithTag("Anteojos");
        izcam = FindWithTag("camaraIZ");
        decam = FindWithTag("camaraDE");
        BotonAjustes = FindWithTag("ajustes");
        cronoObj = FindWithTag("crono");
    }

    public override void Start()
    {
        menuArmas.Show(false);
        menuPausa.Show(false);
        izcam.Show(false);
        decam.Show(false);
        // A touch screen gets the press-to-zoom; a mouse has the wheel.
        if (Input.touchSupported) ActivadoTouch = true;
    }

    public override void Update()
    {
        if (Application.platform == PlatformId.Android && Input.GetKeyDown(KeyCode.Escape)) Application.Quit();

        if (Camara1 != null)
        {
            var seg = Seguimiento;
            float xMin = seg != null ? seg.xMin : float.NegativeInfinity;
            float xMax = seg != null ? seg.xMax : float.PositiveInfinity;
            var t = Camara1.transform;
            if (pointerDown)
            {
                if (t.position.X >= xMin) t.Translate(new Vector3(-velocity * Time.deltaTime, 0, 0));
                else pointerDown = false;
            }
            if (pointerDown1)
            {
                if (t.position.X <= xMax) t.Translate(new Vector3(velocity * Time.deltaTime, 0, 0));
                else pointerDown1 = false;
            }
        }

        if (num == 0) WheelZoom();
        if (ActivadoTouch) PressToZoom();
    }

    /// <summary>
    /// The size after <paramref name="notches"/> wheel notches (positive in): a fixed fraction a
    /// notch, held between the close look and the normal view; a view wider than normal (a
    /// screen shape's own size) only ever narrows.
    /// </summary>
    private static float SizeAfterWheel(float size, float notches)
    {
        float s = size * MathF.Pow(PasoRueda, notches);
        return notches > 0 ? MathF.Min(size, MathF.Max(s, VistaCerca)) : MathF.Max(size, MathF.Min(s, VistaNormal));
    }

    /// <summary>The wheel zooms the binoculars view, keeping the point under the pointer in place.</summary>
    private void WheelZoom()
    {
        float notches = Input.mouseScrollDelta.Y;
        var cam = Cam;
        if (notches == 0 || pulsadoEnrango || cam == null || Camara1 == null) return;
        float s0 = cam.orthographicSize;
        float s1 = SizeAfterWheel(s0, notches);
        if (s1 == s0) return;
        var t = Camara1.transform;
        var c = t.position;
        if (!zoomRueda)
        {
            zoomRueda = true;
            yAntesRueda = c.Y;
        }
        var p = cam.ScreenToWorldPoint(new Vector3(Input.pointer, 0));
        float k = s1 / s0;
        float x = p.X - (p.X - c.X) * k;
        float y = p.Y - (p.Y - c.Y) * k;
        // Up and down the view stays inside the normal one, so zooming all the way out is where it began.
        float slack = MathF.Max(0, VistaNormal - s1);
        y = Math.Clamp(y, yAntesRueda - slack, yAntesRueda + slack);
        var seg = Seguimiento;
        if (seg != null) x = Math.Clamp(x, MathF.Min(seg.xMin, c.X), MathF.Max(seg.xMax, c.X));
        cam.orthographicSize = s1;
        t.position = new Vector3(x, y, c.Z);
        ViewfinderFor(s1);
        if (s1 >= VistaNormal) zoomRueda = false;
    }

    /// <summary>Puts the camera's height back after a wheel zoom (the size is set by the caller).</summary>
    private void EndWheelZoom()
    {
        if (!zoomRueda || Camara1 == null) return;
        var p = Camara1.transform.position;
        Camara1.transform.position = new Vector3(p.X, yAntesRueda, p.Z);
        ViewfinderFor(VistaNormal);
        zoomRueda = false;
    }

    /// <summary>
    /// The viewfinder keeps its size on screen: one in the world is scaled with the view (exactly
    /// the two looks' scales at the two sizes), one on a screen canvas already does.
    /// </summary>
    private void ViewfinderFor(float size)
    {
        if (ImagenVisor == null || ImagenVisor.GetComponentInParent<Canvas>() is { renderMode: RenderMode.ScreenSpaceOverlay }) return;
        float f = VisorCerca + (size - VistaCerca) * (VisorNormal - VisorCerca) / (VistaNormal - VistaCerca);
        ImagenVisor.transform.localScale = new Vector3(f, f, f);
    }

    private void PressToZoom()
    {
        var cam = Cam;
        if (cam == null || Camara1 == null) return;
        var t = Camara1.transform;
        // Only a look through the binoculars, and not a press on one of their buttons.
        if (Input.GetMouseButtonDown(0) && num == 0 && !EventSystem.IsPointerOverGameObject())
        {
            firstPressPos = cam.ScreenToWorldPoint(new Vector3(Input.pointer, 0));
            posInitial = t.position;
            if (firstPressPos.Y > -3f && firstPressPos.Y < 10f)
            {
                if (firstPressPos.Y < -1f) firstPressPos.Y = -1f;
                pulsadoEnrango = true;
                cam.orthographicSize = VistaCerca;
                ViewfinderFor(VistaCerca);
                t.position = new Vector3(firstPressPos.X, firstPressPos.Y, t.position.Z);
            }
        }
        if (Input.GetMouseButtonUp(0) && pulsadoEnrango)
        {
            cam.orthographicSize = VistaNormal;
            ViewfinderFor(VistaNormal);
            t.position = posInitial;
            pulsadoEnrango = false;
        }
    }

    // ------------------------------------------------------------------ the weapon menu

    /// <summary>
    /// The list that holds the pig in turn: side one's, or side two's in a two-team match; null
    /// when there is none.
    /// </summary>
    private List<Entity>? ListaEnTurno(bool soloJugadores = false)
    {
        var st = scriptTurnos;
        if (st == null) return null;
        if (st.turnPl) return st.players.Count > 0 ? st.players : null;
        if (soloJugadores) return null;
        return st.Multijugador && st.enemigos.Count > 0 ? st.enemigos : null;
    }

    public void OpenArmas()
    {
        menuArmas.Show(true);
        var list = ListaEnTurno();
        if (list != null)
        {
            foreach (var e in list.ToArray())
            {
                var dp = e != null ? e.GetComponent<DisparoPlayer>() : null;
                if (dp == null || !dp.turno || !dp.armaEnMano) continue;
                dp.armaEnMano = false;
                if (dp.scriptcerdo != null) dp.scriptcerdo.PierdeTurnoGuardaArma();
            }
        }
        AnteojosBoton.Show(false);
        if (scriptTurnos != null)
        {
            scriptTurnos.Scope.Show(false);
            scriptTurnos.botonRayo1.Show(false);
            scriptTurnos.botonRayo2.Show(false);
        }
    }

    public void CloseArmas()
    {
        menuArmas.Show(false);
        AnteojosBoton.Show(true);
    }

    private static void SoloArma(DisparoPlayer dp, WeaponKind arma)
    {
        foreach (var k in WeaponKinds.All) k.bandera.poner(dp, k == arma);
    }

    /// <summary>Puts <paramref name="arma"/> in the hand of the pig in turn: held in the hand, or the launcher.</summary>
    private void Elegir(WeaponKind arma)
    {
        if (arma.esLanzador) Lanzador(arma);
        else EnMano(arma);
    }

    /// <summary>A weapon held in the hand: the item is shown and the pig may aim.</summary>
    private void EnMano(WeaponKind arma)
    {
        var list = ListaEnTurno(arma.soloJugadores);
        if (list == null) return;
        bool found = false;
        foreach (var e in list.ToArray())
        {
            var dp = e != null ? e.GetComponent<DisparoPlayer>() : null;
            if (dp == null || !dp.turno) continue;
            found = true;
            var sc = dp.scriptcerdo;
            if (sc != null)
            {
                arma.sujeta?.Invoke(sc);
                sc.RestartIdleconArma();
                if (sc.animator != null) sc.animator.SetBool("Arma Manual", true);
            }
            dp.armaEnMano = true;
            SoloArma(dp, arma);
            if (sc != null) sc.asegurarSeleccion();
            CloseArmas();
        }
        if (found) Debug.Log($"weapon: {arma}");
    }

    /// <summary>A launcher: it is put on the shoulder a second later, then the pig may aim.</summary>
    private void Lanzador(WeaponKind arma)
    {
        var list = ListaEnTurno(arma.soloJugadores);
        if (list == null) return;
        var snapshot = list.ToArray();
        for (int i = 0; i < snapshot.Length; i++)
        {
            var dp = snapshot[i] != null ? snapshot[i].GetComponent<DisparoPlayer>() : null;
            if (dp == null || !dp.turno) continue;
            var sc = dp.scriptcerdo;
            if (sc != null) sc.BazokaSeleccion = true;
            StartCoroutine(CogerLanzamisil(i));
            if (sc != null && sc.animator != null) sc.animator.SetBool("Arma Bazoka", true);
            SoloArma(dp, arma);
            CloseArmas();
            Debug.Log($"weapon: {arma}");
        }
    }

    public IEnumerator CogerLanzamisil(int i)
    {
        yield return new WaitForSeconds(1f);
        var st = scriptTurnos;
        if (st == null) yield break;
        List<Entity>? list = st.turnPl ? st.players : st.Multijugador ? st.enemigos : null;
        if (list == null || i < 0 || i >= list.Count) yield break;
        var dp = list[i] != null ? list[i].GetComponent<DisparoPlayer>() : null;
        if (dp == null) yield break;
        dp.armaEnMano = true;
        dp.AdmBazoka();
    }

    // The menu's buttons call these by name; what each kind does is its row in the weapon table.
    public void SetPiedra() => Elegir(WeaponKinds.Piedra);
    public void SetGranada() => Elegir(WeaponKinds.Granada);
    public void SetNapal() => Elegir(WeaponKinds.Napal);
    public void SetGranadaFuerte() => Elegir(WeaponKinds.GranadaFuerte);
    public void SetCuracion() => Elegir(WeaponKinds.Sanacion);
    public void SetSedante() => Elegir(WeaponKinds.Sedante);
    public void SetVeneno() => Elegir(WeaponKinds.Veneno);
    public void SetRayo() => Elegir(WeaponKinds.Rayo);
    public void SetPintura() => Elegir(WeaponKinds.Pintura);
    public void SetPrecision() => Elegir(WeaponKinds.Precision);
    public void SetMisil() => Elegir(WeaponKinds.Misil);
    public void SetRadioMisil() => Elegir(WeaponKinds.RadioMisil);
    public void SetMultiple() => Elegir(WeaponKinds.Multiple);

    // ------------------------------------------------------------------ binoculars

    public void AbrirAnteojos()
    {
        var st = scriptTurnos;
        var seg = Seguimiento;
        var clock = cronoObj != null ? cronoObj.GetComponent<Animator>() : null;
        if (num == 1)
        {
            botonMovIz.Show(false);
            botonMozDe.Show(false);
            botonMozJump.Show(false);
            ImagenVisor.Show(true);
            botonArmas.Show(false);
            BotonAjustes.Show(false);
            if (seg != null) seg.movimiento = false;
            izcam.Show(true);
            decam.Show(true);
            if (st != null && st.source != null) st.source.Pause();
            if (clock != null) clock.enabled = false;
            if (st != null) st.Pausa = true;
            menuArmas.Show(false);
            num = 0;
            return;
        }
        if (st != null && st.Tutorial && UnaVez == 0)
        {
            estadoTutorial = 2;
            UnaVez = 1;
        }
        botonMovIz.Show(true);
        botonMozDe.Show(true);
        botonMozJump.Show(true);
        var cam = Cam;
        if (cam != null) cam.orthographicSize = VistaNormal;
        EndWheelZoom();
        ImagenVisor.Show(false);
        BotonAjustes.Show(true);
        botonArmas.Show(true);
        if (seg != null) seg.movimiento = true;
        izcam.Show(false);
        decam.Show(false);
        if (st != null && (st.turnPl || st.Multijugador)) botonArmas.Show(true);
        if (clock != null) clock.enabled = true;
        if (st != null)
        {
            st.Pausa = false;
            if (st.timeCount >= st.cronoTime - 5f && st.source != null) st.source.Play();
        }
        num = 1;
    }

    public void MoverCamIZ() => pointerDown = true;
    public void MoverCamDE() => pointerDown1 = true;

    public void DejardeMover()
    {
        pointerDown = false;
        pointerDown1 = false;
    }

    public void DesactivacionporTurno()
    {
        izcam.Show(false);
        decam.Show(false);
        ImagenVisor.Show(false);
        AnteojosBoton.Show(false);
        botonArmas.Show(false);
        BotonAjustes.Show(true);
        num = 1;
        if (zoomRueda)
        {
            var cam = Cam;
            if (cam != null) cam.orthographicSize = VistaNormal;
            EndWheelZoom();
        }
        if (pulsadoEnrango)
        {
            var cam = Cam;
            if (cam != null) cam.orthographicSize = VistaNormal;
            pulsadoEnrango = false;
        }
    }

    // ------------------------------------------------------------------ pause and leaving

    public void AbrirPausa()
    {
        var st = scriptTurnos;
        if (st == null || !st.Tutorial)
        {
            botonArmas.Show(false);
            AnteojosBoton.Show(false);
        }
        menuArmas.Show(false);
        menuPausa.Show(true);
        if (st != null && st.source != null) st.source.Pause();
        Time.timeScale = 0f;
    }

    public void CerrarPausa()
    {
        var st = scriptTurnos;
        menuPausa.Show(false);
        if (st != null && st.turnPl && st.noDisparo && !st.Tutorial)
        {
            AnteojosBoton.Show(true);
            botonArmas.Show(true);
        }
        if (st != null && st.Multijugador)
        {
            AnteojosBoton.Show(true);
            botonArmas.Show(true);
        }
        Time.timeScale = 1f;
        if (st != null && st.timeCount >= st.cronoTime - 5f && st.source != null) st.source.Play();
    }

    public void RecargarPartida() => SceneManager.LoadScene(sudden ? "FirstMenu" : "MenuCampaña");

    public void RecargarMultiplayer() => SceneManager.LoadScene("FirstMenu");

    public void AbrirMultijugador() => SceneManager.LoadScene("EscenaMultijugador");
}
