using Brambleton.Game.Battle;
using Brambleton.Game.Characters;
using Brambleton.Game.Content;
using Brambleton.Game.Player;
using Brambleton.Game.Progress;
using Brambleton.Platform;

namespace Brambleton.Game.Hud;

/// <summary>
/// One bar per side at the top of the screen with the side's total health, as a share of the
/// most it has had, and the total as a number.
/// </summary>
public class SideTotals : Component
{
    /// <summary>The turn system, found by its tag when created: the two sides' pigs.</summary>
    public SistemaTurnos? turnos;
    /// <summary>Side one's bar fill.</summary>
    public Image? barraUno;
    /// <summary>Side two's bar fill.</summary>
    public Image? barraDos;
    /// <summary>Side one's caption and total.</summary>
    public Text? textoUno;
    /// <summary>Side two's caption and total.</summary>
    public Text? textoDos;

    private float maxUno, maxDos;
    // The totals last written, so a steady frame formats no new text.
    private float mostradoUno = float.NaN, mostradoDos = float.NaN;
    private string nombreUno = "Team", nombreDos = "Boars";

    /// <summary>Finds the turn system and words the captions in the record's language; in the tutorial the bars stand down.</summary>
    public override void Start()
    {
        turnos ??= FindWithTag(Tags.Turnos)?.GetComponent<SistemaTurnos>();
        // The practice field has targets, not a side to count.
        if (turnos != null && turnos.Tutorial)
        {
            entity.SetActive(false);
            return;
        }
        bool es = FindWithTag(Tags.GameController)?.GetComponent<SAveManager>()?.idioma == 1;
        bool dosEquipos = turnos != null && turnos.Multijugador;
        nombreUno = dosEquipos ? (es ? "Equipo 1" : "Team 1") : (es ? "Equipo" : "Team");
        nombreDos = dosEquipos ? (es ? "Equipo 2" : "Team 2") : (es ? "Jabalíes" : "Boars");
    }

    /// <summary>Sums each side every frame; the bars shrink as health is lost.</summary>
    public override void LateUpdate()
    {
        var t = turnos;
        if (t == null) return;
        float uno = Total(t.players), dos = Total(t.enemigos);
        maxUno = MathF.Max(maxUno, uno);
        maxDos = MathF.Max(maxDos, dos);
        if (barraUno != null) barraUno.fillAmount = maxUno > 0 ? uno / maxUno : 0;
        if (barraDos != null) barraDos.fillAmount = maxDos > 0 ? dos / maxDos : 0;
        if (textoUno != null && MathF.Round(uno) != mostradoUno)
        {
            mostradoUno = MathF.Round(uno);
            textoUno.text = $"{nombreUno}  {mostradoUno:0}";
        }
        if (textoDos != null && MathF.Round(dos) != mostradoDos)
        {
            mostradoDos = MathF.Round(dos);
            textoDos.text = $"{nombreDos}  {mostradoDos:0}";
        }
    }

    /// <summary>The health of a side's living pigs, each counted up to its full health.</summary>
    public static float Total(IEnumerable<Entity?> cerdos)
    {
        float sum = 0;
        foreach (var c in cerdos) sum += Of(c);
        return sum;
    }

    /// <summary><see cref="Total(IEnumerable{Entity})"/> of a list, walked without an enumerator object.</summary>
    public static float Total(List<Entity> cerdos)
    {
        float sum = 0;
        foreach (var c in cerdos) sum += Of(c);
        return sum;
    }

    private static float Of(Entity? c)
    {
        if (c == null || c.isDestroyed) return 0;
        var r = c.GetComponent<HealthReadout>();
        if (r != null) return r.Salud;
        return MathF.Max(0, c.GetComponent<DisparoPlayer>()?.vida ?? c.GetComponent<Enemigo>()?.vida ?? 0);
    }
}
