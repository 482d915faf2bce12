using System.Reflection;

namespace PackTrail.Platform;

/// <summary>Finds a behaviour's parameterless method by name, private ones of base classes included.</summary>
internal static class MethodLookup
{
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
