using System.Runtime.InteropServices;

namespace Brambleton.Desktop;

/// <summary>
/// The OpenGL driver's own name for the renderer and its version, read once the window's context
/// is current: a report of slow drawing first wants to know whether it ran on a software renderer.
/// </summary>
public static class RendererInfo
{
    private const uint GlRenderer = 0x1F01, GlVersion = 0x1F02;

    /// <summary>"RENDERER (VERSION)", or null where the GL library or its answer is missing.</summary>
    public static unsafe string? Describe()
    {
        string library = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        if (!NativeLibrary.TryLoad(library, out var gl)) return null;
        try
        {
            if (!NativeLibrary.TryGetExport(gl, "glGetString", out var get)) return null;
            var getString = (delegate* unmanaged<uint, byte*>)get;
            string? renderer = Marshal.PtrToStringUTF8((nint)getString(GlRenderer));
            string? version = Marshal.PtrToStringUTF8((nint)getString(GlVersion));
            return string.IsNullOrEmpty(renderer) ? null : string.IsNullOrEmpty(version) ? renderer : $"{renderer} ({version})";
        }
        finally
        {
            NativeLibrary.Free(gl);
        }
    }
}
