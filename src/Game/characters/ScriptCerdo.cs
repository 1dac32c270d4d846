using System.Collections;
using System.Numerics;
using Brambleton.Game.Battle;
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
    public Animator? animator;
    public DisparoPlayer? playersc;
    public AudioSource? source;
    public SAveManager? savemanager;
    public bool getAudio = true;
    public List<AudioClip> frases = new();
    public List<AudioClip> frases2 = new();
    public int AleatorioParpadeo;
    public int AleatorioIdes;
    public Entity? Paracaidas;
    public Entity? Granada;
    public Entity? GranadaCurativa;
    public Entity? GranadaPrecision;
    public Entity? Sedante;
    public Entity? Veneno;
    public Entity? Bellota;
    public Entity? Control;
    public bool IdeStop;
    public bool Hablar;
    public bool Caminar;
    public bool Salto;
    public bool Caida;
    public bool Baile;
    public bool Dormido;
    public bool Daño;
    public bool Muerte;
    public bool Turno;
    public Template? prefabPedo;
    public Template? prefabEructo;
    public Transform? posPedo;
    public Transform? posEructo;
    public int erupt;
    public int pedete;
    public bool ParacaidasBol = true;
    public bool BellotaSeleccion;
    public bool GranadaSeleccion;
    public bool GranadaCurativaSeleccion;
    public bool BazokaSeleccion;
    public bool ControlSeleccion;
    public bool GranadaPrecisionSeleccion;
    public bool SedanteSeleccion;
    public bool VenenoSeleccion;
    public bool Disparo;

    private static readonly string[] IdeNames = ["Ide1", "Ide2", "Ide3", "Ide4", "Ide5", "Ide6", "Ide7", "Ide8", "Ide9", "Ide10"];

    public override void Awake()
    {
        source = GetComponent<AudioSource>();
        if (source != null) source.Stop();
        savemanager = FindWithTag("GameController")?.GetComponent<SAveManager>();
        transform.rotation = MathUtil.Euler(0, 180, 0);
        Paracaidas.Show(true);
        animator = GetComponent<Animator>();
        SetBool("Arma Manual", false);
        StartCoroutine(Aleatorios());
        SetBool("Hablar", false);
    }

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

    /// <summary>Every 0.2 s a chance of a blink and of a fidget, until the pig is found busy.</summary>
    public IEnumerator Aleatorios()
    {
        while (!IdeStop)
        {
            AleatorioParpadeo = Random.Range(0, 6);
            AleatorioIdes = Random.Range(0, 300);
            yield return new WaitForSeconds(0.2f);
        }
    }

    public IEnumerator ApagarBool()
    {
        yield return new WaitForSeconds(0.2f);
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

    public void DiFrase() => Invoke(nameof(HablarAhora), 0.6f);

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

    public void PararAudio()
    {
        SetBool("Hablar", false);
        if (source != null) source.Stop();
    }

    // ------------------------------------------------------------------ resets

    public void RestartAll()
    {
        Caminar = Salto = Caida = Baile = Dormido = Daño = Muerte = false;
        foreach (var p in new[] { "Caminar", "Salto", "Caida", "Baile", "Dormido", "Daño", "Muerte" }) SetBool(p, false);
        IdeStop = false;
        StartCoroutine(Aleatorios());
    }

    public void RestartMovement()
    {
        Caminar = false;
        Salto = false;
        SetBool("Caminar", false);
        SetBool("Salto", false);
    }

    public void RestartIdleconArma() => Invoke(nameof(RestarIdleConArmatoInvoke), 0.2f);

    public void RestarIdleConArmatoInvoke() => SetBool("Arma Manual", false);

    public void asegurarSeleccion() => Invoke(nameof(ArmaManualEvent), 1f);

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

    public void changeRotation() => transform.rotation = MathUtil.Euler(0, 90, 0);

    // ------------------------------------------------------------------ animation events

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

    public void ArmaManualTirarEvent()
    {
        Bellota.Show(false);
        Granada.Show(false);
        GranadaCurativa.Show(false);
        GranadaPrecision.Show(false);
        Sedante.Show(false);
        Veneno.Show(false);
    }

    public void ArmaBazokaEvent()
    {
        SetBool("Arma Bazoka", false);
        if (playersc != null) playersc.arma.Show(false);
    }

    public void ParacaidaEvent()
    {
        ParacaidasBol = !ParacaidasBol;
        Paracaidas.Show(ParacaidasBol);
    }

    public void Peerse(int now)
    {
        pedete = now;
        if (pedete != 1) return;
        if (prefabPedo != null && posPedo is not null) Instantiate(prefabPedo, posPedo.position, Quaternion.Identity);
        pedete = 0;
    }

    public void Eruptar(int nowe)
    {
        erupt = nowe;
        if (erupt != 1) return;
        if (prefabEructo != null && posEructo is not null) Instantiate(prefabEructo, posEructo.position, Quaternion.Identity);
        erupt = 0;
    }

    public void FrenteActivoEvent() { }
    public void FrenteFalsoEvent() { }
    public void ControlEvent() { }
    public void BazokaEvent() { }
    public void PreparadoEvent() { }
    public void NoPreparadoEvent() { }

    public IEnumerator CambiarAnimacionManual()
    {
        SetBool("Arma Manual", false);
        yield return new WaitForSeconds(0.2f);
        SetBool("Arma Manual", true);
    }

    private void SetBool(string parameter, bool value)
    {
        if (animator != null) animator.SetBool(parameter, value);
    }
}
