using System.Collections.Concurrent;
using Brambleton.Platform;
using RlTexture = Raylib_cs.Texture2D;

namespace Brambleton.Desktop;

/// <summary>
/// The GPU copy of one of our textures, kept in <see cref="Platform.Texture2D.BackendHandle"/>.
/// When the texture is collected the GPU copy is freed on the drawing thread at the next frame
/// (GL objects must not be deleted from the finaliser thread). A copy the scene at hand has not
/// drawn can be let go (<see cref="ReleaseUnused"/>): the texture makes its pixels again and is
/// uploaded anew when it is next drawn.
/// </summary>
public sealed class RaylibTextureHandle
{
    private static readonly ConcurrentQueue<uint> orphans = new();
    private static readonly List<WeakReference<Platform.Texture2D>> tracked = new();
    private static long bytes, count, frame;

    public RlTexture texture;
    public TextureWrapMode wrap;
    private readonly long size;
    private long lastDrawn;

    public RaylibTextureHandle(RlTexture texture, TextureWrapMode wrap)
    {
        this.texture = texture;
        this.wrap = wrap;
        size = texture.Id == 0 ? 0 : (long)texture.Width * texture.Height * 4;
        Interlocked.Add(ref bytes, size);
        Interlocked.Increment(ref count);
        lastDrawn = frame;
    }

    /// <summary>Bytes of RGBA on the graphics card (a software renderer keeps them in this process).</summary>
    public static long liveBytes => Interlocked.Read(ref bytes);

    public static long liveCount => Interlocked.Read(ref count);

    ~RaylibTextureHandle()
    {
        if (texture.Id == 0) return;
        Interlocked.Add(ref bytes, -size);
        Interlocked.Decrement(ref count);
        orphans.Enqueue(texture.Id);
    }

    /// <summary>Remembers <paramref name="tex"/>, just uploaded with this handle, so its copy can be let go when unused.</summary>
    public void Track(Platform.Texture2D tex) => tracked.Add(new WeakReference<Platform.Texture2D>(tex));

    /// <summary>The texture is drawn in the frame being made.</summary>
    public void Drawn() => lastDrawn = frame;

    /// <summary>Frees GPU copies whose textures are gone; call with the GL context current, once per frame.</summary>
    public static void FreeOrphans()
    {
        frame++;
        while (orphans.TryDequeue(out uint id)) Raylib_cs.Rlgl.UnloadTexture(id);
    }

    /// <summary>
    /// Lets go of the GPU copies of textures not drawn in the last <paramref name="frames"/> drawn
    /// frames (after a scene change: the last scene's pictures). Their textures upload again on
    /// their next draw, from the pixels they keep or make again. Returns the bytes freed.
    /// </summary>
    public static long ReleaseUnused(int frames)
    {
        long freed = 0;
        tracked.RemoveAll(w =>
        {
            if (!w.TryGetTarget(out var tex) || tex.BackendHandle is not RaylibTextureHandle h || h.texture.Id == 0) return true;
            if (frame - h.lastDrawn < frames) return false;
            Raylib_cs.Rlgl.UnloadTexture(h.texture.Id);
            h.texture.Id = 0;
            Interlocked.Add(ref bytes, -h.size);
            Interlocked.Decrement(ref count);
            freed += h.size;
            tex.BackendHandle = null;
            tex.BackendVersion = -1;
            return true;
        });
        return freed;
    }
}
