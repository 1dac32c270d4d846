using System.Numerics;
using Brambleton.Game.Battle;
using Brambleton.Game.Weapons;
using Brambleton.Platform;

namespace Brambleton.Game.Player;

/// <summary>The aim-and-fire gesture: press on the weapon, drag for direction and strength, release to fire.</summary>
public partial class DisparoPlayer
{
    private bool ThrowKind => WeaponKinds.Alguna(this, k => k.esLanzamiento);
    private bool ArmKind => WeaponKinds.Alguna(this, k => k.esLanzador);
    private bool SightKind => WeaponKinds.Alguna(this, k => k.esMira);

    /// <summary>The aim-and-fire gesture, each frame while the pig is in turn, armed, alive and has not fired: press on the weapon, drag, release.</summary>
    public void Disparo()
    {
        var st = scriptTurnos;
        if (!CerdoInteractivo || st == null || st.corrutinaOn || !armaEnMano || !turno || !vivo || !oneTime) return;
        if (Input.GetMouseButtonDown(0)) Press(st);
        if (Input.GetMouseButton(0) && touchNear) Hold(st);
        if (Input.GetMouseButtonUp(0) && touchNear && !SightKind) Release(st);
    }

    private void Press(SistemaTurnos st)
    {
        firstPressPos = Input.pointer;
        if (mainCamera == null || arma == null) return;
        var world = mainCamera.ScreenToWorldPoint(new Vector3(firstPressPos, 0));
        var w = arma.transform.position;
        if (Vector2.Distance(new Vector2(world.X, world.Y), new Vector2(w.X, w.Y)) > 1.5f)
        {
            touchNear = false;
            return;
        }
        touchNear = true;
        sound1time = true;
        if (st.scriptBotones != null) st.scriptBotones.DesactivacionporTurno();
        if (!st.Tutorial && scriptcerdo != null) scriptcerdo.DiFrase();

        if (ThrowKind)
        {
            SetBool("PreparadaManual", true);
            st.Indicador.Show(true);
        }
        else if (Multiple)
        {
            st.Indicador.Show(true);
        }
        else if (Rayo || Pintura)
        {
            st.Scope.Show(true);
            var cross = st.Scope != null ? st.Scope.GetComponent<croosScript>() : null;
            if (cross != null) cross.ParticulasNube.Show(Rayo);
            if (st.Scope != null)
            {
                var sp = st.Scope.transform.position;
                st.Scope.transform.position = new Vector3(w.X, sp.Y, -10f);
            }
            if (cross != null) cross.rayoOplayer = Pintura;
            st.botonRayo1.Show(true);
            st.botonRayo2.Show(true);
            if (Rayo && st.cronoRender != null) st.cronoRender.enabled = false;
        }
    }

    private void Hold(SistemaTurnos st)
    {
        if (ThrowKind || Multiple)
        {
            MeasureDrag();
            if (st.Indicador != null)
            {
                var bar = st.Indicador.GetComponent<IndicadorPoer>();
                if (bar != null) bar.power = dist;
            }
            st.isPressed = true;
            st.dotVel = new Vector3(currentSwipe * dist * fuerza, 0);
        }

        if ((ThrowKind || ArmKind) && mainCamera != null && arma != null)
        {
            float px = mainCamera.ScreenToWorldPoint(new Vector3(Input.pointer.X, 0, 0)).X;
            // Measured from the line the pig turns about: the weapon sits a little off it and swaps
            // sides with the turn, so measuring from the weapon would flip the pig to and fro.
            float centro = prefPlayer != null ? prefPlayer.transform.position.X : arma.transform.position.X;
            float h = px - centro + MargenGiro;
            if (prefPlayer != null) prefPlayer.transform.rotation = h >= 0 ? Quaternion.Identity : MathUtil.Euler(0, 180, 0);
        }

        if (ThrowKind && sound1time && source != null)
        {
            source.clip = lanzamientoManual;
            source.loop = true;
            source.pitch = 1.5f;
            source.Play();
            sound1time = false;
        }

        if (ArmKind && mainCamera != null && arma != null)
        {
            var w = arma.transform.position;
            float x = mainCamera.ScreenToWorldPoint(new Vector3(Input.pointer.X, 0, 0)).X;
            float y = mainCamera.ScreenToWorldPoint(new Vector3(0, Input.pointer.Y, 0)).Y;
            float a = Elevacion(x - w.X, y - w.Y);
            Anim?.SetLayerWeight(3, ElevationWeight(a));
            if (a > -35f)
            {
                var target = mainCamera.ScreenToWorldPoint(new Vector3(Input.pointer, 0));
                arma.transform.LookAt2D(new Vector3(target.X, target.Y, w.Z));
            }
        }
    }

    /// <summary>
    /// How far left of the pig's centre line, in world units, the pointer may be with the pig still
    /// facing right. The rule was first tuned in pixels on a 1280×720 screen: half its width, 640 px
    /// of 2 × 9.726628 / 720 units each, less 16.5 units, which is 29.3 px there. Kept in world
    /// units, the pig turns at the same spot on every window size.
    /// </summary>
    public const float MargenGiro = 640f * (2f * 9.726628f / 720f) - 16.5f;

    /// <summary>
    /// Elevation in degrees of a pointer <paramref name="dx"/>, <paramref name="dy"/> world units from
    /// the weapon, whichever side it is on: 90 straight up, negative below. A pointer on the weapon
    /// itself points nowhere and counts as flat.
    /// </summary>
    public static float Elevacion(float dx, float dy) => MathF.Atan2(dy, MathF.Abs(dx)) * MathUtil.Rad2Deg;

    /// <summary>Weight of the aim-up layer for an elevation of <paramref name="degrees"/>.</summary>
    public static float ElevationWeight(float degrees)
    {
        if (degrees <= 10f) return 0f;
        if (degrees >= 90f) return 1f;
        return degrees / 90f;
    }

    private void MeasureDrag()
    {
        secondPressPos = Input.pointer;
        var d = secondPressPos - firstPressPos;
        float len = d.Length();
        // A drag of no length has no direction: the shot then leaves with no push, never with NaN.
        currentSwipe = len > 1e-5f ? d / len : Vector2.Zero;
        dist = len / (Screen.width * 0.5f);
    }

    private void Release(SistemaTurnos st)
    {
        if (st.source != null) st.source.Stop();
        if (source != null)
        {
            source.Stop();
            source.loop = false;
            source.pitch = 1f;
        }
        sound1time = true;
        MeasureDrag();
        st.Indicador.Show(false);

        var enMano = WeaponKinds.EnMano(this);
        if (enMano != null && enMano.conMunicion(this)) Disparar(enMano);

        st.noDisparo = false;
        var sc = scriptcerdo;
        if (sc != null) sc.getAudio = true;
        touchNear = false;
        armaEnMano = false;
        SetBool("PreparadaManual", false);
        if (sc != null)
        {
            sc.BellotaSeleccion = false;
            sc.GranadaSeleccion = false;
            sc.GranadaCurativaSeleccion = false;
            sc.GranadaPrecisionSeleccion = false;
            sc.VenenoSeleccion = false;
            sc.BazokaSeleccion = false;
            sc.SedanteSeleccion = false;
            sc.ArmaManualEvent();
        }
        if (envenenado)
        {
            vida -= 5;
            if (envPart != null && prefPlayer != null) Instantiate(envPart, prefPlayer.transform.position, Quaternion.Identity);
        }
        Debug.Log($"fire: dist {dist:0.###}");
    }

    /// <summary>Fires the kind in hand by its style; the sight kinds fire from the sight instead.</summary>
    private void Disparar(WeaponKind k)
    {
        switch (k.estilo)
        {
            case EstiloDisparo.Lanzar:
            case EstiloDisparo.LanzarDetonada: Lanzar(k); break;
            case EstiloDisparo.LanzadorSeis: DispararMultiple(k); break;
            case EstiloDisparo.Lanzador: DispararMisil(k); break;
            case EstiloDisparo.LanzadorGuiado: DispararRadioMisil(k); break;
        }
    }

    /// <summary>A throw: the shot leaves 0.2 s after the release, from the hand.</summary>
    private void Lanzar(WeaponKind k)
    {
        if (k.estilo == EstiloDisparo.LanzarDetonada) botonGranada.Show(true);
        SetBool("Disparar", true);
        if (scriptcerdo != null) scriptcerdo.Disparo = true;
        if (source != null)
        {
            source.clip = disparoManual;
            source.Play();
        }
        if (k.tiro is not null) Invoke(k.tiro, 0.2f);
        oneTime = false;
        // The stone costs nothing and stays in hand.
        if (k.contador is null) return;
        k.pagar(this);
    }

    private void DispararMultiple(WeaponKind k)
    {
        float s = currentSwipe.X > 0 ? 1f : -1f;
        SetBool("Disparar", true);
        if (scriptcerdo != null) scriptcerdo.Disparo = true;
        PlayShoot();
        Muzzle();
        var rot = ArmaRotation;
        var p = posInstancia != null ? posInstancia.position : transform.position;
        Vector2[] offsets = [Vector2.Zero, new(s, 0), new(1.5f * s, 0), new(0.5f * s, 1), new(0.5f * s, -1), new(1.25f * s, 1.25f)];
        var shot = k.plantilla.leer(this);
        if (shot != null)
        {
            foreach (var o in offsets)
            {
                pruebaobs = Instantiate(shot, p + new Vector3(o, 0), rot);
                Push(pruebaobs, currentSwipe * dist * fuerza);
            }
        }
        FinLanzador();
        k.pagar(this);
        oneTime = false;
    }

    private void DispararMisil(WeaponKind k)
    {
        SetBool("Disparar", true);
        if (scriptcerdo != null) scriptcerdo.Disparo = true;
        var shot = k.plantilla.leer(this);
        if (shot != null && posInstancia != null)
        {
            pruebaobs = Instantiate(shot, posInstancia.position, Quaternion.Identity);
            pruebaobs.transform.rotation = ArmaRotation;
            Push(pruebaobs, currentSwipe * fuerzaMisil);
        }
        oneTime = false;
        k.pagar(this);
        PlayShoot();
        Muzzle();
        FinLanzador();
    }

    private void DispararRadioMisil(WeaponKind k)
    {
        botonUp.Show(true);
        botonDown.Show(true);
        SetBool("Disparar", true);
        if (scriptcerdo != null) scriptcerdo.Disparo = true;
        Muzzle();
        var shot = k.plantilla.leer(this);
        if (shot != null && posInstancia != null)
        {
            pruebaobs = Instantiate(shot, posInstancia.position, Quaternion.Identity);
            pruebaobs.transform.rotation = ArmaRotation;
            // No push: the radio missile drives itself, leftwards when the drag went left.
            var rm = pruebaobs.GetComponent<Brambleton.Game.Weapons.RadioMisil>();
            if (rm != null && currentSwipe.X <= 0) rm.dir = 1;
        }
        PlayShoot();
        FinLanzador();
        oneTime = false;
        k.pagar(this);
    }

    private void FinLanzador()
    {
        if (scriptcerdo != null) scriptcerdo.BazokaSeleccion = false;
        Invoke(nameof(AdmBazoka), 1.2f);
        SetBool("Arma Bazoka", false);
    }

    /// <summary>A delayed call by this name, 1.2 s after a launcher shot (and from the weapon menu): the aim-up layer off, the launcher shown only while selected.</summary>
    public void AdmBazoka()
    {
        Anim?.SetLayerWeight(3, 0f);
        arma.Show(scriptcerdo != null && scriptcerdo.BazokaSeleccion);
    }

    private Quaternion ArmaRotation => arma != null ? arma.transform.rotation : Quaternion.Identity;

    private void PlayShoot()
    {
        if (source == null) return;
        source.clip = shootSound;
        source.Play();
    }

    private void Muzzle()
    {
        if (particulasDisparo != null && posInstancia != null) Instantiate(particulasDisparo, posInstancia.position, ArmaRotation);
    }

    private static void Push(Entity shot, Vector2 impulse)
    {
        var rb = shot.GetComponent<Rigidbody2D>();
        if (rb != null) rb.AddForce(impulse, ForceMode2D.Impulse);
    }

    private void Tiro(Template? template)
    {
        if (source != null) source.Stop();
        if (template == null || posInstancia == null) return;
        pruebaobs = Instantiate(template, posInstancia.position, Quaternion.Identity);
        Push(pruebaobs, currentSwipe * dist * fuerza);
    }

    /// <summary>A delayed call by this name, 0.2 s after a release: launches the stone from <c>posInstancia</c>.</summary>
    public void TiroBellota() => Tiro(piedra);
    /// <summary>A delayed call by this name, 0.2 s after a release: launches the grenade from <c>posInstancia</c>.</summary>
    public void TiroGranada() => Tiro(granada);
    /// <summary>A delayed call by this name, 0.2 s after a release: launches the healing grenade from <c>posInstancia</c>.</summary>
    public void TiroGranadaCurativa() => Tiro(sanacion);
    /// <summary>A delayed call by this name, 0.2 s after a release: launches the napalm from <c>posInstancia</c>.</summary>
    public void TiroNapal() => Tiro(napal);
    /// <summary>A delayed call by this name, 0.2 s after a release: launches the strong grenade from <c>posInstancia</c>.</summary>
    public void TiroGranadaFuerte() => Tiro(granadaFuerte);
    /// <summary>A delayed call by this name, 0.2 s after a release: launches the poison from <c>posInstancia</c>.</summary>
    public void TiroVeneno() => Tiro(veneno);
    /// <summary>A delayed call by this name, 0.2 s after a release: launches the sedative from <c>posInstancia</c>.</summary>
    public void TiroSedante() => Tiro(sedante);
    /// <summary>A delayed call by this name, 0.2 s after a release: launches the precision bomb from <c>posInstancia</c>.</summary>
    public void TiroPrecision() => Tiro(precision);

    /// <summary>The sight has dropped its strike or reinforcement: close it, pay, end the turn at once.</summary>
    public void ParaScope()
    {
        var st = scriptTurnos;
        if (st != null)
        {
            st.botonRayo1.Show(false);
            st.botonRayo2.Show(false);
            st.Scope.Show(false);
            if (st.cronoRender != null) st.cronoRender.enabled = true;
        }
        botonGranada.Show(false);
        botonUp.Show(false);
        botonDown.Show(false);
        oneTime = false;
        foreach (var k in WeaponKinds.All)
            if (k.esMira && k.bandera.leer(this)) k.pagar(this);
        Piedra = true;
        if (st != null) st.noDisparo = false;
        touchNear = false;
        armaEnMano = false;
        var sc = scriptcerdo;
        if (sc != null) sc.getAudio = true;
        SetBool("PreparadaManual", false);
        if (sc != null)
        {
            sc.BellotaSeleccion = sc.GranadaSeleccion = sc.GranadaCurativaSeleccion = sc.GranadaPrecisionSeleccion = false;
            sc.VenenoSeleccion = sc.BazokaSeleccion = sc.SedanteSeleccion = sc.ControlSeleccion = false;
            sc.ArmaManualEvent();
        }
        if (st != null) st.FuncionCorrutina();
        if (envenenado) vida -= 5;
    }
}
