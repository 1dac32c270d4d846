using System.Globalization;
using Brambleton.Game.Battle;
using Brambleton.Platform;

namespace Brambleton.Game.Progress;

/// <summary>
/// The card under a pig on the upgrade screen: its rank and speciality, what they give in
/// battle (health, weapons and their starting counts), and the caption and price of its
/// upgrade button. It follows the record, so a purchase shows at once.
/// </summary>
public class FichaCerdo : Component
{
    /// <summary>The upgrade screen, for the record and the pig's rank and speciality.</summary>
    public UpgradeControl? control;
    /// <summary>The screen's words in the chosen language.</summary>
    public TextosUpgrade? textos;
    /// <summary>The pig, 1 to 4.</summary>
    public int numero;
    /// <summary>Label with the pig's rank ("recruit" at rank 0).</summary>
    public Text? rango;
    /// <summary>Label with the pig's speciality name.</summary>
    public Text? especialidad;
    /// <summary>Picture of the speciality's gear, hidden without a speciality.</summary>
    public Image? icono;
    /// <summary>Gear of specialities 1 to 4.</summary>
    public List<Sprite> equipo = new();
    /// <summary>Label with the pig's full health in battle.</summary>
    public Text? salud;
    /// <summary>The pig's weapons and their starting counts.</summary>
    public FilaArmas? fila;
    /// <summary>Caption of the upgrade button: the next purchase, or "max".</summary>
    public Text? boton;
    /// <summary>Label with the next purchase's price in medals.</summary>
    public Text? precio;
    /// <summary>The price badge, hidden once there is nothing left to buy.</summary>
    public Entity? etiquetaPrecio;
    /// <summary>The upgrade button's picture, and its looks while there is something to buy and once at the top.</summary>
    public Image? fondoBoton;
    /// <summary>Button picture while there is something to buy.</summary>
    public Sprite? botonMejora;
    /// <summary>Button picture once the pig is at the top rank.</summary>
    public Sprite? botonMax;
    /// <summary>The price when the medals reach it.</summary>
    public Color colorPrecio = Color.FromHex(0x3B2A1A);
    /// <summary>The price when the medals do not reach it.</summary>
    public Color colorCaro = Color.FromHex(0xC0392B);

    private (int, int, int, bool) mostrado = (-1, -1, -1, false);

    /// <summary>Repaints the card when the rank, speciality, medals or language change.</summary>
    public override void LateUpdate()
    {
        var sm = control != null ? control.savemanager : null;
        if (control == null || sm == null) return;
        int r = control.Rango(numero), e = control.Especialidad(numero);
        bool es = textos != null && textos.Espanol;
        var ahora = (r, e, sm.medals, es);
        if (ahora == mostrado) return;
        mostrado = ahora;
        Pintar(r, e, sm.medals);
    }

    private void Pintar(int r, int e, int medals)
    {
        if (rango != null) rango.text = r == 0 ? Palabra("recluta") : Formato("rango", r);
        if (especialidad != null) especialidad.text = Palabra($"esp{Math.Clamp(e, 0, 4)}");
        if (icono != null)
        {
            bool gear = e is >= 1 and <= 4 && e - 1 < equipo.Count;
            icono.entity.SetActive(gear);
            if (gear) icono.sprite = equipo[e - 1];
        }
        if (salud != null) salud.text = Formato("salud", Dotacion.Salud(r));
        if (fila != null) fila.Mostrar(r, e, r, e);
        int? cuesta = Dotacion.Precio(r, e);
        if (boton != null) boton.text = cuesta is null ? Palabra("max") : e == 0 ? Palabra("mejorar.esp") : Formato("rango", r + 1);
        etiquetaPrecio.Show(cuesta is not null);
        if (fondoBoton != null) fondoBoton.sprite = cuesta is null ? botonMax : botonMejora;
        if (precio != null && cuesta is { } c)
        {
            precio.text = c.ToString(CultureInfo.InvariantCulture);
            precio.color = medals >= c ? colorPrecio : colorCaro;
        }
    }

    private string Palabra(string clave) => textos != null ? textos.Palabra(clave) : clave;

    private string Formato(string clave, params object[] v) => textos != null ? textos.Formato(clave, v) : clave;
}
