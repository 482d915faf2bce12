using System.Reflection;
using PackTrail.Game;
using PackTrail.Platform;

namespace PackTrail.Run;

/// <summary>What a script names, looked up: the game's classes and their fields, and the live objects carrying them.</summary>
public static class ScriptLookup
{
    const BindingFlags StaticFlags = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    const BindingFlags InstanceFlags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly Lazy<Dictionary<string, Type>> byName = new(() =>
    {
        var d = new Dictionary<string, Type>(StringComparer.Ordinal);
        foreach (var t in typeof(GameStatics).Assembly.GetTypes())
            if (t.Namespace == "PackTrail.Game" && !t.IsNested && !t.ContainsGenericParameters) d[t.Name] = t;
        return d;
    });

    /// <summary>A class of the game by its plain name, or null.</summary>
    public static Type? Find(string? name) => name != null && byName.Value.TryGetValue(name, out var t) ? t : null;

    /// <summary>A behaviour class of the game, or null.</summary>
    public static Type? FindBehaviour(string name)
    {
        var t = Find(name);
        return t != null && typeof(Component).IsAssignableFrom(t) ? t : null;
    }

    public static FieldInfo? StaticField(Type t, string name)
    {
        var f = t.GetField(name, StaticFlags);
        return f != null && !f.IsLiteral ? f : null;
    }

    /// <summary>An instance field of the class or one of its bases.</summary>
    public static FieldInfo? InstanceField(Type t, string name)
    {
        for (var c = t; c != null && c != typeof(object); c = c.BaseType)
        {
            var f = c.GetField(name, InstanceFlags);
            if (f != null) return f;
        }
        return null;
    }

    /// <summary>The first live object in the current scene (then the kept ones) carrying a behaviour of that class.</summary>
    public static Component? FirstLive(World world, Type behaviour)
    {
        var c = FirstLive(world.Scene, behaviour);
        return c ?? FirstLive(world.Persistent, behaviour);
    }

    static Component? FirstLive(Scene? scene, Type behaviour)
    {
        if (scene == null) return null;
        var objects = scene.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.IsDestroyed || !o.ActiveInHierarchy) continue;
            var c = LiveOn(o, behaviour);
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Whether the object carries an enabled behaviour of that class.</summary>
    public static bool HasLive(GameObject o, Type behaviour) => LiveOn(o, behaviour) != null;

    static Component? LiveOn(GameObject o, Type behaviour)
    {
        var comps = o.Components;
        for (int j = 0; j < comps.Count; j++)
            if (behaviour.IsInstanceOfType(comps[j]) && !comps[j].IsDestroyed && comps[j].Enabled) return comps[j];
        return null;
    }

    /// <summary>Any object of that name, active or not: the current scene first, then the kept ones.</summary>
    public static GameObject? FindAny(World world, string name) => world.Scene?.FindAny(name) ?? world.Persistent.FindAny(name);
}
