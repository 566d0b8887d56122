using System.Collections;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Storage;
using OddJobs.Engine.Ui;

namespace OddJobs.Game;

/// <summary>The phone button: the phone opens on its home page over a paused town, with the big map one tap away.</summary>
public sealed partial class GameUI
{
    public const string OpeningsKey = "load_number_click", RatedKey = "isRating", StoryKey = "Story_mission";

    /// <summary>Openings of the phone are counted in a cycle of six.</summary>
    const int OpeningsCycle = 6;

    /// <summary>After the story's fifth step the rating message comes at the third opening, then every fifteenth.</summary>
    const int RatingFromStory = 5, RatingEvery = 15, RatingSms = 4;

    /// <summary>While the phone is open the town is not drawn behind it.</summary>
    const float FarWhileOpen = 0.11f, FarWhileClosed = 200;

    /// <summary>Big-map openings left before the rating message.</summary>
    public int count_rate_panel = 3;

    public void Button_ShowBigMap()
    {
        if (panels.bigMap == null)
            return;
        bool open = !panels.bigMap.ActiveSelf;
        if (open)
        {
            Prefs.SetInt(OpeningsKey, (Prefs.GetInt(OpeningsKey) + 1) % OpeningsCycle);
            AdEmpty.Instance?.ADShowNative(true);
        }
        Run(Show_phone(open));
    }

    /// <summary>Shows or hides the phone a moment later, in real time.</summary>
    public IEnumerator phone_active_deactive_pause(bool active)
    {
        yield return Wait.RealSeconds(0.01f);
        panels.bigMap?.SetActive(active);
    }

    /// <summary>The zoom buttons of the map page; the map keeps the size within its limits on its next frame.</summary>
    public void MapSize(float value)
    {
        if (mapUI.bigMapView != null)
            mapUI.bigMapView.OrthographicSize += value;
    }

    IEnumerator Show_phone(bool open)
    {
        if (!open)
            panels.phone_icons?.Play("Null");
        yield return Wait.RealSeconds(0);
        if (open && panels.text_phone_advise != null)
        {
            panels.text_phone_advise.Color = panels.text_phone_advise.Color.WithAlpha(0);
            // The hint's pill goes with its words.
            if (panels.text_phone_advise.Get<UiImage>() is { } pill)
                pill.Color = pill.Color.WithAlpha(0);
        }
        scr_Map_manager?.Hide(open);
        if (!open)
            (scr_quarn_start?.Node ?? Node).Send("Start_anim");
        if (open)
        {
            Count_to_rating();
            Node.Send("Button_phone", -2);
        }
        // The far plane may not come inside the near one, so the town's camera draws only a sliver just past it.
        if (Node.Get<Camera>() is { } main)
            main.Far = open ? MathF.Max(FarWhileOpen, main.Near + FarWhileOpen) : FarWhileClosed;
        panels.aim_descriptions?.SetActive(open);
        Switch_map_cameras(open);
        panels.vehicle_controls?.SetActive(!open);
        panels.playerControl?.SetActive(!open);
        if (open)
        {
            Place_all_icons();
            mapUI.mini_map_black?.Node.SetActive(true);
            Show_phone_clock($"{(int)UI_element.time_world_h:00}:{(int)UI_element.time_world_m:00}");
        }
        else
            mapUI.mini_map_black?.Node.SetActive(scr_UI_element?.temp_room.Alive() == true);
        panels.bigMap?.SetActive(open);
        Clock.Scale = open ? 0 : 1;
    }

    void Count_to_rating()
    {
        if (Prefs.GetInt(RatedKey) != 0 || Prefs.GetInt(StoryKey) < RatingFromStory)
            return;
        if (--count_rate_panel > 0)
            return;
        count_rate_panel = RatingEvery;
        Rating_SMS(RatingSms);
    }

    /// <summary>The town's cameras give way to the big map while the phone is open, and come back as they were.</summary>
    void Switch_map_cameras(bool open)
    {
        if (mapUI.bigMapView != null)
        {
            mapUI.bigMapView.Node.LocalPosition = curPosBigMap;
            mapUI.bigMapView.Enabled = open;
        }
        if (mapUI.miniMapView != null)
            mapUI.miniMapView.Enabled = !open;
        var onFoot = scr_PlayerCamera ??= Get<PlayerCamera>();
        var chase = scr_VehicleCamera ??= Get<VehicleCamera>();
        if (!open)
        {
            if (mapUI.mapPlane?.Get<MoveMap>() is { } pan)
                pan.Enabled = false;
            if (onFoot != null && isPlayerCamera)
                onFoot.Enabled = true;
            if (chase != null && isVehicleCamera)
                chase.Enabled = true;
            isPlayerCamera = isVehicleCamera = false;
            return;
        }
        isPlayerCamera = onFoot is { Enabled: true };
        isVehicleCamera = chase is { Enabled: true };
        if (onFoot != null)
            onFoot.Enabled = false;
        if (chase != null)
            chase.Enabled = false;
    }

    /// <summary>The phone's own clock, on its jobs page.</summary>
    partial void Show_phone_clock(string time);

    /// <summary>Shows one of the phone's messages (the rating request).</summary>
    partial void Rating_SMS(int id_sms);
}
