using System.Numerics;
using Brambleton.Game.Battle;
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
    public const int NumIndicesRecompensa = 28;

    public Entity? thisPrefab;
    public Template? sonidoAlegria;
    public SistemaTurnos? scriptTurnos;
    public bool esReward;
    public SAveManager? savemanager;
    public Template? Granada;
    public Template? Precision;
    public Template? Rayo;
    public Template? Veneno;
    public Template? GranExpl;
    public Template? Misil;
    public Template? RadioMisil;
    public Template? Napal;
    public Template? Curativa;
    public Template? Refuerzos;
    public Template? Multiple;
    public Template? Sedante;
    public Template? newSkin;
    public int municion;
    public int numerodemuniciones;
    public AmmoAdmin? ammoadmin;

    private bool recogida;

    public override void Awake()
    {
        scriptTurnos ??= FindWithTag("turnos")?.GetComponent<SistemaTurnos>();
        savemanager ??= FindWithTag("GameController")?.GetComponent<SAveManager>();
        ammoadmin ??= FindWithTag("ammoadmin")?.GetComponent<AmmoAdmin>();
        municion = Random.Range(0, esReward ? NumIndicesRecompensa : AmmoAdmin.NumArmas);
        numerodemuniciones = Random.Range(1, 3);
    }

    /// <summary>The pickup effect of a weapon, by crate index.</summary>
    public Template? Efecto(int i) => WeaponKinds.DeCaja(i)?.efecto?.leer(this);

    public override void OnCollisionEnter2D(Collision2D collision) => Recoger(collision.gameObject);

    private void Recoger(Entity e)
    {
        // Two contacts in one step must not hand out the crate twice.
        if (recogida) return;
        bool multi = scriptTurnos != null && scriptTurnos.Multijugador;
        if (!(e.CompareTag("Player") || (multi && e.CompareTag("Enemy")))) return;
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
