using System.Runtime.InteropServices;
using Brambleton.Platform;

namespace Brambleton.Desktop;

/// <summary>
/// One frame's still layer (the background planes) as the calls that draw it, kept so the next
/// frame's can be compared with it: triangles (by texture identity, version and wrap, the opaque
/// hint and the clip in force) and the size and clear colour they were drawn for.
/// </summary>
public sealed class StillLayer
{
    public readonly record struct Call(Texture2D? texture, int version, TextureWrapMode wrap, bool opaque, RectF? clip, int start, int count);

    public readonly List<Call> calls = new();
    public Vertex[] vertices = new Vertex[256];
    public int vertexCount;
    public Color clear;
    public int width, height;

    public void Reset(Color clear, int width, int height)
    {
        calls.Clear();
        vertexCount = 0;
        this.clear = clear;
        this.width = width;
        this.height = height;
    }

    public void Add(Texture2D? texture, ReadOnlySpan<Vertex> v, bool opaque, RectF? clip)
    {
        if (vertexCount + v.Length > vertices.Length) Array.Resize(ref vertices, Math.Max(vertexCount + v.Length, vertices.Length * 2));
        v.CopyTo(vertices.AsSpan(vertexCount));
        calls.Add(new Call(texture, texture?.Version ?? 0, texture?.wrapMode ?? default, opaque, clip, vertexCount, v.Length));
        vertexCount += v.Length;
    }

    public ReadOnlySpan<Vertex> VerticesOf(in Call c) => vertices.AsSpan(c.start, c.count);

    /// <summary>Would draw exactly the same pixels as <paramref name="other"/>.</summary>
    public bool SameAs(StillLayer other)
    {
        if (clear != other.clear || width != other.width || height != other.height || calls.Count != other.calls.Count || vertexCount != other.vertexCount) return false;
        for (int i = 0; i < calls.Count; i++)
            if (calls[i] != other.calls[i]) return false;
        return MemoryMarshal.AsBytes(vertices.AsSpan(0, vertexCount)).SequenceEqual(MemoryMarshal.AsBytes(other.vertices.AsSpan(0, vertexCount)));
    }
}
