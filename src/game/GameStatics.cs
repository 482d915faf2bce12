using System.Reflection;
using System.Runtime.CompilerServices;

namespace PackTrail.Game;

/// <summary>
/// Puts every static field of the game back to the value it had when the process started. The values are taken
/// when this assembly loads, before any game code has run, so a static added anywhere is covered without a list.
/// </summary>
public static class GameStatics
{
    static readonly List<(FieldInfo field, object value)> startValues = new();

#pragma warning disable CA2255 // the start values must be taken before any game code runs
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Capture()
    {
        foreach (var t in typeof(GameStatics).Assembly.GetTypes())
        {
            if (t.ContainsGenericParameters || t == typeof(GameStatics) || t.IsDefined(typeof(CompilerGeneratedAttribute), false)) continue;
            foreach (var f in t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsLiteral || f.IsInitOnly) continue;
                // Compiler-made fields are skipped, except the storage behind a static auto-property.
                if (f.Name.Contains('<') && !f.Name.EndsWith(">k__BackingField", StringComparison.Ordinal)) continue;
                var value = f.GetValue(null);
                startValues.Add((f, value is Array a ? a.Clone() : value));
            }
        }
    }

    /// <summary>Every game static back to its process-start value. An array comes back as a fresh copy of its
    /// start contents, so writes into its elements are undone too.</summary>
    public static void Reset()
    {
        foreach (var (f, v) in startValues) f.SetValue(null, v is Array a ? a.Clone() : v);
    }

    /// <summary>The statics that are reset, for tools that list them.</summary>
    public static IEnumerable<FieldInfo> Fields { get { foreach (var (f, _) in startValues) yield return f; } }
}
