using System.Numerics;
using Brambleton.Game.Battle;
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

    public bool rayoOplayer;
    public Entity? ParticulasNube;
    public Template? sonidoAlegria;
    public Template? rayo;
    public CamaraSeguimiento? scriptCam;
    public Template? playerPrefab;
    public Entity? plyr;
    public SistemaTurnos? scriptTurnos;

    public override void Awake()
    {
        scriptCam ??= FindWithTag("MainCamera")?.GetComponent<CamaraSeguimiento>();
        scriptTurnos ??= FindWithTag("turnos")?.GetComponent<SistemaTurnos>();
    }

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
