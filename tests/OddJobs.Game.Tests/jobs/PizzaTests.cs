using OddJobs.Content.jobs;
using OddJobs.Content.vehicles;
using OddJobs.Engine.Scenes;
using OddJobs.Tour;

namespace OddJobs.Game.Tests.jobs;

/// <summary>The delivery's sums: how long a client may wait, what a delivery pays, and whether every client can be reached.</summary>
public class PizzaTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(0, 500, 100)]
    [InlineData(3, 100, 44)]
    [InlineData(4, 250, 48)]
    // Nothing keeps it positive: at level 8 only the way there gives any time at all.
    [InlineData(8, 0, -4)]
    public void The_countdown_shortens_with_the_level_and_grows_with_the_distance(int level, float metres, float seconds) =>
        Assert.Equal(seconds, Pizza.Countdown(level, metres), 3);

    [Theory]
    [InlineData(0, 0, 40)]
    [InlineData(1, 10.9f, 45)]
    [InlineData(2, 31.9f, 60)]
    [InlineData(3, 0.99f, 50)]
    [InlineData(4, 0, 74)]
    [InlineData(5, 3, 81)]
    public void A_delivery_pays_by_the_level_and_half_the_seconds_left(int level, float secondsLeft, int pay) =>
        Assert.Equal(pay, Pizza.Pay(40, level, secondsLeft));

    /// <summary>The scooter everybody owns and the motorbike from the shop.</summary>
    [Theory]
    [InlineData(12)]
    [InlineData(6)]
    public void Both_two_wheelers_carry_an_empty_pizza_box_as_the_first_child_of_their_first_child(int vehicle)
    {
        var world = GameWorld.Start(scene: null);
        var bike = Assets.Load<Template>(VehicleCatalog.Folder + VehicleCatalog.Get(vehicle).Name)!.Spawn();
        var box = bike.Children[0].Children[0].Get<Obj_stock>();
        Assert.NotNull(box);
        Assert.Equal(Type_pick_Obj.Pizza, box.type);
        Assert.Equal(0, box.Count);
        Assert.Equal("Stock", box.Node.Tag);
        Assert.True(box.Stock_obj.Length > 0 && box.Stock_obj.All(slot => slot is { ActiveSelf: false }), "the box to show nothing in it");
        Assert.False(box.plant_place!.ActiveSelf, "the ghost to wait hidden until a job asks for it");
        world.AssertNoFaults();
    }

    /// <summary>A careful rider's average through the streets, and what the rest of a delivery takes: fetching the pizza, boxing it, getting on and off, handing it over.</summary>
    const float CarefulKmh = 36, OffTheScooter = 14;

    [Fact]
    public void Every_client_lives_200_to_450_m_out_and_a_careful_rider_reaches_him_in_time_up_to_level_4()
    {
        GameWorld.Start(scene: null);
        var (box, _) = PizzaMissionClients.ScooterSpot();
        Assert.True(PizzaMissionClients.All.Length >= 12, "at least twelve clients");
        var late = new List<string>();
        foreach (var client in PizzaMissionClients.All)
        {
            var stop = PizzaMissionClients.Street(client);
            float d = Vector3.Distance(box, stop);
            var way = StreetRoute.Plan(box, stop);
            float ridden = way.Zip(way.Skip(1), Vector3.Distance).Sum();
            float needs = ridden / (CarefulKmh / 3.6f) + OffTheScooter;
            output.WriteLine($"{client.Name}: {d:0} m away, {ridden:0} m ridden, {needs:0} s of {Pizza.Countdown(4, d):0} s");
            if (d is < 200 or > 450)
                late.Add($"{client.Name} lives {d:0} m out");
            else if (needs > Pizza.Countdown(4, d))
                late.Add($"{client.Name} needs {needs:0} s at level 4, {Pizza.Countdown(4, d):0} s given");
        }
        Assert.Empty(late);
    }
}
