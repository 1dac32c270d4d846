using Brambleton.Platform;

namespace Brambleton.Game.Menus;

/// <summary>
/// The settings panel from the keyboard: Up, Down and Tab move a mark over the rows, Left and
/// Right move a slider by 5 (held, they repeat) or set a switch off and on, Return or Space flips
/// a switch, and Return with no row marked presses Close. The mark shows once a key is used, so
/// the panel opened with the mouse looks as it always did.
/// </summary>
public class SettingsKeys : Component
{
    public const int Paso = 5;
    private const float Espera = 0.4f, Repite = 0.06f;

    /// <summary>The rows, top to bottom; each holds a <see cref="VolumeSlider"/> or a <see cref="SettingsSwitch"/>.</summary>
    public List<Entity> filas = new();
    /// <summary>The mark behind each row, shown on the one the keys work.</summary>
    public List<Entity> marcas = new();
    public Button? cerrar;

    /// <summary>The marked row, -1 before a key has moved the mark.</summary>
    public int fila { get; private set; } = -1;

    private KeyCode held;
    private float heldFor, nextAt;
    // The slider the held key moved: the file is written once, when the key is let go.
    private VolumeSlider? moved;

    public override void OnDisable()
    {
        Soltar();
        fila = -1;
        foreach (var m in marcas) m.SetActive(false);
    }

    public override void Update()
    {
        if (filas.Count == 0) return;
        bool back = Input.GetKey(KeyCode.LeftShift) || Input.GetKey(KeyCode.RightShift);
        if (Input.GetKeyDown(KeyCode.DownArrow) || (Input.GetKeyDown(KeyCode.Tab) && !back)) Mover(+1);
        else if (Input.GetKeyDown(KeyCode.UpArrow) || (Input.GetKeyDown(KeyCode.Tab) && back)) Mover(-1);

        if (Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.Space))
        {
            if (fila < 0)
            {
                if (Input.GetKeyDown(KeyCode.Return)) cerrar?.onClick.Invoke();
            }
            else Interruptor()?.Flip();
        }

        Lado(KeyCode.LeftArrow, -1);
        Lado(KeyCode.RightArrow, +1);
    }

    private void Lado(KeyCode key, int dir)
    {
        if (Input.GetKeyDown(key))
        {
            Soltar();
            held = key;
            heldFor = 0;
            nextAt = Espera;
            Cambiar(dir);
            return;
        }
        if (held != key) return;
        if (!Input.GetKey(key))
        {
            Soltar();
            return;
        }
        // Unscaled: the battle's pause menu opens this panel with the game's time stopped.
        heldFor += Time.unscaledDeltaTime;
        while (heldFor >= nextAt)
        {
            Cambiar(dir);
            nextAt += Repite;
        }
    }

    private void Soltar()
    {
        held = KeyCode.None;
        moved?.Keep();
        moved = null;
    }

    private void Mover(int dir)
    {
        fila = fila < 0 ? (dir > 0 ? 0 : filas.Count - 1) : (fila + dir + filas.Count) % filas.Count;
        for (int i = 0; i < marcas.Count; i++)
            if (marcas[i].activeSelf != (i == fila)) marcas[i].SetActive(i == fila);
    }

    private void Cambiar(int dir)
    {
        if (fila < 0) return;
        var slider = filas[fila].GetComponentInChildren<VolumeSlider>();
        if (slider != null)
        {
            slider.Step(dir * Paso);
            moved = slider;
            return;
        }
        var sw = Interruptor();
        if (sw != null && sw.value != dir > 0) sw.Flip();
    }

    private SettingsSwitch? Interruptor() => fila < 0 ? null : filas[fila].GetComponentInChildren<SettingsSwitch>();
}
