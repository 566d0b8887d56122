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
    readonly List<Node> slotNodes = [];
    bool[][] masks = [];
    int rootX = -1, rootZ = -1;
    Node? rootNode;
    readonly Dictionary<Clip, int[]> tracksToSlots = [];
    float[] rest = [];
    float[] value = [];
    float[] sum = [];
    float[] weight = [];

    public void Bind(Node root, AnimatorController controller)
    {
        slots.Clear();
        slotNodes.Clear();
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
        masks = new bool[controller.Layers.Count][];
        for (int l = 0; l < masks.Length; l++)
        {
            var maskPath = controller.Layers[l].Mask;
            var mask = maskPath == null ? null : root.Find(maskPath);
            if (maskPath != null && mask == null)
                World.Current.Faults.Report($"The animator on '{root}' masks a layer to '{maskPath}', which it does not have.");
            masks[l] = [.. slotNodes.Select(n => maskPath == null || (mask != null && Under(n, mask)))];
        }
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
        slotNodes.Add(target);
        known[(target, track.Property)] = slots.Count - 1;
        return slots.Count - 1;
    }

    static bool Under(Node node, Node mask)
    {
        for (var n = node; n != null; n = n.Parent)
            if (n == mask)
                return true;
        return false;
    }

    /// <summary>
    /// Names the bone whose level move is the body's own motion: where a clip carries its x or z somewhere, the bone is
    /// kept at rest and the change each frame is summed into <see cref="RootDelta"/> instead.
    /// </summary>
    public void SetRoot(Node? bone)
    {
        rootNode = bone;
        rootX = rootZ = -1;
        for (int s = 0; s < slots.Count; s++)
            if (slotNodes[s] == bone && slots[s] is { } slot)
            {
                if (slot.Property == "position.x")
                    rootX = s;
                else if (slot.Property == "position.z")
                    rootZ = s;
            }
    }

    public Node? Root => rootNode;

    /// <summary>The root bone's level move in this frame, in its parent's space.</summary>
    public Vector3 RootDelta;

    // Only the root's move is summed, nothing is written: a body nobody sees still walks by its clips.
    bool motionOnly;

    public void Begin(bool motionOnly = false)
    {
        this.motionOnly = motionOnly;
        if (!motionOnly)
            Array.Copy(rest, value, rest.Length);
        RootDelta = Vector3.Zero;
    }

    // Whether a clip added anything to the layer being summed: an empty one (an upper body at rest) costs nothing.
    bool layerTouched;

    public void BeginLayer() => layerTouched = false;

    void TouchLayer()
    {
        if (layerTouched)
            return;
        layerTouched = true;
        Array.Clear(sum);
        Array.Clear(weight);
    }

    /// <summary>Adds a clip sampled at a time, with a weight, to the layer being summed.</summary>
    public void Add(Clip clip, float seconds, float w, float before = -1, bool wrapped = false, bool rootMotion = false)
    {
        if (w <= 0 || !tracksToSlots.TryGetValue(clip, out var map) || map.Length == 0)
            return;
        var tracks = clip.Tracks;
        if (motionOnly)
        {
            if (rootMotion && before >= 0)
                for (int i = 0; i < map.Length; i++)
                    if (map[i] >= 0 && (map[i] == rootX || map[i] == rootZ) && Drifts(clip, tracks[i]))
                        AddRootMove(map[i], tracks[i], clip, seconds, before, wrapped, w);
            return;
        }
        TouchLayer();
        for (int i = 0; i < map.Length; i++)
        {
            int s = map[i];
            if (s < 0)
                continue;
            float v = tracks[i].Sample(seconds);
            if ((s == rootX || s == rootZ) && Drifts(clip, tracks[i]))
            {
                // A root move that goes somewhere is the body's motion: reported, while the bone stays put.
                if (rootMotion && before >= 0)
                    AddRootMove(s, tracks[i], clip, seconds, before, wrapped, w);
                v = rest[s];
            }
            sum[s] += w * v;
            weight[s] += w;
        }
    }

    void AddRootMove(int s, Track track, Clip clip, float seconds, float before, bool wrapped, float w)
    {
        float v = track.Sample(seconds);
        // Across the loop's end the move is the rest of the last pass plus the start of the next.
        float moved = wrapped ? track.Sample(clip.Length) - track.Sample(before) + v - track.Sample(0) : v - track.Sample(before);
        if (s == rootX)
            RootDelta.X += w * moved;
        else
            RootDelta.Z += w * moved;
    }

    /// <summary>Whether a track ends elsewhere than it starts; a looping sway that comes back is no motion.</summary>
    static bool Drifts(Clip clip, Track track) => !clip.Loop || MathF.Abs(track.Sample(clip.Length) - track.Sample(0)) > 1e-4f;

    public void EndLayer(int layer, float layerWeight)
    {
        if (!layerTouched || motionOnly)
            return;
        var mask = layer < masks.Length ? masks[layer] : null;
        for (int s = 0; s < value.Length; s++)
        {
            if (weight[s] <= 0 || (mask != null && !mask[s]))
                continue;
            float layered = sum[s] + MathF.Max(0, 1 - weight[s]) * value[s];
            value[s] = float.Lerp(value[s], layered, layerWeight);
        }
    }

    /// <summary>Writes what changed; an unchanged value is left alone so nothing downstream sees a move.</summary>
    public void Apply()
    {
        if (motionOnly)
            return;
        for (int s = 0; s < slots.Count; s++)
            if (slots[s].Get() != value[s])
                slots[s].SetSoon(value[s]);
        AnimatedProperties.WritePending();
    }
}
