using System.Numerics;
using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// Keeps the wolf in the world. The ridge round the world holds it in; should it still end outside the square it may
/// stand in, below the ground or nowhere at all (a glitch through a slope, a jump off the ridge), it is put back on
/// its feet at the last place it stood safely, and a short notice says so.
/// </summary>
public class WorldEdge : Behaviour
{
    /// <summary>Half the side of the square about the world's centre the wolf may stand in.</summary>
    public float halfSize = 300f;
    /// <summary>How far under the ground's surface the wolf's feet may sink before it counts as fallen through.</summary>
    public float fallDepth = 2f;
    /// <summary>Shown for <see cref="noticeSeconds"/> after the wolf is put back.</summary>
    public GameObject notice;
    public float noticeSeconds = 3f;
    /// <summary>A safe place is recorded at most this often, so the wolf is put back a little behind where it went wrong.</summary>
    public float recordEvery = 0.5f;

    CharacterController body;
    Vector3 safe;
    bool hasSafe;
    float recordIn, noticeLeft;

    /// <summary>How many times the wolf has been put back.</summary>
    public int putBack { get; private set; }

    protected override void Start()
    {
        body = GetComponent<CharacterController>();
        if (notice != null) notice.SetActive(false);
    }

    protected override void LateUpdate()
    {
        var pos = Transform.Position;
        float ground = GroundAt(pos);
        if (Lost(pos, ground)) PutBack();
        else if ((body == null || body.IsGrounded) && (recordIn -= Time.DeltaTime) <= 0f && Inside(pos, halfSize - 1f))
        {
            safe = pos;
            hasSafe = true;
            recordIn = recordEvery;
        }

        if (noticeLeft > 0f && (noticeLeft -= Time.DeltaTime) <= 0f && notice != null) notice.SetActive(false);
    }

    bool Lost(Vector3 pos, float ground) =>
        !float.IsFinite(pos.X) || !float.IsFinite(pos.Y) || !float.IsFinite(pos.Z) || !Inside(pos, halfSize) || pos.Y < ground - fallDepth;

    static bool Inside(Vector3 pos, float half) => MathF.Abs(pos.X) <= half && MathF.Abs(pos.Z) <= half;

    float GroundAt(Vector3 pos)
    {
        var terrain = World.Terrain;
        return terrain != null && float.IsFinite(pos.X) && float.IsFinite(pos.Z) ? terrain.SampleHeight(pos) : float.NegativeInfinity;
    }

    void PutBack()
    {
        var to = hasSafe ? safe : Vector3.Zero;
        if (!hasSafe || !Inside(to, halfSize)) to = Vector3.Zero;
        float ground = GroundAt(to);
        if (float.IsFinite(ground) && to.Y < ground) to.Y = ground;
        Transform.Position = to + new Vector3(0f, 0.05f, 0f);
        // Upright again, facing the way it faced.
        var fwd = Transform.Forward;
        fwd.Y = 0f;
        Transform.Rotation = fwd.LengthSquared() > 1e-6f ? Rotation.LookRotation(Vector3.Normalize(fwd)) : Quaternion.Identity;
        putBack++;
        Log.Info($"The wolf was put back on safe ground at {to}");
        if (notice != null)
        {
            notice.SetActive(true);
            noticeLeft = noticeSeconds;
        }
    }
}
