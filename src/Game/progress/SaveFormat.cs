using System.Formats.Nrbf;

namespace Brambleton.Game.Progress;

/// <summary>
/// The byte layout of the three save files: each a sequence of complete [MS-NRBF] streams, one
/// object per stream. Writing is our own <see cref="NrbfClassWriter"/>; reading goes through
/// System.Formats.Nrbf, which only decodes records and never creates a type named in the file.
/// </summary>
public static class SaveFormat
{
    /// <summary>
    /// The library named in the files we write: this assembly's full name, as the standard
    /// serializer would write it for these classes. Files naming any other library still load.
    /// </summary>
    public static readonly string LibraryName = typeof(objetoguardado).Assembly.FullName!;

    /// <summary>Save files are a few hundred bytes; anything far larger is not one of ours.</summary>
    public const int MaxFileBytes = 1 << 20;

    /// <summary>The bytes of "/datos.dat": the three objects as three streams, in file order.</summary>
    public static byte[] EncodeProgress(objetoguardado objt, nombresguardado names, skinlist skins)
    {
        using var ms = new MemoryStream(512);
        new NrbfClassWriter(nameof(objetoguardado), LibraryName)
            .Int32(nameof(objt.player1), objt.player1)
            .Int32(nameof(objt.player1Esp), objt.player1Esp)
            .Int32(nameof(objt.player2), objt.player2)
            .Int32(nameof(objt.player2Esp), objt.player2Esp)
            .Int32(nameof(objt.player3), objt.player3)
            .Int32(nameof(objt.player3Esp), objt.player3Esp)
            .Int32(nameof(objt.player4), objt.player4)
            .Int32(nameof(objt.player4Esp), objt.player4Esp)
            .Int32(nameof(objt.medals), objt.medals)
            .Int32(nameof(objt.currentlevel), objt.currentlevel)
            .Int32(nameof(objt.color), objt.color)
            .Int32(nameof(objt.idioma), objt.idioma)
            .Boolean(nameof(objt.recompensa), objt.recompensa)
            .Int32(nameof(objt.skin1), objt.skin1)
            .Int32(nameof(objt.skin2), objt.skin2)
            .Int32(nameof(objt.skin3), objt.skin3)
            .Int32(nameof(objt.skin4), objt.skin4)
            .Boolean(nameof(objt.vocesactivas), objt.vocesactivas)
            .Boolean(nameof(objt.musicaactiva), objt.musicaactiva)
            .WriteTo(ms);
        new NrbfClassWriter(nameof(nombresguardado), LibraryName)
            .String(nameof(names.name1), names.name1)
            .String(nameof(names.name2), names.name2)
            .String(nameof(names.name3), names.name3)
            .String(nameof(names.name4), names.name4)
            .WriteTo(ms);
        new NrbfClassWriter(nameof(skinlist), LibraryName)
            .Int32Array(nameof(skins.skinarray), skins.skinarray)
            .WriteTo(ms);
        return ms.ToArray();
    }

    /// <summary>The bytes of "/datosPPV.dat": one stream holding the policy flag.</summary>
    public static byte[] EncodePolicy(objetoguardadoPPV objtPPV)
    {
        using var ms = new MemoryStream(128);
        new NrbfClassWriter(nameof(objetoguardadoPPV), LibraryName)
            .Int32(nameof(objtPPV.ppv), objtPPV.ppv)
            .WriteTo(ms);
        return ms.ToArray();
    }

    /// <summary>The bytes of "/recomp.dat": one stream holding the reward flag.</summary>
    public static byte[] EncodeReward(Datosaguardar datos)
    {
        using var ms = new MemoryStream(128);
        new NrbfClassWriter(nameof(Datosaguardar), LibraryName)
            .Boolean(nameof(datos.newrecompensa), datos.newrecompensa)
            .WriteTo(ms);
        return ms.ToArray();
    }

    /// <summary>Reads the three streams of "/datos.dat" in order; the skin array as stored.</summary>
    /// <exception cref="SaveFormatException">The bytes are not such a file; the message says why.</exception>
    public static ProgressSave DecodeProgress(byte[] bytes)
    {
        using var ms = new MemoryStream(bytes, writable: false);
        var o = ReadClass(ms, nameof(objetoguardado), 1);
        var objt = new objetoguardado(
            Int(o, "player1"), Int(o, "player2"), Int(o, "player3"), Int(o, "player4"),
            Int(o, "player1Esp"), Int(o, "player2Esp"), Int(o, "player3Esp"), Int(o, "player4Esp"),
            Int(o, "medals"), Int(o, "currentlevel"), Int(o, "color"), Int(o, "idioma"),
            Bool(o, "recompensa"),
            Int(o, "skin1"), Int(o, "skin2"), Int(o, "skin3"), Int(o, "skin4"),
            Bool(o, "vocesactivas"), Bool(o, "musicaactiva"));

        var n = ReadClass(ms, nameof(nombresguardado), 2);
        var names = new nombresguardado(Str(n, "name1"), Str(n, "name2"), Str(n, "name3"), Str(n, "name4"));

        var s = ReadClass(ms, nameof(skinlist), 3);
        var skins = new skinlist(IntArray(s, "skinarray"));
        return new ProgressSave(objt, names, skins);
    }

    /// <summary>Reads the one stream of "/datosPPV.dat".</summary>
    /// <exception cref="SaveFormatException">The bytes are not such a file; the message says why.</exception>
    public static objetoguardadoPPV DecodePolicy(byte[] bytes)
    {
        using var ms = new MemoryStream(bytes, writable: false);
        var r = ReadClass(ms, nameof(objetoguardadoPPV), 1);
        return new objetoguardadoPPV(Int(r, "ppv"));
    }

    /// <summary>Reads the one stream of "/recomp.dat".</summary>
    /// <exception cref="SaveFormatException">The bytes are not such a file; the message says why.</exception>
    public static Datosaguardar DecodeReward(byte[] bytes)
    {
        using var ms = new MemoryStream(bytes, writable: false);
        var r = ReadClass(ms, nameof(Datosaguardar), 1);
        return new Datosaguardar(Bool(r, "newrecompensa"));
    }

    private static ClassRecord ReadClass(MemoryStream ms, string className, int streamNumber)
    {
        if (ms.Position >= ms.Length)
        {
            throw new SaveFormatException($"stream {streamNumber} ({className}) is missing: the file ends at byte {ms.Position}");
        }
        SerializationRecord record;
        try
        {
            // The decoder reads exactly one stream and stops after its end record, which
            // leaves the memory stream at the start of the next one.
            record = NrbfDecoder.Decode(ms, new PayloadOptions(), leaveOpen: true);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw new SaveFormatException($"stream {streamNumber} ({className}) is damaged near byte {ms.Position}: {e.Message}", e);
        }
        if (record is not ClassRecord cls)
        {
            throw new SaveFormatException($"stream {streamNumber} holds a {record.RecordType} record, not the class {className}");
        }
        // Only the class name counts: a save written by another build names another library.
        string found = cls.TypeName.FullName;
        if (found != className)
        {
            throw new SaveFormatException($"stream {streamNumber} holds the class {found}, not {className}");
        }
        return cls;
    }

    private static int Int(ClassRecord r, string member) => Get(r, member, "Int32", () => r.GetInt32(member));

    private static bool Bool(ClassRecord r, string member) => Get(r, member, "Boolean", () => r.GetBoolean(member));

    private static string? Str(ClassRecord r, string member) => Get(r, member, "String", () => r.GetString(member));

    private static int[]? IntArray(ClassRecord r, string member)
    {
        var array = Get(r, member, "Int32 array", () => r.GetArrayRecord(member));
        if (array is null)
        {
            return null;
        }
        if (array is not SZArrayRecord<int> ints)
        {
            throw new SaveFormatException($"member {member} of {r.TypeName.FullName} is not a one-dimensional Int32 array");
        }
        // The decoder has already read every element from the file, so this allocation is
        // bounded by the file's size.
        return ints.GetArray();
    }

    private static T Get<T>(ClassRecord r, string member, string typeName, Func<T> read)
    {
        if (!r.HasMember(member))
        {
            throw new SaveFormatException($"class {r.TypeName.FullName} has no member {member}");
        }
        try
        {
            return read();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw new SaveFormatException($"member {member} of {r.TypeName.FullName} is not of type {typeName}", e);
        }
    }
}
