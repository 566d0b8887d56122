using OddJobs.Content.kit;
using OddJobs.Content.vehicles;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Input;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Ui;
using OddJobs.Game;
using SkiaSharp;
using static OddJobs.Content.kit.UiKit;

namespace OddJobs.Content.player;

/// <summary>
/// The gold pill at the bottom right that offers the vehicle the player stands beside: "Get in" with a car for a car,
/// "Get on" with a scooter for a two-wheeler, and the Enter key's cap on the desktop. It asks the input hub to get in.
/// </summary>
public static class GetInButton
{
    public const string GetIn = "get_in", GetOn = "get_on";

    static readonly Vector2 Size = new(214, 58);

    public static TextTable AddDriving(this TextTable t) => t
        .Add(GetIn, "Get in", "Сесть")
        .Add(GetOn, "Get on", "Сесть");

    /// <summary>The button, left of the sprint button; it shows only while the player stands by a door.</summary>
    public static void Build(Node canvas, Node camera, float right, DriveVehicle? entry)
    {
        var holder = Box(canvas, "Get In", BottomRight, new(-right, HudStyle.Margin), Size);
        var car = Face(holder, "Get In Car", Icons.Car, camera);
        var bike = Face(holder, "Get On Bike", ScooterIcon, camera);
        holder.Add<Text_localizator>().localization_modules = [new(GetIn, car.Caption), new(GetOn, bike.Caption)];
        holder.SetActive(false);
        if (camera.Get<VehicleInputHub>() is { } hub)
            hub.getInVehicle = holder;
        if (entry != null)
            entry.getIn_faces = [car.Button.Node, bike.Button.Node];
    }

    static (UiButton Button, UiText Caption) Face(Node holder, string name, Texture icon, Node camera)
    {
        var face = PillButton(holder, name, Centre, Vector2.Zero, Size, HudStyle.Gold, HudStyle.NavySolid, key: Key.Enter, icon: icon);
        face.Button.Bindings.Add(new Binding(camera, nameof(VehicleInputHub.RequestGetIn)));
        return face;
    }

    static Texture ScooterIcon => kit.Paint.Picture("icon_scooter", 96, 96, (g, _, _) =>
    {
        g.Translate(48, 50);
        g.Scale(1.55f);
        VehicleSeats.Scooter(g, Rgba.White, null);
    });
}
