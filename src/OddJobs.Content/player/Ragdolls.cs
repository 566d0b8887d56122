using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Content.player;

/// <summary>
/// The limp bodies people fall into when a car runs them down: eleven bodies on the hips, the spine, the head and the
/// arms and legs, weighing together what a person weighs, joined the way a body bends: hips, shoulders and neck in
/// cones, knees and elbows one way only.
/// </summary>
public static class Ragdolls
{
    public const string RootName = "Ragdoll";

    /// <summary>The layer limp limbs lie on: they pass through each other, never through the world.</summary>
    public const int LimbLayer = 22;

    /// <summary>Kilograms of each part; hands and feet ride with the forearms and shins.</summary>
    const float HipsMass = 11, SpineMass = 20, HeadMass = 5, UpperArmMass = 2.5f, ForearmMass = 2, ThighMass = 8, ShinMass = 5;

    /// <summary>Limits in degrees: how far each joint leans from rest and twists about the limb.</summary>
    const float SpineLean = 30, SpineTwist = 20, NeckLean = 40, NeckTwist = 45, ShoulderLean = 80, ShoulderTwist = 45;
    const float HipLean = 60, HipTwist = 20, ElbowBend = 140, KneeBend = 140;

    /// <summary>
    /// Gives a person a ragdoll, switched off, and returns the root its bones fall under when it is switched on; a
    /// person who has one already keeps it.
    /// </summary>
    public static Node Give(Node person)
    {
        if (person.Find(RootName) is { } made && made.Has<Ragdoll>())
            return made;
        var root = person.Child(RootName);
        var ragdoll = root.Add(new Ragdoll { Layer = LimbLayer });
        Node Bone(string name) => person.FindDeep(name) ?? throw new InvalidOperationException($"'{person.Name}' has no bone '{name}'.");
        float Reach(string from, string to) => Bone(to).Position.Y - Bone(from).Position.Y;

        var hips = Part(ragdoll, Bone("Hips"), HipsMass, Across(radius: 0.11f, width: 0.36f), null, null);
        float trunk = Reach("Spine", "Neck");
        var spine = Part(ragdoll, Bone("Spine"), SpineMass, Along(radius: 0.13f, length: trunk, up: true),
            Cone(Vector3.UnitY, SpineLean, SpineTwist), hips);
        Part(ragdoll, Bone("Head"), HeadMass, Ball(radius: 0.1f, up: 0.09f), Cone(Vector3.UnitY, NeckLean, NeckTwist), spine);
        foreach (var side in new[] { "L", "R" })
        {
            float upper = -Reach($"UpperArm.{side}", $"LowerArm.{side}"), fore = -Reach($"LowerArm.{side}", $"Hand.{side}");
            var arm = Part(ragdoll, Bone($"UpperArm.{side}"), UpperArmMass, Along(radius: 0.05f, length: upper),
                Cone(-Vector3.UnitY, ShoulderLean, ShoulderTwist), spine);
            Part(ragdoll, Bone($"LowerArm.{side}"), ForearmMass, Along(radius: 0.045f, length: fore + 0.08f), Hinge(-ElbowBend, 0), arm);
            float thigh = -Reach($"UpperLeg.{side}", $"LowerLeg.{side}"), shin = -Reach($"LowerLeg.{side}", $"Foot.{side}");
            var leg = Part(ragdoll, Bone($"UpperLeg.{side}"), ThighMass, Along(radius: 0.075f, length: thigh),
                Cone(-Vector3.UnitY, HipLean, HipTwist), hips);
            Part(ragdoll, Bone($"LowerLeg.{side}"), ShinMass, Along(radius: 0.06f, length: shin + 0.04f), Hinge(0, KneeBend), leg);
        }
        return root;
    }

    static Rigidbody Part(Ragdoll ragdoll, Node bone, float mass, Action<Node> shape, Joint? joint, Rigidbody? parent)
    {
        shape(bone);
        var body = bone.Add(new Rigidbody { Mass = mass, AngularDrag = 0.3f, IsKinematic = true, Enabled = false });
        if (joint != null)
            bone.Add(joint);
        ragdoll.Add(bone, body, joint, parent);
        return body;
    }

    /// <summary>A limb hanging down from its joint (or, with <paramref name="up"/>, rising from it).</summary>
    static Action<Node> Along(float radius, float length, bool up = false) => bone =>
        bone.Add(new CapsuleCollider { Radius = radius, Height = length + radius * 2, Center = new Vector3(0, (up ? 1 : -1) * length / 2, 0), Enabled = false });

    static Action<Node> Across(float radius, float width) => bone =>
        bone.Add(new CapsuleCollider { Radius = radius, Height = width, Direction = 0, Center = new Vector3(0, 0.02f, 0), Enabled = false });

    static Action<Node> Ball(float radius, float up) => bone =>
        bone.Add(new SphereCollider { Radius = radius, Center = new Vector3(0, up, 0.01f), Enabled = false });

    static ConeJoint Cone(Vector3 axis, float lean, float twist) => new() { Axis = axis, SwingLimit = lean, TwistLimit = twist, Enabled = false };

    /// <summary>Bends about the bone's x axis: a knee bends back (positive), an elbow forward (negative).</summary>
    static HingeJoint Hinge(float min, float max) => new() { Axis = Vector3.UnitX, UseLimits = true, MinAngle = min, MaxAngle = max, Enabled = false };
}
