using OddJobs.Engine.Graphics;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Game;

/// <summary>
/// A box that looks for an occupant every so often instead of waiting for contacts: the first one found is reported
/// and the box's marker hides; when the box is empty again it may report that too.
/// </summary>
public sealed class Ray_poiner : Behaviour
{
    public uint mask = uint.MaxValue;

    [Optional]
    public MeshRenderer? meshRenderer;

    public readonly List<Collider> colliders = new(1);

    public float refresh_time = 0.2f;

    public float timer = 0.2f;

    [Optional]
    public Node? object_taker;

    public string name_taker = "";

    public types_message mode;

    public string text_message = "";

    public int int_message;

    public float float_message;

    [Optional]
    public Node? transform_message;

    public bool isDetect_Exit;

    [Optional]
    public Collider? col_old;

    public Vector3 halfDimention;

    protected override void Started() => halfDimention = Node.LossyScale / 2;

    protected override void Tick()
    {
        if (Clock.Time <= timer)
            return;
        Check();
        timer = (float)Clock.Time + refresh_time;
    }

    void Check()
    {
        colliders.Clear();
        PhysicsWorld.OverlapBox(Node.Position, halfDimention, Node.Rotation, colliders, mask);
        var found = colliders.Count > 0 ? colliders[0] : null;
        if (col_old.Alive())
        {
            if (found == null)
            {
                if (isDetect_Exit)
                    Send(exit: true, col_old.Node);
                col_old = null;
                if (meshRenderer != null)
                    meshRenderer.Enabled = true;
            }
        }
        else if (found != null)
        {
            col_old = found;
            Send(exit: false, found.Node);
            if (meshRenderer != null)
                meshRenderer.Enabled = false;
        }
        colliders.Clear();
    }

    void Send(bool exit, Node occupant)
    {
        // Without a target, the first occupant becomes the target from then on.
        object_taker ??= occupant;
        BridgeMessage.Send(object_taker, name_taker, mode, text_message, int_message, float_message, occupant, exit, own: Node, transform: exit ? object_taker : transform_message);
    }
}
