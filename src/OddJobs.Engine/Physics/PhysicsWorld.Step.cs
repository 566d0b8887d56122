using OddJobs.Engine.Graphics;

namespace OddJobs.Engine.Physics;

public static partial class PhysicsWorld
{
    /// <summary>Pushes out of overlaps at most this fast, so a teleport into a wall does not fire the body off.</summary>
    const float MaxPushOut = 3;

    /// <summary>Runs once the bodies are in place and before their forces are applied: wheels push here.</summary>
    internal static Action<float>? BeforeForces;

    /// <summary>One step of the given game time: move, find touches, solve, write back, tell the behaviours.</summary>
    internal static void Step(float dt)
    {
        if (dt <= 0)
            return;
        foreach (var body in Bodies)
            SyncBody(body, dt);
        SyncStatics();
        BeforeForces?.Invoke(dt);
        foreach (var body in Bodies)
            ApplyForces(body, dt);
        foreach (var c in Movers)
            Sweep(c, dt);
        FindPairs(dt);
        Solve(dt);
        foreach (var body in Bodies)
            Advance(body, dt);
        foreach (var body in Bodies)
            Rest(body, dt);
        RaiseEvents();
        SwapPairs();
    }

    /// <summary>Takes in what the game did since the last step: teleports, kinematic moves, changed colliders.</summary>
    static void SyncBody(Rigidbody b, float dt)
    {
        var node = b.Node;
        if (!b.IsKinematic && b.MoveTarget is { } target && b.TurnTarget is { } turning)
        {
            // Both at once: one move for the node's children to hear of. The turn does not change where the node is set.
            node.SetPositionAndRotation(target, turning);
            b.MoveTarget = null;
            b.TurnTarget = null;
        }
        if (b.MoveTarget is { } moveTo && !b.IsKinematic)
        {
            node.Position = moveTo;
            b.MoveTarget = null;
        }
        if (b.TurnTarget is { } turn && !b.IsKinematic)
        {
            node.Rotation = turn;
            b.TurnTarget = null;
        }
        if (b.SeenVersion != node.TransformVersion)
        {
            // Moved by hand (or new): the node is the truth; the speed is kept.
            b.WakeUp();
            b.MassDirty = true;
        }
        if (b.MassDirty)
            UpdateMass(b);
        b.Orientation = node.Rotation;
        b.Com = node.Position + Vector3.Transform(b.LocalCenter, b.Orientation);
        if (b.IsKinematic)
        {
            b.LinearVelocity = b.MoveTarget is { } to ? (to + Vector3.Transform(b.LocalCenter, b.TurnTarget ?? b.Orientation) - b.Com) / dt : Vector3.Zero;
            b.Spin = b.TurnTarget is { } q ? SpinBetween(b.Orientation, q, dt) : Vector3.Zero;
        }
        b.SeenVersion = node.TransformVersion;
    }

    static Vector3 SpinBetween(Quaternion from, Quaternion to, float dt)
    {
        var d = to * Quaternion.Inverse(from);
        if (d.W < 0)
            d = -d;
        float s = MathF.Sqrt(MathF.Max(1 - d.W * d.W, 0));
        if (s < 1e-6f)
            return Vector3.Zero;
        float angle = 2 * MathF.Acos(Math.Clamp(d.W, -1, 1));
        return new Vector3(d.X, d.Y, d.Z) / s * (angle / dt);
    }

    /// <summary>Scenery moved by the game since the last step, heard of from its nodes, in the order it joined.</summary>
    static readonly List<Collider> movedStatics = [];

    /// <summary>A collider's node (or one above it) moved: scenery waits to be filed again, a body's sorting is stale.</summary>
    internal static void Heard(Collider c)
    {
        if (c.Body == null)
            StaticMoved(c);
        else
            moversMoved = true;
    }

    static void StaticMoved(Collider c)
    {
        if (c.MoveHeard)
            return;
        c.MoveHeard = true;
        movedStatics.Add(c);
    }

    /// <summary>Scenery moved by the game is filed again; the rest of the scenery costs nothing.</summary>
    static void SyncStatics()
    {
        if (movedStatics.Count == 0)
            return;
        if (movedStatics.Count > 1)
            movedStatics.Sort(static (a, b) => a.Slot.CompareTo(b.Slot));
        foreach (var c in movedStatics)
        {
            c.MoveHeard = false;
            // Left, joined a body, or already read again by a cast since it moved, as the filing has always allowed.
            if (!c.Registered || c.Body != null || c.SeenVersion == c.Node.TransformVersion)
                continue;
            grid.Remove(c);
            c.Refresh();
            grid.Add(c);
            WakeTouching(c);
        }
        movedStatics.Clear();
    }

    static void ApplyForces(Rigidbody b, float dt)
    {
        if (b.Moves)
        {
            var g = b.UseGravity ? Gravity : Vector3.Zero;
            b.LinearVelocity = (b.LinearVelocity + (g + b.ForceSum) * dt) * b.Free / (1 + dt * b.Drag);
            b.Spin = Unfrozen(b, (b.Spin + b.TorqueSum * dt) / (1 + dt * b.AngularDrag));
        }
        b.ForceSum = b.TorqueSum = Vector3.Zero;
        b.UpdateWorldInverse();
        if (!b.Moves)
        {
            b.InvMass = Vector3.Zero;
            b.InvInertia = Mat3.Zero;
        }
    }

    static Vector3 Unfrozen(Rigidbody b, Vector3 w) => new(b.FreezeRotationX ? 0 : w.X, b.FreezeRotationY ? 0 : w.Y, b.FreezeRotationZ ? 0 : w.Z);

    /// <summary>The collider's shape now and its bounds grown by the way it may move this step.</summary>
    static void Sweep(Collider c, float dt)
    {
        c.Refresh();
        var body = c.Body!;
        var b = c.Box;
        var motion = body.LinearVelocity * dt;
        float turn = body.Spin.Length() * dt * c.Shape.Reach;
        var pad = new Vector3(ContactMargin + turn);
        c.Swept = new Bounds(Vector3.Min(b.Min, b.Min + motion) - pad, Vector3.Max(b.Max, b.Max + motion) + pad);
    }

    /// <summary>How close two colliders must be for a contact: their motion this step plus a small margin.</summary>
    static float Margin(Collider a, Collider b, float dt)
    {
        float m = ContactMargin;
        if (a.Body is { } x)
            m += (x.LinearVelocity.Length() + x.Spin.Length() * a.Shape.Reach) * dt;
        if (b.Body is { } y)
            m += (y.LinearVelocity.Length() + y.Spin.Length() * b.Shape.Reach) * dt;
        return m;
    }

    static void Advance(Rigidbody b, float dt)
    {
        var node = b.Node;
        if (b.IsKinematic)
        {
            if (b.MoveTarget is { } to)
                node.Position = to;
            if (b.TurnTarget is { } q)
                node.Rotation = q;
            b.MoveTarget = null;
            b.TurnTarget = null;
        }
        else if (b.Moves)
        {
            b.Spin = Unfrozen(b, b.Spin);
            b.Com += b.LinearVelocity * dt;
            var w = b.Spin;
            var spin = new Quaternion(w.X, w.Y, w.Z, 0) * b.Orientation;
            var o = b.Orientation;
            b.Orientation = Quaternion.Normalize(new Quaternion(o.X + spin.X * 0.5f * dt, o.Y + spin.Y * 0.5f * dt, o.Z + spin.Z * 0.5f * dt, o.W + spin.W * 0.5f * dt));
            // One move of the node, not a turn and then a move: a car's whole tree of parts is told once.
            node.SetPositionAndRotation(b.Com - Vector3.Transform(b.LocalCenter, b.Orientation), b.Orientation);
        }
        b.Orientation = node.Rotation;
        b.Com = node.Position + Vector3.Transform(b.LocalCenter, b.Orientation);
        b.SeenVersion = node.TransformVersion;
    }

    /// <summary>A body that has barely moved for a while goes to sleep and costs nothing until woken.</summary>
    static void Rest(Rigidbody b, float dt)
    {
        if (!b.Moves)
            return;
        if (b.LinearVelocity.Length() < Rigidbody.SleepSpeed && b.Spin.Length() < Rigidbody.SleepSpin)
        {
            b.SleepTimer += dt;
            if (b.SleepTimer >= Rigidbody.SleepAfter)
                b.Sleep();
        }
        else
            b.SleepTimer = 0;
    }
}
