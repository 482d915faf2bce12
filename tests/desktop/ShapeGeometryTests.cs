using System.Numerics;
using PackTrail.Desktop.Render;
using Xunit;

namespace PackTrail.Desktop.Tests;

public sealed class ShapeGeometryTests
{
    public static TheoryData<string> Shapes => new() { "box", "sphere", "cylinder", "cone", "pyramid" };

    static ShapeGeometry.Geometry Make(string name) => name switch
    {
        "box" => ShapeGeometry.Box(),
        "sphere" => ShapeGeometry.Sphere(6, 9),
        "cylinder" => ShapeGeometry.Cylinder(8),
        "cone" => ShapeGeometry.Cone(8),
        _ => ShapeGeometry.Cone(4),
    };

    // the point the shape is built around: the box and sphere are centred, the others stand on y = 0
    static Vector3 Middle(string name) => name is "box" or "sphere" ? Vector3.Zero : new Vector3(0, 0.5f, 0);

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
}
