using OddJobs.Engine.Scenes;

namespace OddJobs.Engine.Animation;

/// <summary>The state a layer is in, as <see cref="Animator.Current"/> reports it.</summary>
public readonly record struct AnimatorStateInfo(string Name, float NormalizedTime, float Length);

/// <summary>
/// Plays a controller's states on a node and its descendants: whatever moves, fades or pulses on screen without rules
/// of its own. It plays only while enabled on an active node; disabling it holds it where it is. A real-time animator
/// keeps playing while the game is paused.
/// </summary>
public sealed partial class Animator : Behaviour
{
    public AnimatorController? Controller;

    /// <summary>Runs on real time, so it keeps running while the game is paused.</summary>
    public bool RealTime;

    public float Speed = 1;

    /// <summary>
    /// Moves on only on every this many frames, each time by as many frames' worth, holding its pose in between: for a
    /// far body that nobody watches closely. Its root move is reported spread over those frames, so a mover that reads
    /// <see cref="DeltaPosition"/> each frame keeps its pace. 1 moves it on every frame.
    /// </summary>
    public int StepEvery = 1;

    /// <summary>Which of those frames it moves on, so that a crowd's steps fall on different frames.</summary>
    public int StepTurn;

    /// <summary>Whether the animator moves on in this frame, as <see cref="StepEvery"/> and <see cref="StepTurn"/> say.</summary>
    public bool StepsThisFrame => StepEvery <= 1 || (Clock.Frame + StepTurn) % StepEvery == 0;

    int Every => Math.Max(StepEvery, 1);

    /// <summary>
    /// Moves time, transitions, root motion and events on as ever, but leaves the pose and the IK alone: for a body
    /// nobody sees. <see cref="PoseNow"/> writes the pose when it comes into view.
    /// </summary>
    public bool MotionOnly;

    /// <summary>
    /// The root bone's level move in the clips moves this node too. Either way the bone itself is held in place and
    /// its move is reported in <see cref="DeltaPosition"/>, for a mover that applies it itself.
    /// </summary>
    public bool ApplyRootMotion;

    /// <summary>The path of the bone whose level move is the body's motion.</summary>
    public string RootBone = "Hips";

    /// <summary>The root bone's level move in the last step, in world space, shared out over the frames it stood for.</summary>
    public Vector3 DeltaPosition { get; private set; }

    float[] layerWeights = [];

    readonly Pose pose = new();
    readonly Dictionary<string, float> floats = [];
    readonly Dictionary<string, int> ints = [];
    readonly Dictionary<string, bool> bools = [];
    readonly List<string> triggers = [];
    AnimatorController? bound;
    LayerRun[] layers = [];

    /// <summary>Raised with a state's name whenever one starts, by play, cross-fade or as a layer's default.</summary>
    public event Action<string>? StateStarted;

    internal override void JoinSystems() => Animators.Live.Add(this);

    internal override void LeaveSystems() => Animators.Live.Remove(this);

    /// <summary>Jumps to a state, at a point of it from 0 (its start) to 1 (its end).</summary>
    public void Play(string state, int layer = 0, float normalizedTime = 0)
    {
        if (Find(state, layer) is not { } def)
            return;
        var run = layers[def.Layer];
        run.State = def;
        run.Time = normalizedTime;
        run.From = null;
        StateStarted?.Invoke(def.Name);
    }

    /// <summary>
    /// Blends from the layer's state into another over some seconds. Asking for the state the layer is already in,
    /// or fading into, changes nothing; asking for the one it is fading out of turns the fade round.
    /// </summary>
    public void CrossFade(string state, float seconds, int layer = 0)
    {
        if (Find(state, layer) is not { } def)
            return;
        var run = layers[def.Layer];
        if (run.State == def)
            return;
        if (seconds <= 0 || run.State == null)
        {
            Play(state, def.Layer);
            return;
        }
        if (run.From == def)
        {
            float back = 1 - run.Weight;
            (run.From, run.FromTime, run.State, run.Time) = (run.State, run.Time, def, run.FromTime);
            run.FadeLength = seconds;
            run.Fade = back * seconds;
        }
        else
        {
            // An interrupted fade goes on from whichever state showed more.
            if (run.From == null || run.Weight >= 0.5f)
                (run.From, run.FromTime) = (run.State, run.Time);
            run.State = def;
            run.Time = 0;
            run.Fade = 0;
            run.FadeLength = seconds;
        }
        StateStarted?.Invoke(def.Name);
    }

    public void SetFloat(string name, float v)
    {
        floats[name] = v;
        weighed = null;
    }

    public float GetFloat(string name) => floats.GetValueOrDefault(name);

    public void SetInt(string name, int v) => ints[name] = v;

    public int GetInt(string name) => ints.GetValueOrDefault(name);

    public void SetBool(string name, bool v) => bools[name] = v;

    public bool GetBool(string name) => bools.GetValueOrDefault(name);

    /// <summary>A bool that is true until the end of the animator's next step.</summary>
    public void SetTrigger(string name)
    {
        bools[name] = true;
        if (!triggers.Contains(name))
            triggers.Add(name);
    }

    /// <summary>The state a layer is in, or fading into; its normalised time runs on past 1 when the clip does not loop.</summary>
    public AnimatorStateInfo Current(int layer = 0)
    {
        Bind();
        if (layer < 0 || layer >= layers.Length || layers[layer].State is not { } s)
            return new AnimatorStateInfo("", 0, 0);
        return new AnimatorStateInfo(s.Name, layers[layer].Time, Length(s));
    }

    /// <summary>How far a layer is through its state, as <see cref="Current"/> says, without working out the state's length.</summary>
    public float NormalizedTime(int layer = 0)
    {
        Bind();
        return layer >= 0 && layer < layers.Length && layers[layer].State != null ? layers[layer].Time : 0;
    }

    /// <summary>How much a layer lies over those below, from 0 to 1; starts at the controller's weight.</summary>
    public void SetLayerWeight(int layer, float weight)
    {
        Bind();
        if (layer >= 0 && layer < layerWeights.Length)
            layerWeights[layer] = Math.Clamp(weight, 0, 1);
    }

    public float GetLayerWeight(int layer)
    {
        Bind();
        return layer >= 0 && layer < layerWeights.Length ? layerWeights[layer] : 0;
    }

    float LayerWeight(int layer) => layer < layerWeights.Length ? layerWeights[layer] : 1;

    /// <summary>Turns the root bone's move, held back by the pose, into a world move, and applies it when asked.</summary>
    void TakeRootMotion()
    {
        if (pose.Root is not { } root)
        {
            DeltaPosition = Vector3.Zero;
            return;
        }
        var local = pose.RootDelta;
        var space = root.Parent ?? Node;
        var world = Vector3.TransformNormal(local, space.WorldMatrix);
        world.Y = 0;
        DeltaPosition = world / Every;
        if (ApplyRootMotion && world != Vector3.Zero)
            Node.Position += world;
    }

    public bool IsInTransition(int layer = 0)
    {
        Bind();
        return layer >= 0 && layer < layers.Length && layers[layer].From != null;
    }

    StateDef? Find(string state, int layer)
    {
        Bind();
        if (bound?.Find(state, layer) is { } def)
            return def;
        World.Current.Faults.Report($"The animator on '{Node}' has no state '{state}'.");
        return null;
    }

    /// <summary>Resolves the controller's properties once, and again only when the controller is replaced.</summary>
    void Bind()
    {
        if (bound == Controller)
            return;
        bound = Controller;
        layers = [];
        if (bound == null)
            return;
        pose.Bind(Node, bound);
        pose.SetRoot(RootBone.Length == 0 ? null : Node.Find(RootBone));
        layers = [.. bound.Layers.Select(_ => new LayerRun())];
        layerWeights = [.. bound.Layers.Select(l => l.Weight)];
        rig = null;
        for (int i = 0; i < layers.Length; i++)
            if (bound.Layers[i].Default is { } first)
                Play(first, i);
    }
}

/// <summary>What one layer of an animator is playing, and what it is fading out of.</summary>
internal sealed class LayerRun
{
    public StateDef? State;
    public float Time; // normalised
    public StateDef? From;
    public float FromTime;
    public float Fade;
    public float FadeLength;

    /// <summary>The share of the state being faded into.</summary>
    public float Weight => From == null || FadeLength <= 0 ? 1 : Math.Clamp(Fade / FadeLength, 0, 1);

    // The span of clip time passed in the last step, whose events are sent once the pose is written.
    public Clip? EventClip;
    public float EventFrom;
    public float EventTo;
}
