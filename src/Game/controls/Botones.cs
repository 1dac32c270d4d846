using System.Collections;
using System.Numerics;
using Brambleton.Game.Battle;
using Brambleton.Game.Characters;
using Brambleton.Game.Content;
using Brambleton.Game.Player;
using Brambleton.Game.Tutorial;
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

    /// <summary>The tutorial controller, told when the binoculars are first closed. Scene-set; used only in the tutorial.</summary>
    public ControlTuto? controltuto;
    /// <summary>Turns on the press-to-zoom look of the binoculars; set before the first frame on a touch screen, or by the scene.</summary>
    public bool ActivadoTouch;
    /// <summary>The weapon menu panel, found by the tag "MenuArmas" when created.</summary>
    public Entity? menuArmas;
    /// <summary>The turn system, found by the tag "turnos" when created.</summary>
    public SistemaTurnos? scriptTurnos;
    /// <summary>Walk-left button (tag "botnMovIZ"); hidden while the binoculars are open.</summary>
    public Entity? botonMovIz;
    /// <summary>Walk-right button (tag "botnMovDE"); hidden while the binoculars are open.</summary>
    public Entity? botonMozDe;
    /// <summary>Jump button (tag "botnJump"); hidden while the binoculars are open.</summary>
    public Entity? botonMozJump;
    /// <summary>The pause menu panel (tag "MenuPausa").</summary>
    public Entity? menuPausa;
    /// <summary>The button that opens the weapon menu (tag "seleccion").</summary>
    public Entity? botonArmas;
    /// <summary>The binoculars button (tag "Anteojos"); hidden while the weapon menu is open.</summary>
    public Entity? AnteojosBoton;
    /// <summary>Pan-left button of the binoculars view (tag "camaraIZ"); shown only while they are open.</summary>
    public Entity? izcam;
    /// <summary>Pan-right button of the binoculars view (tag "camaraDE"); shown only while they are open.</summary>
    public Entity? decam;
    /// <summary>The battle camera entity: its orthographic camera and <c>CamaraSeguimiento</c>. Scene-set.</summary>
    public Entity? Camara1;
    /// <summary>The pause (settings) button (tag "ajustes"); hidden while the binoculars are open.</summary>
    public Entity? BotonAjustes;
    /// <summary>The binoculars' viewfinder overlay, shown while they are open. Scene-set.</summary>
    public Entity? ImagenVisor;
    /// <summary>Binoculars state: 1 closed, 0 open.</summary>
    public int num = 1;
    /// <summary>The turn clock (tag "crono"); its animation stops while the binoculars are open.</summary>
    public Entity? cronoObj;
    /// <summary>The pan-left button is held.</summary>
    public bool pointerDown;
    /// <summary>The pan-right button is held.</summary>
    public bool pointerDown1;
    /// <summary>Pan speed of the binoculars view, in world units per second.</summary>
    public float velocity = 5f;
    /// <summary>World point of the last press, for the press-to-zoom.</summary>
    public Vector3 firstPressPos;
    /// <summary>Camera position before the press-to-zoom moved it; put back on release.</summary>
    public Vector3 posInitial;
    /// <summary>A press-to-zoom is under way (the press landed between heights −3 and 10).</summary>
    public bool pulsadoEnrango;
    /// <summary>1 once the tutorial's binoculars step has been reported, else 0.</summary>
    public int UnaVez;
    /// <summary>A sudden-death battle: leaving goes to "FirstMenu" instead of "MenuCampaña". Scene-set.</summary>
    public bool sudden;

    /// <summary>The wheel has zoomed the binoculars in; the camera's y from before it did.</summary>
    private bool zoomRueda;
    private float yAntesRueda;

    private CamaraSeguimiento? Seguimiento => Camara1 != null ? Camara1.GetComponent<CamaraSeguimiento>() : null;
    private Camera? Cam => Camara1 != null ? Camara1.GetComponent<Camera>() : null;

    /// <summary>When created: finds the menus, buttons, clock and turn system by their tags.</summary>
    public override void Awake()
    {
        menuArmas = FindWithTag(Tags.MenuArmas);
        scriptTurnos = FindWithTag(Tags.Turnos)?.GetComponent<SistemaTurnos>();
        botonMovIz = FindWithTag(Tags.BotnMovIZ);
        botonMozDe = FindWithTag(Tags.BotnMovDE);
        botonMozJump = FindWithTag(Tags.BotnJump);
        menuPausa = FindWithTag(Tags.MenuPausa);
        botonArmas = FindWithTag(Tags.Seleccion);
        AnteojosBoton = FindWithTag(Tags.Anteojos);
        izcam = FindWithTag(Tags.CamaraIZ);
        decam = FindWithTag(Tags.CamaraDE);
        BotonAjustes = FindWithTag(Tags.Ajustes);
        cronoObj = FindWithTag(Tags.Crono);
    }

    /// <summary>Before the first frame: hides the menus and the pan buttons, and turns the press-to-zoom on for a touch screen.</summary>
    public override void Start()
    {
        menuArmas.Show(false);
        menuPausa.Show(false);
        izcam.Show(false);
        decam.Show(false);
        // A touch screen gets the press-to-zoom; a mouse has the wheel.
        if (Input.touchSupported) ActivadoTouch = true;
    }

    /// <summary>Every frame: the Android back key, the binoculars pan, the wheel zoom while they are open, and the press-to-zoom.</summary>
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

    /// <summary>Bound to the weapon-menu button: opens the menu and puts away the weapon in the hand of the pig in turn.</summary>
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

    /// <summary>Hides the weapon menu and shows the binoculars button; bound to the menu's close button and called by every choice.</summary>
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

    /// <summary>Started by a launcher choice: a second of game time later, puts the launcher in hand of pig <paramref name="i"/> of the list in turn.</summary>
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
    /// <summary>Bound to the menu's stone button: puts the stone in the hand of the pig in turn.</summary>
    public void SetPiedra() => Elegir(WeaponKinds.Piedra);
    /// <summary>Bound to the menu's grenade button: puts a grenade in the hand of the pig in turn.</summary>
    public void SetGranada() => Elegir(WeaponKinds.Granada);
    /// <summary>Bound to the menu's napalm button: puts napalm in the hand of the pig in turn.</summary>
    public void SetNapal() => Elegir(WeaponKinds.Napal);
    /// <summary>Bound to the menu's strong grenade button: puts one in the hand of the pig in turn.</summary>
    public void SetGranadaFuerte() => Elegir(WeaponKinds.GranadaFuerte);
    /// <summary>Bound to the menu's healing grenade button: puts one in the hand of the pig in turn.</summary>
    public void SetCuracion() => Elegir(WeaponKinds.Sanacion);
    /// <summary>Bound to the menu's sedative button: puts a dart in the hand of the pig in turn.</summary>
    public void SetSedante() => Elegir(WeaponKinds.Sedante);
    /// <summary>Bound to the menu's poison button: puts the poison in the hand of the pig in turn.</summary>
    public void SetVeneno() => Elegir(WeaponKinds.Veneno);
    /// <summary>Bound to the menu's lightning button: gives the pig in turn the remote control that calls the strike.</summary>
    public void SetRayo() => Elegir(WeaponKinds.Rayo);
    /// <summary>Bound to the menu's paint button: gives side one's pig in turn the remote control that calls a reinforcement.</summary>
    public void SetPintura() => Elegir(WeaponKinds.Pintura);
    /// <summary>Bound to the menu's precision bomb button: puts one in the hand of side one's pig in turn.</summary>
    public void SetPrecision() => Elegir(WeaponKinds.Precision);
    /// <summary>Bound to the menu's missile button: the pig in turn shoulders the launcher a second later.</summary>
    public void SetMisil() => Elegir(WeaponKinds.Misil);
    /// <summary>Bound to the menu's radio-guided missile button: the pig in turn shoulders the launcher a second later.</summary>
    public void SetRadioMisil() => Elegir(WeaponKinds.RadioMisil);
    /// <summary>Bound to the menu's multiple button: the pig in turn shoulders the six-rocket launcher a second later.</summary>
    public void SetMultiple() => Elegir(WeaponKinds.Multiple);

    // ------------------------------------------------------------------ binoculars

    /// <summary>Bound to the binoculars button: opens or closes the free look, which stops the turn clock while open.</summary>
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
            if (controltuto != null) controltuto.estado = 2;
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

    /// <summary>Pointer down on the pan-left button: starts panning left.</summary>
    public void MoverCamIZ() => pointerDown = true;
    /// <summary>Pointer down on the pan-right button: starts panning right.</summary>
    public void MoverCamDE() => pointerDown1 = true;

    /// <summary>Pointer up on either pan button: stops panning.</summary>
    public void DejardeMover()
    {
        pointerDown = false;
        pointerDown1 = false;
    }

    /// <summary>Called at the end of a shot and when the pig starts aiming: hides the turn's battle buttons and marks the binoculars closed, undoing any zoom.</summary>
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

    /// <summary>Bound to the pause button: shows the pause menu and stops game time.</summary>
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

    /// <summary>Bound to the pause menu's resume button: hides it, brings back the turn's buttons and restarts game time.</summary>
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

    /// <summary>Bound to the leave buttons: loads "FirstMenu" after a sudden-death battle, else "MenuCampaña".</summary>
    public void RecargarPartida() => SceneManager.LoadScene(sudden ? "FirstMenu" : "MenuCampaña");

    /// <summary>Leaves a two-team match: loads "FirstMenu".</summary>
    public void RecargarMultiplayer() => SceneManager.LoadScene(SceneNames.FirstMenu);

    /// <summary>Opens the two-team match setup: loads "EscenaMultijugador".</summary>
    public void AbrirMultijugador() => SceneManager.LoadScene(SceneNames.EscenaMultijugador);
}
