using OddJobs.Engine.Graphics;
using OddJobs.Engine.Physics;

namespace OddJobs.Engine.Traffic;

public sealed partial class TrafficSpawner
{
    /// <summary>Where newcomers may come: behind walls from the nearest distance on, out of view from the next, up to the last.</summary>
    readonly record struct Reach(float Near, float From, float To, uint Walls, float NearShare);

    /// <summary>The heights at which a spot's middle and sides, and its top, must be hidden: a car's waist and its roof.</summary>
    const float Waist = 1, Top = 2.2f;

    /// <summary>
    /// Whether walls stand between every camera that draws to the screen and a ball of space: seen from each eye, its
    /// middle, both its sides and its top all lie behind something solid on the wall layers.
    /// </summary>
    static bool Hidden(Vector3 at, float radius, uint walls)
    {
        foreach (var camera in Scene3D.Cameras)
        {
            if (camera.Target != null || !camera.IsActiveAndEnabled)
                continue;
            var eye = camera.Node.Position;
            var toward = at - eye;
            toward.Y = 0;
            if (toward.LengthSquared() < radius * radius)
                return false;
            var across = Vector3.Normalize(new Vector3(toward.Z, 0, -toward.X)) * radius;
            var waist = at + new Vector3(0, Waist, 0);
            if (!Behind(eye, waist, walls) || !Behind(eye, waist + across, walls) || !Behind(eye, waist - across, walls)
                || !Behind(eye, at + new Vector3(0, Top, 0), walls))
                return false;
        }
        return true;
    }

    static bool Behind(Vector3 eye, Vector3 point, uint walls)
    {
        var line = point - eye;
        float length = line.Length();
        return length > 0 && PhysicsWorld.Raycast(eye, line / length, out _, length, walls, TriggerHits.Ignore);
    }
}
