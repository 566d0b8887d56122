using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Game;

/// <summary>
/// A one-shot marker: when something with one of its tags walks in, it sends its message, retags what touched it
/// and switches itself off until its owner shows it again.
/// </summary>
public sealed class Pointer : Behaviour
{
    public const string TrafficCarTag = "TrafficCar";

    public string[] reaction_tags = ["Player"];

    [Optional]
    public Node? object_taker;

    public string name_taker = "";

    public types_message mode;

    public string text_message = "";

    public int int_message;

    public float float_message;

    /// <summary>Also react to colliders whose parent is a traffic car.</summary>
    public bool isEnter_Car;

    public string final_tag = "";

    public Node[] obj_tag_renames = [];

    public bool isTake_root;

    public bool isSend_root_obj;

    public bool isDontDeactive;

    public string name_additional_taker = "";

    public int int_additional_message;

    protected override void TriggerEntered(Collider other)
    {
        var visitor = other.Node;
        // The loop goes on after a match, so a retag to a later tag of the list fires again in the same contact.
        foreach (var tag in reaction_tags)
        {
            if (visitor.Parent?.Tag == TrafficCarTag && !isEnter_Car)
                continue;
            if (visitor.Tag != tag)
                continue;
            if (!string.IsNullOrEmpty(name_taker))
            {
                if (object_taker == null && isTake_root)
                    object_taker = Root(Node);
                var sent = isSend_root_obj ? Root(visitor) : visitor;
                BridgeMessage.Send(object_taker, name_taker, mode, text_message, int_message, float_message, sent, exit: false, own: Node);
            }
            if (!string.IsNullOrEmpty(final_tag))
            {
                if (obj_tag_renames.Length > 0)
                    foreach (var n in obj_tag_renames)
                        n.Tag = final_tag;
                else
                    visitor.Tag = final_tag;
            }
            if (!isDontDeactive)
                Node.SetActive(false);
            if (!string.IsNullOrEmpty(name_additional_taker) && object_taker.Alive())
                object_taker.Send(name_additional_taker, int_additional_message);
        }
    }

    static Node Root(Node n)
    {
        while (n.Parent != null)
            n = n.Parent;
        return n;
    }
}

/// <summary>A marker that reports both the arrival and the leaving of anything with one of its tags.</summary>
public sealed class Pointer_enter_exit : Behaviour
{
    public string[] reaction_tags = ["Player"];

    [Optional]
    public Node? object_taker;

    public string name_taker = "";

    public types_message mode;

    public string text_message = "";

    public int int_message;

    public float float_message;

    protected override void TriggerEntered(Collider other) => Report(other, exit: false);

    protected override void TriggerExited(Collider other) => Report(other, exit: true);

    void Report(Collider other, bool exit)
    {
        foreach (var tag in reaction_tags)
            if (other.Node.Tag == tag)
                BridgeMessage.Send(object_taker, name_taker, mode, text_message, int_message, float_message, other.Node, exit, own: Node);
    }
}

/// <summary>A door-like volume that sends its number when something with its tag leaves it.</summary>
public sealed class On_trigger_door : Behaviour
{
    public string reaction_tag = "Player";

    [Optional]
    public Node? message_taker;

    public string name_message_taker = "";

    public int id_message;

    protected override void TriggerExited(Collider other)
    {
        if (other.Node.Tag == reaction_tag && message_taker.Alive())
            message_taker.Send(name_message_taker, id_message);
    }
}

/// <summary>Passes a number from an animation event or a button on to a target by name.</summary>
public sealed class Message_repeater : Behaviour
{
    [Optional]
    public Node? massage_taker;

    public string name_taker = "";

    public void SendMessage_Int(int i)
    {
        if (massage_taker.Alive() && !string.IsNullOrEmpty(name_taker))
            massage_taker.Send(name_taker, i);
    }
}
