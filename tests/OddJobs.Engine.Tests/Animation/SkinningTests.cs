/*
 * Checks skinned meshes on a stick of two bones: bending by bone weights, blend shapes, outfit
 * colours, bounds, and the lending of vertex buffers between bodies. Stick builds a world with one
 * body and a camera, and Person adds further bodies that may share a model. Tests move bones or
 * set shape weights, step the world, then read the result through At. What is skinned depends on
 * what the camera sees and how far off it is, so turning the eye or moving a body is how the tests
 * steer it.
 */
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Engine.Tests.Animation;

public class SkinningTests
{
    /// <summary>
    /// Two bones a metre apart up a stick, and four vertices: two on the lower bone, one on the upper, one shared half
    /// and half. Slot 0 holds the first three, slot 1 the last; the shared vertex takes its slot's colour.
    /// </summary>
    static (World World, SkinnedMeshRenderer Skin, Node Upper, Node Eye) Stick()
    {
        var world = World.Start(new WorldOptions());
        var (skin, upper) = Person(world, StickMesh("stick"));
        // Six units back and looking along +z, so a body at the origin is in view and nearer than
        // the distances given for detail steps.
        var eye = new Node("eye") { LocalPosition = new Vector3(0, 1, -6) };
        eye.Add<Camera>();
        world.Add(eye);
        return (world, skin, upper, eye);
    }

    static SkinnedMesh StickMesh(string name)
    {
        // Tint 0 keeps the vertex's own grey, tint 1 multiplies it by the outfit's colour: 0.5
        // times red gives (0.5, 0, 0).
        Vertex V(float y, float tint) => new(new Vector3(0, y, 0), Vector3.UnitZ, new Vector3(0.5f), default, new Vector2(tint, 1.5f));
        // The second matrix takes a model point into the upper bone's space: the bone rests at y =
        // 1, so the vertex at 2 lies 1 above it. The blend shape moves vertex 2 alone, by 1 in z
        // at full weight.
        return new SkinnedMesh(name,
            [V(0, 0), V(0.5f, 0), V(2, 0), V(1, 1)],
            [0, 1, 2, 1, 2, 3],
            [new SlotRange(0, 0, 3), new SlotRange(1, 3, 3)],
            [BoneWeights.One(0), BoneWeights.One(0), BoneWeights.One(1), BoneWeights.Between(0, 1, 0.5f)],
            [Matrix4x4.Identity, Matrix4x4.CreateTranslation(0, -1, 0)],
            [new BlendShape("grow", [2], [new Vector3(0, 0, 1)])]);
    }

    static (SkinnedMeshRenderer Skin, Node Upper) Person(World world, SkinnedMesh mesh, params (SkinnedMesh, float)[] steps)
    {
        var root = new Node("person");
        var lower = root.Child("Lower");
        var upper = lower.Child("Upper");
        upper.LocalPosition = new Vector3(0, 1, 0);
        var skin = root.Child("Body").Add<SkinnedMeshRenderer>();
        skin.Mesh = mesh;
        skin.DetailSteps = steps;
        // The order matters: the mesh's weights and matrices refer to the bones by index, 0 for
        // lower and 1 for upper.
        skin.Bones = [lower, upper];
        world.Add(root);
        return (skin, upper);
    }

    /// <summary>
    /// Reading Vertices is also what bends corners that are still waiting, so a call here does work
    /// as well as look.
    /// </summary>
    static Vector3 At(SkinnedMeshRenderer skin, int i) => skin.Output!.Mesh!.Vertices[i].Position;

    [Fact]
    public void Vertices_follow_their_bones_by_weight_and_no_others()
    {
        var (world, skin, upper, _) = Stick();
        world.Step();
        Assert.Equal(new Vector3(0, 2, 0), At(skin, 2));
        upper.LocalPosition += new Vector3(1, 0, 0);
        world.Step();
        Assert.Equal(new Vector3(0, 0, 0), At(skin, 0));
        Assert.Equal(new Vector3(0, 0.5f, 0), At(skin, 1));
        Assert.Equal(new Vector3(1, 2, 0), At(skin, 2));
        // Half of the upper bone's move of 1 reaches the shared vertex, the lower bone having
        // stayed.
        Assert.Equal(0.5f, At(skin, 3).X, 1e-5f);
        // A quarter turn of the upper bone about z swings its vertex from straight above it to its side.
        upper.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        world.Step();
        // The bone now stands at (1, 1, 0), and the turn carries the vertex from 1 above it to 1
        // towards -x, which is (0, 1, 0).
        Assert.Equal(new Vector3(0, 1, 0), At(skin, 2), new Approx(1e-5f));
        Assert.Equal(new Vector3(0, 0, 1), skin.Output!.Mesh!.Vertices[2].Normal, new Approx(1e-5f)); // a normal along the axis of the turn stays
        Assert.Empty(world.Faults.Entries);
    }

    [Fact]
    public void Blend_shapes_move_by_weight_and_outfits_colour_their_slots()
    {
        var (world, skin, _, _) = Stick();
        var outfit = BodyPalette.Outfit("test", Rgba.White, new Rgba(1, 0, 0), Rgba.Black);
        skin.Materials[1] = outfit;
        // Weights are in per cent and may be negative: -40 moves the vertex by -0.4. The 0 after
        // 100 shows that shapes are worked out from the rest and do not pile up.
        foreach (var (weight, z) in new[] { (50f, 0.5f), (100f, 1f), (0f, 0f), (-40f, -0.4f) })
        {
            skin.SetBlendShapeWeight(0, weight);
            world.Step();
            Assert.Equal(z, At(skin, 2).Z, 1e-5f);
        }
        var colours = skin.Output!.Mesh!.Vertices;
        Assert.Equal(new Vector3(0.5f, 0, 0), colours[3].Color); // slot 1 takes column 1 of its outfit, red
        Assert.Equal(new Vector3(0.5f), colours[2].Color); // untinted, its own colour
        // The mesh has a single shape, at index 0; an index beyond it is recorded as a fault and
        // does not throw.
        skin.SetBlendShapeWeight(7, 10);
        Assert.Single(world.Faults.Entries);
    }

    [Fact]
    public void A_body_no_camera_sees_is_not_skinned()
    {
        var (world, skin, upper, eye) = Stick();
        world.Step();
        // Compared again below: an unchanged version means that the output was not written while
        // the body was out of view.
        int version = skin.Output!.Mesh!.Version;
        eye.LocalRotation = Angles.Yaw(180);
        // The turned camera gets a step of its own before the bone moves, so the move falls when
        // the body is already out of view.
        world.Step();
        upper.LocalPosition += Vector3.UnitX;
        world.Step();
        Assert.False(skin.IsVisible);
        Assert.Equal(version, skin.Output.Mesh.Version);
        eye.LocalRotation = Quaternion.Identity;
        world.Step();
        world.Step();
        Assert.True(skin.IsVisible);
        // The move made out of view is not lost; it shows once the body is seen again.
        Assert.Equal(1, At(skin, 2).X, 1e-5f);
    }

    [Fact]
    public void Skinning_allocates_nothing_once_warm()
    {
        var (world, skin, upper, _) = Stick();
        // The first steps may create buffers, so they run before the allocation count is taken.
        world.Step();
        world.Step();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 60; i++)
        {
            upper.LocalPosition = new Vector3(i * 0.01f, 1, 0);
            skin.SetBlendShapeWeight(0, i);
            // Called directly in place of world.Step, so that the rest of a world step does not
            // enter the count.
            Scene3D.UpdateVisibility();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The last pass has i = 59, so 0.59 shows that the loop's moves were taken in.
        Assert.Equal(0.59f, At(skin, 2).X, 1e-4f);
    }

    [Fact]
    public void The_posed_box_holds_the_bent_body_and_the_card_hears_of_new_shapes()
    {
        var (world, skin, upper, _) = Stick();
        world.Step();
        var pose = skin.Output!.Mesh!.Pose!;
        int rest = pose.RestVersion;
        var poses = new (Vector3 At, float Turn, float Grow)[] { (new(0, 1, 0), 0, 0), (new(1, 1, 0), 0.5f, 0), (new(0, 1.5f, 0.3f), 2.2f, 80), (new(-0.4f, 0.6f, 0), -1.3f, -40) };
        foreach (var (at, turn, grow) in poses)
        {
            upper.LocalPosition = at;
            upper.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(new Vector3(1, 0, 1)), turn);
            skin.SetBlendShapeWeight(0, grow);
            world.Step();
            // The box comes from the bones before the corners are bent; reading them bends them.
            var box = skin.Output.Mesh.Bounds;
            // Clamping leaves a point inside the box as it is, so equality means that the box
            // holds it, edges included.
            foreach (var v in skin.Output.Mesh.Vertices)
                Assert.True(v.Position == Vector3.Clamp(v.Position, box.Min, box.Max), $"{v.Position} lies outside {box}");
        }
        Assert.NotEqual(rest, pose.RestVersion);
        // The last pose has a weight of -40, which gives z = -0.4, while its bone offset of (-0.4,
        // 0.6, 0) and its turn are absent.
        Assert.Equal(new Vector3(0, 2, -0.4f), pose.Rest[2].Position, new Approx(1e-5f)); // shaped, not bent
    }

    [Fact]
    public void Bodies_of_one_model_shape_and_bend_only_their_own_corners()
    {
        var (world, skin, upper, _) = Stick();
        var model = skin.Mesh!;
        var far = StickMesh("far stick");
        // Copied at once with ToArray, since a lazy query would read the model again later and
        // compare it with itself.
        var modelled = model.Vertices.Select(v => v.Position).ToArray();
        var (one, oneUpper) = Person(world, model, (far, 50));
        var (other, _) = Person(world, model, (far, 50));
        one.SetBlendShapeWeight(0, 100);
        oneUpper.LocalPosition += Vector3.UnitX;
        world.Step();
        // x comes from the moved bone and z from the shape at full weight; the two bodies checked
        // next share the model and must show neither.
        Assert.Equal(new Vector3(1, 2, 1), At(one, 2));
        Assert.Equal(new Vector3(0, 2, 0), At(other, 2));
        Assert.Equal(new Vector3(0, 2, 0), At(skin, 2));
        Assert.Equal(modelled, model.Vertices.Select(v => v.Position));

        // The far body was never drawn: it shows the model as it stands until it is first posed, then its own shape.
        var farOutput = one.Output!.DetailSteps[0].Mesh;
        Assert.Equal(new Vector3(0, 2, 0), farOutput.Vertices[2].Position);
        // Poses the far mesh too, without waiting for it to be drawn.
        one.SkinNow();
        Assert.Equal(new Vector3(1, 2, 1), farOutput.Vertices[2].Position);
        // Rest holds the shape without the bones: z is 1, but x stays 0.
        Assert.Equal(new Vector3(0, 2, 1), farOutput.Pose!.Rest[2].Position);
        Assert.Equal(modelled, far.Vertices.Select(v => v.Position));
        Assert.Equal(new Vector3(0, 2, 0), other.Output!.DetailSteps[0].Mesh.Vertices[2].Position);

        // One leaves and hands its corners on: the next to come is dressed and shaped as itself, and so is the first on its return.
        one.Node.Parent!.SetActive(false);
        // The step lets the world notice the inactive body before the next one is added.
        world.Step();
        var (next, _) = Person(world, model, (far, 50));
        next.Materials[1] = BodyPalette.Outfit("red", new Rgba(1, 0, 0));
        world.Step();
        Assert.Equal(new Vector3(0, 2, 0), At(next, 2));
        Assert.Equal(new Vector3(0.5f, 0, 0), next.Output!.Mesh!.Vertices[3].Color);
        one.Node.Parent!.SetActive(true);
        world.Step();
        Assert.Equal(new Vector3(1, 2, 1), At(one, 2));
        // Back to plain grey: the red of the body that came in between must not cling to the
        // corners.
        Assert.Equal(new Vector3(0.5f), one.Output!.Mesh!.Vertices[3].Color);
        Assert.Empty(world.Faults.Entries);
    }

    [Fact]
    public void A_body_long_undrawn_near_hands_those_corners_to_the_next_to_come_near_and_is_itself_again_on_its_return()
    {
        var (world, skin, _, eye) = Stick();
        var model = skin.Mesh!;
        var far = StickMesh("far stick");
        // The stick's own body is switched off, so that the two bodies below are the ones drawing
        // on this model.
        skin.Node.Parent!.SetActive(false);
        var (one, _) = Person(world, model, (far, 20));
        var (other, _) = Person(world, model, (far, 20));
        one.SetBlendShapeWeight(0, 100);
        one.Materials[1] = BodyPalette.Outfit("red", new Rgba(1, 0, 0));
        // From the eye at z = -6 this is 46 away, beyond the 20 at which the far mesh takes over.
        other.Node.Parent!.LocalPosition = new Vector3(0, 0, 40);
        world.Step();
        Assert.Equal(new Vector3(0, 2, 1), At(one, 2));

        // Nobody is drawn for a while: the near corners go back, the far ones stay with their bodies.
        eye.LocalRotation = Angles.Yaw(180);
        // Counts one step past the limit, because corners are still kept while the limit is just
        // being reached.
        for (int i = 0; i <= SkinnedMeshRenderer.NearCornersKeptFor; i++)
            world.Step();
        // Sharing the model's own array means that the body holds no near copy of its own any
        // more.
        Assert.Same(model.Vertices, one.Output!.Mesh!.Pose!.Rest);
        Assert.NotSame(far.Vertices, one.Output.DetailSteps[0].Mesh.Pose!.Rest);

        // The other comes near and takes them, nothing new made, shaped and dressed as itself.
        eye.LocalRotation = Quaternion.Identity;
        one.Node.Parent!.LocalPosition = new Vector3(0, 0, 40);
        other.Node.Parent!.LocalPosition = Vector3.Zero;
        long before = GC.GetAllocatedBytesForCurrentThread();
        Scene3D.UpdateVisibility();
        // Read inside the measured stretch, so that bending the corners is counted as well as
        // handing them over.
        _ = other.Output!.Mesh!.Vertices;
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(new Vector3(0, 2, 0), At(other, 2));
        Assert.Equal(new Vector3(0.5f), other.Output.Mesh.Vertices[3].Color);

        one.Node.Parent!.LocalPosition = Vector3.Zero;
        world.Step();
        Assert.Equal(new Vector3(0, 2, 1), At(one, 2));
        // The outfit and the shape belong to the renderer and not to the corners, so they return
        // although the corners were given away.
        Assert.Equal(new Vector3(0.5f, 0, 0), one.Output.Mesh.Vertices[3].Color);
        Assert.Empty(world.Faults.Entries);
    }

    sealed class Approx(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        public int GetHashCode(Vector3 v) => 0;
    }
}
