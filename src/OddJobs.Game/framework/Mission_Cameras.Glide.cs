using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Game;

public sealed partial class Mission_Cameras
{
    /// <summary>One frame of a running rail: on toward its point, or home to where the camera was.</summary>
    void Advance(int i)
    {
        if (!camera.Alive())
            camera = Scene3D.Main?.Node;
        if (camera == null)
            return;
        var rail = cameras[i];
        float dt = Clock.Delta;
        isWork = true;
        if (rail.is_Come_Back)
        {
            camera.Position = Vector3.Lerp(camera.Position, camPos_start, Math.Clamp(dt * BackRate, 0, 1));
            camera.Rotation = Quaternion.Slerp(camera.Rotation, camRot_Start, Math.Clamp(dt * BackTurnRate, 0, 1));
            if (Vector3.Distance(camera.Position, camPos_start) < BackDistance)
                End(i);
            return;
        }
        if (rail.cur_camera < 0 || rail.cur_camera >= rail.transforms.Length)
        {
            End(i);
            return;
        }
        var point = rail.transforms[rail.cur_camera];
        float step = Math.Clamp(dt * rail.speed_camera, 0, 1);
        camera.Position = Vector3.Lerp(camera.Position, point.Position, step);
        if (rail.target.Alive())
            camera.LookAt(rail.target.Position);
        else
            camera.Rotation = Quaternion.Slerp(camera.Rotation, point.Rotation, step);
        if (Vector3.Distance(camera.Position, point.Position) >= rail.close_dist)
            return;
        if (rail.cur_camera < rail.transforms.Length - 1)
            rail.cur_camera++;
        else if (!rail.isBlack_in_Finish)
            rail.is_Come_Back = true;
        else
        {
            scr_UI_element?.anim_image_warp?.Play(Fade);
            End(i);
        }
    }

    /// <summary>
    /// A rail that ends while advancing hands over within the same pass, so the controls never show between chained
    /// rails; one stopped from outside hands over at the owner's next pass.
    /// </summary>
    void End(int i)
    {
        var rail = cameras[i];
        rail.isCanLerp = false;
        if (rail.isNext_camera && i + 1 < cameras.Length)
            cameras[i + 1].isCanLerp = true;
        isWork = false;
        if (rail.isMessage_After && mbh != null)
            message_manager?.SendMessage_text(false, mbh, 0, rail.isMessage_Talk);
        Enable_Control(true);
        Place(player, rail.player_pos_after);
    }

    static void Place(Node? who, Node? at)
    {
        if (who.Alive() && at.Alive())
        {
            who.Position = at.Position;
            who.Rotation = at.Rotation;
        }
    }
}
