using System.Collections;
using System.Numerics;
using Brambleton.Game.Battle;
using Brambleton.Game.Content;
using Brambleton.Game.Controls;
using Brambleton.Platform;

namespace Brambleton.Game.Player;

/// <summary>
/// The walk and jump buttons (tag "Movimientos"): moves whichever human-controlled pig has the turn.
/// On a desktop the arrow keys, A/D and Space/W do the same while the buttons are shown.
/// </summary>
public class MovimientoPlayer : Component
{
    /// <summary>The turn system, found by the tag "turnos" when created.</summary>
    public SistemaTurnos? scriptTurnos;
    /// <summary>The battle camera (tag "MainCamera"), pointed at the walking or jumping pig.</summary>
    public CamaraSeguimiento? scriptCam;
    /// <summary>The pig being moved: the human pig in turn, found by <c>seleccionPlayer</c>; kept when none is.</summary>
    public Entity? playerActivo;
    /// <summary>Walking speed in world units per second.</summary>
    public float Velocidad = 5.5f;
    /// <summary>Jump impulse scale: the impulse is <c>dir</c> times this, in impulse units.</summary>
    public float fuerzaSalto = 35f;
    /// <summary>The walk-left button is held; the turn system clears it at each turn start.</summary>
    public bool moveIZ;
    /// <summary>The walk-right button is held; the turn system clears it at each turn start.</summary>
    public bool moveDE;
    /// <summary>The next walking frame is the first of a press: turn the pig (or put its weapon away) first.</summary>
    public bool oneTime = true;
    /// <summary>A jump is allowed; false for 2 s after a jump.</summary>
    public bool preparado = true;
    /// <summary>No weapon is being put away; false for 1 s after a walk starts with a weapon in hand.</summary>
    public bool ArmaGuardada = true;
    /// <summary>Direction of the pending jump impulse, fixed at the press: (0.75, 1.25) facing right, (-0.75, 1.25) facing left.</summary>
    public Vector2 dir;

    // Which walk the keyboard started, so a key release only ends its own walk.
    private bool teclaIZ;
    private bool teclaDE;

    /// <summary>Finds the turn system and the camera.</summary>
    public override void Awake()
    {
        scriptTurnos ??= FindWithTag(Tags.Turnos)?.GetComponent<SistemaTurnos>();
        scriptCam ??= FindWithTag(Tags.MainCamera)?.GetComponent<CamaraSeguimiento>();
    }

    /// <summary>Reads the desktop keys as the three buttons, then takes one walking step for each held walk button.</summary>
    public override void Update()
    {
        Teclado();
        if (moveIZ) MoverIzquierda();
        if (moveDE) MoverDerecha();
    }

    /// <summary>Bound to the walk-left button's press: start walking left.</summary>
    public void pulsarIZ() => moveIZ = true;

    /// <summary>Bound to the walk-left button's release: stop walking, and the camera stops following.</summary>
    public void NopulsarIZ()
    {
        DejardeAndar();
        moveIZ = false;
        oneTime = true;
        if (scriptCam != null) scriptCam.movimiento = false;
    }

    /// <summary>Bound to the walk-right button's press: start walking right.</summary>
    public void pulsarDE() => moveDE = true;

    /// <summary>Bound to the walk-right button's release: stop walking, and the camera stops following.</summary>
    public void NopulsarDE()
    {
        DejardeAndar();
        moveDE = false;
        oneTime = true;
        if (scriptCam != null) scriptCam.movimiento = false;
    }

    /// <summary>One walking step to the left, each frame while its button is held.</summary>
    public void MoverIzquierda() => Mover(180f);

    /// <summary>One walking step to the right, each frame while its button is held.</summary>
    public void MoverDerecha() => Mover(0f);

    private bool Bloqueado(SistemaTurnos t) => t.corrutinaOn || !t.noDisparo || t.players.Count == 0;

    private void Mover(float giro)
    {
        var t = scriptTurnos;
        if (t == null || Bloqueado(t) || !ArmaGuardada || !preparado) return;
        seleccionPlayer();
        var pig = Cerdo();
        if (pig == null || !pig.OnGround || !pig.turno) return;
        if (!pig.armaEnMano)
        {
            var cuerpo = Cuerpo(pig);
            if (oneTime)
            {
                cuerpo.rotation = MathUtil.Euler(0, giro, 0);
                oneTime = false;
            }
            // The camera's limits bound the field: a pig walked past them could never be hit.
            if (AlBorde(cuerpo.position.X, giro))
            {
                pig.DejardeAndar();
                return;
            }
            Seguir(playerActivo!.transform);
            pig.Andamos();
            // Along its own right: turned half round, that is world left.
            cuerpo.Translate(new Vector3(Velocidad * Time.deltaTime, 0, 0));
            PesoCapa3(pig);
            return;
        }
        if (!oneTime) return;
        GuardarArma(EnTurno(t.players));
        if (t.Multijugador) GuardarArma(EnTurno(t.enemigos));
        ArmaGuardada = false;
        Invoke(nameof(Guardando), 1f);
        t.Scope?.SetActive(false);
        t.botonRayo1?.SetActive(false);
        t.botonRayo2?.SetActive(false);
        Cuerpo(pig).rotation = MathUtil.Euler(0, giro, 0);
        oneTime = false;
    }

    /// <summary>World units a pig keeps inside the camera's limits when it walks.</summary>
    public const float MargenBorde = 1.5f;

    private bool AlBorde(float x, float giro) => scriptCam != null
        && (giro == 0f ? x >= scriptCam.xMax - MargenBorde : x <= scriptCam.xMin + MargenBorde);

    /// <summary>What walks and turns: the pig's root, which carries its body, or the pig itself.</summary>
    private static Transform Cuerpo(DisparoPlayer pig) => pig.prefPlayer != null ? pig.prefPlayer.transform : pig.transform;

    private void GuardarArma(DisparoPlayer? pig)
    {
        if (pig == null) return;
        pig.armaEnMano = false;
        pig.scriptcerdo?.PierdeTurnoGuardaArma();
        if (scriptTurnos!.cronoRender != null) scriptTurnos.cronoRender.enabled = true;
    }

    private static DisparoPlayer? EnTurno(List<Entity> lado)
    {
        foreach (var e in lado)
        {
            var p = e != null ? e.GetComponent<DisparoPlayer>() : null;
            if (p != null && p.turno) return p;
        }
        return null;
    }

    /// <summary>Finds <c>playerActivo</c>, the human pig in turn; keeps the last one when none is.</summary>
    public void seleccionPlayer()
    {
        var t = scriptTurnos;
        if (t == null) return;
        var p = EnTurno(t.players);
        if (p != null) playerActivo = p.entity;
        if (!t.Multijugador) return;
        var e = EnTurno(t.enemigos);
        if (e != null) playerActivo = e.entity;
    }

    private DisparoPlayer? Cerdo() => playerActivo != null ? playerActivo.GetComponent<DisparoPlayer>() : null;

    /// <summary>The walk look off on the pig in turn, unless a hand-over is under way or it has fired.</summary>
    public void DejardeAndar()
    {
        var t = scriptTurnos;
        if (t == null || Bloqueado(t)) return;
        seleccionPlayer();
        Cerdo()?.DejardeAndar();
    }

    /// <summary>Bound to the jump button: a grounded, unarmed pig in turn jumps (the impulse comes 0.5 s later); the next jump waits 2 s.</summary>
    public void Salto()
    {
        var t = scriptTurnos;
        if (t == null || !preparado || Bloqueado(t)) return;
        seleccionPlayer();
        var pig = Cerdo();
        if (pig == null || !pig.OnGround || pig.armaEnMano || !pig.turno) return;
        // Facing right is rotation 0; any turn about the vertical axis means facing left.
        dir = MathF.Abs(Cuerpo(pig).rotation.Y) < 1e-4f ? new Vector2(0.75f, 1.25f) : new Vector2(-0.75f, 1.25f);
        Seguir(playerActivo!.transform);
        pig.ConexionSalto();
        StartCoroutine(waitSalto());
        preparado = false;
        PesoCapa3(pig);
        Invoke(nameof(Pausa), 2f);
    }

    /// <summary>Timed sequence of a jump: 0.5 s, then the impulse on the pig's body and the camera on the pig.</summary>
    public IEnumerator waitSalto()
    {
        yield return new WaitForSeconds(0.5f);
        var pig = Cerdo();
        if (pig != null)
        {
            var body = Cuerpo(pig).entity.GetComponentInParent<Rigidbody2D>();
            if (body != null) body.AddForce(dir * fuerzaSalto, ForceMode2D.Impulse);
        }
        seleccionPlayer();
        if (playerActivo != null) Seguir(playerActivo.transform);
    }

    /// <summary>A delayed call by this name, 1 s after a walk put the weapon away: walking may start.</summary>
    public void Guardando() => ArmaGuardada = true;

    /// <summary>A delayed call by this name, 2 s after a jump: the next jump is allowed.</summary>
    public void Pausa() => preparado = true;

    private void Seguir(Transform pig)
    {
        if (scriptCam == null) return;
        scriptCam.target = pig;
        scriptCam.movimiento = true;
    }

    private static void PesoCapa3(DisparoPlayer pig) => pig.scriptcerdo?.animator?.SetLayerWeight(3, 0f);

    /// <summary>Keys mirror the three buttons, and only while those buttons are on screen.</summary>
    private void Teclado()
    {
        var t = scriptTurnos;
        if (t == null || Application.platform is PlatformId.Android or PlatformId.IPhone) return;
        bool izq = Input.GetKey(KeyCode.LeftArrow) || Input.GetKey(KeyCode.A);
        bool der = Input.GetKey(KeyCode.RightArrow) || Input.GetKey(KeyCode.D);
        bool mostrado(Entity? b) => b != null && b.activeInHierarchy;

        // Stopped time is the pause menu or an advert: the keys are theirs (Space flips a setting
        // there), so nothing starts; a key let go still stops the walk it began.
        bool libre = Time.timeScale != 0f;

        if (izq && !teclaIZ && libre && mostrado(t.btIZ)) { teclaIZ = true; pulsarIZ(); }
        else if (!izq && teclaIZ) { teclaIZ = false; NopulsarIZ(); }
        if (der && !teclaDE && libre && mostrado(t.btDE)) { teclaDE = true; pulsarDE(); }
        else if (!der && teclaDE) { teclaDE = false; NopulsarDE(); }
        if (libre && (Input.GetKeyDown(KeyCode.Space) || Input.GetKeyDown(KeyCode.W)) && mostrado(t.btJump)) Salto();
    }
}
