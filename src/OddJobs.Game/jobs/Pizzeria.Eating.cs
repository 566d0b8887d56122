using OddJobs.Engine.Scenes;
using OddJobs.Engine.Storage;

namespace OddJobs.Game;

public sealed partial class Pizzeria
{
    /// <summary>Meals 0 to 6 each finish an objective of their own, "0200" to "0206".</summary>
    const int MealAims = 7;

    static bool SoundOn => Prefs.GetInt(FirstStart.SoundKey) == 1;

    /// <summary>The street rail's two points stand outside the street door this room was entered by.</summary>
    void LayStreetRail()
    {
        var street = pointers[2]?.Get<Warp_Room>()?.Point2;
        if (camera_manager.cameras.Length == 0 || street == null || street.Children.Count < 4)
            return;
        camera_manager.cameras[0].transforms = [street.Children[2], street.Children[3]];
    }

    /// <summary>The street view has ended: the player is back at a table with the tray beside him, and the clock slows again.</summary>
    void EatingEnds()
    {
        isEating = false;
        if (scr_PlayerCamera != null)
            scr_PlayerCamera.Enabled = true;
        var tray = pizzeria_meals.Select(m => m.meal?.Parent).FirstOrDefault(t => t != null);
        scr_IK_Manager_AI?.Drop_obj(true);
        if (tray != null)
        {
            tray.SetParent(Node);
            Place(tray, pos_food_after_eating);
        }
        foreach (var meal in pizzeria_meals)
            meal.meal?.SetActive(false);
        if (camera_manager.cameras.Length > 0)
        {
            camera_manager.cameras[0].cur_camera = 0;
            camera_manager.cameras[0].is_rec_cam_pos = false;
        }
        if (SoundOn)
            Listen(inRoom: false);
        if (player != null)
            Place(player, pos_player_after_eating);
        if (Ui is { } ui)
            ui.isHide_Controls = false;
        if (scr_UI_element != null)
        {
            scr_UI_element.speed_time *= time_multiplier;
            scr_UI_element.Camera_render_mask(0);
        }
    }

    /// <summary>While eating the room's ears hear, so the street view keeps the room's sound.</summary>
    void Listen(bool inRoom)
    {
        if (pizzeria_AudioListener != null)
            pizzeria_AudioListener.Enabled = inRoom;
        if (player_AudioListener != null)
            player_AudioListener.Enabled = !inRoom;
    }

    static void Place(Node who, Node? at)
    {
        if (at == null)
            return;
        who.Position = at.Position;
        who.Rotation = at.Rotation;
    }
}
