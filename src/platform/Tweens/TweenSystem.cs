/*
 * Begin reads the object's current coordinate or angle as the start value and appends a tween to
 * the shared list; Advance steps the list and writes each interpolated value back to the
 * transform. Ending a tween only sets IsDone, and the entry stays listed until the sweep that
 * closes Advance.
 */
using System.Reflection;

namespace PackTrail.Platform;

/// <summary>
/// Moves one world coordinate or turns one world angle of an object to a value, at a speed or over a time,
/// in game time. A new tween of the same kind, object and axis replaces the running one.
/// </summary>
public sealed class TweenSystem
{
    readonly World world;
    readonly List<Tween> running = new(32);

    internal TweenSystem(World world) => this.world = world;

    /// <summary>
    /// Still counts tweens cancelled or replaced since the last sweep.
    /// </summary>
    public int Count => running.Count;

    public Tween Move(GameObject go, TweenAxis axis, float to, float time = 1f) => Begin(go, TweenKind.Move, axis, to, time, 0f);
    public Tween MoveAtSpeed(GameObject go, TweenAxis axis, float to, float speed) => Begin(go, TweenKind.Move, axis, to, 0f, speed);
    public Tween Rotate(GameObject go, TweenAxis axis, float toDegrees, float time = 1f) => Begin(go, TweenKind.Rotate, axis, toDegrees, time, 0f);
    public Tween RotateAtSpeed(GameObject go, TweenAxis axis, float toDegrees, float speed) => Begin(go, TweenKind.Rotate, axis, toDegrees, 0f, speed);

    /// <summary>
    /// Leaves the object where the last step put it and does not call Complete.
    /// </summary>
    public void Cancel(GameObject go)
    {
        foreach (var t in running) if (t.Target == go) t.IsDone = true;
    }

    public bool IsTweening(GameObject go)
    {
        foreach (var t in running) if (t.Target == go && !t.IsDone) return true;
        return false;
    }

    Tween Begin(GameObject go, TweenKind kind, TweenAxis axis, float to, float time, float speed)
    {
        foreach (var t in running)
            if (t.Target == go && t.Kind == kind && t.Axis == axis) t.IsDone = true;
        float from = Read(go, kind, axis);
        // Takes the shorter way round: from 350 to 10 the delta is 20, so the end becomes 370.
        if (kind == TweenKind.Rotate) to = from + Mathf.DeltaAngle(from, to);
        // A positive speed decides the duration: 10 units at speed 4 take 2.5 seconds. A duration
        // of 0 lands on the value in the next Advance.
        float duration = speed > 0f ? MathF.Abs(to - from) / speed : MathF.Max(0f, time);
        var tw = new Tween { Target = go, Kind = kind, Axis = axis, From = from, To = to, Duration = duration };
        running.Add(tw);
        return tw;
    }

    static float Read(GameObject go, TweenKind kind, TweenAxis axis)
    {
        var v = kind == TweenKind.Move ? go.Transform.Position : go.Transform.EulerAngles;
        return axis == TweenAxis.X ? v.X : axis == TweenAxis.Y ? v.Y : v.Z;
    }

    static void Write(GameObject go, TweenKind kind, TweenAxis axis, float value)
    {
        var t = go.Transform;
        if (kind == TweenKind.Move)
        {
            var p = t.Position;
            if (axis == TweenAxis.X) p.X = value; else if (axis == TweenAxis.Y) p.Y = value; else p.Z = value;
            t.Position = p;
        }
        else
        {
            var e = t.EulerAngles;
            if (axis == TweenAxis.X) e.X = value; else if (axis == TweenAxis.Y) e.Y = value; else e.Z = value;
            t.EulerAngles = e;
        }
    }

    internal void Advance(float dt)
    {
        // The count is fixed before the loop, so a tween begun by a completion callback is
        // appended past it and first moves in the next Advance.
        int n = running.Count;
        for (int i = 0; i < n; i++)
        {
            var t = running[i];
            if (t.IsDone) continue;
            if (t.Target.IsDestroyed) { t.IsDone = true; continue; }
            t.Elapsed += dt;
            float k = t.Duration <= 0f ? 1f : Mathf.Clamp01(t.Elapsed / t.Duration);
            float a = t.Forward ? t.From : t.To, b = t.Forward ? t.To : t.From;
            Write(t.Target, t.Kind, t.Axis, a + (b - a) * k);
            if (k < 1f) continue;
            // Keeps the overshoot for the way back: 1.2 seconds into a 1 second leg leaves 0.2.
            // Such a tween goes on until cancelled, replaced or its target is destroyed, without
            // calling Complete.
            if (t.PingPong && t.Duration > 0f) { t.Forward = !t.Forward; t.Elapsed -= t.Duration; continue; }
            // Set before the callback, so IsTweening no longer counts this tween there.
            t.IsDone = true;
            if (t.Complete != null)
            {
                try { t.Complete(); }
                catch (Exception e) when (!world.RethrowBehaviourErrors) { world.Log.Error($"tween completion on '{t.Target.Name}': {e}"); }
            }
        }
        running.RemoveAll(static t => t.IsDone);
    }
}
