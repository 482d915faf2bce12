using System.Numerics;
using PackTrail.Desktop.Render;
using Xunit;

namespace PackTrail.Desktop.Tests;

public sealed class ShapeGeometryTests
{
    public static TheoryData<string> Shapes => new() { "box", "sphere", "cylinder", "cone", "pyramid", "capsule", "taper" };

    static ShapeGeometry.Geometry Make(string name) => name switch
    {
        "box" => ShapeGeometry.Box(),
        "sphere" => ShapeGeometry.Sphere(6, 9),
        "cylinder" => ShapeGeometry.Cylinder(8),
        "cone" => ShapeGeometry.Cone(8),
        "capsule" => ShapeGeometry.Capsule(12, 4),
        "taper" => ShapeGeometry.Taper(12, 4),
        "horn" => ShapeGeometry.Horn(8, 8),
        _ => ShapeGeometry.Cone(4),
    };

    // the point the shape is built around: the box and sphere are centred, the others stand on y = 0
    static Vector3 Middle(string name) => name is "box" or "sphere" or "capsule" or "taper" ? Vector3.Zero : new Vector3(0, 0.5f, 0);

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Shapes_fill_the_unit_box_with_outward_normals_and_valid_triangles(string name)
    {
        var g = Make(name);
        Assert.True(g.Indices.Length % 3 == 0 && g.Triangles > 0);
        Assert.All(g.Indices, i => Assert.InRange(i, 0, g.Positions.Length - 1));
        var lo = new Vector3(float.MaxValue); var hi = new Vector3(float.MinValue);
        foreach (var p in g.Positions) { lo = Vector3.Min(lo, p); hi = Vector3.Max(hi, p); }
        var offset = Middle(name);
        Assert.True(Vector3.Max(lo, offset - new Vector3(0.5001f)) == lo && Vector3.Min(hi, offset + new Vector3(0.5001f)) == hi,
            $"{name} spans {lo} .. {hi}");
        // end to end along its axis (the sphere's poles are on z) it is one unit long
        float length = name == "sphere" ? hi.Z - lo.Z : hi.Y - lo.Y;
        Assert.Equal(1f, length, 4);
        for (int t = 0; t < g.Indices.Length; t += 3)
        {
            int a = g.Indices[t], b = g.Indices[t + 1], c = g.Indices[t + 2];
            var face = Vector3.Cross(g.Positions[b] - g.Positions[a], g.Positions[c] - g.Positions[a]);
            Assert.True(face.Length() > 1e-6f, $"{name}: triangle {t / 3} has no area");
            var centre = (g.Positions[a] + g.Positions[b] + g.Positions[c]) / 3f;
            foreach (int v in new[] { a, b, c })
            {
                Assert.InRange(g.Normals[v].Length(), 0.999f, 1.001f);
                Assert.True(Vector3.Dot(g.Normals[v], centre - offset) > 0f, $"{name}: a normal of triangle {t / 3} points inwards");
            }
        }
    }

    [Fact]
    public void A_cone_side_is_lit_as_a_slope_not_as_a_wall()
    {
        // radius 0.5 over height 1: the side leans back by atan(0.5)
        var g = ShapeGeometry.Cone(8);
        var n = g.Normals[0];
        Assert.Equal(MathF.Atan(0.5f), MathF.Asin(n.Y), 3);
    }

    // The new rounded shapes turn their triangles the way the sphere does, so culling treats them alike.
    [Theory]
    [InlineData("capsule")]
    [InlineData("taper")]
    [InlineData("horn")]
    public void Every_triangle_of_a_rounded_shape_winds_like_the_sphere(string name)
    {
        static int Winding(ShapeGeometry.Geometry g, int t)
        {
            int a = g.Indices[t], b = g.Indices[t + 1], c = g.Indices[t + 2];
            var face = Vector3.Cross(g.Positions[b] - g.Positions[a], g.Positions[c] - g.Positions[a]);
            return MathF.Sign(Vector3.Dot(face, g.Normals[a] + g.Normals[b] + g.Normals[c]));
        }
        int reference = Winding(ShapeGeometry.Sphere(6, 9), 0);
        var shape = Make(name);
        for (int t = 0; t < shape.Indices.Length; t += 3) Assert.True(Winding(shape, t) == reference, $"{name}: triangle {t / 3} is turned over");
    }

    [Fact]
    public void A_rounded_shape_shades_smoothly_where_a_box_shows_its_edges()
    {
        // neighbouring normals on the capsule differ by no more than a slice's turn; the box's meet at right angles
        var g = ShapeGeometry.Capsule(12, 4);
        float worst = 1f;
        for (int t = 0; t < g.Indices.Length; t += 3)
            for (int e = 0; e < 3; e++)
                worst = MathF.Min(worst, Vector3.Dot(g.Normals[g.Indices[t + e]], g.Normals[g.Indices[t + (e + 1) % 3]]));
        Assert.True(worst > MathF.Cos(45f * MathF.PI / 180f), $"normals across a triangle meet at {MathF.Acos(worst) * 180f / MathF.PI} degrees");
    }

    [Fact]
    public void A_horn_rises_from_its_root_curls_forward_and_narrows_to_its_tip()
    {
        var g = ShapeGeometry.Horn(8, 8);
        var lo = new Vector3(float.MaxValue); var hi = new Vector3(float.MinValue);
        foreach (var p in g.Positions) { lo = Vector3.Min(lo, p); hi = Vector3.Max(hi, p); }
        // a quarter turn of a unit length: as high as it reaches forward, 2 / pi each
        Assert.InRange(hi.Y, 0.62f, 0.68f);
        Assert.InRange(hi.Z, 0.62f, 0.68f);
        Assert.InRange(lo.Y, -0.01f, 0.01f);
        Assert.InRange(hi.X, 0.11f, 0.13f);   // 0.24 across at the root
        // near the tip it is far thinner: the vertices in its last tenth lie close to the centre line
        var tip = new Vector3(0, 2f / MathF.PI, 2f / MathF.PI);
        foreach (var p in g.Positions)
            if (Vector3.Distance(p, tip) < 0.15f) Assert.InRange(MathF.Abs(p.X), 0f, 0.05f);
        foreach (var n in g.Normals) Assert.InRange(n.Length(), 0.999f, 1.001f);
    }
}
