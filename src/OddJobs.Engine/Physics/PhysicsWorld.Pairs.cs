/*
 * Finds which colliders touch in a step, as contact manifolds for the solver and as trigger pairs.
 * FindPairs needs the swept bounds that Step has just set: it pairs the bodies' colliders by
 * sorting along x, wakes sleepers that are run into, then puts scenery pairs and body pairs
 * through Consider. CarryOver copies the touches of pairs at rest. Both lists end sorted by key,
 * and SwapPairs, last in the step, turns them into the previous lists that FindPrevious searches
 * by halves and WakeTouching reads.
 */
namespace OddJobs.Engine.Physics;

public static partial class PhysicsWorld
{
    /// <summary>A trigger and what is inside it, lower id first.</summary>
    internal struct TriggerPair
    {
        public long Key;
        public Collider A, B;
    }

    static Manifold[] manifolds = new Manifold[64], previous = new Manifold[64];
    static int manifoldCount, previousCount;
    static TriggerPair[] triggers = new TriggerPair[32], previousTriggers = new TriggerPair[32];
    static int triggerCount, previousTriggerCount;
    static readonly List<Collider> found = [];
    static readonly List<Collider> sorted = [];
    static int sortedMembers = -1;
    static readonly List<(Collider A, Collider B)> moverPairs = [];

    static void ResetPairs()
    {
        Array.Clear(manifolds);
        Array.Clear(previous);
        Array.Clear(triggers);
        Array.Clear(previousTriggers);
        manifoldCount = previousCount = triggerCount = previousTriggerCount = 0;
        found.Clear();
        sorted.Clear();
        sortedMembers = -1;
        moverPairs.Clear();
    }

    /// <summary>A body's scenery is filed this far round its sweep, so that it is read from the filing for some steps.</summary>
    const float PairMargin = 2;

    /// <summary>
    /// The first id fills the upper half, so keys sort by first id, then by second: ids 3 and 7
    /// give 3 * 4294967296 + 7. Without the uint cast a negative second id would spread its sign
    /// over the upper half.
    /// </summary>
    static long KeyOf(Collider a, Collider b) => ((long)a.Id << 32) | (uint)b.Id;

    static bool Active(Collider c) => c.Body is { } b && (b.Moves || b.IsKinematic);

    static bool Dynamic(Collider c) => c.Body is { Moves: true };

    static void FindPairs(float dt)
    {
        manifoldCount = triggerCount = 0;
        // Bodies among themselves: sort by the left edge of their sweep, then only neighbours along x can meet. The
        // order of the step before is nearly right still, so it is kept until a collider joins or leaves.
        if (sortedMembers != members)
        {
            sorted.Clear();
            sorted.AddRange(Movers);
            sortedMembers = members;
        }
        // Insertion sort: in a list nearly in order each collider shifts few places, so this costs
        // little more than one walk.
        for (int i = 1; i < sorted.Count; i++)
        {
            var c = sorted[i];
            int j = i - 1;
            while (j >= 0 && Before(c, sorted[j]))
            {
                sorted[j + 1] = sorted[j];
                j--;
            }
            sorted[j + 1] = c;
        }
        moverPairs.Clear();
        for (int i = 0; i < sorted.Count; i++)
        {
            var a = sorted[i];
            // The list runs by left edge, so the first neighbour starting past a's right edge ends
            // the search. With a from 0 to 2 and neighbours starting at 1, 2 and 3, the third one
            // stops it.
            for (int j = i + 1; j < sorted.Count && sorted[j].Swept.Min.X <= a.Swept.Max.X; j++)
            {
                var b = sorted[j];
                if (b.Swept.Min.Y <= a.Swept.Max.Y && b.Swept.Max.Y >= a.Swept.Min.Y && b.Swept.Min.Z <= a.Swept.Max.Z && b.Swept.Max.Z >= a.Swept.Min.Z)
                    moverPairs.Add(a.Id < b.Id ? (a, b) : (b, a));
            }
        }
        // Waking comes before any Consider, since that asks Active: a body woken here gets its
        // touches with the scenery in this same step.
        foreach (var (a, b) in moverPairs)
            WakeByPair(a, b);
        // Bodies against the scenery near them; sleeping ones keep last step's touches.
        foreach (var c in Movers)
        {
            if (!Active(c))
                continue;
            found.Clear();
            (c.NearScenery ??= new()).Gather(c.Swept.Min, c.Swept.Max, PairMargin, found);
            // Lower id first, so a pair has the same key in every step and its last manifold can
            // be found again.
            foreach (var s in found)
                if (s.Id < c.Id)
                    Consider(s, c, dt);
                else
                    Consider(c, s, dt);
        }
        foreach (var (a, b) in moverPairs)
            Consider(a, b, dt);
        CarryOver();
        manifolds.AsSpan(0, manifoldCount).Sort(static (x, y) => x.Key.CompareTo(y.Key));
        triggers.AsSpan(0, triggerCount).Sort(static (x, y) => x.Key.CompareTo(y.Key));
    }

    static bool Before(Collider a, Collider b) => a.Swept.Min.X < b.Swept.Min.X || (a.Swept.Min.X == b.Swept.Min.X && a.Id < b.Id);

    /// <summary>Something moving into a sleeping body wakes it before the touches are found.</summary>
    static void WakeByPair(Collider a, Collider b)
    {
        if (a.IsTrigger || b.IsTrigger || (ignored[a.Node.Layer] & b.LayerBit) != 0)
            return;
        var (x, y) = (a.Body!, b.Body!);
        if (x == y)
            return;
        if (x.IsSleeping && Stirring(y))
            x.WakeUp();
        else if (y.IsSleeping && Stirring(x))
            y.WakeUp();
        else
            return;
        // ApplyForces has already run and zeroed the inverse mass of a body that was asleep.
        // Unless it is worked out again, the solver could not move the woken body this step.
        x.UpdateWorldInverse();
        y.UpdateWorldInverse();
    }

    /// <summary>
    /// A body awake but nearly still does not count, or resting neighbours would keep waking one
    /// another.
    /// </summary>
    static bool Stirring(Rigidbody b) =>
        !b.IsSleeping && (b.LinearVelocity.Length() > Rigidbody.SleepSpeed || b.Spin.Length() > Rigidbody.SleepSpin);

    static void Consider(Collider a, Collider b, float dt)
    {
        if (a.Body != null && a.Body == b.Body)
            return;
        if ((ignored[a.Node.Layer] & b.LayerBit) != 0)
            return;
        if (!Active(a) && !Active(b))
            return;
        // Triggers branch off before the Dynamic check, so a kinematic body sets them off against
        // scenery too. They get no manifold and so no push.
        if (a.IsTrigger || b.IsTrigger)
        {
            if (Narrow.Overlaps(a.Shape, b.Shape))
                AddTrigger(a, b);
            return;
        }
        if (!Dynamic(a) && !Dynamic(b))
            return;
        if (JointedApart(a.Body, b.Body))
            return;
        if (manifoldCount == manifolds.Length)
            Array.Resize(ref manifolds, manifolds.Length * 2);
        // Taken after the resize, which puts a new array in place. The count goes up only at the
        // end, so a pair that does not collide leaves its slot to the next.
        ref var m = ref manifolds[manifoldCount];
        m = default;
        if (!Narrow.Collide(a.Shape, b.Shape, Margin(a, b, dt), ref m))
            return;
        m.A = a;
        m.B = b;
        m.Key = KeyOf(a, b);
        // Friction is the mean, bounciness the larger: 0.4 and 0.8 rub at 0.6, while 0 and 0.5
        // bounce at 0.5.
        m.Friction = (a.Friction + b.Friction) * 0.5f;
        m.Bounciness = MathF.Max(a.Bounciness, b.Bounciness);
        m.MakeTangents();
        int old = FindPrevious(m.Key);
        if (old >= 0)
            m.WarmFrom(previous[old]);
        manifoldCount++;
    }

    static void AddTrigger(Collider a, Collider b)
    {
        if (triggerCount == triggers.Length)
            Array.Resize(ref triggers, triggers.Length * 2);
        triggers[triggerCount++] = new TriggerPair { Key = KeyOf(a, b), A = a, B = b };
    }

    static bool JointedApart(Rigidbody? a, Rigidbody? b)
    {
        if (a == null || b == null)
            return false;
        foreach (var j in Joints)
            if (!j.EnableCollision && ((j.Body == a && j.ConnectedBody == b) || (j.Body == b && j.ConnectedBody == a)))
                return true;
        return false;
    }

    /// <summary>Touches where nothing moves are kept as they were, so resting things neither cost nor leave.</summary>
    static void CarryOver()
    {
        // Consider turns away pairs with no active side, so what is copied here cannot be in the
        // list already. Resting makes Solve pass over it.
        for (int i = 0; i < previousCount; i++)
        {
            ref var m = ref previous[i];
            if (!m.A.Registered || !m.B.Registered || Active(m.A) || Active(m.B))
                continue;
            if (manifoldCount == manifolds.Length)
                Array.Resize(ref manifolds, manifolds.Length * 2);
            manifolds[manifoldCount] = m;
            manifolds[manifoldCount++].Resting = true;
        }
        for (int i = 0; i < previousTriggerCount; i++)
        {
            var t = previousTriggers[i];
            if (t.A.Registered && t.B.Registered && !Active(t.A) && !Active(t.B) && (t.A.Body != null || t.B.Body != null))
                AddTrigger(t.A, t.B);
        }
    }

    static int FindPrevious(long key)
    {
        int lo = 0, hi = previousCount - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            long k = previous[mid].Key;
            if (k == key)
                return mid;
            if (k < key)
                lo = mid + 1;
            else
                hi = mid - 1;
        }
        return -1;
    }

    static void SwapPairs()
    {
        (manifolds, previous) = (previous, manifolds);
        (previousCount, manifoldCount) = (manifoldCount, 0);
        (triggers, previousTriggers) = (previousTriggers, triggers);
        (previousTriggerCount, triggerCount) = (triggerCount, 0);
    }

    /// <summary>A collider left or moved: the bodies it touched wake, so nothing hangs in the air.</summary>
    static void WakeTouching(Collider c)
    {
        // Between steps, previous holds the last finished step. A manifold wakes the other body
        // even if Solve left its Touching false.
        for (int i = 0; i < previousCount; i++)
        {
            ref var m = ref previous[i];
            if (m.A == c)
                m.B.Body?.WakeUp();
            else if (m.B == c)
                m.A.Body?.WakeUp();
        }
    }
}
