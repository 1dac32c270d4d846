using System.Text;

namespace Brambleton.Game.Progress;

/// <summary>
/// Writes one complete [MS-NRBF] stream holding a single object of a class of one library, with
/// Int32, Boolean, String and Int32-array members: exactly the records, ids and byte order that
/// the standard .NET binary serializer produces for such a class, so our save files stay readable
/// by any reader of the format and theirs by ours.
/// </summary>
internal sealed class NrbfClassWriter
{
    // Record kinds.
    private const byte SerializedStreamHeader = 0x00;
    private const byte ClassWithMembersAndTypes = 0x05;
    private const byte BinaryObjectString = 0x06;
    private const byte MemberReference = 0x09;
    private const byte ObjectNull = 0x0A;
    private const byte MessageEnd = 0x0B;
    private const byte BinaryLibrary = 0x0C;
    private const byte ArraySinglePrimitive = 0x0F;

    // Binary types.
    private const byte BinaryTypePrimitive = 0;
    private const byte BinaryTypeString = 1;
    private const byte BinaryTypePrimitiveArray = 7;

    // Primitive types.
    private const byte PrimitiveBoolean = 1;
    private const byte PrimitiveInt32 = 8;

    // The serializer numbers the root object 1 and the library 2; strings and arrays follow
    // (see ObjectIds).
    private const int RootId = 1;
    private const int LibraryId = 2;

    private enum Kind { Int32, Boolean, String, Int32Array }

    private readonly record struct Member(string Name, Kind Kind, int Int, string? Text, int[]? Array);

    private readonly string _className;
    private readonly string _libraryName;
    private readonly List<Member> _members = new();

    /// <summary>Starts a stream for one object of the class <paramref name="className"/> of the library <paramref name="libraryName"/>.</summary>
    public NrbfClassWriter(string className, string libraryName)
    {
        _className = className;
        _libraryName = libraryName;
    }

    /// <summary>Adds an Int32 member; members are written in the order they are added.</summary>
    public NrbfClassWriter Int32(string name, int value)
    {
        _members.Add(new Member(name, Kind.Int32, value, null, null));
        return this;
    }

    /// <summary>Adds a Boolean member, one byte in the file.</summary>
    public NrbfClassWriter Boolean(string name, bool value)
    {
        _members.Add(new Member(name, Kind.Boolean, value ? 1 : 0, null, null));
        return this;
    }

    /// <summary>Adds a String member: null becomes a null-object record, the very same string again a member reference.</summary>
    public NrbfClassWriter String(string name, string? value)
    {
        _members.Add(new Member(name, Kind.String, 0, value, null));
        return this;
    }

    /// <summary>Adds an Int32-array member; its array record follows the object.</summary>
    public NrbfClassWriter Int32Array(string name, int[]? value)
    {
        _members.Add(new Member(name, Kind.Int32Array, 0, null, value));
        return this;
    }

    /// <summary>Writes the whole stream, from the header to the message end, to <paramref name="stream"/>.</summary>
    public void WriteTo(Stream stream)
    {
        using var w = new BinaryWriter(stream, new UTF8Encoding(false), leaveOpen: true);

        w.Write(SerializedStreamHeader);
        w.Write(RootId);
        w.Write(-1); // header id
        w.Write(1); // major version
        w.Write(0); // minor version

        w.Write(BinaryLibrary);
        w.Write(LibraryId);
        w.Write(_libraryName);

        w.Write(ClassWithMembersAndTypes);
        w.Write(RootId);
        w.Write(_className);
        w.Write(_members.Count);
        foreach (var m in _members)
        {
            w.Write(m.Name);
        }
        foreach (var m in _members)
        {
            w.Write(m.Kind switch
            {
                Kind.Int32 or Kind.Boolean => BinaryTypePrimitive,
                Kind.String => BinaryTypeString,
                _ => BinaryTypePrimitiveArray,
            });
        }
        foreach (var m in _members)
        {
            switch (m.Kind)
            {
                case Kind.Int32:
                case Kind.Int32Array:
                    w.Write(PrimitiveInt32);
                    break;
                case Kind.Boolean:
                    w.Write(PrimitiveBoolean);
                    break;
            }
        }
        w.Write(LibraryId);

        var ids = new ObjectIds();
        var pendingArrays = new List<(int[] Array, int Id)>();

        foreach (var m in _members)
        {
            switch (m.Kind)
            {
                case Kind.Int32:
                    w.Write(m.Int);
                    break;
                case Kind.Boolean:
                    w.Write(m.Int != 0);
                    break;
                case Kind.String:
                    if (m.Text is null)
                    {
                        w.Write(ObjectNull);
                    }
                    else if (ids.Get(m.Text, out int id))
                    {
                        w.Write(BinaryObjectString);
                        w.Write(id);
                        w.Write(m.Text);
                    }
                    else
                    {
                        w.Write(MemberReference);
                        w.Write(id);
                    }
                    break;
                case Kind.Int32Array:
                    if (m.Array is null)
                    {
                        w.Write(ObjectNull);
                    }
                    else
                    {
                        if (ids.Get(m.Array, out int id))
                        {
                            pendingArrays.Add((m.Array, id));
                        }
                        w.Write(MemberReference);
                        w.Write(id);
                    }
                    break;
            }
        }

        // Referenced arrays follow the object, in the order they were first referenced.
        foreach (var (array, id) in pendingArrays)
        {
            w.Write(ArraySinglePrimitive);
            w.Write(id);
            w.Write(array.Length);
            w.Write(PrimitiveInt32);
            foreach (int v in array)
            {
                w.Write(v);
            }
        }

        w.Write(MessageEnd);
    }

    /// <summary>
    /// Object numbering as the standard serializer does it. Objects are told apart by identity
    /// (the very same string twice is a reference, two equal strings are two objects). Every
    /// lookup takes the next number, except a lookup of the same object as the one just before;
    /// a new object gets the number its lookup took, so a reference back to an older object
    /// leaves a gap in the numbers.
    /// </summary>
    private sealed class ObjectIds
    {
        private readonly List<(object Obj, int Id)> _known = new();
        private object? _previous;
        private int _previousId;
        private int _counter = LibraryId;

        /// <returns>Whether the object is new in this stream.</returns>
        public bool Get(object obj, out int id)
        {
            if (ReferenceEquals(obj, _previous))
            {
                id = _previousId;
                return false;
            }
            _counter++;
            bool isNew = true;
            id = _counter;
            foreach (var (o, i) in _known)
            {
                if (ReferenceEquals(o, obj))
                {
                    id = i;
                    isNew = false;
                    break;
                }
            }
            if (isNew)
            {
                _known.Add((obj, id));
            }
            _previous = obj;
            _previousId = id;
            return isNew;
        }
    }
}
