using PackTrail.Game;

namespace PackTrail.Scenes;

/// <summary>
/// The wolf's scent view, the same in every level: held on Q, the right mouse button or a pad trigger, it shows the
/// objects the levels mark with a <see cref="Scent"/>. "ScentView" is active while it is on.
/// </summary>
public static class ScentRig
{
    public static void Build(GamePlayContext ctx)
    {
        var wolf = ctx.Player!;
        var view = ctx.Scene.Create("ScentView", wolf, active: false);
        wolf.Add<ScentView>(s => { s.view = view; s.nose = wolf.Transform; });
    }
}
