using System.Collections.Concurrent;
using System.Reflection;

namespace Platform.Objects;

/// <summary>Which per-frame hooks a component type overrides, so the loop only walks those that need it.</summary>
internal static class HookTable
{
    private static readonly ConcurrentDictionary<Type, (bool Frame, bool Fixed)> Cache = new();

    public static (bool Frame, bool Fixed) For(Type type) => Cache.GetOrAdd(type, static t =>
        (Overrides(t, "OnFrame"), Overrides(t, "OnFixedStep")));

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        return method is not null && method.DeclaringType != typeof(Component);
    }
}
