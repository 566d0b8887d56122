/*
 * Sets one thing at a time before a kit van on bare ground and asks two separate questions: does a
 * ray from the van's eyes, cast with the van's own layer mask, hit it, and has the van itself
 * reported being blocked through RearGear. Things names each case with both answers, and Make
 * turns the name into a node. A walker is seen and yet does not stop the van, so neither answer
 * can stand in for the other.
 */
using OddJobs.Content.player;
using OddJobs.Content.town.people;
using OddJobs.Content.town.traffic;
using OddJobs.Content.vehicles;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Game.Tests.traffic;

/// <summary>What a van's eyes on the road make of the town's own cars and people standing just in front of it.</summary>
public class WhatTrafficSeesTests
{
    public static TheoryData<string, bool, bool> Things => new()
    {
        // what stands there, seen by the eyes, stops the van
        { "the player's car", true, true },
        { "the player", true, true },
        { "a walker", true, false },
        { "a stroller", true, false },
        { "a wall", false, false },
    };

    /// <summary>
    /// The names must match those in Things to the letter, since any other text falls through to
    /// the wall.
    /// </summary>
    static Node Make(string what) => what switch
    {
        "the player's car" => Assets.Load<Template>(VehicleCatalog.Folder + VehicleCatalog.All[0].Name)!.Spawn(),
        "the player" => PlayerTemplate.Build(),
        "a walker" => Walkers.Walker("Walker", male: true),
        "a stroller" => Wanderers.Make("Stroller", male: false),
        _ => Wall(),
    };

    static Node Wall()
    {
        var wall = new Node("Wall");
        var box = wall.Add<BoxCollider>();
        box.Size = new(3, 3, 0.3f);
        box.Center = new(0, 1.5f, 0);
        return wall;
    }

    [Theory]
    [MemberData(nameof(Things))]
    public void A_van_sees_the_town_s_cars_and_people_but_no_wall_and_stops_for_a_car_or_the_player(string what, bool seen, bool stops)
    {
        var world = GameWorld.Start(scene: null);
        var ground = world.Add(new Node("Ground")).Add<BoxCollider>();
        ground.Size = new(60, 1, 60);
        ground.Center = new(0, -0.5f, 0);
        var spec = TrafficCarCatalog.All.First(s => s.Kind == TrafficCarKind.Kit);
        var van = Assets.Load<Template>(TrafficCars.Folder + spec.Name)!.Spawn(position: new Vector3(0, 0.1f, 0));
        var kit = van.Get<Traffic_kit_car>()!;
        var eyes = kit.raycastPoint!;
        var thing = Make(what);
        // Its near side a couple of metres in front of the bumper, well inside the reach of the eyes.
        float halfDepth = what == "the player's car" ? VehicleCatalog.All[0].Length / 2 : 0;
        thing.LocalPosition = new(0, 0.05f, eyes.Position.Z + 2 + halfDepth);
        world.Add(thing);
        world.Steps(3);

        bool hit = PhysicsWorld.Raycast(eyes.Position, eyes.Forward, out var ray, 5, kit.layerMask);
        // The collider is looked at only when the ray hit something. It may sit on a child of the
        // thing, which is why Within is asked instead of comparing nodes.
        Assert.Equal(seen, hit && Within(ray.Collider.Node, thing));
        Assert.Equal(stops, kit.RearGear);
        world.AssertNoFaults();
    }

    static bool Within(Node? node, Node thing)
    {
        // Climbs from the node itself up through its parents, so the thing counts as within
        // itself, and a null node gives false.
        for (; node != null; node = node.Parent)
            if (node == thing)
                return true;
        return false;
    }
}
