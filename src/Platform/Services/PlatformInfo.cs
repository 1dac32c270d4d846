/*
 * Tells the running system apart at run time, so callers can choose folders and link commands.
 */
using System.Runtime.InteropServices;

namespace Brambleton.Platform;

public enum PlatformId { Linux, Windows, MacOS, Android, IPhone, Headless }

public static class PlatformInfo
{
    /// <summary>
    /// Any system that is neither Windows nor macOS reports Linux.
    /// </summary>
    public static PlatformId Current =>
        RuntimeInformation.IsOSPlatform(OSPlatform.Windows) ? PlatformId.Windows
        : RuntimeInformation.IsOSPlatform(OSPlatform.OSX) ? PlatformId.MacOS
        : PlatformId.Linux;
}
