/*
 * Carries out the two halves of a pull, and transform_object picks between them after FindPuller
 * has looked up the player's components. TakeHold chooses a side, stands the player there, hands
 * the grips to his limbs, hinges the container to his body and slows him. LetGo removes the hinge,
 * gives back the saved turn speeds and starts the countdown after which Tick makes the body
 * kinematic again. Both halves share id_pose, which is -1 while nobody holds on.
 */
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Game;

/// <summary>Taking hold of the container at the side he stands by, and letting it go.</summary>
public sealed partial class Pull_up_object
{
    void FindPuller()
    {
        // Only the missing references are filled in below, so a lookup that finds no player is
        // tried again at the next take or release.
        if (scr_ThirdPersonCharacter != null && scr_ThirdPersonUserControl != null && scr_IK_Manager != null)
            return;
        var player = Scene3D.Main?.Node.Get<PlayerCamera>()?.target;
        scr_ThirdPersonCharacter ??= player?.Get<ThirdPersonCharacter>();
        scr_ThirdPersonUserControl ??= player?.Get<ThirdPersonUserControl>();
        scr_IK_Manager ??= player?.Get<IK_Manager>();
    }

    void TakeHold()
    {
        var player = scr_ThirdPersonCharacter?.Node;
        if (player == null || pos_directional_sources.Length == 0)
            return;
        id_pose = SideFacing(player.Position);
        var side = pos_directional_sources[id_pose];
        if (side.pos_direction is { } stand)
            player.SetPositionAndRotation(stand.Position, stand.Rotation);
        if (scr_IK_Manager != null)
        {
            scr_IK_Manager.IK_Goal_Stealing_LH = side.hand_pos.ElementAtOrDefault(0);
            scr_IK_Manager.IK_Goal_Stealing_RH = side.hand_pos.ElementAtOrDefault(1);
        }
        Hinge(player, side);
        var mover = scr_ThirdPersonCharacter!;
        // The player's own turn speeds must be read before the pull speeds overwrite them, because
        // LetGo restores from these two fields.
        turn_m_speed_normal = mover.m_MovingTurnSpeed;
        turn_s_speed_normal = mover.m_StationaryTurnSpeed;
        mover.m_MovingTurnSpeed = turn_m_speed_pull;
        mover.m_StationaryTurnSpeed = turn_s_speed_pull;
        if (scr_ThirdPersonUserControl != null)
            scr_ThirdPersonUserControl.move_multipler = PullPace;
        if (m_Rigidbody != null)
            m_Rigidbody.IsKinematic = false;
        // Cancels a freeze still pending from the start or the last release; otherwise Tick would
        // make the body kinematic in the middle of the pull.
        isStartTimer = false;
    }

    void LetGo()
    {
        FreezeIn(FreezeAfterRelease);
        if (t_hingeJoint != null)
            World.Current.QueueDestroy(t_hingeJoint);
        t_hingeJoint = null;
        // A release with no hold before it leaves the turn speeds alone, since nothing has been
        // saved to restore.
        if (id_pose >= 0 && scr_ThirdPersonCharacter is { } mover)
        {
            mover.m_MovingTurnSpeed = turn_m_speed_normal;
            mover.m_StationaryTurnSpeed = turn_s_speed_normal;
        }
        id_pose = -1;
        if (scr_ThirdPersonUserControl != null)
            scr_ThirdPersonUserControl.move_multipler = 1;
    }

    /// <summary>The side whose standing point lies towards the player: the pose that matches his direction.</summary>
    int SideFacing(Vector3 player)
    {
        var towards = Node.InverseTransformPoint(player);
        int best = 0;
        float bestDot = float.NegativeInfinity;
        for (int i = 0; i < pos_directional_sources.Length; i++)
        {
            if (pos_directional_sources[i].pos_direction is not { } stand)
                continue;
            // Only the stand's direction is normalised; the player's distance scales each score
            // alike and cannot change the winner. With the player at local (2, 0, 1), a stand
            // along +X scores 2 and one along +Z scores 1, so the first is chosen. A tie keeps the
            // lower index, and 0 is returned if no side has a stand.
            float dot = Vector3.Dot(Vector3.Normalize(Node.InverseTransformPoint(stand.Position)), towards);
            if (dot > bestDot)
                (best, bestDot) = (i, dot);
        }
        return best;
    }

    /// <summary>The hinge stands upright between his hands, so the container swings round behind them as he turns.</summary>
    void Hinge(Node player, Pos_directional_source side)
    {
        if (t_hingeJoint != null)
            World.Current.QueueDestroy(t_hingeJoint);
        // Without exactly two hand points, both set, the hinge goes to the container's own origin.
        var grip = side.hand_pos is [{ } left, { } right] ? (left.Position + right.Position) / 2 : Node.Position;
        t_hingeJoint = Node.Add(new HingeJoint
        {
            Anchor = Node.InverseTransformPoint(grip),
            Axis = Vector3.UnitY,
            ConnectedBody = player.Get<Rigidbody>(),
            EnableCollision = true,
        });
    }
}
