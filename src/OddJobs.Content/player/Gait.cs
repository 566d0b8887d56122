using OddJobs.Engine.Animation;

namespace OddJobs.Content.player;

/// <summary>
/// How a person covers ground: speed, the length of a full cycle of both feet, the share of it each foot is on the
/// ground, how high the swinging foot lifts, how low the hips ride, and how much the arms swing and the body leans.
/// </summary>
public sealed record Gait(float Speed, float Cycle, float Duty, float Lift, float Drop, float Bob, float ArmSwing, float Elbow, float Lean, float Twist, bool Flight);

/// <summary>
/// Writes a gait as keyframes on the bones. The feet are placed, not swung: each planted foot stays where it landed
/// while the hips move on at the gait's speed (rolling heel to toe), and the swinging foot travels to its next place;
/// the hip and knee angles that put the ankle there are solved in the leg's plane. So the feet do not slide.
/// </summary>
public static class GaitWriter
{
    const int Samples = 48;
    const float Ankle = 0.09f, Heel = 0.06f, Toe = 0.14f;
    const float HeelStrike = 14, ToeOff = 28;

    static string P(Bone b) => Paths[(int)b];

    /// <summary>Every bone's path from the person's node.</summary>
    public static readonly string[] Paths = BuildPaths();

    static string[] BuildPaths()
    {
        var r = HumanoidRig.Standard;
        return [r.Hips, r.Spine, r.Chest, r.Neck, r.Head, r.LeftUpperArm, r.LeftLowerArm, r.LeftHand, r.RightUpperArm, r.RightLowerArm, r.RightHand,
            r.LeftUpperLeg, r.LeftLowerLeg, r.LeftFoot, r.RightUpperLeg, r.RightLowerLeg, r.RightFoot];
    }

    /// <summary>Keys a function of the cycle's phase (0 to 1) at even steps, ending where it began (plus any drift).</summary>
    public static Clip Cycle(this Clip clip, Bone bone, string property, Func<float, float> f)
    {
        var keys = new Keyframe[Samples + 1];
        for (int i = 0; i <= Samples; i++)
            keys[i] = new Keyframe(clip.Length * i / Samples, f(i / (float)Samples));
        return clip.Curve(P(bone), property, keys);
    }

    public static Clip Write(string name, Gait g, float scale = 1)
    {
        var clip = new Clip(name, g.Cycle) { Loop = true };
        float l1 = BodyMeasures.Thigh * scale, l2 = BodyMeasures.Shin * scale;
        float hip = (BodyMeasures.HipHeight - BodyMeasures.HipJointDrop) * scale;
        float T = g.Cycle;
        float Bob(float ph) => g.Flight
            ? -g.Drop - g.Bob * MathF.Cos(4 * MathF.PI * (ph - g.Duty / 2))
            : -g.Drop - g.Bob * MathF.Cos(4 * MathF.PI * ph);
        // The hips ride no higher than lets a foot on the ground reach it, so a long stride dips them instead of
        // dragging the foot.
        float Reach(float ph)
        {
            float low = float.MaxValue;
            for (int side = 0; side < 2; side++)
            {
                var (z, y, _) = AnkleAt(g, Frac(ph - side * 0.5f), ph);
                if (y > Ankle + 0.06f)
                    continue;
                float reach = (l1 + l2) * 0.998f;
                low = MathF.Min(low, y + MathF.Sqrt(MathF.Max(0, reach * reach - z * z)) - hip);
            }
            return low;
        }
        float Hips(float ph) => MathF.Min(Bob(ph), Reach(ph));
        clip.Cycle(Bone.Hips, "position.y", ph => BodyMeasures.HipHeight * scale + Hips(ph));
        clip.Cycle(Bone.Hips, "position.z", ph => g.Speed * T * ph);
        clip.Cycle(Bone.Hips, "rotation.y", ph => -g.Twist * MathF.Cos(2 * MathF.PI * ph));
        float Roll(float ph) => (g.Flight ? 1.5f : 3) * MathF.Sin(2 * MathF.PI * ph);
        clip.Cycle(Bone.Hips, "rotation.z", Roll);
        clip.Cycle(Bone.Spine, "rotation.x", ph => g.Lean * 0.6f);
        clip.Cycle(Bone.Spine, "rotation.y", ph => g.Twist * 0.8f * MathF.Cos(2 * MathF.PI * ph));
        clip.Cycle(Bone.Chest, "rotation.x", ph => g.Lean * 0.4f);
        clip.Cycle(Bone.Chest, "rotation.y", ph => g.Twist * 1.2f * MathF.Cos(2 * MathF.PI * ph));
        clip.Cycle(Bone.Chest, "rotation.z", ph => -(g.Flight ? 1.5f : 3) * MathF.Sin(2 * MathF.PI * ph));
        clip.Cycle(Bone.Head, "rotation.x", ph => -g.Lean * 0.8f);
        clip.Cycle(Bone.Head, "rotation.y", ph => -g.Twist * 0.9f * MathF.Cos(2 * MathF.PI * ph));
        for (int side = 0; side < 2; side++)
        {
            float offset = side * 0.5f;
            var (up, low, foot) = side == 0 ? (Bone.UpperLegL, Bone.LowerLegL, Bone.FootL) : (Bone.UpperLegR, Bone.LowerLegR, Bone.FootR);
            var solve = new Func<float, (float Thigh, float Knee, float Foot)>(ph =>
            {
                float p = Frac(ph - offset);
                var (z, y, pitch) = AnkleAt(g, p, ph);
                // The hip joint moves on with the body and rides the hips' bob.
                float hy = hip + Hips(ph);
                float dz = z, dy = y - hy;
                return Leg(dz, dy, l1, l2, pitch);
            });
            clip.Cycle(up, "rotation.x", ph => solve(ph).Thigh);
            clip.Cycle(up, "rotation.y", ph => g.Twist * MathF.Cos(2 * MathF.PI * ph));
            // The legs stay upright while the hips roll over them, so the feet keep their line.
            clip.Cycle(up, "rotation.z", ph => -Roll(ph));
            clip.Cycle(low, "rotation.x", ph => solve(ph).Knee);
            clip.Cycle(foot, "rotation.x", ph => solve(ph).Foot);
            // The arm on the other side swings with the leg.
            var (arm, fore) = side == 0 ? (Bone.UpperArmL, Bone.LowerArmL) : (Bone.UpperArmR, Bone.LowerArmR);
            float sign = side == 0 ? 1 : -1;
            clip.Cycle(arm, "rotation.x", ph => sign * g.ArmSwing * MathF.Cos(2 * MathF.PI * ph));
            clip.Cycle(arm, "rotation.z", ph => -sign * (BodyMeasures.ArmSpread - (g.Flight ? 2 : 1)));
            clip.Cycle(fore, "rotation.x", ph => -g.Elbow - 0.5f * g.Elbow * MathF.Max(0, -sign * MathF.Cos(2 * MathF.PI * ph)));
        }
        return clip;
    }

    /// <summary>
    /// The ankle relative to the point under the hip joint, and the foot's pitch (toe down positive), at a point of the
    /// foot's own cycle: 0 heel strike, then stance to the duty, then swing.
    /// </summary>
    static (float Z, float Y, float Pitch) AnkleAt(Gait g, float p, float ph)
    {
        float T = g.Cycle, v = g.Speed;
        float stance = g.Duty * T;
        // Where the foot lies flat during stance, relative to where the hip was at heel strike.
        float travel = v * stance;
        float flatZ = travel / 2;
        (float Z, float Y, float Pitch) Stance(float u)
        {
            float t = u * stance;
            float bodyZ = v * t;
            float heelEnd = 0.18f, toeStart = 0.6f;
            if (u < heelEnd)
            {
                float a = (g.Flight ? HeelStrike * 0.3f : HeelStrike) * (1 - u / heelEnd) * MathF.PI / 180; // runners land nearer the ball of the foot
                // Pivot on the heel: the ankle swings down about it.
                float hz = flatZ - Heel, hy = 0;
                float z = hz + Heel * MathF.Cos(a) - Ankle * MathF.Sin(a), y = hy + Ankle * MathF.Cos(a) + Heel * MathF.Sin(a);
                return (z - bodyZ, y, -a * 180 / MathF.PI);
            }
            if (u > toeStart)
            {
                float a = ToeOff * (u - toeStart) / (1 - toeStart) * MathF.PI / 180;
                float tz = flatZ + Toe;
                float z = tz - Toe * MathF.Cos(a) + Ankle * MathF.Sin(a), y = Ankle * MathF.Cos(a) + Toe * MathF.Sin(a);
                return (z - bodyZ, y, a * 180 / MathF.PI);
            }
            return (flatZ - bodyZ, Ankle, 0);
        }
        if (p < g.Duty)
            return Stance(p / g.Duty);
        float s = (p - g.Duty) / (1 - g.Duty);
        var from = Stance(1);
        var to = Stance(0);
        // In the hip's frame the next landing lies a whole stride ahead of where this foot lifted.
        // Eased in the ground's frame, so the foot leaves and lands at rest on the ground while the hip moves on.
        // It slows sooner than it starts, so the foot is all but still when it touches down.
        float u = 1 - MathF.Pow(1 - s, 1.6f);
        float ease = u * u * (3 - 2 * u);
        float swing = v * (1 - g.Duty) * T;
        float zS = from.Z + (to.Z - from.Z + swing) * ease - swing * s;
        if (g.Flight)
        {
            // A runner's foot keeps the ground's pace at both ends, relative to the hip, and swings through between.
            float s2 = s * s, s3 = s2 * s;
            zS = from.Z * (2 * s3 - 3 * s2 + 1) + to.Z * (3 * s2 - 2 * s3) - swing * (s3 - 2 * s2 + s) - swing * (s3 - s2);
        }
        // A runner's foot leaves the ground behind and rises at once, folding the knee; a walker's lifts gently.
        float lift = g.Flight ? g.Lift * MathF.Pow(MathF.Sin(MathF.PI * s), 0.45f) : g.Lift * MathF.Pow(MathF.Sin(MathF.PI * MathF.Pow(s, 0.8f)), 1.2f);
        float y = float.Lerp(from.Y, to.Y, ease) + lift;
        float pitch = float.Lerp(from.Pitch, to.Pitch, ease) + (g.Flight ? 20 : 8) * MathF.Pow(MathF.Sin(MathF.PI * s), 2);
        return (zS, y, pitch);
    }

    /// <summary>The thigh and knee angles (degrees, the clip's signs) that put the ankle at (z, y) from the hip, and the foot's.</summary>
    static (float Thigh, float Knee, float Foot) Leg(float z, float y, float l1, float l2, float pitch)
    {
        float d = MathF.Min(MathF.Sqrt(z * z + y * y), (l1 + l2) * 0.9995f);
        float knee = MathF.PI - MathF.Acos(Math.Clamp((l1 * l1 + l2 * l2 - d * d) / (2 * l1 * l2), -1, 1));
        float toward = MathF.Atan2(z, -y);
        float inner = MathF.Acos(Math.Clamp((l1 * l1 + d * d - l2 * l2) / (2 * l1 * d), -1, 1));
        float thigh = toward + inner;
        const float deg = 180 / MathF.PI;
        return (-thigh * deg, knee * deg, pitch + (thigh - knee) * deg);
    }

    static float Frac(float x) => x - MathF.Floor(x);
}
