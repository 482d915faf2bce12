using System.Numerics;
using PackTrail.Desktop.Models;
using PackTrail.Game;
using Xunit;

namespace PackTrail.Desktop.Tests;

public sealed class RockSizeTests
{
    /// <summary>A rock's collider is a box of its model's size; the rock drawn must fill that box, or the wolf
    /// bumps into walls it cannot see.</summary>
    [Theory]
    [InlineData(1.4f, 0.85f, 1.1f)]
    [InlineData(9.5f, 7.5f, 5f)]
    [InlineData(15f, 2.4f, 13f)]
    public void A_rock_is_drawn_as_big_as_the_box_it_blocks(float x, float y, float z)
    {
        var def = ModelLibrary.Get(ModelKind.Rock);
        var size = new Vector3(x, y, z);
        var scale = def.ScalesWithSize ? Matrix4x4.CreateScale(size) : Matrix4x4.Identity;
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var part in def.Parts)
            foreach (var corner in new[] { -0.5f, 0.5f })
                for (int axis = 0; axis < 3; axis++)
                {
                    // The part's half-extent along each axis, from its box (a sphere of that size fits inside it).
                    var p = Vector3.Transform(Vector3.Transform(new Vector3(axis == 0 ? corner : 0, axis == 1 ? corner : 0, axis == 2 ? corner : 0), part.Local), scale);
                    min = Vector3.Min(min, p);
                    max = Vector3.Max(max, p);
                }
        var drawn = max - min;
        Assert.InRange(drawn.X / x, 0.85f, 1.25f);
        Assert.InRange(drawn.Y / y, 0.85f, 1.25f);
        Assert.InRange(drawn.Z / z, 0.85f, 1.25f);
    }
}
