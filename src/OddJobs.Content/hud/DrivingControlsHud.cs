using OddJobs.Content.kit;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Input;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Ui;
using OddJobs.Game;
using static OddJobs.Content.kit.UiKit;

namespace OddJobs.Content.hud;

/// <summary>
/// The driving controls, shown while the engine runs. On the desktop, pills that name the keys of the handbrake and the
/// lights; on a phone, the pedals above the dial, the steering arrows above the minimap and a handbrake to hold.
/// </summary>
public static class DrivingControlsHud
{
    const float PillHeight = 36, PedalWidth = 86;

    /// <summary>Above the get-out button and the fuel gauge, in their column.</summary>
    const float ColumnFloor = HudStyle.Margin + 58 + 10 + 36 + 10;

    /// <summary>Above the phone button's hint at the right, and above the minimap at the left.</summary>
    const float PedalFloor = 244, SteerFloor = 220;

    public static Node Build(Node canvas, Node camera, List<Localization_module> labels, bool touch)
    {
        var controls = Filling(canvas, "Driving Controls");
        if (touch)
            Touch(controls, camera, labels);
        else
        {
            Hint(controls, "Handbrake", ColumnFloor, VehiclePictures.Handbrake, "Space", "dash_handbrake", labels);
            Hint(controls, "Lights", ColumnFloor + PillHeight + 8, VehiclePictures.Lights, "L", "dash_lights", labels);
        }
        controls.SetActive(false);
        return controls;
    }

    /// <summary>A navy pill that names what a key does while driving; the car reads the key itself.</summary>
    static void Hint(Node controls, string name, float y, Texture icon, string cap, string key, List<Localization_module> labels)
    {
        var pill = Box(controls, name, BottomRight, new(-DashboardHud.ColumnRight, y), new(DashboardHud.ColumnWidth, PillHeight));
        Paint(pill, HudStyle.Navy, radius: PillHeight / 2, shadow: 6, catchesPointer: false);
        var glyph = Box(pill, "Icon", LeftMiddle, new(12, 0), new(22, 22), pivot: LeftMiddle);
        Paint(glyph, HudStyle.Paper, picture: icon, catchesPointer: false);
        var text = Label(pill, "Caption", "", 16, HudStyle.Paper, LeftMiddle, new(42, 0), new(DashboardHud.ColumnWidth - 42 - 80, 28), FontWeight.Bold);
        labels.Add(new(key, text));
        KeyCap(pill, cap, HudStyle.Paper, HudStyle.NavySolid);
    }

    static void Touch(Node controls, Node camera, List<Localization_module> labels)
    {
        float gasAt = DashboardHud.Right, brakeAt = DashboardHud.Right + PedalWidth + 12;
        Hold(controls, "Gas", BottomRight, new(-gasAt, PedalFloor), new(PedalWidth, 140), HudStyle.Mint, VehiclePictures.Pedal, "dash_gas", labels,
            new(camera, nameof(VehicleInputHub.VehicleAccelForward), 1f), new(camera, nameof(VehicleInputHub.VehicleAccelForward), 0f));
        Hold(controls, "Brake", BottomRight, new(-brakeAt, PedalFloor), new(PedalWidth, 110), HudStyle.Red, VehiclePictures.Pedal, "dash_brake", labels,
            new(camera, nameof(VehicleInputHub.VehicleAccelBack), -1f), new(camera, nameof(VehicleInputHub.VehicleAccelBack), 0f));
        Hold(controls, "Steer Left", BottomLeft, new(HudStyle.Margin, SteerFloor), new(110, 90), HudStyle.Navy, VehiclePictures.SteerLeft, null, labels,
            new(camera, nameof(VehicleInputHub.VehicleSteer), -1f), new(camera, nameof(VehicleInputHub.VehicleSteer), 0f));
        Hold(controls, "Steer Right", BottomLeft, new(HudStyle.Margin + 122, SteerFloor), new(110, 90), HudStyle.Navy, VehiclePictures.SteerRight, null, labels,
            new(camera, nameof(VehicleInputHub.VehicleSteer), 1f), new(camera, nameof(VehicleInputHub.VehicleSteer), 0f));
        var handbrake = PillButton(controls, "Handbrake", BottomRight, new(-DashboardHud.ColumnRight, ColumnFloor), new(DashboardHud.ColumnWidth, 50), HudStyle.NavyRaised, HudStyle.Paper, icon: VehiclePictures.Handbrake);
        labels.Add(new("dash_handbrake", handbrake.Caption));
        Holds(handbrake.Button, new(camera, nameof(VehicleInputHub.VehicleHandBrake), true), new(camera, nameof(VehicleInputHub.VehicleHandBrake), false));
    }

    /// <summary>A tall rounded button with a pictogram and, for the pedals, its name under the picture.</summary>
    static void Hold(Node controls, string name, Vector2 anchor, Vector2 at, Vector2 size, Rgba face, Texture icon, string? key, List<Localization_module> labels, Binding press, Binding release)
    {
        var node = Box(controls, name, anchor, at, size);
        var image = Paint(node, face, radius: 22, shadow: 8);
        var button = node.Add<UiButton>();
        button.Face = image;
        var glyph = Box(node, "Icon", Centre, new(0, key != null ? 12 : 0), new(44, 44));
        Paint(glyph, key != null ? HudStyle.NavySolid : HudStyle.Paper, picture: icon, catchesPointer: false);
        if (key != null)
            labels.Add(new(key, Label(node, "Caption", "", 15, HudStyle.NavySolid, new(0.5f, 0), new(0, 10), new(size.X - 8, 22), FontWeight.Bold, TextAlign.Center)));
        Holds(button, press, release);
    }

    static void Holds(UiButton button, Binding press, Binding release)
    {
        var pedal = button.Node.Add<Pedal>();
        pedal.button = button;
        pedal.press = press;
        pedal.release = release;
    }
}
