using OddJobs.Engine.Audio;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Traffic;

namespace OddJobs.Game;

/// <summary>
/// A bigger traffic car built on the full car physics: it drives where its driver says, watches the road ahead with
/// six rays, and when a car or a person stands in its way it stops, honks once and waits before it tries again.
/// </summary>
public sealed partial class Traffic_kit_car : Behaviour
{
    public TrafficDriver? trafficAI;
    [Optional]
    public Node? Player;
    public float breakForce;
    public Vector3 localspeed;

    /// <summary>How far the rays reach, forward and back, and how wide they fan.</summary>
    public float rayCastLentgh = 50, rayCastBackLentgh = 10, rayCastAngle = 1;

    public bool trafficStop;
    public float currentFwdSpeed, raycastSteer;

    /// <summary>Where the rays start, facing the way the car drives, and what they see.</summary>
    public Node? raycastPoint;
    public uint layerMask;

    public float waitingTime;
    public bool RearGear;
    public AudioSource? horn;
    public float stopTimer, hittingTimer;
}
