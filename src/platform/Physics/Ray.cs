/*
 * Pairs an origin with a direction the constructor normalizes, so GetPoint's argument is a
 * distance along it.
 */
using System.Numerics;

namespace PackTrail.Platform;

public struct Ray
{
    public Vector3 Origin;
    public Vector3 Direction;
    public Ray(Vector3 origin, Vector3 direction) { Origin = origin; Direction = Mathf.NormalizedOrZero(direction); }
    public Vector3 GetPoint(float d) => Origin + Direction * d;
}
