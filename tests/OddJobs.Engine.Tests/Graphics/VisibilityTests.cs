/*
 * Checks when a renderer counts as seen, and how the still shadow casters follow it, by stepping a
 * world that has no window. Stage builds a fresh world with one camera and one cube. A test then
 * moves, swaps or reshapes something, steps the world, and reads the renderer's flags and bounds
 * or the log kept by its Watcher. The last test leaves the cube aside and compares ClipVolume with
 * the plain corner test in CornersTouch over random boxes.
 */
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Engine.Tests.Graphics;

public class VisibilityTests
{
    /// <summary>
    /// Keeps the hook calls in order, so that comparing the whole log catches a repeated or missing
    /// call as well as a wrong one.
    /// </summary>
    sealed class Watcher : Behaviour
    {
        public readonly List<string> Log = [];

        protected internal override void BecameVisible() => Log.Add("visible");

        protected internal override void BecameInvisible() => Log.Add("invisible");
    }

    static readonly Material Plain = new("plain");

    /// <summary>
    /// One triangle is enough, because its three vertices already span -0.5 to 0.5 on all three
    /// axes. A call makes a new Mesh, so a test can hand the renderer another mesh of the same
    /// shape.
    /// </summary>
    static Mesh Cube() => new("cube",
        [new(new(-0.5f), Vector3.UnitY, Vector3.One, default, default), new(new(0.5f), Vector3.UnitY, Vector3.One, default, default), new(new(0.5f, -0.5f, 0.5f), Vector3.UnitY, Vector3.One, default, default)],
        [0, 1, 2], [new(Plain, 0, 3)]);

    /// <summary>A camera at the origin looking along +z, and a cube 10 m ahead of it.</summary>
    static (World, Camera, MeshRenderer, Watcher) Stage()
    {
        var world = World.Start(new WorldOptions());
        var eye = new Node("eye");
        var camera = eye.Add<Camera>();
        var thing = new Node("thing") { LocalPosition = new(0, 0, 10) };
        var renderer = thing.Add<MeshRenderer>();
        renderer.Mesh = Cube();
        var watcher = thing.Add<Watcher>();
        world.Add(eye);
        world.Add(thing);
        return (world, camera, renderer, watcher);
    }

    [Fact]
    public void Hooks_fire_once_on_each_change_of_view_with_no_window()
    {
        var (world, camera, renderer, watcher) = Stage();
        world.Step();
        // The second step would add a second entry if the hook fired by the frame rather than by
        // the change.
        world.Step();
        Assert.True(renderer.IsVisible);
        Assert.Equal(["visible"], watcher.Log);

        renderer.Node.Position = new(0, 0, -10); // behind the camera
        world.Step();
        world.Step();
        Assert.False(renderer.IsVisible);
        Assert.Equal(["visible", "invisible"], watcher.Log);

        renderer.Node.Position = new(0, 0, 10);
        camera.LayerCullDistances[renderer.Node.Layer] = 5; // in the frustum but beyond its layer's distance
        world.Step();
        // The cube was out of view before it came back in front, so being culled by distance
        // leaves it unseen and adds no entry.
        Assert.Equal(["visible", "invisible"], watcher.Log);
        // Zero lifts the layer's limit, which leaves the empty mask as the only thing hiding the
        // cube; it reappears below once the mask is full.
        camera.LayerCullDistances[renderer.Node.Layer] = 0;
        camera.CullingMask = 0;
        world.Step();
        Assert.Equal(["visible", "invisible"], watcher.Log);
        camera.CullingMask = uint.MaxValue;
        world.Step();
        Assert.Equal(["visible", "invisible", "visible"], watcher.Log);
    }

    [Fact]
    public void A_renderer_long_still_follows_a_move_of_its_parent_or_its_mesh_at_once_and_another_mesh_soon()
    {
        var (world, _, renderer, watcher) = Stage();
        var holder = world.Add(new Node("holder"));
        renderer.Node.SetParent(holder);
        // Waits three times SettleFrames, so that the renderer has long counted as still when the
        // next change comes. Any shortcut taken for still renderers is then in force.
        void StandStill()
        {
            for (int i = 0; i < 3 * MeshRenderer.SettleFrames; i++)
                world.Step();
        }

        StandStill();
        Assert.Equal(["visible"], watcher.Log);
        holder.Position = new(0, 0, -30); // the parent carries it behind the camera
        world.Step();
        Assert.Equal(["visible", "invisible"], watcher.Log);
        // The cube's far face: the parent at -30, the node 10 ahead of it and half a cube more
        // give -30 + 10 + 0.5 = -19.5.
        Assert.Equal(-19.5f, renderer.WorldBounds.Max.Z, 3);

        holder.Position = Vector3.Zero;
        StandStill();
        var mesh = renderer.Mesh!;
        // Changes the same Mesh object in place, so neither a node's position nor the renderer's
        // Mesh reference gives the change away.
        mesh.Replace([.. mesh.Vertices.Select(v => v with { Position = v.Position + new Vector3(0, 0, -30) })], mesh.Indices, mesh.Parts);
        world.Step();
        Assert.False(renderer.IsVisible);

        StandStill();
        renderer.Mesh = Cube();
        // Another mesh may take up to 16 steps to be noticed. The cap of 100 turns a cube that
        // stays unseen into a failed assertion instead of an endless loop.
        int frames = 0;
        while (!renderer.IsVisible && frames < 100)
        {
            world.Step();
            frames++;
        }
        Assert.InRange(frames, 1, 16);
    }

    [Fact]
    public void A_visibility_pass_that_changes_nothing_allocates_nothing()
    {
        var (world, _, _, _) = Stage();
        // The first step makes the cube visible and writes to the log, which allocates. Only the
        // passes after it are measured, and only on this thread.
        world.Step();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++)
            Scene3D.UpdateVisibility();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void The_still_casters_change_when_one_moves_settles_changes_mesh_or_leaves()
    {
        var (world, _, renderer, _) = Stage();
        world.Step();
        int version = Scene3D.StaticCastersVersion;
        // Answers for the time since the last call, because it stores the version it has just
        // seen. Each check below therefore covers only the steps right before it.
        bool Changed()
        {
            bool changed = Scene3D.StaticCastersVersion != version;
            version = Scene3D.StaticCastersVersion;
            return changed;
        }

        world.Step();
        Assert.False(Changed());
        Assert.False(renderer.IsMoving);

        renderer.Node.Position = new(1, 0, 10);
        world.Step();
        Assert.True(renderer.IsMoving);
        Assert.True(Changed());
        // These steps stay within the settling time, so the cube is still out of the still casters
        // and their version holds. The first pass sets the position the cube already has.
        for (int i = 0; i < MeshRenderer.SettleFrames - 1; i++)
        {
            renderer.Node.Position = new(1, 0, 10 + i * 0.01f); // moving on: still one moving caster, no change
            world.Step();
        }
        Assert.False(Changed());
        // Left alone for SettleFrames steps, the cube settles and joins the still casters again,
        // which is a change too.
        for (int i = 0; i < MeshRenderer.SettleFrames; i++)
            world.Step();
        Assert.False(renderer.IsMoving);
        Assert.True(Changed());

        renderer.Mesh = Cube();
        world.Step();
        Assert.True(Changed());
        // Setting Moving by hand changes the still casters though nothing moves, and clearing it
        // changes them again on the next step.
        renderer.Moving = true;
        world.Step();
        Assert.True(Changed());
        renderer.Moving = false;
        world.Step();
        Assert.True(Changed());
        renderer.Node.Destroy();
        world.Step();
        Assert.True(Changed());
    }

    [Fact]
    public void A_body_bent_out_of_view_leaves_it_though_its_node_stands_still()
    {
        var (world, _, renderer, watcher) = Stage();
        world.Step();
        var mesh = renderer.Mesh!;
        // The node stays at z = 10, so vertices shifted by -30 put the box between -20.5 and
        // -19.5, wholly behind the camera.
        var behind = mesh.Vertices.Select(v => v with { Position = v.Position - new Vector3(0, 0, 30) }).ToArray();
        mesh.Replace(behind, mesh.Indices, mesh.Parts);
        world.Step();
        Assert.False(renderer.IsVisible);
        Assert.Equal(["visible", "invisible"], watcher.Log);
        Assert.True(renderer.WorldBounds.Max.Z < 0);
    }

    /// <summary>The plain way to ask: carry the eight corners through the matrix and see whether all lie beyond one side.</summary>
    static bool CornersTouch(Matrix4x4 m, Bounds box)
    {
        // Six bits, one for each side of the clip volume. A corner keeps only the bits of sides it
        // lies beyond, so a bit that survives all eight corners means the whole box is past that
        // side. A box outside without being wholly past any one side still counts as touching, and
        // ClipVolume must give the same answer.
        int all = 63;
        for (int i = 0; i < 8; i++)
        {
            // The low three bits of i pick min or max on x, y and z: i = 5 is max x, min y, max z.
            var p = Vector4.Transform(new Vector4((i & 1) == 0 ? box.Min.X : box.Max.X, (i & 2) == 0 ? box.Min.Y : box.Max.Y, (i & 4) == 0 ? box.Min.Z : box.Max.Z, 1), m);
            all &= (p.X < -p.W ? 1 : 0) | (p.X > p.W ? 2 : 0) | (p.Y < -p.W ? 4 : 0) | (p.Y > p.W ? 8 : 0) | (p.Z < -p.W ? 16 : 0) | (p.Z > p.W ? 32 : 0);
        }
        return all == 0;
    }

    [Fact]
    public void The_clip_volume_agrees_with_the_corners_for_a_turned_perspective_and_a_sun_view()
    {
        var (world, camera, _, _) = Stage();
        camera.Node.Position = new(3, 2, -4);
        camera.Node.Euler = new(15, 40, 0);
        camera.Far = 60;
        world.Step();
        var sun = Matrix4x4.CreateLookAtLeftHanded(new(40, 90, -20), Vector3.Zero, Vector3.UnitY) * Matrix4x4.CreateOrthographicLeftHanded(54, 54, 1, 300);
        // The fixed seed repeats the same boxes, so a mismatch can be looked into again.
        var random = new Random(7);
        foreach (var m in (Matrix4x4[])[camera.ViewProjection, sun])
        {
            var volume = new ClipVolume(m);
            int inside = 0, outside = 0;
            for (int i = 0; i < 3000; i++)
            {
                var at = new Vector3(random.NextSingle() * 160 - 80, random.NextSingle() * 40 - 20, random.NextSingle() * 160 - 80);
                // Every third box is up to 30 long on a side and the others up to 3, so both wide
                // boxes that cross several sides and small ones are tried.
                var size = new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) * (i % 3 == 0 ? 30 : 3);
                var box = new Bounds(at, at + size);
                bool expected = CornersTouch(m, box);
                Assert.Equal(expected, volume.Touches(box));
                (inside, outside) = expected ? (inside + 1, outside) : (inside, outside + 1);
            }
            Assert.True(inside > 100 && outside > 100, $"{inside} in view, {outside} out of it: the boxes test too little");
        }
    }
}
