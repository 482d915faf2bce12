using PackTrail.Game;
using PackTrail.Platform;

namespace PackTrail.Scenes;

/// <summary>
/// A level's progress line under the countdown ("Rabbits 1/3", "Elephants 40 m"): the HUD's "MissionProgress" text,
/// written by a <see cref="MissionProgress"/> under the level's root, so only the level in play writes it.
/// </summary>
public static class Progress
{
    /// <summary>The HUD text the progress goes to.</summary>
    public const string TextName = "MissionProgress";

    public static MissionProgress Lines(LevelBuild level, params ProgressLine[] lines)
    {
        var progress = level.Scene.Create("Progress", level.Root).Add<MissionProgress>(p => p.lines = lines);
        level.WhenBuilt(() => progress.text = level.Scene.FindAny(TextName)?.GetComponent<UiText>()!);
        return progress;
    }

    public static ProgressLine Count(string label, Func<int> done, int total, Func<bool>? when = null) =>
        new() { label = label, value = done, total = total, when = when! };

    public static ProgressLine Distance(string label, Func<int> metres, Func<bool>? when = null) =>
        new() { label = label, value = metres, when = when! };

    /// <summary>
    /// A hunt's lines: the prey caught of all, then, once the drop-off shows (every rabbit eaten), how far the wolf is
    /// from it, so the last step is on screen as well as in its notice.
    /// </summary>
    public static void Hunt(LevelBuild level, GameObject[] prey, GameObject dropOff) => Lines(level,
        Distance("Den mark", () => Metres(level.Game.Player, dropOff), () => dropOff.ActiveInHierarchy),
        Count("Rabbits", Caught(prey), prey.Length));

    /// <summary>Whole metres between two objects on the ground plane; 0 while either is missing.</summary>
    public static int Metres(GameObject? a, GameObject? b)
    {
        if (a == null || b == null) return 0;
        var d = a.Transform.Position - b.Transform.Position;
        return (int)MathF.Round(MathF.Sqrt(d.X * d.X + d.Z * d.Z));
    }

    /// <summary>
    /// How many of the prey are caught: fallen (playing "death") or gone from the field. The clips are found once, so
    /// the count costs no lookups.
    /// </summary>
    public static Func<int> Caught(GameObject[] prey)
    {
        var clips = new ClipAnimation?[prey.Length];
        for (int i = 0; i < prey.Length; i++) clips[i] = prey[i].GetComponentInChildren<ClipAnimation>(includeInactive: true);
        return () =>
        {
            int caught = 0;
            for (int i = 0; i < prey.Length; i++)
                if (!prey[i].ActiveInHierarchy || clips[i]?.IsPlaying("death") == true) caught++;
            return caught;
        };
    }

    /// <summary>Bites the wolf has landed on a fighter whose power falls by <paramref name="perBite"/> with each.</summary>
    public static Func<int> Bites(wolfsFight fight, int perBite) => () => Math.Max(0, 100 - fight.powerEnemy) / perBite;
}
