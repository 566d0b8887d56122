using OddJobs.Engine.Audio;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Game;

/// <summary>The kinds of things people carry in both hands; each name is also the pool entry a fresh one comes from.</summary>
public enum Type_pick_Obj
{
    Cement = 0,
    Sand = 1,
    Stone = 2,
    Water = 3,
    Concrete = 4,
    Canister = 5,
    Generator = 6,
    Garbage = 7,
    Wood = 8,
    WorkForm = 9,
    ConcreteMixer = 10,
    ConstructionBox = 11,
    Cement_Sand_Stone_Canister_Wood = 12,
    Pizza = 13,
    DrivingCone = 14,
    Steal = 15,
}

/// <summary>
/// Something that can be carried in both hands: what kind it is, how it sits between the hands, the sound of picking
/// it up; a pair of buckets hangs one from each hand, and garbage is gathered into a bag to be carried.
/// </summary>
public sealed class Pick_up_object : Behaviour
{
    public const string Held = "0", Dropped = "1", DroppedGenerator = "2";

    /// <summary>How far above a thing the ray that finds the ground under it starts, and how far down it looks.</summary>
    const float GroundRayLift = 0.05f, GroundRayLength = 10;

    /// <summary>The ground is anything but the player and what he wears or holds on to.</summary>
    const uint GroundMask = ~(1u << Player_body.HeadgearLayer);

    public Type_pick_Obj type;

    /// <summary>Where it sits between the hands: local position and turn (Euler angles).</summary>
    public Vector3 position, rotation;

    [Optional]
    public AudioSource? aSource;

    [Optional]
    public Sound? aClip_Pick_Up;

    /// <summary>Where the two buckets of a pair stand when set down.</summary>
    public Vector3[] pos_Bucket = new Vector3[2];

    /// <summary>Garbage as it lies, and gathered into its bag.</summary>
    [Optional]
    public Node? garbage, garbage_pack;

    /// <summary>Where the object was last told it is: "0" in someone's hands, otherwise set down.</summary>
    public string state = Dropped;

    bool IsPair => type is Type_pick_Obj.Water or Type_pick_Obj.Concrete && Node.Children.Count >= 2;

    protected override void Created()
    {
        if (IsPair)
        {
            pos_Bucket[0] = Node.Children[0].LocalPosition;
            pos_Bucket[1] = Node.Children[1].LocalPosition;
        }
        transform_object(Dropped);
    }

    public void transform_object(string to)
    {
        state = to;
        if (to == Held)
            TakenUp();
        else if (IsPair)
        {
            Node.Children[0].LocalPosition = pos_Bucket[0];
            Node.Children[1].LocalPosition = pos_Bucket[1];
            Node.Children[0].LocalRotation = Node.Children[1].LocalRotation = Quaternion.Identity;
            Node.Rotation = Quaternion.Identity;
            PutOnGround();
        }
        else if (type == Type_pick_Obj.Garbage)
        {
            Node.Rotation = Quaternion.Identity;
            Bagged(false);
            PutOnGround();
        }
    }

    void TakenUp()
    {
        var turn = Angles.FromEuler(rotation.X, rotation.Y, rotation.Z);
        if (IsPair)
        {
            // One bucket in each hand: the second is the first mirrored across the line between the hands.
            Node.Children[0].LocalPosition = position;
            Node.Children[1].LocalPosition = new Vector3(-position.X, position.Y, position.Z);
            Node.Children[0].LocalRotation = Node.Children[1].LocalRotation = turn;
            return;
        }
        Node.LocalPosition = position;
        Node.LocalRotation = turn;
        if (aSource != null && aClip_Pick_Up != null)
            aSource.PlayOneShot(aClip_Pick_Up);
        if (type == Type_pick_Obj.Garbage)
            Bagged(true);
    }

    void Bagged(bool packed)
    {
        garbage?.SetActive(!packed);
        garbage_pack?.SetActive(packed);
    }

    /// <summary>Sets it on whatever is under it, standing on its foot rather than on the point the hands held.</summary>
    void PutOnGround()
    {
        var from = Node.Position + Vector3.UnitY * GroundRayLift;
        var body = Node.Get<Rigidbody>();
        if (!PhysicsWorld.RaycastPast(body, from, -Vector3.UnitY, out var hit, GroundRayLength, GroundMask))
            return;
        Node.Position = hit.Point + Vector3.UnitY * FootBelowOrigin();
    }

    /// <summary>How far its foot (the bottom of its box) lies below its origin, which is where the hands hold it.</summary>
    public float FootBelowOrigin() => Node.Get<BoxCollider>() is { } box ? box.Size.Y / 2 - box.Center.Y : 0;
}
