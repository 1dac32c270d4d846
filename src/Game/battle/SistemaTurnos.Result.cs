using System.Numerics;
using Brambleton.Game.Content;
using Brambleton.Platform;

namespace Brambleton.Game.Battle;

/// <summary>The outcome: counting the living, the result panel, the jingle, the award; also sudden death and the angel of a fallen pig.</summary>
public partial class SistemaTurnos
{
    /// <summary>Removes every dead pig (its <c>vivo</c> clear) from both lists, then checks the outcome; called by <c>SetTurn</c> and by a dying pig.</summary>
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

    /// <summary>Decides the battle when a side is empty: defeat, victory or a draw; the winners dance, and the panel, jingle and award come once.</summary>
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
        var finish = FindWithTag(Tags.Finish);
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

    /// <summary>A delayed call by this name, after a jingle: loops the drums on the music source.</summary>
    public void Tambors()
    {
        var music = controlmusica != null ? controlmusica.GetComponent<AudioSource>() : null;
        if (music == null) return;
        music.Stop();
        music.clip = tambores;
        music.loop = true;
        music.Play();
    }

    /// <summary>The tutorial's victory, called by the tutorial controller: side one dances, the panel shows "victoria", confetti and the victory jingle.</summary>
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

    /// <summary>A delayed call by this name: throws one confetti piece over every pig of side one, and again every 1.5 s until the scene is left.</summary>
    public void LanzarConfetis()
    {
        if (confetis != null)
            foreach (var p in players)
                if (p != null) Instantiate(confetis, p.transform.position, Quaternion.Identity);
        Invoke(nameof(LanzarConfetis), 1.5f);
    }

    /// <summary>A delayed call by this name, 2 s into a sudden-death battle: every pig to 5 health points, side one to rank 1 artillery (one <c>SetTurn</c> per pig), the enemies to <c>ammo</c>.</summary>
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

    /// <summary>Called by a dying pig after it has set <c>positionDye</c>: the angel appears there 1.5 s later.</summary>
    public void LlamarAngel() => Invoke(nameof(InstanciaAngel), 1.5f);

    /// <summary>A delayed call by this name: spawns the <c>Angel</c> template at <c>positionDye</c>, unrotated.</summary>
    public void InstanciaAngel()
    {
        if (Angel == null || positionDye is null) return;
        // The pig's root may already be gone; its last position still marks the spot.
        Instantiate(Angel, positionDye.position, Quaternion.Identity);
    }
}
