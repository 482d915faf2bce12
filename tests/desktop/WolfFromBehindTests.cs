using System.Numerics;
using PackTrail.Desktop.Models;
using PackTrail.Desktop.Render;
using PackTrail.Game;
using Xunit;

namespace PackTrail.Desktop.Tests;

public sealed class WolfFromBehindTests
{
    static ShapeGeometry.Geometry Unit(Shape s) => s switch
    {
        Shape.Sphere => ShapeGeometry.Sphere(6, 9),
        Shape.Capsule => ShapeGeometry.Capsule(12, 3),
        Shape.Taper => ShapeGeometry.Taper(10, 3),
        Shape.Horn => ShapeGeometry.Horn(8, 6),
        Shape.Cone => ShapeGeometry.Cone(8),
        Shape.Cylinder => ShapeGeometry.Cylinder(8),
        _ => ShapeGeometry.Box(),
    };

    /// <summary>How far the wolf's parts that match reach out to either side, seen from straight behind (model units).</summary>
    static float HalfWidth(ModelDef def, Func<Part, bool> which)
    {
        float half = 0f;
        for (int i = 0; i < def.Parts.Length; i++)
        {
            if (!which(def.Parts[i])) continue;
            foreach (var v in Unit(def.Parts[i].Shape).Positions) half = MathF.Max(half, MathF.Abs(Vector3.Transform(v, def.Locals[i]).X));
        }
        return half;
    }

    /// <summary>
    /// The follow camera sees the wolf from behind: the tail hangs down the middle of the rump and the haunches show
    /// either side of it, or the back view is one tan column.
    /// </summary>
    [Fact]
    public void From_behind_the_haunches_show_either_side_of_the_tail()
    {
        var def = ModelLibrary.Get(ModelKind.Wolf);
        float tail = HalfWidth(def, p => p.Joint == Joint.Tail);
        float haunches = HalfWidth(def, p => p.Joint is Joint.LegBL or Joint.LegBR && p.Position.Y > 0.4f);
        Assert.True(tail < 0.6f * haunches, $"the tail is {2 * tail:F2} across, the haunches {2 * haunches:F2}");
    }
}
