using OddJobs.Content.player;
using OddJobs.Content.town.blocks;
using OddJobs.Content.town.people;
using OddJobs.Content.vehicles.models;
using OddJobs.Engine.Animation;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Content.town.traffic;

/// <summary>
/// The townsperson at a traffic car's wheel: sat in the driver's seat as the player sits, hands on the wheel, and held
/// in that pose. Nothing of them moves by itself, so a street of cars costs no animation and no physics for its
/// drivers, and they are drawn only as far as the small things of the street are.
/// </summary>
public static class TrafficCarDriver
{
    public const string NodeName = "Driver";

    /// <summary>
    /// The driver sits a little up on the cushion with the shins reaching forward to the pedals, so that in the low
    /// cars no shoe shows through the floor.
    /// </summary>
    const float SeatLift = 0.05f, ShinReach = 32;

    static DrivePose AtTheWheel(float scale) => DriveClips.Seated(scale).With(null,
        (Bone.UpperLegL, -84, 0, -5), (Bone.LowerLegL, ShinReach, 0, 0), (Bone.FootL, -30, -6, 0),
        (Bone.UpperLegR, -84, 0, 5), (Bone.LowerLegR, ShinReach, 0, 0), (Bone.FootR, -30, 6, 0));

    public static Node Seat(Node car, CarShape s, bool male)
    {
        var person = car.Add(Townsfolk.Make(NodeName, male));
        person.LocalPosition = s.Seat - new Vector3(0, DriveClips.CarHipHeight - SeatLift, 0);
        Hold(person, AtTheWheel((male ? BodyMeasures.Male : BodyMeasures.Female).Scale));
        // The car's hull is what others bump into; the person inside has no body of their own.
        foreach (var n in person.Descendants(includeSelf: true))
        {
            foreach (var collider in n.GetAll<Collider>())
                collider.Enabled = false;
            foreach (var body in n.GetAll<Rigidbody>())
                body.Enabled = false;
            if (n.Get<SkinnedMeshRenderer>() is { } skin)
                skin.CastShadows = false;
        }
        // The car's own blob already seats it on the road; beyond the near props' distance nobody is seen through glass.
        person.Find(People.ShadowNode)?.SetActive(false);
        return People.OnLayer(person, BlockKit.NearProps);
    }

    /// <summary>Puts every bone where the pose has it, then stills the animator so nothing undoes it.</summary>
    static void Hold(Node person, DrivePose pose)
    {
        for (int i = 0; i < Skeletons.Count; i++)
            if (person.Find(GaitWriter.Paths[i]) is { } bone)
                bone.LocalEuler = pose[(Bone)i];
        if (person.Find(GaitWriter.Paths[(int)Bone.Hips]) is { } hips)
            hips.LocalPosition = hips.LocalPosition with { Y = pose.HipsY };
        if (person.Get<Animator>() is { } animator)
            animator.Enabled = false;
    }
}
