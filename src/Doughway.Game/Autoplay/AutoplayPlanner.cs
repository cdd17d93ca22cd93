using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// Reads the level ahead of the runner and picks the lane (an x on the track) that collects the
/// most food, passes the gates that raise the stack's value and keeps the stack clear of
/// obstacles, gaps and thieves. Plain logic over the scene: the driver turns the lane into touches.
/// </summary>
public sealed class AutoplayPlanner
{
    private readonly List<TrackThing> m_Things = new(256);
    private readonly HashSet<Collider> m_Seen = new();
    private readonly List<Collider> m_Colliders = new(256);
    private readonly float[] m_Lanes;
    private readonly float[] m_Scores;
    private readonly Dictionary<Component, (int Frame, float Value)> m_GateValues = new();
    private Level? m_Level;
    private int m_ScanFrame = -1000;

    /// <summary>Half the width of a carried item, plus a safety margin, for clearing dangers.</summary>
    public float ItemHalfWidth = 0.26f;
    public float Margin = 0.08f;
    /// <summary>How far beyond the front of the stack the planner looks.</summary>
    public float LookAhead = 9f;

    public AutoplayPlanner(float clampX = RunnerDimensions.ClampX, float laneStep = 0.05f)
    {
        int n = (int)MathF.Round(2f * clampX / laneStep) + 1;
        m_Lanes = new float[n];
        m_Scores = new float[n];
        for (int i = 0; i < n; i++) m_Lanes[i] = -clampX + i * laneStep;
    }

    public IReadOnlyList<TrackThing> Things => m_Things;
    internal float[] Lanes => m_Lanes;
    internal float[] Scores => m_Scores;

    /// <summary>Forgets the old level and reads the new one.</summary>
    public void Reset(Level? level)
    {
        m_Level = level;
        m_Things.Clear();
        m_Seen.Clear();
        m_GateValues.Clear();
        m_ScanFrame = -1000;
    }

    /// <summary>Follows the level: new colliders are picked up now and then, and everything near is re-measured.</summary>
    public void Observe(World world, float runnerZ, float frontZ)
    {
        int frame = world.Time.FrameCount;
        if (frame - m_ScanFrame >= 30) { Scan(world); m_ScanFrame = frame; }
        float dt = world.Time.DeltaTime;
        float from = runnerZ - 2f, to = frontZ + LookAhead + 4f;
        for (int i = 0; i < m_Things.Count; i++)
        {
            var t = m_Things[i];
            bool far = t.MaxZ < from - 4f || t.MinZ > to + 8f;
            // Far things move too (scattered items land, movers swing); measure them now and then.
            if (far && (frame + i) % 20 != 0) continue;
            if (!t.IsLive) continue;
            t.Refresh(far ? 0f : dt);
        }
    }

    private void Scan(World world)
    {
        if (m_Level == null) return;
        // The physics world knows every collider: only the new ones inside the level are looked at.
        world.Physics.CopyColliders(m_Colliders);
        var root = m_Level.Transform;
        for (int i = 0; i < m_Colliders.Count; i++)
        {
            var col = m_Colliders[i];
            if (m_Seen.Contains(col) || col.IsDestroyed) continue;
            var go = col.GameObject;
            if (go.IsDestroyed || !go.ActiveInHierarchy || !col.Transform.IsChildOf(root)) continue;
            m_Seen.Add(col);
            Add(col);
        }
        m_Colliders.Clear();
        // Drop what is gone.
        for (int i = m_Things.Count - 1; i >= 0; i--)
            if (m_Things[i].Collider.IsDestroyed) m_Things.RemoveAt(i);
        m_Seen.RemoveWhere(static c => c.IsDestroyed);
    }

    private void Add(Collider col)
    {
        var go = col.GameObject;
        TrackThingKind? kind = null;
        Component? owner = null;
        switch (go.Tag)
        {
            case "Pizza":
                owner = go.GetComponent<FoodBehaviour>();
                if (owner != null) kind = TrackThingKind.Food;
                break;
            case "Door":
                owner = go.GetComponent<Door>();
                if (owner != null) kind = TrackThingKind.Gate;
                break;
            case "DoughOpener": case "Tomato": case "Sprinkler": case "FruitMachine": case "FlagMachine": case "PaperMachine": case "PizzaSaver":
                kind = TrackThingKind.Machine;
                break;
            case "Obstacle": case "EmptyArea":
                kind = TrackThingKind.Danger;
                break;
            case "Hand":
                kind = TrackThingKind.Thief;
                owner = FindThief(go);
                break;
        }
        // Colliders of no interest stay in the seen set, so they are not looked at again.
        if (kind == null) return;
        m_Things.Add(new TrackThing(col, kind.Value) { Owner = owner });
    }

    private static Component? FindThief(GameObject go) => go.GetComponentInParent<StealerHand>();

    /// <summary>
    /// The best x for the runner now. <paramref name="stack"/> is the carried stack (index 0 nearest
    /// the runner); the stack spans from the runner's z to <paramref name="frontZ"/>.
    /// </summary>
    public float ChooseLane(float runnerX, float runnerZ, float frontZ, float speed, IReadOnlyList<FoodBehaviour> stack, int frame)
    {
        float hw = ItemHalfWidth + Margin;
        float near = runnerZ - 0.45f;
        float stackEnd = frontZ + 0.35f;
        float ahead = stackEnd + LookAhead;
        // How far ahead a danger must be seen to get the stack round it in time: the move itself,
        // and the front of a long stack following the runner a frame behind per item.
        float lead = MathF.Max(0.5f, speed) * (0.8f + stack.Count / 60f);

        for (int l = 0; l < m_Lanes.Length; l++)
            m_Scores[l] = -0.35f * MathF.Abs(m_Lanes[l] - runnerX) - 0.02f * MathF.Abs(m_Lanes[l]);

        for (int i = 0; i < m_Things.Count; i++)
        {
            var t = m_Things[i];
            if (t.MaxZ < near || t.MinZ > ahead || !t.IsLive) continue;
            switch (t.Kind)
            {
                case TrackThingKind.Food: ScoreFood(t, runnerZ, stackEnd); break;
                case TrackThingKind.Gate: ScoreGate(t, stackEnd, stack, frame); break;
                case TrackThingKind.Machine:
                    ScoreSpan(t.MinX + 0.1f, t.MaxX - 0.1f, 5f * Weight(t.MinZ - stackEnd) * GateJudge.MachineValue(t.Collider.Tag, stack));
                    break;
                case TrackThingKind.Danger: ScoreDanger(t, runnerX, near, stackEnd, lead, hw, speed, stack); break;
                case TrackThingKind.Thief: ScoreThief(t, near, stackEnd, hw); break;
            }
        }

        int best = 0;
        for (int l = 1; l < m_Lanes.Length; l++) if (m_Scores[l] > m_Scores[best]) best = l;
        return m_Lanes[best];
    }

    // Nearer things count more; behind the front of the stack they count fully.
    private static float Weight(float distance) => distance <= 0f ? 1f : 1f / (1f + distance * 0.35f);

    private void ScoreFood(TrackThing t, float runnerZ, float stackEnd)
    {
        if (t.Owner is not FoodBehaviour food || food == null || food.IsCollected) return;
        if (t.MaxZ < runnerZ) return;
        float x = t.CenterX;
        // Near food first: the finger is quick enough to reach far food later.
        float distance = MathF.Max(0f, t.MinZ - stackEnd);
        float w = 5f * MathF.Exp(-distance / 1.6f);
        int last = LastAtMost(x + 0.5f);
        for (int l = FirstAtLeast(x - 0.5f); l <= last; l++)
        {
            float d = MathF.Abs(m_Lanes[l] - x);
            if (d < 0.45f) m_Scores[l] += w * (1f - 0.6f * d / 0.45f);
        }
    }

    private void ScoreGate(TrackThing t, float stackEnd, IReadOnlyList<FoodBehaviour> stack, int frame)
    {
        if (t.Owner is not Door door) return;
        if (!m_GateValues.TryGetValue(door, out var cached) || frame - cached.Frame > 15)
        {
            cached = (frame, GateJudge.Value(door, stack));
            m_GateValues[door] = cached;
        }
        float v = cached.Value;
        // Money is weighed against items: an item lost costs about as much as five of its money.
        float w = Weight(t.MinZ - stackEnd) * (v >= 0f ? 3f : 5f);
        ScoreSpan(t.MinX + 0.12f, t.MaxX - 0.12f, w * v);
    }

    private void ScoreSpan(float minX, float maxX, float value)
    {
        if (value == 0f) return;
        int hi = LastAtMost(maxX);
        for (int l = FirstAtLeast(minX); l <= hi; l++) m_Scores[l] += value;
    }

    // The lanes run from left to right, so the lanes inside a span are one run of indices.
    private int FirstAtLeast(float x)
    {
        int lo = 0, hi = m_Lanes.Length;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (m_Lanes[mid] >= x) hi = mid; else lo = mid + 1;
        }
        return lo;
    }

    private int LastAtMost(float x)
    {
        int lo = 0, hi = m_Lanes.Length;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (m_Lanes[mid] <= x) lo = mid + 1; else hi = mid;
        }
        return lo - 1;
    }

    private void ScoreDanger(TrackThing t, float runnerX, float near, float stackEnd, float lead, float hw, float speed, IReadOnlyList<FoodBehaviour> stack)
    {
        bool inStack = t.MaxZ >= near && t.MinZ <= stackEnd;
        float distance = MathF.Max(0f, t.MinZ - stackEnd);
        float beyond = (distance - lead) / 2.5f;
        float closeness = inStack || distance < lead ? 1f : beyond >= 1f ? 0f : (1f - beyond) * (1f - beyond);
        if (closeness <= 0f) return;
        // Every item still to pass it would be lost in a blocked lane: a long stack astride two
        // dangers gives up the fewer items. Losing items outweighs any food or gate.
        int toPass = 0;
        for (int k = 0; k < stack.Count; k++)
            if (stack[k] != null && stack[k].Transform.Position.Z < t.MaxZ + 0.1f) toPass++;
        float urgency = (60f + 25f * toPass) * closeness;
        // Swinging through it on the way to another lane hits an item and scatters all in front of it.
        float crossing = (60f + 25f * stack.Count) * closeness * 0.5f;
        // Where it is when the stack reaches it, and everywhere a moving obstacle sweeps.
        float ahead = MathF.Min(1f, distance / MathF.Max(0.5f, lead / 0.6f));
        float shift = Mathf.Clamp(t.VelocityX * ahead, -1f, 1f);
        float nowMin = t.MinX + MathF.Min(0f, shift) - hw, nowMax = t.MaxX + MathF.Max(0f, shift) + hw;
        float sweepMin = t.SeenMinX - hw, sweepMax = t.SeenMaxX + hw;
        int nowLo = FirstAtLeast(nowMin), nowHi = LastAtMost(nowMax);
        for (int l = nowLo; l <= nowHi; l++) m_Scores[l] -= urgency;
        int sweepHi = LastAtMost(sweepMax);
        for (int l = FirstAtLeast(sweepMin); l <= sweepHi; l++)
            if (l < nowLo || l > nowHi) m_Scores[l] -= urgency * 0.45f;
        // Close ahead or beside the stack, the way over to a lane matters as much as the lane.
        if (!inStack && distance >= lead || !(nowMin <= nowMax)) return;

        // The items about to pass it lag behind the runner's swerves: on the way to a new lane
        // each of them must not swing through it either. From the left of it, every lane from its
        // left edge on is a way through it; from the right, every lane up to its right edge.
        float v = MathF.Max(0.5f, speed);
        int fromLeft = 0, fromRight = 0;
        for (int k = 0; k < stack.Count; k++)
        {
            var item = stack[k];
            if (item == null) continue;
            var p = item.Transform.Position;
            float lagDistance = v * (k + 3) / 60f + 0.3f;
            if (p.Z > t.MaxZ + 0.2f || p.Z < t.MinZ - lagDistance) continue;
            // An item already in its way gains nothing from any lane but the way out.
            if (p.X < nowMin) fromLeft++;
            else if (p.X > nowMax) fromRight++;
        }
        // The runner's own way over to a lane, for the items right behind it.
        if (runnerX < nowMin) fromLeft++;
        else if (runnerX > nowMax) fromRight++;
        if (fromLeft > 0)
            for (int l = nowLo; l < m_Lanes.Length; l++) Subtract(l, crossing, fromLeft);
        if (fromRight > 0)
            for (int l = 0; l <= nowHi; l++) Subtract(l, crossing, fromRight);
    }

    // One subtraction per item, as each item weighs on its own.
    private void Subtract(int lane, float value, int times)
    {
        float score = m_Scores[lane];
        for (int i = 0; i < times; i++) score -= value;
        m_Scores[lane] = score;
    }

    private void ScoreThief(TrackThing t, float near, float stackEnd, float hw)
    {
        if (t.MinZ > stackEnd + 12f || t.MaxZ < near) return;
        float distance = MathF.Max(0f, t.MinZ - stackEnd);
        float urgency = 150f * Weight(distance * 0.5f);
        if (t.Owner is StealerHand hand && hand != null)
        {
            if (hand.GotPizza) return;
            float clamp = hand.m_ClampX;
            bool right = hand.m_RightSided;
            // A left thief shadows the stack up to its clamp; a right one down to minus its clamp.
            float safeMin = right ? float.NegativeInfinity : clamp + hw + 0.15f;
            float safeMax = right ? -clamp - hw - 0.15f : float.PositiveInfinity;
            for (int l = 0; l < m_Lanes.Length; l++)
                if (m_Lanes[l] < safeMin || m_Lanes[l] > safeMax) m_Scores[l] -= urgency;
            return;
        }
        float min = t.SeenMinX - hw, max = t.SeenMaxX + hw;
        for (int l = 0; l < m_Lanes.Length; l++)
            if (m_Lanes[l] >= min && m_Lanes[l] <= max) m_Scores[l] -= urgency;
    }
}
