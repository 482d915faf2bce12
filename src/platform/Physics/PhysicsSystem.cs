using System.Numerics;

namespace PackTrail.Platform;

/// <summary>
/// Colliders and bodies of the running scene: steps bodies, reports trigger and collision calls, answers ray casts.
/// </summary>
public sealed partial class PhysicsSystem
{
    /// <summary>Solid shapes closer than this count as touching (a resting box, a character at its skin).</summary>
    public const float ContactOffset = 0.06f;
    /// <summary>Below this many colliders queries test every collider instead of asking the grid.</summary>
    const int GridQueryThreshold = 64;

    readonly World world;
    readonly List<Collider> colliders = new(512);
    readonly List<Rigidbody> bodies = new(64);
    int nextSerial = 1;

    // Per collider slot, refreshed with the grid.
    Shape[] shapes = new Shape[512];
    Bounds[] boxes = new Bounds[512];
    SlotInfo[] info = new SlotInfo[512];
    byte[] kinds = new byte[512];
    ShapeKey[] keys = new ShapeKey[512];
    readonly BroadPhase grid = new();
    readonly List<Collider> changed = new(256);   // marked since the last grid update
    readonly List<int> everyUpdate = new(4);        // slots worked out at every update: terrains, shapes that failed
    readonly List<(int A, int B)> pairs = new(2048);
    bool setChanged = true;
    bool bodiesChanged = true;   // a body came or went: every collider's rules are looked up again
    long gridFrame = -1;
    int slotsFilled;             // slots written by the last grid build; those past the count are cleared

    public Vector3 Gravity = new(0, -9.81f, 0);

    internal PhysicsSystem(World world) => this.world = world;

    public int ColliderCount => colliders.Count;

    /// <summary>
    /// How many times the broad phase was built whole: when colliders come or go, or when refiling movers runs out of
    /// room in its table. Between those only what moved is refiled.
    /// </summary>
    public int GridBuilds => grid.Builds;

    /// <summary>What a slot's shape and rules were worked out from; while it holds, they are kept.</summary>
    struct ShapeKey
    {
        public Collider? Collider;
        public Transform? Transform;
        public uint Version;         // of its transform
        public Vector3 Center, Dims;
    }

    /// <summary>What the contact rules need to know of a collider, looked up once per step.</summary>
    struct SlotInfo
    {
        public Rigidbody? Body;      // on the object or a parent
        public Component? Owner;     // the body or character the collider moves with; pairs of one owner never meet
        public bool Trigger, HasBody, Dynamic, Character;
    }

    internal void Add(Collider c)
    {
        if (c.physicsId >= 0) return;
        if (c.serial == 0) c.serial = nextSerial++;
        c.physicsId = colliders.Count;
        colliders.Add(c);
        c.Transform.hasColliders = true;
        setChanged = true;
    }

    internal void Remove(Collider c)
    {
        int slot = c.physicsId;
        if (slot < 0 || slot >= colliders.Count || colliders[slot] != c) return;
        int last = colliders.Count - 1;
        if (slot != last) { colliders[slot] = colliders[last]; colliders[slot].physicsId = slot; }
        colliders.RemoveAt(last);
        c.physicsId = -1;
        setChanged = true;
        EndContactsSilently(c);
    }

    internal void AddBody(Rigidbody b) { if (!bodies.Contains(b)) bodies.Add(b); b.inPhysics = true; BodyChanged(); }
    internal void RemoveBody(Rigidbody b) { bodies.Remove(b); b.inPhysics = false; BodyChanged(); }
    /// <summary>A body turned kinematic or free: what every collider takes part in is looked up again.</summary>
    internal void BodyChanged() { bodiesChanged = true; BodyStamp++; }
    /// <summary>Counts bodies coming, going and turning kinematic or free.</summary>
    internal uint BodyStamp { get; private set; }

    /// <summary>
    /// The collider moved (its transform or a parent's) or a value its shape or rules come from changed. The next
    /// grid update looks at it again; a collider not marked is as it was, and is passed over.
    /// </summary>
    internal void MarkChanged(Collider c)
    {
        if (c.physicsDirty) return;
        c.physicsDirty = true;
        changed.Add(c);
    }

    /// <summary>One fixed step: move bodies, then trigger and collision calls.</summary>
    internal void Step(float dt)
    {
        if (!(dt > 0)) return;
        IntegrateBodies(dt);
        BuildGrid();
        pairs.Clear();
        grid.Pairs(pairs, true);
        ResolveBodies(dt);
        UpdateContacts();
        Dispatch();
    }

    /// <summary>
    /// Shapes, rules and grid of every collider as they stand now. A collider whose transform and shape values are
    /// as they were keeps its shape; the grid is built whole when colliders came or went, else only the colliders
    /// whose bounds changed are refiled.
    /// </summary>
    void BuildGrid()
    {
        int n = colliders.Count;
        bool whole = setChanged || grid.Count != n;
        bool lookAll = whole || bodiesChanged;
        if (shapes.Length < n)
        {
            int size = shapes.Length;
            while (size < n) size *= 2;
            shapes = new Shape[size]; boxes = new Bounds[size]; info = new SlotInfo[size]; kinds = new byte[size]; keys = new ShapeKey[size];
            whole = true;
        }
        if (lookAll)
        {
            everyUpdate.Clear();
            for (int i = 0; i < n; i++)
            {
                Look(i, true, ref whole);
                if (LookedAtEveryUpdate(i)) everyUpdate.Add(i);
            }
        }
        else
        {
            // Only what was marked, and what is worked out every time; every other slot is as the last update left it.
            int kept = 0;
            for (int k = 0; k < everyUpdate.Count; k++)
            {
                int i = everyUpdate[k];
                Look(i, false, ref whole);
                if (LookedAtEveryUpdate(i)) everyUpdate[kept++] = i;
            }
            everyUpdate.RemoveRange(kept, everyUpdate.Count - kept);
            for (int k = 0; k < changed.Count; k++)
            {
                int i = changed[k].physicsId;
                if (i < 0 || i >= n || colliders[i] != changed[k]) continue;
                Look(i, false, ref whole);
                if (LookedAtEveryUpdate(i) && !everyUpdate.Contains(i)) everyUpdate.Add(i);
            }
        }
        for (int k = 0; k < changed.Count; k++) changed[k].physicsDirty = false;
        changed.Clear();
        // Slots left behind when colliders went still name them, their transforms and bodies: let them go, or a level
        // unloaded for a smaller one stays alive through them.
        if (slotsFilled > n)
        {
            int gone = Math.Min(slotsFilled, keys.Length) - n;
            Array.Clear(keys, n, gone); Array.Clear(info, n, gone); Array.Clear(shapes, n, gone);
        }
        slotsFilled = n;
        if (whole) grid.Build(boxes, kinds, n);
        gridFrame = world.Time.FrameCount;
        setChanged = false;
        bodiesChanged = false;
    }

    /// <summary>A terrain's heights, or a shape that could not be made yet, can change unmarked.</summary>
    bool LookedAtEveryUpdate(int i) => shapes[i].Kind == ShapeKind.Terrain || shapes[i].Kind == ShapeKind.None;

    /// <summary>
    /// Works slot <paramref name="i"/>'s shape and rules out again where what they come from changed, refiling it in
    /// the grid when its bounds moved (or asking for the whole grid, through <paramref name="whole"/>).
    /// </summary>
    void Look(int i, bool describe, ref bool whole)
    {
        var c = colliders[i];
        ref var key = ref keys[i];
        bool known = key.Collider == c;
        var t = known ? key.Transform! : c.Transform;   // a component keeps its transform
        uint version = t.Version;
        var center = c.Center;
        var dims = c.ShapeDims;
        bool same = known && key.Version == version && key.Center == center && key.Dims == dims
            && shapes[i].Kind != ShapeKind.Terrain && shapes[i].Kind != ShapeKind.None;
        if (!same)
        {
            shapes[i] = Shape.Of(c);
            var pad = new Vector3(ContactOffset);
            var box = new Bounds(shapes[i].Bounds.Min - pad, shapes[i].Bounds.Max + pad);
            bool moved = box.Min != boxes[i].Min || box.Max != boxes[i].Max;
            boxes[i] = box;
            if (moved && !whole && !grid.Refile(i)) whole = true;
        }
        // A collider that moved may have a new parent, and with it another body.
        if (describe || !same) info[i] = Describe(c);
        ref var d = ref info[i];
        d.Trigger = c.IsTrigger;
        d.Dynamic = d.Body != null && !d.Body.IsKinematic;
        kinds[i] = (byte)((d.HasBody ? BroadPhase.Body : 0) | (d.Trigger ? BroadPhase.Trigger : 0) | (d.Dynamic || d.Character ? BroadPhase.Moves : 0));
        key.Collider = c; key.Transform = t; key.Version = version; key.Center = center; key.Dims = dims;
    }

    static SlotInfo Describe(Collider c)
    {
        // One pass over the object's own components, then up the parents only where it has none.
        var go = c.GameObject;
        Rigidbody? body = null;
        CharacterController? ownCharacter = c as CharacterController;
        var comps = go.components;
        for (int k = 0; k < comps.Count; k++)
        {
            var comp = comps[k];
            if (comp.IsDestroyed) continue;
            if (body == null && comp is Rigidbody rb) body = rb;
            else if (ownCharacter == null && comp is CharacterController cc) ownCharacter = cc;
        }
        if (ownCharacter != null && !ownCharacter.IsActiveAndEnabled) ownCharacter = null;
        Component? owner = body;
        var parent = go.Transform.Parent;
        if (body == null && parent != null)
        {
            body = parent.GameObject.GetComponentInParent<Rigidbody>();
            owner = body;
        }
        if (owner == null)
        {
            var cc = ownCharacter ?? parent?.GameObject.GetComponentInParent<CharacterController>();
            if (cc != null && cc.IsActiveAndEnabled) owner = cc;
        }
        return new SlotInfo
        {
            Body = body,
            Owner = owner,
            Trigger = c.IsTrigger,
            HasBody = body != null || ownCharacter != null,
            Dynamic = body != null && !body.IsKinematic,
            Character = ownCharacter != null,
        };
    }

    /// <summary>Brings the grid up to date for a query outside the step (once per frame, or after colliders came or went).</summary>
    void EnsureGrid()
    {
        if (setChanged || gridFrame != world.Time.FrameCount) BuildGrid();
    }

    /// <summary>Whether the two slots belong to one object or move together, so they never meet.</summary>
    bool SameOwner(int i, int j)
    {
        if (colliders[i].GameObject == colliders[j].GameObject) return true;
        var o = info[i].Owner;
        return o != null && o == info[j].Owner;
    }
}
