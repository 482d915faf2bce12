using System.Reflection;
using PackTrail.Engine;
using PackTrail.Game;

namespace PackTrail.Scenes;

/// <summary>
/// The level start-up object: the level roots, placements, cameras, the wolf and the HUD's controls group it
/// switches when play begins. Its fields are set by name, so this builds whatever shape the start-up has yet.
/// </summary>
static class HudLevelStartup
{
    /// <summary>Seconds from "Start" to the wolf taking over from the intro camera.</summary>
    public const float StartDelay = 1f;

    public static ActiveObjects Build(GamePlayContext ctx)
    {
        var go = ctx.Scene.Create("LevelStartup");
        return go.Add<ActiveObjects>(a =>
        {
            Set(a, "delayTime", StartDelay);
            Set(a, "startScene", ctx.LevelRoots);
            Set(a, "playerPos", ctx.PlayerPos);
            Set(a, "initCamPos", ctx.InitCamPos);
            Set(a, "initialCamera", ctx.IntroCamera);
            Set(a, "gamePlay", ctx.GamePlayGroup);
            Set(a, "player", ctx.Player);
        });
    }

    const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly;

    // Until the start-up has fields there is nothing to wire; once it has, a name that does not match is a
    // mistake in this builder and stops the scene from building.
    static void Set(ActiveObjects a, string field, object value)
    {
        var type = typeof(ActiveObjects);
        if (type.GetFields(Fields).Length == 0) return;
        var f = type.GetField(field, Fields) ?? throw new InvalidOperationException($"ActiveObjects has no field '{field}'");
        f.SetValue(a, value);
    }
}
