using System.Numerics;
using Brambleton.Game.Battle;
using Brambleton.Game.Progress;
using Brambleton.Platform;

namespace Brambleton.Game.Characters;

/// <summary>An enemy model's clip events: the throw, the hurt state, idle resets and its voice.</summary>
public class EventosEnemigos : Component
{
    public int forevento;
    public int foridle;
    public int sacararma;
    public int paradisparo;
    public int hablar;
    public bool Hablamos;
    public Animator? Anim;
    public Enemigo? ScriptEnemigo;
    public List<AudioClip> listaVoces = new();
    public List<AudioClip> listaVoces2 = new();
    public int selecSource;
    public SAveManager? savemanager;
    public AudioSource? source;
    public int pedete;
    public int erupt;
    public Template? prefabPedo;
    public Template? prefabEructo;
    public Transform? posPedo;
    public Transform? posEructo;

    private bool Voces => savemanager == null || savemanager.vocesactivas;
    private int Idioma => savemanager != null ? savemanager.idioma : 0;

    public override void Awake()
    {
        Anim = GetComponent<Animator>();
        savemanager = FindWithTag("GameController")?.GetComponent<SAveManager>();
        source = GetComponent<AudioSource>();
        if (source != null) source.Stop();
    }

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

    public void EmpezarHablar(int habl)
    {
        hablar = habl;
        if (hablar != 1) return;
        Hablamos = true;
        var list = Idioma == 1 ? listaVoces2 : listaVoces;
        selecSource = Random.Range(0, list.Count - 1);
        hablar = 0;
    }

    public void EventoAnim(int estad)
    {
        forevento = estad;
        if (forevento != 1) return;
        if (Anim != null) Anim.SetBool("damage", false);
        forevento = 0;
    }

    public void EventSound(int value)
    {
        if (value != 1 || ScriptEnemigo == null || ScriptEnemigo.source == null) return;
        ScriptEnemigo.source.clip = ScriptEnemigo.damageclip;
        ScriptEnemigo.source.Play();
    }

    public void RestoreIdle(int rest)
    {
        foridle = rest;
        if (foridle == 1 && Anim != null) Anim.SetInteger("idle", 0);
    }

    public void EventSacarArma(int now)
    {
        sacararma = now;
        if (sacararma == 1 && ScriptEnemigo != null) ScriptEnemigo.bellotaEnMano.Show(true);
    }

    public void EventDisparo(int disp)
    {
        paradisparo = disp;
        if (paradisparo != 1 || ScriptEnemigo == null) return;
        ScriptEnemigo.DisparaEnemigo();
        ScriptEnemigo.bellotaEnMano.Show(false);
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

    public void FinConversacion()
    {
        if (Anim != null) Anim.SetBool("terminaHablar", true);
        if (source != null) source.Stop();
    }
}
