namespace OddJobs.Engine.Audio;

/// <summary>A sound the player can hear: mono samples in -1..1 at a sample rate. Made once and shared.</summary>
public sealed class Sound(string name, float[] samples, int sampleRate = Mixer.SampleRate)
{
    public string Name { get; } = name;

    public float[] Samples { get; } = samples;

    public int SampleRate { get; } = sampleRate > 0 ? sampleRate : throw new ArgumentOutOfRangeException(nameof(sampleRate));

    public float Seconds => Samples.Length / (float)SampleRate;

    public override string ToString() => $"{Name} ({Seconds:0.###} s)";
}
