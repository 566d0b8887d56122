namespace OddJobs.Engine.Scenes;

/// <summary>Easing helpers that rules share: critically damped following, angle blends and steady steps.</summary>
public static class Smooth
{
    /// <summary>Follows a target like a critically damped spring that settles in about <paramref name="time"/> seconds.</summary>
    public static float Damp(float current, float target, ref float velocity, float time, float dt)
    {
        time = MathF.Max(0.0001f, time);
        float omega = 2f / time;
        float x = omega * dt;
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * decay;
        float result = target + (change + temp) * decay;
        // Never overshoot the target.
        if (target - current > 0 == result > target)
        {
            result = target;
            velocity = (result - target) / MathF.Max(dt, 1e-6f);
        }
        return result;
    }

    public static Vector3 Damp(Vector3 current, Vector3 target, ref Vector3 velocity, float time, float dt) => new(
        Damp(current.X, target.X, ref velocity.X, time, dt),
        Damp(current.Y, target.Y, ref velocity.Y, time, dt),
        Damp(current.Z, target.Z, ref velocity.Z, time, dt));

    /// <summary>Blends two angles in degrees the short way round; t is clamped to 0..1.</summary>
    public static float LerpAngle(float a, float b, float t) => a + Angles.Delta(a, b) * Math.Clamp(t, 0, 1);

    /// <summary>Steps toward a target by at most <paramref name="maxStep"/>.</summary>
    public static float MoveTowards(float current, float target, float maxStep) =>
        MathF.Abs(target - current) <= maxStep ? target : current + MathF.Sign(target - current) * maxStep;
}
