using System.Numerics;
using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// Keeps a hunt's pointer on the quarry: of the level's prey still alive in the field the nearest the player can see (on
/// screen, in front of the camera), else the nearest of all; once none is left,
/// the drop-off when it shows, and between the two the last catch where it lies; before the hunt opens (the goat not yet handed over), the place to wait. While the wolf
/// eats the arrow holds back and keeps its target.
/// </summary>
public class HuntPointer : Behaviour, ITargetSource
{
    public TargetPointer pointer;
    public GameObject wolf;
    public GameObject[] prey = [];
    public GameObject dropOff;
    /// <summary>The front view of the wolf eating: while it shows, there is nowhere to go.</summary>
    public GameObject eatingView;
    /// <summary>Where the wolf waits while no quarry is open yet (the pups, until the pack hands the goat over).</summary>
    public GameObject waitAt;
    /// <summary>How near its downed catch the wolf is on it.</summary>
    public float onCatch = 4f;

    // each prey's clips, found once: a downed animal is no quarry any more
    ClipAnimation[] clips = [];

    protected override void Start()
    {
        clips = new ClipAnimation[prey.Length];
        for (int i = 0; i < prey.Length; i++) clips[i] = prey[i]?.GetComponentInChildren<ClipAnimation>(includeInactive: true);
        if (pointer != null) pointer.source = this;
    }

    public GameObject NextTarget()
    {
        if (pointer == null || wolf == null || !Enabled || !GameObject.ActiveInHierarchy) return null;
        pointer.hold = eatingView != null && eatingView.ActiveInHierarchy;
        var from = wolf.Transform.Position;
        var cam = Camera.Main(World);
        GameObject best = null, seen = null, downed = null;
        float bestD = float.MaxValue, seenD = float.MaxValue;
        for (int i = 0; i < prey.Length; i++)
        {
            var p = prey[i];
            // only what the hunt is open on: the goat of the pups' hunt is handed over (tagged) when the omega is back
            if (p == null || !p.ActiveInHierarchy || !p.CompareTag("Enemy")) continue;
            if (i < clips.Length && clips[i]?.IsPlaying("death") == true) { downed = p; continue; }
            float d = Vector3.DistanceSquared(p.Transform.Position, from);
            if (d < bestD) { bestD = d; best = p; }
            if (d < seenD && OnScreen(cam, p)) { seenD = d; seen = p; }
        }
        // a rabbit in view beats a nearer one behind the wolf: the arrow never turns the player away from one they see
        if (seen != null) best = seen;
        if (best == null && dropOff != null && dropOff.ActiveInHierarchy) best = dropOff;
        // the last catch, still being eaten where it fell, until the drop-off shows
        if (best == null)
        {
            best = downed;
            // the wolf on its catch, eating: nothing to point the way to, and a marker would sit on the wolf itself
            if (downed != null && Vector3.DistanceSquared(downed.Transform.Position, from) < onCatch * onCatch) pointer.hold = true;
        }
        if (best == null && waitAt != null && waitAt.ActiveInHierarchy) best = waitAt;
        return best;
    }

    bool OnScreen(Camera cam, GameObject p)
    {
        if (cam == null) return false;
        var at = cam.WorldToScreenPoint(p.Transform.Position + new Vector3(0, pointer.aimHeight, 0));
        if (at.Z <= cam.Near) return false;
        return World.Ui.ContentRect.Contains(new Vector2(at.X, World.Input.ScreenHeight - at.Y));
    }
}
