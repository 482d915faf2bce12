using PackTrail.Platform;

namespace PackTrail.Scenes;

/// <summary>The game's scenes in build order, with the builder of each.</summary>
public static class GameScenes
{
    readonly record struct Entry(string Name, Action<Scene> Build, string[] Aliases);

    static readonly Entry[] entries =
    {
        new(SceneNames.Splash, SplashScene.Build, Array.Empty<string>()),
        new(SceneNames.MainMenu, MainMenuScene.Build, new[] { SceneNames.Menu }),
        new(SceneNames.GamePlay, GamePlayScene.Build, Array.Empty<string>()),
        new(SceneNames.Showroom, ShowroomScene.Build, Array.Empty<string>()),
        new(SceneNames.Game, GameScene.Build, Array.Empty<string>()),
        new(SceneNames.Gallery, GalleryScene.Build, Array.Empty<string>()),
    };

    /// <summary>Every name a scene can be loaded by, aliases included, sorted.</summary>
    public static IReadOnlyList<string> Names { get; } = AllNames();

    public static bool Exists(string name) => name != null && Names.Contains(name, StringComparer.Ordinal);

    /// <summary>Puts every scene in the build list of <paramref name="scenes"/>, in build order.</summary>
    public static void Register(SceneSystem scenes)
    {
        foreach (var e in entries) scenes.Register(e.Name, e.Build, e.Aliases);
    }

    static string[] AllNames()
    {
        var names = new List<string>();
        foreach (var e in entries) { names.Add(e.Name); names.AddRange(e.Aliases); }
        names.Sort(StringComparer.Ordinal);
        return names.ToArray();
    }
}
