/*
 * Records the object's pose in Start, then lets each qualifying collision go through Reset, which
 * halts the body and leaves RestartBall to restore that pose after its wait.
 */
using System.Collections;
using System.Numerics;
using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>A ball that goes home: hitting the player or a box stops it at once, and 5 seconds later it is put back
/// where it started, as it started.</summary>
public class ResetPosition_Script : Behaviour
{
    public Vector3 initialPos;
    public Quaternion originalRotation;

    /// <summary>
    /// Tags must match one of these exactly, including case; "Box10" would not count.
    /// </summary>
    static readonly string[] BoxTags = { "Box", "Box2", "Box3", "Box4", "Box5", "Box6", "Box7", "Box8", "Box9" };

    protected override void Start()
    {
        initialPos = Transform.Position;
        originalRotation = Transform.Rotation;
        Log.Info($"Initial Position :{initialPos}");
        Log.Info($"Initial Rotation :{originalRotation}");
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (Toys.IsPlayer(collision))
        {
            Log.Info("collied");
            Reset();
        }
        if (Array.IndexOf(BoxTags, collision.GameObject.Tag) >= 0) Reset();
    }

    public void Reset()
    {
        // The coroutine pauses at its first yield, so the velocities below are cleared at the hit,
        // not after the wait.
        StartCoroutine(nameof(RestartBall));
        var body = GetComponent<Rigidbody>();
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
        Log.Info("function called");
    }

    IEnumerator RestartBall()
    {
        // Each hit starts its own wait: hits at 0 s and 3 s put the ball back at 5 s and again at
        // 8 s.
        yield return new WaitForSeconds(5f);
        Log.Info("in restart bal function");
        Transform.Position = initialPos;
        Transform.Rotation = originalRotation;
        Log.Info($"Initial Position After :{Transform.Position}");
        Log.Info($"Initial Rotation After :{Transform.Rotation}");
    }
}
