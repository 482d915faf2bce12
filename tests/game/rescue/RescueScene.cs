using System.Numerics;
using PackTrail.Platform;

namespace PackTrail.Game.Tests.Rescue;

/// <summary>
/// A wolf and one survivor of either kind calling for help, with a light, and (for the animated kind) a next survivor
/// waiting inactive. The wolf starts well away and moves only where a test puts it.
/// </summary>
public sealed class RescueScene
{
    public static readonly Vector3 SurvivorAt = new(10, 0, 5);
    public static readonly Vector3 Away = new(-20, 0, -20);

    public Fixture F;
    public GameObject Wolf = null!, Survivor = null!, Light = null!, Next = null!;
    public Behaviour Rescue = null!;
    public Animator Anim = null!;

    public RescueScene(bool animated, bool withLight = true, bool withNext = true, Action<Scene>? more = null)
    {
        F = new Fixture(s =>
        {
            Wolf = s.Create("Player", Away);
            Wolf.Tag = "Player";
            Wolf.Add<CharacterController>(c => { c.Radius = 0.45f; c.Height = 1.3f; c.Center = new Vector3(0, 0.65f, 0); });
            Survivor = Create(s, "Hiker", SurvivorAt);
            if (withLight) Light = s.Create("light", Survivor);
            if (animated)
            {
                if (withNext) Next = Create(s, "NextHiker", new Vector3(40, 0, 5), active: false);
                Rescue = Survivor.Add<AnimControllor>(a => { a.light = Light; a.nextServivor = Next; });
            }
            else Rescue = Survivor.Add<HelpHim>(h => { h.light = Light; h.Servivors = Array.Empty<GameObject>(); });
            Anim = Survivor.GetComponent<Animator>()!;
            more?.Invoke(s);
        });
        F.Frames(1);
    }

    /// <summary>A survivor as the level wires one: a 4-unit trigger box, the call for help playing, "help" raised.</summary>
    public static GameObject Create(Scene s, string name, Vector3 at, bool active = true)
    {
        var o = s.Create(name, at, active: active);
        o.Tag = "servivor";
        o.Add<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(4, 4, 4); b.Center = new Vector3(0, 1, 0); });
        o.Add<AudioSource>(a => { a.Clip = new AudioClip("help", 1.5f); a.Loop = true; a.PlayOnAwake = true; });
        o.Add<Animator>(a => a.SetBool("help", true));
        return o;
    }

    public float Counter
    {
        get => Rescue is HelpHim h ? h.counter : ((AnimControllor)Rescue).counter;
        set { if (Rescue is HelpHim h) h.counter = value; else ((AnimControllor)Rescue).counter = value; }
    }

    public bool Rescued => Survivor.Tag == "served";

    public void WolfBeside() => Wolf.Transform.Position = SurvivorAt + new Vector3(0.5f, 0, 0.5f);
    public void WolfAway() => Wolf.Transform.Position = Away;

    /// <summary>Run until the next physics step has changed the progress.</summary>
    public void NextStep()
    {
        float before = Counter;
        for (int i = 0; i < 5 && Counter == before; i++) F.Frames(1);
    }
}
