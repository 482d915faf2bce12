using System.Numerics;
using PackTrail.Platform;

namespace PackTrail.Scenes;

/// <summary>Where the wolf starts: an offset from the level's centre on the ground, and the way it faces (yaw).</summary>
public readonly record struct LevelStart(float Dx, float Dz, float Yaw);

/// <summary>Where the intro camera stands and what it looks at, in the wolf's own frame at its start.</summary>
public readonly record struct IntroView(Vector3 Offset, Vector3 LookAt)
{
    /// <summary>Behind the wolf's right shoulder, looking a little ahead of it.</summary>
    public static readonly IntroView OverTheShoulder = new(new Vector3(7f, 5.5f, -11f), new Vector3(0, 1.2f, 9f));
}

/// <summary>
/// One level: its area, where the wolf and the intro camera start, the objective, the countdown, the mission bonus
/// and what stands under its root. Each level is one class in its own file in this folder; the level table finds
/// them all, so a new level is a new file and nothing else.
/// </summary>
public abstract class LevelDefinition(int index, LevelArea area, LevelStart start, float countdown, int missionBonus,
    string objective, IntroView? intro = null)
{
    /// <summary>The level index, 0 for the first.</summary>
    public int Index { get; } = index;
    public LevelArea Area { get; } = area;
    public LevelStart Start { get; } = start;
    public IntroView Intro { get; } = intro ?? IntroView.OverTheShoulder;
    /// <summary>Seconds on the level countdown.</summary>
    public float Countdown { get; } = countdown;
    /// <summary>Coins paid for completing the level.</summary>
    public int MissionBonus { get; } = missionBonus;
    /// <summary>What the objective panel types when the level starts.</summary>
    public string Objective { get; } = objective;

    /// <summary>Whether the HUD shows the second action, "Attack2" (button and key F), while this level plays.</summary>
    public virtual bool SecondAction => false;

    /// <summary>Fills the level's root with its mission. A level without content keeps just its placements.</summary>
    public virtual void Build(LevelBuild level) { }
}

/// <summary>What a level's builder works with: the scene, the level's own root and area, and the rest of the gameplay scene.</summary>
public sealed class LevelBuild
{
    public required GamePlayContext Game { get; init; }
    public required LevelDefinition Level { get; init; }
    /// <summary>The level's root; it starts hidden and the level start-up shows it.</summary>
    public required GameObject Root { get; init; }

    public Scene Scene => Game.Scene;

    /// <summary>A point on the ground at the level's centre plus an offset on the ground plane.</summary>
    public Vector3 Ground(float dx, float dz) => LevelAreas.Ground(Level.Area, dx, dz);

    /// <summary>Waypoints at offsets from the level's centre, named <paramref name="prefix"/> and their number from <paramref name="first"/>.</summary>
    public GameObject[] Points(string prefix, IReadOnlyList<Vector2> at, int first = 1)
    {
        var points = new GameObject[at.Count];
        for (int i = 0; i < points.Length; i++) points[i] = Scene.Create(prefix + (i + first), Ground(at[i].X, at[i].Y), Root);
        return points;
    }

    /// <summary>Wiring to the wolf or the HUD, which are built after the levels: it runs once the whole scene stands.</summary>
    public void WhenBuilt(Action wire) => Game.WhenBuilt.Add(wire);

    /// <summary>The intro camera watches this (a moving animal, say) instead of the point ahead of the wolf.</summary>
    public void IntroWatches(GameObject target) => Game.IntroTargets[Level.Index] = target.Transform;
}
