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

    /// <summary>Rows of a changed rectangle gathered together for the card (grown as needed, kept).</summary>
    private static byte[] region = [];

    /// <summary>
    /// Brings the GPU copy up to <paramref name="tex"/>'s pixels: only the rectangle changed since
    /// the copy was made where the texture knows it, else the whole picture. Call with the GL
    /// context current and the pending triangles drawn.
    /// </summary>
    public unsafe void UpdateTextureRegion(Platform.Texture2D tex)
    {
        var px = tex.Pixels;
        if (tex.ChangedSince(tex.BackendVersion) is not { } r || r.width * r.height * 2 > tex.width * tex.height)
            fixed (byte* p = px) Raylib_cs.Raylib.UpdateTexture(texture, p);
        else if (r.width > 0 && r.height > 0)
        {
            int rowBytes = r.width * 4, stride = tex.width * 4;
            // Whole rows are already together in the picture; a narrower rectangle is gathered first.
            if (r.width == tex.width)
                fixed (byte* p = px) Raylib_cs.Raylib.UpdateTextureRec(texture, new Raylib_cs.Rectangle(0, r.y, r.width, r.height), p + r.y * stride);
            else
            {
                if (region.Length < rowBytes * r.height) region = new byte[rowBytes * r.height];
                for (int row = 0; row < r.height; row++) px.AsSpan((r.y + row) * stride + r.x * 4, rowBytes).CopyTo(region.AsSpan(row * rowBytes));
                fixed (byte* p = region) Raylib_cs.Raylib.UpdateTextureRec(texture, new Raylib_cs.Rectangle(r.x, r.y, r.width, r.height), p);
            }
        }
        tex.BackendVersion = tex.Version;
        tex.ChangesSent();
    }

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
