using System.Numerics;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Platform.Tests.Physics;

/// <summary>Shape pairs just inside and just outside each other, where bounding boxes alone would answer wrongly.</summary>
public class OverlapTests
{
    [Theory]
    // spheres of radius 0.5
    [InlineData("sphere", "sphere", 0.99f, true)]
    [InlineData("sphere", "sphere", 1.01f, false)]
    // a sphere of radius 0.2 along the diagonal of a 2-unit box turned 45 degrees: its face is 1 away
    [InlineData("turned box", "small sphere", 1.15f, true)]
    [InlineData("turned box", "small sphere", 1.25f, false)]
    // unit boxes, one turned 45 degrees about y: it reaches 0.707 along x
    [InlineData("unit box", "turned unit box", 1.2f, true)]
    [InlineData("unit box", "turned unit box", 1.22f, false)]
    // boxes tipped on to edges meeting edge to edge: only the cross axes separate them
    [InlineData("edge box x", "edge box z", 1.38f, true)]
    [InlineData("edge box x", "edge box z", 1.45f, false)]
    // crossing capsules of radius 0.5, one along x, one along z, offset in y
    [InlineData("capsule x", "capsule z", 0.98f, true)]
    [InlineData("capsule x", "capsule z", 1.02f, false)]
    // a capsule lying along x over the top of a unit box, offset in y
    [InlineData("capsule x", "unit box", 0.98f, true)]
    [InlineData("capsule x", "unit box", 1.02f, false)]
    // a character (capsule) standing on flat terrain at height 0, offset in y from the ground
    [InlineData("character", "flat terrain", 0.99f, true)]
    [InlineData("character", "flat terrain", 1.01f, false)]
    [InlineData("unit box", "flat terrain", 0.49f, true)]
    [InlineData("unit box", "flat terrain", 0.51f, false)]
    public void Overlap_answers_follow_the_true_shapes(string first, string second, float offset, bool overlap)
    {
        Collider a = null!, b = null!;
        var f = new Fixture(s =>
        {
            a = Make(s, first, Vector3.Zero);
            var dir = second switch
            {
                "small sphere" => Vector3.Normalize(new Vector3(1, 0, 1)),
                "turned unit box" or "sphere" => Vector3.UnitX,
                "edge box z" => Vector3.UnitY,
                "capsule z" or "unit box" or "flat terrain" => -Vector3.UnitY,
                _ => Vector3.UnitY,
            };
            b = Make(s, second, dir * offset);
        });
        Assert.Equal(overlap, PhysicsSystem.Overlaps(a!, b!));
        Assert.Equal(overlap, PhysicsSystem.Overlaps(b, a));
    }

    static Collider Make(Scene s, string kind, Vector3 at)
    {
        var go = s.Create(kind, at);
        switch (kind)
        {
            case "sphere": return go.Add<SphereCollider>(c => c.Radius = 0.5f);
            case "small sphere": return go.Add<SphereCollider>(c => c.Radius = 0.2f);
            case "turned box":
                go.Transform.EulerAngles = new Vector3(0, 45, 0);
                return go.Add<BoxCollider>(b => b.Size = new Vector3(2, 2, 2));
            case "unit box": return go.Add<BoxCollider>();
            case "turned unit box":
                go.Transform.EulerAngles = new Vector3(0, 45, 0);
                return go.Add<BoxCollider>();
            case "edge box x":
                // an edge along x on top, at height 0.707
                go.Transform.EulerAngles = new Vector3(45, 0, 0);
                return go.Add<BoxCollider>();
            case "edge box z":
                // an edge along z at the bottom, at 0.707 below its centre
                go.Transform.EulerAngles = new Vector3(0, 0, 45);
                return go.Add<BoxCollider>();
            case "capsule x": return go.Add<CapsuleCollider>(c => { c.Radius = 0.5f; c.Height = 4f; c.Direction = 0; });
            case "capsule z": return go.Add<CapsuleCollider>(c => { c.Radius = 0.5f; c.Height = 4f; c.Direction = 2; });
            case "character": return go.Add<CharacterController>(c => { c.Radius = 0.5f; c.Height = 2f; });
            case "flat terrain":
                go.Transform.Position = at - new Vector3(10, 0, 10);
                go.Add<Terrain>(t => { t.Resolution = 9; t.SizeX = t.SizeZ = 20; });
                go.GetComponent<Terrain>()!.Generate((x, z) => 0f);
                return go.Add<TerrainCollider>();
        }
        throw new ArgumentException(kind);
    }
}
