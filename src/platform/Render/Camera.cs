using System.Numerics;

namespace PackTrail.Platform;

/// <summary>A view into the world. The enabled camera of highest depth draws.</summary>
public sealed class Camera : Component
{
    public float FieldOfView = 60f;
    public float Near = 0.3f;
    public float Far = 1000f;
    public float Depth;
    public Color Background = new(0.55f, 0.75f, 0.95f);

    /// <summary>The camera that draws now: enabled, on a live object, highest depth.</summary>
    public static Camera? Main(World world) => world.Visibility.MainCamera;

    internal protected override void OnLive() => World.Visibility.AddCamera(this);
    internal protected override void OnUnlive() => World.Visibility.RemoveCamera(this);
    internal protected override void OnRemoved() => World.Visibility.RemoveCamera(this);
    internal protected override void OnCloned() => view = default;

    float Aspect => World.Input.ScreenHeight > 0 ? World.Input.ScreenWidth / (float)World.Input.ScreenHeight : 16f / 9f;

    /// <summary>A ray from the camera through a screen point in touch coordinates (origin bottom-left).</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        float w = World.Input.ScreenWidth, h = World.Input.ScreenHeight;
        float nx = screen.X / w * 2f - 1f, ny = screen.Y / h * 2f - 1f;
        float tanY = MathF.Tan(FieldOfView * 0.5f * Mathf.Deg2Rad);
        var local = new Vector3(nx * tanY * Aspect, ny * tanY, 1f);
        return new Ray(Transform.Position, Transform.TransformDirection(local));
    }

    /// <summary>Screen point (touch coordinates) and depth of a world point; depth below 0 is behind the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var local = ToView(world);
        float tanY = MathF.Tan(FieldOfView * 0.5f * Mathf.Deg2Rad);
        float w = World.Input.ScreenWidth, h = World.Input.ScreenHeight;
        if (MathF.Abs(local.Z) < 1e-6f) return new Vector3(w / 2, h / 2, 0);
        float nx = local.X / (local.Z * tanY * Aspect), ny = local.Y / (local.Z * tanY);
        return new Vector3((nx + 1f) * 0.5f * w, (ny + 1f) * 0.5f * h, local.Z);
    }

    /// <summary>Whether a world box meets this camera's view volume (its bounding sphere against the four sides, near and far).</summary>
    public bool Sees(in Bounds b)
    {
        PrepareView();
        return SeesPrepared(b.Center, b.Size.Length() * 0.5f);
    }

    /// <summary>Works out the view if the camera moved or changed since it was last worked out.</summary>
    internal void PrepareView() => View();

    /// <summary>Whether a sphere meets the view volume, on the view as last prepared.</summary>
    internal bool SeesPrepared(Vector3 center, float r)
    {
        ref readonly var v = ref view;
        var local = Vector3.Transform(center - v.Position, v.Inverse);
        if (local.Z < Near - r || local.Z > Far + r) return false;
        // Each side's outward normal in view space is (1, 0, -tan) or (0, 1, -tan), mirrored, over its length.
        if ((MathF.Abs(local.X) - v.TanX * local.Z) * v.SideX > r) return false;
        if ((MathF.Abs(local.Y) - v.TanY * local.Z) * v.SideY > r) return false;
        return true;
    }

    // The view as last worked out, kept while the camera's transform, field of view and aspect stay as they were
    // (the visibility pass asks once for every model).
    struct ViewCache
    {
        public uint Version;
        public float Fov, Aspect;
        public bool Valid;
        public Vector3 Position;
        public Quaternion Inverse;
        public float TanX, TanY, SideX, SideY;
    }

    ViewCache view;

    ref readonly ViewCache View()
    {
        var t = Transform;
        float aspect = Aspect;
        if (!view.Valid || view.Version != t.Version || view.Fov != FieldOfView || view.Aspect != aspect)
        {
            view.Version = t.Version;
            view.Fov = FieldOfView;
            view.Aspect = aspect;
            view.Position = t.Position;
            view.Inverse = Quaternion.Inverse(t.Rotation);
            view.TanY = MathF.Tan(FieldOfView * 0.5f * Mathf.Deg2Rad);
            view.TanX = view.TanY * aspect;
            view.SideX = 1f / MathF.Sqrt(1f + view.TanX * view.TanX);
            view.SideY = 1f / MathF.Sqrt(1f + view.TanY * view.TanY);
            view.Valid = true;
        }
        return ref view;
    }

    // A point in the camera's own view space. A camera sees with its place and facing only: a scaled parent (a cub
    // carrying the follow camera) must not stretch what it sees.
    Vector3 ToView(Vector3 world) => Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));
}
