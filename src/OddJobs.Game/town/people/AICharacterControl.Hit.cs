using System.Collections;
using OddJobs.Engine.Animation;
using OddJobs.Engine.Audio;
using OddJobs.Engine.Navigation;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Game;

public sealed partial class AICharacterControl
{
    public const string VehicleTag = "Vehicle";

    /// <summary>Of the car's speed, how much the limp body takes with it, and how far it is lifted, m/s.</summary>
    const float ThrowShare = 0.4f, ThrowLift = 1.5f;

    protected override void CollisionEntered(Contact contact)
    {
        if (contact.Other.Node.Tag != VehicleTag || contact.OtherBody is not { } car || car.Velocity.Length() <= KillingSpeed)
            return;
        Fall(car.Velocity);
    }

    /// <summary>Goes limp where they stand, with a cry, and is gone a while later.</summary>
    void Fall(Vector3 carVelocity)
    {
        World.Current.QueueDestroy(this);
        Enabled = false;
        var carried = m_Rigidbody?.Velocity ?? Vector3.Zero;
        if (m_Rigidbody != null)
            m_Rigidbody.IsKinematic = true;
        if (Node.Get<Collider>() is { } own)
            own.IsTrigger = true;
        if (Node.GetInChildren<Animator>() is { } animator)
        {
            // The limbs fall from the pose he has reached, though nobody watched him reach it.
            if (animator.MotionOnly)
                animator.PoseNow();
            animator.Enabled = false;
        }
        if ((agent ?? Node.GetInChildren<NavMeshAgent>()) is { } way)
            World.Current.QueueDestroy(way);
        if (character != null)
            character.Enabled = false;
        var ragdoll = playerRoot?.Get<Ragdoll>();
        ragdoll?.SwitchOn(carried + carVelocity * ThrowShare + Vector3.UnitY * ThrowLift);
        if (deathSoundClips.Length > 0 && Node.Get<AudioSource>() is { } voice)
            voice.PlayOneShot(deathSoundClips[Rng.Range(0, deathSoundClips.Length)]);
        // This behaviour is gone by then, so the wait runs on what stays behind.
        Behaviour? keeper = (Behaviour?)ragdoll ?? character;
        if (keeper != null)
            keeper.Run(Vanish(Node));
        else
            Node.Destroy();
    }

    static IEnumerator Vanish(Node person)
    {
        yield return Wait.Seconds(LieSeconds);
        person.Destroy();
    }
}
