using System.Numerics;

namespace PackTrail.Platform;

/// <summary>Reads every live joystick once a frame, and moves their targets.</summary>
public sealed class JoystickSystem
{
    readonly World world;
    readonly List<OnScreenJoystick> sticks = new(2);

    internal JoystickSystem(World world) => this.world = world;

    public IReadOnlyList<OnScreenJoystick> All => sticks;

    internal void Add(OnScreenJoystick j) { if (!sticks.Contains(j)) sticks.Add(j); }
    internal void Remove(OnScreenJoystick j) => sticks.Remove(j);

    /// <summary>The first live joystick (the one the player has now), or null.</summary>
    public OnScreenJoystick? Live
    {
        get { foreach (var j in sticks) if (j.IsActiveAndEnabled) return j; return null; }
    }

    /// <summary>An axis of the live joystick: "Horizontal" or "Vertical"; 0 when none is live.</summary>
    public float GetAxis(string name)
    {
        var j = Live;
        if (j == null) return 0f;
        return name == "Horizontal" ? j.Horizontal : name == "Vertical" ? j.Vertical : 0f;
    }

    internal void Update()
    {
        var input = world.Input;
        for (int i = 0; i < sticks.Count; i++)
        {
            var j = sticks[i];
            if (!j.IsActiveAndEnabled) continue;
            Vector2 v = Vector2.Zero;
            int keyTurn = 0;
            if (j.Override is Vector2 o) v = o;
            else
            {
                // a drag stays within the pad's round rim
                v = Drag(j, input);
                if (v == Vector2.Zero)
                {
                    v = new Vector2(input.GetAxis("Horizontal"), input.GetAxis("Vertical"));
                    // the turn comes from a key alone (not the pad's stick): it eases in
                    if (input.PadStick.X == 0f) keyTurn = input.KeyAxis("Horizontal");
                }
            }
            // keys and the pad each axis on its own: holding forward while turning keeps the full speed
            v = Vector2.Clamp(v, -Vector2.One, Vector2.One);
            if (j.Held) { v = Vector2.Zero; keyTurn = 0; }
            // a new press, or the other key straight after, starts the ease again
            if (keyTurn != j.keyTurn) { j.keyTurn = keyTurn; j.keyTurnHeld = 0f; }
            j.Horizontal = v.X;
            j.Vertical = v.Y;
            Drive(j);
        }
    }

    Vector2 Drag(OnScreenJoystick j, InputState input)
    {
        var rect = j.ScreenRect;
        float radius = j.Radius * world.Ui.Scale;
        // Real touches first; otherwise the mouse as finger 0.
        for (int t = 0; t < input.TouchCount; t++)
        {
            var touch = input.GetTouch(t);
            var gui = new Vector2(touch.Position.X, input.ScreenHeight - touch.Position.Y);
            if (j.finger == -2 && touch.Phase == TouchPhase.Began && world.Ui.HandlerAt(gui) == j) j.finger = touch.FingerId;
            if (touch.FingerId != j.finger) continue;
            if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled) { j.Release(); return Vector2.Zero; }
            var d = (gui - rect.Center) / MathF.Max(radius, 1f);
            if (d.LengthSquared() > 1f) d = Vector2.Normalize(d);
            j.KnobOffset = d * j.Radius;
            return new Vector2(d.X, -d.Y);
        }
        if (j.finger != -2 && input.TouchCount == 0) j.Release();
        return Vector2.Zero;
    }

    void Drive(OnScreenJoystick j)
    {
        var cc = j.Target;
        if (cc == null || !cc.IsActiveAndEnabled) return;
        float dt = world.Time.DeltaTime;
        if (dt <= 0f) return;
        var t = cc.Transform;
        float turn = j.Horizontal * dt;
        if (j.keyTurn != 0)
        {
            turn = j.keyTurn * (j.KeyTurned(j.keyTurnHeld + dt) - j.KeyTurned(j.keyTurnHeld));
            j.keyTurnHeld += dt;
        }
        t.Rotate(Vector3.UnitY, turn * j.TurnSpeed, Space.World);
        var move = t.Forward * (j.Vertical * j.MoveSpeed * dt);
        if (j.jumpRequested && cc.IsGrounded && !j.Held) j.fallSpeed = -j.JumpSpeed;
        else j.fallSpeed = cc.IsGrounded ? 1f : j.fallSpeed + j.Gravity * dt;
        j.jumpRequested = false;
        move.Y -= j.fallSpeed * dt;
        cc.Move(move);
    }
}
