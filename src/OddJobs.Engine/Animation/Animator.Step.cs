namespace OddJobs.Engine.Animation;

/// <summary>One frame of an animator: move each layer's time on, blend the pose, write it, then send the events passed.</summary>
public sealed partial class Animator
{
    internal void Step()
    {
        Bind();
        if (bound == null)
            return;
        float dt = (RealTime ? Scenes.Clock.RealDelta : Scenes.Clock.Delta) * Speed;
        pose.Begin();
        for (int i = 0; i < layers.Length; i++)
        {
            var run = layers[i];
            run.EventClip = null;
            if (run.State is not { } state)
                continue;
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
            if (run.From != null)
                Sample(run.From, run.FromTime, 1 - w);
            var heaviest = Sample(state, run.Time, w);
            pose.EndLayer(bound.Layers[i].Weight);
            run.EventClip = heaviest;
            run.EventFrom = before * heaviest.Length;
            run.EventTo = run.Time * heaviest.Length;
        }
        pose.Apply();
        for (int i = 0; i < layers.Length; i++)
            if (layers[i].EventClip is { } clip)
                SendEvents(clip, layers[i].EventFrom, layers[i].EventTo);
        for (int i = 0; i < triggers.Count; i++)
            bools[triggers[i]] = false;
        triggers.Clear();
    }

    float Advance(StateDef state, float normalized, float dt)
    {
        float length = Length(state);
        if (length > 1e-6f)
            return normalized + dt * state.Speed / length;
        return dt != 0 ? MathF.Max(normalized, 1) : normalized; // a still pose is over at once
    }

    /// <summary>Adds a state to the layer's sum and returns the clip that weighs most in it, whose events are sent.</summary>
    Clip Sample(StateDef state, float normalized, float w)
    {
        var clips = state.Clips;
        if (!state.IsBlend || clips.Length == 1)
        {
            pose.Add(clips[0].Clip, ClipSeconds(clips[0].Clip, normalized), w);
            return clips[0].Clip;
        }
        var (lo, hi, u) = Segment(state);
        pose.Add(clips[lo].Clip, ClipSeconds(clips[lo].Clip, normalized), w * (1 - u));
        pose.Add(clips[hi].Clip, ClipSeconds(clips[hi].Clip, normalized), w * u);
        return u < 0.5f ? clips[lo].Clip : clips[hi].Clip;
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

    /// <summary>A blend lasts as long as its clips weighted by the parameter, so they keep step.</summary>
    float Length(StateDef state)
    {
        var clips = state.Clips;
        if (!state.IsBlend || clips.Length == 1)
            return clips[0].Clip.Length;
        var (lo, hi, u) = Segment(state);
        return float.Lerp(clips[lo].Clip.Length, clips[hi].Clip.Length, u);
    }

    static float ClipSeconds(Clip clip, float normalized) =>
        clip.Loop ? (normalized - MathF.Floor(normalized)) * clip.Length : MathF.Min(normalized, 1) * clip.Length;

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
