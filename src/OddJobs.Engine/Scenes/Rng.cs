namespace OddJobs.Engine.Scenes;

/// <summary>The one seeded source of chance. Every roll of dice in the game comes from here.</summary>
public static class Rng
{
    static Random random = new(1);

    public static int Seed { get; private set; } = 1;

    internal static void Reset(int seed)
    {
        Seed = seed;
        random = new Random(seed);
    }

    /// <summary>A whole number from <paramref name="min"/> up to but not including <paramref name="max"/>; min itself when max ≤ min.</summary>
    public static int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    /// <summary>A number from <paramref name="min"/> to <paramref name="max"/>, both ends included.</summary>
    public static float Range(float min, float max)
    {
        if (max <= min)
            return min;
        // NextDouble never returns 1, so widen by one step to let the top end come up.
        double t = random.Next(0, 1 << 24 + 1) / (double)(1 << 24);
        return (float)(min + (max - min) * Math.Min(t, 1.0));
    }

    /// <summary>A number from 0 to 1, both ends included.</summary>
    public static float Value => Range(0f, 1f);
}
