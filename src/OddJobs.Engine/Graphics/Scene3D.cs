using System.Runtime.InteropServices;
using OddJobs.Engine.Scenes;

namespace OddJobs.Engine.Graphics;

/// <summary>
/// What there is to draw: the live renderers, cameras and lights. Visibility is decided here from the cameras' frusta
/// and their per-layer distances, so it is the same with or without a window.
/// </summary>
public static partial class Scene3D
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
    /// behaviours when it comes into view or leaves it. A renderer that has stood still a while sleeps: its box and
    /// layer are tested from <see cref="Sleepers"/> alone, without reading the renderer or its node, until the node
    /// moves or the mesh changes; and in case another mesh or layer was set, a few sleepers a frame are looked over.
    /// </summary>
    internal static void UpdateVisibility()
    {
        Views.Clear();
        foreach (var c in Cameras)
            Views.Add(new ViewCull(c));
        int turn = (int)(Clock.Frame % LookOverEvery);
        // By reference: a view is too large to copy for every renderer.
        var views = CollectionsMarshal.AsSpan(Views);
        // By index: a visibility hook may add or remove renderers.
        for (int i = 0; i < Renderers.Count; i++)
        {
            bool seen;
            if (Sleepers[i].Asleep && i % LookOverEvery != turn && !Sleepers[i].MeshChanged)
            {
                seen = Sleepers[i].HasMesh && AnySees(views, Sleepers[i].Box, Sleepers[i].Layer);
                if (seen == Sleepers[i].Seen)
                    continue;
            }
            else
            {
                var r = Renderers[i];
                r.RefreshBounds();
                r.TrackMotion();
                NoteStaticCaster(r);
                ref var entry = ref Sleepers[i];
                (entry.Box, entry.Layer, entry.Mesh, entry.MeshVersion) = (r.WorldBounds, r.Node.Layer, r.Mesh, r.Mesh?.Version ?? 0);
                seen = entry.HasMesh && AnySees(views, entry.Box, entry.Layer);
                // Its node was read just now, so the next move of it is heard.
                entry.Asleep = r.Asleep = !r.IsMoving && ++entry.StillFor >= MeshRenderer.SettleFrames;
                if (seen == entry.Seen)
                    continue;
            }
            var renderer = Renderers[i];
            Sleepers[i].Seen = seen;
            renderer.IsVisible = seen;
            Tell(renderer.Node, seen);
        }
        // Bodies are bent only where a camera sees them, so skinning follows the visibility just decided.
        Skinning.Update();
    }

    static bool AnySees(ReadOnlySpan<ViewCull> views, in Bounds box, int layer)
    {
        for (int c = 0; c < views.Length; c++)
            if (views[c].Sees(box, layer))
                return true;
        return false;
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
        Array.Clear(Sleepers);
        Cameras.Clear();
        Views.Clear();
        Lights.Clear();
        Skinning.Reset();
        StaticCastersVersion++;
        Sky.Reset();
    }
}
