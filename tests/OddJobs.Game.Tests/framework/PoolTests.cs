/*
 * Checks the object pool: entries of ready-made copies that are looked up by name and handed out
 * by Instantiate_obj. The active flag is the only mark of use, so a caller gives a copy back by
 * switching it off, and an inactive copy counts as free. The entries must be set before the pool
 * is added to a node, because adding it creates the copies.
 */
using OddJobs.Engine.Scenes;

namespace OddJobs.Game.Tests.framework;

public class PoolTests
{
    /// <summary>
    /// Starts a fresh world and a pool with one entry. The names are lookup keys only; the copies
    /// themselves are called "box" whatever name is asked for.
    /// </summary>
    static Pool MakePool(int count, params string[] names)
    {
        World.Start(new WorldOptions());
        var pool = new Pool { pool = [new main_pool { names = names, prefab = new Template("box", () => new Node("box")), count_in_pool = count }] };
        World.Current.Add(new Node("Main Camera")).Add(pool);
        return pool;
    }

    [Fact]
    public void Copies_start_inactive_and_a_full_pool_grows_then_reuses_a_returned_copy()
    {
        var pool = MakePool(3, "Pizza");
        Assert.Equal(3, pool.pool[0].objects.Count);
        Assert.All(pool.pool[0].objects, o => Assert.False(o!.ActiveSelf));

        // ToList matters: without it each later use of the sequence would run Instantiate_obj
        // again and take more copies.
        var taken = Enumerable.Range(0, 3).Select(_ => pool.Instantiate_obj("Pizza")!).ToList();
        Assert.Equal(3, taken.Distinct().Count());
        // All three copies are active now, so the pool has to build a fourth and keep it in the
        // list, which grows from 3 to 4.
        var fourth = pool.Instantiate_obj("Pizza");
        Assert.NotNull(fourth);
        Assert.DoesNotContain(fourth, taken);
        Assert.Equal(4, pool.pool[0].objects.Count);

        // Switching off the copy in the middle leaves exactly one free, so the next request must
        // return that one and the list must stay at 4.
        taken[1].SetActive(false);
        Assert.Same(taken[1], pool.Instantiate_obj("Pizza"));
        Assert.Equal(4, pool.pool[0].objects.Count);
    }

    [Fact]
    public void A_reused_copy_comes_back_at_the_origin_with_the_rotation_it_was_given_back_with()
    {
        var pool = MakePool(1, "Arrow");
        var copy = pool.Instantiate_obj("Arrow")!;
        var turn = Angles.Yaw(70);
        copy.Position = new(5, 1, 9);
        copy.Rotation = turn;
        copy.SetActive(false);

        var again = pool.Instantiate_obj("Arrow")!;
        Assert.Same(copy, again);
        Assert.True(again.ActiveSelf);
        Assert.Equal(Vector3.Zero, again.Position);
        // The dot product of two equal unit quaternions is 1, so a value just below it allows for
        // rounding. Position is reset on reuse but rotation is not, so callers that care about the
        // direction must set it.
        Assert.True(Quaternion.Dot(turn, again.Rotation) > 0.9999f);
    }

    [Fact]
    public void A_destroyed_copy_is_rebuilt_in_its_slot_and_handed_out()
    {
        var pool = MakePool(2, "Bag");
        var first = pool.Instantiate_obj("Bag")!;
        first.Destroy();
        // The step lets the destruction finish, so the pool meets a dead entry in slot 0.
        World.Current.Step();

        var next = pool.Instantiate_obj("Bag")!;
        Assert.NotSame(first, next);
        // The dead slot is refilled in place even though slot 1 still holds a free copy, and the
        // list keeps its length of 2.
        Assert.Same(next, pool.pool[0].objects[0]);
        Assert.Equal(2, pool.pool[0].objects.Count);
    }

    [Fact]
    public void A_shared_entry_always_returns_its_one_object_untouched()
    {
        var pool = MakePool(0, "Male_client_1");
        var shared = pool.Instantiate_obj("Male_client_1")!;
        // Unlike a pooled copy, the shared object is handed out inactive and the caller switches
        // it on. A second request returns it even while it is active, and does not move it back to
        // the origin.
        Assert.False(shared.ActiveSelf);
        shared.SetActive(true);
        shared.Position = new(3, 0, 3);
        Assert.Same(shared, pool.Instantiate_obj("Male_client_1"));
        Assert.Equal(new Vector3(3, 0, 3), shared.Position);
        Assert.Single(pool.pool[0].objects);
    }

    [Fact]
    public void Unknown_names_and_entries_without_a_template_give_nothing()
    {
        World.Start(new WorldOptions());
        var pool = new Pool
        {
            pool =
            [
                new main_pool { names = ["Cement"], count_in_pool = 2 },
                new main_pool { names = ["Box", "Crate"], prefab = new Template("a", () => new Node("a")), count_in_pool = 1 },
                new main_pool { names = ["Crate"], prefab = new Template("b", () => new Node("b")), count_in_pool = 1 },
            ],
        };
        World.Current.Add(new Node("Main Camera")).Add(pool);

        Assert.Null(pool.Instantiate_obj("Cement"));
        Assert.Null(pool.Instantiate_obj("Nothing"));
        Assert.Equal("a", pool.Instantiate_obj("Box")!.Name);
        // A later entry whose first name is the request wins over an earlier one that merely lists it.
        Assert.Equal("b", pool.Instantiate_obj("Crate")!.Name);
    }

    [Fact]
    public void Authored_lists_are_kept_when_creation_is_switched_off()
    {
        World.Start(new WorldOptions());
        // The hand-placed object must be inactive to count as free. If the pool had built its own
        // copies on being added, a node from the template could be returned in its place.
        var authored = World.Current.Add(new Node("authored"));
        authored.SetActive(false);
        var pool = new Pool { isDontCreate_in_Awake = true, pool = [new main_pool { names = ["Prop"], prefab = new Template("p", () => new Node("p")), count_in_pool = 1, objects = [authored] }] };
        World.Current.Add(new Node("Main Camera")).Add(pool);
        Assert.Same(authored, pool.Instantiate_obj("Prop"));
    }
}
