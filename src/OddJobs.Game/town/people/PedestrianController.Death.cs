using System.Collections;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Game;

public sealed partial class PedestrianController
{
    /// <summary>Falls where they stand, passed through and still, and comes back whole at the respawn point later.</summary>
    void Die(bool knocked)
    {
        dead = true;
        down?.Stop();
        run?.Stop();
        (add_damage, drop) = (false, false);
        animator?.Play(knocked ? "drop_dead" : "dead");
        if (body != null)
        {
            body.IsKinematic = true;
            body.UseGravity = false;
        }
        if (animator != null)
            animator.ApplyRootMotion = true;
        if (clip_dead != null)
            damage_sound?.PlayOneShot(clip_dead);
        if (Node.Get<Collider>() is { } c)
            c.Enabled = false;
        Run(Respawn());
    }

    IEnumerator Respawn()
    {
        yield return Wait.Seconds(DeadSeconds);
        loot?.Spawn(position: body?.Node.Position ?? Node.Position);
        if (Node.Get<Collider>() is { } c)
        {
            c.IsTrigger = false;
            c.Enabled = true;
        }
        // With no respawn point in the scene they get up where they fell.
        if (resp != null)
            Node.Position = resp.Position;
        Node.Rotation = Quaternion.Identity;
        if (body != null)
        {
            body.IsKinematic = false;
            body.UseGravity = true;
        }
        if (animator != null)
            animator.ApplyRootMotion = false;
        HP_enemy = FullHealth;
        dead = false;
    }
}
