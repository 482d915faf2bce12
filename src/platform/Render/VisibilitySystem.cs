namespace PackTrail.Platform;

/// <summary>
/// What there is to draw: the models, lights, 3D texts and cameras on live objects, each registered when its
/// object enters the active hierarchy and dropped when it leaves. Drawing reads these lists and nothing else of
/// the scene (an entry may be disabled; drawing skips those). Also works out which models an enabled camera sees
/// and tells their behaviours when that changes.
/// </summary>
public sealed class VisibilitySystem
{
    readonly World world;
    readonly List<Model> models = new(256);
    readonly List<Light> lights = new(16);
    readonly List<Text3D> texts = new(16);
    readonly List<Camera> cameras = new(4);
    Camera[] lookingCameras = new Camera[4];
    readonly List<Trail> trails = new(32);

    internal VisibilitySystem(World world) => this.world = world;

    public IReadOnlyList<Model> Models => models;
    public IReadOnlyList<Light> Lights => lights;
    public IReadOnlyList<Text3D> Texts => texts;
    public IReadOnlyList<Camera> Cameras => cameras;
    public IReadOnlyList<Trail> Trails => trails;

    /// <summary>
    /// How far the world is muted, 0 not at all to 1 fully: drawn dim and grey, with the models that have a
    /// <see cref="Model.Scent"/> and the trails that shine standing out against it. The layer above sets it.
    /// </summary>
    public float Muted;

    public Camera? MainCamera
    {
        get
        {
            Camera? best = null;
            foreach (var c in cameras)
                if (c.IsActiveAndEnabled && (best == null || c.Depth > best.Depth)) best = c;
            return best;
        }
    }

    internal void Add(Model m) { if (!models.Contains(m)) models.Add(m); }
    internal void Remove(Model m) { models.Remove(m); m.IsVisible = false; }
    internal void Add(Light l) { if (!lights.Contains(l)) lights.Add(l); }
    internal void Remove(Light l) => lights.Remove(l);
    internal void Add(Text3D t) { if (!texts.Contains(t)) texts.Add(t); }
    internal void Remove(Text3D t) => texts.Remove(t);
    internal void Add(Trail t) { if (!trails.Contains(t)) trails.Add(t); }
    internal void Remove(Trail t) => trails.Remove(t);
    internal void AddCamera(Camera c) { if (!cameras.Contains(c)) cameras.Add(c); }
    internal void RemoveCamera(Camera c) => cameras.Remove(c);

    internal void Update()
    {
        // The cameras that look this frame, their views worked out once for every model.
        int looking = 0;
        for (int k = 0; k < cameras.Count; k++)
        {
            if (!cameras[k].IsActiveAndEnabled) continue;
            if (looking == lookingCameras.Length) Array.Resize(ref lookingCameras, looking * 2);
            cameras[k].PrepareView();
            lookingCameras[looking++] = cameras[k];
        }
        for (int i = 0; i < models.Count; i++)
        {
            var m = models[i];
            if (!m.IsActiveAndEnabled) continue;
            m.CullSphere(out var center, out float r);
            bool seen = false;
            for (int k = 0; k < looking && !seen; k++)
                if (lookingCameras[k].SeesPrepared(center, r)) seen = true;
            if (seen == m.IsVisible) continue;
            m.IsVisible = seen;
            var comps = m.GameObject.components;
            for (int k = 0; k < comps.Count; k++)
            {
                if (comps[k] is Behaviour beh && beh.kind.HasVisibility && beh.IsActiveAndEnabled)
                {
                    if (seen) world.Lifecycle.Guard(beh, static x => x.OnBecameVisible());
                    else world.Lifecycle.Guard(beh, static x => x.OnBecameInvisible());
                }
            }
        }
        Array.Clear(lookingCameras, 0, looking);   // hold no camera past its frame
    }
}
