using OddJobs.Engine.Animation;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Game;

/// <summary>
/// Spares the motion of a townsperson where nobody could tell: on the body's renderer, it moves the animator on every
/// frame only near the main camera; farther off, and out of every camera's view, on fewer frames, each by as much
/// more, spread over the crowd, so that a walker's steps still carry him; out of view his clips move him on without
/// being posed. The camera-facing marker over him follows the body's visibility.
/// </summary>
public sealed class Pedestrian_loder : Behaviour
{
    /// <summary>From these distances, metres, the animator moves on every second and every fourth frame.</summary>
    public const float HalfRateFrom = 9, QuarterRateFrom = 20;

    /// <summary>Out of sight it moves on every this many frames.</summary>
    public const int Unseen = 8;

    [Optional]
    public Animator? anim;

    [Optional]
    public Look_at? scr_Look_at;

    bool visible;
    int turn;
    static int handedOut;

    static Pedestrian_loder() => World.OnNewWorld(() => handedOut = 0);

    protected override void Created() => turn = handedOut++;

    protected override void BecameVisible()
    {
        visible = true;
        // Out of view he walked on without a pose; he is shown in the one he has reached, not the last one seen.
        if (anim != null && anim.MotionOnly)
        {
            anim.MotionOnly = false;
            anim.PoseNow();
        }
        if (scr_Look_at != null)
            scr_Look_at.Enabled = true;
    }

    protected override void BecameInvisible()
    {
        visible = false;
        if (scr_Look_at != null)
            scr_Look_at.Enabled = false;
    }

    protected override void Tick()
    {
        if (anim == null)
            return;
        anim.StepEvery = visible ? Every() : Unseen;
        anim.StepTurn = turn;
        anim.MotionOnly = !visible;
    }

    int Every()
    {
        if (Scene3D.Main is not { } eye)
            return 1;
        float far = Vector3.DistanceSquared(eye.Node.Position, Node.Position);
        return far >= QuarterRateFrom * QuarterRateFrom ? 4 : far >= HalfRateFrom * HalfRateFrom ? 2 : 1;
    }
}
