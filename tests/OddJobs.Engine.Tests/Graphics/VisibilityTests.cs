using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Engine.Tests.Graphics;

public class VisibilityTests
{
    sealed class Watcher : Behaviour
    {
        public readonly List<string> Log = [];

        protected internal override void BecameVisible() => Log.Add("visible");

        protected internal override void BecameInvisible() => Log.Add("invisible");
    }

    static readonly Material Plain = new("plain");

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
        Assert.Equal(["visible", "invisible"], watcher.Log);
        camera.LayerCullDistances[renderer.Node.Layer] = 0;
        camera.CullingMask = 0;
        world.Step();
        Assert.Equal(["visible", "invisible"], watcher.Log);
        camera.CullingMask = uint.MaxValue;
        world.Step();
        Assert.Equal(["visible", "invisible", "visible"], watcher.Log);
    }

    [Fact]
    public void A_visibility_pass_that_changes_nothing_allocates_nothing()
    {
        var (world, _, _, _) = Stage();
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
        for (int i = 0; i < MeshRenderer.SettleFrames - 1; i++)
        {
            renderer.Node.Position = new(1, 0, 10 + i * 0.01f); // moving on: still one moving caster, no change
            world.Step();
        }
        Assert.False(Changed());
        for (int i = 0; i < MeshRenderer.SettleFrames; i++)
            world.Step();
        Assert.False(renderer.IsMoving);
        Assert.True(Changed());

        renderer.Mesh = Cube();
        world.Step();
        Assert.True(Changed());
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
}
