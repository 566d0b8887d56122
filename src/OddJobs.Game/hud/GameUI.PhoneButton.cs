using System.Collections;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Storage;

namespace OddJobs.Game;

/// <summary>
/// The phone button: it opens the phone over a standing game, and closes it again. The map side brings its own
/// cameras, legend and minimap cover to it.
/// </summary>
public sealed partial class GameUI
{
    /// <summary>Phone openings left before the rating message comes.</summary>
    public int count_rate_panel = 3;

    /// <summary>Openings of the phone in a cycle of six; only this button writes it.</summary>
    public const string OpeningsKey = "load_number_click";

    public const string RatedKey = "isRating", StoryKey = "Story_mission";

    /// <summary>The rating message comes on this opening once the story is far enough on, and then on every fifteenth.</summary>
    const int RatingStory = 5, RatingEvery = 15, RatingMessage = 4;

    /// <summary>The town is not drawn behind the open phone: its far plane comes in to just past the near one.</summary>
    const float ClosedFar = 200, OpenFar = 0.11f;

    /// <summary>Opens the phone, or closes it when it is open; the fuel station's exit presses it too.</summary>
    public void Button_ShowBigMap()
    {
        bool opening = !(panels.bigMap.Alive() && panels.bigMap.ActiveSelf);
        if (opening)
        {
            Prefs.SetInt(OpeningsKey, (Prefs.GetInt(OpeningsKey) + 1) % 6);
            AdEmpty.Instance?.ADShowNative(true);
        }
        Run(ShowPhone(opening));
    }

    IEnumerator ShowPhone(bool opening)
    {
        if (!opening)
            panels.phone_icons?.Play(HomeStill);
        yield return Wait.RealSeconds(0);
        if (opening && panels.text_phone_advise.Alive())
        {
            // The advice goes with the pill it is written on.
            panels.text_phone_advise.Color = panels.text_phone_advise.Color with { A = 0 };
            if (panels.text_phone_advise.Get<Engine.Ui.UiImage>() is { } backing)
                backing.Color = backing.Color with { A = 0 };
        }
        if (opening)
        {
            if (Prefs.GetInt(RatedKey) == 0 && Prefs.GetInt(StoryKey) >= RatingStory && --count_rate_panel <= 0)
            {
                count_rate_panel = RatingEvery;
                Rating_SMS(RatingMessage);
            }
            Button_phone(-2);
        }
        if (Get<Camera>() is { } eye)
            eye.Far = opening ? MathF.Max(OpenFar, eye.Near * 1.01f) : ClosedFar;
        Show(panels.aim_descriptions, opening);
        if (!opening)
        {
            MapPanZoom(false);
            if (scr_PlayerCamera != null && isPlayerCamera)
                scr_PlayerCamera.Enabled = true;
            if (scr_VehicleCamera != null && isVehicleCamera)
                scr_VehicleCamera.Enabled = true;
            isPlayerCamera = isVehicleCamera = false;
        }
        else
        {
            isPlayerCamera = scr_PlayerCamera is { Enabled: true };
            isVehicleCamera = scr_VehicleCamera is { Enabled: true };
            if (scr_PlayerCamera != null)
                scr_PlayerCamera.Enabled = false;
            if (scr_VehicleCamera != null)
                scr_VehicleCamera.Enabled = false;
        }
        Show(panels.vehicle_controls, !opening);
        Show(panels.playerControl, !opening);
        if (opening)
            Show_phone_clock($"{(int)UI_element.time_world_h:00}:{(int)UI_element.time_world_m:00}");
        Show(panels.bigMap, opening);
        Clock.Scale = opening ? 0 : 1;
    }

    /// <summary>The phone's own clock, on its jobs page.</summary>
    partial void Show_phone_clock(string time);

    /// <summary>Shows one of the phone's messages (the rating request).</summary>
    partial void Rating_SMS(int id_sms);
}
