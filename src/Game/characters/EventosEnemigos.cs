using System.Numerics;
using Brambleton.Game.Battle;
using Brambleton.Game.Content;
using Brambleton.Game.Progress;
using Brambleton.Platform;

namespace Brambleton.Game.Characters;

/// <summary>An enemy model's clip events: the throw, the hurt state, idle resets and its voice.</summary>
public class EventosEnemigos : Component
{
    /// <summary>Last argument of <c>EventoAnim</c>; reset to 0 once it has acted.</summary>
    public int forevento;
    /// <summary>Last argument of <c>RestoreIdle</c>.</summary>
    public int foridle;
    /// <summary>Last argument of <c>EventSacarArma</c>.</summary>
    public int sacararma;
    /// <summary>Last argument of <c>EventDisparo</c>.</summary>
    public int paradisparo;
    /// <summary>Last argument of <c>EmpezarHablar</c>; reset to 0 once it has acted.</summary>
    public int hablar;
    /// <summary>A voice line is chosen and due to start on the next frame.</summary>
    public bool Hablamos;
    /// <summary>The model's animation controller, taken when created.</summary>
    public Animator? Anim;
    /// <summary>Scene-set enemy pig this model belongs to; its throw, acorn and hurt clip are driven from here.</summary>
    public Enemigo? ScriptEnemigo;
    /// <summary>Scene-set voice lines for language 0 (English); the last one is never picked.</summary>
    public List<AudioClip> listaVoces = new();
    /// <summary>Scene-set voice lines for language 1 (Spanish); the last one is never picked.</summary>
    public List<AudioClip> listaVoces2 = new();
    /// <summary>Index of the voice line chosen by <c>EmpezarHablar</c>; in English it also sets the volume.</summary>
    public int selecSource;
    /// <summary>The progress record (tag "GameController"), found when created: the language and the voices switch.</summary>
    public SAveManager? savemanager;
    /// <summary>The model's voice source, taken when created and stopped.</summary>
    public AudioSource? source;
    /// <summary>Last argument of <c>Peerse</c>; reset to 0 once it has acted.</summary>
    public int pedete;
    /// <summary>Last argument of <c>Eruptar</c>; reset to 0 once it has acted.</summary>
    public int erupt;
    /// <summary>Scene-set fart effect.</summary>
    public Template? prefabPedo;
    /// <summary>Scene-set burp effect.</summary>
    public Template? prefabEructo;
    /// <summary>Scene-set point where the fart effect appears.</summary>
    public Transform? posPedo;
    /// <summary>Scene-set point where the burp effect appears.</summary>
    public Transform? posEructo;

    private bool Voces => savemanager == null || savemanager.vocesactivas;
    private int Idioma => savemanager != null ? savemanager.idioma : 0;

    /// <summary>Takes the controller and the voice source (stopped) and finds the progress record.</summary>
    public override void Awake()
    {
        Anim = GetComponent<Animator>();
        savemanager = FindWithTag(Tags.GameController)?.GetComponent<SAveManager>();
        source = GetComponent<AudioSource>();
        if (source != null) source.Stop();
        if (source != null) source.group = AudioGroup.Voices;
    }

    /// <summary>Starts a due voice line, or skips it when voices are off; English volume 0.4 for lines 27 to 56, 0.35 from 85, else 0.8; Spanish 0.4.</summary>
    public override void Update()
    {
        if (!Hablamos) return;
        var list = Idioma == 1 ? listaVoces2 : listaVoces;
        // An empty list has nothing to say; choosing again would never end.
        if (!Voces || list.Count == 0 || source == null)
        {
            Invoke(nameof(FinConversacion), 0.1f);
            Hablamos = false;
            return;
        }
        var clip = selecSource >= 0 && selecSource < list.Count ? list[selecSource] : null;
        if (clip == null)
        {
            EmpezarHablar(1);
            return;
        }
        if (Idioma == 1)
        {
            source.volume = 0.4f;
        }
        else
        {
            float v = selecSource < 27 || selecSource > 56 ? 0.8f : 0.4f;
            if (selecSource >= 85) v = 0.35f;
            source.volume = v;
        }
        source.clip = clip;
        source.Play();
        Invoke(nameof(FinConversacion), clip.length);
        Hablamos = false;
    }

    /// <summary>Clip event: with 1, chooses a voice line of the current language and marks it due.</summary>
    public void EmpezarHablar(int habl)
    {
        hablar = habl;
        if (hablar != 1) return;
        Hablamos = true;
        var list = Idioma == 1 ? listaVoces2 : listaVoces;
        selecSource = Random.Range(0, list.Count - 1);
        hablar = 0;
    }

    /// <summary>Clip event of the hurt clip: with 1, ends the hurt state ("damage" false).</summary>
    public void EventoAnim(int estad)
    {
        forevento = estad;
        if (forevento != 1) return;
        if (Anim != null) Anim.SetBool("damage", false);
        forevento = 0;
    }

    /// <summary>Clip event: with 1, plays the enemy's hurt clip on the enemy's own source.</summary>
    public void EventSound(int value)
    {
        if (value != 1 || ScriptEnemigo == null || ScriptEnemigo.source == null) return;
        ScriptEnemigo.source.clip = ScriptEnemigo.damageclip;
        ScriptEnemigo.source.Play();
    }

    /// <summary>Clip event: with 1, back to rest ("idle" 0).</summary>
    public void RestoreIdle(int rest)
    {
        foridle = rest;
        if (foridle == 1 && Anim != null) Anim.SetInteger("idle", 0);
    }

    /// <summary>Clip event of the throwing clip: with 1, shows the acorn in the hand.</summary>
    public void EventSacarArma(int now)
    {
        sacararma = now;
        if (sacararma == 1 && ScriptEnemigo != null) ScriptEnemigo.bellotaEnMano.Show(true);
    }

    /// <summary>Clip event of the throwing clip: with 1, the enemy throws (<c>Enemigo.DisparaEnemigo</c>) and the acorn is hidden.</summary>
    public void EventDisparo(int disp)
    {
        paradisparo = disp;
        if (paradisparo != 1 || ScriptEnemigo == null) return;
        ScriptEnemigo.DisparaEnemigo();
        ScriptEnemigo.bellotaEnMano.Show(false);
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

    /// <summary>A delayed call by this name, at the end of a voice line: "terminaHablar" true and the voice stopped.</summary>
    public void FinConversacion()
    {
        if (Anim != null) Anim.SetBool("terminaHablar", true);
        if (source != null) source.Stop();
    }
}
