using Brambleton.Platform;

namespace Brambleton.Game.Menus;

/// <summary>
/// A 0–100 slider on its track: a press sets the value under the pointer and a drag follows it
/// (the sound changes as it moves); the value is kept when the press ends. The fill, the knob
/// and the figure beside the track show the value.
/// </summary>
public class VolumeSlider : Component, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>The track's fill, a horizontal filled image over the whole track.</summary>
    public Image? fill;
    /// <summary>The knob, moved along the track.</summary>
    public RectTransform? knob;
    /// <summary>The figure shown beside the track ("75 %").</summary>
    public Text? figure;
    public Func<int>? read;
    public Action<int>? write;
    /// <summary>Keeps the value (the settings file); called when a press ends.</summary>
    public Action? keep;

    private bool dragging;
    private int shown = -1;

    public int value => read?.Invoke() ?? 0;

    public override void Start() => Show();

    public void OnPointerDown(PointerEventData eventData)
    {
        dragging = true;
        SetFrom(eventData.position.X);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!dragging) return;
        dragging = false;
        keep?.Invoke();
    }

    public override void Update()
    {
        if (dragging) SetFrom(Input.pointer.X);
        Show();
    }

    /// <summary>Moves the value by a step (the keyboard's arrows), within 0–100; <see cref="Keep"/> keeps it.</summary>
    public void Step(int by)
    {
        if (write == null) return;
        int v = Math.Clamp(value + by, 0, 100);
        if (v == value) return;
        write(v);
        Show();
    }

    /// <summary>Keeps the value (when the key that moved it is let go).</summary>
    public void Keep() => keep?.Invoke();

    /// <summary>The value at a pointer's x in screen pixels: 0 at the track's left end, 100 at its right.</summary>
    private void SetFrom(float x)
    {
        var rt = GetComponent<RectTransform>();
        if (rt == null || write == null) return;
        var r = rt.GetScreenRect();
        if (r.width <= 0) return;
        write((int)MathF.Round(Math.Clamp((x - r.x) / r.width, 0f, 1f) * 100f));
    }

    /// <summary>Brings the fill, knob and figure up to the value (also when another control changed it).</summary>
    public void Show()
    {
        int v = value;
        if (v == shown) return;
        shown = v;
        if (fill != null) fill.fillAmount = v / 100f;
        var rt = GetComponent<RectTransform>();
        if (knob != null && rt != null) knob.anchoredPosition = new System.Numerics.Vector2((v / 100f - 0.5f) * rt.sizeDelta.X, knob.anchoredPosition.Y);
        if (figure != null) figure.text = $"{v} %";
    }
}
