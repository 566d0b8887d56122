namespace OddJobs.Engine.Animation;

/// <summary>
/// One frame of an animator: move each layer's time on, blend the pose, write it, take the root bone's level move as
/// root motion, run the IK pass, then send the events passed.
/// </summary>
public sealed partial class Animator
{
    float[] blendWeights = [];

    // The plane blend whose shares blendWeights holds, until a parameter changes: a step asks for them more than once.
    StateDef? weighed;

    /// <summary>Follows the controller's transitions from each layer's settled state.</summary>
    void TakeTransitions()
    {
        var transitions = Controller?.Transitions;
        if (transitions == null || transitions.Count == 0)
            return;
        for (int i = 0; i < layers.Length; i++)
        {
            var run = layers[i];
            if (run.State is not { } state || run.From != null)
                continue;
            foreach (var t in transitions)
                if (t.From == state.Name && GetBool(t.Parameter) == t.Value && run.Time >= t.AfterNormalizedTime)
                {
                    CrossFade(t.To, t.Seconds, i);
                    break;
                }
        }
    }

    internal void Step()
    {
        Bind();
        if (bound == null)
            return;
        bool posing = !MotionOnly;
        RestoreIK();
        TakeTransitions();
        float dt = (RealTime ? Scenes.Clock.RealDelta : Scenes.Clock.Delta) * Speed * Every;
        pose.Begin(motionOnly: !posing);
        for (int i = 0; i < layers.Length; i++)
        {
            var run = layers[i];
            run.EventClip = null;
            if (run.State is not { } state)
                continue;
            float fromBefore = run.FromTime;
            if (run.From is { } from)
            {
                run.FromTime = Advance(from, run.FromTime, dt);
                run.Fade += dt;
                // Sums of 1/60 fall a hair short, and a fade of one second should end on its sixtieth frame.
                if (run.Fade >= run.FadeLength - 1e-4f)
                    run.From = null;
            }
            float before = run.Time;
            run.Time = Advance(state, run.Time, dt);
            pose.BeginLayer();
            float w = run.Weight;
            bool root = i == 0;
            Clip heaviest;
            if (posing || root)
            {
                if (run.From != null)
                    Sample(run.From, run.FromTime, fromBefore, 1 - w, root);
                heaviest = Sample(state, run.Time, before, w, root);
            }
            else
                heaviest = Heaviest(state);
            pose.EndLayer(i, LayerWeight(i));
            run.EventClip = heaviest;
            run.EventFrom = before * heaviest.Length;
            run.EventTo = run.Time * heaviest.Length;
        }
        pose.Apply();
        TakeRootMotion();
        if (posing)
            RunIK();
        for (int i = 0; i < layers.Length; i++)
            if (layers[i].EventClip is { } clip)
                SendEvents(clip, layers[i].EventFrom, layers[i].EventTo);
        for (int i = 0; i < triggers.Count; i++)
            bools[triggers[i]] = false;
        triggers.Clear();
    }

    /// <summary>Writes the pose at the times reached, moving nothing on: for a body that comes into view after <see cref="MotionOnly"/>.</summary>
    public void PoseNow()
    {
        Bind();
        if (bound == null)
            return;
        RestoreIK();
        pose.Begin(motionOnly: false);
        for (int i = 0; i < layers.Length; i++)
        {
            var run = layers[i];
            if (run.State is not { } state)
                continue;
            pose.BeginLayer();
            float w = run.Weight;
            if (run.From != null)
                Sample(run.From, run.FromTime, -1, 1 - w, false);
            Sample(state, run.Time, -1, w, false);
            pose.EndLayer(i, LayerWeight(i));
        }
        pose.Apply();
        RunIK();
    }

    /// <summary>The clip whose events a state sends, as <see cref="Sample"/> would choose it, without sampling.</summary>
    Clip Heaviest(StateDef state)
    {
        var clips = state.Clips;
        if (!state.IsBlend || clips.Length == 1)
            return clips[0].Clip;
        if (state.Points != null)
        {
            Weights2D(state);
            int heaviest = 0;
            for (int i = 0; i < clips.Length; i++)
                if (blendWeights[i] > blendWeights[heaviest])
                    heaviest = i;
            return clips[heaviest].Clip;
        }
        var (lo, hi, u) = Segment(state);
        return u < 0.5f ? clips[lo].Clip : clips[hi].Clip;
    }

    float Advance(StateDef state, float normalized, float dt)
    {
        float length = Length(state);
        if (length > 1e-6f)
            return normalized + dt * state.Speed / length;
        return dt != 0 ? MathF.Max(normalized, 1) : normalized; // a still pose is over at once
    }

    /// <summary>Adds a state to the layer's sum and returns the clip that weighs most in it, whose events are sent.</summary>
    Clip Sample(StateDef state, float normalized, float before, float w, bool root)
    {
        var clips = state.Clips;
        if (!state.IsBlend || clips.Length == 1)
        {
            AddClip(clips[0].Clip, normalized, before, w, root);
            return clips[0].Clip;
        }
        if (state.Points != null)
        {
            Weights2D(state);
            int heaviest = 0;
            for (int i = 0; i < clips.Length; i++)
            {
                AddClip(clips[i].Clip, normalized, before, w * blendWeights[i], root);
                if (blendWeights[i] > blendWeights[heaviest])
                    heaviest = i;
            }
            return clips[heaviest].Clip;
        }
        var (lo, hi, u) = Segment(state);
        AddClip(clips[lo].Clip, normalized, before, w * (1 - u), root);
        AddClip(clips[hi].Clip, normalized, before, w * u, root);
        return u < 0.5f ? clips[lo].Clip : clips[hi].Clip;
    }

    void AddClip(Clip clip, float normalized, float before, float w, bool root)
    {
        bool wrapped = clip.Loop && MathF.Floor(normalized) > MathF.Floor(before);
        pose.Add(clip, ClipSeconds(clip, normalized), w, ClipSeconds(clip, before), wrapped, root);
    }

    /// <summary>The two clips of a blend on either side of its parameter, and how far it lies from the first to the second.</summary>
    (int Lo, int Hi, float U) Segment(StateDef state)
    {
        var clips = state.Clips;
        float p = GetFloat(state.Parameter!);
        if (p <= clips[0].Threshold)
            return (0, 0, 0);
        for (int i = 1; i < clips.Length; i++)
            if (p < clips[i].Threshold)
            {
                float span = clips[i].Threshold - clips[i - 1].Threshold;
                return (i - 1, i, span > 0 ? (p - clips[i - 1].Threshold) / span : 1);
            }
        return (clips.Length - 1, clips.Length - 1, 0);
    }

    /// <summary>
    /// Each clip's share of a blend on a plane: a clip's weight falls off towards each other point along the line to it,
    /// and the least of those fall-offs counts; the shares are then made to sum to 1. At a clip's own point it is alone.
    /// </summary>
    void Weights2D(StateDef state)
    {
        if (weighed == state)
            return;
        weighed = state;
        var points = state.Points!;
        if (blendWeights.Length < points.Length)
            blendWeights = new float[points.Length];
        var p = new Vector2(GetFloat(state.Parameter!), GetFloat(state.ParameterY!));
        float total = 0;
        for (int i = 0; i < points.Length; i++)
        {
            float w = 1;
            var pi = points[i];
            for (int j = 0; j < points.Length && w > 0; j++)
            {
                if (j == i)
                    continue;
                var edge = points[j] - pi;
                float len2 = edge.LengthSquared();
                if (len2 < 1e-10f)
                    continue;
                w = MathF.Min(w, Math.Clamp(1 - Vector2.Dot(p - pi, edge) / len2, 0, 1));
            }
            blendWeights[i] = w;
            total += w;
        }
        if (total <= 0)
        {
            // Outside every band: the nearest clip alone.
            int best = 0;
            for (int i = 1; i < points.Length; i++)
                if (Vector2.DistanceSquared(p, points[i]) < Vector2.DistanceSquared(p, points[best]))
                    best = i;
            for (int i = 0; i < points.Length; i++)
                blendWeights[i] = i == best ? 1 : 0;
            return;
        }
        for (int i = 0; i < points.Length; i++)
            blendWeights[i] /= total;
    }

    /// <summary>A blend lasts as long as its clips weighted by the parameter, so they keep step.</summary>
    float Length(StateDef state)
    {
        var clips = state.Clips;
        if (!state.IsBlend || clips.Length == 1)
            return clips[0].Clip.Length;
        if (state.Points != null)
        {
            Weights2D(state);
            float sum = 0;
            for (int i = 0; i < clips.Length; i++)
                sum += blendWeights[i] * clips[i].Clip.Length;
            return sum;
        }
        var (lo, hi, u) = Segment(state);
        return float.Lerp(clips[lo].Clip.Length, clips[hi].Clip.Length, u);
    }

    static float ClipSeconds(Clip clip, float normalized) =>
        clip.Loop ? (normalized - MathF.Floor(normalized)) * clip.Length : Math.Clamp(normalized, 0, 1) * clip.Length;

    /// <summary>Each event whose moment lies in [from, to) of the clip's running time, once per pass when it loops.</summary>
    void SendEvents(Clip clip, float from, float to)
    {
        var events = clip.Events;
        if (events.Count == 0 || to <= from)
            return;
        float length = clip.Length;
        if (!clip.Loop || length <= 0)
        {
            for (int i = 0; i < events.Count; i++)
                if (events[i].Time >= from && events[i].Time < to)
                    Node.Send(events[i].Method, events[i].Payload);
            return;
        }
        for (float pass = MathF.Floor(from / length); pass * length < to; pass++)
            for (int i = 0; i < events.Count; i++)
            {
                float t = pass * length + events[i].Time;
                if (t >= from && t < to)
                    Node.Send(events[i].Method, events[i].Payload);
            }
    }
}
