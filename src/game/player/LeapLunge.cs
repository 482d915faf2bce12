using System.Numerics;
using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// Makes the wolf's jump attack a real leap: the moment "Attack Jump" starts on the ground (or as the wolf lands, when
/// pressed a moment off it), the wolf springs off the live joystick's hop and is carried forward faster while it is in
/// the air, so the lunge can be seen and closes on the prey ahead. A prey animal near enough and roughly ahead draws the leap: the wolf turns to it as it springs and
/// keeps on it in the air, as a hunter's leap does, so a leap a little off its line still meets it. It watches the
/// clip, so the space key and the attack button both leap.
/// </summary>
public class LeapLunge : Behaviour
{
    public GameObject wolf;
    /// <summary>Speed added along the wolf's heading while the leap is in the air, units per second.</summary>
    public float boost = 6f;
    /// <summary>The longest a leap carries the wolf forward, seconds, however long it stays up.</summary>
    public float carry = 0.6f;
    /// <summary>The prey that draws the leap; none leaps straight ahead.</summary>
    public GameObject prey;
    /// <summary>How near the prey must be to draw the leap, units, and how far off the wolf's heading, degrees either side.</summary>
    public float drawRange = 8f;
    public float drawAngle = 50f;
    /// <summary>How fast the wolf turns to the prey that draws it (slerp factor per second).</summary>
    public float turn = 14f;
    /// <summary>How near the middles of the wolf and the prey may come before the leap stops carrying: there their
    /// bodies meet, and a leap carried on would land the wolf inside its catch.</summary>
    public float meet = 1.8f;

    /// <summary>How long into the clip a leap pressed off the ground may still spring once the wolf lands, seconds.</summary>
    public float springWithin = 0.35f;

    CharacterController cc;
    AnimationState jump;
    float lastTime = -1f, carryLeft;
    bool leaving, drawn, waiting;

    /// <summary>Leaps pressed so far, sprung or not; a watcher of the leaps sees a new one by the count.</summary>
    public int leaps;

    protected override void Update()
    {
        // found on first use: the wolf's clips may be dressed after this behaviour starts
        if (wolf == null) return;
        cc ??= wolf.GetComponentInChildren<CharacterController>();
        jump ??= wolf.GetComponentInChildren<ClipAnimation>()?["Attack Jump"];
        if (cc == null || jump == null) return;
        // a fresh start of the clip: it just began, or began again before the last one ended
        bool started = jump.Enabled && (lastTime < 0f || jump.Time < lastTime) && jump.Time < 0.2f;
        lastTime = jump.Enabled ? jump.Time : -1f;
        if (started)
        {
            leaps++;
            waiting = true;
        }
        // pressed a moment off the ground (a bump on a slope, the end of the last leap): it springs as it lands
        if (waiting && (!jump.Enabled || jump.Time > springWithin)) waiting = false;
        if (waiting && cc.IsGrounded)
        {
            waiting = false;
            World.Joysticks.Live?.Jump();
            carryLeft = carry;
            leaving = true;
            drawn = Draws();
        }
        if (carryLeft <= 0f) return;
        // the spring takes a frame to leave the ground; back on it, the leap is over
        if (cc.IsGrounded && !leaving) { carryLeft = 0f; return; }
        if (!cc.IsGrounded) leaving = false;
        float dt = MathF.Min(Time.DeltaTime, carryLeft);
        carryLeft -= Time.DeltaTime;
        if (drawn && prey != null && prey.ActiveInHierarchy)
        {
            var to = ToPrey();
            if (to.LengthSquared() <= meet * meet) { carryLeft = 0f; return; }
            Steering.Face(cc.Transform, prey.Transform.Position, turn * dt);
        }
        var ahead = cc.Transform.Forward;
        ahead.Y = 0f;
        if (ahead.LengthSquared() < 1e-6f) return;
        cc.Move(Vector3.Normalize(ahead) * (boost * dt));
    }

    Vector3 ToPrey()
    {
        var to = prey.Transform.Position - cc.Transform.Position;
        to.Y = 0f;
        return to;
    }

    // the prey near and within the cone before the wolf
    bool Draws() => prey != null && prey.ActiveInHierarchy && Steering.Ahead(cc.Transform, prey.Transform.Position, drawRange, drawAngle);
}
