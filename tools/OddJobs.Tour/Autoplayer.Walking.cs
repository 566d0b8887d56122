using OddJobs.Engine.Input;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;
using OddJobs.Game;

namespace OddJobs.Tour;

/// <summary>
/// Getting about on foot as a player does: drag the camera round to look where to go, then run there with W, tapping
/// Q to sprint, and stop to look again when the way drifts.
/// </summary>
public sealed partial class Autoplayer
{
    const float FaceWithin = 2, RefaceAfter = 18;

    public Node Player => World.Find("Player") ?? throw new RouteFailed("There is no player in the scene.");

    public PlayerCamera Orbit => World.First<PlayerCamera>() ?? throw new RouteFailed("There is no on-foot camera.");

    public float PlayerSpeed => Player.Get<Rigidbody>()?.Velocity.Length() ?? 0;

    static float Bearing(Vector3 from, Vector3 to) => Angles.Wrap(MathF.Atan2(to.X - from.X, to.Z - from.Z) * Angles.ToDegrees);

    static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new(a.X, a.Z), new(b.X, b.Z));

    /// <summary>Stands still, then drags the camera round until it looks toward the target.</summary>
    public void Face(Vector3 target)
    {
        Until(() => PlayerSpeed < 0.8f, 4, $"the player to stand still at ({Player.Position.X:0.0}, {Player.Position.Y:0.0}, {Player.Position.Z:0.0}), moving at {PlayerSpeed:0.0} m/s");
        float bearing = Bearing(Player.Position, target);
        var screen = Controls.ScreenSize;
        var start = new Vector2(screen.X * 0.62f, screen.Y * 0.35f);
        var p = start;
        Controls.Post(InputEvent.Move(p));
        Step();
        Controls.Post(InputEvent.Press(p));
        Step();
        for (int i = 0; i < 400; i++)
        {
            float error = Angles.Delta(Orbit.pos_cam, bearing);
            if (MathF.Abs(error) < FaceWithin)
                break;
            p.X += Math.Clamp(error * 2, -12, 12);
            if (p.X > screen.X * 0.95f || p.X < screen.X * 0.3f)
            {
                // Out of room on the screen: lift the finger and take hold again in the middle.
                Controls.Post(InputEvent.Release(p));
                Step();
                p = start;
                Controls.Post(InputEvent.Move(p));
                Step();
                Controls.Post(InputEvent.Press(p));
            }
            else
                Controls.Post(InputEvent.Move(p));
            Step();
        }
        Controls.Post(InputEvent.Release(p));
        Step();
    }

    /// <summary>Runs to a point, looking again whenever the way drifts; fails if the player gets stuck.</summary>
    public void RunTo(Vector3 target, float within = 2, bool sprint = false, float seconds = 240)
    {
        long deadline = Frames + (long)(seconds * 60);
        float best = float.MaxValue;
        int stuck = 0;
        while (Flat(Player.Position, target) > within)
        {
            if (Frames > deadline)
                throw new RouteFailed($"Could not reach ({target.X:0}, {target.Z:0}) in {seconds} s; stopped {Flat(Player.Position, target):0} m short.");
            Face(target);
            Controls.Post(InputEvent.KeyDown(Key.W));
            for (int i = 0; i < 240; i++)
            {
                if (sprint && i % 15 == 0)
                    Controls.Post(InputEvent.KeyDown(Key.Q));
                else if (sprint && i % 15 == 1)
                    Controls.Post(InputEvent.KeyUp(Key.Q));
                Step();
                var at = Player.Position;
                if (Flat(at, target) <= within)
                    break;
                if (i > 30 && MathF.Abs(Angles.Delta(Orbit.pos_cam, Bearing(at, target))) > RefaceAfter)
                    break;
            }
            Controls.Post(InputEvent.KeyUp(Key.W));
            Controls.Post(InputEvent.KeyUp(Key.Q));
            Step();
            float left = Flat(Player.Position, target);
            stuck = left < best - 0.5f ? 0 : stuck + 1;
            best = MathF.Min(best, left);
            if (stuck > 4)
                throw new RouteFailed($"The player is stuck at ({Player.Position.X:0}, {Player.Position.Z:0}) on the way to ({target.X:0}, {target.Z:0}).");
        }
        Until(() => PlayerSpeed < 0.8f, 3, "the player to stop");
    }

    /// <summary>Runs along a path of points.</summary>
    public void RunAlong(IEnumerable<Vector3> points, bool sprint = false)
    {
        foreach (var p in points)
            RunTo(p, within: 3, sprint);
    }
}
