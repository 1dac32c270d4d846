using System.Numerics;
using Brambleton.Game.Battle;
using Brambleton.Game.Content;
using Brambleton.Game.Player;
using Brambleton.Game.Progress;
using Brambleton.Game.Weapons;
using Brambleton.Platform;

namespace Brambleton.Game.Tutorial;

/// <summary>
/// The spoken and written guide of the tutorial battle. <see cref="estado"/> is a request that
/// others write (the binoculars closing for the first time, each target hit) and the next frame
/// acts on; each request starts a chain of delayed calls that show a text, play a voice clip,
/// hand out the next weapon and reveal the next target. Once the pig is gone nothing runs again.
/// </summary>
public class ControlTuto : Component
{
    /// <summary>The player's pig. Scene-set.</summary>
    public DisparoPlayer? player;
    /// <summary>1 start the guide, 2 the binoculars were used, 3 to 7 target 1 to 5 was hit, 0 nothing pending.</summary>
    public int estado = 1;
    /// <summary>The guide's voice: the audio source on this entity.</summary>
    public AudioSource? audio;
    /// <summary>The binoculars button (tag "Anteojos"); hidden until the guide reveals it.</summary>
    public Entity? anteojosbuton;
    /// <summary>The button that opens the weapon menu (tag "seleccion"); hidden until the guide reveals it.</summary>
    public Entity? botonSeleccion;
    /// <summary>Burst spawned at this entity when target 1 or 2 is passed. Scene-set.</summary>
    public Template? particulas;
    /// <summary>Target 4 was passed: the mine-field step still pending is dropped.</summary>
    public bool machacar2;
    /// <summary>Target 1 was passed: the second half of the weapon-menu step still pending is dropped.</summary>
    public bool machacar;
    /// <summary>The turn system (tag "turnos").</summary>
    public SistemaTurnos? scriptTurnos;
    /// <summary>The progress record (tag "GameController"); its <c>idioma</c> picks the voice.</summary>
    public SAveManager? savemanager;
    /// <summary>The language read before the first frame: 0 English, 1 Spanish; any other value plays no new clip.</summary>
    public int lengua;
    /// <summary>The nine guide text panels. Scene-set.</summary>
    public Entity? texto1, texto2, texto3, texto4, texto5, texto6, texto7, texto8, texto9;
    /// <summary>The ten English voice clips, in clip order. Scene-set.</summary>
    public AudioClip? uno, dos, tres, cuatro, cinco, seis, siete, ocho, nueve, diez;
    /// <summary>The same ten clips in Spanish. Scene-set.</summary>
    public AudioClip? unoE, dosE, tresE, cuatroE, cincoE, seisE, sieteE, ochoE, nueveE, diezE;
    /// <summary>The five targets (each with a <c>Diana</c> of type 1 to 5); one is shown at a time. Scene-set.</summary>
    public Entity? diana1, diana2, diana3, diana4, diana5;
    /// <summary>The weapon-button manager (tag "ammoadmin"), refreshed after each weapon the guide hands out.</summary>
    public AmmoAdmin? ammoadmin;
    /// <summary>The pig is gone: every step is cancelled for good.</summary>
    public bool StoppingAll;

    /// <summary>When created: finds its partners by tag, takes its own voice and hides every text.</summary>
    public override void Awake()
    {
        savemanager = FindWithTag(Tags.GameController)?.GetComponent<SAveManager>();
        scriptTurnos = FindWithTag(Tags.Turnos)?.GetComponent<SistemaTurnos>();
        anteojosbuton = FindWithTag(Tags.Anteojos);
        botonSeleccion = FindWithTag(Tags.Seleccion);
        ammoadmin = FindWithTag(Tags.AmmoAdmin)?.GetComponent<AmmoAdmin>();
        audio = GetComponent<AudioSource>();
        if (audio != null) audio.group = AudioGroup.Voices;
        foreach (var t in Textos) t.Show(false);
    }

    /// <summary>Before the first frame: the language, both buttons hidden, only the first target shown.</summary>
    public override void Start()
    {
        if (savemanager != null) lengua = savemanager.idioma;
        anteojosbuton.Show(false);
        botonSeleccion.Show(false);
        diana1.Show(true);
        diana2.Show(false);
        diana3.Show(false);
        diana4.Show(false);
        diana5.Show(false);
    }

    /// <summary>Every frame: acts on the pending request, then notices the pig's death.</summary>
    public override void Update()
    {
        Despachar();
        if (scriptTurnos != null && scriptTurnos.players.Count == 0 && !StoppingAll) Detener();
    }

    private void Despachar()
    {
        if (StoppingAll) return;
        switch (estado)
        {
            case 1:
                Invoke(nameof(PrimeraSecuencia), 1f);
                break;
            case 2:
                Invoke(nameof(TerceraSecuencia), 1f);
                break;
            case 3:
                diana1.Show(false);
                Particulas();
                Invoke(nameof(CuartaSecuencia), 0.5f);
                break;
            case 4:
                diana2.Show(false);
                Particulas();
                Invoke(nameof(SecuenciaCinco), 0.5f);
                break;
            case 5:
                diana3.Show(false);
                Invoke(nameof(SecuenciaSeis), 0.5f);
                break;
            case 6:
                diana4.Show(false);
                Invoke(nameof(SecuenciaSiete), 0.5f);
                break;
            case 7:
                diana5.Show(false);
                Callar();
                ApIm();
                ApIm2();
                ApIm3();
                ApIm4();
                ApIm5();
                ApagarImagenes();
                texto9.Show(true);
                Hablar(10, nameof(ApIm6));
                Invoke(nameof(Final), 4f);
                break;
            default:
                return;
        }
        estado = 0;
    }

    /// <summary>The pig is gone: silence, every text and both buttons hidden, and nothing more from here on.</summary>
    private void Detener()
    {
        StoppingAll = true;
        Callar();
        foreach (var t in Textos) t.Show(false);
        anteojosbuton.Show(false);
        botonSeleccion.Show(false);
    }

    // ------------------------------------------------------------------ the steps

    /// <summary>Welcome: clip 1 and the first text; the binoculars step follows the clip.</summary>
    public void PrimeraSecuencia()
    {
        if (StoppingAll) return;
        Hablar(1, nameof(SegundaSecuencia));
        texto1.Show(true);
        texto2.Show(false);
        texto3.Show(false);
        texto4.Show(false);
    }

    /// <summary>The binoculars: text 2 and clip 2; the button appears 6 s later.</summary>
    public void SegundaSecuencia()
    {
        if (StoppingAll) return;
        texto1.Show(false);
        texto2.Show(true);
        texto3.Show(false);
        texto4.Show(false);
        Hablar(2, null);
        Invoke(nameof(AbrirAnteojos), 6f);
    }

    /// <summary>Shows the binoculars button; the guide then waits for them to be closed.</summary>
    public void AbrirAnteojos()
    {
        if (StoppingAll) return;
        anteojosbuton.Show(true);
    }

    /// <summary>The binoculars were used: the weapon menu and the stone (text 3, clip 4, then clip 5).</summary>
    public void TerceraSecuencia()
    {
        if (StoppingAll) return;
        Callar();
        texto1.Show(false);
        texto2.Show(false);
        texto3.Show(true);
        texto4.Show(false);
        Hablar(4, nameof(SecuenciaTresSegunda));
        Invoke(nameof(AbrirArmas), 2f);
    }

    /// <summary>Shows the weapon-menu button; the guide then waits for target 1.</summary>
    public void AbrirArmas()
    {
        if (StoppingAll) return;
        botonSeleccion.Show(true);
    }

    /// <summary>How to aim and throw (clip 5), unless target 1 is already down.</summary>
    public void SecuenciaTresSegunda()
    {
        if (StoppingAll || machacar) return;
        Callar();
        Hablar(5, nameof(ApagarImagenes));
    }

    /// <summary>Hides texts 1 to 3.</summary>
    public void ApagarImagenes()
    {
        if (StoppingAll) return;
        texto1.Show(false);
        texto2.Show(false);
        texto3.Show(false);
    }

    /// <summary>Target 1 passed: the grenade (text 4 for 20 s, clip 6) and target 2.</summary>
    public void CuartaSecuencia()
    {
        if (StoppingAll) return;
        Callar();
        ApagarImagenes();
        texto4.Show(true);
        Invoke(nameof(ApIm), 20f);
        Hablar(6, null);
        machacar = true;
        if (player != null)
        {
            player.grenadeamount = 100;
            player.GranadaRecogidas = true;
        }
        Municion();
        diana2.Show(true);
    }

    /// <summary>Hides text 4.</summary>
    public void ApIm()
    {
        if (StoppingAll) return;
        texto4.Show(false);
    }

    /// <summary>Target 2 passed: the missile (text 5, clip 7) and target 3.</summary>
    public void SecuenciaCinco()
    {
        if (StoppingAll) return;
        Callar();
        // Scheduled on the clip that is about to play.
        Despues(7, nameof(ApIm2));
        ApagarImagenes();
        ApIm();
        texto5.Show(true);
        Hablar(7, null);
        if (player != null)
        {
            player.missilamount = 100;
            player.MisilRecogido = true;
        }
        Municion();
        diana3.Show(true);
    }

    /// <summary>Hides text 5.</summary>
    public void ApIm2()
    {
        if (StoppingAll) return;
        texto5.Show(false);
    }

    /// <summary>Target 3 passed: the radio missile (text 6, clip 8), the mine field after it, and target 4.</summary>
    public void SecuenciaSeis()
    {
        if (StoppingAll) return;
        Callar();
        Despues(8, nameof(ApIm3));
        Despues(8, nameof(CampoMinas));
        ApagarImagenes();
        ApIm();
        ApIm2();
        texto6.Show(true);
        Hablar(8, null);
        if (player != null)
        {
            player.radiomissilamount = 100;
            player.RadioMisilRecogido = true;
        }
        Municion();
        diana4.Show(true);
    }

    /// <summary>Hides text 6.</summary>
    public void ApIm3()
    {
        if (StoppingAll) return;
        texto6.Show(false);
    }

    /// <summary>The mine field (text 7, clip 3), unless target 4 is already down.</summary>
    public void CampoMinas()
    {
        if (StoppingAll || machacar2) return;
        ApIm();
        ApIm2();
        ApIm3();
        ApagarImagenes();
        texto7.Show(true);
        Callar();
        Hablar(3, nameof(ApIm4));
    }

    /// <summary>Hides text 7.</summary>
    public void ApIm4()
    {
        if (StoppingAll) return;
        texto7.Show(false);
    }

    /// <summary>Target 4 passed: the lightning (text 8, clip 9) and the last target.</summary>
    public void SecuenciaSiete()
    {
        if (StoppingAll) return;
        Callar();
        machacar2 = true;
        Despues(9, nameof(ApIm5));
        ApIm();
        ApIm2();
        ApIm3();
        ApIm4();
        ApagarImagenes();
        texto8.Show(true);
        Hablar(9, null);
        if (player != null)
        {
            player.rayoamount = 100;
            player.RayoReocida = true;
        }
        Municion();
        diana5.Show(true);
    }

    /// <summary>Hides text 8.</summary>
    public void ApIm5()
    {
        if (StoppingAll) return;
        texto8.Show(false);
    }

    /// <summary>Hides text 9.</summary>
    public void ApIm6()
    {
        if (StoppingAll) return;
        texto9.Show(false);
    }

    /// <summary>The tutorial is won: the turn system's celebration, and both buttons put away.</summary>
    public void Final()
    {
        if (StoppingAll) return;
        scriptTurnos?.PasarTutorial();
        anteojosbuton.Show(false);
        botonSeleccion.Show(false);
    }

    // ------------------------------------------------------------------ helpers

    private IEnumerable<Entity?> Textos => [texto1, texto2, texto3, texto4, texto5, texto6, texto7, texto8, texto9];

    /// <summary>Clip <paramref name="k"/> (1 to 10) of the current language; false for a language the guide has no voice for.</summary>
    private bool Clip(int k, out AudioClip? clip)
    {
        AudioClip?[]? set = lengua switch
        {
            0 => [uno, dos, tres, cuatro, cinco, seis, siete, ocho, nueve, diez],
            1 => [unoE, dosE, tresE, cuatroE, cincoE, seisE, sieteE, ochoE, nueveE, diezE],
            _ => null,
        };
        clip = set?[k - 1];
        return set is not null;
    }

    /// <summary>Plays clip <paramref name="k"/> and schedules <paramref name="siguiente"/> for when it ends.</summary>
    private void Hablar(int k, string? siguiente)
    {
        if (Clip(k, out var clip) && audio != null) audio.clip = clip;
        if (audio != null) audio.Play();
        if (siguiente is not null) Despues(k, siguiente);
    }

    /// <summary>Schedules <paramref name="metodo"/> after the length of clip <paramref name="k"/>; nothing for an unknown language.</summary>
    private void Despues(int k, string metodo)
    {
        if (!Clip(k, out var clip)) return;
        Invoke(metodo, clip != null ? clip.length : 0f);
    }

    private void Callar()
    {
        if (audio != null) audio.Stop();
    }

    private void Particulas()
    {
        if (particulas != null) Instantiate(particulas, transform.position, Quaternion.Identity);
    }

    private void Municion()
    {
        if (ammoadmin != null) ammoadmin.updateammo(player);
    }
}
