using System.Numerics;
using Brambleton.Game.Menus;
using Brambleton.Game.Terrain;
using Brambleton.Platform;

namespace Brambleton.Game.Content.Scenes;

/// <summary>
/// The settings panel of the menus: one row per setting (a volume slider or an on-off switch),
/// built from <see cref="Rows"/>, and a close button. Closed at start.
/// </summary>
public static class SettingsPanel
{
    private const float Ancho = 640f, Fila = 64f, Arriba = 120f, Abajo = 110f;
    private const float Pista = 240f;

    /// <summary>
    /// The rows, top to bottom. A new setting is one more line here. In a battle the ground
    /// switch is left out: it lays the next field, not the one being played.
    /// </summary>
    public static List<SettingsRow> Rows(Engine e, bool enBatalla = false)
    {
        var s = PlayerSettings.Of(e);
        Action save = () => PlayerSettings.Save(e);
        List<SettingsRow> rows =
        [
            SettingsRow.Slider(SettingsWords.Musica, () => s.musicVolume, v => { s.musicVolume = v; s.ApplyVolumes(e); }, save),
            SettingsRow.Slider(SettingsWords.Efectos, () => s.effectsVolume, v => { s.effectsVolume = v; s.ApplyVolumes(e); }, save),
            SettingsRow.Slider(SettingsWords.Voces, () => s.voicesVolume, v => { s.voicesVolume = v; s.ApplyVolumes(e); }, save),
            SettingsRow.Switch(SettingsWords.PantallaCompleta, () => e.Screen.fullScreen, v => { e.Screen.fullScreen = v; s.fullScreen = v; }, save),
            SettingsRow.Switch(SettingsWords.PausaFondo, () => s.pauseOnFocusLoss, v => s.pauseOnFocusLoss = v, save),
        ];
        if (!enBatalla) rows.Add(SettingsRow.Switch(MultiplayerSetup.Suelo, () => GroundSetting.Get(e), v => GroundSetting.Set(e, v), () => { }));
        return rows;
    }

    /// <summary>Builds the panel (closed) on its own canvas; returns the entity to open.</summary>
    public static Entity Build(MenuKit k, int sortingOrder = 50, bool enBatalla = false)
    {
        var rows = Rows(k.e, enBatalla);
        var size = new Vector2(Ancho, Arriba + rows.Count * Fila + Abajo);
        var (cover, panel) = k.Panel("PanelAjustes", SettingsWords.Titulo, size, sortingOrder: sortingOrder);
        float top = size.Y / 2 - Arriba - Fila / 2;
        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            float y = top - i * Fila;
            var holder = UI.CreateRect(k.e, $"Fila{i}", panel.entity, new Vector2(0, y), new Vector2(Ancho - 80, Fila));
            // The keyboard's mark: a soft band behind the row it is on, hidden until a key moves it.
            var mark = UI.CreateImage(k.e, "Marca", holder.entity, Vector2.Zero, new Vector2(Ancho - 60, Fila - 6), Color.FromHex(0xF0B95Au).WithAlpha(0.35f));
            mark.cornerRadius = 18;
            mark.raycastTarget = false;
            mark.entity.SetActive(false);
            k.Label(holder.entity, "Etiqueta", row.label, new Vector2(-140, 0), new Vector2(260, Fila - 12), MenuKit.Cuerpo, TextAnchor.MiddleLeft);
            if (row.kind == SettingsRowKind.Slider) Slider(k, holder.entity, row);
            else Switch(k, holder.entity, row);
        }
        var cerrar = k.Pill(panel.entity, "CerrarAjustes", "green", "ok", SettingsWords.Cerrar, new Vector2(0, -size.Y / 2 + 62), 220, () => cover.SetActive(false));
        var keys = panel.entity.AddComponent<SettingsKeys>();
        for (int i = 0; i < rows.Count; i++)
        {
            var holder = panel.transform.Find($"Fila{i}")!.entity;
            keys.filas.Add(holder);
            keys.marcas.Add(holder.transform.Find("Marca")!.entity);
        }
        keys.cerrar = cerrar;
        return cover;
    }

    private static void Slider(MenuKit k, Entity parent, SettingsRow row)
    {
        // The press area is as tall as the knob, so a press on the knob's top still takes it.
        var hit = UI.CreateImage(k.e, "Deslizador", parent, new Vector2(60, 0), new Vector2(Pista, 48), new Color(1, 1, 1, 0));
        var track = UI.CreateImage(k.e, "Pista", hit.entity, Vector2.Zero, new Vector2(Pista, 32), sprite: k.art.Get("menu.slider.track"));
        track.preserveAspect = false;
        track.raycastTarget = false;
        var fill = UI.CreateImage(k.e, "Relleno", track.entity, Vector2.Zero, new Vector2(Pista, 32), sprite: k.art.Get("menu.slider.fill"));
        fill.preserveAspect = false;
        fill.raycastTarget = false;
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        fill.fillOrigin = Image.Origin.Left;
        var knob = UI.CreateImage(k.e, "Perilla", track.entity, Vector2.Zero, new Vector2(44, 44), sprite: k.art.Get("menu.slider.knob"));
        knob.raycastTarget = false;
        var figure = UI.CreateText(k.e, "Valor", parent, "", new Vector2(236, 0), new Vector2(84, Fila - 12), MenuKit.Cuerpo, TextAnchor.MiddleRight, MenuKit.Tinta);
        var slider = hit.entity.AddComponent<VolumeSlider>();
        slider.fill = fill;
        slider.knob = knob.rectTransform;
        slider.figure = figure;
        slider.read = row.get;
        slider.write = row.set;
        slider.keep = row.save;
    }

    private static void Switch(MenuKit k, Entity parent, SettingsRow row)
    {
        var holder = UI.CreateRect(k.e, "Interruptor", parent, new Vector2(226, 0), new Vector2(92, 52));
        var control = holder.entity.AddComponent<SettingsSwitch>();
        control.read = () => row.get() != 0;
        control.write = v => row.set(v ? 1 : 0);
        control.keep = row.save;
        control.on = Button("Encendido", "menu.switch.on");
        control.off = Button("Apagado", "menu.switch.off");

        Entity Button(string name, string sprite)
        {
            var b = UI.CreateButton(k.e, name, holder.entity, "", Vector2.Zero, new Vector2(92, 52), sprite: k.art.Get(sprite));
            k.Clic(b, control.Flip);
            return b.entity;
        }
    }
}
