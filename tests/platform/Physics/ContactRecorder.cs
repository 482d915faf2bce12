using PackTrail.Platform;

namespace PackTrail.Platform.Tests.Physics;

/// <summary>Writes down every trigger and collision call it gets, with the other side's name.</summary>
public sealed class ContactRecorder : Behaviour
{
    public readonly List<string> Calls = new();
    // The engine reuses its Collision object, so keep copies of what matters.
    public string? LastOther;
    public System.Numerics.Vector3 LastNormal;

    protected override void OnTriggerEnter(Collider other) => Calls.Add("enter " + other.Name);
    protected override void OnTriggerStay(Collider other) => Calls.Add("stay " + other.Name);
    protected override void OnTriggerExit(Collider other) => Calls.Add("exit " + other.Name);
    protected override void OnCollisionEnter(Collision c) { Calls.Add("hit " + c.GameObject.Name); Keep(c); }
    protected override void OnCollisionStay(Collision c) { Calls.Add("touch " + c.GameObject.Name); Keep(c); }
    protected override void OnCollisionExit(Collision c) => Calls.Add("part " + c.GameObject.Name);

    void Keep(Collision c) { LastOther = c.GameObject.Name; LastNormal = c.Normal; }

    public int Count(string call) => Calls.FindAll(c => c == call).Count;
}

internal static class PhysicsSteps
{
    /// <summary>Frames of exactly one physics step each.</summary>
    public static void Steps(this Fixture f, int n)
    {
        for (int i = 0; i < n; i++) f.World.Step(GameTime.FixedStep);
    }
}
