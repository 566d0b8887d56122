using System.Runtime.InteropServices;
using OddJobs.Engine.Scenes;

namespace OddJobs.Engine.Graphics;

/// <summary>
/// What there is to draw: the live renderers, cameras and lights. Visibility is decided here from the cameras' frusta
/// and their per-layer distances, so it is the same with or without a window.
/// </summary>
public static class Scene3D
{
    internal static readonly List<MeshRenderer> Renderers = [];
    internal static readonly List<Camera> Cameras = [];
    internal static readonly List<Light> Lights = [];

    public static IReadOnlyList<MeshRenderer> AllRenderers => Renderers;

    public static IReadOnlyList<Light> AllLights => Lights;

    /// <summary>Live cameras in drawing order.</summary>
    public static IEnumerable<Camera> AllCameras => Cameras.OrderBy(c => c.Depth);

    /// <summary>The camera that draws to the window: the lowest-depth one tagged "MainCamera", else the first.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? best = null;
            foreach (var c in Cameras)
                if (c.Target == null && c.Node.Tag == "MainCamera" && (best == null || c.Depth < best.Depth))
                    best = c;
            return best ?? Cameras.FirstOrDefault(c => c.Target == null);
        }
    }

    /// <summary>The sun, if one is live.</summary>
    public static Light? Sun => Lights.FirstOrDefault(l => l.Kind == LightKind.Sun);

    /// <summary>Whether a renderer passes a camera's mask, distance and frustum.</summary>
    public static bool Sees(Camera camera, MeshRenderer r) => new ViewCull(camera).Sees(r);

    /// <summary>Each live camera's view as of this frame's visibility pass, in the order of <see cref="Cameras"/>.</summary>
    internal static readonly List<ViewCull> Views = [];

    /// <summary>Counts the renderers that joined, so that a renderer can send new meshes to the card before they are in view.</summary>
    public static int RenderersJoined { get; internal set; }

    /// <summary>
    /// Changes whenever the set of still shadow casters changes (one joins, leaves, moves, settles, or changes mesh), so
    /// a cached shadow of them knows when to be drawn again.
    /// </summary>
    public static int StaticCastersVersion { get; internal set; }

    /// <summary>
    /// Works out each renderer's box, whether any camera sees it and whether it is still, and tells the node's
    /// behaviours when it comes into view or leaves it.
    /// </summary>
    internal static void UpdateVisibility()
    {
        Views.Clear();
        foreach (var c in Cameras)
            Views.Add(new ViewCull(c));
        // By index: a visibility hook may add or remove renderers.
        for (int i = 0; i < Renderers.Count; i++)
        {
            var r = Renderers[i];
            r.RefreshBounds();
            r.TrackMotion();
            NoteStaticCaster(r);
            bool seen = false;
            // By reference: a view is too large to copy for every renderer.
            var views = CollectionsMarshal.AsSpan(Views);
            if (r.Mesh != null)
                for (int c = 0; c < views.Length; c++)
                    if (views[c].Sees(r))
                    {
                        seen = true;
                        break;
                    }
            if (seen == r.IsVisible)
                continue;
            r.IsVisible = seen;
            Tell(r.Node, seen);
        }
        // Bodies are bent only where a camera sees them, so skinning follows the visibility just decided.
        Skinning.Update();
    }

    static void NoteStaticCaster(MeshRenderer r)
    {
        bool isStatic = r.CastShadows && r.Mesh != null && !r.IsMoving;
        int meshVersion = r.Mesh?.Version ?? 0;
        if (isStatic != r.WasStaticCaster || (isStatic && (r.Mesh != r.SeenMesh || meshVersion != r.SeenMeshVersion)))
            StaticCastersVersion++;
        r.WasStaticCaster = isStatic;
        r.SeenMesh = r.Mesh;
        r.SeenMeshVersion = meshVersion;
    }

    static void Tell(Node node, bool visible)
    {
        var behaviours = node.Behaviours;
        for (int i = 0; i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            try
            {
                if (visible)
                    b.BecameVisible();
                else
                    b.BecameInvisible();
            }
            catch (Exception e)
            {
                World.Current.Report(e, $"{b.GetType().Name}.{(visible ? "BecameVisible" : "BecameInvisible")} on '{node}'");
            }
        }
    }

    internal static void Reset()
    {
        Renderers.Clear();
        Cameras.Clear();
        Views.Clear();
        Lights.Clear();
        Skinning.Reset();
        StaticCastersVersion++;
        Sky.Reset();
    }
}
