/*
 * Checks `Obj_stock`, the component that counts carried things, shows them in slots and passes
 * some kinds on. `Store` builds a small tree for a test: an element with a listener, a piece under
 * it, and under that the store's node with a second listener. `Thing` makes the objects handed to
 * `Add_Obj`, and `Shown` counts the slots in view. The tests compare the count, counter text and
 * active slots, or read from the listeners which message went up to the element or across to the
 * machine. `GameWorld.Start` has to run first, because both builders add to `World.Current`.
 */
using OddJobs.Content.jobs;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Ui;

namespace OddJobs.Game.Tests.jobs;

/// <summary>The stores of carried things on their own: their counters, their slots and where what goes in ends up.</summary>
public class StockTests
{
    /// <summary>Hears the messages a store sends to its element above it or to its own machine.</summary>
    sealed class Listener : Behaviour
    {
        /// <summary>
        /// Entries stand in call order and carry the name of the node passed, so one comparison
        /// covers the message, its argument and how often it was sent.
        /// </summary>
        public readonly List<string> Heard = [];
        public void Add_Concrete() => Heard.Add("Add_Concrete");
        public void Remove(Node piece) => Heard.Add("Remove " + piece.Name);
        public void Refill() => Heard.Add("Refill");
        public void AddObj(Node thing) => Heard.Add("AddObj " + thing.Name);
    }

    /// <summary>
    /// The element's listener sits two levels above the store and the machine's on the store's own
    /// node, so a message sent to the wrong place shows up as a missing entry. With `slots` at 0
    /// the store has no slot nodes, and with `counter` false it has no text to write to.
    /// </summary>
    static (Obj_stock Store, Listener Element, Listener Machine) Store(Type_pick_Obj kind, int slots, int count, int maxCount = 0, bool counter = true)
    {
        var world = World.Current;
        var element = world.Add(new Node("Element"));
        var heard = element.Add<Listener>();
        var piece = element.Add(new Node("Piece"));
        var node = new Node("Store");
        var machine = node.Add<Listener>();
        var store = new Obj_stock
        {
            type = kind,
            Count = count,
            maxCount = maxCount,
            Stock_obj = [.. Enumerable.Range(0, slots).Select(i => node.Add(new Node("Slot " + i)))],
            text_count = counter ? node.Add(new Node("Counter")).Add<UiText>() : null,
        };
        // The store is complete before its node hangs under `piece`, which is already in the
        // world, so it enters the world with its slots, counter and count set.
        node.Add(store);
        piece.Add(node);
        return (store, heard, machine);
    }

    /// <summary>
    /// The node takes the kind's name, which is why the mixer test can expect "AddObj Cement".
    /// </summary>
    static Node Thing(Type_pick_Obj kind) => World.Current.Add(new Node(kind.ToString())).Add(new Pick_up_object { type = kind }).Node;

    static int Shown(Obj_stock s) => s.Stock_obj.Count(n => n!.ActiveSelf);

    [Theory]
    [InlineData(5, 0, 3, "3/5")]
    [InlineData(5, 8, 3, "3/8")]
    [InlineData(5, 0, 0, "0/5")]
    public void The_counter_reads_held_over_room_and_is_red_while_empty(int slots, int max, int count, string text)
    {
        // With `maxCount` at 0 the room shown is the number of slots, otherwise `maxCount` itself:
        // 3 held in 5 slots reads "3/5", and "3/8" with a `maxCount` of 8.
        GameWorld.Start(scene: null);
        var (store, _, _) = Store(Type_pick_Obj.Cement, slots, count, max);
        Assert.Equal(text, store.text_count!.Text);
        Assert.Equal(count == 0 ? Rgba.Hex("F0563F") : Rgba.White, store.text_count.Color);
        Assert.Equal(count, Shown(store));
        // One more thing turns the empty row's counter from red to white and brings exactly one
        // more slot into view.
        store.Add_Obj(Thing(Type_pick_Obj.Cement));
        Assert.Equal(Rgba.White, store.text_count.Color);
        Assert.Equal(count + 1, Shown(store));
    }

    [Fact]
    public void A_store_takes_no_more_than_its_slots_whatever_its_counter_says_but_a_site_box_counts_on()
    {
        GameWorld.Start(scene: null);
        // Five slots are full while the counter still reads room for 8. The slots decide: the
        // sixth sack is refused, the count stays 5 and the sack stays active in the world.
        var (sacks, _, _) = Store(Type_pick_Obj.Cement, 5, 5, maxCount: 8);
        var extra = Thing(Type_pick_Obj.Cement);
        sacks.Add_Obj(extra);
        Assert.Equal(5, sacks.Count);
        Assert.True(extra.ActiveSelf);
        // A construction box has no slots at all, yet both boxes are counted, which gives "2/0".
        var (box, _, _) = Store(Type_pick_Obj.ConstructionBox, 0, 0);
        box.Add_Obj(Thing(Type_pick_Obj.ConstructionBox));
        box.Add_Obj(Thing(Type_pick_Obj.ConstructionBox));
        Assert.Equal(2, box.Count);
        Assert.Equal("2/0", box.text_count!.Text);
    }

    [Fact]
    public void Taking_out_hides_the_top_slot_and_an_empty_store_gives_nothing()
    {
        GameWorld.Start(scene: null);
        var (store, _, _) = Store(Type_pick_Obj.Wood, 3, 2);
        store.Remove_Obj();
        Assert.Equal(1, store.Count);
        // Slots fill from index 0 and empty from the top, so going from 2 to 1 hides index 1 and
        // leaves index 0 showing.
        Assert.Equal([true, false, false], store.Stock_obj.Select(n => n!.ActiveSelf));
        store.Remove_Obj();
        // This call meets an empty store; the count must stay at 0 and not go negative.
        store.Remove_Obj();
        Assert.Equal(0, store.Count);
        Assert.Equal("0/3", store.text_count!.Text);
    }

    [Fact]
    public void A_mixed_store_hands_out_the_first_kind_that_may_go_and_nothing_once_none_may()
    {
        GameWorld.Start(scene: null);
        var (store, _, _) = Store(Type_pick_Obj.Cement_Sand_Stone_Canister_Wood, 0, 3, counter: false);
        var stones = new[] { new Node("Stone 0"), new Node("Stone 1") };
        var sand = new[] { new Node("Sand 0") };
        foreach (var n in stones.Concat(sand))
            store.Node.Add(n);
        // Cement comes first with 4 in hand but is not pickable, so it is passed over. The store's
        // own count of 3 matches the 2 stones and 1 sand that may go.
        store.collection =
        [
            new() { name = "cement", type = Type_pick_Obj.Cement, isPickable = false, count_obj = 4 },
            new() { name = "stone", type = Type_pick_Obj.Stone, count_obj = 2, obj = stones },
            new() { name = "sand", type = Type_pick_Obj.Sand, count_obj = 1, obj = sand },
        ];
        Assert.Equal(Type_pick_Obj.Stone, store.type_pick_up_collection());
        store.Remove_Obj();
        // Within a kind the last object goes first: `stones[1]` is hidden while `stones[0]` still
        // shows.
        Assert.False(stones[1].ActiveSelf);
        Assert.True(stones[0].ActiveSelf);
        store.Remove_Obj();
        Assert.Equal(Type_pick_Obj.Sand, store.type_pick_up_collection());
        store.Remove_Obj();
        Assert.Equal(0, store.Count);
        // With nothing left to hand out the store answers with its own mixed kind, although the
        // cement entry still holds 4.
        Assert.Equal(Type_pick_Obj.Cement_Sand_Stone_Canister_Wood, store.type_pick_up_collection());
    }

    [Fact]
    public void Routing_stores_pass_what_they_get_on_and_keep_no_count()
    {
        GameWorld.Start(scene: null);
        var (concrete, element, _) = Store(Type_pick_Obj.Concrete, 0, 0);
        var bucket = Thing(Type_pick_Obj.Concrete);
        // The bucket is hidden and hung under the store's node, while the element above hears
        // `Add_Concrete` and the count stays 0.
        concrete.Add_Obj(bucket);
        Assert.Equal(["Add_Concrete"], element.Heard);
        Assert.Equal(0, concrete.Count);
        Assert.False(bucket.ActiveSelf);
        Assert.Equal(concrete.Node, bucket.Parent);

        var (mixer, _, machine) = Store(Type_pick_Obj.ConcreteMixer, 0, 0);
        // The mixer's message carries the thing itself and goes to the machine on the store's own
        // node.
        mixer.Add_Obj(Thing(Type_pick_Obj.Cement));
        Assert.Equal(["AddObj Cement"], machine.Heard);

        var (generator, _, engine) = Store(Type_pick_Obj.Generator, 1, 1);
        var can = Thing(Type_pick_Obj.Canister);
        generator.Add_Obj(can);
        Assert.Equal(["Refill"], engine.Heard);
        Assert.False(can.ActiveSelf);

        var (form, formElement, _) = Store(Type_pick_Obj.WorkForm, 2, 2);
        // The message names the store's parent, "Piece", and reaches the element above it. Both
        // slots stay in view, since the store hides nothing itself.
        form.Remove_Obj();
        Assert.Equal(["Remove Piece"], formElement.Heard);
        Assert.Equal(2, Shown(form));
    }

    [Fact]
    public void The_vans_store_keeps_the_stolen_things_themselves()
    {
        var world = GameWorld.Start(scene: null);
        var (van, _, _) = Store(Type_pick_Obj.Steal, 3, 0);
        // The collection offers three empty places. The stolen object itself must land in the
        // first, which is why `Assert.Same` is used below and not a count.
        van.collection = [new() { type = Type_pick_Obj.Steal, obj = new Node?[3] }];
        world.Step();
        var tv = Thing(Type_pick_Obj.Steal);
        van.Add_Obj(tv);
        Assert.Same(tv, van.collection[0].obj[0]);
        Assert.StartsWith(Texts.Get(Obj_stock.CounterKey), van.text_count!.Text);
        world.AssertNoFaults();
    }
}
