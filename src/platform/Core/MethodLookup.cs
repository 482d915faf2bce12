using System.Reflection;

namespace PackTrail.Platform;

/// <summary>Finds a behaviour's parameterless method by name, private ones of base classes included.</summary>
internal static class MethodLookup
{
    static readonly Dictionary<(Type, string, Type), MethodInfo> Found = new();

    /// <summary>The method whose result fits <paramref name="returns"/> (void for a plain call), remembered per type.</summary>
    public static MethodInfo? Find(Type t, string name, Type returns)
    {
        lock (Found)
        {
            if (Found.TryGetValue((t, name, returns), out var m)) return m;
            m = Find(t, name);
            if (m == null || !returns.IsAssignableFrom(m.ReturnType)) return null;
            Found[(t, name, returns)] = m;
            return m;
        }
    }

    public static MethodInfo? Find(Type t, string name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        for (var type = t; type != null && type != typeof(object); type = type.BaseType)
        {
            var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly,
                null, Type.EmptyTypes, null);
            if (m != null) return m;
        }
        return null;
    }
}
