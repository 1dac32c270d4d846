using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Brambleton.Platform;

/// <summary>Which lifecycle callbacks a component type overrides, found once per type.</summary>
internal sealed class ComponentHooks
{
    /// <summary>
    /// What the engine looks up by name on a component type: its public methods and the methods of
    /// its own and its base classes, public or not. <see cref="Component"/> carries this, so the
    /// trimmer keeps those methods on every component.
    /// </summary>
    internal const DynamicallyAccessedMemberTypes ReachedByName =
        DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethodsWithInherited;

    private static readonly ConcurrentDictionary<Type, ComponentHooks> cache = new();

    public bool update, fixedUpdate, lateUpdate, start, collision, trigger;

    public static ComponentHooks For([DynamicallyAccessedMembers(ReachedByName)] Type t)
    {
        if (cache.TryGetValue(t, out var known)) return known;
        var hooks = Build(t);
        return cache.GetOrAdd(t, hooks);
    }

    private static ComponentHooks Build([DynamicallyAccessedMembers(ReachedByName)] Type t)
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
    public static MethodInfo? Find([DynamicallyAccessedMembers(ComponentHooks.ReachedByName)] Type t, string name, int argKind)
    {
        var key = (t, name, argKind);
        if (cache.TryGetValue(key, out var known)) return known;
        return cache.GetOrAdd(key, Search(t, name, argKind));
    }

    // The most derived declaration wins, as an override or a hiding method would.
    private static MethodInfo? Search([DynamicallyAccessedMembers(ComponentHooks.ReachedByName)] Type t, string name, int argKind)
    {
        const BindingFlags flags = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.DeclaredOnly;
        for (var type = t; type is not null && type != typeof(Component); type = type.BaseType)
            foreach (var m in type.GetMethods(flags))
                if (m.Name == name && m.GetParameters().Length == argKind && !m.IsGenericMethodDefinition) return m;
        return null;
    }
}
