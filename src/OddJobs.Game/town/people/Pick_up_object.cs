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

/// <summary>Something that can be carried in both hands: what kind it is, and how it sits between the hands.</summary>
public sealed class Pick_up_object : Behaviour
{
    public const string Held = "0", Dropped = "1";

    public Type_pick_Obj type;

    /// <summary>Where it sits between the hands: local position and turn.</summary>
    public Vector3 position, rotation;

    /// <summary>Where the object was last told it is: "0" in someone's hands, "1" set down.</summary>
    public string state = Dropped;

    public void transform_object(string to) => state = to;
}
