using OddJobs.Engine.Animation;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Ui;

namespace OddJobs.Game;

/// <summary>What the run shows and switches: its texts, labels and popups, the arrow, the truck's doors and the checks.</summary>
public sealed partial class Garbage_car
{
    public Garbage_work_point? CurrentPoint =>
        cur_id_point >= 0 && cur_id_point < garbage_work_point.Length ? garbage_work_point[cur_id_point] : null;

    bool Holding => scr_IK_Manager is { is_Pick_Up: true };

    /// <summary>[1] the word after the seconds of a time bonus.</summary>
    string SecondsWord => localization_module.Length > 1 ? localization_module[1].name : "";

    /// <summary>Shows text k of the run's table.</summary>
    void Text(int k)
    {
        message_manager.cur_id_text = k - 1;
        message_manager.SendMessage_text(false, this, 0, false);
    }

    void NextText() => message_manager.SendMessage_text(false, this, 0, false);

    void ShowMoney()
    {
        if (text_cur_money != null)
            text_cur_money.Text = (localization_module.Length > 0 ? localization_module[0].name : "") + ": " + money + "$";
    }

    void ShowLoad()
    {
        if (image_load != null)
            image_load.FillAmount = Math.Clamp(load, 0, 1);
    }

    static void Popup(Animator? popup, UiText? text, string line)
    {
        if (popup == null)
            return;
        popup.Node.SetActive(true);
        if (text != null)
            text.Text = line;
        popup.Play(PopupState);
    }

    /// <summary>The arrow floats over a target at a height, or hides with none.</summary>
    void ArrowOver(Node? target, float height)
    {
        if (temp_arrow == null)
            return;
        temp_arrow.Pos_target = target;
        temp_arrow.Height_offset = height;
        temp_arrow.Node.SetActive(target != null);
        if (target != null)
            temp_arrow.Node.Position = target.Position + new Vector3(0, height, 0);
    }

    void ShowDoors(bool shown)
    {
        foreach (var door in car_enter_triggers)
            door?.SetActive(shown);
    }

    void HideControls(bool hidden)
    {
        if (scr_GameUI != null)
            scr_GameUI.isHide_Controls = hidden;
    }

    /// <summary>The HUD's controller rests and the controls go while the run winds up.</summary>
    void LockHud()
    {
        if (scr_GameUI == null)
            return;
        scr_GameUI.Enabled = false;
        scr_GameUI.panels.playerControl?.SetActive(false);
        scr_GameUI.panels.vehicle_controls?.SetActive(false);
    }

    void PutDown()
    {
        if (Holding)
            scr_IK_Manager?.Button_Down();
    }

    /// <summary>The parking check looks under the truck's wheels.</summary>
    void WheelTest()
    {
        parking.GetRayPoints(car_ray_points);
        parking.HidePanel();
    }

    /// <summary>The parking check looks under the current container's four corners.</summary>
    void ContainerTest()
    {
        var container = CurrentPoint?.container;
        var corners = new Node?[PointsPerLoad];
        for (int i = 0; i < corners.Length; i++)
            corners[i] = container?.Find(RayPoint + i);
        parking.GetRayPoints(corners);
        parking.HidePanel();
    }

    const string RayPoint = "Ray_point_";

    /// <summary>The checked points have held over a marked place for the full hold.</summary>
    bool Parked() => !parking.Update();
}
