using System.Globalization;
using System.Numerics;
using Brambleton.Platform;

namespace Brambleton.Game.Progress;

/// <summary>
/// A row of weapon tiles: the unlimited acorn first, then every weapon the ammunition panel
/// offers at a rank and speciality, each with its starting count; the ones that a purchase adds (or gives more of)
/// carry a "new" star.
/// </summary>
public class FilaArmas : Component
{
    /// <summary>Tile pictures, one per slot, in the order shown.</summary>
    public List<Image> iconos = new();
    /// <summary>Count label of each slot.</summary>
    public List<Text> cifras = new();
    /// <summary>"New" star of each slot.</summary>
    public List<Entity> nuevos = new();
    /// <summary>The badge behind each count, hidden with it.</summary>
    public List<Entity> fondosCifra = new();
    /// <summary>Tile of each weapon by crate index.</summary>
    public List<Sprite> sprites = new();
    /// <summary>Tile of the acorn, always shown first and with no count.</summary>
    public Sprite? piedra;
    /// <summary>Tile size and gap in reference pixels, and tiles per row: the shown tiles are centred as a grid.</summary>
    public Vector2 celda = new(34, 34);
    /// <summary>Gap between tiles, in reference pixels.</summary>
    public Vector2 espacio = new(4, 4);
    /// <summary>Tiles per row.</summary>
    public int porFila = 7;

    /// <summary>
    /// Shows the loadout of (<paramref name="rango"/>, <paramref name="especialidad"/>), marking
    /// what (<paramref name="rangoAntes"/>, <paramref name="especialidadAntes"/>) did not offer.
    /// </summary>
    public void Mostrar(int rango, int especialidad, int rangoAntes, int especialidadAntes)
    {
        var ahora = Dotacion.Armas(rango, especialidad);
        var antes = Dotacion.Armas(rangoAntes, especialidadAntes);
        int slot = 0;
        Poner(slot++, piedra, "", false);
        for (int i = 0; i < ahora.Length; i++)
        {
            if (!ahora[i].ofrecida) continue;
            bool nueva = !antes[i].ofrecida || ahora[i].cantidad > antes[i].cantidad;
            Poner(slot++, i < sprites.Count ? sprites[i] : null, ahora[i].cantidad.ToString(CultureInfo.InvariantCulture), nueva);
        }
        int shown = slot;
        for (; slot < iconos.Count; slot++)
            if (iconos[slot] != null) iconos[slot].entity.SetActive(false);
        // Each row centred on its own, so a short loadout sits in the middle.
        for (int i = 0; i < shown; i++)
        {
            int row = i / porFila, inRow = Math.Min(porFila, shown - row * porFila);
            int rows = (shown + porFila - 1) / porFila;
            var x = UIStack.Row(inRow, celda.X, espacio.X)[i % porFila].X;
            var y = UIStack.Column(rows, celda.Y, espacio.Y)[row].Y;
            if (iconos[i] != null) iconos[i].rectTransform.anchoredPosition = new Vector2(x, y);
        }
    }

    private void Poner(int slot, Sprite? sprite, string cifra, bool nueva)
    {
        if (slot >= iconos.Count || iconos[slot] == null) return;
        iconos[slot].entity.SetActive(true);
        iconos[slot].sprite = sprite;
        if (slot < cifras.Count && cifras[slot] != null)
        {
            cifras[slot].text = cifra;
            cifras[slot].entity.SetActive(cifra.Length > 0);
        }
        if (slot < fondosCifra.Count && fondosCifra[slot] != null) fondosCifra[slot].SetActive(cifra.Length > 0);
        if (slot < nuevos.Count && nuevos[slot] != null) nuevos[slot].SetActive(nueva);
    }
}
