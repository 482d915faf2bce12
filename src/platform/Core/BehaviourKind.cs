/*
 * Reflects over a behaviour type and records as flags which engine calls it overrides. Of returns
 * the cached record, or has Build make one by asking Overrides about each name. AddComponent and
 * Cloner store the result in a behaviour's kind, so behaviours of one type share one instance.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace PackTrail.Platform;

/// <summary>Which per-frame calls a behaviour type overrides, found once per type.</summary>
internal sealed class BehaviourKind
{
    public bool HasUpdate, HasLateUpdate, HasFixedUpdate, HasOnGUI;
    public bool HasTrigger, HasCollision, HasVisibility;

    static readonly ConcurrentDictionary<Type, BehaviourKind> Cache = new();

    public static BehaviourKind Of(Type t) => Cache.GetOrAdd(t, Build);

    static BehaviourKind Build(Type t) => new()
    {
        HasUpdate = Overrides(t, "Update"),
        HasLateUpdate = Overrides(t, "LateUpdate"),
        HasFixedUpdate = Overrides(t, "FixedUpdate"),
        HasOnGUI = Overrides(t, "OnGUI"),
        HasTrigger = Overrides(t, "OnTriggerEnter") || Overrides(t, "OnTriggerStay") || Overrides(t, "OnTriggerExit"),
        HasCollision = Overrides(t, "OnCollisionEnter") || Overrides(t, "OnCollisionStay") || Overrides(t, "OnCollisionExit"),
        HasVisibility = Overrides(t, "OnBecameVisible") || Overrides(t, "OnBecameInvisible"),
    };

    static bool Overrides(Type t, string name)
    {
        // Climbs the base classes and stops before Behaviour, so an override inherited from a
        // class in between counts too.
        for (var type = t; type != null && type != typeof(Behaviour); type = type.BaseType)
        {
            // GetBaseDefinition traces an override back to its first declaration, so a method that
            // only shares the name, such as Update(int), doesn't count.
            foreach (var m in type.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (m.Name == name && m.GetBaseDefinition().DeclaringType == typeof(Behaviour) && m.DeclaringType != typeof(Behaviour))
                    return true;
        }
        return false;
    }
}
