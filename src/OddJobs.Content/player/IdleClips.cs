using OddJobs.Engine.Animation;
using static OddJobs.Content.player.Bone;
using static OddJobs.Content.player.IdlePose;

namespace OddJobs.Content.player;

/// <summary>
/// The townspeople's idle poses, each a slow loop that breathes and shifts: sitting on a bench with the hands on the
/// knees, or leaning on the knees; on the phone; reading a tablet leant back; a hand resting with the fingers
/// tapping; holding a coffee with a sip now and then; and, for the upper body, the gestures of someone talking.
/// </summary>
public static class IdleClips
{
    public static Clip BenchSitting(float s) => Loop("BenchSittingIdle", 6, ph =>
    {
        var p = Seated(s).Breathing(ph, 1.5f);
        p.Turn(Spine, -6 + 1.2f * Wave(ph, 1, 0.2f)).Turn(Chest, 2);
        p.Turn(UpperArmL, -32, 0, -6).Turn(LowerArmL, -36).Turn(UpperArmR, -32, 0, 6).Turn(LowerArmR, -36);
        p.Turn(Head, 4 + 3 * Wave(ph, 1, 0.4f), 22 * Wave(ph, 1) - 10 * Bump(ph, 0.55f, 0.8f), 2 * Wave(ph, 2));
        p.Turn(LowerLegL, 4 * Wave(ph, 1, 0.1f)).Turn(LowerLegR, -3 * Wave(ph, 1, 0.3f));
        return p;
    });

    public static Clip BenchSitting2(float s) => Loop("BenchSittingIdle2", 7, ph =>
    {
        var p = Seated(s).Breathing(ph, 2);
        // Leaning forward, the forearms on the knees and the hands loosely together.
        p.Turn(Spine, 20 + 2 * Wave(ph, 1, 0.1f)).Turn(Chest, 10).Turn(Neck, -16).Turn(Head, -10 + 4 * Wave(ph, 1, 0.3f), 14 * Wave(ph), 0);
        p.Turn(UpperArmL, -42, 18, -4).Turn(LowerArmL, -62 + 3 * Wave(ph, 2)).Turn(HandL, 0, 0, -12);
        p.Turn(UpperArmR, -42, -18, 4).Turn(LowerArmR, -62 - 3 * Wave(ph, 2)).Turn(HandR, 0, 0, 12);
        p.Turn(UpperLegL, 0, 0, -5).Turn(UpperLegR, 0, 0, 5).Turn(LowerLegL, -6 + 5 * Bump(ph, 0.3f, 0.6f)).Turn(LowerLegR, -8);
        return p;
    });

    public static Clip Phone(float s) => Loop("PhoneIdle", 6, ph =>
    {
        var p = Standing(s).ShiftingWeight(ph, s).Breathing(ph, 1.5f);
        // The phone at the right ear, the other hand loose; a nod and a look about while listening.
        p.Turn(UpperArmR, -24, -10, 26 + 2 * Wave(ph, 2)).Turn(LowerArmR, -124).Turn(HandR, 0, 0, -10);
        p.Turn(UpperArmL, 2 * Wave(ph, 1, 0.3f), 0, -4).Turn(LowerArmL, -14 - 6 * Bump(ph, 0.4f, 0.75f));
        p.Turn(Head, 6 + 5 * Bump(ph, 0.15f, 0.35f), 16 * Wave(ph, 1, 0.6f), 8);
        return p;
    });

    public static Clip Reading(float s) => Loop("OfficeSittingReadingLeanBackIdle", 8, ph =>
    {
        var p = Seated(s).Breathing(ph, 2);
        // Leant back with the tablet held up in the right hand, the left steadying it, the eyes on the page.
        p.Turn(Spine, -12 + 1.5f * Wave(ph)).Turn(Chest, -2).Turn(Neck, 10).Turn(Head, 16 + 2 * Wave(ph, 2), 3 * Wave(ph, 1, 0.2f), 0);
        p.Turn(UpperArmR, -30, -14, 8).Turn(LowerArmR, -88 + 4 * Bump(ph, 0.6f, 0.8f)).Turn(HandR, -10, 0, -20);
        p.Turn(UpperArmL, -26, 16, -8).Turn(LowerArmL, -80).Turn(HandL, 0, 0, 18 - 14 * Bump(ph, 0.62f, 0.74f));
        p.Turn(UpperLegL, 4, 0, -3).Turn(LowerLegL, -10).Turn(UpperLegR, 0, 0, 3).Turn(LowerLegR, -6);
        return p;
    });

    public static Clip FingerTap(float s) => Loop("OfficeSittingHandRestFingerTap2", 4, ph =>
    {
        var p = Seated(s).Breathing(ph, 1);
        // Upright, the right forearm resting forward on the knee, its fingers drumming; the left hand on the thigh.
        p.Turn(Spine, -2).Turn(Head, 4, 18 * Wave(ph, 1, 0.15f), -3 * Wave(ph));
        p.Turn(UpperArmR, -22, 0, -7).Turn(LowerArmR, -52).Turn(HandR, 14 * MathF.Max(0, Wave(ph, 8)), 0, -6);
        p.Turn(UpperArmL, -26, 0, -6).Turn(LowerArmL, -40).Turn(HandL, 0, 0, 4);
        return p;
    });

    public static Clip Coffee(float s) => Loop("CoffeeIdle", 7, ph =>
    {
        var p = Standing(s).ShiftingWeight(ph, s).Breathing(ph, 1.75f);
        // The cup before the chest in the right hand, raised for a sip once a cycle.
        float sip = Bump(ph, 0.55f, 0.85f);
        p.Turn(UpperArmR, -14 - 26 * sip, -8, 14 - 4 * sip).Turn(LowerArmR, -92 - 38 * sip).Turn(HandR, 0, 0, -8 + 10 * sip);
        p.Turn(UpperArmL, 1.5f * Wave(ph, 1, 0.3f)).Turn(LowerArmL, -12);
        p.Turn(Head, 4 - 12 * sip, 12 * Wave(ph, 1, 0.1f) * (1 - sip), 0);
        return p;
    });

    /// <summary>For the upper body: talking with the hands, a shrug and a nod, the weight of the words in the chest.</summary>
    public static Clip Talking(float s) => Loop("Talking", 5, ph =>
    {
        var p = Standing(s).Breathing(ph, 2);
        float a = Wave(ph, 2), b = Wave(ph, 3, 0.25f), shrug = Bump(ph, 0.6f, 0.8f);
        p.Turn(Spine, 2 + 2 * a).Turn(Chest, 0, 6 * Wave(ph, 1), 0);
        p.Turn(UpperArmR, -22 - 10 * MathF.Max(0, a), -10, 14 + 6 * shrug).Turn(LowerArmR, -62 - 22 * MathF.Max(0, a)).Turn(HandR, 0, 20 * b, -14);
        p.Turn(UpperArmL, -16 - 12 * MathF.Max(0, -a), 10, -12 - 10 * shrug).Turn(LowerArmL, -58 - 24 * MathF.Max(0, b)).Turn(HandL, 0, -20 * a, 14);
        p.Turn(Neck, 2 * b).Turn(Head, 5 * Wave(ph, 4) - 4 * shrug, 10 * Wave(ph, 1, 0.4f), 4 * shrug);
        return p;
    });
}
