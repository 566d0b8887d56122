using System.Runtime.InteropServices;
using OddJobs.Engine.Scenes;

namespace OddJobs.Engine.Graphics;

/// <summary>
/// A body drawn bent by its bones: a person's skin and clothes following the skeleton as it walks. Its four material
/// slots can be swapped while playing, and its blend shapes shift the face, hair and build. The body is posed each
/// frame, and only when a camera sees it, into the mesh of a <see cref="MeshRenderer"/> on the same node; the card bends
/// it, and the processor only when the mesh's corners are read.
/// </summary>
public sealed class SkinnedMeshRenderer : Behaviour
{
    /// <summary>The body as modelled, nearest detail.</summary>
    public SkinnedMesh? Mesh;

    /// <summary>Lighter bodies and the camera distance from which each is used, nearest first; they share the bones.</summary>
    public (SkinnedMesh Mesh, float FromDistance)[] DetailSteps = [];

    /// <summary>The nodes that bend the body, in the order its weights and bind poses name them.</summary>
    public Node[] Bones = [];

    /// <summary>One material for each slot: 0 skin, 1 shirt, 2 trousers, 3 shoes. Each shows its slot's colour.</summary>
    public Material?[] Materials = new Material?[SkinnedMesh.Slots];

    public bool CastShadows = true;

    /// <summary>
    /// Frames a nearer detail step may go undrawn before it hands its corners on: someone passed by is drawn far off
    /// from then on, and the next person to come near takes them, so a ride past many people needs only a few.
    /// </summary>
    internal const int NearCornersKeptFor = 120;

    MeshRenderer? output;
    SkinTarget[] targets = [];
    SkinnedMesh? prepared;
    float[] shapeWeights = [];
    int shapeVersion;
    readonly Material body = new("body");
    readonly Material bodyNoShadow = new("body", CastShadows: false);

    /// <summary>Seen by at least one camera in the last frame.</summary>
    public bool IsVisible => output?.IsVisible ?? false;

    /// <summary>The renderer that draws the bent body.</summary>
    public MeshRenderer? Output => output;

    public int BlendShapeCount => Mesh?.Shapes.Length ?? 0;

    public void SetBlendShapeWeight(int index, float weight)
    {
        Prepare();
        if (index < 0 || index >= shapeWeights.Length)
        {
            World.Current.Faults.Report($"The body on '{Node}' has no blend shape {index}.");
            return;
        }
        if (shapeWeights[index] == weight)
            return;
        shapeWeights[index] = weight;
        shapeVersion++;
    }

    public float GetBlendShapeWeight(int index)
    {
        Prepare();
        return index >= 0 && index < shapeWeights.Length ? shapeWeights[index] : 0;
    }

    internal override void JoinSystems()
    {
        Prepare();
        Skinning.Live.Add(this);
    }

    internal override void LeaveSystems()
    {
        Skinning.Live.Remove(this);
        foreach (var t in targets)
            t.LetGo();
    }

    /// <summary>Builds the output meshes for the body set, once, and again only when another body is set.</summary>
    void Prepare()
    {
        if (prepared == Mesh && output != null)
            return;
        output ??= Node.Get<MeshRenderer>() ?? Node.Add<MeshRenderer>();
        // A body changes its pose while standing on one spot: its shadow is drawn afresh, never cached with the still ones.
        output.Moving = true;
        prepared = Mesh;
        var old = shapeWeights;
        shapeWeights = new float[Mesh?.Shapes.Length ?? 0];
        Array.Copy(old, shapeWeights, Math.Min(old.Length, shapeWeights.Length));
        if (Mesh == null)
        {
            targets = [];
            output.Mesh = null;
            output.DetailSteps = [];
            return;
        }
        targets = new SkinTarget[1 + DetailSteps.Length];
        targets[0] = new SkinTarget(Mesh, this);
        for (int i = 0; i < DetailSteps.Length; i++)
            targets[i + 1] = new SkinTarget(DetailSteps[i].Mesh, this);
        // People come into sight far off, where they were brought in: the farthest body takes its corners with the
        // person, so coming into view allocates nothing; the nearer ones take theirs when first drawn.
        targets[^1].KeepCorners();
        for (int i = 0; i < targets.Length - 1; i++)
            SpareCorners.Reserve(targets[i].Source);
        output.Mesh = targets[0].Output;
        output.DetailSteps = [.. DetailSteps.Select((s, i) => (targets[i + 1].Output, s.FromDistance))];
    }

    /// <summary>Skins the detail steps that some camera would draw this frame.</summary>
    internal void SkinVisible()
    {
        Prepare();
        if (output == null || targets.Length == 0)
            return;
        output.CastShadows = CastShadows;
        if (output.IsVisible)
            SkinSeen(output);
        // The farthest step keeps its corners while the body is about: it is the one drawn as people come into view.
        for (int i = 0; i < targets.Length - 1; i++)
            if (Clock.Frame - targets[i].LastDrawn > NearCornersKeptFor)
                targets[i].LetGo();
    }

    void SkinSeen(MeshRenderer output)
    {
        var views = CollectionsMarshal.AsSpan(Scene3D.Views);
        for (int c = 0; c < views.Length; c++)
        {
            if (!views[c].Sees(output))
                continue;
            var drawn = output.MeshAt(Vector3.Distance(output.WorldBounds.Center, views[c].Eye));
            foreach (var t in targets)
                if (t.Output == drawn)
                {
                    t.LastDrawn = Clock.Frame;
                    t.Skin(this);
                }
        }
    }

    internal Material PartMaterial => CastShadows ? body : bodyNoShadow;

    internal float[] ShapeWeights => shapeWeights;

    internal int ShapeVersion => shapeVersion;

    /// <summary>Skins every detail step now, seen or not (for pictures of things and for tests).</summary>
    public void SkinNow()
    {
        Prepare();
        foreach (var t in targets)
        {
            t.LastDrawn = Clock.Frame;
            t.Skin(this);
        }
    }
}
