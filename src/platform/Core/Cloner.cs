/*
 * Copies an object tree in two passes that share a map from each source object, transform and
 * component to its copy. CopyTree first builds the objects and shallow-copies their components,
 * filling the map. Remap then goes through the copied components' fields, listed once per type by
 * Fields, and swaps in the mapped counterparts. The second pass must wait for the first to end,
 * since a field may point at an object that is copied later.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;

namespace PackTrail.Platform;

/// <summary>Deep copy of an object hierarchy with fresh components; references into the copied hierarchy point at the copy.</summary>
internal static class Cloner
{
    static readonly Dictionary<Type, FieldInfo[]> FieldCache = new();

    public static GameObject Clone(GameObject template, Scene into)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(template, into, null, map);
        foreach (var pair in map)
            if (pair.Value is Component c && c is not Transform) Remap(c, map);
        return copy;
    }

    static GameObject CopyTree(GameObject src, Scene into, GameObject? parent, Dictionary<object, object> map)
    {
        // Built outside the running scene's bookkeeping: the copy comes alive in one go once it is wired.
        var go = into.CreateQuiet(src.Name, parent, src.ActiveSelf);
        go.Tag = src.Tag;
        go.Transform.CopyLocal(src.Transform);
        map[src] = go;
        map[src.Transform] = go.Transform;
        foreach (var c in src.components)
        {
            // The new object already has a transform from GameObject's constructor; copying this
            // one would give it two.
            if (c is Transform || c.IsDestroyed) continue;
            // The member-wise copy starts with the source's engine state. OnCloned resets it, for
            // instance an AudioSource's voice, so stopping the copy can't stop the source's sound.
            var cc = c.ShallowCopy();
            cc.GameObject = go;
            cc.IsDestroyed = false;
            cc.OnCloned();
            if (cc is Behaviour b) b.kind = BehaviourKind.Of(b.GetType());
            go.components.Add(cc);
            map[c] = cc;
        }
        foreach (var ch in src.Transform.children)
            if (!ch.IsDestroyed && !ch.GameObject.IsDestroyed) CopyTree(ch.GameObject, into, go, map);
        return go;
    }

    static FieldInfo[] Fields(Type t)
    {
        lock (FieldCache)
        {
            if (FieldCache.TryGetValue(t, out var f)) return f;
            var list = new List<FieldInfo>();
            // Climbs because reflection doesn't return a base class's private fields, and stops at
            // Behaviour and Component so that engine state such as GameObject isn't touched.
            // Readonly fields are listed only when IsRef accepts their type; a readonly int stays
            // as the shallow copy left it.
            for (var type = t; type != null && type != typeof(Component) && type != typeof(Behaviour); type = type.BaseType)
                foreach (var fi in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    if (!fi.IsInitOnly || IsRef(fi.FieldType)) list.Add(fi);
            f = list.ToArray();
            FieldCache[t] = f;
            return f;
        }
    }

    static bool IsRef(Type t) => typeof(Component).IsAssignableFrom(t) || t == typeof(GameObject) || t.IsArray || typeof(IList).IsAssignableFrom(t) || t == typeof(object) || typeof(Delegate).IsAssignableFrom(t);

    static void Remap(Component c, Dictionary<object, object> map)
    {
        foreach (var f in Fields(c.GetType()))
        {
            var v = f.GetValue(c);
            if (v == null) continue;
            if (v is GameObject || v is Component)
            {
                // A reference out of the copied tree isn't in the map and keeps its target: if A
                // holds its child B and an outside C, A's copy gets B's copy but the same C.
                if (map.TryGetValue(v, out var nv)) f.SetValue(c, nv);
            }
            else if (v is Delegate d)
            {
                // A handler wired to a behaviour inside the copied hierarchy (a button's OnClick) calls the copy's.
                var calls = d.GetInvocationList();
                if (calls.Length == 1 && calls[0].Target is { } target && map.TryGetValue(target, out var nt))
                    f.SetValue(c, Delegate.CreateDelegate(d.GetType(), nt, d.Method));
            }
            else if (v is Array arr && IsSceneRefType(arr.GetType().GetElementType()!))
            {
                // Cloned before editing, because the shallow copy still holds the source's own
                // array.
                var na = (Array)arr.Clone();
                for (int i = 0; i < na.Length; i++)
                {
                    var e = na.GetValue(i);
                    if (e != null && map.TryGetValue(e, out var ne)) na.SetValue(ne, i);
                }
                f.SetValue(c, na);
            }
            else if (v is IList list && v.GetType().IsGenericType && v.GetType().GetGenericTypeDefinition() == typeof(List<>))
            {
                // A copy owns its own list; entries that point into the copied hierarchy follow the copy.
                bool refs = IsSceneRefType(v.GetType().GetGenericArguments()[0]);
                var nl = (IList)Activator.CreateInstance(v.GetType())!;
                foreach (var e in list) nl.Add(refs && e != null && map.TryGetValue(e, out var ne) ? ne : e);
                f.SetValue(c, nl);
            }
            else if (v is Array plain && !f.IsInitOnly)
            {
                f.SetValue(c, plain.Clone()); // a copy owns its own numbers
            }
        }
    }

    static bool IsSceneRefType(Type t) => t == typeof(GameObject) || typeof(Component).IsAssignableFrom(t) || t == typeof(object);
}
