using System.Numerics;
using PackTrail.Game;
using PackTrail.Platform;
using static PackTrail.Scenes.UiKit;

namespace PackTrail.Scenes;

/// <summary>
/// Level 5, lead the lion to the elephants: the lion waits on the open hillside; two elephants fight at the far side
/// of the valley. Meet the lion, hear it out, and walk it over; its roar settles them.
/// </summary>
sealed class Level5() : LevelDefinition(5, new("hills", 60, -85, 62), new(-38, -38, 45), countdown: 60, missionBonus: 2000,
    objective: "Walk up to the lion and hear what it says. Then lead it to the elephants fighting across the valley: it walks after you, and runs to catch up when you get ahead. The gold arrow shows the way.")
{
    /// <summary>Where the lion waits and where the elephants start, as offsets from the valley's centre.</summary>
    public static readonly Vector2 LionAt = new(-12, -10);
    public static readonly Vector2 Elephant1At = new(32, 34), ElephantAt = new(40.5f, 42.5f);

    /// <summary>What the lion and the wolf say when they meet, by speaker.</summary>
    public static readonly (string speaker, string line)[] Conversation =
    {
        ("Lion", "A lone wolf on my hill? Speak quickly, little one."),
        ("Wolf", "Two elephants are fighting across the valley. Their tusks will break our den."),
        ("Lion", "Elephants listen to one voice only: mine. Show me the way."),
        ("Wolf", "Follow me. Stay close, it is not far."),
    };

    // The elephants stop 5 apart; ELEPHANT's trigger volume and ELEPHANT1's body touch only once they stand, so both
    // have stopped walking when the fight begins.
    const float ElephantBody = 2f, ElephantReach = 3f, ElephantMiddle = 1.9f;

    public override void Build(LevelBuild level)
    {
        var scene = level.Scene;
        var root = level.Root;

        var elephant1 = Elephant(level, "ELEPHANT1", Elephant1At, ElephantAt);
        elephant1.Add<Rigidbody>(r => { r.IsKinematic = true; r.UseGravity = false; });
        var elephant = Elephant(level, "ELEPHANT", ElephantAt, Elephant1At);
        elephant.Add<SphereCollider>(c => { c.IsTrigger = true; c.Radius = ElephantReach; c.Center = new Vector3(0, ElephantMiddle, 0); });
        var fight1 = elephant1.Add<elephantFinght>(f => f.otherElephant = elephant);
        var fight = elephant.Add<elephantFinght>(f => f.otherElephant = elephant1);

        var lionAt = level.Ground(LionAt.X, LionAt.Y);
        var lion = scene.Create("Lion", lionAt, root);
        lion.Tag = "Lion";
        lion.Transform.Rotation = Rotation.LookRotation(Flat(level.Ground(level.Level.Start.Dx, level.Level.Start.Dz) - lionAt));
        lion.Add<Model>(m => { m.Kind = ModelKind.Lion; m.Size = new Vector3(1.6f, 1.8f, 2.8f); });
        lion.Add<Scent>(sc => sc.color = Scent.Danger);
        WolfRig.Body(lion, new Vector3(1.6f, 1.8f, 2.8f));
        lion.Add<ClipAnimation>(a =>
        {
            a.AddClip("roar", 2f, WrapMode.Once).AddClip("walk", 1.2f).AddClip("Run", 0.6f).AddClip("Idled", 2.4f);
            a.DefaultClip = "Idled";
        });
        lion.Add<AudioSource>(a => { a.Clip = SoundBank.Growl; a.Loop = true; a.PlayOnAwake = true; a.Volume = 0.3f; });
        lion.Add<SphereCollider>(c => { c.IsTrigger = true; c.Radius = 3f; c.Center = new Vector3(0, 0.9f, 0); });

        // From the side of the lion's way in, with the elephants at the far end of the shot.
        var cam = scene.Create("cam", level.Ground(Elephant1At.X + 12, Elephant1At.Y - 14) + new Vector3(0, 6, 0), root, active: false);
        cam.Transform.Rotation = Rotation.LookRotation(level.Ground(Elephant1At.X - 1.5f, Elephant1At.Y - 1.5f) + new Vector3(0, 1.5f, 0) - cam.Transform.Position);
        cam.Add<Camera>(c => { c.FieldOfView = 50f; c.Depth = 5f; c.Background = GamePlayWorld.Sky; });

        var meeting = lion.Add<lionfollow>(m => m.Lion = lion);
        var escort = lion.Add<lionFollowWolf>(f =>
        {
            f.elephant1 = elephant1; f.elephant = elephant; f.cam = cam; f.audio = SoundBank.Roar;
        });
        escort.Enabled = fight.Enabled = fight1.Enabled = false;
        lion.Add<WaitForPlay>(w => w.wake = new Behaviour[] { escort, fight, fight1 });

        // First the lion; once it follows, the elephants it is led to.
        PointerArrow.Guide(level, "EscortPointer", () => lionfollow.isFollow ? elephant1 : lion);
        Progress.Lines(level, Progress.Distance("Elephants", () => Progress.Metres(lion, elephant1)));

        level.Game.LevelPanels.Add(hud => (meeting.ConPanel, meeting.ConDialog) = ConversationPanel(scene, hud));
        level.WhenBuilt(() =>
        {
            meeting.Player = escort.Player = level.Game.Player!;
            meeting.control = level.Game.MoveControl;
            meeting.jumpBtn = level.Game.JumpButton;
        });
    }

    static GameObject Elephant(LevelBuild level, string name, Vector2 at, Vector2 facing)
    {
        var go = level.Scene.Create(name, level.Ground(at.X, at.Y), level.Root);
        go.Transform.Rotation = Rotation.LookRotation(new Vector3(facing.X - at.X, 0, facing.Y - at.Y));
        go.Add<Model>(m => { m.Kind = ModelKind.Elephant; m.Size = new Vector3(3.4f, 3.6f, 5f); });
        go.Add<ClipAnimation>(a =>
        {
            a.AddClip("walk", 1.8f).AddClip("TuskComboAttack", 1.6f).AddClip("idleEat", 3f).AddClip("Idled", 3f);
            a.DefaultClip = "Idled";
        });
        go.Add<AudioSource>(a => { a.Clip = SoundBank.Elephant; a.Loop = true; a.PlayOnAwake = true; a.Volume = 0.2f; });
        go.Add<SphereCollider>(c => { c.Radius = ElephantBody; c.Center = new Vector3(0, ElephantMiddle, 0); });
        return go;
    }

    /// <summary>The conversation: a talk box, one line at a time with its speaker.</summary>
    static (GameObject panel, GameObject[] lines) ConversationPanel(Scene s, GameObject hud)
    {
        var panel = HudPanels.TalkBox(s, "ConPanel", hud);
        var lines = new GameObject[Conversation.Length];
        for (int i = 0; i < lines.Length; i++)
        {
            var (speaker, line) = Conversation[i];
            bool lionSpeaks = speaker == "Lion";
            var dialog = s.Create("ConDialog" + i, panel, active: false);
            dialog.Add<UiPanel>(p => { p.Stretch = true; p.Color = Color.Clear; p.RaycastTarget = false; });
            Image(s, "ConDialogIcon" + i, dialog, lionSpeaks ? "paw" : "wolf", TopLeft, new Vector2(30, 30), new Vector2(110, 110),
                lionSpeaks ? UiColors.Gold : UiColors.Soft);
            Text(s, "ConDialogSpeaker" + i, dialog, speaker, TopLeft, new Vector2(170, 22), new Vector2(600, 44), 32f,
                lionSpeaks ? UiColors.Gold : UiColors.Soft, true, TextAlign.MiddleLeft);
            Text(s, "ConDialogText" + i, dialog, line, TopLeft, new Vector2(170, 70), new Vector2(HudPanels.TalkTextWidth, 110), 30f, align: TextAlign.UpperLeft);
            lines[i] = dialog;
        }
        return (panel, lines);
    }

    static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);
}
