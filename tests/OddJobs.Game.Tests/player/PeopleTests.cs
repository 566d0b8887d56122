using OddJobs.Content.player;
using OddJobs.Engine.Animation;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Game.Tests.player;

public class PeopleTests
{
    static World Start() => World.Start(new WorldOptions { Assets = PeopleAssets.Register(new AssetCatalog()) });

    [Fact]
    public void Outfits_headgear_and_the_cast_are_there_by_path()
    {
        var world = Start();
        for (int i = 0; i < Outfits.MaleCount; i++)
            Assert.NotNull(Assets.Load<Material>("Materials/male_" + i)?.Texture);
        for (int i = 0; i < Outfits.FemaleCount; i++)
            Assert.NotNull(Assets.Load<Material>("Materials/female_" + i)?.Texture);
        var gear = Enumerable.Range(0, Headgear.Caps).Select(i => "Cap_" + i).Concat(Enumerable.Range(0, Headgear.Hats).Select(i => "Hat_" + i)).Append("Sunglasses").Append("ChefHat");
        foreach (var name in gear)
            Assert.True(Assets.Load<Template>(PeopleAssets.Headgear + name)!.Build().Get<MeshRenderer>()!.Mesh!.TriangleCount > 40, name);
        foreach (var (name, _) in PeopleAssets.Cast)
        {
            var person = Assets.Load<Template>(PeopleAssets.PeoplePath + name)!.Spawn();
            var rig = HumanoidRig.Standard;
            foreach (var path in new[] { rig.Head, rig.LeftHand, rig.RightFoot, rig.Head + "/" + People.HeadAnchor })
                Assert.NotNull(person.Find(path));
            var skin = person.Find(People.BodyNode)!.Get<SkinnedMeshRenderer>()!;
            Assert.Equal((name == "Townswoman" ? BodyShapes.FemaleNames : BodyShapes.MaleNames).Length, skin.BlendShapeCount);
            Assert.All(skin.Materials, m => Assert.NotNull(m));
            Assert.Equal(name == "Player" ? People.PlayerLayer : 0, person.Find(rig.Head)!.Layer);
            // The cook is dressed for the kitchen: his toque on his head, his apron at chest and hips.
            var worn = person.Descendants(includeSelf: false).Select(n => n.Name).ToHashSet();
            Assert.Equal(name == "PizzaCook", worn.IsSupersetOf(["ChefHat", "Apron Bib", "Apron Skirt"]));
        }
        world.Steps(2);
        world.AssertNoFaults();
    }

    [Fact]
    public void The_cook_stands_behind_the_pizzerias_counter_facing_the_door()
    {
        World.Start(new WorldOptions { Assets = Content.GameContent.Assets() });
        var cook = Content.town.rooms.PizzeriaRoom.Make().Find("PizzaCook")!;
        // The counter runs across the room at z 1.4; the street door is in the wall at -z.
        Assert.True(cook.LocalPosition.Z > 2, $"{cook.LocalPosition}");
        Assert.True(Vector3.Dot(cook.Forward, -Vector3.UnitZ) > 0.9f);
        Assert.NotNull(cook.Descendants(includeSelf: false).FirstOrDefault(n => n.Name == "ChefHat"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Bodies_keep_to_the_triangle_budget_of_each_distance(bool female)
    {
        Func<BodyDetail, SkinnedMesh> body = female ? Bodies.Female : Bodies.Male;
        Console.WriteLine($"{(female ? "female" : "male")} triangles: {body(BodyDetail.Near).TriangleCount}, {body(BodyDetail.Middle).TriangleCount}, {body(BodyDetail.Far).TriangleCount}");
        Assert.InRange(body(BodyDetail.Near).TriangleCount, 2400, 3500);
        Assert.InRange(body(BodyDetail.Middle).TriangleCount, 1000, 1700);
        Assert.InRange(body(BodyDetail.Far).TriangleCount, 300, 650);
    }

    /// <summary>
    /// Walks or runs a man with his own root motion and watches the heel and the toe of each shoe: whichever is on the
    /// ground must stay where it is from one frame to the next, while the body moves on at the gait's speed.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 1.4f)]
    [InlineData(1f, 4f)]
    [InlineData(1.2f, 5f)]
    public void Planted_feet_do_not_slide_and_the_body_keeps_the_gaits_speed(float forward, float speed)
    {
        var world = Start();
        var man = Assets.Load<Template>(PeopleAssets.PeoplePath + "Townsman")!.Spawn();
        var animator = man.Get<Animator>()!;
        animator.SetFloat("Forward", forward);
        animator.SetBool("OnGround", true); // a walker on the ground stays in its walk
        animator.ApplyRootMotion = true;
        world.Steps(30);
        var feet = new[] { man.Find(HumanoidRig.Standard.LeftFoot)!, man.Find(HumanoidRig.Standard.RightFoot)! };
        var last = new Vector3?[4];
        float worst = 0;
        string where = "";
        int planted = 0;
        float start = man.Position.Z;
        for (int frame = 0; frame < 120; frame++)
        {
            world.Step();
            for (int f = 0; f < 2; f++)
                for (int end = 0; end < 2; end++)
                {
                    var p = feet[f].TransformPoint(end == 0 ? new Vector3(0, -0.09f, -0.06f) : new Vector3(0, -0.09f, 0.14f));
                    int k = f * 2 + end;
                    if (p.Y < 0.004f)
                    {
                        if (last[k] is { } before)
                        {
                            float d = Vector2.Distance(new(p.X, p.Z), new(before.X, before.Z));
                            if (d > worst) { worst = d; where = $"frame {frame} point {k} y {p.Y:0.0000} prev y {before.Y:0.0000} time {animator.Current().NormalizedTime % 1:0.000}"; }
                            planted++;
                        }
                        last[k] = p;
                    }
                    else
                        last[k] = null;
                }
        }
        Assert.Equal(speed * 2, man.Position.Z - start, MathF.Max(0.01f, speed * 0.06f));
        Assert.True(planted > 20, $"only {planted} planted frames");
        // Walking to sprinting a body moves 2 to 8 cm a frame; a planted foot may creep a few millimetres as it settles.
        // Standing, the feet must keep still while the weight shifts.
        float allowed = speed == 0 ? 0.0015f : MathF.Max(0.006f, 0.15f * speed / 60);
        Assert.True(worst < allowed, $"a planted foot slid {worst * 1000:0.0} mm in a frame, {where}");
        world.AssertNoFaults();
    }
}
