using System.Numerics;
using System.Runtime.InteropServices;

namespace Brambleton.Platform;

/// <summary>
/// A drawing backend that keeps a frame's calls instead of drawing them, so a host can tell a
/// frame that looks exactly like the one before and skip drawing it (a still menu then costs no
/// rasterising). Texts are measured by the real backend. After <see cref="EndFrame"/>,
/// <see cref="changed"/> says whether this frame differs from the previous one and
/// <see cref="Replay"/> draws it. Reuses its buffers, so a steady frame allocates nothing.
/// </summary>
public sealed class FrameRecorder : IRenderBackend
{
    private enum Kind : byte { Triangles, Text, Lines, Clip, Opaque, BeginLayer, EndLayer }

    private readonly record struct Command(
        Kind kind, Texture2D? texture, int version, TextureWrapMode wrap, int start, int count,
        string? text, Vector2 at, float size, Color color, bool closed, RectF? clip);

    private sealed class Recording
    {
        public readonly List<Command> commands = new();
        public Vertex[] vertices = new Vertex[1024];
        public int vertexCount;
        public Vector2[] points = new Vector2[64];
        public int pointCount;
        public Color clear;
        public int width, height;
        public bool valid;

        public void Reset()
        {
            commands.Clear();
            vertexCount = 0;
            pointCount = 0;
        }

        public bool SameAs(Recording other)
        {
            if (!valid || !other.valid || clear != other.clear || width != other.width || height != other.height) return false;
            if (vertexCount != other.vertexCount || pointCount != other.pointCount || commands.Count != other.commands.Count) return false;
            // Textures compare by identity and version: new pixels make a new picture.
            for (int i = 0; i < commands.Count; i++)
                if (commands[i] != other.commands[i]) return false;
            return MemoryMarshal.AsBytes(vertices.AsSpan(0, vertexCount)).SequenceEqual(MemoryMarshal.AsBytes(other.vertices.AsSpan(0, vertexCount)))
                && MemoryMarshal.AsBytes(points.AsSpan(0, pointCount)).SequenceEqual(MemoryMarshal.AsBytes(other.points.AsSpan(0, pointCount)));
        }
    }

    private readonly IRenderBackend target;
    private Recording current = new();
    private Recording previous = new();

    /// <param name="target">Where <see cref="Replay"/> draws; it also gives the size and measures text.</param>
    public FrameRecorder(IRenderBackend target) => this.target = target;

    /// <summary>After <see cref="EndFrame"/>: the frame differs from the one recorded before it.</summary>
    public bool changed { get; private set; } = true;

    public int Width => target.Width;
    public int Height => target.Height;

    public Vector2 MeasureText(string text, float sizePx) => target.MeasureText(text, sizePx);

    public void BeginFrame(Color clear)
    {
        (current, previous) = (previous, current);
        current.Reset();
        current.valid = false;
        current.clear = clear;
        current.width = target.Width;
        current.height = target.Height;
    }

    public void DrawTriangles(Texture2D? texture, ReadOnlySpan<Vertex> vertices)
    {
        int start = current.vertexCount;
        Grow(ref current.vertices, start + vertices.Length);
        vertices.CopyTo(current.vertices.AsSpan(start));
        current.vertexCount += vertices.Length;
        current.commands.Add(new Command(Kind.Triangles, texture, texture?.Version ?? 0, texture?.wrapMode ?? default,
            start, vertices.Length, null, default, 0, default, false, null));
    }

    public void DrawText(string text, Vector2 topLeft, float sizePx, Color color)
        => current.commands.Add(new Command(Kind.Text, null, 0, default, 0, 0, text, topLeft, sizePx, color, false, null));

    public void DrawLines(ReadOnlySpan<Vector2> points, bool closed, Color color, float thickness)
    {
        int start = current.pointCount;
        Grow(ref current.points, start + points.Length);
        points.CopyTo(current.points.AsSpan(start));
        current.pointCount += points.Length;
        current.commands.Add(new Command(Kind.Lines, null, 0, default, start, points.Length, null, default, thickness, color, closed, null));
    }

    public void SetClip(RectF? rect)
        => current.commands.Add(new Command(Kind.Clip, null, 0, default, 0, 0, null, default, 0, default, false, rect));

    public void SetOpaque(bool opaque)
        => current.commands.Add(new Command(Kind.Opaque, null, 0, default, 0, 0, null, default, 0, default, opaque, null));

    public void BeginStillLayer()
        => current.commands.Add(new Command(Kind.BeginLayer, null, 0, default, 0, 0, null, default, 0, default, false, null));

    public void EndStillLayer(int rows)
        => current.commands.Add(new Command(Kind.EndLayer, null, 0, default, rows, 0, null, default, 0, default, false, null));

    public void EndFrame()
    {
        current.valid = true;
        changed = !current.SameAs(previous);
    }

    /// <summary>Draws the last recorded frame on the target, from its BeginFrame to its EndFrame.</summary>
    public void Replay()
    {
        var r = current;
        target.BeginFrame(r.clear);
        foreach (var c in r.commands)
        {
            switch (c.kind)
            {
                case Kind.Triangles: target.DrawTriangles(c.texture, r.vertices.AsSpan(c.start, c.count)); break;
                case Kind.Text: target.DrawText(c.text!, c.at, c.size, c.color); break;
                case Kind.Lines: target.DrawLines(r.points.AsSpan(c.start, c.count), c.closed, c.color, c.size); break;
                case Kind.Clip: target.SetClip(c.clip); break;
                case Kind.BeginLayer: target.BeginStillLayer(); break;
                case Kind.EndLayer: target.EndStillLayer(c.start); break;
                default: target.SetOpaque(c.closed); break;
            }
        }
        target.EndFrame();
    }

    private static void Grow<T>(ref T[] buffer, int needed)
    {
        if (needed <= buffer.Length) return;
        Array.Resize(ref buffer, Math.Max(needed, buffer.Length * 2));
    }
}
