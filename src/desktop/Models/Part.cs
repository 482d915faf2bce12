using System.Numerics;

namespace PackTrail.Desktop.Models;

/// <summary>One shaded shape of a model, placed against its joint's pivot (model units, +Z forward, Y up).</summary>
public readonly record struct Part(Shape Shape, Joint Joint, Vector3 Position, Vector3 Size, Vector3 Euler, Slot Slot, Platform.Color Color = default)
{
    public Matrix4x4 Local => Matrix4x4.CreateScale(Size)
        * Matrix4x4.CreateFromYawPitchRoll(Euler.Y * Deg, Euler.X * Deg, Euler.Z * Deg)
        * Matrix4x4.CreateTranslation(Position);
    const float Deg = MathF.PI / 180f;
}
