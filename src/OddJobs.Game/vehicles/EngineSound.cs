using OddJobs.Engine.Audio;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Vehicles;

namespace OddJobs.Game;

/// <summary>The hum of a vehicle's engine: it rises in pitch with the revolutions and swells with the throttle.</summary>
public sealed class EngineSound : Behaviour
{
    /// <summary>The loop's pitch at no revolutions and at the top of the range.</summary>
    public float lowPitch = 0.55f, highPitch = 2.3f;

    /// <summary>Loudness ticking over and at full throttle; soft, so it never covers the town.</summary>
    public float idleVolume = 0.22f, fullVolume = 0.5f;

    /// <summary>How quickly the loudness follows, per second.</summary>
    const float Follow = 6;

    [Optional]
    public AudioSource? source;

    [Optional]
    public CarPhysics? car;

    [Optional]
    public TwoWheelerPhysics? bike;

    protected override void Created()
    {
        car ??= Get<CarPhysics>();
        bike ??= Get<TwoWheelerPhysics>();
    }

    protected override void Tick()
    {
        if (source == null)
            return;
        bool running;
        float rpm, top, throttle;
        if (car != null)
            (running, rpm, top, throttle) = (car.engineRunning || car.engineStarting, car.engineRPM, car.maxEngineRPM, car.throttle);
        else if (bike != null)
            (running, rpm, top, throttle) = (bike.engineRunning, bike.engineRPM, bike.maxEngineRPM, bike.throttle);
        else
            return;

        float wanted = running ? idleVolume + (fullVolume - idleVolume) * throttle : 0;
        source.Volume += (wanted - source.Volume) * Math.Clamp(Follow * Clock.Delta, 0, 1);
        source.Pitch = lowPitch + (highPitch - lowPitch) * Math.Clamp(rpm / MathF.Max(top, 1), 0, 1);
        if (running && !source.IsPlaying)
            source.Play();
        else if (!running && source.IsPlaying && source.Volume < 0.01f)
            source.Stop();
    }
}
