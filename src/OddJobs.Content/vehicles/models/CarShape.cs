namespace OddJobs.Content.vehicles.models;

/// <summary>
/// The proportions of one car, from its catalogue size and its body style: where the body starts and ends, the sill,
/// the belt line and the roof, where the glasshouse sits and where the doors open. Metres in the car's frame: the
/// origin on the ground midway between the axles, x right, y up, z forward.
/// </summary>
public sealed record CarShape(VehicleSpec Spec)
{
    public BodyStyle Style => Spec.Body;

    /// <summary>Half the body's width, and the wheels' and arches' radii.</summary>
    public float HalfWidth => Spec.Width / 2;

    public float WheelRadius => Spec.WheelRadius;

    public float ArchRadius => Spec.WheelRadius + 0.065f;

    public float FrontAxle => Spec.WheelBase / 2;

    public float RearAxle => -Spec.WheelBase / 2;

    /// <summary>The nose and the tail: the overhangs share what the wheel base leaves, a little more of it in front.</summary>
    public float Front => FrontAxle + (Spec.Length - Spec.WheelBase) * FrontShare;

    public float Rear => RearAxle - (Spec.Length - Spec.WheelBase) * (1 - FrontShare);

    float FrontShare => Style switch
    {
        BodyStyle.Van => 0.42f,
        BodyStyle.Pickup => 0.45f,
        BodyStyle.Sports or BodyStyle.Tourer => 0.54f,
        _ => 0.52f,
    };

    public float Roof => Spec.Height;

    /// <summary>The bottom edge of the body's side.</summary>
    public float Sill => Style switch
    {
        BodyStyle.Suv or BodyStyle.Pickup => 0.36f,
        BodyStyle.Van => 0.3f,
        BodyStyle.Sports => 0.17f,
        BodyStyle.Coupe or BodyStyle.Tourer => 0.2f,
        _ => 0.24f,
    };

    /// <summary>The belt line: where the painted body meets the glass.</summary>
    public float Belt => Roof * Style switch
    {
        BodyStyle.Van => 0.5f,
        BodyStyle.Suv or BodyStyle.Pickup => 0.58f,
        BodyStyle.Sports => 0.62f,
        BodyStyle.Mini or BodyStyle.Hatch => 0.55f,
        _ => 0.58f,
    };

    /// <summary>How far the bonnet's nose and the boot's tail fall below the belt.</summary>
    public float NoseDrop => Style switch
    {
        BodyStyle.Van => 0.3f,
        BodyStyle.Sports => 0.24f,
        BodyStyle.Suv or BodyStyle.Pickup => 0.16f,
        _ => 0.27f,
    };

    public float TailDrop => Style switch
    {
        BodyStyle.Saloon or BodyStyle.Tourer or BodyStyle.Coupe => 0.12f,
        BodyStyle.Sports => 0.08f,
        _ => 0.17f,
    };

    /// <summary>Along z, where the glasshouse meets the belt (rear, front) and where its roof runs (rear, front).</summary>
    public (float Rear, float Front, float RoofRear, float RoofFront) Cabin
    {
        get
        {
            float l = Spec.Length, r = Rear, f = Front;
            return Style switch
            {
                BodyStyle.Hatch => (r + 0.13f, f - l * 0.28f, r + 0.3f, f - l * 0.46f),
                BodyStyle.Mini => (r + 0.12f, f - l * 0.24f, r + 0.22f, f - l * 0.42f),
                BodyStyle.Estate => (r + 0.1f, f - l * 0.3f, r + 0.14f, f - l * 0.45f),
                BodyStyle.Saloon => (r + l * 0.2f, f - l * 0.3f, r + l * 0.31f, f - l * 0.45f),
                BodyStyle.Van => (r + 0.05f, f - 0.7f, r + 0.08f, f - 1.02f),
                BodyStyle.Pickup => (r + l * 0.42f, f - l * 0.27f, r + l * 0.44f, f - l * 0.37f),
                BodyStyle.Coupe => (r + l * 0.17f, f - l * 0.34f, r + l * 0.33f, f - l * 0.5f),
                BodyStyle.Suv => (r + 0.1f, f - l * 0.28f, r + 0.14f, f - l * 0.4f),
                BodyStyle.Sports => (r + l * 0.2f, f - l * 0.42f, r + l * 0.36f, f - l * 0.56f),
                _ => (r + l * 0.2f, f - l * 0.38f, r + l * 0.34f, f - l * 0.52f),
            };
        }
    }

    /// <summary>The door opening along z: its hinge at the front edge, a longer door on the two-door shapes.</summary>
    public (float Rear, float Front) Door
    {
        get
        {
            float front = MathF.Min(Cabin.Front - 0.02f, FrontAxle - ArchRadius - 0.06f);
            float length = Style is BodyStyle.Coupe or BodyStyle.Sports or BodyStyle.Tourer ? 1.2f : Style == BodyStyle.Mini ? 0.92f : 1.02f;
            return (MathF.Max(front - length, RearAxle + ArchRadius + 0.06f), front);
        }
    }

    /// <summary>How far the glasshouse leans in from the body at the belt and at the roof.</summary>
    public float CabinTuck => Style is BodyStyle.Van or BodyStyle.Suv or BodyStyle.Pickup ? 0.15f : 0.22f;

    /// <summary>The roof's colour differs from the body's on the small cars, a cream top.</summary>
    public bool CreamRoof => Style is BodyStyle.Hatch;

    /// <summary>Twin cream stripes over the bonnet, roof and boot of the minis.</summary>
    public bool Stripes => Style is BodyStyle.Mini;

    /// <summary>The pickup's open bed behind the cab.</summary>
    public bool Bed => Style == BodyStyle.Pickup;

    /// <summary>Square lamps on the modern shapes, round ones on the friendly old ones.</summary>
    public bool RoundLamps => Style is BodyStyle.Hatch or BodyStyle.Mini or BodyStyle.Van or BodyStyle.Estate or BodyStyle.Saloon;

    /// <summary>Where the driver sits: hip point of the left seat; the passenger's mirrors it.</summary>
    public Vector3 Seat => new(-HalfWidth * 0.42f, Sill + Style switch
    {
        BodyStyle.Sports => 0.12f,
        BodyStyle.Coupe or BodyStyle.Tourer => 0.18f,
        BodyStyle.Van or BodyStyle.Suv or BodyStyle.Pickup => 0.34f,
        _ => 0.24f,
    }, Cabin.RoofFront - 0.62f);

    /// <summary>The top of the lower body along z: tail, boot, belt round the cabin, bonnet, nose.</summary>
    public float TopAt(float z)
    {
        float belt = Belt, r = Rear, f = Front;
        float cabinFront = Cabin.Front;
        if (Style == BodyStyle.Van)
            cabinFront = f - 0.7f;
        ReadOnlySpan<float> profile =
        [
            r, belt - TailDrop,
            r + 0.05f, belt - TailDrop * 0.45f,
            r + 0.16f, belt - TailDrop * 0.1f,
            r + 0.5f, belt,
            cabinFront, belt,
            f - (f - cabinFront) * 0.55f, belt - NoseDrop * 0.22f,
            f - 0.2f, belt - NoseDrop * 0.45f,
            f - 0.06f, belt - NoseDrop * 0.68f,
            f, belt - NoseDrop,
        ];
        return Curve(profile, z);
    }

    /// <summary>Half the width along z: the body rounds off in plan at the nose and the tail.</summary>
    public float HalfWidthAt(float z)
    {
        float e = MathF.Min(Front - z, z - Rear);
        return HalfWidth * Curve([0, 0.8f, 0.05f, 0.88f, 0.16f, 0.95f, 0.45f, 1], e);
    }

    /// <summary>A piecewise straight curve through (x, y) pairs, flat beyond its ends.</summary>
    public static float Curve(ReadOnlySpan<float> points, float x)
    {
        if (x <= points[0])
            return points[1];
        for (int i = 2; i < points.Length; i += 2)
            if (x <= points[i])
                return points[i - 1] + (points[i + 1] - points[i - 1]) * (x - points[i - 2]) / MathF.Max(points[i] - points[i - 2], 1e-5f);
        return points[^1];
    }
}
