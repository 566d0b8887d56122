using OddJobs.Engine.Animation;
using OddJobs.Engine.Scenes;

namespace OddJobs.Game;

/// <summary>
/// Spares the motion of a townsperson nobody sees: on the body's renderer, it lets the animator play only while some
/// camera has the body in view, and switches the camera-facing marker over him with the body's visibility.
/// </summary>
public sealed class Pedestrian_loder : Behaviour
{
    [Optional]
    public Animator? anim;

    [Optional]
    public Look_at? scr_Look_at;

    protected override void BecameVisible()
    {
        if (anim != null)
            anim.Enabled = true;
        if (scr_Look_at != null)
            scr_Look_at.Enabled = true;
    }

    protected override void BecameInvisible()
    {
        if (anim != null)
            anim.Enabled = false;
        if (scr_Look_at != null)
            scr_Look_at.Enabled = false;
    }
}
