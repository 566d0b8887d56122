using OddJobs.Engine.Animation;
using OddJobs.Engine.Scenes;

namespace OddJobs.Game;

/// <summary>
/// A character who turns his head to whoever he is told to watch, while they stand before him: the look fades in when
/// they come into view and out when they leave it, and a new one waits its turn until the head has turned away.
/// </summary>
public sealed class Head_track : Behaviour, IAnimatorIK
{
    /// <summary>Above this the look is full, below the lower one it is over.</summary>
    const float Full = 0.95f, None = 0.05f, SwitchFaster = 1.5f;

    [Optional]
    public Node? target, next_target;

    public float viewDistance = 100, viewAngle = 75, speed_look = 1.5f;

    [Optional]
    public Animator? anim;

    public Vector3 dirToTarget;
    public float angleBetweenThisToTarget;
    public bool isTimer_Head_Look;
    public bool isLook_to_target = true;
    public bool isLook_to_next_target;
    public float look_weight;

    /// <summary>How long a look lasts when it is timed; whoever wants timed looks starts it.</summary>
    public Timer_manager timer = new();

    protected override void Started() => anim ??= Node.Get<Animator>();

    /// <summary>A new thing to look at: his own name clears the look; while looking, it waits its turn.</summary>
    public void Take_head_target(Node to)
    {
        if (to.Name == Node.Name)
        {
            target = null;
            return;
        }
        if (target != null)
        {
            next_target = to;
            isLook_to_next_target = true;
        }
        else
            target = to;
    }

    public void AnimatorIK(Animator animator)
    {
        if (target == null)
            return;
        float step = Clock.Delta * speed_look;
        if (!isLook_to_target)
        {
            look_weight = Lerp(look_weight, 0, step);
            if (look_weight < None)
            {
                look_weight = 0;
                animator.SetLookAtWeight(0);
                target = null;
            }
        }
        else if (isLook_to_next_target)
        {
            look_weight = Lerp(look_weight, 0, step * SwitchFaster);
            if (look_weight < None)
            {
                look_weight = 0;
                animator.SetLookAtWeight(0);
                target = next_target;
                isLook_to_next_target = false;
            }
        }
        else
        {
            // A timed look whose time is up ends here and fades from the next frame on.
            if (isTimer_Head_Look && !timer.isStartTimer)
                isLook_to_target = false;
            else if (CanSee(target))
            {
                look_weight = Lerp(look_weight, 1, step);
                if (look_weight > Full)
                    look_weight = 1;
            }
            else
            {
                look_weight = Lerp(look_weight, 0, step * SwitchFaster);
                if (look_weight < None)
                    look_weight = 0;
            }
        }
        if (target != null)
        {
            animator.SetLookAtWeight(look_weight);
            animator.SetLookAtPosition(target.Position);
        }
    }

    bool CanSee(Node what)
    {
        dirToTarget = what.Position - Node.Position;
        angleBetweenThisToTarget = Angle(Node.Forward, dirToTarget);
        return dirToTarget.Length() <= viewDistance && angleBetweenThisToTarget < viewAngle;
    }

    static float Angle(Vector3 a, Vector3 b)
    {
        float d = a.Length() * b.Length();
        return d < 1e-6f ? 0 : MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / d, -1, 1)) * Angles.ToDegrees;
    }

    static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0, 1);
}
