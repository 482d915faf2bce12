using System.Numerics;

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

    // Beside each model, in step with the list: its culling sphere as last worked out and whether it is seen, so
    // the pass over every model reads these alone and goes to the model only when it moved or its sight changed.
    struct Sighting
    {
        public Vector3 Center;
        public float Radius;
        public bool Visible;
    }
    Sighting[] sightings = new Sighting[256];
    readonly List<Model> moved = new(64);

    internal void Add(Model m)
    {
        if (m.visibilityIndex >= 0 && m.visibilityIndex < models.Count && models[m.visibilityIndex] == m) return;
        if (sightings.Length == models.Count) Array.Resize(ref sightings, models.Count * 2);
        m.visibilityIndex = models.Count;
        models.Add(m);
        m.Transform.hasModels = true;
        m.CullSphere(out var center, out float r);
        sightings[m.visibilityIndex] = new Sighting { Center = center, Radius = r, Visible = m.IsVisible };
    }

    internal void Remove(Model m)
    {
        int i = m.visibilityIndex;
        if (i >= 0 && i < models.Count && models[i] == m)
        {
            models.RemoveAt(i);
            Array.Copy(sightings, i + 1, sightings, i, models.Count - i);
            for (int k = i; k < models.Count; k++) models[k].visibilityIndex = k;
        }
        m.visibilityIndex = -1;
        m.IsVisible = false;
    }

    /// <summary>The model's object moved or its size changed: its culling sphere is worked out again before the next pass.</summary>
    internal void MarkMoved(Model m)
    {
        if (m.sphereStale) return;
        m.sphereStale = true;
        moved.Add(m);
    }
    internal void Add(Light l) { if (!lights.Contains(l)) lights.Add(l); }
    internal void Remove(Light l) => lights.Remove(l);
    internal void Add(Text3D t) { if (!texts.Contains(t)) texts.Add(t); }
    internal void Remove(Text3D t) => texts.Remove(t);
    internal void Add(Trail t) { if (!trails.Contains(t)) trails.Add(t); }
    internal void Remove(Trail t) => trails.Remove(t);
    internal void AddCamera(Camera c) { if (!cameras.Contains(c)) cameras.Add(c); }
    internal void RemoveCamera(Camera c) => cameras.Remove(c);

    /// <summary>
    /// The models, in list order, whose culling sphere (round their <see cref="Model.WorldBounds"/>) reaches into the
    /// box from <paramref name="min"/> to <paramref name="max"/>, put in <paramref name="into"/> (cleared first): a
    /// cheap first cut for a question about the models near a place or a line.
    /// </summary>
    public void ModelsNear(Vector3 min, Vector3 max, List<Model> into)
    {
        into.Clear();
        RefreshMoved();
        for (int i = 0; i < models.Count; i++)
        {
            ref readonly var s = ref sightings[i];
            var c = s.Center; float r = s.Radius;
            if (c.X + r < min.X || c.X - r > max.X || c.Y + r < min.Y || c.Y - r > max.Y || c.Z + r < min.Z || c.Z - r > max.Z) continue;
            into.Add(models[i]);
        }
    }

    void RefreshMoved()
    {
        for (int k = 0; k < moved.Count; k++)
        {
            var m = moved[k];
            m.sphereStale = false;
            int at = m.visibilityIndex;
            if (at < 0) continue;
            m.CullSphere(out sightings[at].Center, out sightings[at].Radius);
        }
        moved.Clear();
    }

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
        RefreshMoved();
        for (int i = 0; i < models.Count; i++)
        {
            ref var sight = ref sightings[i];
            bool seen = false;
            for (int k = 0; k < looking && !seen; k++)
                if (lookingCameras[k].SeesPrepared(sight.Center, sight.Radius)) seen = true;
            if (seen == sight.Visible) continue;
            var m = models[i];
            // a disabled model keeps what it was last seen as
            if (!m.IsActiveAndEnabled) continue;
            sight.Visible = seen;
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
