using OddJobs.Content.kit;
using OddJobs.Engine.Audio;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;
using OddJobs.Game;

namespace OddJobs.Content.jobs;

/// <summary>
/// What every carried thing shares: a node named after its kind and tagged for picking up, its mesh, a collider
/// and a light body so that it falls and rests where it is set down, and the two grips a person's hands close on.
/// </summary>
public static class Carried
{
    public const string Tag = IK_Manager.PickUpTag;

    const float PickUpVolume = 0.8f;

    /// <summary>A carried thing is drawn up to here, like the small props of the street.</summary>
    const float SeenUpTo = 45;

    /// <summary>A grip is the wrist's place: this far behind where the fingers close, and a little out from the side.</summary>
    const float WristBack = 0.07f, WristOut = 0.03f;

    /// <summary>A hand reaching forward, its fingers along the forearm and its palm turned in onto the load.</summary>
    public static readonly Quaternion HandForward = Angles.FromEuler(-80, 0, 0);

    /// <summary>A hand hanging at the side, fingers down round a handle.</summary>
    static readonly Quaternion HandHanging = Quaternion.Identity;

    /// <summary>
    /// A thing carried in front in both hands. Its origin is where the hands' anchor holds it; the collider's box is
    /// given round its centre in that frame, and the grips sit at its sides, half a width apart.
    /// </summary>
    public static Node Thing(Type_pick_Obj kind, Mesh mesh, Vector3 boxCentre, Vector3 boxSize, float mass, float gripHalfWidth, Vector3 heldAt = default, Vector3 heldTurn = default, float gripHeight = 0)
    {
        var node = Root(kind, heldAt, heldTurn);
        Draw(node, mesh);
        Solid(node, boxCentre, boxSize, mass);
        Grips(node, gripHalfWidth, gripHeight, HandForward);
        return node;
    }

    /// <summary>The node of a kind with its rule's record; its look and grips are added by the caller.</summary>
    public static Node Root(Type_pick_Obj kind, Vector3 heldAt = default, Vector3 heldTurn = default)
    {
        // On the pick-up layer, where the player's cast looks for things to take.
        var node = new Node(kind.ToString()) { Tag = Tag, Layer = IK_Manager.PickUpLayer };
        var sound = node.Add<AudioSource>();
        sound.Spatial = true;
        sound.Volume = PickUpVolume;
        node.Add(new Pick_up_object { type = kind, position = heldAt, rotation = heldTurn, aSource = sound, aClip_Pick_Up = CarrySounds.PickUp });
        return node;
    }

    public static MeshRenderer Draw(Node node, Mesh mesh) =>
        node.Add(new MeshRenderer { Mesh = mesh, DetailSteps = [(Nothing, SeenUpTo)] });

    public static void Solid(Node node, Vector3 centre, Vector3 size, float mass)
    {
        var box = node.Add<BoxCollider>();
        box.Center = centre;
        box.Size = size;
        var body = node.Add<Rigidbody>();
        body.Mass = mass;
        body.AngularDrag = 0.5f;
    }

    /// <summary>The left and right grips at the sides of the load; a positive height lifts them above the origin.</summary>
    public static void Grips(Node node, float halfWidth, float height, Quaternion hand)
    {
        foreach (int side in Shapes.Sides)
            node.Add(new Node(side < 0 ? IK_Manager_AI.GoalLeft : IK_Manager_AI.GoalRight)
            {
                LocalPosition = new Vector3(side * (halfWidth + WristOut), height, -WristBack),
                LocalRotation = hand,
            });
    }

    /// <summary>Grips on two handles that hang at the sides, one under each hand.</summary>
    public static void HandleGrips(Node left, Node right, Vector3 handle)
    {
        left.Add(new Node(IK_Manager_AI.GoalLeft) { LocalPosition = handle, LocalRotation = HandHanging });
        right.Add(new Node(IK_Manager_AI.GoalRight) { LocalPosition = handle, LocalRotation = HandHanging });
    }

    /// <summary>
    /// Makes a node a store the player's pick-up cast finds: tagged "Stock", on the pick-up layer, with a trigger box
    /// round the place where things go in and come out; the store's behaviour and its slots are the caller's.
    /// </summary>
    public static BoxCollider StoreVolume(Node node, Vector3 centre, Vector3 size)
    {
        node.Tag = IK_Manager.StockTag;
        node.Layer = IK_Manager.PickUpLayer;
        var volume = node.Add<BoxCollider>();
        volume.IsTrigger = true;
        volume.Center = centre;
        volume.Size = size;
        return volume;
    }

    static Mesh Nothing => Models.Get("jobs/nothing", _ => { });
}
