using System.Numerics;
using PackTrail.Platform;

namespace PackTrail.Desktop.Models;

/// <summary>What a leg stands on.</summary>
enum Foot { Paw, Hoof, Pad }

/// <summary>A small helper for writing model definitions part by part.</summary>
sealed class ModelBuilder
{
    readonly List<Part> parts = new();
    readonly ModelDef def = new();

    public ModelBuilder Palette(uint main, uint light, uint dark, uint accent = 0x000000, uint glow = 0x000000)
    {
        def.Main = Color.Hex(main); def.Light = Color.Hex(light); def.Dark = Color.Hex(dark);
        def.Accent = Color.Hex(accent); def.Glow = Color.Hex(glow);
        return this;
    }

    public ModelBuilder Pivot(Joint j, float x, float y, float z) { def.Pivots[(int)j] = new Vector3(x, y, z); return this; }

    public ModelBuilder Add(Shape s, Joint j, Slot slot, float x, float y, float z, float sx, float sy, float sz,
        float pitch = 0, float yaw = 0, float roll = 0)
    {
        parts.Add(new Part(s, j, new Vector3(x, y, z), new Vector3(sx, sy, sz), new Vector3(pitch, yaw, roll), slot));
        return this;
    }

    public ModelBuilder Fixed(Shape s, Joint j, uint rgb, float x, float y, float z, float sx, float sy, float sz,
        float pitch = 0, float yaw = 0, float roll = 0)
    {
        parts.Add(new Part(s, j, new Vector3(x, y, z), new Vector3(sx, sy, sz), new Vector3(pitch, yaw, roll), Slot.Fixed, Color.Hex(rgb)));
        return this;
    }

    /// <summary>
    /// Four legs that taper from a full upper leg to a slim lower one, hanging from hips <paramref name="hip"/> high,
    /// front at +z, back at -z: the fore legs straight, the hind legs with a thigh, a shin sloping back to the hock and
    /// a cannon down to the foot (straight like the fore legs where <paramref name="pillars"/>, as an elephant's).
    /// </summary>
    public ModelBuilder Limbs(float hip, float front, float back, float half, float thick, Foot foot, Slot slot = Slot.Main, bool pillars = false)
    {
        float h = hip, t = thick;
        Pivot(Joint.LegFL, -half, hip, front).Pivot(Joint.LegFR, half, hip, front);
        Pivot(Joint.LegBL, -half, hip, back).Pivot(Joint.LegBR, half, hip, back);
        foreach (var (j, x, z) in new[] { (Joint.LegFL, -half, front), (Joint.LegFR, half, front), (Joint.LegBL, -half, back), (Joint.LegBR, half, back) })
        {
            bool hind = j is Joint.LegBL or Joint.LegBR;
            if (!hind || pillars)
            {
                Add(Shape.Taper, j, slot, x, 0.74f * h, z, 1.25f * t, 0.56f * h, 1.35f * t, 180);
                Add(Shape.Capsule, j, slot, x, 0.33f * h, z + 0.02f * h, 0.7f * t, 0.6f * h, 0.75f * t);
            }
            else
            {
                Add(Shape.Taper, j, slot, x, 0.76f * h, z + 0.03f * h, 1.4f * t, 0.56f * h, 1.9f * t, 165);
                Add(Shape.Capsule, j, slot, x, 0.44f * h, z - 0.07f * h, 0.72f * t, 0.42f * h, 0.75f * t, 28);
                Add(Shape.Capsule, j, slot, x, 0.17f * h, z - 0.12f * h, 0.6f * t, 0.32f * h, 0.62f * t, -6);
            }
            float fz = hind && !pillars ? z - 0.1f * h : z + 0.04f * h;
            switch (foot)
            {
                case Foot.Paw: Add(Shape.Sphere, j, slot, x, 0.05f * h, fz + 0.04f * h, 0.95f * t, 0.1f * h, 1.45f * t); break;
                case Foot.Hoof: Add(Shape.Taper, j, Slot.Dark, x, 0.05f * h, fz, 0.75f * t, 0.1f * h, 0.85f * t); break;
                case Foot.Pad: Add(Shape.Cylinder, j, Slot.Light, x, 0.03f * h, fz, 1.25f * t, 0.06f * h, 1.25f * t); break;
            }
        }
        return this;
    }

    /// <summary>Small cones standing out of the horn added last, at shares <paramref name="at"/> along it (an antler's tines).</summary>
    public ModelBuilder Tines(Slot slot, float width, float length, float pitch, float roll, params float[] at)
    {
        var horn = parts[^1];
        foreach (float t in at)
        {
            float a = t * MathF.PI / 2f, r = 2f / MathF.PI;
            var p = Vector3.Transform(new Vector3(0, r * MathF.Sin(a), r * (1f - MathF.Cos(a))), horn.Local);
            var tip = Matrix4x4.CreateFromYawPitchRoll(0, pitch * MathF.PI / 180f, roll * MathF.PI / 180f);
            var up = Vector3.TransformNormal(Vector3.UnitY, tip);
            var c = p + up * length * 0.45f;
            Add(Shape.Cone, horn.Joint, slot, c.X, c.Y, c.Z, width, length, width, pitch, 0, roll);
        }
        return this;
    }

    /// <summary>Four legs hanging from hips at height <paramref name="hip"/>, front at +z, back at -z.</summary>
    public ModelBuilder Legs(float hip, float front, float back, float half, float width, Slot slot = Slot.Main, float hoof = 0f)
    {
        Pivot(Joint.LegFL, -half, hip, front).Pivot(Joint.LegFR, half, hip, front);
        Pivot(Joint.LegBL, -half, hip, back).Pivot(Joint.LegBR, half, hip, back);
        foreach (var (j, x, z) in new[] { (Joint.LegFL, -half, front), (Joint.LegFR, half, front), (Joint.LegBL, -half, back), (Joint.LegBR, half, back) })
        {
            Add(Shape.Box, j, slot, x, hip * 0.5f, z, width, hip, width);
            if (hoof > 0) Add(Shape.Box, j, Slot.Dark, x, hoof * 0.5f, z + width * 0.1f, width * 1.15f, hoof, width * 1.3f);
        }
        return this;
    }

    /// <summary>The fastest gait the model's legs take.</summary>
    public ModelBuilder Fastest(float gait) { def.FastestGait = gait; return this; }
    public ModelBuilder Shadow(float r) { def.Shadow = r; return this; }
    public ModelBuilder Sized() { def.ScalesWithSize = true; return this; }
    public ModelBuilder Instanced() { def.Instanced = true; return this; }
    public ModelBuilder Upright() { def.Upright = true; return this; }

    public ModelDef Build()
    {
        def.Parts = parts.ToArray();
        foreach (var p in def.Parts) def.Glows |= p.Slot == Slot.Glow;
        if (def.Pivots[(int)Joint.LegBL].Y > 0f) def.Hip = def.Pivots[(int)Joint.LegBL].Y;
        foreach (var p in def.Parts)
            if (p.Joint == Joint.Head && (def.Nose == default || p.Position.Z > def.Nose.Z)) def.Nose = p.Position;
        def.Locals = new Matrix4x4[def.Parts.Length];
        for (int i = 0; i < def.Parts.Length; i++) def.Locals[i] = ShapeOffset(def.Parts[i].Shape) * def.Parts[i].Local;
        float largest = 0f;
        foreach (var p in def.Parts) largest = MathF.Max(largest, p.Size.X * p.Size.Y * p.Size.Z);
        def.Detail = new bool[def.Parts.Length];
        def.Tiny = new bool[def.Parts.Length];
        def.Bulk = new bool[def.Parts.Length];
        for (int i = 0; i < def.Parts.Length; i++)
        {
            var p = def.Parts[i];
            float volume = p.Size.X * p.Size.Y * p.Size.Z;
            bool onGround = p.Position.Y - p.Size.Y / 2 <= 0.2f;
            // small and off the ground: leaving it out far away leaves nothing floating
            def.Detail[i] = volume < 0.3f * largest && !onGround;
            def.Tiny[i] = volume < 0.02f * largest;
            // what is left of scenery seen from afar: the big parts and whatever stands on the ground
            def.Bulk[i] = volume >= 0.5f * largest || onGround;
        }
        return def;
    }

    /// <summary>Cylinders and cones stand on their base; this centres them like the other shapes.</summary>
    public static Matrix4x4 ShapeOffset(Shape s)
        => s is Shape.Cylinder or Shape.Cone or Shape.Pyramid ? Matrix4x4.CreateTranslation(0, -0.5f, 0) : Matrix4x4.Identity;
}
