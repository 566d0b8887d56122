using OddJobs.Content.kit;
using OddJobs.Engine.Animation;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Input;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Ui;
using OddJobs.Game;
using static OddJobs.Content.hud.HudMotion;
using static OddJobs.Content.kit.UiKit;

namespace OddJobs.Content.hud;

/// <summary>
/// The driving HUD at the bottom right, between the needs and the phone button: the round dial with the revolutions,
/// the speed and the gear; the engine button (R) beside it; the get-out button (Enter) with the fuel gauge and the
/// driving controls above it. The whole canvas is the driving panel that the HUD shows while the player drives.
/// </summary>
public static class DashboardHud
{
    /// <summary>Keeps left of the round phone button in the corner.</summary>
    public const float Right = HudStyle.Margin + 76;

    public const float DialSize = 156, EngineSize = 72, ColumnWidth = 210, ColumnGap = 12;

    /// <summary>The right edge of the column of the get-out button, the gauge and the controls.</summary>
    public const float ColumnRight = Right + DialSize + ColumnGap + EngineSize + ColumnGap;

    public static DashboardInputs Build(Node camera, GameUI ui)
    {
        var canvas = camera.Add(Canvas("Driving Canvas", sortOrder: 0));
        var labels = new List<Localization_module>();
        var dashboard = Filling(canvas, "Dashboard");
        var dash = dashboard.Add<DashboardInputs>();
        Dial(dashboard, dash);
        EngineButton(dashboard, dash, labels);
        FuelGauge(dashboard, dash, labels);
        Warning(dashboard, dash, labels);

        var getOut = PillButton(canvas, "Get Out", BottomRight, new(-ColumnRight, HudStyle.Margin), new(ColumnWidth, 58), HudStyle.Gold, HudStyle.NavySolid, key: Key.Enter, cap: "Enter", icon: VehiclePictures.GetOut);
        getOut.Button.Bindings.Add(new Binding(camera, nameof(VehicleInputHub.RequestGetOut)));
        labels.Add(new("dash_get_out", getOut.Caption));
        dash.button_Get_out = getOut.Button.Node;
        dash.button_inputs = DrivingControlsHud.Build(canvas, camera, labels, Controls.TouchMode);
        dash.localization_modules = [.. labels];

        ui.scr_DashboardInputs = dash;
        ui.panels.vehicle_controls = canvas;
        ui.panels.tachometer = dashboard;
        canvas.SetActive(false);
        return dash;
    }

    /// <summary>The round dial: its scale over the top, the needle from its centre, the speed under it and the gear badge.</summary>
    static void Dial(Node dashboard, DashboardInputs dash)
    {
        var dial = Box(dashboard, "Dial", BottomRight, new(-Right, HudStyle.Margin), new(DialSize, DialSize));
        Paint(dial, HudStyle.Navy, radius: DialSize / 2, shadow: HudStyle.ShadowBlur, catchesPointer: false);
        var rim = Paint(Filling(dial, "Rim", 3), HudStyle.Navy, radius: DialSize / 2, catchesPointer: false);
        rim.Outline = 2;
        rim.OutlineColor = HudStyle.Gold.WithAlpha(0.5f);
        Paint(Filling(dial, "Scale", 4), Rgba.White, picture: VehiclePictures.DialFace, catchesPointer: false);
        var needle = Filling(dial, "Needle", 4);
        Paint(needle, Rgba.White, picture: VehiclePictures.Needle[0], catchesPointer: false);
        var turned = needle.Add<Needle_picture>();
        turned.frames = VehiclePictures.Needle;
        turned.step_degrees = VehiclePictures.NeedleStep;
        dash.RPMNeedleUI = needle;
        dash.text_speed = Label(dial, "Speed", "0 KMH", 21, HudStyle.Paper, Centre, new(0, -26), new(120, 28), FontWeight.Bold, TextAlign.Center);
        var badge = Box(dial, "Gear", Centre, new(0, -56), new(36, 24));
        Paint(badge, HudStyle.Gold, radius: 8, catchesPointer: false);
        dash.text_gear = Caption(badge, "Letter", "N", 16, HudStyle.NavySolid, FontWeight.Bold);
    }

    /// <summary>A round button left of the dial: a gold ring that pulses while the engine is off, mint while it runs.</summary>
    static void EngineButton(Node dashboard, DashboardInputs dash, List<Localization_module> labels)
    {
        var button = Box(dashboard, "Engine Button", BottomRight, new(-(Right + DialSize + ColumnGap + EngineSize / 2), HudStyle.Margin + 26 + EngineSize / 2), new(EngineSize, EngineSize), pivot: Centre);
        var glow = Box(button, "Glow", Centre, Vector2.Zero, new(EngineSize + 18, EngineSize + 18));
        Paint(glow, HudStyle.Gold.WithAlpha(0.35f), radius: EngineSize, catchesPointer: false);
        var face = Paint(Filling(button, "Face"), Rgba.White, radius: EngineSize / 2, shadow: HudStyle.ShadowBlur, picture: VehiclePictures.EngineFaceOff);
        var press = face.Node.Add<UiButton>();
        press.Face = face;
        press.Key = Key.R;
        press.Bindings.Add(new Binding(dashboard, nameof(DashboardInputs.Button_On_Off_engine)));
        dash.image_button_engine = face;
        dash.sprite_button_engine = [VehiclePictures.EngineFaceOff, VehiclePictures.EngineFaceOn];
        dash.image_engine = Paint(Filling(button, "Icon", 18), dash.colors[0], picture: VehiclePictures.Engine, catchesPointer: false);
        if (!Controls.TouchMode)
        {
            var cap = Box(button, "Key", new(0.5f, 0), new(0, 10), new(34, 24), pivot: TopMiddle);
            Paint(cap, HudStyle.Paper, radius: 7, shadow: 4, catchesPointer: false);
            Caption(cap, "Label", "R", HudStyle.KeyCapSize, HudStyle.NavySolid, FontWeight.Bold);
        }
        var name = Label(button, "Name", "", 14, HudStyle.Paper, TopMiddle, new(0, 22), new(EngineSize + 40, 20), FontWeight.Bold, TextAlign.Center);
        labels.Add(new("dash_engine", name));
        dash.anim_button_engine = button.Add<Animator>();
        dash.anim_button_engine.Controller = EngineMotion();
    }

    /// <summary>"Push" breathes the button and its glow to ask for a press; "Null" holds it still.</summary>
    static AnimatorController EngineMotion() => new AnimatorController()
        .State(DashboardInputs.PushState, new Clip(DashboardInputs.PushState, 1.1f) { Loop = true }
            .Curve("", "scale", Keys(0, 1, 0.55f, 1.08f, 1.1f, 1))
            .Curve("Glow", "alpha", Keys(0, 0.1f, 0.55f, 0.55f, 1.1f, 0.1f)))
        .State(DashboardInputs.NullState, new Clip(DashboardInputs.NullState, 0.2f)
            .Curve("", "scale", Keys(0, 1, 0.2f, 1))
            .Curve("Glow", "alpha", Keys(0, 0, 0.2f, 0)))
        .Default(DashboardInputs.PushState);

    /// <summary>A pill of the pump and its level above the get-out button, with a red badge that blinks on empty.</summary>
    static void FuelGauge(Node dashboard, DashboardInputs dash, List<Localization_module> labels)
    {
        var pill = Box(dashboard, "Fuel", BottomRight, new(-ColumnRight, HudStyle.Margin + 58 + 10), new(ColumnWidth, 36));
        Paint(pill, HudStyle.Navy, radius: 18, shadow: 6, catchesPointer: false);
        var pump = Box(pill, "Pump", LeftMiddle, new(12, 0), new(22, 22), pivot: LeftMiddle);
        Paint(pump, HudStyle.Gold, picture: VehiclePictures.Pump, catchesPointer: false);
        var track = Box(pill, "Track", LeftMiddle, new(44, 0), new(ColumnWidth - 60, 12), pivot: LeftMiddle);
        Paint(track, HudStyle.NavyRaised, radius: 6, catchesPointer: false);
        dash.image_fuel = Paint(Filling(track, "Level"), HudStyle.Gold, radius: 6, catchesPointer: false);
        dash.image_fuel.Fill = FillMethod.Horizontal;
        var empty = Box(pill, "Empty", LeftMiddle, new(40, 0), new(ColumnWidth - 52, 26), pivot: LeftMiddle);
        Paint(empty, HudStyle.Red, radius: 13, catchesPointer: false);
        labels.Add(new("dash_empty", Caption(empty, "Text", "", 14, HudStyle.Paper, FontWeight.Bold)));
        var blink = empty.Add<Animator>();
        blink.Controller = new AnimatorController()
            .State("Blink", new Clip("Blink", 0.9f) { Loop = true }.Curve("", "alpha", Keys(0, 1, 0.45f, 0.35f, 0.9f, 1)))
            .Default("Blink");
        empty.SetActive(false);
        dash.fuel_gone_atantion_objects = [empty];
    }

    /// <summary>The empty-tank warning, in the middle above the bottom row; it shows at once and fades.</summary>
    static void Warning(Node dashboard, DashboardInputs dash, List<Localization_module> labels)
    {
        var text = Label(dashboard, "Fuel Gone", "", HudStyle.TaskSize, HudStyle.Paper, new(0.5f, 0), new(0, Controls.TouchMode ? 400 : 250), new(700, 38), FontWeight.Bold, TextAlign.Center);
        Paint(text.Node, HudStyle.Red.WithAlpha(0), radius: 19, shadow: 6, catchesPointer: false);
        text.Color = text.Color with { A = 0 };
        labels.Add(new("dash_fuel_gone", text));
        dash.text_fuel_gone = text;
    }
}
