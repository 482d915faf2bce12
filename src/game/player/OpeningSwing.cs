using System.Numerics;
using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// The first moments of play: the follow camera starts round at the wolf's head, three-quarters to the front, holds
/// there a moment so the player sees the wolf they chose, then swings back behind it, easing in and out. Anything the
/// player does (a key, a pad button or stick, a click, a touch) or the wolf setting off ends it at once, the camera
/// straight behind the wolf as in the rest of play. It runs once a scene, when play first shows the wolf.
/// </summary>
public class OpeningSwing : Behaviour
{
    /// <summary>The camera it swings; the one on its own object when left empty.</summary>
    public FollowCamera follow;
    /// <summary>Degrees round from behind the wolf where the view starts.</summary>
    public float from = 140f;
    /// <summary>Seconds the first view is held, then seconds the swing back takes.</summary>
    public float hold = 0.9f, duration = 2.2f;
    /// <summary>How far the wolf may move before the swing gives way to the view behind it.</summary>
    public float setOff = 0.3f;
    /// <summary>Height above the wolf's feet the first view looks at (its body's middle, so the wolf stands in the
    /// middle of the screen, over the tips along the bottom); it rises back to the camera's own as the view swings.</summary>
    public float openLook = 0.7f;

    float time, restLook;
    bool done;
    Vector3 startAt;

    public bool Done => done;

    // The scene may build the wolf shown and hide it until play: the swing starts each time the camera comes on,
    // until it has once run to its end or been cut short.
    protected override void OnEnable()
    {
        follow ??= GetComponent<FollowCamera>();
        if (follow == null) done = true;
        if (done) return;
        time = 0f;
        startAt = Wolf.Position;
        restLook = follow.lookHeight;
        follow.swing = from;
        follow.lookHeight = openLook;
    }

    protected override void OnDisable()
    {
        if (follow != null && !done) Rest();
    }

    Transform Wolf => follow.target ?? follow.Transform.Parent ?? Transform;

    protected override void Update()
    {
        if (done) return;
        time += Time.DeltaTime;
        var moved = Wolf.Position - startAt;
        if (Input.AnythingPressed || moved.X * moved.X + moved.Z * moved.Z > setOff * setOff || time >= hold + duration)
        {
            Finish();
            return;
        }
        float k = Math.Clamp((time - hold) / duration, 0f, 1f);
        float left = 1f - k * k * (3f - 2f * k);
        follow.swing = from * left;
        follow.lookHeight = restLook + (openLook - restLook) * left;
    }

    /// <summary>No opening in this play: the camera starts behind the wolf (a level whose first moments are for the
    /// chase, not for a look at the wolf). Back behind the wolf at once if the swing had begun.</summary>
    public void Skip()
    {
        if (done) return;
        bool begun = follow != null && follow.swing != 0f;
        done = true;
        if (begun) Rest();
    }

    void Finish()
    {
        done = true;
        Rest();
    }

    void Rest()
    {
        follow.swing = 0f;
        follow.lookHeight = restLook;
    }
}
