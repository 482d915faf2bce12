using System.Numerics;
using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// Points the way to what the mission needs next (the alpha, the prey, a hiker, the way out): while the camera does
/// not show it, its arrow sits at the edge of the screen on the side where the target lies and turns towards it; while
/// it is on screen, near or far, the arrow hangs over it pointing down, so the way never vanishes as the wolf closes
/// in. Hidden whenever play is not running (objective, pause, the end of the mission) and while <see cref="hold"/> is set.
/// </summary>
public class TargetPointer : Behaviour
{
    public GameObject target;
    /// <summary>When set, decides the target each frame, just before the arrow is placed.</summary>
    public ITargetSource source;
    /// <summary>The arrow; a root picture anchored top-left, turned by <see cref="UiImage.Rotation"/>.</summary>
    public UiImage arrow;
    /// <summary>Height above the target's feet that counts as seeing it.</summary>
    public float aimHeight = 1f;
    /// <summary>Room between the arrow's middle and the screen's edge, reference pixels.</summary>
    public float edge = 90f;
    /// <summary>How high over a target on screen the arrow's middle hangs, reference pixels.</summary>
    public float markLift = 70f;
    /// <summary>
    /// The bottom corners the arrow keeps out of (where the stick and the buttons are), reference pixels: as wide as
    /// this from either side and as high as <see cref="cornerHeight"/> from the bottom; 0 keeps nothing out.
    /// </summary>
    public float cornerWidth;
    public float cornerHeight;
    /// <summary>
    /// The HUD's controls group, shown while the wolf is in play; when set, play runs while it shows (a level that takes
    /// the play flag back each frame still has its arrow). Without it the play flag decides.
    /// </summary>
    public GameObject playGroup;
    /// <summary>
    /// Who is steered to the target (the wolf). A target behind it is pointed round from where it stands, so the arrow
    /// says how far to turn as well as which way; without it, from the camera.
    /// </summary>
    public Transform from;
    /// <summary>Set while a close-up view is up (the wolf eating): the arrow hides and keeps its target.</summary>
    public bool hold;
    /// <summary>
    /// What the arrow over a target on screen must not cover or hide under while it shows (a notice over the middle,
    /// the badges in a corner): where it would, the arrow stands under the target pointing up at it instead.
    /// </summary>
    public readonly List<UiElement> keepOut = new();

    /// <summary>Play is running: the arrow has somewhere to point.</summary>
    public bool Playing => !GuiController.pause && !GuiController.gameOver && !GuiController.missionComplete &&
                           (playGroup != null ? playGroup.ActiveInHierarchy : GuiController.findkutta);

    protected override void Start() => arrow.GameObject.SetActive(false);

    protected override void LateUpdate()
    {
        if (source != null) target = source.NextTarget();
        var cam = Camera.Main(World);
        if (!Playing || hold || cam == null || target == null || !target.ActiveInHierarchy) { Show(false); return; }

        var area = World.Ui.ContentRect;
        var p = cam.WorldToScreenPoint(target.Transform.Position + new Vector3(0, aimHeight, 0));
        var gui = new Vector2(p.X, World.Input.ScreenHeight - p.Y);   // origin top-left
        float scale = World.Ui.Scale;
        if (p.Z > cam.Near && area.Contains(gui))
        {
            // kept whole on the screen: a target near the side has its arrow over it, not cut in half by the edge
            float half = Half();
            var mark = new Vector2(Math.Clamp((gui.X - area.X) / scale, half, MathF.Max(half, area.Width / scale - half)),
                                   (gui.Y - area.Y) / scale);
            bool under = Covers(mark - new Vector2(0, markLift), area, scale) && !Covers(mark + new Vector2(0, markLift), area, scale);
            arrow.Position = mark + new Vector2(0, under ? markLift : -markLift);
            arrow.Rotation = under ? 0f : 180f;
            Show(true);
            return;
        }

        // Ahead, the arrow points along the screen to where the target projects. Behind (the camera, or the wolf), it
        // is a compass on the ground: to the side for a target beside the wolf, down for one straight behind, and
        // between as far round as the wolf has to turn, so a turn towards it shows the arrow swinging down to the side
        // and up. It never points ahead, even where the target stands higher than the camera (up a slope behind).
        var centre = area.Center;
        var dir = gui - centre;
        if (p.Z <= 0f || from != null && Ahead(cam, from.Position) < 0f) dir = Compass(cam);
        if (dir.LengthSquared() < 1e-4f) dir = new Vector2(0, 1);
        dir = Vector2.Normalize(dir);

        float pad = edge * scale;
        float hx = MathF.Max(1f, area.Width / 2 - pad), hy = MathF.Max(1f, area.Height / 2 - pad);
        float reach = MathF.Min(MathF.Abs(dir.X) > 1e-4f ? hx / MathF.Abs(dir.X) : float.MaxValue,
                                MathF.Abs(dir.Y) > 1e-4f ? hy / MathF.Abs(dir.Y) : float.MaxValue);
        var at = centre + dir * reach;
        var place = new Vector2((at.X - area.X) / scale, (at.Y - area.Y) / scale);
        float width = area.Width / scale, height = area.Height / scale;
        // in a bottom corner it stands on the controls' top instead, still turned the same way
        if ((place.X < cornerWidth || place.X > width - cornerWidth) && place.Y > height - cornerHeight)
            place.Y = height - cornerHeight;
        arrow.Position = place;
        arrow.Rotation = MathF.Atan2(dir.X, -dir.Y) * 180f / MathF.PI;
        Show(true);
    }

    /// <summary>How far ahead of <paramref name="origin"/> the target is along the camera's heading on the ground.</summary>
    float Ahead(Camera cam, Vector3 origin)
    {
        var look = cam.Transform.Forward;
        var to = target.Transform.Position - origin;
        return look.X * to.X + look.Z * to.Z;
    }

    /// <summary>The target's bearing on the ground from the wolf (or the camera) off the camera's heading, as a screen
    /// direction: up ahead, right to the right, down behind. Never up: it serves targets behind.</summary>
    Vector2 Compass(Camera cam)
    {
        var origin = from != null ? from.Position : cam.Transform.Position;
        var to = target.Transform.Position - origin;
        var look = cam.Transform.Forward;
        var right = cam.Transform.Right;
        float ahead = look.X * to.X + look.Z * to.Z, side = right.X * to.X + right.Z * to.Z;
        if (ahead * ahead + side * side < 1e-8f) return new Vector2(0, 1);
        float bearing = MathF.Atan2(side, ahead);
        return new Vector2(MathF.Sin(bearing), MathF.Max(0f, -MathF.Cos(bearing)));
    }

    float Half() => MathF.Max(arrow.Size.X, arrow.Size.Y) * 0.5f;

    /// <summary>Whether the arrow centred at <paramref name="at"/> (reference pixels) would overlap a shown keep-out.</summary>
    bool Covers(Vector2 at, Rect area, float scale)
    {
        float half = Half() * scale;
        float x = area.X + at.X * scale, y = area.Y + at.Y * scale;
        for (int i = 0; i < keepOut.Count; i++)
        {
            var e = keepOut[i];
            if (e == null || !e.GameObject.ActiveInHierarchy) continue;
            var r = World.Ui.ResolveRect(e);
            if (x + half > r.X && x - half < r.X + r.Width && y + half > r.Y && y - half < r.Y + r.Height) return true;
        }
        return false;
    }

    void Show(bool on)
    {
        arrow.GameObject.SetActive(on);
    }
}
