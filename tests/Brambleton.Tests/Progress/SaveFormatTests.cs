/*
 * Checks SaveFormat from both sides: what it writes and what it accepts. Encoded bytes are
 * compared with those ReferenceWriter produces for the same objects, and also read back with
 * NrbfDecoder, which does not depend on the game's own reader. Decoding is then tried on files
 * with other library names, on a round trip and on files with wrong contents, which must end in
 * SaveFormatException. A progress file is three serialized objects back to back, in the order
 * objt, names, skins, and most tests here rest on that layout.
 */
using System.Formats.Nrbf;
using Brambleton.Game.Progress;

namespace Brambleton.Tests.Progress;

public class SaveFormatTests
{
    /// <summary>
    /// Accented letters take two bytes in UTF-8, so these sets tell a length counted in bytes from
    /// one counted in characters; the empty names cover a length of zero.
    /// </summary>
    public static TheoryData<string, string, string, string> NameSets => new()
    {
        { "John", "Donald", "Charles", "Steve" },
        { "Iñaki", "José", "Ángela", "Müller" },
        { "", "Begoña", "", "ñ" },
        { "Maximilian", "Guadalupeñ", "ABCDEFGHIJ", "Ñandúññññá" }, // ten characters, up to 20 bytes
    };

    [Theory]
    [MemberData(nameof(NameSets))]
    public void Progress_file_is_byte_for_byte_what_the_standard_serializer_writes(string n1, string n2, string n3, string n4)
    {
        var save = SaveFixtures.Sample(n1, n2, n3, n4);

        byte[] ours = SaveFixtures.Encode(save);
        byte[] reference = ReferenceWriter.Serialize(SaveFormat.LibraryName, save.objt, save.names, save.skins);

        Assert.Equal(reference, ours);
    }

    // Each letter is one string object, '-' a missing name: the very same object twice is a
    // reference, and the serializer's object numbering leaves gaps after some references.
    [Theory]
    [InlineData("abac")]
    [InlineData("aabc")]
    [InlineData("abca")]
    [InlineData("abab")]
    [InlineData("a-ba")]
    [InlineData("-a-a")]
    [InlineData("aaaa")]
    public void Shared_and_missing_names_match_the_standard_serializer(string pattern)
    {
        // The format tracks object identity, not equal text. The first use of a letter creates a
        // new string, later uses return that same instance: "abac" gives "aaa", "bbb", the first
        // "aaa" again, then "ccc". Literals would not do as well, since equal ones are interned
        // into one object.
        var objects = new Dictionary<char, string>();
        string? Pick(char c) => c == '-' ? null : objects.TryGetValue(c, out var s) ? s : objects[c] = new string(c, 3);
        var names = new nombresguardado(Pick(pattern[0]), Pick(pattern[1]), Pick(pattern[2]), Pick(pattern[3]));
        var objt = SaveFixtures.Sample().objt;
        // These 200 elements make the array far longer than the 16 of the sample, and they come
        // after the names whose numbering is under test.
        var skins = new skinlist(Enumerable.Range(0, 200).ToArray());

        byte[] ours = SaveFormat.EncodeProgress(objt, names, skins);
        byte[] reference = ReferenceWriter.Serialize(SaveFormat.LibraryName, objt, names, skins);

        Assert.Equal(reference, ours);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(int.MinValue, true)]
    public void Flag_files_match_the_standard_serializer(int ppv, bool reward)
    {
        Assert.Equal(
            ReferenceWriter.Serialize(SaveFormat.LibraryName, new objetoguardadoPPV(ppv)),
            SaveFormat.EncodePolicy(new objetoguardadoPPV(ppv)));
        Assert.Equal(
            ReferenceWriter.Serialize(SaveFormat.LibraryName, new Datosaguardar(reward)),
            SaveFormat.EncodeReward(new Datosaguardar(reward)));
    }

    [Fact]
    public void Progress_file_holds_three_streams_with_the_members_in_file_order()
    {
        // Each call must start where the one before stopped, so the stream stays open and the
        // three decodes have to run in file order.
        using var ms = new MemoryStream(SaveFixtures.Encode(SaveFixtures.Sample()));

        var objt = (ClassRecord)NrbfDecoder.Decode(ms, leaveOpen: true);
        var names = (ClassRecord)NrbfDecoder.Decode(ms, leaveOpen: true);
        var skins = (ClassRecord)NrbfDecoder.Decode(ms, leaveOpen: true);

        // Reaching the exact end proves that nothing trails the third object.
        Assert.Equal(ms.Length, ms.Position);
        Assert.Equal("objetoguardado", objt.TypeName.FullName);
        Assert.Equal(SaveFormat.LibraryName, objt.TypeName.AssemblyName!.FullName);
        // Ranks and specialities first, switches last: not the field order of the record.
        Assert.Equal(
            ["player1", "player1Esp", "player2", "player2Esp", "player3", "player3Esp", "player4", "player4Esp",
             "medals", "currentlevel", "color", "idioma", "recompensa", "skin1", "skin2", "skin3", "skin4",
             "vocesactivas", "musicaactiva"],
            objt.MemberNames);
        // Rank 4 and speciality 1 are the sample's values for the fourth pig, so a writer that put
        // values under the wrong member names would fail here even with the names in order.
        Assert.Equal(4, objt.GetInt32("player4"));
        Assert.Equal(1, objt.GetInt32("player4Esp"));
        Assert.Equal("nombresguardado", names.TypeName.FullName);
        Assert.Equal(["name1", "name2", "name3", "name4"], names.MemberNames);
        Assert.Equal("skinlist", skins.TypeName.FullName);
        Assert.Equal(["skinarray"], skins.MemberNames);
        Assert.IsAssignableFrom<SZArrayRecord<int>>(skins.GetArrayRecord("skinarray"));
    }

    [Theory]
    [InlineData("Assembly-CSharp, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null")]
    [InlineData("SomeOtherBuild")]
    public void Files_written_under_another_library_name_load(string libraryName)
    {
        // The library name is stored inside each file. Here it differs from what the encoder
        // writes or is not even a full assembly name, and the values must still arrive.
        var save = SaveFixtures.Sample();

        var progress = SaveFormat.DecodeProgress(ReferenceWriter.Serialize(libraryName, save.objt, save.names, save.skins));
        var policy = SaveFormat.DecodePolicy(ReferenceWriter.Serialize(libraryName, new objetoguardadoPPV(1)));
        var reward = SaveFormat.DecodeReward(ReferenceWriter.Serialize(libraryName, new Datosaguardar(true)));

        SaveFixtures.AssertSame(save, progress);
        Assert.Equal(1, policy.ppv);
        Assert.True(reward.newrecompensa);
    }

    [Fact]
    public void Round_trip_keeps_every_value_and_a_short_skin_array_as_stored()
    {
        // Three elements instead of the usual 16: the decoder has to return the array at its
        // stored length, without padding it.
        var save = SaveFixtures.Sample() with { skins = new skinlist([1, 1, 0]) };

        var back = SaveFormat.DecodeProgress(SaveFixtures.Encode(save));

        SaveFixtures.AssertSame(save, back);
    }

    /// <summary>
    /// Each row is a label for the test report and a file with one defect. Apart from the empty
    /// file, the rows are well-formed serializer output, so a reader that only checks whether the
    /// bytes can be parsed would let them through; order, class, member names and member types have
    /// to be checked too.
    /// </summary>
    public static TheoryData<string, byte[]> WrongContents()
    {
        var s = SaveFixtures.Sample();
        var lib = SaveFormat.LibraryName;
        return new()
        {
            { "streams out of order", ReferenceWriter.Serialize(lib, s.names, s.objt, s.skins) },
            { "third stream missing", ReferenceWriter.Serialize(lib, s.objt, s.names) },
            { "another class", ReferenceWriter.Serialize(lib, new Datosaguardar(true), s.names, s.skins) },
            { "member of another type", ReferenceWriter.Serialize(lib, new WrongShapes.Typed.objetoguardado(), s.names, s.skins) },
            { "member missing", ReferenceWriter.Serialize(lib, new WrongShapes.Short.objetoguardado(), s.names, s.skins) },
            { "a bare string, not a class", ReferenceWriter.Serialize(lib, "objetoguardado", s.names, s.skins) },
            { "empty file", [] },
        };
    }

    [Theory]
    [MemberData(nameof(WrongContents))]
    public void Wrong_records_are_refused_with_a_reason(string _, byte[] file)
    {
        // Assert.Throws wants exactly this type, so a parser or end-of-stream exception that
        // escapes the decoder fails the test, as does a derived one.
        var e = Assert.Throws<SaveFormatException>(() => SaveFormat.DecodeProgress(file));
        Assert.False(string.IsNullOrWhiteSpace(e.Message));
    }

    [Fact]
    public void The_game_never_references_the_old_binary_serializer()
    {
        // SAveManager merely locates the game assembly. The list comes from that assembly's own
        // manifest, so it covers direct references and not those of its dependencies.
        var references = typeof(SAveManager).Assembly.GetReferencedAssemblies().Select(a => a.Name);

        Assert.DoesNotContain("System.Runtime.Serialization.Formatters", references);
    }
}
