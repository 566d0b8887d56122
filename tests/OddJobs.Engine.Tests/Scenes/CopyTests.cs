/*
 * Copies a node tree that has been running and checks what the copy shares with its source.
 * Pointer holds one reference or list of each kind of interest, and the test looks at the copy
 * after it too has joined the world and been stepped.
 */
using OddJobs.Engine.Scenes;

namespace OddJobs.Engine.Tests.Scenes;

public class CopyTests
{
    /// <summary>
    /// Its fields cover a node, a behaviour, a mixed list, plain numbers and a counter that shows
    /// how often it was started.
    /// </summary>
    sealed class Pointer : Behaviour
    {
        public Node? Aim;
        public Pointer? Partner;
        public List<Node> Stops = [];
        public int[] Weights = [];
        public int Starts;

        protected internal override void Started() => Starts++;
    }

    [Fact]
    public void A_copy_points_into_itself_keeps_outside_references_and_owns_its_lists()
    {
        var world = World.Start(new WorldOptions());
        var outside = world.Add(new Node("outside"));
        var lamp = world.Add(new Node("lamp") { Tag = "Prop", LocalPosition = new(1, 2, 3) });
        var head = lamp.Child("head");
        head.SetActive(false);
        var pointer = lamp.Add<Pointer>();
        pointer.Aim = head;
        pointer.Partner = pointer;
        // One stop lies within the copied tree and one outside, so the copy must redirect the
        // first and keep the second.
        pointer.Stops = [head, outside];
        pointer.Weights = [1, 2];
        world.Step();

        var copy = lamp.Copy();
        world.Add(copy);
        world.Step();

        var copied = copy.Get<Pointer>()!;
        var copiedHead = copy.Find("head")!;
        Assert.Equal(("Prop", new Vector3(1, 2, 3), false), (copy.Tag, copy.LocalPosition, copiedHead.ActiveSelf));
        Assert.Same(copiedHead, copied.Aim);
        Assert.Same(copied, copied.Partner);
        Assert.Equal([copiedHead, outside], copied.Stops);
        // Writing through the copy shows whether the two share one array.
        copied.Weights[0] = 9;
        Assert.Equal(1, pointer.Weights[0]);
        // The copy brings the count along and starts a life of its own; the original is not started again.
        Assert.Equal((1, 2), (pointer.Starts, copied.Starts));
    }
}
