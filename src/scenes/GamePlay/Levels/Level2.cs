using System.Numerics;
using PackTrail.Game;
using PackTrail.Platform;
using static PackTrail.Scenes.UiKit;

namespace PackTrail.Scenes;

/// <summary>
/// Level 2, bring back the omega: the omega walks a loop on the far side of the den. Come near and it stops to rest;
/// closer still the wolf is walked up to it, and the two walk home together to the heart marker by the den's rocks.
/// </summary>
sealed class Level2() : LevelDefinition(2, new("den", -235, -110, 36), new(0, -20, 0), countdown: 50, missionBonus: 1500,
    objective: "The omega has strayed from the den. Follow the arrow, go up to him and he will walk home with you to the heart by the den.")
{
    /// <summary>The omega's loop, as offsets from the clearing's centre, walked in this order.</summary>
    public static readonly Vector2[] Route = { new(-12, 6), new(-6, 22), new(10, 22), new(12, 6) };
    /// <summary>The heart of the den, where the omega is brought back to.</summary>
    public static readonly Vector2 Heart = new(-6, -6);
    /// <summary>Crossing this far from the omega makes it stop and rest; within 20 the wolf is walked to it.</summary>
    public const float BoundaryRadius = 25f;

    public override void Build(LevelBuild level)
    {
        var s = level.Scene;
        var root = level.Root;
        var route = level.Points("omegaPoint", Route);

        var omega = PackAnimals.Wolf(s, root, "WolfOmega", route[3].Transform.Position, 0f, PackAnimals.OmegaFur, 1f, "Walk", "Rest", "Run", "Idled");
        omega.Transform.LookAt(route[0].Transform.Position);
        omega.Add<Scent>(sc => sc.color = Scent.Pack);
        // It walks on the flat clearing by itself: once the walk home sets the body free it must not sink or fall.
        omega.Add<Rigidbody>(r => { r.IsKinematic = true; r.UseGravity = false; });
        omega.Add<omegaWalking>(w => PackAnimals.Round(w, route, 2.5f));
        level.IntroWatches(omega);

        // The marker stands on the ground (both wolves walk to it); the heart itself floats above it.
        var heart = s.Create("destinationHeart", level.Ground(Heart.X, Heart.Y), root, active: false);
        var shape = s.Create("HeartShape", heart);
        shape.Transform.LocalPosition = new Vector3(0, 1.4f, 0);
        shape.Add<Model>(m => { m.Kind = ModelKind.Heart; m.Tint = new Color(0.95f, 0.25f, 0.35f); m.Size = new Vector3(1.4f, 1.4f, 0.5f); m.CastShadows = false; });
        shape.Add<Light>(l => { l.Type = LightType.Point; l.Color = new Color(1f, 0.45f, 0.5f); l.Intensity = 1.2f; l.Range = 8f; });

        // Two boundaries: one the omega carries round with it, and one across the den's path on the omega's loop,
        // so a wolf coming round the other way still stops it.
        var ring = s.Create("OmegaBoundary", omega);
        ring.Add<SphereCollider>(c => { c.IsTrigger = true; c.Radius = BoundaryRadius; });
        var gate = s.Create("DenPathBoundary", level.Ground(4, 30), root);
        gate.Add<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(30f, 4f, 6f); b.Center = new Vector3(0, 2f, 0); });
        foreach (var boundary in new[] { ring, gate })
        {
            boundary.Tag = "boundry";
            var walk = boundary.Add<FedInFedOut>(f => { f.wolfOmega = omega; f.destinationHeart = heart; });
            level.WhenBuilt(() =>
            {
                walk.player = level.Game.Player!;
                walk.joystick = level.Game.Joysticks[1].GameObject;
                walk.jumpbutton = level.Game.Gui.jump;
                walk.fedInOut = FadePanel(level);
            });
        }

        // The den: its rocks behind the heart, and the dogs that keep it.
        GamePlayWorld.Rock(s, root, "DenRock", level.Ground(-16, -14) - new Vector3(0, 0.4f, 0), new Vector3(7f, 4f, 5f), 30f);
        GamePlayWorld.Rock(s, root, "DenRock", level.Ground(-22, -4) - new Vector3(0, 0.4f, 0), new Vector3(4f, 3f, 6f), 70f);
        PackAnimals.PacingDog(level, "DenDog", new Vector2(-24, -22), new Vector2(-4, -24));
        PackAnimals.IdleDog(level, "DenDogResting", new Vector2(-11, -15), 40f);
        PackAnimals.HoldCameraOnWin(level);

        // First the omega; once the two walk home, the heart.
        PointerArrow.Guide(level, "OmegaPointer", () => heart.ActiveInHierarchy ? heart : omega);
        Progress.Lines(level,
            Progress.Distance("Den", () => Progress.Metres(omega, heart), () => heart.ActiveInHierarchy),
            Progress.Count("Omega found", () => 0, 1));
        root.Add<NoticeOnce>(n => { n.done = () => heart.ActiveInHierarchy; n.message = "Omega found! Lead it home to the den"; });
    }

    // The fade shown while the wolf is walked: the world dimmed a little, and a caption low on the screen. It takes
    // no pointer, so the pause button still works, and it goes with the HUD's play notices under the pause panel.
    static GameObject FadePanel(LevelBuild level)
    {
        var existing = level.Scene.FindAny("fedInOut");
        if (existing != null) return existing;
        var s = level.Scene;
        var fade = Layer(s, "fedInOut", level.Game.Gui.playNotices, new Color(0.02f, 0.03f, 0.06f, 0.35f), blocks: false, active: false);
        var card = Glass(s, "fedInOutCard", fade, UiKit.Bottom, new Vector2(0, -40), new Vector2(620, 80), blocks: false).GameObject;
        Text(s, "fedInOutText", card, "Bringing the omega home...", Center, Vector2.Zero, new Vector2(580, 60), 32f, UiColors.Gold, true);
        return fade;
    }
}
