/*
 * Checks that world matrices and version numbers stay right when nodes are moved in any order and
 * read only now and then. One test makes 400 random moves on a small tree and compares what it
 * reads with a matrix rebuilt from local values alone; the other follows one chain by hand. A
 * version is compared with the one last read from that node, so it need only differ, not grow by a
 * set amount.
 */
using OddJobs.Engine.Scenes;

namespace OddJobs.Engine.Tests.Scenes;

public class TransformTests
{
    /// <summary>The world matrix worked out from scratch, parent by parent.</summary>
    static Matrix4x4 Expected(Node n)
    {
        // Vectors are rows here, so the leftmost matrix applies first: scale, rotate, translate,
        // then the parent's matrix.
        var local = Matrix4x4.CreateScale(n.LocalScale) * Matrix4x4.CreateFromQuaternion(n.LocalRotation) * Matrix4x4.CreateTranslation(n.LocalPosition);
        return n.Parent == null ? local : local * Expected(n.Parent);
    }

    static void Near(Matrix4x4 expected, Matrix4x4 actual)
    {
        for (int r = 0; r < 4; r++)
            for (int c = 0; c < 4; c++)
                Assert.Equal(expected[r, c], actual[r, c], 4);
    }

    [Fact]
    public void World_matrices_and_versions_follow_every_move_whatever_was_read_in_between()
    {
        World.Start(new WorldOptions());
        var root = new Node("root");
        var arm = root.Child("arm");
        var hand = arm.Child("hand");
        var finger = hand.Child("finger");
        var other = root.Child("other");
        Node[] all = [root, arm, hand, finger, other];
        var rng = new Random(7);
        var seen = new int[all.Length];
        for (int i = 0; i < all.Length; i++)
            seen[i] = all[i].TransformVersion;

        for (int move = 0; move < 400; move++)
        {
            int which = rng.Next(all.Length);
            var n = all[which];
            switch (rng.Next(4))
            {
                case 0:
                    n.LocalPosition += new Vector3(rng.NextSingle() - 0.5f, rng.NextSingle(), rng.NextSingle() - 0.5f);
                    break;
                case 1:
                    n.LocalRotation = Angles.FromEuler(rng.Next(360), rng.Next(360), rng.Next(360));
                    break;
                case 2:
                    // Sets the world position, so the local one has to be worked out back through
                    // the parents.
                    n.Position = new Vector3(rng.Next(-5, 5), rng.Next(3), rng.Next(-5, 5));
                    break;
                default:
                    // One factor from 0.5 up to 1.5 for all axes: it is never zero, so the
                    // parents' matrices can be inverted.
                    n.LocalScale = new Vector3(0.5f + rng.NextSingle());
                    break;
            }
            // Whatever moved, it and all below it must read as changed, even where nobody looked in between.
            for (int i = 0; i < all.Length; i++)
                if (IsAtOrBelow(all[i], n) && rng.Next(3) == 0)
                {
                    // Only about a third of the changed nodes get here; the others keep their
                    // older seen value and pile up unread moves.
                    int version = all[i].TransformVersion;
                    Assert.NotEqual(seen[i], version);
                    seen[i] = version;
                    Near(Expected(all[i]), all[i].WorldMatrix);
                }
        }
        foreach (var n in all)
            Near(Expected(n), n.WorldMatrix);
    }

    [Fact]
    public void A_version_read_once_changes_again_when_a_parent_moves_twice_without_a_read()
    {
        World.Start(new WorldOptions());
        var root = new Node("root");
        var child = root.Child("child");
        var leaf = child.Child("leaf");
        int read = leaf.TransformVersion;
        child.LocalPosition = Vector3.UnitX;
        root.LocalPosition = Vector3.UnitZ; // the leaf is stale already: the walk stops at the child
        Assert.NotEqual(read, leaf.TransformVersion);
        read = leaf.TransformVersion;
        Assert.Equal(read, leaf.TransformVersion); // reading is not a move
        root.LocalPosition = Vector3.UnitY;
        Assert.NotEqual(read, leaf.TransformVersion);
        // Root (0, 1, 0) plus child (1, 0, 0) plus a leaf at zero; the root's earlier Z was
        // replaced, not added to.
        Assert.Equal(new Vector3(1, 1, 0), leaf.Position);
    }

    static bool IsAtOrBelow(Node n, Node top)
    {
        for (var p = n; p != null; p = p.Parent)
            if (p == top)
                return true;
        return false;
    }
}
