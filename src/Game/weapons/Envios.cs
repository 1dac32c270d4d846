using System.Numerics;
using Brambleton.Game.Battle;
using Brambleton.Game.Content;
using Brambleton.Game.Player;
using Brambleton.Game.Progress;
using Brambleton.Platform;

namespace Brambleton.Game.Weapons;

/// <summary>
/// A supply crate: the pig whose turn it is collects it by touching it and gets one or two units of
/// a random weapon; a reward crate may hold a skin instead, which is saved at once.
/// </summary>
public class Envios : Component
{
    /// <summary>Crate indices from this one on are skins (index − 12); the weapons' crate indices come before.</summary>
    public const int PrimeraSkin = 12;
    /// <summary>Crate indices a reward crate draws from: the 12 weapons, then the 16 skins.</summary>
    public const int NumIndicesRecompensa = 28;

    /// <summary>The crate's root entity, removed when the crate is collected. Scene-set.</summary>
    public Entity? thisPrefab;
    /// <summary>Cheer sound entity spawned when the crate is collected.</summary>
    public Template? sonidoAlegria;
    /// <summary>The turn system, found by the tag "turnos" when created; read for the two-team match.</summary>
    public SistemaTurnos? scriptTurnos;
    /// <summary>A reward crate: it may hold a skin instead of a weapon. Scene-set.</summary>
    public bool esReward;
    /// <summary>The progress record, found by the tag "GameController" when created; a skin from the crate is saved there at once.</summary>
    public SAveManager? savemanager;
    /// <summary>Pickup effect of a grenade crate (index 0).</summary>
    public Template? Granada;
    /// <summary>Pickup effect of a precision bomb crate (index 1).</summary>
    public Template? Precision;
    /// <summary>Pickup effect of a lightning crate (index 2).</summary>
    public Template? Rayo;
    /// <summary>Pickup effect of a poison crate (index 3).</summary>
    public Template? Veneno;
    /// <summary>Pickup effect of a strong grenade crate (index 4).</summary>
    public Template? GranExpl;
    /// <summary>Pickup effect of a missile crate (index 6).</summary>
    public Template? Misil;
    /// <summary>Pickup effect of a radio-guided missile crate (index 7).</summary>
    public Template? RadioMisil;
    /// <summary>Pickup effect of a napalm crate (index 8).</summary>
    public Template? Napal;
    /// <summary>Pickup effect of a healing grenade crate (index 9).</summary>
    public Template? Curativa;
    /// <summary>Pickup effect of a paint (reinforcement) crate (index 10).</summary>
    public Template? Refuerzos;
    /// <summary>Pickup effect of a six-rocket crate (index 11).</summary>
    public Template? Multiple;
    /// <summary>Pickup effect of a sedative crate (index 5).</summary>
    public Template? Sedante;
    /// <summary>Effect spawned when a reward crate gives a skin.</summary>
    public Template? newSkin;
    /// <summary>Crate index drawn when created: 0 to 11 a weapon; 12 to 27, reward crates only, skin number index − 12.</summary>
    public int municion;
    /// <summary>Units of the weapon given, drawn when created: 1 or 2.</summary>
    public int numerodemuniciones;
    /// <summary>The ammunition panel, found by the tag "ammoadmin" when created; refreshed after a pickup.</summary>
    public AmmoAdmin? ammoadmin;

    private bool recogida;

    /// <summary>When created: finds the turn system, progress record and panel, and draws the content and the units.</summary>
    public override void Awake()
    {
        scriptTurnos ??= FindWithTag(Tags.Turnos)?.GetComponent<SistemaTurnos>();
        savemanager ??= FindWithTag(Tags.GameController)?.GetComponent<SAveManager>();
        ammoadmin ??= FindWithTag(Tags.AmmoAdmin)?.GetComponent<AmmoAdmin>();
        municion = Random.Range(0, esReward ? NumIndicesRecompensa : AmmoAdmin.NumArmas);
        numerodemuniciones = Random.Range(1, 3);
    }

    /// <summary>The pickup effect of a weapon, by crate index.</summary>
    public Template? Efecto(int i) => WeaponKinds.DeCaja(i)?.efecto?.leer(this);

    /// <summary>A contact: the pig whose turn it is collects the crate; anything else leaves it where it lies.</summary>
    public override void OnCollisionEnter2D(Collision2D collision) => Recoger(collision.gameObject);

    /// <summary>
    /// A crate that came down on a pig out of turn is still touching it when that pig's turn comes:
    /// the pig touches it during its turn, so it collects it then, without having to step off and back.
    /// </summary>
    public override void OnCollisionStay2D(Collision2D collision) => Recoger(collision.gameObject);

    private void Recoger(Entity e)
    {
        // Two contacts in one step must not hand out the crate twice.
        if (recogida) return;
        bool multi = scriptTurnos != null && scriptTurnos.Multijugador;
        if (!(e.CompareTag(Tags.Player) || (multi && e.CompareTag(Tags.Enemy)))) return;
        var pig = e.GetComponent<DisparoPlayer>();
        if (pig == null || !pig.turno) return;
        recogida = true;

        var pos = transform.position;
        if (sonidoAlegria != null) Instantiate(sonidoAlegria, pos, Quaternion.Identity);
        int n = numerodemuniciones;
        if (WeaponKinds.DeCaja(municion) is { } arma)
        {
            arma.recogida?.poner(pig, true);
            var boton = ammoadmin != null ? arma.botonPanel?.leer(ammoadmin) : null;
            bool mostrado = boton != null && boton.activeSelf;
            if (arma.contador is { } c) c.poner(pig, mostrado ? c.leer(pig) + n : n);
            var efecto = arma.efecto?.leer(this);
            if (efecto != null)
                for (int k = 0; k < n + 1; k++) Instantiate(efecto, pos, Quaternion.Identity);
            ammoadmin?.updateammo(pig);
        }
        else if (municion is >= PrimeraSkin and < NumIndicesRecompensa)
        {
            Debug.Log("Skin");
            if (savemanager != null)
            {
                savemanager._skinarray[municion - PrimeraSkin] = 1;
                savemanager.Guardar();
            }
            if (newSkin != null) Instantiate(newSkin, pos, Quaternion.Identity);
        }
        Destroy(thisPrefab ?? entity);
    }
}
