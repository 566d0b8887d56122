namespace OddJobs.Engine.Physics;

public static partial class PhysicsWorld
{
    /// <summary>Colliders wider than this along x are read by every cast made while still, the rest by where they start.</summary>
    const float StillWidest = 8;

    static bool still;
    static int holds;

    /// <summary>A body's collider has moved since the bodies were last sorted (each filed node is read, so it tells again).</summary>
    static bool moversMoved = true;

    /// <summary>Counts every change to which colliders ride on bodies, or to their shapes: a filing from before is stale.</summary>
    static int members, filedMembers = -1;

    // The narrow colliders by their left edge; the wide ones apart.
    static Collider[] stillOrder = [];
    static float[] stillFrom = [];
    static int stillCount;
    static List<Collider> stillWide = [], wideBefore = [];

    /// <summary>
    /// A promise that, until the hold is let go, nothing moves a node: the bodies' colliders are sorted by their
    /// left edge, so that a run of casts (a car's wheels, its eyes) finds the few bodies near each ray instead of
    /// reading every body's bounds, a ray at a time. Holds may nest. The sorting is kept for the next hold, and
    /// made again only once a body has moved.
    /// </summary>
    public static StillHold HoldStill()
    {
        if (holds++ == 0)
            File();
        return new StillHold();
    }

    /// <summary>Ends a hold from <see cref="HoldStill"/>.</summary>
    public readonly struct StillHold : IDisposable
    {
        public void Dispose()
        {
            if (holds > 0 && --holds == 0)
                still = false;
        }
    }

    static void File()
    {
        still = true;
        bool same = filedMembers == members;
        if (same && !moversMoved)
            return;
        moversMoved = false;
        // The same colliders are refiled in the order they were sorted in last, which is nearly sorted still.
        var from = same ? null : Movers;
        int count = from?.Count ?? stillCount + stillWide.Count;
        if (stillOrder.Length < count)
        {
            Array.Resize(ref stillOrder, count * 2);
            Array.Resize(ref stillFrom, count * 2);
        }
        (stillWide, wideBefore) = (wideBefore, stillWide);
        if (from != null)
            stillCount = 0;
        else
            (count, stillCount) = (stillCount, 0);
        stillWide.Clear();
        for (int i = 0; i < count; i++)
            Refile(from != null ? from[i] : stillOrder[i]);
        if (from == null)
            foreach (var c in wideBefore)
                Refile(c);
        wideBefore.Clear();
        Array.Clear(stillOrder, stillCount, stillOrder.Length - stillCount);
        // Insertion: the few that changed places move a step or two.
        for (int i = 1; i < stillCount; i++)
        {
            var (c, x) = (stillOrder[i], stillFrom[i]);
            int j = i - 1;
            for (; j >= 0 && stillFrom[j] > x; j--)
                (stillOrder[j + 1], stillFrom[j + 1]) = (stillOrder[j], stillFrom[j]);
            (stillOrder[j + 1], stillFrom[j + 1]) = (c, x);
        }
        filedMembers = members;
    }

    static void Refile(Collider c)
    {
        // Reading the bounds brings the node up to date, so its next move is heard.
        var b = c.WorldBounds;
        if (b.Max.X - b.Min.X > StillWidest)
        {
            stillWide.Add(c);
            return;
        }
        stillOrder[stillCount] = c;
        stillFrom[stillCount++] = b.Min.X;
    }

    /// <summary>A collider joined or left a body, or its shape changed.</summary>
    static void MembersChanged() => members++;

    static void LetMove()
    {
        still = false;
        holds = 0;
        Array.Clear(stillOrder);
        stillCount = 0;
        stillWide.Clear();
        filedMembers = -1;
        moversMoved = true;
    }

    /// <summary>The bodies' colliders whose bounds meet a box, from the order sorted while still.</summary>
    static void GatherStill(Vector3 min, Vector3 max, Rigidbody? ignore, uint mask)
    {
        foreach (var c in stillWide)
            TakeStill(c, min, max, ignore, mask);
        // The first that may reach the box starts no further left than the widest one's width before it.
        float from = min.X - StillWidest;
        int i = Array.BinarySearch(stillFrom, 0, stillCount, from);
        if (i < 0)
            i = ~i;
        // Of equal edges the search may land on any: back to the first.
        while (i > 0 && stillFrom[i - 1] >= from)
            i--;
        for (; i < stillCount && stillFrom[i] <= max.X; i++)
            TakeStill(stillOrder[i], min, max, ignore, mask);
        // In the order the bodies joined, as when every body is read: of two hits at one distance the same one wins.
        if (candidates.Count > 1)
            candidates.Sort(static (a, b) => a.Slot.CompareTo(b.Slot));
    }

    static void TakeStill(Collider c, Vector3 min, Vector3 max, Rigidbody? ignore, uint mask)
    {
        if (c.Body == ignore || (c.LayerBit & mask) == 0)
            return;
        var b = c.Box;
        if (b.Min.X <= max.X && b.Max.X >= min.X && b.Min.Y <= max.Y && b.Max.Y >= min.Y && b.Min.Z <= max.Z && b.Max.Z >= min.Z)
            candidates.Add(c);
    }
}
