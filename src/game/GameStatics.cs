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

    [ModuleInitializer]
    internal static void Capture()
    {
        foreach (var t in typeof(GameStatics).Assembly.GetTypes())
        {
            if (t.ContainsGenericParameters || t == typeof(GameStatics)) continue;
            foreach (var f in t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsLiteral || f.IsInitOnly || f.Name.Contains('<')) continue;
                startValues.Add((f, f.GetValue(null)));
            }
        }
    }

    /// <summary>Every game static back to its process-start value.</summary>
    public static void Reset()
    {
        foreach (var (f, v) in startValues) f.SetValue(null, v);
    }

    /// <summary>The statics that are reset, for tools that list them.</summary>
    public static IEnumerable<FieldInfo> Fields { get { foreach (var (f, _) in startValues) yield return f; } }
}
