using OddJobs.Engine.Input;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Ui;

namespace OddJobs.Game;

public sealed partial class PlayerCamera
{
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
        if (lineOfSightMask != 0 && PhysicsWorld.Raycast(centre, back, out var hit, distance, lineOfSightMask, TriggerHits.Ignore))
            reach = hit.Distance;
        Node.Rotation = rotation;
        Node.Position = centre + Node.TransformDirection(new Vector3(targetOffset.X, 0, 0.1f)) + back * reach;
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
