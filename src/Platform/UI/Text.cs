using System.Numerics;

namespace Brambleton.Platform;

public enum HorizontalWrapMode { Wrap, Overflow }

public enum VerticalWrapMode { Truncate, Overflow }

/// <summary>
/// A text label in its rect: <see cref="fontSize"/> in reference pixels, word-wrapped to the
/// rect's width, placed by <see cref="alignment"/>. With <see cref="resizeTextForBestFit"/> the
/// size shrinks (down to <see cref="resizeTextMinSize"/>) until the text fits the rect. Labels do
/// not take the pointer unless <see cref="Graphic.raycastTarget"/> is set, so a caption never
/// blocks a press on the world.
/// </summary>
public sealed class Text : Graphic
{
    private string _text = "";
    private readonly List<string> lines = new();
    private readonly List<float> lineWidths = new();
    private string? cachedText;
    private float cachedSize = -1, cachedWidth = -1, cachedHeight = -1, cachedSpacing = -1;
    private ITextMeasure? cachedMeasure;
    private HorizontalWrapMode cachedWrap;
    private bool cachedBestFit;
    private int cachedMin;
    private float fittedSize;
    private bool brokeWord;

    public int fontSize = 28;
    public TextAnchor alignment = TextAnchor.UpperLeft;
    public float lineSpacing = 1f;
    public HorizontalWrapMode horizontalOverflow = HorizontalWrapMode.Wrap;
    public VerticalWrapMode verticalOverflow = VerticalWrapMode.Overflow;
    public bool resizeTextForBestFit;
    public int resizeTextMinSize = 10;
    /// <summary>Draws a dark rim around the letters for reading over busy scenery.</summary>
    public bool outline;
    public Color outlineColor = new(0, 0, 0, 0.6f);
    /// <summary>Rim width in reference pixels.</summary>
    public float outlineDistance = 1.5f;

    public Text() => raycastTarget = false;

    public string text
    {
        get => _text;
        set => _text = value ?? "";
    }

    /// <summary>Font size in screen pixels used in the last draw (after best fit).</summary>
    public float lastDrawnSize => fittedSize;

    // Where the first line started in the last draw (top-left pixels), for the caret of an input field.
    internal Vector2 firstLineTopLeft;
    internal float firstLineHeight;
    internal float lastPxPerUnit = 1f;
    internal int lastDrawStamp = -1;

    internal override void Draw(UIDrawContext ctx, in UIFrame frame)
    {
        var col = DrawColor(ctx.stamp);
        var r = frame.screenRect;
        float pxPerUnit = MathF.Abs(frame.scale.Y);
        lastPxPerUnit = pxPerUnit;
        lastDrawStamp = ctx.stamp;
        Layout(ctx.backend, fontSize * pxPerUnit, resizeTextMinSize * pxPerUnit, pxPerUnit, r.width, r.height);
        float size = fittedSize;
        float lineH = size * lineSpacing;
        int row = (int)alignment / 3, column = (int)alignment % 3;
        int count = lines.Count;
        if (verticalOverflow == VerticalWrapMode.Truncate)
            count = Math.Min(count, Math.Max(0, (int)MathF.Floor((r.height + 0.01f) / MathF.Max(1e-3f, lineH))));
        float total = count * lineH;
        float top = ctx.screenHeight - r.yMax; // top-left pixels
        float y = top + (r.height - total) * 0.5f * row;
        // An empty text still has a first line, where an input field puts its caret.
        float caretY = top + (r.height - MathF.Max(1, count) * lineH) * 0.5f * row;
        firstLineTopLeft = new Vector2(r.x + (r.width - (lineWidths.Count > 0 ? lineWidths[0] : 0)) * 0.5f * column, caretY);
        firstLineHeight = lineH;
        if (col.a <= 0 || size < 1f) return;
        float o = outline ? MathF.Max(1f, outlineDistance * pxPerUnit) : 0f;
        var oc = outlineColor.WithAlpha(outlineColor.a * col.a);
        for (int i = 0; i < count; i++, y += lineH)
        {
            var line = lines[i];
            if (line.Length == 0) continue;
            var at = new Vector2(r.x + (r.width - lineWidths[i]) * 0.5f * column, y + (lineH - size) * 0.5f);
            if (o > 0)
            {
                for (int dx = -1; dx <= 1; dx++)
                    for (int dy = -1; dy <= 1; dy++)
                        if (dx != 0 || dy != 0) ctx.backend.DrawText(line, at + new Vector2(dx * o, dy * o), size, oc);
            }
            ctx.backend.DrawText(line, at, size, col);
        }
    }

    /// <summary>Wraps (and fits) only when the text, size, rect or font changed since the last draw.</summary>
    private void Layout(ITextMeasure measure, float sizePx, float minPx, float pxPerUnit, float width, float height)
    {
        if (string.Equals(cachedText, _text, StringComparison.Ordinal) && cachedSize == sizePx && cachedWidth == width && cachedHeight == height
            && ReferenceEquals(cachedMeasure, measure) && cachedWrap == horizontalOverflow && cachedBestFit == resizeTextForBestFit
            && cachedMin == resizeTextMinSize && cachedSpacing == lineSpacing)
            return;
        cachedText = _text; cachedSize = sizePx; cachedWidth = width; cachedHeight = height;
        cachedMeasure = measure; cachedWrap = horizontalOverflow; cachedBestFit = resizeTextForBestFit;
        cachedMin = resizeTextMinSize; cachedSpacing = lineSpacing;

        float size = sizePx;
        Wrap(measure, size, width);
        if (resizeTextForBestFit)
        {
            float step = MathF.Max(0.5f, pxPerUnit);
            while (size - step >= minPx && !Fits(width, height, size))
            {
                size -= step;
                Wrap(measure, size, width);
            }
        }
        fittedSize = size;
    }

    private bool Fits(float width, float height, float size)
    {
        // Shrinking comes before splitting a word between letters.
        if (brokeWord) return false;
        if (lines.Count * size * lineSpacing > height + 0.01f) return false;
        foreach (var w in lineWidths)
            if (w > width + 0.01f) return false;
        return true;
    }

    private void Wrap(ITextMeasure measure, float size, float width)
    {
        lines.Clear();
        lineWidths.Clear();
        brokeWord = false;
        if (_text.Length == 0) return;
        bool wrap = horizontalOverflow == HorizontalWrapMode.Wrap && width > 0;
        foreach (var paragraph in _text.Replace("\r\n", "\n").Split('\n'))
        {
            if (!wrap) { AddLine(measure, paragraph, size); continue; }
            WrapParagraph(measure, paragraph, size, width);
        }
    }

    private void WrapParagraph(ITextMeasure measure, string paragraph, float size, float width)
    {
        var words = paragraph.Split(' ');
        string current = "";
        foreach (var word in words)
        {
            string candidate = current.Length == 0 ? word : current + " " + word;
            if (measure.MeasureText(candidate, size).X <= width || candidate.Length == 0)
            {
                current = candidate;
                continue;
            }
            if (current.Length > 0) AddLine(measure, current, size);
            current = word;
            // A word wider than the rect breaks between letters.
            while (current.Length > 1 && measure.MeasureText(current, size).X > width)
            {
                int fit = 1;
                while (fit < current.Length && measure.MeasureText(current[..(fit + 1)], size).X <= width) fit++;
                AddLine(measure, current[..fit], size);
                current = current[fit..];
                brokeWord = true;
            }
        }
        AddLine(measure, current, size);
    }

    private void AddLine(ITextMeasure measure, string line, float size)
    {
        lines.Add(line);
        lineWidths.Add(line.Length == 0 ? 0 : measure.MeasureText(line, size).X);
    }

    /// <summary>The lines of the last draw (tests, tools).</summary>
    public IReadOnlyList<string> drawnLines => lines;
}
