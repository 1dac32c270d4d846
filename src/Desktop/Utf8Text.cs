using System.Text;

namespace Brambleton.Desktop;

/// <summary>
/// A reusable zero-terminated UTF-8 buffer for raylib's text calls, so drawing a label each frame
/// allocates nothing (the string overloads marshal a fresh copy per call).
/// </summary>
public sealed class Utf8Text
{
    public byte[] buffer = new byte[256];

    /// <summary>Encodes <paramref name="text"/> with a trailing zero; returns its byte length.</summary>
    public int Encode(string text)
    {
        int need = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (need > buffer.Length) buffer = new byte[Math.Max(need, buffer.Length * 2)];
        int n = Encoding.UTF8.GetBytes(text, 0, text.Length, buffer, 0);
        buffer[n] = 0;
        return n;
    }
}
