namespace OddJobs.Engine.Animation;

/// <summary>
/// The states an animator can be in, by name, on layers: each plays one clip, or blends clips by a float parameter.
/// Later layers are laid over earlier ones by their weight. One controller may be shared by many animators.
/// </summary>
public sealed class AnimatorController
{
    internal readonly Dictionary<(int Layer, string Name), StateDef> States = [];
    readonly Dictionary<string, StateDef> byName = [];
    internal readonly List<LayerDef> Layers = [];

    public AnimatorController State(string name, Clip clip, float speed = 1, int layer = 0) =>
        Add(new StateDef(name, layer, speed, [(0, clip)], null));

    /// <summary>A state that blends its clips by where a float parameter falls among their thresholds.</summary>
    public AnimatorController Blend(string name, string parameter, int layer, params (float Threshold, Clip Clip)[] clips)
    {
        if (clips.Length == 0)
            throw new ArgumentException($"The blend '{name}' has no clips.", nameof(clips));
        return Add(new StateDef(name, layer, 1, [.. clips.OrderBy(c => c.Threshold)], parameter));
    }

    /// <summary>
    /// A state that blends clips placed on a plane of two float parameters (forward speed and turn, say): each clip
    /// weighs most at its own point and fades out towards its neighbours.
    /// </summary>
    public AnimatorController Blend2D(string name, string parameterX, string parameterY, int layer, params (float X, float Y, Clip Clip)[] clips)
    {
        if (clips.Length == 0)
            throw new ArgumentException($"The blend '{name}' has no clips.", nameof(clips));
        return Add(new StateDef(name, layer, 1, [.. clips.Select(c => (c.X, c.Clip))], parameterX)
        {
            ParameterY = parameterY,
            Points = [.. clips.Select(c => new Vector2(c.X, c.Y))],
        });
    }

    /// <summary>
    /// A layer's weight over those below, and optionally the bone it is masked to: a masked layer moves only that node
    /// and the nodes under it ("Hips/Spine" for the upper body), leaving the rest to the layers below.
    /// </summary>
    /// <summary>
    /// Moves a layer from one state to another by a bool parameter, once the state has played for a share of its
    /// length: a walker leaves the ground, lands and walks on.
    /// </summary>
    public AnimatorController Transition(string from, string to, string parameter, bool value, float seconds, float afterNormalizedTime = 0)
    {
        Transitions.Add(new TransitionDef(from, to, parameter, value, seconds, afterNormalizedTime));
        return this;
    }

    internal readonly List<TransitionDef> Transitions = [];

    public AnimatorController Layer(int index, float weight = 1, string? mask = null)
    {
        var layer = LayerAt(index);
        layer.Weight = weight;
        layer.Mask = mask;
        return this;
    }

    public AnimatorController Default(string state, int layer = 0)
    {
        LayerAt(layer).Default = state;
        return this;
    }

    public bool HasState(string name) => byName.ContainsKey(name);

    /// <summary>A state by name, on the given layer first, else wherever it was declared.</summary>
    internal StateDef? Find(string name, int layer) =>
        States.TryGetValue((layer, name), out var s) ? s : byName.GetValueOrDefault(name);

    /// <summary>Every clip event of every state, for the content check: which method each one calls.</summary>
    public IEnumerable<(string Clip, float Time, string Method, object? Payload)> Events() =>
        Clips.SelectMany(c => c.Events.Select(e => (c.Name, e.Time, e.Method, e.Payload)));

    internal IEnumerable<Clip> Clips => States.Values.SelectMany(s => s.Clips.Select(c => c.Clip)).Distinct();

    AnimatorController Add(StateDef state)
    {
        var layer = LayerAt(state.Layer);
        States[(state.Layer, state.Name)] = state;
        byName.TryAdd(state.Name, state);
        layer.Default ??= state.Name;
        return this;
    }

    LayerDef LayerAt(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        while (Layers.Count <= index)
            Layers.Add(new LayerDef());
        return Layers[index];
    }
}

internal sealed record StateDef(string Name, int Layer, float Speed, (float Threshold, Clip Clip)[] Clips, string? Parameter)
{
    public bool IsBlend => Parameter != null;

    /// <summary>The second parameter and the clips' points, for a blend on a plane.</summary>
    public string? ParameterY { get; init; }

    public Vector2[]? Points { get; init; }
}

internal sealed record TransitionDef(string From, string To, string Parameter, bool Value, float Seconds, float AfterNormalizedTime);

internal sealed class LayerDef
{
    public float Weight = 1;

    /// <summary>The path of the bone the layer is confined to, or null for the whole tree.</summary>
    public string? Mask;

    /// <summary>The state the layer starts in; the first declared on it unless set.</summary>
    public string? Default;
}
