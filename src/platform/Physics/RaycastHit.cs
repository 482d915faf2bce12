/*
 * Carries one ray hit; GameObject and Transform read through Collider, which is null after a miss.
 */
using System.Numerics;

namespace PackTrail.Platform;

public struct RaycastHit
{
    public Collider Collider;
    public Vector3 Point;
    public Vector3 Normal;
    public float Distance;
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
}
