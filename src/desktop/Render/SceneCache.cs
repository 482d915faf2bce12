using PackTrail.Platform;

namespace PackTrail.Desktop.Render;

/// <summary>
/// The lights and 3D texts of the running scenes, gathered when the scenes' contents change (not every frame).
/// </summary>
sealed class SceneCache
{
    public readonly List<Light> Lights = new(16);
    public readonly List<Text3D> Texts = new(16);
    Scene? scene;
    int count = -1, keptCount = -1, frames;

    public void Refresh(World world)
    {
        var s = world.Scene;
        int c = s?.Objects.Count ?? 0, k = world.Persistent.Objects.Count;
        // Objects may also gain components later; look again now and then.
        if (s == scene && c == count && k == keptCount && ++frames < 60) return;
        scene = s; count = c; keptCount = k; frames = 0;
        Lights.Clear(); Texts.Clear();
        if (s != null) Collect(s);
        Collect(world.Persistent);
    }

    void Collect(Scene s)
    {
        var objs = s.Objects;
        for (int i = 0; i < objs.Count; i++)
        {
            var comps = objs[i].Components;
            for (int k = 0; k < comps.Count; k++)
            {
                if (comps[k] is Light l) Lights.Add(l);
                else if (comps[k] is Text3D t) Texts.Add(t);
            }
        }
    }
}
