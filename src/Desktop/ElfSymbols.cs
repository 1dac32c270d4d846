/*
 * Finds where named functions sit in an ELF image by walking its section headers to each full
 * symbol table and matching entry names through the linked string table. The whole file is read
 * into one array, and every later step works on offsets into it through the little-endian readers
 * at the end. Nothing is kept between calls, so each lookup reads the file again. Failure is
 * silent: a name that could not be found is simply absent from the result.
 */
using System.Buffers.Binary;
using System.Text;

namespace Brambleton.Desktop;

/// <summary>
/// Reads function addresses from a 64-bit little-endian ELF file's full symbol table, which also
/// lists the functions a shared library does not export.
/// </summary>
public static class ElfSymbols
{
    /// <summary>
    /// The two 2s are unrelated: one is a section header's type, the other a symbol's type.
    /// </summary>
    private const int SymtabType = 2, FunctionType = 2, SymbolSize = 24, SectionHeaderSize = 64;

    /// <returns>The value (offset from the load address) of each named function found; none for a file that is not such an ELF.</returns>
    public static Dictionary<string, ulong> Functions(string path, params string[] names)
    {
        var found = new Dictionary<string, ulong>();
        byte[] f;
        try
        {
            f = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return found;
        }
        // Byte 4 is the class (2 for 64-bit) and byte 5 the byte order (1 for little-endian); 64
        // bytes is the full header, so the fixed offsets read below exist.
        if (f.Length < 64 || f[0] != 0x7F || f[1] != 'E' || f[2] != 'L' || f[3] != 'F' || f[4] != 2 || f[5] != 1) return found;

        var wanted = names.ToHashSet();
        ulong shoff = U64(f, 0x28);
        int shentsize = U16(f, 0x3A), shnum = U16(f, 0x3C);
        if (shentsize != SectionHeaderSize || shoff + (ulong)shnum * SectionHeaderSize > (ulong)f.Length) return found;

        for (int s = 0; s < shnum; s++)
        {
            int sh = (int)shoff + s * SectionHeaderSize;
            if (U32(f, sh + 4) != SymtabType) continue;
            ulong symOff = U64(f, sh + 0x18), symSize = U64(f, sh + 0x20);
            int link = (int)U32(f, sh + 0x28);
            // The link field is the section index of this table's string table. A bad table ends
            // the search but keeps what earlier tables gave.
            if (link >= shnum || symOff + symSize > (ulong)f.Length) return found;
            int strSh = (int)shoff + link * SectionHeaderSize;
            ulong strOff = U64(f, strSh + 0x18), strSize = U64(f, strSh + 0x20);
            if (strOff + strSize > (ulong)f.Length) return found;
            var strings = f.AsSpan((int)strOff, (int)strSize);

            for (ulong e = symOff; e + SymbolSize <= symOff + symSize; e += SymbolSize)
            {
                int at = (int)e;
                uint nameAt = U32(f, at);
                // The type is the low four bits of the info byte, so 0x12 (global function) gives
                // 2. Section index 0 marks a symbol defined elsewhere, which has no address here.
                if ((f[at + 4] & 0xF) != FunctionType || U16(f, at + 6) == 0 || nameAt >= strSize) continue;
                var rest = strings[(int)nameAt..];
                int end = rest.IndexOf((byte)0);
                if (end < 0) continue;
                string name = Encoding.UTF8.GetString(rest[..end]);
                if (wanted.Contains(name)) found[name] = U64(f, at + 8);
            }
        }
        return found;
    }

    private static ushort U16(byte[] f, int at) => BinaryPrimitives.ReadUInt16LittleEndian(f.AsSpan(at));
    private static uint U32(byte[] f, int at) => BinaryPrimitives.ReadUInt32LittleEndian(f.AsSpan(at));
    private static ulong U64(byte[] f, int at) => BinaryPrimitives.ReadUInt64LittleEndian(f.AsSpan(at));
}
