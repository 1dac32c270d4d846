namespace Brambleton.Game.Menus;

/// <summary>What a row of the settings panel shows: a volume slider (0 to 100) or an on-off switch.</summary>
public enum SettingsRowKind { Slider, Switch }

/// <summary>
/// One row of the settings panel: its label in both languages, how to read and set its value,
/// and how to keep it (a slider keeps its value when the drag ends, a switch at each flip).
/// A switch's value is 0 or 1.
/// </summary>
public sealed record SettingsRow((string en, string es) label, SettingsRowKind kind, Func<int> get, Action<int> set, Action save)
{
    public static SettingsRow Slider((string en, string es) label, Func<int> get, Action<int> set, Action save) =>
        new(label, SettingsRowKind.Slider, get, v => set(Math.Clamp(v, 0, 100)), save);

    public static SettingsRow Switch((string en, string es) label, Func<bool> get, Action<bool> set, Action save) =>
        new(label, SettingsRowKind.Switch, () => get() ? 1 : 0, v => set(v != 0), save);
}
