using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Brambleton.Desktop;

/// <summary>
/// Quiets ALSA's own error printing while the sound device is probed: on a machine with no
/// sound card it writes a dozen lines to stderr before miniaudio gives up, and we already log
/// one line of our own. Does nothing where ALSA is absent.
/// </summary>
public sealed class AlsaErrorMute : IDisposable
{
    private readonly nint library;
    private readonly unsafe delegate* unmanaged[Cdecl]<nint, int> setHandler;

    public unsafe AlsaErrorMute()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out library)) return;
        if (!NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var set))
        {
            NativeLibrary.Free(library);
            library = 0;
            return;
        }
        setHandler = (delegate* unmanaged[Cdecl]<nint, int>)set;
        setHandler((nint)(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>)&Ignore);
    }

    // ALSA's handler is variadic; the fixed arguments arrive as in a plain call and the rest are never read.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int err, nint format) { }

    public unsafe void Dispose()
    {
        if (library == 0) return;
        setHandler(0); // back to ALSA's default printer
        NativeLibrary.Free(library);
    }
}
