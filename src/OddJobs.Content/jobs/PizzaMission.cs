using OddJobs.Content.hud;
using OddJobs.Content.kit;
using OddJobs.Content.town.plan;
using OddJobs.Content.town.venues;
using OddJobs.Content.vehicles.models;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;
using OddJobs.Game;
using SkiaSharp;
using static OddJobs.Content.jobs.PizzaMissionClients;

namespace OddJobs.Content.jobs;

/// <summary>
/// The pizza delivery as the pizzeria hands it out: the job, its countdown pill, where a late scooter is brought back
/// to, and every client with the gold stop painted in the street before his house, the ring he is handed the pizza in
/// and the spot he waits on; all hidden until the job picks one.
/// </summary>
public static class PizzaMission
{
    /// <summary>The scooter's trigger runs a few metres along the street and kerb to kerb; the hand-over ring's volume is a step across.</summary>
    const float StopLength = 7, StopHeight = 3, RingSize = 2.2f;

    /// <summary>The painted stop: a bay the width of a lane, with the pizzeria's badge in it.</summary>
    const float BayWidth = 2.6f, BayLength = 4.2f, Line = 0.16f, BadgeSize = 1.3f;

    public static AssetCatalog Register(AssetCatalog assets) => assets.AddTemplate(Pizza.MissionPath, Make);

    public static Node Make()
    {
        var mission = new Node("Pizza_mission");
        var (time, bar) = PizzaMissionHud.Build(mission);
        var (spot, yaw) = ScooterSpot();
        var fail = mission.Add(new Node("Fail Point") { LocalPosition = spot, LocalRotation = Angles.Yaw(yaw) });
        var clients = mission.Child("Clients");
        mission.Add(new Pizza
        {
            text_time = time,
            image_progres = bar,
            fail_point = fail,
            pizza_points = [.. All.Select(c => Client(clients, mission, c))],
            message_manager = new Mission_Message
            {
                key_localize_message_text = PizzaMissionTexts.Keys,
                message_sources = [.. PizzaMissionTexts.Keys.Select(k => new Mission_Message.Message_source { test_message_text = k })],
            },
        });
        return mission;
    }

    /// <summary>Child i of the clients is client i; its children 0, 1 and 2 are the stop, the ring and where he stands.</summary>
    static Pizza.Pizza_point Client(Node clients, Node mission, PizzaMissionClients.Client c)
    {
        var home = clients.Child("Client " + c.Name);
        var stop = home.Add(new Node("Scooter Stop") { LocalPosition = Street(c), LocalRotation = Angles.Yaw(StreetYaw(c)) });
        var across = stop.Add<BoxCollider>();
        across.Center = new Vector3(0, StopHeight / 2, 0);
        across.Size = new Vector3(TownPlan.StreetWidth, StopHeight, StopLength);
        across.IsTrigger = true;
        stop.Add(Tell(mission, Pizza.ScooterEnd, VehicleTag));
        MapIcon(stop, MapBadges.Category(0), onAtStart: true);
        var bay = stop.Add(new Node("Stop Mark") { LocalPosition = stop.InverseTransformPoint(Stop(c)) });
        bay.Add(new MeshRenderer { Mesh = StopMark, CastShadows = false });
        stop.SetActive(false);

        var deal = home.Add(new Node("Hand Over") { LocalPosition = Ring(c) });
        var step = deal.Add<BoxCollider>();
        step.Center = new Vector3(0, 1, 0);
        step.Size = new Vector3(RingSize, 2, RingSize);
        step.IsTrigger = true;
        deal.Add(Tell(mission, Pizza.PlayerEnd, PlayerTag));
        MapIcon(deal, ClientBadge, onAtStart: false);
        deal.Child("Ring").Add(new MeshRenderer { Mesh = DoorMarks.Ring, CastShadows = false });
        deal.SetActive(false);

        var stand = home.Add(new Node("Client Stands") { LocalPosition = Stand(c), LocalRotation = Angles.Yaw(FacingYaw(c)) });
        return new Pizza.Pizza_point { point_scooter = stop, point_deal = deal, human_pos = stand };
    }

    const string VehicleTag = "Vehicle", PlayerTag = "Player";

    /// <summary>A volume that tells the job, every time, that the scooter or the player has come into it.</summary>
    static Pointer Tell(Node mission, string what, string tag) => new()
    {
        reaction_tags = [tag],
        object_taker = mission,
        name_taker = nameof(Pizza.Take_Messages),
        mode = types_message.m_string,
        text_message = what,
        isDontDeactive = true,
    };

    static void MapIcon(Node place, Texture badge, bool onAtStart)
    {
        var target = place.Add<Radar_target>();
        target.isAddInStart = onAtStart;
        // A client far off is kept on the minimap's rim, pointing the way.
        target.radar_source.isInBorder = true;
        target.map_status = 1;
        target.radar_source.sprite = MapSprites.Icon(badge);
        target.radar_source.sprite_faded = MapSprites.Icon(badge, Radar_target.FadedAlpha);
    }

    /// <summary>The client on the map: a gold badge with a person holding out his hands.</summary>
    static Texture ClientBadge => MapPictures.Badge("pizza-client", HudStyle.Gold, g =>
    {
        using var ink = Paint.Fill(HudStyle.NavySolid);
        g.DrawCircle(0, -13, 9, ink);
        using var body = MapPictures.Path((-15, 22), (-12, 2), (0, -2), (12, 2), (15, 22));
        g.DrawPath(body, ink);
        using var box = Paint.Fill(HudStyle.Paper);
        g.DrawRoundRect(new SKRect(-11, 4, 11, 13), 2, 2, box);
    });

    /// <summary>A gold bay painted in the lane, glowing a little, with the pizzeria's badge in the middle.</summary>
    static Mesh StopMark => Models.Get("jobs/pizza-stop", b =>
    {
        using (b.With(Materials.Decal))
        {
            var gold = Palette.Gold.Linear;
            float x = BayWidth / 2, z = BayLength / 2, y = 0.03f;
            using (b.With(new Finish(Glow: 1, Alpha: 0.12f)))
                b.Flat(-x, -z, x, z, y - 0.005f, Palette.Paper.Linear);
            using (b.With(new Finish(Glow: 1, Alpha: 0.9f)))
            {
                b.Flat(-x, -z, x, -z + Line, y, gold);
                b.Flat(-x, z - Line, x, z, y, gold);
                b.Flat(-x, -z, -x + Line, z, y, gold);
                b.Flat(x - Line, -z, x, z, y, gold);
            }
        }
        using (b.At(Matrix4x4.CreateRotationX(-MathF.PI / 2) * Matrix4x4.CreateTranslation(0, 0.04f, 0)))
            b.Picture(PizzaBox.BadgePicture, Vector3.Zero, BadgeSize, BadgeSize, glow: 0.5f);
    });
}
