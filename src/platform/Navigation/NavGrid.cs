using System.Numerics;

namespace PackTrail.Platform;

/// <summary>
/// Grid path planning over the ground. Static obstacles are the solid colliders without a moving body: no trigger,
/// no character controller, no terrain, no non-kinematic rigid body and nothing carried by an agent. The grid covers
/// the rectangle around agent and destination (with a margin), each cell blocked when an obstacle comes within the
/// agent's radius of it; A* finds the way (to the nearest reachable cell when the goal is shut off), and the corners
/// are pulled straight where the way is clear. Buffers are kept between plans, so planning allocates nothing once warm.
/// </summary>
internal sealed class NavGrid
{
    public const float CellSize = 0.5f;
    public const int MaxCells = 200 * 200;
    const float Margin = 6f;
    const float StepHeight = 0.4f;

    readonly World world;
    readonly List<Collider> obstacles = new(128);
    readonly List<Bounds> obstacleBounds = new(128);
    long collectedFrame = -1;

    // grid
    float originX, originZ, cell;
    int nx, nz;
    bool[] blocked = Array.Empty<bool>();
    // A*
    float[] g = Array.Empty<float>();
    int[] parent = Array.Empty<int>(), seen = Array.Empty<int>(), heap = Array.Empty<int>();
    float[] heapF = Array.Empty<float>();
    bool[] closed = Array.Empty<bool>();
    int generation, heapCount;
    readonly List<int> cellPath = new(256);

    public NavGrid(World world) => this.world = world;

    // ---- obstacles ----

    void CollectObstacles()
    {
        if (collectedFrame == world.Time.FrameCount) return;
        collectedFrame = world.Time.FrameCount;
        obstacles.Clear();
        obstacleBounds.Clear();
        // The physics holds every live, enabled collider of every scene: far fewer than the scene's objects.
        var all = world.Physics.Colliders;
        uint bodies = world.Physics.BodyStamp, agents = world.Navigation.AgentStamp;
        for (int i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (c.GameObject.IsDestroyed) continue;
            ref var known = ref c.navCache;
            var t = c.Transform;
            if (!known.Known || known.Version != t.Version || known.Bodies != bodies || known.Agents != agents
                || known.Trigger != c.IsTrigger || known.Center != c.Center || known.Dims != c.ShapeDims)
                known = Look(c, bodies, agents);
            if (!known.Obstacle) continue;
            obstacles.Add(c);
            obstacleBounds.Add(known.Bounds);
        }
    }

    static NavObstacleCache Look(Collider c, uint bodies, uint agents)
    {
        var t = c.Transform;
        _ = t.Position;   // its placement worked out now, so the next move counts in its version
        bool obstacle = IsStaticObstacle(c);
        return new NavObstacleCache
        {
            Known = true,
            Obstacle = obstacle,
            Trigger = c.IsTrigger,
            Version = t.Version,
            Bodies = bodies,
            Agents = agents,
            Center = c.Center,
            Dims = c.ShapeDims,
            Bounds = obstacle ? c.Bounds : default,
        };
    }

    static bool IsStaticObstacle(Collider c)
    {
        if (!c.Enabled || c.IsDestroyed || c.IsTrigger) return false;
        if (c is CharacterController || c is TerrainCollider) return false;
        var body = c.AttachedRigidbody;
        if (body != null && !body.IsKinematic) return false;
        return c.GameObject.GetComponentInParent<NavAgent>() == null;
    }

    float Ground(Vector3 p, float fallback) => world.Terrain != null ? world.Terrain.SampleHeight(p) : fallback;

    /// <summary>Whether the obstacle stands in the agent's way at this height band (not under its feet, not over its head).</summary>
    bool InBand(in Bounds b, float ground, NavAgent a) => b.Max.Y > ground + StepHeight && b.Min.Y < ground + a.Height;

    bool Blocks(Collider c, in Bounds b, Vector3 p, float ground, NavAgent a, float r)
    {
        if (!InBand(b, ground, a)) return false;
        if (p.X < b.Min.X - r || p.X > b.Max.X + r || p.Z < b.Min.Z - r || p.Z > b.Max.Z + r) return false;
        var probe = new Vector3(p.X, Mathf.Clamp(ground + a.Height * 0.5f, b.Min.Y, b.Max.Y), p.Z);
        var q = c.ClosestPoint(probe);
        float dx = probe.X - q.X, dz = probe.Z - q.Z;
        return dx * dx + dz * dz < r * r;
    }

    /// <summary>Whether the straight leg from <paramref name="from"/> to <paramref name="to"/> is still free of obstacles.</summary>
    public bool LegClear(NavAgent a, Vector3 from, Vector3 to)
    {
        CollectObstacles();
        float r = a.Radius;
        float minX = MathF.Min(from.X, to.X) - r, maxX = MathF.Max(from.X, to.X) + r;
        float minZ = MathF.Min(from.Z, to.Z) - r, maxZ = MathF.Max(from.Z, to.Z) + r;
        float len = NavAgent.Flat(to - from).Length();
        int samples = Math.Max(1, (int)(len / (CellSize * 0.5f)));
        for (int i = 0; i < obstacles.Count; i++)
        {
            var b = obstacleBounds[i];
            if (b.Max.X < minX || b.Min.X > maxX || b.Max.Z < minZ || b.Min.Z > maxZ) continue;
            for (int s = 1; s <= samples; s++)
            {
                var p = Vector3.Lerp(from, to, s / (float)samples);
                if (Blocks(obstacles[i], b, p, Ground(p, from.Y), a, r)) return false;
            }
        }
        return true;
    }

    // ---- planning ----

    /// <summary>Fills the agent's corners with a way from <paramref name="start"/> to <paramref name="goal"/>.</summary>
    public void Plan(NavAgent a, Vector3 start, Vector3 goal)
    {
        var corners = a.corners;
        corners.Clear();
        CollectObstacles();
        Build(a, start, goal);

        int s = CellOf(start), e = CellOf(goal);
        if (!blocked[e] && !blocked[s] && LineClear(start, goal))
        {
            corners.Add(goal);
            a.goalReachable = true;
            return;
        }
        if (blocked[s]) s = NearestFree(s);
        bool goalFree = !blocked[e];
        if (!goalFree) e = NearestFree(e);
        if (s < 0 || e < 0) { a.goalReachable = false; return; }

        int reached = Search(s, e);
        a.goalReachable = goalFree && reached == e;
        cellPath.Clear();
        for (int c = reached; c != -1; c = parent[c]) cellPath.Add(c);
        cellPath.Reverse();

        // Pull the corners straight: from each kept point, run on along the cells while they stay in clear sight.
        var from = start;
        int i = 0;
        while (i < cellPath.Count - 1)
        {
            int j = i + 1;
            while (j + 1 < cellPath.Count && LineClear(from, Center(cellPath[j + 1], from.Y))) j++;
            from = Center(cellPath[j], from.Y);
            if (j < cellPath.Count - 1) corners.Add(WithGround(from));
            i = j;
        }
        var last = a.goalReachable ? goal : WithGround(Center(reached, goal.Y));
        if (corners.Count > 0 && a.goalReachable && !LineClear(corners[^1], goal)) corners.Add(WithGround(Center(e, goal.Y)));
        corners.Add(last);
    }

    Vector3 WithGround(Vector3 p) { if (world.Terrain != null) p.Y = world.Terrain.SampleHeight(p); return p; }

    void Build(NavAgent a, Vector3 start, Vector3 goal)
    {
        float minX = MathF.Min(start.X, goal.X) - Margin - a.Radius, maxX = MathF.Max(start.X, goal.X) + Margin + a.Radius;
        float minZ = MathF.Min(start.Z, goal.Z) - Margin - a.Radius, maxZ = MathF.Max(start.Z, goal.Z) + Margin + a.Radius;
        // Widen the search room with the distance, so a long wall can be walked round.
        float extra = MathF.Max(maxX - minX, maxZ - minZ) * 0.25f;
        minX -= extra; maxX += extra; minZ -= extra; maxZ += extra;
        cell = CellSize;
        float area = (maxX - minX) * (maxZ - minZ);
        if (area / (cell * cell) > MaxCells) cell = MathF.Sqrt(area / MaxCells) * 1.01f;
        originX = minX; originZ = minZ;
        nx = Math.Max(1, (int)MathF.Ceiling((maxX - minX) / cell));
        nz = Math.Max(1, (int)MathF.Ceiling((maxZ - minZ) / cell));
        int n = nx * nz;
        if (blocked.Length < n)
        {
            // Grown in powers of two, so plans of varying size settle on one set of buffers; the open list
            // starts at the cell count and grows in Push when a search needs more.
            int size = 1024;
            while (size < n) size <<= 1;
            blocked = new bool[size]; g = new float[size]; parent = new int[size]; seen = new int[size];
            closed = new bool[size];
            if (heap.Length < size) { heap = new int[size]; heapF = new float[size]; }
        }
        Array.Clear(blocked, 0, n);
        // On a coarse grid (a long way) a thin obstacle could slip between cell centres: keep the extra cell size clear too.
        float r = a.Radius + (cell > CellSize ? (cell - CellSize) * 0.7072f : 0f);

        for (int k = 0; k < obstacles.Count; k++)
        {
            var c = obstacles[k];
            var b = obstacleBounds[k];
            var mid = b.Center;
            float ground = Ground(mid, start.Y);
            if (!InBand(b, ground, a)) continue;
            int x0 = Math.Max(0, (int)((b.Min.X - r - originX) / cell)), x1 = Math.Min(nx - 1, (int)((b.Max.X + r - originX) / cell));
            int z0 = Math.Max(0, (int)((b.Min.Z - r - originZ) / cell)), z1 = Math.Min(nz - 1, (int)((b.Max.Z + r - originZ) / cell));
            for (int z = z0; z <= z1; z++)
                for (int x = x0; x <= x1; x++)
                {
                    int i = z * nx + x;
                    if (blocked[i]) continue;
                    var p = Center(i, start.Y);
                    if (Blocks(c, b, p, Ground(p, start.Y), a, r)) blocked[i] = true;
                }
        }
    }

    int CellOf(Vector3 p)
    {
        int x = Mathf.Clamp((int)((p.X - originX) / cell), 0, nx - 1);
        int z = Mathf.Clamp((int)((p.Z - originZ) / cell), 0, nz - 1);
        return z * nx + x;
    }

    Vector3 Center(int i, float y) => new(originX + (i % nx + 0.5f) * cell, y, originZ + (i / nx + 0.5f) * cell);

    bool LineClear(Vector3 a, Vector3 b)
    {
        float len = NavAgent.Flat(b - a).Length();
        int samples = Math.Max(1, (int)(len / (cell * 0.25f)));
        for (int s = 0; s <= samples; s++)
            if (blocked[CellOf(Vector3.Lerp(a, b, s / (float)samples))]) return false;
        return true;
    }

    /// <summary>The free cell nearest to <paramref name="from"/>, searched in growing squares; -1 when the grid is full.</summary>
    int NearestFree(int from)
    {
        int fx = from % nx, fz = from / nx;
        int maxRing = Math.Max(nx, nz);
        for (int r = 1; r < maxRing; r++)
        {
            int best = -1; float bestD = float.MaxValue;
            for (int z = fz - r; z <= fz + r; z++)
                for (int x = fx - r; x <= fx + r; x++)
                {
                    if (x < 0 || z < 0 || x >= nx || z >= nz) continue;
                    if (Math.Abs(x - fx) != r && Math.Abs(z - fz) != r) continue;
                    int i = z * nx + x;
                    if (blocked[i]) continue;
                    float d = (x - fx) * (x - fx) + (z - fz) * (z - fz);
                    if (d < bestD) { bestD = d; best = i; }
                }
            if (best >= 0) return best;
        }
        return -1;
    }

    /// <summary>A* over the grid, eight neighbours, no cutting past a blocked corner. Returns the goal, or the closest cell reached.</summary>
    int Search(int start, int goal)
    {
        generation++;
        heapCount = 0;
        int gx = goal % nx, gz = goal / nx;
        Open(start, 0f, -1, H(start, gx, gz));
        int best = start; float bestH = H(start, gx, gz);
        while (heapCount > 0)
        {
            int cur = Pop();
            if (closed[cur]) continue;
            closed[cur] = true;
            if (cur == goal) return goal;
            float h = H(cur, gx, gz);
            if (h < bestH) { bestH = h; best = cur; }
            int cx = cur % nx, cz = cur / nx;
            for (int dz = -1; dz <= 1; dz++)
                for (int dx = -1; dx <= 1; dx++)
                {
                    if (dx == 0 && dz == 0) continue;
                    int x = cx + dx, z = cz + dz;
                    if (x < 0 || z < 0 || x >= nx || z >= nz) continue;
                    int i = z * nx + x;
                    if (blocked[i]) continue;
                    if (dx != 0 && dz != 0 && (blocked[cz * nx + x] || blocked[z * nx + cx])) continue;
                    float cost = g[cur] + (dx != 0 && dz != 0 ? 1.41421356f : 1f);
                    if (seen[i] == generation && (closed[i] || g[i] <= cost)) continue;
                    Open(i, cost, cur, cost + H(i, gx, gz));
                }
        }
        return best;
    }

    float H(int i, int gx, int gz)
    {
        int dx = Math.Abs(i % nx - gx), dz = Math.Abs(i / nx - gz);
        return Math.Max(dx, dz) + 0.41421356f * Math.Min(dx, dz);
    }

    void Open(int i, float cost, int from, float f)
    {
        if (seen[i] != generation) { seen[i] = generation; closed[i] = false; }
        g[i] = cost; parent[i] = from;
        if (heapCount == heap.Length)
        {
            Array.Resize(ref heap, heap.Length * 2);
            Array.Resize(ref heapF, heapF.Length * 2);
        }
        int k = heapCount++;
        while (k > 0)
        {
            int up = (k - 1) >> 1;
            if (heapF[up] <= f) break;
            heap[k] = heap[up]; heapF[k] = heapF[up]; k = up;
        }
        heap[k] = i; heapF[k] = f;
    }

    int Pop()
    {
        int top = heap[0];
        int last = heap[--heapCount]; float lf = heapF[heapCount];
        int k = 0;
        while (true)
        {
            int c = 2 * k + 1;
            if (c >= heapCount) break;
            if (c + 1 < heapCount && heapF[c + 1] < heapF[c]) c++;
            if (heapF[c] >= lf) break;
            heap[k] = heap[c]; heapF[k] = heapF[c]; k = c;
        }
        heap[k] = last; heapF[k] = lf;
        return top;
    }
}
