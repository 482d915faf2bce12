using System.Numerics;

namespace PackTrail.Desktop.Models;

/// <summary>The joints a part can hang from. Each model places the pivots it uses.</summary>
public enum Joint { Root, Body, Head, Jaw, LegFL, LegFR, LegBL, LegBR, Tail, ArmL, ArmR, Spin, Count }

/// <summary>
/// The unit shapes. Capsule and Taper are rounded tubes centred like the box (a taper narrows towards +y); a Horn is a
/// tube curling a quarter turn from its root at the part's position up and towards +z (tails, trunks, antlers).
/// </summary>
public enum Shape { Box, Sphere, Cylinder, Cone, Pyramid, Torus, Plane, Capsule, Taper, Horn, Count }

/// <summary>Which colour of the model's palette a part takes.</summary>
public enum Slot { Main, Light, Dark, Accent, Glow, Fixed }

/// <summary>Turns a pose into a matrix per joint, in the model's own space.</summary>
public static class Rig
{
    const float Deg = MathF.PI / 180f;

    public static void Solve(ModelDef def, in Pose p, Matrix4x4[] joints)
    {
        var pv = def.Pivots;
        var root = Matrix4x4.CreateRotationX(p.Pitch * Deg, pv[(int)Joint.Body])
                   * Matrix4x4.CreateRotationZ(-p.Roll * Deg)
                   * Matrix4x4.CreateTranslation(0, p.Lift, p.Forward);
        float breath = 1f + 0.025f * p.Breath;
        var (headReach, bodyReach, legReach) = p.Reach > 0f ? Reach(def, p.Lift) : default;
        headReach *= p.Reach; bodyReach *= p.Reach; legReach *= p.Reach;
        // A four-legged sit folds the back legs and raises the chest; a person bends at the hips instead, body upright
        // (leaning back a little), legs straight out in front and the seat down on the ground.
        var (sitPitch, sitDrop, sitLegs, sitHead) = def.Upright ? (-8f, 0.9f, -80f, 0f) : (-32f, 0.18f, -60f, 28f);
        var sitTilt = Matrix4x4.CreateRotationX(sitPitch * p.Sit * Deg + bodyReach, pv[(int)Joint.LegBL]);
        var body = Matrix4x4.CreateScale(1f, breath, 1f, pv[(int)Joint.Body])
                   * Matrix4x4.CreateRotationX(p.BodyPitch * Deg, pv[(int)Joint.Body])
                   * sitTilt
                   * Matrix4x4.CreateTranslation(0, -sitDrop * p.Sit * pv[(int)Joint.LegBL].Y, 0)
                   * root;
        joints[(int)Joint.Root] = root;
        joints[(int)Joint.Body] = body;
        var head = Matrix4x4.CreateRotationX(p.HeadPitch * Deg + sitHead * p.Sit * Deg + headReach, pv[(int)Joint.Head])
                   * Matrix4x4.CreateRotationY(p.HeadYaw * Deg, pv[(int)Joint.Head]) * body;
        joints[(int)Joint.Head] = head;
        joints[(int)Joint.Jaw] = Matrix4x4.CreateRotationX(22f * p.Jaw * Deg, pv[(int)Joint.Jaw]) * head;
        joints[(int)Joint.LegFL] = Leg(pv[(int)Joint.LegFL], p.LegFL + 32f * p.Sit - legReach / Deg) * body;
        joints[(int)Joint.LegFR] = Leg(pv[(int)Joint.LegFR], p.LegFR + 32f * p.Sit - legReach / Deg) * body;
        joints[(int)Joint.LegBL] = Leg(pv[(int)Joint.LegBL], p.LegBL + sitLegs * p.Sit) * body;
        joints[(int)Joint.LegBR] = Leg(pv[(int)Joint.LegBR], p.LegBR + sitLegs * p.Sit) * body;
        joints[(int)Joint.ArmL] = Leg(pv[(int)Joint.ArmL], p.ArmL) * body;
        joints[(int)Joint.ArmR] = Leg(pv[(int)Joint.ArmR], p.ArmR) * body;
        joints[(int)Joint.Tail] = Matrix4x4.CreateRotationX(p.TailLift * Deg, pv[(int)Joint.Tail])
                                  * Matrix4x4.CreateRotationY(p.Tail * Deg, pv[(int)Joint.Tail]) * body;
        joints[(int)Joint.Spin] = Matrix4x4.CreateRotationY(p.Spin * Deg, pv[(int)Joint.Spin]) * root;
    }

    /// <summary>
    /// How to bring the muzzle to the ground (radians): the head bends down about the neck; where the neck is too short
    /// for the legs, the body tips forward over the hind legs too and the fore legs splay forward to carry the drop.
    /// A model without fore legs (a person) only bows its head.
    /// </summary>
    static (float head, float body, float legs) Reach(ModelDef def, float lift)
    {
        var pv = def.Pivots;
        var neck = pv[(int)Joint.Head];
        var v = def.Nose - neck;
        float length = MathF.Sqrt(v.Y * v.Y + v.Z * v.Z);
        if (pv[(int)Joint.LegFL] == default || length < 0.05f) return (45f * Deg, 0f, 0f);
        float above = MathF.Atan2(v.Y, v.Z);
        float target = 0.12f * def.Hip, py = neck.Y + lift;
        float drop = (target - py) / length;
        if (drop >= -1f) return (above - MathF.Asin(MathF.Min(1f, drop)), 0f, 0f);
        float span = MathF.Max(0.1f, neck.Z - pv[(int)Joint.LegBL].Z);
        float tip = MathF.Asin(MathF.Min(0.26f, (py - length - target) / span));
        float sink = (pv[(int)Joint.LegFL].Z - pv[(int)Joint.LegBL].Z) * MathF.Sin(tip);
        float splay = MathF.Acos(Math.Clamp(1f - sink / MathF.Max(0.05f, pv[(int)Joint.LegFL].Y), 0f, 1f));
        return (above + MathF.PI / 2f - tip, tip, splay);
    }

    // Positive swings the foot backwards (the leg hangs below its pivot).
    static Matrix4x4 Leg(Vector3 pivot, float degrees) => Matrix4x4.CreateRotationX(degrees * Deg, pivot);
}
