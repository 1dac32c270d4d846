using System.Numerics;
using Brambleton.Game.Battle;
using Brambleton.Game.Content;
using Brambleton.Game.Controls;
using Brambleton.Platform;

namespace Brambleton.Game.Player;

/// <summary>
/// The sight (tag "cross"): drops the lightning strike, or calls in the reinforcement pig of the
/// paint weapon 15 units above it, then closes the sight on the pig in turn.
/// </summary>
public class croosScript : Component
{
    /// <summary>Height above the sight at which the reinforcement pig appears.</summary>
    public const float AlturaRefuerzo = 15f;

    /// <summary>What the sight is open for, set by the press that opens it: false the lightning, true the paint weapon's reinforcement call.</summary>
    public bool rayoOplayer;
    /// <summary>Scene-set storm cloud over the sight, shown for the lightning only.</summary>
    public Entity? ParticulasNube;
    /// <summary>Scene-set cheer sound spawned with the reinforcement pig.</summary>
    public Template? sonidoAlegria;
    /// <summary>Scene-set lightning strike spawned at the sight.</summary>
    public Template? rayo;
    /// <summary>The battle camera (tag "MainCamera"), pointed at the reinforcement pig.</summary>
    public CamaraSeguimiento? scriptCam;
    /// <summary>Scene-set reinforcement pig, spawned 15 world units above the sight.</summary>
    public Template? playerPrefab;
    /// <summary>The last reinforcement pig called in; it joins the end of side one.</summary>
    public Entity? plyr;
    /// <summary>The turn system, found by the tag "turnos" when created.</summary>
    public SistemaTurnos? scriptTurnos;

    /// <summary>Finds the camera and the turn system.</summary>
    public override void Awake()
    {
        scriptCam ??= FindWithTag(Tags.MainCamera)?.GetComponent<CamaraSeguimiento>();
        scriptTurnos ??= FindWithTag(Tags.Turnos)?.GetComponent<SistemaTurnos>();
    }

    /// <summary>Bound to the sight's drop control: the lightning strike or the reinforcement pig at the sight, then the pig in turn closes the sight and ends its turn.</summary>
    public void caerayo()
    {
        var t = scriptTurnos;
        var pos = transform.position;
        if (rayoOplayer)
        {
            // The sight floats in front of the field; the pig belongs on the field's plane, where blasts reach it.
            var arriba = new Vector3(pos.X, pos.Y + AlturaRefuerzo, 0);
            if (playerPrefab != null)
            {
                plyr = Instantiate(playerPrefab, arriba, Quaternion.Identity);
                t?.players.Add(plyr);
                if (scriptCam != null)
                {
                    scriptCam.movimiento = true;
                    scriptCam.target = plyr.transform;
                }
            }
            if (sonidoAlegria != null) Instantiate(sonidoAlegria, arriba, Quaternion.Identity);
        }
        else if (rayo != null)
        {
            Instantiate(rayo, pos, Quaternion.Identity);
        }
        if (t == null) return;
        var lado = t.Multijugador && !t.turnPl ? t.enemigos : t.players;
        foreach (var e in lado)
        {
            var p = e != null ? e.GetComponent<DisparoPlayer>() : null;
            if (p != null && p.turno)
            {
                p.ParaScope();
                return;
            }
        }
    }
}
