/*
 * Checks that a person's `Ragdoll` is idle until switched on, then falls as one connected body and
 * settles on the ground. The test measures the distances between joined limbs, turns off what
 * otherwise moves the person, switches the ragdoll on with a starting speed and compares again
 * five seconds later.
 */
using OddJobs.Content.town.people;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Game.Tests.nav;

public class RagdollTests
{
    [Fact]
    public void Switched_on_a_person_falls_limp_in_one_piece_and_comes_to_rest_on_the_ground()
    {
        var world = GameWorld.Start(scene: null);
        var ground = new Node("ground") { LocalPosition = new Vector3(0, -0.5f, 0) };
        ground.Add(new BoxCollider { Size = new Vector3(40, 1, 40) });
        world.Add(ground);
        var person = Wanderers.Make("Limp", male: true);
        world.Add(person);
        world.Steps(2);
        var ragdoll = person.GetInChildren<Ragdoll>()!;
        // Off, it is nothing to the physics.
        Assert.All(ragdoll.Limbs, l => Assert.False(l.Body.IsActiveAndEnabled));
        Assert.Equal(11, ragdoll.Limbs.Count);
        // The limb without a parent has no joint to measure and is left out.
        var lengths = ragdoll.Limbs.Where(l => l.Parent != null).Select(l => Vector3.Distance(l.Bone.Position, l.Parent!.Node.Position)).ToArray();
        // Control, character, body, collider and animator all act on the same person, so they are
        // stilled before `SwitchOn` and the limbs alone decide the pose.
        person.Get<AICharacterControl>()!.Enabled = false;
        person.Get<ThirdPersonCharacter>()!.Enabled = false;
        person.Get<Rigidbody>()!.IsKinematic = true;
        person.Get<CapsuleCollider>()!.IsTrigger = true;
        person.GetInChildren<Engine.Animation.Animator>()!.Enabled = false;
        ragdoll.SwitchOn(new Vector3(2, 0, 0));
        world.Steps(60 * 5);
        var hips = ragdoll.Limbs[0];
        Assert.InRange(hips.Bone.Position.Y, 0.05f, 0.35f);
        Assert.True(hips.Bone.Position.X > 0.3f, "it kept some of the speed it fell with");
        // A limb may dip 0.05 below the ground's top at height 0, which leaves room for contact
        // error.
        Assert.All(ragdoll.Limbs, l => Assert.True(l.Bone.Position.Y > -0.05f, $"{l.Bone.Name} sank to {l.Bone.Position.Y}"));
        Assert.All(ragdoll.Limbs, l => Assert.True(l.Body.Velocity.Length() < 0.2f, $"{l.Bone.Name} still moves at {l.Body.Velocity}"));
        // Same filter and order as before the fall, so equal indexes compare the same joint; a
        // change over 0.05 means it came apart.
        var after = ragdoll.Limbs.Where(l => l.Parent != null).Select(l => Vector3.Distance(l.Bone.Position, l.Parent!.Node.Position)).ToArray();
        for (int i = 0; i < lengths.Length; i++)
            Assert.Equal(lengths[i], after[i], 0.05f);
        world.AssertNoFaults();
    }
}
