using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Vehicles;

namespace OddJobs.Game;

/// <summary>
/// The dark marks sliding tyres leave on the road: one mesh for the whole town of up to <see cref="maxMarks"/>
/// points, each joined to the one its wheel laid before; the oldest are overwritten by the newest.
/// </summary>
public sealed partial class Skidmarks : Behaviour
{
    /// <summary>One point of a mark: where it lies, which way is up, its two edges, how dark, and the point before it.</summary>
    public sealed class markSection
    {
        public Vector3 pos, normal;
        public Vector4 tangent;
        public Vector3 posl, posr;
        public float intensity;
        public int lastIndex = -1;
    }

    /// <summary>The vehicle whose wheels leave marks.</summary>
    [Optional]
    public Node? target;

    public WheelCollider?[] wheels = new WheelCollider?[4];

    public int maxMarks = 1024;

    /// <summary>Metres across a mark, and how far above the ground it floats so the road does not cover it.</summary>
    public float markWidth = 0.275f, groundOffset = 0.02f;

    public float minDistance = 0.1f;

    public int indexShift;

    /// <summary>Points added so far; never reset, so a point's number tells whether it was overwritten.</summary>
    public int numMarks;

    public markSection[] skidmarks = [];

    public bool updated;

    /// <summary>The current target's wheels have their sensors.</summary>
    public bool skidmake;

    /// <summary>What the marks are drawn with: dark, blended by the corners' alpha.</summary>
    [Optional]
    public Material? material;

    [Optional]
    public MeshRenderer? holder;

    protected override void Created()
    {
        skidmarks = new markSection[maxMarks];
        for (int i = 0; i < maxMarks; i++)
            skidmarks[i] = new markSection();
        holder ??= Get<MeshRenderer>();
        if (holder != null && holder.Mesh == null)
            holder.Mesh = NewMesh();
    }

    protected override void Started()
    {
        if (Node.Position != Vector3.Zero)
            Node.Position = Vector3.Zero;
        if (target != null)
            TakeWheels(target);
    }

    /// <summary>Follow another vehicle: its wheels get their sensors at the end of the frame.</summary>
    public void Take_vehicle(Node vehicle)
    {
        target = vehicle;
        TakeWheels(vehicle);
        skidmake = false;
    }

    void TakeWheels(Node vehicle)
    {
        var car = vehicle.Get<CarPhysics>();
        int found = 0;
        for (int i = 0; i < wheels.Length; i++)
            wheels[i] = car != null && i < car.Wheels.Length ? car.Wheels[i] : null;
        if (car != null)
            return;
        // A vehicle with another controller: its wheel colliders in the order they were built.
        foreach (var wheel in vehicle.GetAllInChildren<WheelCollider>())
            if (found < wheels.Length)
                wheels[found++] = wheel;
    }

    protected override void LateTick()
    {
        // The marks follow the car the player drives, once he drives one.
        if (UI_element.player_vehicles_current is { } driven && driven != target && driven.Has<CarPhysics>())
            Take_vehicle(driven);
        if (target == null)
            return;
        if (!skidmake)
        {
            foreach (var wheel in wheels)
                if (wheel != null && !wheel.Node.Has<WheelSkidmarks>())
                    wheel.Node.Add<WheelSkidmarks>();
            skidmake = true;
        }
        if (updated)
        {
            updated = false;
            Rebuild();
        }
    }
}
