using OddJobs.Content.kit;
using OddJobs.Content.vehicles;
using OddJobs.Engine.Audio;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;
using OddJobs.Game;

namespace OddJobs.Content.town.rooms;

/// <summary>
/// The car shop's showroom, made 1000 m above its door when the player walks in: a bright hall with a polished floor,
/// the shop's name glowing on the back wall over tall windows, ceiling lights, and in the middle a turntable carrying
/// every model the shop sells, one shown at a time. Its camera orbits the turntable.
/// </summary>
public static class CarShopRoom
{
    /// <summary>The door turns the showroom a quarter round as it makes it; the hall turns back, so the view looks along +z.</summary>
    const float DoorTurn = 90;

    /// <summary>The view rests a little above the platform, at the near end of its zoom, and sees less than the street's.</summary>
    const float RestPitch = 20, RestDistance = 9, FieldOfView = 50;

    /// <summary>Two warm lamps over the turntable, so the paint shines even at night.</summary>
    static readonly (Vector3 At, float Range)[] Lamps = [(new(-4, 7, -3), 14), (new(5, 7, 2), 14)];

    public static Node Make()
    {
        var room = new Node("car_shop");
        var hall = room.Add(new Node("Hall") { LocalRotation = Angles.Yaw(DoorTurn) });
        Part(hall, "Shell", ShowroomModel.Shell, shadows: false);
        Part(hall, "Dressing", ShowroomModel.Dressing);
        var platform = hall.Add(new Node("Platform"));
        Part(platform, "Turntable", ShowroomModel.Turntable);

        var shop = room.Add<shop_car>();
        shop.car = [.. VehicleCatalog.All.Select(spec => Display(platform, spec))];
        shop.price_car = [.. VehicleCatalog.All.Select(spec => spec.Price)];
        room.Add<AudioSource>().Clip = Sounds.Click;

        foreach (var (at, range) in Lamps)
        {
            var lamp = hall.Add(new Node("Lamp") { LocalPosition = at }).Add<Light>();
            lamp.Kind = LightKind.Point;
            lamp.Color = Palette.LitWindow.Linear;
            lamp.Intensity = 1.4f;
            lamp.Range = range;
        }
        Camera(hall, platform);
        return room;
    }

    /// <summary>A model on the turntable, as the real one looks, named by its template; hidden until it is shown.</summary>
    static Node Display(Node platform, VehicleSpec spec)
    {
        var model = platform.Add(new Node(spec.Name) { LocalPosition = new(0, ShowroomModel.DeckHeight, 0) });
        VehicleModels.Build(model, spec);
        model.SetActive(false);
        return model;
    }

    /// <summary>The showroom's camera, off until the door switches it on, drawing after the town's view.</summary>
    static void Camera(Node hall, Node platform)
    {
        var rest = Angles.FromEuler(RestPitch, 0);
        var eye = hall.Add(new Node(warp_car_shop.ShowroomCamera)
        {
            LocalPosition = Vector3.Transform(new Vector3(0, 0.4f, -RestDistance), rest),
            LocalRotation = rest,
        });
        var camera = eye.Add<Camera>();
        camera.FieldOfView = FieldOfView;
        camera.Far = 80;
        camera.Depth = 5;
        camera.Enabled = false;
        var orbit = eye.Add<AngarCamera>();
        orbit.platform = platform;
        orbit.distance = 5;
    }

    static void Part(Node parent, string name, Action<MeshBuilder> build, bool shadows = true)
    {
        var r = parent.Add(new Node(name)).Add<MeshRenderer>();
        r.Mesh = Models.Get("car_shop/" + name.ToLowerInvariant(), build);
        r.CastShadows = shadows;
    }
}
