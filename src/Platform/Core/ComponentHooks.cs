using System.Collections.Concurrent;
using System.Reflection;

namespace Brambleton.Platform;

/// <summary>Which lifecycle callbacks a component type overrides, found once per type.</summary>
internal sealed class ComponentHooks
{
    private static readonly ConcurrentDictionary<Type, ComponentHooks> cache = new();

    public bool update, fixedUpdate, lateUpdate, start, collision, trigger;

    public static ComponentHooks For(Type t) => cache.GetOrAdd(t, Build);

    private static ComponentHooks Build(Type t)
    {
        bool Has(string name, params Type[] args)
        {
            var m = t.GetMethod(name, BindingFlags.Public | BindingFlags.Instance, null, args, null);
            return m is not null && m.DeclaringType != typeof(Component);
        }
        return new ComponentHooks
        {
            update = Has(nameof(Component.Update)),
            fixedUpdate = Has(nameof(Component.FixedUpdate)),
            lateUpdate = Has(nameof(Component.LateUpdate)),
            start = Has(nameof(Component.Start)),
            collision = Has(nameof(Component.OnCollisionEnter2D), typeof(Collision2D)) || Has(nameof(Component.OnCollisionStay2D), typeof(Collision2D)) || Has(nameof(Component.OnCollisionExit2D), typeof(Collision2D)),
            trigger = Has(nameof(Component.OnTriggerEnter2D), typeof(Collider2D)) || Has(nameof(Component.OnTriggerStay2D), typeof(Collider2D)) || Has(nameof(Component.OnTriggerExit2D), typeof(Collider2D)),
        };
    }
}

/// <summary>Methods reached by name (delayed calls, animation events, messages), found once per type and name.</summary>
internal static class MethodCache
{
    private static readonly ConcurrentDictionary<(Type, string, int), MethodInfo?> cache = new();

    /// <summary>A method named <paramref name="name"/> taking no argument (<paramref name="argKind"/> 0) or one argument (1).</summary>
    public static MethodInfo? Find(Type t, string name, int argKind)
        => cache.GetOrAdd((t, name, argKind), key =>
        {
            const BindingFlags flags = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.FlattenHierarchy;
            for (var type = key.Item1; type is not null && type != typeof(Component); type = type.BaseType)
                foreach (var m in type.GetMethods(flags | BindingFlags.DeclaredOnly))
                    if (m.Name == key.Item2 && m.GetParameters().Length == key.Item3 && !m.IsGenericMethodDefinition) return m;
            return null;
        });
}
