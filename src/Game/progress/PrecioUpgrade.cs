using System.Globalization;
using Brambleton.Platform;

namespace Brambleton.Game.Progress;

/// <summary>
/// The confirmation panel's contents: what is about to be bought (the speciality picked in the
/// menu, or the pig's next rank), its price, and what it gives in battle: health and the
/// weapons with their starting counts, the new ones starred.
/// </summary>
public class PrecioUpgrade : Component
{
    /// <summary>The upgrade screen, for the record and the speciality picked in the menu.</summary>
    public UpgradeControl? control;
    /// <summary>The screen's words in the chosen language.</summary>
    public TextosUpgrade? textos;
    /// <summary>The pig, 1 to 4.</summary>
    public int numero;
    /// <summary>Label with what is bought: the speciality or the next rank.</summary>
    public Text? titulo;
    /// <summary>Label with the price in medals.</summary>
    public Text? precio;
    /// <summary>Label with full health after the purchase, and the gain if any.</summary>
    public Text? salud;
    /// <summary>Picture of the gear or insignia bought.</summary>
    public Image? icono;
    /// <summary>Gear of specialities 1 to 4.</summary>
    public List<Sprite> equipo = new();
    /// <summary>Insignia of ranks 1 to 4.</summary>
    public List<Sprite> insignias = new();
    /// <summary>The weapons after the purchase, the new ones starred.</summary>
    public FilaArmas? fila;

    private (int, int, int, bool) mostrado = (-1, -1, -1, false);

    /// <summary>Repaints the panel when the rank, speciality, pick or language change.</summary>
    public override void LateUpdate()
    {
        if (control == null || control.savemanager == null) return;
        int r = control.Rango(numero), e = control.Especialidad(numero);
        bool es = textos != null && textos.Espanol;
        var ahora = (r, e, control.especialidad, es);
        if (ahora == mostrado) return;
        mostrado = ahora;
        Pintar(r, e, control.especialidad);
    }

    private void Pintar(int r, int e, int elegida)
    {
        // No speciality yet: the purchase is the one picked in the menu; otherwise the next rank.
        bool compraEspecialidad = e == 0;
        int r2 = compraEspecialidad ? r : Math.Min(r + 1, Dotacion.RangoMax);
        int e2 = compraEspecialidad ? Math.Clamp(elegida, 0, 4) : e;
        int cuesta = Dotacion.Precio(r, e) ?? 0;
        if (titulo != null) titulo.text = compraEspecialidad ? Palabra($"esp{e2}") : Formato("rango", r2);
        if (precio != null) precio.text = cuesta.ToString(CultureInfo.InvariantCulture);
        if (salud != null)
        {
            int antes = Dotacion.Salud(r), despues = Dotacion.Salud(r2);
            salud.text = despues > antes ? Formato("salud.mas", despues, despues - antes) : Formato("salud", despues);
        }
        if (icono != null)
        {
            var list = compraEspecialidad ? equipo : insignias;
            int i = (compraEspecialidad ? e2 : r2) - 1;
            bool shown = i >= 0 && i < list.Count;
            icono.entity.SetActive(shown);
            if (shown) icono.sprite = list[i];
        }
        if (fila != null) fila.Mostrar(r2, e2, r, e);
    }

    private string Palabra(string clave) => textos != null ? textos.Palabra(clave) : clave;

    private string Formato(string clave, params object[] v) => textos != null ? textos.Formato(clave, v) : clave;
}
