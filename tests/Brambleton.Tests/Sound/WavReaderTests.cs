/*
 * Checks the WAV reader against files built in memory. Wav makes a file with chosen header fields
 * and Riff wraps the chunks, writing whatever size each one claims, so a test can make a header
 * lie. The first tests pin down decoding of valid files, then a table of broken files is matched
 * with expected messages, and a last sweep of cut and corrupted files checks that
 * WavFormatException is the only way to fail.
 */
using System.Buffers.Binary;
using System.Text;
using Brambleton.Game.Content.Sound;
using Brambleton.Platform;

namespace Brambleton.Tests.Sound;

public sealed class WavReaderTests
{
    /// <summary>Builds a WAV file chunk by chunk so each test can break exactly one thing.</summary>
    private static byte[] Wav(ushort format = 1, ushort channels = 1, uint rate = 16000, ushort bits = 16,
        ushort? blockAlign = null, byte[]? data = null, uint? dataSize = null, bool fmtFirst = true,
        params (string Id, byte[] Body)[] extra)
    {
        // Two 16-bit little-endian samples: 0x4000 is 16384, or 0.5, and 0xC000 is -16384, or
        // -0.5.
        data ??= [0x00, 0x40, 0x00, 0xC0];
        var fmt = new byte[16];
        BinaryPrimitives.WriteUInt16LittleEndian(fmt, format);
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(2), channels);
        BinaryPrimitives.WriteUInt32LittleEndian(fmt.AsSpan(4), rate);
        BinaryPrimitives.WriteUInt32LittleEndian(fmt.AsSpan(8), rate * channels * bits / 8u);
        // Bytes per frame, 2 for 16-bit mono and 4 for stereo, unless a test passes a wrong value
        // on purpose.
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(12), blockAlign ?? (ushort)(channels * bits / 8));
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(14), bits);

        // The size is kept apart from the body so that dataSize can claim more bytes than there
        // are.
        var chunks = new List<(string, byte[], uint)>();
        // Extra chunks go in front of the format chunk, so the reader must get past them before it
        // knows anything.
        foreach (var (id, body) in extra) chunks.Add((id, body, (uint)body.Length));
        if (fmtFirst) chunks.Add(("fmt ", fmt, 16));
        chunks.Add(("data", data, dataSize ?? (uint)data.Length));
        if (!fmtFirst) chunks.Add(("fmt ", fmt, 16));
        return Riff(chunks);
    }

    private static byte[] Riff(IEnumerable<(string Id, byte[] Body, uint Size)> chunks)
    {
        var body = new MemoryStream();
        body.Write("WAVE"u8);
        var len = new byte[4];
        foreach (var (id, bytes, size) in chunks)
        {
            body.Write(Encoding.ASCII.GetBytes(id));
            BinaryPrimitives.WriteUInt32LittleEndian(len, size);
            body.Write(len);
            body.Write(bytes);
            // Chunks start on even offsets. The padding byte is not counted in the size written
            // above.
            if (bytes.Length % 2 == 1) body.WriteByte(0);
        }
        var file = new MemoryStream();
        file.Write("RIFF"u8);
        Span<byte> total = stackalloc byte[4];
        // The RIFF size counts "WAVE" and the chunks, but not the eight bytes of "RIFF" and the
        // size itself.
        BinaryPrimitives.WriteUInt32LittleEndian(total, (uint)body.Length);
        file.Write(total);
        // CopyTo starts at the current position, which is at the end after writing; without the
        // rewind nothing would be copied.
        body.Position = 0;
        body.CopyTo(file);
        return file.ToArray();
    }

    [Fact]
    public void Sixteen_bit_mono_decodes_to_signed_floats_with_an_exact_length()
    {
        // The last two samples are the extremes: 0x7FFF is 32767 and 0x8000 is -32768. Dividing by
        // 32768 makes the lowest exactly -1 and leaves the highest just under 1.
        var clip = WavReader.Read("t", Wav(data: [0x00, 0x40, 0x00, 0xC0, 0xFF, 0x7F, 0x00, 0x80]));
        Assert.Equal([0.5f, -0.5f, 32767f / 32768f, -1f], clip.ToFloats());
        Assert.Equal(1, clip.channels);
        Assert.Equal(16000, clip.frequency);
        Assert.Equal(4f / 16000f, clip.length);
    }

    [Fact]
    public void Eight_bit_is_unsigned_around_128()
    {
        // Each byte becomes (b - 128) / 128, so 0xC0, which is 192, gives 0.5.
        var clip = WavReader.Read("t", Wav(bits: 8, data: [0x80, 0xFF, 0x00, 0xC0]));
        Assert.Equal([0f, 127f / 128f, -1f, 0.5f], clip.ToFloats());
    }

    [Fact]
    public void Stereo_keeps_its_frames_interleaved_and_its_length_counts_frames()
    {
        // Eight bytes at four per frame are two frames, so the length is 2 / 8000 s although there
        // are four samples.
        var clip = WavReader.Read("t", Wav(channels: 2, rate: 8000, data: [0x00, 0x40, 0x00, 0xC0, 0x00, 0x20, 0x00, 0xE0]));
        Assert.Equal(2, clip.channels);
        Assert.Equal([0.5f, -0.5f, 0.25f, -0.25f], clip.ToFloats());
        Assert.Equal(2f / 8000f, clip.length);
    }

    [Fact]
    public void Unknown_and_odd_sized_chunks_are_skipped_with_their_padding()
    {
        // The LIST body has three bytes and one of padding. A reader that forgot the padding would
        // look for the next chunk one byte too early.
        var clip = WavReader.Read("t", Wav(extra: [("LIST", [1, 2, 3]), ("junk", [9, 9, 9, 9])]));
        Assert.Equal([0.5f, -0.5f], clip.ToFloats());
    }

    [Fact]
    public void Extensible_headers_with_a_pcm_sub_format_are_read()
    {
        // An extensible header is the usual 16 bytes, a 2-byte extension size and 22 bytes of
        // extension. The tag 0xFFFE sends the reader to the sub-format at offset 24, whose first
        // two bytes hold the real format, 1 for PCM.
        var fmt = new byte[40];
        BinaryPrimitives.WriteUInt16LittleEndian(fmt, 0xFFFE);
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(2), 1);
        BinaryPrimitives.WriteUInt32LittleEndian(fmt.AsSpan(4), 22050);
        BinaryPrimitives.WriteUInt32LittleEndian(fmt.AsSpan(8), 44100);
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(12), 2);
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(14), 16);
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(16), 22);
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(24), 1);
        var clip = WavReader.Read("t", Riff([("fmt ", fmt, 40), ("data", [0x00, 0x40], 2)]));
        Assert.Equal([0.5f], clip.ToFloats());
        Assert.Equal(22050, clip.frequency);
    }

    [Fact]
    public void What_the_writer_writes_the_reader_reads_back()
    {
        var clip = new AudioClip("x", [0f, 0.25f, -0.25f, 0.999f, -1f, 0.5f], 2, 44100);
        // Goes through the stream overload, where the other tests pass a byte array.
        var back = WavReader.Read("x", new MemoryStream(WavWriter.ToBytes(clip)));
        Assert.Equal(clip.channels, back.channels);
        Assert.Equal(clip.frequency, back.frequency);
        Assert.Equal(clip.length, back.length);
        // 16-bit in, 16-bit out: nothing is lost.
        Assert.Equal(clip.pcm, back.pcm);
    }

    /// <summary>
    /// Each row is a label, the file and a piece of the expected message. The data is sized so that
    /// just the named fault is present: three bytes are one whole 24-bit frame, but one and a half
    /// 16-bit frames. The chunk past the end is cut at byte 25, after 12 bytes of file header, 8 of
    /// chunk header and 5 of the 10 promised.
    /// </summary>
    public static TheoryData<string, byte[], string> Malformed() => new()
    {
        { "empty", [], "too short" },
        { "header only", "RIFF"u8.ToArray(), "too short" },
        { "not riff", [.. "RIFX"u8, .. Wav()[4..]], "RIFF" },
        { "not wave", [.. Wav()[..8], .. "AVI "u8, .. Wav()[12..]], "WAVE" },
        { "no chunks", [.. Wav()[..12]], "no 'fmt '" },
        { "data before fmt", Wav(fmtFirst: false), "before" },
        { "float samples", Wav(format: 3, bits: 32), "not integer PCM" },
        { "24-bit", Wav(bits: 24, data: [0, 0, 0]), "24-bit" },
        { "three channels", Wav(channels: 3, data: [0, 0, 0, 0, 0, 0]), "3 channels" },
        { "zero channels", Wav(channels: 0), "0 channels" },
        { "zero rate", Wav(rate: 0), "sample rate" },
        { "bad block align", Wav(blockAlign: 4), "block align" },
        { "data longer than file", Wav(dataSize: 4000), "truncated" },
        { "half a frame", Wav(data: [0, 0, 0]), "whole number" },
        { "empty data", Wav(data: []), "empty" },
        { "chunk past the end", [.. Wav(extra: [("LIST", new byte[10])])[..25]], "truncated" },
        { "fmt too short", Riff([("fmt ", new byte[8], 8), ("data", [0, 0], 2)]), "'fmt '" },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void Malformed_files_are_refused_with_a_message_naming_the_file_and_the_fault(string why, byte[] file, string expected)
    {
        var e = Assert.Throws<WavFormatException>(() => WavReader.Read("bad.wav", file));
        Assert.StartsWith("bad.wav: ", e.Message);
        Assert.Contains(expected, e.Message);
        // The label only tells the cases apart in the test results.
        Assert.False(string.IsNullOrEmpty(why));
    }

    [Fact]
    public void Every_truncation_and_random_corruption_is_read_or_refused_never_a_crash()
    {
        // The file is 120 bytes long with an odd-sized chunk in front, so the cuts fall inside
        // each header, the padding and the samples.
        byte[] good = Wav(extra: [("LIST", [1, 2, 3])], data: [.. Enumerable.Range(0, 64).Select(i => (byte)i)]);
        for (int cut = 0; cut < good.Length; cut++)
            ReadOrRefuse(good[..cut]);

        // The fixed seed repeats the same corruptions on each run, so a failure can be reproduced.
        var random = new Random(1234);
        for (int round = 0; round < 3000; round++)
        {
            byte[] bad = (byte[])good.Clone();
            // Overwrites one to three bytes. Some rounds hit only sample data and leave a valid
            // file, which is why reading it is also accepted.
            for (int k = random.Next(1, 4); k > 0; k--) bad[random.Next(bad.Length)] = (byte)random.Next(256);
            ReadOrRefuse(bad);
        }

        // A file that is read must give at least one sample, all within -1 to 1. Only
        // WavFormatException is caught, so another exception, such as an index out of range, fails
        // the test.
        static void ReadOrRefuse(byte[] bytes)
        {
            try
            {
                var clip = WavReader.Read("f", bytes);
                Assert.True(clip.pcm.Length > 0);
                Assert.All(clip.ToFloats(), s => Assert.InRange(s, -1f, 1f));
            }
            catch (WavFormatException)
            {
            }
        }
    }
}
