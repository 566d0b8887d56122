/*
 * Moves a tagged visitor in and out of a volume and checks which messages the bridge components on
 * that volume send. Scene builds an inbox, a trigger volume and the visitor; a test adds and sets
 * up one bridge on the volume, then calls Visit to place the visitor and let the contact be
 * noticed. The inbox writes down what reaches it as text, in order of arrival, so one list shows
 * the receiver, the payload and the number of messages.
 */
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Game.Tests.framework;

public class BridgeTests
{
    /// <summary>
    /// The method names differ by little more than a letter's case, and each takes another type, so
    /// a bridge must get both the name and the payload right to be heard.
    /// </summary>
    sealed class Inbox : Behaviour
    {
        public readonly List<string> Got = [];

        public void Take_Message(string code) => Got.Add(code);

        /// <summary>
        /// Written in the invariant culture, so the expected text does not depend on the machine's
        /// settings.
        /// </summary>
        public void Take_message(float value) => Got.Add(value.ToString(System.Globalization.CultureInfo.InvariantCulture));

        public void Take_Messages(Node who) => Got.Add(who.Name);

        public void Extra(int n) => Got.Add("extra " + n);
    }

    static (World World, Inbox Inbox, Node Volume, Node Visitor) Scene()
    {
        var world = GameWorld.Start(scene: null);
        var inbox = world.Add(new Node("venue")).Add<Inbox>();
        // Ten metres from the visitor at the origin, so there is no contact until Visit makes one.
        var volume = world.Add(new Node("volume") { LocalPosition = new(0, 0, 10) });
        volume.Add<BoxCollider>().IsTrigger = true;
        var visitor = world.Add(new Node("visitor") { Tag = "Player" });
        // Kinematic, so it stays where Visit puts it instead of falling or being pushed away.
        visitor.Add<Rigidbody>().IsKinematic = true;
        visitor.Add<SphereCollider>().Radius = 0.4f;
        world.Step();
        return (world, inbox, volume, visitor);
    }

    static void Visit(World world, Node visitor, Vector3 at)
    {
        visitor.Position = at;
        world.Steps(2);
    }

    [Fact]
    public void A_pointer_fires_once_retags_and_switches_itself_off()
    {
        var (world, inbox, volume, visitor) = Scene();
        var pointer = volume.Add<Pointer>();
        pointer.object_taker = inbox.Node;
        pointer.name_taker = "Take_Message";
        pointer.text_message = "working";
        pointer.final_tag = "Done";
        pointer.name_additional_taker = "Extra";
        pointer.int_additional_message = 3;
        Visit(world, visitor, volume.Position);
        // The main message arrives before the additional one, which carries the number 3.
        Assert.Equal(["working", "extra 3"], inbox.Got);
        Assert.Equal("Done", visitor.Tag);
        Assert.False(volume.ActiveSelf);
    }

    [Fact]
    public void A_retag_to_a_later_tag_of_the_list_fires_again_in_the_same_contact()
    {
        var (world, inbox, volume, visitor) = Scene();
        var pointer = volume.Add<Pointer>();
        // The order matters: "Player" matches first and the visitor is retagged "Carrier", which
        // comes later in the list and so matches in its turn. That makes two messages from one
        // contact.
        pointer.reaction_tags = ["Player", "Carrier"];
        pointer.object_taker = inbox.Node;
        pointer.name_taker = "Take_Message";
        pointer.text_message = "go";
        pointer.final_tag = "Carrier";
        // Keeps the volume switched on, so it is not the switching off that stops a third message.
        pointer.isDontDeactive = true;
        Visit(world, visitor, volume.Position);
        Assert.Equal(["go", "go"], inbox.Got);
    }

    [Fact]
    public void A_traffic_car_passes_a_pointer_unless_it_is_told_to_notice_cars()
    {
        var (world, inbox, volume, visitor) = Scene();
        // The visitor keeps its "Player" tag and becomes a child of the car; the tag on its parent
        // is what makes the pointer let it pass.
        world.Add(new Node("car") { Tag = Pointer.TrafficCarTag }).Add(visitor);
        var pointer = volume.Add<Pointer>();
        pointer.object_taker = inbox.Node;
        pointer.name_taker = "Take_Message";
        Visit(world, visitor, volume.Position);
        Assert.Empty(inbox.Got);
    }

    [Theory]
    [InlineData(types_message.m_float, "5", "-5")]
    [InlineData(types_message.m_object, "visitor", "volume")]
    public void Enter_exit_bridges_send_the_exit_form_of_their_payload(types_message mode, string entry, string exit)
    {
        var (world, inbox, volume, visitor) = Scene();
        var bridge = volume.Add<Pointer_enter_exit>();
        bridge.object_taker = inbox.Node;
        // The receiver is chosen to take what the mode sends. A number comes back negated on exit,
        // 5 and then -5; in object mode the entry sends the visitor and the exit the volume
        // itself.
        bridge.name_taker = mode == types_message.m_float ? "Take_message" : "Take_Messages";
        bridge.mode = mode;
        bridge.float_message = 5;
        Visit(world, visitor, volume.Position);
        Visit(world, visitor, Vector3.Zero);
        Assert.Equal([entry, exit], inbox.Got);
    }

    [Fact]
    public void A_box_check_reports_its_first_occupant_and_their_leaving_and_adopts_a_target()
    {
        var (world, inbox, volume, visitor) = Scene();
        // With the trigger off, the component has to find the visitor by its own check of the box.
        volume.Get<BoxCollider>()!.Enabled = false;
        var box = volume.Add<Ray_poiner>();
        box.name_taker = "Take_Messages";
        box.mode = types_message.m_object;
        box.isDetect_Exit = true;
        box.refresh_time = 0.1f;
        // No object_taker was set, so the box takes the visitor as its target, and the messages
        // land in this inbox rather than the venue's.
        visitor.Add<Inbox>();
        Visit(world, visitor, volume.Position);
        // A check comes every 0.1 s, about six frames, so several pass while the visitor stays
        // inside; it is still reported only once.
        world.Steps(20);
        Visit(world, visitor, Vector3.Zero);
        world.Steps(20);
        Assert.Same(visitor, box.object_taker);
        Assert.Equal(["visitor", "volume"], visitor.Get<Inbox>()!.Got);
        Assert.Empty(inbox.Got);
    }
}
