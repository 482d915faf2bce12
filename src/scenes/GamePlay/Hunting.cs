using System.Numerics;
using PackTrail.Game;
using PackTrail.Platform;

namespace PackTrail.Scenes;

/// <summary>
/// The pieces the hunting levels are made of: prey on its patrol, the drop-off by the den, and the wolf's own kill
/// behaviour for the level, woken when play begins.
/// </summary>
public static class Hunting
{
    /// <summary>Rabbits run their loops at about this speed: slower than the wolf, quick enough to make it chase.</summary>
    public const float RabbitSpeed = 4f;
    /// <summary>A rabbit's trigger reaches past its body, so running into it is a catch.</summary>
    public const float RabbitReach = 1.3f;

    public static readonly Vector3 RabbitSize = new(0.5f, 0.7f, 0.7f);

    /// <summary>
    /// A patrolling animal, tagged "Enemy", on a loop of waypoints named "target" given as offsets from the level's
    /// centre. Its patrol waits for play; its audio source cries out when it is killed.
    /// </summary>
    public static EnemyAI Prey(LevelBuild level, string name, ModelKind kind, Vector3 size, Vector2 at, Vector2[] loop,
        float speed, float reach, Action<ClipAnimation> clips, Color? tint = null)
    {
        var scene = level.Scene;
        var animal = scene.Create(name, level.Ground(at.X, at.Y), level.Root);
        animal.Tag = "Enemy";
        animal.Add<Model>(m => { m.Kind = kind; m.Size = size; m.Tint = tint ?? Color.White; });
        animal.Add<ClipAnimation>(clips);
        animal.Add<Scent>();
        animal.Add<NavAgent>(a => { a.Speed = speed; a.AngularSpeed = 360f; a.Radius = 0.3f; });
        animal.Add<SphereCollider>(c => { c.Radius = reach; c.Center = new Vector3(0, size.Y * 0.5f, 0); c.IsTrigger = true; });
        animal.Add<AudioSource>(a => { a.Clip = SoundBank.Eating; a.PlayOnAwake = true; a.Enabled = false; a.Volume = 0.7f; });
        var points = new GameObject[loop.Length];
        for (int i = 0; i < loop.Length; i++) points[i] = scene.Create("target", level.Ground(loop[i].X, loop[i].Y), level.Root);
        var patrol = animal.Add<EnemyAI>(e => e.target = points);
        WaitForPlay(level, patrol);
        return patrol;
    }

    /// <summary>A small triangle of waypoints round a point, its first corner <paramref name="turn"/> degrees east of north.</summary>
    public static Vector2[] Triangle(Vector2 at, float radius, float turn)
    {
        var loop = new Vector2[3];
        for (int i = 0; i < 3; i++)
        {
            float a = (turn + 120f * i) * Mathf.Deg2Rad;
            loop[i] = at + radius * new Vector2(MathF.Sin(a), MathF.Cos(a));
        }
        return loop;
    }

    /// <summary>A rabbit patrolling a small triangle round a point of the clearing.</summary>
    public static EnemyAI Rabbit(LevelBuild level, Vector2 at, float radius, float turn, Color? fur = null)
    {
        return Prey(level, "Rabbit", ModelKind.Rabbit, RabbitSize, at, Triangle(at, radius, turn), RabbitSpeed, RabbitReach,
            a => a.AddClip("run", 0.35f).AddClip("idle1", 1.6f).AddClip("death", 0.8f, WrapMode.ClampForever), fur);
    }

    /// <summary>Rabbits at these points of the clearing, each on its triangle, each turned <paramref name="turnStep"/> past the one before.</summary>
    public static GameObject[] Rabbits(LevelBuild level, Vector2[] at, float radius, float firstTurn, float turnStep, Color? fur = null)
    {
        var rabbits = new GameObject[at.Length];
        for (int i = 0; i < at.Length; i++) rabbits[i] = Rabbit(level, at[i], radius, firstTurn + turnStep * i, fur).GameObject;
        return rabbits;
    }

    /// <summary>
    /// The drop-off "Cube" (hidden until the last rabbit is eaten) at a point of the clearing, and the eaten rabbits
    /// laid out in it once the wolf delivers.
    /// </summary>
    public static (GameObject cube, GameObject[] dead) DropOff(LevelBuild level, Vector2 at, int rabbits)
    {
        var scene = level.Scene;
        var cube = scene.Create("Cube", level.Ground(at.X, at.Y), level.Root, active: false);
        cube.Tag = "Enemy";
        cube.Add<Model>(m => { m.Kind = ModelKind.Marker; m.Size = new Vector3(3.5f, 2.5f, 3.5f); m.CastShadows = false; });
        cube.Add<BoxCollider>(b => { b.Size = new Vector3(4f, 3f, 4f); b.Center = new Vector3(0, 1.5f, 0); b.IsTrigger = true; });
        var dead = new GameObject[rabbits];
        for (int i = 0; i < rabbits; i++)
        {
            float a = i * 360f / rabbits * Mathf.Deg2Rad;
            var d = scene.Create("deadRabbit", level.Ground(at.X + 1.1f * MathF.Sin(a), at.Y + 1.1f * MathF.Cos(a)), level.Root);
            d.Transform.Rotation = Rotation.Euler(0, 40f + 120f * i, 0);
            d.Add<Model>(m => { m.Kind = ModelKind.Rabbit; m.Size = RabbitSize; });
            d.Add<ClipAnimation>(c => c.AddClip("death", 0.01f, WrapMode.ClampForever));
            dead[i] = d;
        }
        return (cube, dead);
    }

    /// <summary>
    /// The level's kill behaviour on the wolf, wired to the level's drop-off (none where there are no rabbits to bring
    /// home). It sleeps until play begins in this level, so the hunts of the other levels never see it.
    /// </summary>
    public static void WolfKills(LevelBuild level, GameObject? cube, GameObject[] deadRabbit)
    {
        var wake = WaitForPlay(level);
        level.WhenBuilt(() =>
        {
            if (level.Game.Player is not GameObject wolf) return;   // a bare scene without the wolf
            var (camFront, rabit) = EatingRig(level.Scene, wolf);
            var kills = wolf.Add<AttackRabbit>(k => { k.camFront = camFront; k.rabit = rabit; k.cube = cube; k.deadRabbit = deadRabbit; });
            kills.Enabled = false;
            wake.wake = [.. wake.wake, kills];
        });
    }

    /// <summary>
    /// The hunt's pointer: an arrow at the screen's edge towards the nearest prey still in the field, then the drop-off;
    /// hung over the quarry while it is on screen (a rabbit 20 units away is a few pixels across, at night fewer). Before
    /// any quarry is open it points at <paramref name="waitAt"/>.
    /// </summary>
    public static void Pointer(LevelBuild level, GameObject? dropOff, GameObject[] prey, GameObject? waitAt = null)
    {
        var arrow = PointerArrow.Create(level.Scene, "PreyPointer", 96f);
        var holder = level.Scene.Create("HuntPointer", level.Root);
        var pointer = PointerArrow.Pointer(level, holder, arrow, t => t.aimHeight = 0.8f);
        level.WhenBuilt(() =>
        {
            if (level.Game.Player is not GameObject wolf) return;
            var eating = wolf.Transform.Find("camFront")?.GameObject;
            holder.Add<HuntPointer>(h => { h.pointer = pointer; h.wolf = wolf; h.prey = prey; h.dropOff = dropOff!; h.eatingView = eating!; h.waitAt = waitAt!; });
        });
    }

    /// <summary>
    /// The wolf's jump attack as a real leap for this level ("LeapLunge"), drawn to <paramref name="prey"/> when it is
    /// near and ahead, a notice the moment a leap would meet it and one for a leap that misses it; all under the level's
    /// root, so only this level's play has them.
    /// </summary>
    public static void Leaps(LevelBuild level, GameObject prey)
    {
        var holder = level.Scene.Create("LeapLunge", level.Root);
        level.WhenBuilt(() =>
        {
            if (level.Game.Player is not GameObject wolf) return;
            // no swing of the camera for the prey: it would turn the view aside just as the chase closes in
            // drawn from well to the side as well: a wolf running beside its prey turns onto it as it leaps
            var lunge = holder.Add<LeapLunge>(l => { l.wolf = wolf; l.prey = prey; l.drawAngle = 75f; });
            holder.Add<LeapMissNotice>(n => { n.lunge = lunge; n.wolf = wolf; n.prey = prey; });
            var cue = holder.Add<LeapCue>(c => { c.wolf = wolf; c.prey = prey; });
            // held, the leap goes the moment the prey is in the reach the cue names
            holder.Add<LeapHold>(h =>
            {
                h.wolfAttack = wolf.GetComponentInChildren<attack>(true)!; h.prey = prey; h.reach = cue.reach; h.cone = cue.cone;
                h.button = level.Scene.FindAny("Attack")?.GetComponent<UiButton>()!;
            });
        });
    }

    /// <summary>A level root's one waker: behaviours handed to it stay off until play begins.</summary>
    public static WaitForPlay WaitForPlay(LevelBuild level, Behaviour? sleeper = null)
    {
        var holder = level.Root.Transform.Find("WaitForPlay")?.GameObject ?? level.Scene.Create("WaitForPlay", level.Root);
        var wake = holder.GetComponent<WaitForPlay>() ?? holder.Add<WaitForPlay>();
        if (sleeper != null)
        {
            sleeper.Enabled = false;
            wake.wake = [.. wake.wake, sleeper];
        }
        return wake;
    }

    /// <summary>
    /// The front camera "camFront" that looks the wolf in the face while it eats, and the rabbit "rabit" it carries
    /// home in its jaws; one of each on the wolf, shared by the hunts.
    /// </summary>
    static (GameObject camFront, GameObject rabit) EatingRig(Scene scene, GameObject wolf)
    {
        var camFront = wolf.Transform.Find("camFront")?.GameObject;
        var rabit = wolf.Transform.Find("rabit")?.GameObject;
        if (camFront != null && rabit != null) return (camFront, rabit);

        camFront = scene.Create("camFront", wolf, active: false);
        // from the front and aside, looking down at the wolf's head over the catch it holds before its jaws, so both
        // stand in the middle of the picture
        camFront.Transform.LocalPosition = new Vector3(3.2f, 2.4f, 4.4f);
        camFront.Transform.LocalRotation = Rotation.LookRotation(new Vector3(0, 0.5f, 0.7f) - camFront.Transform.LocalPosition);
        camFront.Add<Camera>(c => { c.FieldOfView = 50f; c.Depth = 5f; c.Background = GamePlayWorld.Sky; });

        rabit = scene.Create("rabit", wolf, active: false);
        rabit.Transform.LocalPosition = new Vector3(0.15f, 0.62f, 1.02f);
        rabit.Transform.LocalRotation = Rotation.Euler(0, 90f, 0f);
        rabit.Transform.LocalScale = new Vector3(0.75f);
        rabit.Add<Model>(m => { m.Kind = ModelKind.Rabbit; m.Size = RabbitSize; m.CastShadows = false; });
        rabit.Add<ClipAnimation>(c => c.AddClip("death", 0.01f, WrapMode.ClampForever));
        wolf.Add<EatingHold>(h => h.view = camFront);
        return (camFront, rabit);
    }
}
