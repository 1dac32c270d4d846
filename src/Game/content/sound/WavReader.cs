/*
 * Turns WAV bytes into an AudioClip of 16-bit samples. The stream overload gathers the bytes that
 * remain and hands them to the span overload, which checks the 12-byte header and then walks the
 * chunks in file order. A 'fmt ' chunk sets the channel count, rate and sample width that a 'data'
 * chunk is checked and decoded with, so it has to come first. The first 'data' chunk ends the
 * walk; chunks with other ids are stepped over.
 */
using System.Buffers.Binary;
using Brambleton.Platform;

namespace Brambleton.Game.Content.Sound;

/// <summary>
/// Reads RIFF/WAVE files holding 8- or 16-bit integer PCM, mono or stereo. Anything else, and
/// any file whose sizes do not add up, is refused with a <see cref="WavFormatException"/>; the
/// reader never indexes past the bytes it was given.
/// </summary>
public static class WavReader
{
    private const ushort FormatPcm = 1;
    private const ushort FormatExtensible = 0xFFFE;
    private const long MaxFileBytes = 256L * 1024 * 1024;

    public static AudioClip Read(string name, Stream stream)
    {
        ArgumentNullException.ThrowIfNull(stream);
        if (stream.CanSeek)
        {
            // Counted from the current position, so a stream that was already partly read gives
            // just its rest.
            long left = stream.Length - stream.Position;
            if (left > MaxFileBytes) throw Fail(name, $"{left} bytes is larger than any sound we ship");
            var bytes = new byte[left];
            stream.ReadExactly(bytes);
            return Read(name, bytes);
        }
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        // GetBuffer returns the whole backing array, which can be longer than what was written, so
        // the span is cut to Length.
        return Read(name, copy.GetBuffer().AsSpan(0, (int)copy.Length));
    }

    public static AudioClip Read(string name, ReadOnlySpan<byte> data)
    {
        if (data.Length < 12) throw Fail(name, $"only {data.Length} bytes; too short for a RIFF header");
        if (!data[..4].SequenceEqual("RIFF"u8)) throw Fail(name, "does not start with 'RIFF'");
        if (!data.Slice(8, 4).SequenceEqual("WAVE"u8)) throw Fail(name, "RIFF type is not 'WAVE'");

        // Some writers leave the RIFF size wrong; trust the chunks, bounded by the real data.
        int pos = 12;
        bool haveFormat = false;
        int channels = 0, rate = 0, bits = 0, blockAlign = 0;
        // A chunk header takes 8 bytes; a shorter tail ends the walk.
        while (pos + 8 <= data.Length)
        {
            ReadOnlySpan<byte> id = data.Slice(pos, 4);
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(data.Slice(pos + 4, 4));
            int body = pos + 8;
            // As a long it is compared with the unsigned size in 64 bits, so a size of 0xFFFFFFFF
            // is refused before the casts to int could turn it negative.
            long available = data.Length - body;

            if (id.SequenceEqual("fmt "u8))
            {
                if (size < 16 || size > available) throw Fail(name, $"'fmt ' chunk of {size} bytes does not fit (need 16, {available} left)");
                var fmt = data.Slice(body, (int)size);
                ushort format = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
                uint sampleRate = BinaryPrimitives.ReadUInt32LittleEndian(fmt[4..]);
                blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(fmt[12..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
                if (format == FormatExtensible)
                {
                    // The sub-format GUID starts with the plain format code.
                    if (size < 40) throw Fail(name, "extensible 'fmt ' chunk is shorter than 40 bytes");
                    format = BinaryPrimitives.ReadUInt16LittleEndian(fmt[24..]);
                }
                if (format != FormatPcm) throw Fail(name, $"format {format} is not integer PCM");
                if (channels is not (1 or 2)) throw Fail(name, $"{channels} channels; only mono and stereo are supported");
                if (bits is not (8 or 16)) throw Fail(name, $"{bits}-bit samples; only 8 and 16 are supported");
                if (sampleRate is 0 or > 384000) throw Fail(name, $"sample rate {sampleRate} Hz is out of range");
                // Stereo 16-bit must give 2 × 16 / 8 = 4. Passing this also leaves blockAlign at
                // 1, 2 or 4, so the remainder taken for the 'data' chunk cannot divide by zero.
                if (blockAlign != channels * bits / 8) throw Fail(name, $"block align {blockAlign} does not match {channels} × {bits}-bit");
                rate = (int)sampleRate;
                haveFormat = true;
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (!haveFormat) throw Fail(name, "'data' chunk comes before the 'fmt ' chunk");
                if (size > available) throw Fail(name, $"'data' chunk claims {size} bytes but only {available} remain (truncated file?)");
                if (size % (uint)blockAlign != 0) throw Fail(name, $"'data' chunk of {size} bytes is not a whole number of {blockAlign}-byte frames");
                if (size == 0) throw Fail(name, "'data' chunk is empty");
                return new AudioClip(name, Decode(data.Slice(body, (int)size), bits), channels, rate);
            }

            // Chunks are padded to an even length.
            long next = body + (long)size + (size & 1);
            if (next > data.Length) throw Fail(name, $"chunk '{Printable(id)}' claims {size} bytes but only {available} remain (truncated file?)");
            // The sum was made in 64 bits and checked against data.Length, so it fits an int here.
            pos = (int)next;
        }
        throw Fail(name, haveFormat ? "no 'data' chunk" : "no 'fmt ' chunk");
    }

    /// <summary>
    /// Gives one short per sample and leaves stereo samples interleaved as they are in the file.
    /// </summary>
    private static short[] Decode(ReadOnlySpan<byte> pcm, int bits)
    {
        if (bits == 8)
        {
            // 8-bit WAV is unsigned with 128 as silence.
            var samples = new short[pcm.Length];
            // Centres on zero and scales to 16 bits: 0 becomes -32768, 128 becomes 0 and 255
            // becomes 32512.
            for (int i = 0; i < samples.Length; i++) samples[i] = (short)((pcm[i] - 128) << 8);
            return samples;
        }
        // The whole-frame check in Read makes the length even for 16-bit data, so halving it drops
        // no byte.
        var result = new short[pcm.Length / 2];
        for (int i = 0; i < result.Length; i++)
            result[i] = BinaryPrimitives.ReadInt16LittleEndian(pcm.Slice(i * 2, 2));
        return result;
    }

    /// <summary>
    /// Makes a chunk id fit for an error message: bytes outside printable ASCII become '?'.
    /// </summary>
    private static string Printable(ReadOnlySpan<byte> id)
    {
        Span<char> chars = stackalloc char[id.Length];
        for (int i = 0; i < id.Length; i++) chars[i] = id[i] is >= 32 and < 127 ? (char)id[i] : '?';
        return new string(chars);
    }

    /// <summary>
    /// Builds the exception without throwing it; callers write the throw, which lets the compiler
    /// see that the path ends there.
    /// </summary>
    private static WavFormatException Fail(string name, string why) => new($"{name}: not a readable WAV file: {why}");
}
