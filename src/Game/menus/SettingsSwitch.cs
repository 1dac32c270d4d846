using Brambleton.Platform;

namespace Brambleton.Game.Menus;

/// <summary>An on-off switch of the settings panel: a press flips and keeps it; the picture shows the state.</summary>
public class SettingsSwitch : Component
{
    /// <summary>Shown while the switch is on.</summary>
    public Entity? on;
    /// <summary>Shown while the switch is off.</summary>
    public Entity? off;
    public Func<bool>? read;
    public Action<bool>? write;
    /// <summary>Keeps the new state (the settings file).</summary>
    public Action? keep;

    public bool value => read?.Invoke() ?? false;

    public override void Start() => Show();

    // The state may change elsewhere too (F11 switches full screen).
    public override void Update() => Show();

    /// <summary>Flips the switch and keeps it.</summary>
    public void Flip()
    {
        write?.Invoke(!value);
        keep?.Invoke();
        Show();
    }

    private void Show()
    {
        bool v = value;
        if (on != null && on.activeSelf != v) on.SetActive(v);
        if (off != null && off.activeSelf == v) off.SetActive(!v);
    }
}
