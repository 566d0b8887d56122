/*
 * Checks how `Daylight` turns an hour into the sun's colour and direction and the static `Sky`
 * values. Fixed hours are compared with known numbers, and a fine sweep through the day looks for
 * jumps, using `Look` to flatten the whole state into one row. `Sky` is shared, so each reading
 * belongs to the latest `Apply` or `Indoors` call and has to be taken before the next.
 */
using OddJobs.Content.kit;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Game.Tests.kit;

public class DaylightTests
{
    /// <summary>Everything the hour sets, as one row of numbers, so two hours can be compared.</summary>
    static float[] Look(float hour)
    {
        var sun = new Node("Sun").Add<Light>();
        Daylight.Apply(hour, sun);
        // `Forward` is the way the light travels, so its negation points towards the sun.
        var to = -sun.Node.Forward;
        // The fog distances are divided by 100 to bring them near the scale of the colours; a
        // tolerance of 0.02 in the sweep then allows them 2 units a step.
        return
        [
            sun.Color.X, sun.Color.Y, sun.Color.Z, to.X, to.Y, to.Z,
            Sky.AmbientSky.X, Sky.AmbientSky.Y, Sky.AmbientSky.Z, Sky.AmbientGround.X, Sky.AmbientGround.Y, Sky.AmbientGround.Z,
            Sky.Zenith.R, Sky.Zenith.G, Sky.Zenith.B, Sky.Horizon.R, Sky.Horizon.G, Sky.Horizon.B, Sky.Fog.R, Sky.Fog.G, Sky.Fog.B,
            Sky.FogStart / 100, Sky.FogEnd / 100, Sky.Night,
        ];
    }

    static void Near(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Compares red, green and blue only; alpha is left out.
    /// </summary>
    static void Near(Rgba expected, Rgba actual) => Near(new Vector3(expected.R, expected.G, expected.B), new Vector3(actual.R, actual.G, actual.B));

    /// <summary>
    /// The sine of the sun's height is the downward part of `Forward`: a Y of -0.5 gives 30
    /// degrees.
    /// </summary>
    static float Elevation(Light sun) => MathF.Asin(-sun.Node.Forward.Y) * 180 / MathF.PI;

    [Fact]
    public void Noon_and_night_are_the_look_ends()
    {
        var sun = new Node("Sun").Add<Light>();
        Daylight.Apply(12, sun);
        Near(new Vector3(1, 0.79f, 0.45f), sun.Color);
        Assert.Equal(44, Elevation(sun), 0.1f);
        Near(new Vector3(0.41f, 0.50f, 0.74f), Sky.AmbientSky);
        Near(Rgba.Hex("B4DEF8"), Sky.Horizon);
        Assert.Equal((32f, 190f, 0f), (Sky.FogStart, Sky.FogEnd, Sky.Night));

        // The hours lie on both sides of midnight and must give one and the same night look.
        foreach (float hour in (float[])[22.5f, 0, 3])
        {
            Daylight.Apply(hour, sun);
            Near(new Vector3(0.07f, 0.10f, 0.19f), sun.Color);
            Assert.Equal(60, Elevation(sun), 0.1f);
            Near(new Vector3(0.06f, 0.055f, 0.11f), Sky.AmbientGround);
            Near(Rgba.Hex("121A44"), Sky.Zenith);
            Assert.Equal((15f, 1f), (Sky.FogStart, Sky.Night));
        }

        // Called straight after a night hour, so `Night` reading 0 shows that `Indoors` resets it.
        Daylight.Indoors(sun);
        Near(new Vector3(1.75f, 1.35f, 0.9f), sun.Color);
        Assert.Equal(23, Elevation(sun), 0.1f);
        Assert.Equal(0, Sky.Night);
    }

    [Fact]
    public void The_light_changes_smoothly_all_day_and_through_midnight()
    {
        // Hours wrap round the day: 24 equals 0, and -1.5 equals 22.5.
        Assert.Equal(Look(0), Look(24));
        Assert.Equal(Look(-1.5f), Look(22.5f));
        var before = Look(-0.5f);
        // A step is 0.005 h, or 18 seconds. Starting half an hour before midnight and ending half
        // an hour after the next one takes the sweep over the wrap at both ends.
        for (float hour = -0.5f; hour <= 24.5f; hour += 0.005f)
        {
            var now = Look(hour);
            for (int i = 0; i < now.Length; i++)
                Assert.True(MathF.Abs(now[i] - before[i]) < 0.02f, $"value {i} jumps from {before[i]} to {now[i]} at {hour:0.00} h");
            before = now;
        }
    }

    [Fact]
    public void The_sun_is_low_morning_and_evening_and_warmer_than_at_noon()
    {
        var sun = new Node("Sun").Add<Light>();
        Daylight.Apply(12, sun);
        float noon = Elevation(sun);
        var noonColor = sun.Color;
        foreach (float hour in (float[])[7.5f, 16.5f])
        {
            Daylight.Apply(hour, sun);
            // Noon stands at about 44 degrees, so the upper bound here is about 29.
            Assert.InRange(Elevation(sun), 4, noon - 15);
        }
        Daylight.Apply(18, sun);
        // Blue over red measures warmth apart from brightness: noon gives 0.45 / 1, and a redder
        // sun gives less.
        Assert.True(sun.Color.Z / sun.Color.X < noonColor.Z / noonColor.X, "the setting sun should be redder than at noon");
        Assert.InRange(Sky.Night, 0.1f, 0.9f);
    }
}
