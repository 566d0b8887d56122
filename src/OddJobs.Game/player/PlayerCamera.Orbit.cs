using OddJobs.Engine.Input;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Ui;

namespace OddJobs.Game;

public sealed partial class PlayerCamera
{
    /// <summary>How far the camera keeps off a wall behind it, and how close to the player's head it may come before
    /// his body is hidden from it (shown again a little further out, so it does not flicker at the edge).</summary>
    public const float WallMargin = 0.25f, HideWithin = 0.8f, ShowBeyond = 0.95f;

    bool bodyHidden;

    /// <summary>Whether the camera has taken the player out of its view because it is inside him.</summary>
    public bool BodyHidden => bodyHidden;

    /// <summary>A drag turns the camera; it starts right of the joystick's corner and below the top third.</summary>
    void Drag()
    {
        var screen = Controls.ScreenSize;
        var pointer = Controls.Pointer;
        if (Controls.ButtonPressed() && time_to_forward != -1 && pointer.X > screen.X / 3.5f && pointer.Y < screen.Y / 1.5f && UiSystem.TopmostAt(pointer) == null)
        {
            active_rot = true;
            dir_rot = pointer;
        }
        if (!Controls.ButtonHeld())
            active_rot = false;
        if (!active_rot)
        {
            cam_rot = Vector2.Zero;
            return;
        }
        mouse_pos = pointer;
        var delta = (mouse_pos - dir_rot) * DragGain;
        cam_rot = new(Math.Clamp(delta.X, -DragStepLimit, DragStepLimit), Math.Clamp(delta.Y, -DragStepLimit, DragStepLimit));
        if (cam_rot.X != 0)
            dir_rot.X = Smooth.MoveTowards(dir_rot.X, mouse_pos.X, AnchorStep);
        if (cam_rot.Y != 0)
            dir_rot.Y = Smooth.MoveTowards(dir_rot.Y, mouse_pos.Y, AnchorStep);
        RestartPause();
        y -= cam_rot.Y;
        pos_cam += cam_rot.X;
    }

    /// <summary>Smooths the orbit, keeps it in sight of the player past walls, and puts the camera on it.</summary>
    void Place(float dt)
    {
        xSmooth2 = Smooth.Damp(xSmooth2, input_x / 5, ref xSmooth2Velocity, 0.1f, dt);
        ySmooth2 = Smooth.Damp(ySmooth2, input_y / 5, ref ySmooth2Velocity, 0.1f, dt);
        y = Math.Clamp(WrapPitch(y), yMinLimit, yMaxLimit);
        distance = Smooth.Damp(distance, cameraDistance + Math.Clamp(y / 30, -100, 0), ref distanceVelocity, 0.2f, dt);
        ySmooth = Smooth.Damp(ySmooth, y, ref ySmoothVelocity, smoothTime, dt);
        zSmooth = Smooth.Damp(zSmooth, 0, ref zSmoothVelocity, 0.1f, dt);
        rotation = Angles.FromEuler(ySmooth, pos_cam, zSmooth);

        var wanted = Node.Right * Math.Clamp(xSmooth2, -0.4f, 0.4f) + Vector3.UnitY * (targetOffset.Y - Math.Clamp(ySmooth2, -0.2f, 0.2f));
        targetPos = Smooth.Damp(targetPos, wanted, ref targetPosVelocity, smoothRotate, dt);

        var centre = targetPos + target!.Position;
        var back = Vector3.Transform(-Vector3.UnitZ, rotation);
        float reach = distance;
        // Stop short of the wall, so the near plane never cuts into it.
        if (lineOfSightMask != 0 && PhysicsWorld.Raycast(centre, back, out var hit, distance + WallMargin, lineOfSightMask, TriggerHits.Ignore))
            reach = MathF.Min(distance, MathF.Max(hit.Distance - WallMargin, 0));
        Node.Rotation = rotation;
        Node.Position = centre + Node.TransformDirection(new Vector3(targetOffset.X, 0, 0.1f)) + back * reach;
        HideBodyWhenInside(reach);
    }

    /// <summary>
    /// Pressed right up against the player, the camera would look out through his head and backpack: he is taken out
    /// of its view until it draws back. Only the bit this camera took away is given back.
    /// </summary>
    void HideBodyWhenInside(float reach)
    {
        if (cam == null || target == null)
            return;
        uint bit = 1u << target.Layer;
        bool inside = reach < (bodyHidden ? ShowBeyond : HideWithin);
        if (inside && !bodyHidden && (cam.CullingMask & bit) != 0)
        {
            cam.CullingMask &= ~bit;
            bodyHidden = true;
        }
        else if (!inside && bodyHidden)
        {
            cam.CullingMask |= bit;
            bodyHidden = false;
        }
    }

    static float WrapPitch(float angle)
    {
        if (angle < -360)
            angle += 360;
        if (angle > 360)
            angle -= 360;
        return angle;
    }
}
