using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Brambleton.Game.Terrain;

/// <summary>
/// Has the just-in-time compiler compile named methods ahead of their first call. Kept out of the
/// components, whose methods are all reached by name: a method with trimming requirements on its
/// parameters may not be among them.
/// </summary>
public static class JitWarmUp
{
    /// <summary>Compiles every non-generic method of <paramref name="type"/> called <paramref name="name"/>.</summary>
    public static void Prepare([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods)] Type type, string name)
    {
        const BindingFlags Any = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;
        foreach (var m in type.GetMethods(Any))
            if (m.Name == name && !m.IsGenericMethodDefinition) RuntimeHelpers.PrepareMethod(m.MethodHandle);
    }
}
