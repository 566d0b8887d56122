using System.Collections;
using OddJobs.Engine.Animation;
using OddJobs.Engine.Audio;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Game;

/// <summary>
/// A walker pushed along on their own body by the lanes' steering, who can be hurt: a hit sets them running for a
/// while, a heavy blow knocks them down, and at no strength left they fall, drop what they carried and come back
/// whole at the respawn point.
/// </summary>
public sealed partial class PedestrianController : Behaviour
{
    public const string RespawnName = "RESPAWN";

    /// <summary>The damage that knocks down instead of hurting, and what it costs.</summary>
    public const float KnockDown = 99, KnockDownCost = 15;

    public const float FullHealth = 100, DamageRunSeconds = 5, DownSeconds = 3.5f, DeadSeconds = 10;

    const float Push = 10, RunPush = 24, RunTurn = 4, WalkPace = 0.5f, RunPace = 1;

    [Optional]
    public Animator? animator;

    /// <summary>What is left where they fell.</summary>
    [Optional]
    public Template? loot;

    [Optional]
    public AudioSource? damage_sound;

    [Optional]
    public Sound? clip_damage, clip_dead;

    public float HP_enemy = FullHealth;

    public float timer_add_damage = DamageRunSeconds;

    /// <summary>The lanes' steering and throttle.</summary>
    public float direction, speed;

    [Optional]
    public Rigidbody? body;

    [Optional]
    public Node? resp, my_transform;

    public bool add_damage, drop, dead;

    public bool isCanMove = true;

    Routine? run, down;

    protected override void Started()
    {
        animator = Node.GetInChildren<Animator>();
        body = Node.Get<Rigidbody>();
        damage_sound ??= Node.Get<AudioSource>();
        my_transform = Node;
        resp = World.Current.Find(RespawnName);
        (dead, add_damage, drop) = (false, false, false);
        HP_enemy = FullHealth;
        timer_add_damage = DamageRunSeconds;
        Node.Rotation = Quaternion.Identity;
        isCanMove = true;
    }

    /// <summary>The lanes' steering (degrees a frame), brake and throttle; turned over means nothing to a walker.</summary>
    public void OnAIUpdate(float steering, float brake, float throttle, bool isUpSideDown)
    {
        direction = steering;
        speed = Math.Clamp(throttle - brake, 0, 1);
    }

    /// <summary>How fast the walker goes, as the lanes ask it: the body's speed along the world's z.</summary>
    public void UpdateSpeed(out float carSpeed) => carSpeed = body?.Velocity.Z ?? 0;

    protected override void Tick()
    {
        if (dead || drop || !isCanMove || body == null)
            return;
        float turn = add_damage ? direction * RunTurn : direction, push = add_damage ? speed * RunPush : speed * Push;
        Node.Rotation = Angles.Yaw(turn) * Node.Rotation;
        body.AddForce(Node.Forward * push);
        animator?.SetFloat("bSpeed", add_damage ? RunPace : WalkPace);
        bool onlyTurnsFrozen = body.FreezeRotation && !body.FreezePositionX && !body.FreezePositionY && !body.FreezePositionZ;
        if (!onlyTurnsFrozen)
        {
            Node.Rotation = Quaternion.Identity;
            (body.FreezePositionX, body.FreezePositionY, body.FreezePositionZ) = (false, false, false);
            body.FreezeRotation = true;
        }
    }

    /// <summary>
    /// A hit. The knock-down value throws them down for a few seconds; any other sets them running and costs its whole
    /// part. A hit on the fallen changes nothing: they are already on their way back.
    /// </summary>
    public void ApplyDamage(float damage)
    {
        if (dead)
            return;
        bool knocked = damage == KnockDown;
        if (knocked)
        {
            Hold(true);
            drop = true;
            animator?.Play("Drop");
            HP_enemy -= KnockDownCost;
            if (down != null)
                down.Stop();
            down = Run(GetUp());
        }
        else
        {
            HP_enemy -= (int)damage;
            if (run != null)
                run.Stop();
            run = Run(DamageRun());
        }
        if (clip_damage != null)
            damage_sound?.PlayOneShot(clip_damage);
        if (HP_enemy <= 0)
            Die(knocked);
    }

    /// <summary>Held still and passed through (a knock-down), or back on their feet in the world.</summary>
    void Hold(bool held)
    {
        if (body != null)
        {
            body.UseGravity = !held;
            body.IsKinematic = held;
        }
        if (Node.Get<Collider>() is { } c)
            c.IsTrigger = held;
    }

    IEnumerator DamageRun()
    {
        add_damage = true;
        yield return Wait.Seconds(timer_add_damage);
        add_damage = false;
        animator?.SetFloat("bSpeed", WalkPace);
    }

    IEnumerator GetUp()
    {
        yield return Wait.Seconds(DownSeconds);
        Hold(false);
        drop = false;
    }
}
