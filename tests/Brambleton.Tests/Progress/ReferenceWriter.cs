using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters.Binary;

namespace Brambleton.Tests.Progress;

/// <summary>
/// The standard .NET binary serializer, fed the game's own saved classes. The binder makes it
/// name each class without its namespace, as the save files do, and lets a test pick the library.
/// </summary>
internal static class ReferenceWriter
{
    public static byte[] Serialize(string libraryName, params object[] graphs)
    {
        var formatter = new BinaryFormatter { Binder = new NameBinder(libraryName) };
        using var ms = new MemoryStream();
        foreach (var graph in graphs)
        {
            formatter.Serialize(ms, graph);
        }
        return ms.ToArray();
    }

    private sealed class NameBinder(string libraryName) : SerializationBinder
    {
        public override void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
        {
            assemblyName = libraryName;
            typeName = serializedType.Name;
        }

        public override Type BindToType(string assemblyName, string typeName) =>
            throw new NotSupportedException("the reference writer is never used to read");
    }
}
