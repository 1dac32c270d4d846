using System.Numerics;
using Brambleton.Game.Battle;
using Brambleton.Game.Content;
using Brambleton.Game.Player;
using Brambleton.Game.Progress;
using Brambleton.Game.Weapons;
using Brambleton.Platform;

namespace Brambleton.Game.Hud;

/// <summary>
/// The weapon menu sized to what it holds: the weapons on offer first, each with its name, then
/// the ones not yet to hand, greyed, each saying how to get it (a rank, a speciality, a crate).
/// </summary>
public class WeaponMenuLayout : Component
{
    /// <summary>Columns of the grid.</summary>
    public const int Columnas = 5;
    /// <summary>Distance between two cells, reference pixels.</summary>
    public const float Celda = 150f;
    /// <summary>Margin round the grid inside the panel, reference pixels.</summary>
    public const float Margen = 40f;

    /// <summary>The weapon names, English then Spanish, in menu order (from the weapon table).</summary>
    public static readonly (string en, string es)[] Nombres = [.. WeaponKinds.All.Select(k => k.titulo)];

    /// <summary>The specialities by number (1 to 4), English then Spanish.</summary>
    public static readonly (string en, string es)[] Especialidades =
    [
        ("", ""), ("Artillery", "Artillero"), ("Technician", "Técnico"), ("Medic", "Médico"), ("Grenadier", "Granadero"),
    ];

    /// <summary>The turn system, found by its tag when created: whose turn it is.</summary>
    public SistemaTurnos? turnos;
    /// <summary>The panel itself.</summary>
    public RectTransform? panel;
    /// <summary>The weapon buttons in menu order (the ammunition panel shows and hides them).</summary>
    public List<Entity> botones = new();
    /// <summary>The greyed tile of each weapon, in menu order, shown while its button is hidden.</summary>
    public List<Entity> bloqueados = new();
    /// <summary>The how-to-get-it caption of each greyed tile.</summary>
    public List<Text> motivos = new();
    /// <summary>The name under each button and each greyed tile.</summary>
    public List<(Text boton, Text bloqueado)> nombres = new();

    private bool ingles = true;

    /// <summary>Finds the turn system and the language.</summary>
    public override void Start()
    {
        turnos ??= FindWithTag(Tags.Turnos)?.GetComponent<SistemaTurnos>();
        ingles = FindWithTag(Tags.GameController)?.GetComponent<SAveManager>()?.idioma != 1;
        for (int i = 0; i < nombres.Count && i < Nombres.Length; i++)
            nombres[i].boton.text = nombres[i].bloqueado.text = ingles ? Nombres[i].en : Nombres[i].es;
    }

    /// <summary>While the menu is open: lays the cells out and sizes the panel.</summary>
    public override void LateUpdate()
    {
        var pig = EnTurno();
        var cells = new List<RectTransform>();
        for (int i = 0; i < botones.Count; i++)
            if (botones[i].activeSelf) cells.Add(botones[i].GetComponent<RectTransform>()!);
        for (int i = 0; i < botones.Count && i < bloqueados.Count; i++)
        {
            bool locked = !botones[i].activeSelf && pig != null;
            bloqueados[i].SetActive(locked);
            if (!locked) continue;
            motivos[i].text = ComoConseguir(WeaponKinds.All[i], pig!.rango, pig.especialidad, turnos?.Multijugador ?? false, ingles);
            cells.Add(bloqueados[i].GetComponent<RectTransform>()!);
        }
        int rows = Math.Max(1, (cells.Count + Columnas - 1) / Columnas);
        int cols = Math.Clamp(cells.Count, 1, Columnas);
        for (int k = 0; k < cells.Count; k++)
        {
            int row = k / Columnas, col = k % Columnas;
            int inRow = Math.Min(Columnas, cells.Count - row * Columnas);
            cells[k].anchoredPosition = new Vector2((col - (inRow - 1) / 2f) * Celda, ((rows - 1) / 2f - row) * Celda + 12);
        }
        if (panel != null) panel.sizeDelta = new Vector2(Math.Max(cols, 3) * Celda + 2 * Margen, rows * Celda + 2 * Margen);
    }

    /// <summary>
    /// How a pig of this rank and speciality comes by a weapon it is not offered: the next rank
    /// that offers it with its speciality, else the speciality (and rank) that does, else rank 4;
    /// any of them also comes in crates. "No ammo left" when it is offered but spent, and "not in
    /// a match" for the kinds a two-team match leaves out.
    /// </summary>
    public static string ComoConseguir(WeaponKind k, int rango, int esp, bool multijugador, bool ingles)
    {
        if (multijugador && k.soloJugadores) return ingles ? "Not in a match" : "No en partida";
        // The stone needs no crate: a pig always has it.
        if (k.caja is not { } i) return ingles ? "Always to hand" : "Siempre a mano";
        if (AmmoAdmin.BotonesPorRango(rango, esp)[i]) return ingles ? "No ammo left" : "Sin munición";
        string RankWord(int r) => ingles ? $"rank {r}" : $"rango {r}";
        string o = ingles ? "or a crate" : "o una caja";
        for (int r = rango + 1; r <= 3; r++)
            if (AmmoAdmin.BotonesPorRango(r, esp)[i]) return $"{Capital(RankWord(r))}\n{o}";
        for (int r = rango; r <= 3; r++)
        {
            var por = Enumerable.Range(1, 4).Where(s => s != esp && AmmoAdmin.BotonesPorRango(r, s)[i]).ToList();
            if (por.Count == 0) continue;
            string who = por.Count >= 3 ? (ingles ? "A speciality" : "Especialidad") : ingles ? Especialidades[por[0]].en : Especialidades[por[0]].es;
            return r > rango ? $"{who}\n{RankWord(r)}, {o}" : $"{who}\n{o}";
        }
        return $"{Capital(RankWord(4))}\n{o}";
    }

    private static string Capital(string s) => char.ToUpperInvariant(s[0]) + s[1..];

    private DisparoPlayer? EnTurno()
    {
        var t = turnos;
        if (t == null) return null;
        foreach (var e in t.players.Concat(t.enemigos))
            if (e != null && !e.isDestroyed && e.GetComponent<DisparoPlayer>() is { turno: true } dp) return dp;
        return null;
    }
}
