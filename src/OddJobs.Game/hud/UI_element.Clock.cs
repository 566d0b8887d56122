using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Ui;

namespace OddJobs.Game;

public sealed partial class UI_element
{
    const float SunAtNoon = 0.9f;

    /// <summary>The sky is the day's from this hour up to the night's.</summary>
    const int DaySkyFrom = 7, NightSkyFrom = 20;

    /// <summary>Lit windows and lamp pools grow as the daylight falls below this, and are full a spread lower.</summary>
    const float NightFrom = 0.55f, NightSpread = 0.3f;

    /// <summary>The clock's pictogram: a sun by day, a moon from dusk to dawn (while the night sky shows).</summary>
    public UiImage? image_daytime;

    public Texture? picture_sun, picture_moon;

    public static bool MoonShows(float hour) => hour < DaySkyFrom || hour >= NightSkyFrom;

    void ShowDaytime(float hour)
    {
        if (image_daytime != null && picture_sun != null && picture_moon != null)
            image_daytime.Picture = MoonShows(hour) ? picture_moon : picture_sun;
    }

    void RunClock()
    {
        time_world_m += Clock.Delta / speed_time;
        if (time_world_m >= 59)
        {
            time_world_h += 1;
            time_world_m = 0;
            HourStep(time_world_h);
            if (time_world_h >= 24)
                time_world_h = 0;
        }
        int minute = (int)time_world_m;
        if (minute != old_time)
        {
            old_time = minute;
            if (text_time_world != null)
                text_time_world.Text = ClockText((int)time_world_h, minute);
        }
    }

    /// <summary>"8:05", "13:40": the hour with no leading zero, the minute with one.</summary>
    public static string ClockText(int hour, int minute) => hour + (minute < 10 ? ":0" : ":") + minute;

    /// <summary>Daylight from the hour: 0 at midnight, 1 at noon.</summary>
    public static float Daylight(float hour) => hour <= 12 ? hour / 12 : 2 - hour / 12;

    /// <summary>The light of a new hour: the sun and the ambient follow the daylight, the sky turns at 7 and at 20.</summary>
    void HourStep(float hour)
    {
        ShowDaytime(hour % 24);
        float s = Daylight(hour);
        float intensity = SunAtNoon * s;
        var ambient = Vector3.Lerp(color_night, color_day, s);
        if (isDayColorEdit)
        {
            if (dir_Light != null)
                dir_Light.Intensity = intensity;
            Sky.AmbientSky = ambient;
        }
        else
        {
            temp_dir_intens = intensity;
            temp_day_color = ambient;
        }
        if (sky_day != null && sky_night != null)
        {
            // The rest of the light follows the daylight between the two ends; the lamps come on as it fades.
            var look = SkyLook.Blend(sky_night, sky_day, s);
            var sky = hour >= DaySkyFrom && hour < NightSkyFrom ? sky_day : sky_night;
            float night = Math.Clamp((NightFrom - s) / NightSpread, 0, 1);
            (look with { Zenith = sky.Zenith, Horizon = sky.Horizon, Night = night * night * (3 - 2 * night) }).ApplySky();
            if (dir_Light != null)
            {
                dir_Light.Color = look.Sun;
                dir_Light.Node.LocalRotation = Angles.FromEuler(look.SunElevation, look.SunYaw + (hour - 12) * 15, 0);
            }
        }
    }

    /// <summary>
    /// Interiors: false keeps the outdoor light aside and sets the fixed interior light; true brings the outdoor
    /// light back.
    /// </summary>
    public void Enable_change_light(bool is_enable)
    {
        if (!is_enable)
        {
            temp_day_color = Sky.AmbientSky;
            temp_dir_intens = dir_Light?.Intensity ?? 0;
            if (dir_Light != null)
                dir_Light.Intensity = SunAtNoon;
            Sky.AmbientSky = color_day;
            isDayColorEdit = false;
        }
        else
        {
            isDayColorEdit = true;
            Sky.AmbientSky = temp_day_color;
            if (dir_Light != null)
                dir_Light.Intensity = temp_dir_intens;
        }
    }
}
