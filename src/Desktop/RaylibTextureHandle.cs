using System.Collections.Concurrent;
using Brambleton.Platform;
using RlTexture = Raylib_cs.Texture2D;

namespace Brambleton.Desktop;

/// <summary>
/// The GPU copy of one of our textures, kept in <see cref="Platform.Texture2D.BackendHandle"/>.
/// When the texture is collected the GPU copy is freed on the drawing thread at the next frame
/// (GL objects must not be deleted from the finaliser thread).
/// </summary>
public sealed class RaylibTextureHandle
{
    private static readonly ConcurrentQueue<uint> orphans = new();

    private static long bytes, count;

    public RlTexture texture;
    public TextureWrapMode wrap;
    private readonly long size;

    public RaylibTextureHandle(RlTexture texture, TextureWrapMode wrap)
    {
        this.texture = texture;
        this.wrap = wrap;
        size = texture.Id == 0 ? 0 : (long)texture.Width * texture.Height * 4;
        Interlocked.Add(ref bytes, size);
        Interlocked.Increment(ref count);
    }

    /// <summary>Bytes of RGBA on the graphics card (a software renderer keeps them in this process).</summary>
    public static long liveBytes => Interlocked.Read(ref bytes);

    public static long liveCount => Interlocked.Read(ref count);

    ~RaylibTextureHandle()
    {
        Interlocked.Add(ref bytes, -size);
        Interlocked.Decrement(ref count);
        if (texture.Id != 0) orphans.Enqueue(texture.Id);
    }

    /// <summary>Frees GPU copies whose textures are gone; call with the GL context current.</summary>
    public static void FreeOrphans()
    {
        while (orphans.TryDequeue(out uint id)) Raylib_cs.Rlgl.UnloadTexture(id);
    }
}
