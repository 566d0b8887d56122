using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Content.kit;

/// <summary>
/// The light of the hour: a warm noon sun against blue sky, gold and rose at dawn and dusk, and a dark blue night that
/// stays readable, when the windows, shops and lamps light up. It sets the sun and the <see cref="Sky"/> from the clock,
/// between the look's noon and night ends; indoors has its own.
/// </summary>
public static class Daylight
{
    // The ends of the day, linear light.
    static readonly Vector3 NoonSun = new(1, 0.79f, 0.45f), NightSun = new(0.07f, 0.10f, 0.19f);
    static readonly Vector3 NoonSky = new(0.41f, 0.50f, 0.74f), NightSky = new(0.085f, 0.115f, 0.25f);
    static readonly Vector3 NoonGround = new(0.58f, 0.48f, 0.40f), NightGround = new(0.06f, 0.055f, 0.11f);
    static readonly Rgba NoonZenith = Rgba.Hex("4C9FEC"), NightZenith = Rgba.Hex("121A44");
    static readonly Rgba NoonHorizon = Rgba.Hex("B4DEF8"), NightHorizon = Rgba.Hex("3E4284");
    static readonly Rgba NoonFog = Rgba.Hex("D2E8F4"), NightFog = Rgba.Hex("44447E");
    const float NoonFogStart = 32, NightFogStart = 15, FogEnd = 190;

    // Dawn and dusk: what the low sun and the sky round it turn to.
    static readonly Vector3 LowSun = new(1, 0.52f, 0.24f), LowGround = new(0.52f, 0.36f, 0.30f);
    static readonly Rgba LowZenith = Rgba.Hex("5C6CB4"), LowHorizon = Rgba.Hex("F6AE7C"), LowFog = Rgba.Hex("E6B49A");

    /// <summary>The sun's height at noon, and the lowest it is drawn from while it is up.</summary>
    const float NoonElevation = 44, LowestElevation = 4;

    /// <summary>Where the sun stands at noon (matching the menu's corner) and how far it turns each hour.</summary>
    const float NoonYaw = -52, YawPerHour = 15;

    /// <summary>The moon's light comes from high up, 60 degrees, from its own side.</summary>
    const float MoonElevation = 60, MoonYaw = -30;

    static readonly Vector3 IndoorSun = new(1.75f, 1.35f, 0.9f), IndoorSky = new(0.42f, 0.45f, 0.56f), IndoorGround = new(0.46f, 0.39f, 0.35f);
    const float IndoorElevation = 23;

    /// <summary>The look's noon end, for the clock's hour step.</summary>
    public static SkyLook Noon => new()
    {
        SunYaw = NoonYaw,
        Zenith = NoonZenith,
        Horizon = NoonHorizon,
        Fog = NoonFog,
        FogStart = NoonFogStart,
        FogEnd = FogEnd,
        AmbientSky = NoonSky,
        AmbientGround = NoonGround,
        Sun = NoonSun,
        SunElevation = NoonElevation,
        Night = 0,
    };

    /// <summary>The look's night end: dark blue and fully readable, the moon high.</summary>
    public static SkyLook Night => new()
    {
        SunYaw = MoonYaw,
        Zenith = NightZenith,
        Horizon = NightHorizon,
        Fog = NightFog,
        FogStart = NightFogStart,
        FogEnd = FogEnd,
        AmbientSky = NightSky,
        AmbientGround = NightGround,
        Sun = NightSun,
        SunElevation = MoonElevation,
        Night = 1,
    };

    /// <summary>How high the sun is as a fraction of noon: 1 at noon, 0 at six morning and evening, -1 at midnight.</summary>
    public static float SunHeight(float hour) => MathF.Sin((hour - 6) * MathF.PI / 12);

    /// <summary>How much of the day's light there is, 0 at night to 1 at noon.</summary>
    public static float DayAmount(float hour)
    {
        float s = SunHeight(hour);
        return Smooth(-0.2f, 0.35f, s) * 0.85f + 0.15f * Math.Clamp(s, 0, 1);
    }

    /// <summary>How far into night it is, for <see cref="Sky.Night"/>: lamps come on as the sun sets.</summary>
    public static float NightAmount(float hour) => 1 - Smooth(-0.15f, 0.2f, SunHeight(hour));

    /// <summary>Sets the sun and the sky for an hour of the day (0 to 24, any value wraps).</summary>
    public static void Apply(float hour, Light sun)
    {
        float s = SunHeight(hour);
        float day = DayAmount(hour);
        // Warm tones peak as the sun crosses the horizon and fade by mid-morning and by full night.
        float low = MathF.Exp(-(s / 0.22f) * (s / 0.22f)) * Smooth(-0.3f, 0, s);

        sun.Kind = LightKind.Sun;
        sun.Intensity = 1;
        sun.Color = Vector3.Lerp(Vector3.Lerp(NightSun, NoonSun, day), LowSun * 0.8f, low);
        sun.Node.Rotation = SunRotation(hour, day);

        Sky.AmbientSky = Vector3.Lerp(NightSky, NoonSky, day);
        Sky.AmbientGround = Vector3.Lerp(Vector3.Lerp(NightGround, NoonGround, day), LowGround, low * 0.5f);
        Sky.Zenith = Rgba.Lerp(Rgba.Lerp(NightZenith, NoonZenith, day), LowZenith, low * 0.6f);
        Sky.Horizon = Rgba.Lerp(Rgba.Lerp(NightHorizon, NoonHorizon, day), LowHorizon, low);
        Sky.Fog = Rgba.Lerp(Rgba.Lerp(NightFog, NoonFog, day), LowFog, low * 0.8f);
        Sky.FogStart = NightFogStart + (NoonFogStart - NightFogStart) * day;
        Sky.FogEnd = FogEnd;
        Sky.Night = NightAmount(hour);
    }

    /// <summary>Indoors: a bright warm light through the windows, low at 23 degrees, and no night.</summary>
    public static void Indoors(Light sun)
    {
        sun.Kind = LightKind.Sun;
        sun.Intensity = 1;
        sun.Color = IndoorSun;
        sun.Node.Rotation = Angles.FromEuler(IndoorElevation, NoonYaw);
        Sky.AmbientSky = IndoorSky;
        (Noon with { AmbientGround = IndoorGround }).ApplySky();
    }

    /// <summary>A sun for a scene, in the light of the hour.</summary>
    public static Light MakeSun(Node parent, float hour)
    {
        var light = parent.Add(new Node("Sun")).Add<Light>();
        Apply(hour, light);
        return light;
    }

    /// <summary>
    /// The turn of the sun's node, whose forward axis is the way the light travels: from the sun across the sky by
    /// day, from the moon by night, swinging from one to the other through dusk while the light is dim.
    /// </summary>
    public static Quaternion SunRotation(float hour, float day)
    {
        float elevation = MathF.Max(NoonElevation * SunHeight(hour), LowestElevation);
        float yaw = NoonYaw + Wrapped(hour - 12) * YawPerHour;
        return Quaternion.Slerp(Angles.FromEuler(MoonElevation, MoonYaw), Angles.FromEuler(elevation, yaw), day);
    }

    /// <summary>Hours from noon, -12 to 12.</summary>
    static float Wrapped(float hours) => hours - 24 * MathF.Round(hours / 24);

    static float Smooth(float from, float to, float x)
    {
        float t = Math.Clamp((x - from) / (to - from), 0, 1);
        return t * t * (3 - 2 * t);
    }
}
