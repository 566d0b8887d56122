using OddJobs.Engine.Scenes;

namespace OddJobs.Game;

/// <summary>A walker's frame: follow the lane, walk on his own steps, stop, look about, go round his patrol.</summary>
public sealed partial class Simple_Movement_AI
{
    protected override void Tick()
    {
        if (!isFrezeRot && my_Rigidbody != null)
        {
            my_Rigidbody.FreezeRotation = true;
            isFrezeRot = true;
        }
        if (navigator != null && t_transform_move != null)
        {
            // The guide moves only when the lane gives a new waypoint; set anew each frame it would tell its parent each time.
            var waypoint = navigator.CurrentWaypoint;
            if (t_transform_move.Position != waypoint)
                t_transform_move.Position = waypoint;
            isMove = true;
        }
        else if (!isMove)
        {
            Patrol();
            Look();
            return;
        }
        if (isMove && target_move != null)
            Walk(target_move);
        Look();
    }

    void Walk(Node target)
    {
        isLook = false;
        float dt = Clock.Delta;
        var me = my_transform ?? Node;
        if (dt > 0 && my_Rigidbody != null && anim != null)
        {
            // His last step's length, the way he faces now: out of sight, or far off where the animator moves on only
            // now and then by several frames at once, that keeps him going at his pace between its steps.
            float stride = anim.DeltaPosition.Length();
            var step = me.Forward * stride * m_MoveSpeedMultiplier / dt;
            my_Rigidbody.Velocity = new Vector3(step.X, my_Rigidbody.Velocity.Y, step.Z);
        }
        var to = target.Position - me.Position;
        if (to.X != 0 || to.Z != 0)
            TurnToward(me, MathF.Atan2(to.X, to.Z) * Angles.ToDegrees, dt * m_RotationSpeedMultipler);
        anim?.SetFloat(Forward, m_MoveSpeedMultiplier * 0.5f);
        if (type_distance != Type_distance.distance || Vector3.Distance(me.Position, target.Position) > stopping_distance)
            return;
        isMove = false;
        if (isRandom_patrol || !isPatrol)
        {
            isLook = true;
            look_timer = Now + LookFor;
            anim?.SetFloat(Forward, 0);
        }
    }

    void Look()
    {
        if (!isLook)
            return;
        var me = my_transform ?? Node;
        if (target_look != null)
        {
            LookAt_Rotation.Rotation(me, target_look, FaceTurn);
            return;
        }
        if (!isApply_look_stop || target_move == null)
            return;
        TurnToward(me, target_move.Euler.Y, Clock.Delta * LookTurn);
        if (Now > look_timer)
            isLook = false;
    }

    /// <summary>
    /// Eases the heading toward a yaw, pitch and roll kept; once within a hundredth of a degree it is left alone, so a
    /// body that faces its way already is not bent anew for nothing.
    /// </summary>
    static void TurnToward(Node me, float heading, float t)
    {
        var euler = me.Euler;
        if (MathF.Abs(Angles.Delta(euler.Y, heading)) < 0.01f)
            return;
        me.Rotation = Angles.FromEuler(euler.X, Smooth.LerpAngle(euler.Y, heading, t), euler.Z);
    }

    void Patrol()
    {
        if (!isPatrol || patrol_point.Length == 0)
            return;
        if (isRandom_patrol)
        {
            if (Now <= patrol_timer)
                return;
            patrol_timer = Now + Rng.Range(3, 8);
            isMove = true;
            target_move = RandomPoint();
            return;
        }
        if (id_patrol >= patrol_point.Length)
        {
            if (isPatrol_last_stop)
            {
                Move_transition(null);
                id_patrol = 0;
                return;
            }
            id_patrol = 0;
        }
        target_move = patrol_point[id_patrol];
        id_patrol++;
        isMove = true;
    }
}
