namespace OddJobs.Engine.Vehicles;

public sealed partial class CarPhysics
{
    /// <summary>Each gear runs up to this share of top speed raised to a power, so the low gears are short.</summary>
    const float GearSpread = 0.8f;

    /// <summary>Up a gear near the top of this one, down once well into the one below.</summary>
    const float UpAt = 0.95f, DownAt = 0.7f;

    /// <summary>How quickly the revolutions follow the road, per second.</summary>
    const float RpmFollow = 8;

    /// <summary>The top of a gear as a share of top speed.</summary>
    float GearTop(int gear) => MathF.Pow((gear + 1) / (float)Math.Max(totalGears, 1), GearSpread);

    /// <summary>The pull of a gear against first: the longer the gear, the less it pulls.</summary>
    float GearPull(int gear) => MathF.Pow(GearTop(0) / GearTop(gear), 0.6f);

    /// <summary>The starter turns for a second, then the engine catches.</summary>
    void RunStarter(float dt)
    {
        if (!engineStarting)
            return;
        startLeft -= dt;
        if (startLeft > 0)
            return;
        engineStarting = false;
        engineRunning = true;
    }

    /// <summary>The automatic gearbox: a short pause in drive at each change; then the revolutions follow the gear.</summary>
    void Shift(float kmh, float pull, float dt)
    {
        if (shiftLeft > 0)
        {
            shiftLeft -= dt;
            changingGear = shiftLeft > 0;
        }
        float forward = MathF.Max(kmh, 0);
        if (automaticGear && !changingGear)
        {
            if (currentGear < totalGears - 1 && forward > GearTop(currentGear) * maxspeed * UpAt && pull > 0)
                Change(currentGear + 1);
            else if (currentGear > 0 && forward < GearTop(currentGear - 1) * maxspeed * DownAt)
                Change(currentGear - 1);
        }
        NGear = forward < 1 && MathF.Abs(pull) < 0.05f;

        float target;
        if (engineStarting)
            target = minEngineRPM * (0.35f + 0.15f * MathF.Sin(startLeft * 40));
        else if (!engineRunning)
            target = 0;
        else
        {
            float top = reversing ? ReverseTopSpeed : GearTop(currentGear) * maxspeed;
            float share = Math.Clamp(MathF.Abs(kmh) / top, 0, 1);
            // Standing with the gas down the engine revs freely up to a half.
            if (NGear || speed < 3)
                share = MathF.Max(share, MathF.Abs(pull) * 0.5f);
            target = minEngineRPM + (maxEngineRPM - minEngineRPM) * share;
        }
        engineRPM += (target - engineRPM) * Math.Clamp(RpmFollow * dt, 0, 1);
    }

    void Change(int gear)
    {
        currentGear = gear;
        changingGear = true;
        shiftLeft = ShiftSeconds;
    }
}
