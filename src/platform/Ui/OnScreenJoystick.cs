using System.Numerics;

namespace PackTrail.Platform;

/// <summary>
/// The on-screen joystick: a round pad that a finger (or the mouse) drags; keyboard arrows/WASD and the game pad
/// feed it too. It publishes the axes "Horizontal" and "Vertical" and, when it has a target, drives that
/// character controller itself: turning with Horizontal, moving forward with Vertical, with gravity.
/// </summary>
public sealed class OnScreenJoystick : UiElement
{
    public CharacterController? Target;
    public float MoveSpeed = 8f;
    public float TurnSpeed = 120f;
    /// <summary>
    /// A turning key is all or nothing, so it eases in: it turns at this share of <see cref="TurnSpeed"/> the moment it
    /// goes down, rising evenly to the full speed over <see cref="KeyTurnEase"/> seconds of holding. A tap is a small
    /// correction, a held key a full turn; letting go stops the turn at once. A drag, the pad's stick and a script's
    /// <see cref="Override"/> turn by their own value from the first frame.
    /// </summary>
    public float KeyTurnStart = 0.55f;
    public float KeyTurnEase = 0.25f;
    public float Gravity = 20f;
    /// <summary>Upward speed of a hop started by <see cref="Jump"/>; 0 offers no jump.</summary>
    public float JumpSpeed = 7f;
    /// <summary>Drag distance for a full axis, reference pixels.</summary>
    public float Radius = 90f;

    public float Horizontal { get; internal set; }
    public float Vertical { get; internal set; }
    /// <summary>Set by scripts ("stick H V"): held until cleared.</summary>
    public Vector2? Override;
    /// <summary>While set the stick reads as let go: its target stands (it still falls) and cannot hop.</summary>
    public bool Held;
    internal int finger = -2;
    internal float fallSpeed;
    // The turning key held now (-1, 0 or 1) and for how many seconds of game time.
    internal int keyTurn;
    internal float keyTurnHeld;
    public Vector2 KnobOffset { get; internal set; }

    public OnScreenJoystick() { Size = new Vector2(220, 220); }

    internal protected override void OnLive() { base.OnLive(); World.Joysticks.Add(this); }
    internal protected override void OnUnlive() { base.OnUnlive(); World.Joysticks.Remove(this); Release(); }
    internal protected override void OnRemoved() { base.OnRemoved(); World.Joysticks.Remove(this); }

    internal bool jumpRequested;

    /// <summary>Hop on the next drive, if the target stands on the ground then (the HUD's jump button).</summary>
    public void Jump() => jumpRequested = JumpSpeed > 0f;

    internal void Release() { finger = -2; Horizontal = Vertical = 0; KnobOffset = Vector2.Zero; keyTurn = 0; keyTurnHeld = 0f; }

    /// <summary>
    /// How far, in seconds at full speed, a turning key has turned after being held for <paramref name="held"/>
    /// seconds: the rate rises in a straight line from <see cref="KeyTurnStart"/> to 1 over <see cref="KeyTurnEase"/>.
    /// Taken as a difference over a frame it turns the same however the hold is cut into frames.
    /// </summary>
    public float KeyTurned(float held)
    {
        float ease = MathF.Max(KeyTurnEase, 0f), start = Math.Clamp(KeyTurnStart, 0f, 1f);
        if (ease <= 0f) return held;
        float u = MathF.Min(held, ease);
        return held - (1f - start) * (u - u * u / (2f * ease));
    }
}
