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

    public RlTexture texture;
    public TextureWrapMode wrap;

    public RaylibTextureHandle(RlTexture texture, TextureWrapMode wrap)
    {
        this.texture = texture;
        this.wrap = wrap;
    }

    ~RaylibTextureHandle()
    {
        if (texture.Id != 0) orphans.Enqueue(texture.Id);
    }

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

    /// <summary>Frees GPU copies whose textures are gone; call with the GL context current.</summary>
    public static void FreeOrphans()
    {
        while (orphans.TryDequeue(out uint id)) Raylib_cs.Rlgl.UnloadTexture(id);
    }
}
