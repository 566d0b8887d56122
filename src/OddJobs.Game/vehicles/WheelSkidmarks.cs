using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Vehicles;

namespace OddJobs.Game;

/// <summary>The sensor on a wheel that lays a mark while its tyre slides sideways.</summary>
public sealed class WheelSkidmarks : Behaviour
{
    /// <summary>The object whose body carries the wheel; the wheel's parent unless set.</summary>
    [Optional]
    public Node? skidCaller;

    /// <summary>A sideways slide of more than this share of the speed marks the road.</summary>
    public float startSlipValue = 0.4f;

    [Optional]
    public Skidmarks? skidmarks;

    public int lastSkidmark = -1;

    [Optional]
    public WheelCollider? wheel_col;

    Rigidbody? body;

    protected override void Started()
    {
        skidCaller ??= Node.Parent;
        wheel_col = Get<WheelCollider>();
        skidmarks = World.Current.First<Skidmarks>();
        body = skidCaller?.GetInParent<Rigidbody>();
        if (skidmarks == null)
            Log.Line("No skidmarks object found. Skidmarks will not be drawn");
    }

    protected override void PhysicsTick()
    {
        if (skidmarks == null || wheel_col == null)
            return;
        float slide = wheel_col.GetGroundHit(out var hit) ? MathF.Abs(hit.SidewaysSlip) : 0;
        if (slide > startSlipValue)
        {
            var motion = body?.Velocity ?? Vector3.Zero;
            lastSkidmark = skidmarks.AddSkidMark(hit.Point + motion * 2 * Clock.Delta, hit.Normal, slide * 0.5f, lastSkidmark);
        }
        else
            lastSkidmark = -1;
    }
}
