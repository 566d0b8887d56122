using OddJobs.Engine.Scenes;

namespace OddJobs.Engine.Animation;

/// <summary>
/// The properties one animator drives, bound once, and the sums that blend its clips into them each frame. A property
/// starts each frame from the value it had when bound; within a layer the clips add by weight, and a clip that does not
/// drive a property lends it the value from the layers below. Each layer then lies over those below by its weight.
/// </summary>
internal sealed class Pose
{
    readonly List<PropertySlot> slots = [];
    readonly Dictionary<Clip, int[]> tracksToSlots = [];
    float[] rest = [];
    float[] value = [];
    float[] sum = [];
    float[] weight = [];

    public void Bind(Node root, AnimatorController controller)
    {
        slots.Clear();
        tracksToSlots.Clear();
        var known = new Dictionary<(Node, string), int>();
        foreach (var clip in controller.Clips)
        {
            var map = new int[clip.Tracks.Count];
            for (int i = 0; i < map.Length; i++)
                map[i] = Resolve(root, clip, clip.Tracks[i], known);
            tracksToSlots[clip] = map;
        }
        rest = [.. slots.Select(s => s.Get())];
        value = new float[slots.Count];
        sum = new float[slots.Count];
        weight = new float[slots.Count];
    }

    int Resolve(Node root, Clip clip, Track track, Dictionary<(Node, string), int> known)
    {
        var target = track.Path.Length == 0 ? root : root.Find(track.Path);
        if (target == null)
        {
            World.Current.Faults.Report($"Clip '{clip.Name}' of the animator on '{root}' finds no node at '{track.Path}'.");
            return -1;
        }
        if (known.TryGetValue((target, track.Property), out int index))
            return index;
        if (AnimatedProperties.Bind(target, track.Property) is not { } slot)
        {
            World.Current.Faults.Report($"Clip '{clip.Name}' of the animator on '{root}' drives '{track.Property}', which '{target}' does not have.");
            return -1;
        }
        slots.Add(slot);
        known[(target, track.Property)] = slots.Count - 1;
        return slots.Count - 1;
    }

    public void Begin() => Array.Copy(rest, value, rest.Length);

    public void BeginLayer()
    {
        Array.Clear(sum);
        Array.Clear(weight);
    }

    /// <summary>Adds a clip sampled at a time, with a weight, to the layer being summed.</summary>
    public void Add(Clip clip, float seconds, float w)
    {
        if (w <= 0 || !tracksToSlots.TryGetValue(clip, out var map))
            return;
        var tracks = clip.Tracks;
        for (int i = 0; i < map.Length; i++)
        {
            int s = map[i];
            if (s < 0)
                continue;
            sum[s] += w * tracks[i].Sample(seconds);
            weight[s] += w;
        }
    }

    public void EndLayer(float layerWeight)
    {
        for (int s = 0; s < value.Length; s++)
        {
            if (weight[s] <= 0)
                continue;
            float layered = sum[s] + MathF.Max(0, 1 - weight[s]) * value[s];
            value[s] = float.Lerp(value[s], layered, layerWeight);
        }
    }

    /// <summary>Writes what changed; an unchanged value is left alone so nothing downstream sees a move.</summary>
    public void Apply()
    {
        for (int s = 0; s < slots.Count; s++)
            if (slots[s].Get() != value[s])
                slots[s].Set(value[s]);
    }
}
