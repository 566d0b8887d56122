namespace OddJobs.Engine.Graphics;

/// <summary>
/// The light of the world outside the lamps: ambient from sky and ground, the sky's gradient and the fog. The clock
/// and the interiors set it; the renderer reads it every frame. Colours are linear.
/// </summary>
public static class Sky
{
    public static Vector3 AmbientSky = new(0.41f, 0.50f, 0.74f);
    public static Vector3 AmbientGround = new(0.58f, 0.48f, 0.40f);
    public static Rgba Zenith = Rgba.Hex("4C9FEC");
    public static Rgba Horizon = Rgba.Hex("B4DEF8");
    public static Rgba Fog = Rgba.Hex("D2E8F4");
    public static float FogStart = 32;
    public static float FogEnd = 190;

    /// <summary>How much lamp pools and glowing windows show, from 0 by day to 1 at night.</summary>
    public static float Night;

    internal static void Reset()
    {
        AmbientSky = new(0.41f, 0.50f, 0.74f);
        AmbientGround = new(0.58f, 0.48f, 0.40f);
        Zenith = Rgba.Hex("4C9FEC");
        Horizon = Rgba.Hex("B4DEF8");
        Fog = Rgba.Hex("D2E8F4");
        FogStart = 32;
        FogEnd = 190;
        Night = 0;
    }
}
