namespace OddJobs.Engine.Graphics;

/// <summary>
/// One end of the day's light: the sky's gradient, the fog, the ambient from the ground, the sun's colour and how much
/// the night lights show. The clock blends between a day look and a night look; interiors have their own.
/// </summary>
public sealed record SkyLook
{
    public Rgba Zenith { get; init; } = Rgba.Hex("4C9FEC");
    public Rgba Horizon { get; init; } = Rgba.Hex("B4DEF8");
    public Rgba Fog { get; init; } = Rgba.Hex("D2E8F4");
    public float FogStart { get; init; } = 32;
    public float FogEnd { get; init; } = 190;
    public Vector3 AmbientSky { get; init; } = new(0.41f, 0.50f, 0.74f);
    public Vector3 AmbientGround { get; init; } = new(0.58f, 0.48f, 0.40f);

    /// <summary>The sun's (or moon's) colour in linear light, before its intensity.</summary>
    public Vector3 Sun { get; init; } = new(1, 0.79f, 0.45f);

    /// <summary>How far above the horizon the sun stands, in degrees.</summary>
    public float SunElevation { get; init; } = 44;

    /// <summary>Where the sun stands at noon, as a yaw in degrees; it turns 15 degrees an hour from there.</summary>
    public float SunYaw { get; init; } = -52;

    /// <summary>How much lamps and lit windows show: 0 by day, 1 at night.</summary>
    public float Night { get; init; }

    /// <summary>Puts a look on the world's sky: its gradient, fog, ground ambient and night lights.</summary>
    public void ApplySky()
    {
        Sky.Zenith = Zenith;
        Sky.Horizon = Horizon;
        Sky.Fog = Fog;
        Sky.FogStart = FogStart;
        Sky.FogEnd = FogEnd;
        Sky.AmbientGround = AmbientGround;
        Sky.Night = Night;
    }

    /// <summary>The look a fraction t of the way from a to b.</summary>
    public static SkyLook Blend(SkyLook a, SkyLook b, float t)
    {
        t = Math.Clamp(t, 0, 1);
        return new SkyLook
        {
            Zenith = Rgba.Lerp(a.Zenith, b.Zenith, t),
            Horizon = Rgba.Lerp(a.Horizon, b.Horizon, t),
            Fog = Rgba.Lerp(a.Fog, b.Fog, t),
            FogStart = float.Lerp(a.FogStart, b.FogStart, t),
            FogEnd = float.Lerp(a.FogEnd, b.FogEnd, t),
            AmbientSky = Vector3.Lerp(a.AmbientSky, b.AmbientSky, t),
            AmbientGround = Vector3.Lerp(a.AmbientGround, b.AmbientGround, t),
            Sun = Vector3.Lerp(a.Sun, b.Sun, t),
            SunElevation = float.Lerp(a.SunElevation, b.SunElevation, t),
            SunYaw = float.Lerp(a.SunYaw, b.SunYaw, t),
            Night = float.Lerp(a.Night, b.Night, t),
        };
    }
}
