using OddJobs.Engine.Scenes;

namespace OddJobs.Engine.Animation;

/// <summary>
/// Bends a limb of two bones so that its end reaches a goal: the middle joint opens or closes to the distance, then
/// the whole limb swings to face the goal. A goal out of reach leaves the limb straight, pointing at it.
/// </summary>
public static class TwoBoneIK
{
    /// <param name="pole">The way the middle joint bends (forward for a knee, back for an elbow) when the limb is straight.</param>
    public static void Solve(Node upper, Node middle, Node end, Vector3 goal, Vector3 pole, float weight = 1)
    {
        if (weight <= 0)
            return;
        var a = upper.Position;
        var b = middle.Position;
        var c = end.Position;
        var t = Vector3.Lerp(c, goal, Math.Clamp(weight, 0, 1));
        float lab = Vector3.Distance(a, b), lcb = Vector3.Distance(b, c);
        if (lab < 1e-5f || lcb < 1e-5f)
            return;
        float lat = Math.Clamp(Vector3.Distance(a, t), 1e-4f, (lab + lcb) * 0.99999f);

        float acAb0 = Angle(c - a, b - a);
        float baBc0 = Angle(a - b, c - b);
        float acAb1 = MathF.Acos(Math.Clamp((lcb * lcb - lab * lab - lat * lat) / (-2 * lab * lat), -1, 1));
        float baBc1 = MathF.Acos(Math.Clamp((lat * lat - lab * lab - lcb * lcb) / (-2 * lab * lcb), -1, 1));

        var bend = Vector3.Cross(c - a, b - a);
        if (bend.LengthSquared() < 1e-10f)
            bend = Vector3.Cross(c - a, pole);
        if (bend.LengthSquared() < 1e-12f)
            return;
        bend = Vector3.Normalize(bend);
        var r0 = Quaternion.CreateFromAxisAngle(bend, acAb1 - acAb0);
        var r1 = Quaternion.CreateFromAxisAngle(bend, baBc1 - baBc0);
        middle.Rotation = Quaternion.Normalize(r1 * middle.Rotation);
        upper.Rotation = Quaternion.Normalize(r0 * upper.Rotation);

        // Then swing the limb, now the right length, onto the goal.
        c = end.Position;
        var swing = Vector3.Cross(c - a, t - a);
        float acAt = Angle(c - a, t - a);
        if (swing.LengthSquared() > 1e-12f && acAt > 1e-5f)
            upper.Rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Vector3.Normalize(swing), acAt) * upper.Rotation);
    }

    static float Angle(Vector3 u, Vector3 v)
    {
        float lu = u.Length(), lv = v.Length();
        if (lu < 1e-8f || lv < 1e-8f)
            return 0;
        return MathF.Acos(Math.Clamp(Vector3.Dot(u, v) / (lu * lv), -1, 1));
    }
}
