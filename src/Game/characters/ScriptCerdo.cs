using System.Collections;
using System.Numerics;
using Brambleton.Game.Battle;
using Brambleton.Game.Content;
using Brambleton.Game.Player;
using Brambleton.Game.Progress;
using Brambleton.Platform;

namespace Brambleton.Game.Characters;

/// <summary>
/// A team pig's model: keeps its flags and animation parameters in step, fidgets and blinks while
/// idle, speaks a line after a shot, shows the item in hand, and receives the clips' events.
/// </summary>
public class ScriptCerdo : Component
{
    /// <summary>The model's animation controller, taken when created.</summary>
    public Animator? animator;
    /// <summary>Scene-set pig this model belongs to.</summary>
    public DisparoPlayer? playersc;
    /// <summary>The model's voice source, taken when created and stopped.</summary>
    public AudioSource? source;
    /// <summary>The progress record (tag "GameController"), found when created: the language and the voices switch.</summary>
    public SAveManager? savemanager;
    /// <summary>A voice line may be spoken; cleared after one line, set again by the shot's release and while the pig is off turn, so one line per shot.</summary>
    public bool getAudio = true;
    /// <summary>Scene-set voice lines for language 0 (English); the last one is never picked.</summary>
    public List<AudioClip> frases = new();
    /// <summary>Scene-set voice lines for language 1 (Spanish); the last one is never picked.</summary>
    public List<AudioClip> frases2 = new();
    /// <summary>Blink draw, 0 to 5, redrawn every 0.2 s while idle; 5 means blink ("Parpadeo").</summary>
    public int AleatorioParpadeo;
    /// <summary>Fidget draw, 0 to 299, redrawn every 0.2 s while idle; 1 to 10 play fidget "Ide1" to "Ide10".</summary>
    public int AleatorioIdes;
    /// <summary>Scene-set parachute, shown when created and flipped by each <c>ParacaidaEvent</c>.</summary>
    public Entity? Paracaidas;
    /// <summary>Scene-set grenade in the hand (also for the strong grenade and napalm).</summary>
    public Entity? Granada;
    /// <summary>Scene-set healing grenade in the hand.</summary>
    public Entity? GranadaCurativa;
    /// <summary>Scene-set precision bomb in the hand.</summary>
    public Entity? GranadaPrecision;
    /// <summary>Scene-set sedative in the hand.</summary>
    public Entity? Sedante;
    /// <summary>Scene-set poison in the hand.</summary>
    public Entity? Veneno;
    /// <summary>Scene-set acorn (the stone) in the hand.</summary>
    public Entity? Bellota;
    /// <summary>Scene-set remote control in the hand, for the lightning and the paint weapon; a throw does not hide it.</summary>
    public Entity? Control;
    /// <summary>Fidgets are off because the pig is busy; the fidget draw ends when it finds this set.</summary>
    public bool IdeStop;
    /// <summary>The pig is talking; keeps it from fidgeting.</summary>
    public bool Hablar;
    /// <summary>The pig is walking; mirrors "Caminar".</summary>
    public bool Caminar;
    /// <summary>The pig is jumping; mirrors "Salto".</summary>
    public bool Salto;
    /// <summary>The pig is falling; mirrors "Caida".</summary>
    public bool Caida;
    /// <summary>The pig is dancing (a victory or the upgrade screen); mirrors "Baile".</summary>
    public bool Baile;
    /// <summary>The pig is asleep from the sedative; mirrors "Dormido".</summary>
    public bool Dormido;
    /// <summary>The pig is hurt (for 0.7 s after a hit); mirrors "Daño".</summary>
    public bool Daño;
    /// <summary>The pig is dead; mirrors "Muerte".</summary>
    public bool Muerte;
    /// <summary>It is this pig's turn; set and cleared by the turn system.</summary>
    public bool Turno;
    /// <summary>Scene-set fart effect.</summary>
    public Template? prefabPedo;
    /// <summary>Scene-set burp effect.</summary>
    public Template? prefabEructo;
    /// <summary>Scene-set point where the fart effect appears.</summary>
    public Transform? posPedo;
    /// <summary>Scene-set point where the burp effect appears.</summary>
    public Transform? posEructo;
    /// <summary>Last argument of <c>Eruptar</c>; reset to 0 once it has acted.</summary>
    public int erupt;
    /// <summary>Last argument of <c>Peerse</c>; reset to 0 once it has acted.</summary>
    public int pedete;
    /// <summary>The parachute is shown; flipped by each <c>ParacaidaEvent</c>.</summary>
    public bool ParacaidasBol = true;
    /// <summary>The stone is selected for this shot (set by the weapon menu, cleared after the shot).</summary>
    public bool BellotaSeleccion;
    /// <summary>A grenade, strong grenade or napalm is selected for this shot (set by the weapon menu).</summary>
    public bool GranadaSeleccion;
    /// <summary>The healing grenade is selected for this shot (set by the weapon menu).</summary>
    public bool GranadaCurativaSeleccion;
    /// <summary>The launcher is selected: missile, radio missile or multiple; the launcher stays shown only while it is set.</summary>
    public bool BazokaSeleccion;
    /// <summary>The remote control is selected: lightning or paint (set by the weapon menu).</summary>
    public bool ControlSeleccion;
    /// <summary>The precision bomb is selected for this shot (set by the weapon menu).</summary>
    public bool GranadaPrecisionSeleccion;
    /// <summary>The sedative is selected for this shot (set by the weapon menu).</summary>
    public bool SedanteSeleccion;
    /// <summary>The poison is selected for this shot (set by the weapon menu).</summary>
    public bool VenenoSeleccion;
    /// <summary>A shot has just been fired (set by the firing code); 0.2 s later the shot reset clears it and the selections.</summary>
    public bool Disparo;

    private static readonly string[] IdeNames = ["Ide1", "Ide2", "Ide3", "Ide4", "Ide5", "Ide6", "Ide7", "Ide8", "Ide9", "Ide10"];

    /// <summary>Takes its parts, turns the model to face the camera (180 degrees), shows the parachute and starts the fidgets.</summary>
    public override void Awake()
    {
        source = GetComponent<AudioSource>();
        if (source != null) source.Stop();
        if (source != null) source.group = AudioGroup.Voices;
        savemanager = FindWithTag(Tags.GameController)?.GetComponent<SAveManager>();
        transform.rotation = MathUtil.Euler(0, 180, 0);
        Paracaidas.Show(true);
        animator = GetComponent<Animator>();
        SetBool("Arma Manual", false);
        StartCoroutine(Aleatorios());
        SetBool("Hablar", false);
    }

    /// <summary>Stops the fidgets while the pig is busy, plays the drawn blink and fidget while idle, and resets a fired shot.</summary>
    public override void Update()
    {
        bool busy = Hablar || Caminar || Salto || Caida || Baile || Dormido || Daño || Muerte
            || BellotaSeleccion || BazokaSeleccion || GranadaSeleccion || GranadaCurativaSeleccion
            || ControlSeleccion || GranadaPrecisionSeleccion || SedanteSeleccion || VenenoSeleccion
            || Turno || (playersc != null && playersc.turno);
        if (busy)
        {
            IdeStop = true;
            foreach (var n in IdeNames) SetBool(n, false);
        }
        else
        {
            IdeStop = false;
        }
        SetBool("IdeStop", IdeStop);
        SetBool("Parpadeo", AleatorioParpadeo == 5);
        if (!IdeStop)
            for (int i = 0; i < IdeNames.Length; i++) SetBool(IdeNames[i], AleatorioIdes == i + 1);
        if (Disparo) StartCoroutine(ApagarBool());
    }

    // One wait for every pig and pass: the idle draw runs five times a second on each pig.
    private static readonly WaitForSeconds Espera02 = new(0.2f);

    /// <summary>Every 0.2 s a chance of a blink and of a fidget, until the pig is found busy.</summary>
    public IEnumerator Aleatorios()
    {
        while (!IdeStop)
        {
            AleatorioParpadeo = Random.Range(0, 6);
            AleatorioIdes = Random.Range(0, 300);
            yield return Espera02;
        }
    }

    /// <summary>Shot reset, a timed sequence: 0.2 s, then "Disparar" and every selection but the launcher's are cleared.</summary>
    public IEnumerator ApagarBool()
    {
        yield return Espera02;
        Disparo = false;
        SetBool("Disparar", false);
        BellotaSeleccion = false;
        GranadaSeleccion = false;
        GranadaCurativaSeleccion = false;
        GranadaPrecisionSeleccion = false;
        VenenoSeleccion = false;
        SedanteSeleccion = false;
        ControlSeleccion = false;
    }

    // ------------------------------------------------------------------ voice

    /// <summary>Called when a press starts an aim (not in the tutorial): the pig speaks a line 0.6 s later.</summary>
    public void DiFrase() => Invoke(nameof(HablarAhora), 0.6f);

    /// <summary>A delayed call by this name: speaks one random line of the current language (once per shot), then <c>PararAudio</c>.</summary>
    public void HablarAhora()
    {
        if (!getAudio) return;
        bool voces = savemanager == null || savemanager.vocesactivas;
        int idioma = savemanager != null ? savemanager.idioma : 0;
        var list = idioma == 1 ? frases2 : frases;
        if (voces && list.Count > 0 && source != null)
        {
            if (idioma == 1) source.volume = 0.4f;
            // The last line of a list is never picked.
            var clip = list[Random.Range(0, list.Count - 1)];
            source.clip = clip;
            source.Play();
            Invoke(nameof(PararAudio), clip != null ? clip.length : 0f);
            SetBool("Hablar", true);
        }
        else
        {
            Invoke(nameof(PararAudio), 0.1f);
        }
        getAudio = false;
    }

    /// <summary>A delayed call by this name, at the end of the line: "Hablar" false and the voice stopped.</summary>
    public void PararAudio()
    {
        SetBool("Hablar", false);
        if (source != null) source.Stop();
    }

    // ------------------------------------------------------------------ resets

    /// <summary>Called by the turn system at the end of the hand-over: clears every state flag and its parameter and restarts the fidgets.</summary>
    public void RestartAll()
    {
        Caminar = Salto = Caida = Baile = Dormido = Daño = Muerte = false;
        foreach (var p in new[] { "Caminar", "Salto", "Caida", "Baile", "Dormido", "Daño", "Muerte" }) SetBool(p, false);
        IdeStop = false;
        StartCoroutine(Aleatorios());
    }

    /// <summary>Called by the turn system when a shot ends: the walk and jump looks off.</summary>
    public void RestartMovement()
    {
        Caminar = false;
        Salto = false;
        SetBool("Caminar", false);
        SetBool("Salto", false);
    }

    /// <summary>Called by every weapon selection: "Arma Manual" false 0.2 s later.</summary>
    public void RestartIdleconArma() => Invoke(nameof(RestarIdleConArmatoInvoke), 0.2f);

    /// <summary>A delayed call by this name: "Arma Manual" false.</summary>
    public void RestarIdleConArmatoInvoke() => SetBool("Arma Manual", false);

    /// <summary>Called by every weapon selection: the matching hand item appears 1 s later.</summary>
    public void asegurarSeleccion() => Invoke(nameof(ArmaManualEvent), 1f);

    /// <summary>Puts the weapon away (walking off, the time-out, opening the weapon menu): the aim pose and every selection off; the hand item and the launcher go 0.15 s later.</summary>
    public void PierdeTurnoGuardaArma()
    {
        Disparo = false;
        SetBool("cancelartiro", true);
        if (animator != null) animator.SetLayerWeight(3, 0f);
        SetBool("Disparar", false);
        SetBool("PreparadaManual", false);
        BellotaSeleccion = GranadaSeleccion = GranadaCurativaSeleccion = BazokaSeleccion = false;
        ControlSeleccion = GranadaPrecisionSeleccion = SedanteSeleccion = VenenoSeleccion = false;
        if (playersc != null && playersc.source != null) playersc.source.Stop();
        Invoke(nameof(ArmaManualEvent), 0.15f);
        Invoke(nameof(ArmaBazokaEvent), 0.15f);
    }

    /// <summary>Called at the pig's first landing: turns the model to its battle facing, 90 degrees about the vertical axis.</summary>
    public void changeRotation() => transform.rotation = MathUtil.Euler(0, 90, 0);

    // ------------------------------------------------------------------ animation events

    /// <summary>Clip event, delayed call and firing code: shows exactly the hand item whose selection is set.</summary>
    public void ArmaManualEvent()
    {
        SetBool("cancelartiro", false);
        Bellota.Show(BellotaSeleccion);
        Granada.Show(GranadaSeleccion);
        GranadaCurativa.Show(GranadaCurativaSeleccion);
        GranadaPrecision.Show(GranadaPrecisionSeleccion);
        Veneno.Show(VenenoSeleccion);
        Sedante.Show(SedanteSeleccion);
        Control.Show(ControlSeleccion);
    }

    /// <summary>Clip event of the throw: hides every hand item but the remote control.</summary>
    public void ArmaManualTirarEvent()
    {
        Bellota.Show(false);
        Granada.Show(false);
        GranadaCurativa.Show(false);
        GranadaPrecision.Show(false);
        Sedante.Show(false);
        Veneno.Show(false);
    }

    /// <summary>Clip event and delayed call: the launcher pose off and the pig's weapon entity hidden.</summary>
    public void ArmaBazokaEvent()
    {
        SetBool("Arma Bazoka", false);
        if (playersc != null) playersc.arma.Show(false);
    }

    /// <summary>Clip event: flips the parachute; the first one closes the parachute shown when created.</summary>
    public void ParacaidaEvent()
    {
        ParacaidasBol = !ParacaidasBol;
        Paracaidas.Show(ParacaidasBol);
    }

    /// <summary>Clip event: with 1, a fart effect at <c>posPedo</c>.</summary>
    public void Peerse(int now)
    {
        pedete = now;
        if (pedete != 1) return;
        if (prefabPedo != null && posPedo is not null) Instantiate(prefabPedo, posPedo.position, Quaternion.Identity);
        pedete = 0;
    }

    /// <summary>Clip event: with 1, a burp effect at <c>posEructo</c>.</summary>
    public void Eruptar(int nowe)
    {
        erupt = nowe;
        if (erupt != 1) return;
        if (prefabEructo != null && posEructo is not null) Instantiate(prefabEructo, posEructo.position, Quaternion.Identity);
        erupt = 0;
    }

    /// <summary>Clip event with nothing to do; it gives the clip's event a receiver.</summary>
    public void FrenteActivoEvent() { }
    /// <summary>Clip event with nothing to do; it gives the clip's event a receiver.</summary>
    public void FrenteFalsoEvent() { }
    /// <summary>Clip event with nothing to do; it gives the clip's event a receiver.</summary>
    public void ControlEvent() { }
    /// <summary>Clip event with nothing to do; it gives the clip's event a receiver.</summary>
    public void BazokaEvent() { }
    /// <summary>Clip event with nothing to do; it gives the clip's event a receiver.</summary>
    public void PreparadoEvent() { }
    /// <summary>Clip event with nothing to do; it gives the clip's event a receiver.</summary>
    public void NoPreparadoEvent() { }

    /// <summary>Timed sequence for a scene to start (no game code calls it): "Arma Manual" off, 0.2 s, on again.</summary>
    public IEnumerator CambiarAnimacionManual()
    {
        SetBool("Arma Manual", false);
        yield return Espera02;
        SetBool("Arma Manual", true);
    }

    private void SetBool(string parameter, bool value)
    {
        if (animator != null) animator.SetBool(parameter, value);
    }
}
