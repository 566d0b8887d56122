using OddJobs.Content.kit;
using OddJobs.Engine.Animation;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Input;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Ui;
using OddJobs.Game;
using static OddJobs.Content.kit.UiKit;

namespace OddJobs.Content.hud;

/// <summary>
/// The town's HUD: the round phone button at the bottom right, and the phone itself, a landscape handset in the middle
/// of the screen. Its home page leads to the apps; the big map is its first page. The game stands still while it is open.
/// </summary>
public static class PhoneHud
{
    public static readonly Vector2 PhoneSize = new(880, 540);
    const float Bezel = 12, StatusHeight = 44, ButtonSize = 60;

    /// <summary>The home page's apps: name, page button code, tile colour, ink and pictogram.</summary>
    static readonly (string Name, string Key, int Code, string Tile, bool DarkInk)[] Apps =
    [
        ("Map", "phone_app_map", 0, "4FD6A0", true),
        ("Jobs", "phone_app_jobs", 1, "FFC93C", true),
        ("Licences", "phone_app_licences", 2, "30B4CC", false),
        ("Body", "phone_app_stats", 3, "FF7FA6", false),
        ("Messages", "phone_app_sms", 5, "58B8F5", false),
        ("Calls", "phone_app_calls", 7, "F0563F", false),
    ];

    static Texture AppPicture(int code) => code switch
    {
        0 => PhonePictures.Map,
        1 => PhonePictures.Briefcase,
        2 => PhonePictures.Licence,
        3 => PhonePictures.Bars,
        5 => PhonePictures.Bubble,
        _ => PhonePictures.Receiver,
    };

    public static void Build(Node canvas, GameUI ui)
    {
        var labels = new List<Localization_module>();
        var badges = new List<Node?>();
        badges.Add(PhoneButton(canvas, ui, labels));

        var phone = Box(canvas, "Phone", Centre, Vector2.Zero, PhoneSize);
        Paint(phone, HudStyle.NavySolid, radius: 44, shadow: 18);
        phone.Add<UiGroup>();
        var glass = Filling(phone, "Glass", Bezel);
        Paint(glass, Rgba.Hex("262D45"), radius: 34);
        var screen = Box(glass, "Screen", TopLeft, new(0, -StatusHeight), new(0, -StatusHeight));
        screen.Get<UiRect>()!.Anchor(Vector2.Zero, Vector2.One);
        screen.Get<UiRect>()!.Pivot = TopMiddle;
        StatusBar(glass, ui, labels);

        var p = ui.panels;
        p.bigMap = phone;
        p.phone_icons = Home(screen, ui, labels, badges);
        p.phone_map = Page(screen, "Map Page");
        BigMapPage.Build(p.phone_map, ui);
        p.phone_works = PhoneJobsPage.Build(Page(screen, "Jobs Page"), ui, labels);
        p.phone_driving_licencies = PhoneApps.Licences(Page(screen, "Licences Page"), ui, labels);
        p.phone_stats = PhoneApps.Stats(Page(screen, "Body Page"), ui, labels);
        p.phone_sms = PhoneApps.Messages(Page(screen, "Messages Page"), ui, labels);
        p.phone_calls = PhoneApps.Calls(Page(screen, "Calls Page"), ui, labels);
        p.phone_buildings = Titled(Page(screen, "Property Page"), "phone_app_buildings", labels);
        p.phone_bank = Titled(Page(screen, "Bank Page"), "phone_app_bank", labels);
        p.phone_loop_load = Loading(screen, labels);

        // The messages app keeps the badges on its tile and on the phone button.
        ui.scr_App_SMS!.go_new_sms_ident = [.. badges];
        // Label 10 is the calls app's advice that a car is needed; the other HUD labels come before and after it.
        var advice = labels.First(l => l.key_localization == "call_needs_car");
        labels.Remove(advice);
        labels.Insert(10, advice);
        ui.localization_modules = [.. ui.localization_modules, .. labels];
        phone.SetActive(false);
    }

    /// <summary>The round phone button with its key cap under it, a badge for new messages and the hint beside it.</summary>
    static Node PhoneButton(Node canvas, GameUI ui, List<Localization_module> labels)
    {
        var button = Box(canvas, "Phone Button", BottomRight, new(-HudStyle.Margin, HudStyle.Margin + 16), new(ButtonSize, ButtonSize));
        var face = Paint(button, HudStyle.Navy, radius: ButtonSize / 2, shadow: HudStyle.ShadowBlur);
        var press = button.Add<UiButton>();
        press.Face = face;
        press.Key = Key.Tab;
        press.Bindings.Add(new Binding(ui.Node, nameof(GameUI.Button_ShowBigMap)));
        var icon = Filling(button, "Icon", 12);
        Paint(icon, HudStyle.Paper, picture: PhonePictures.Handset, catchesPointer: false);
        var cap = Box(button, "Key", new(0.5f, 0), new(0, 8), new(44, 24), pivot: TopMiddle);
        Paint(cap, HudStyle.Paper, radius: 7, shadow: 4, catchesPointer: false);
        Caption(cap, "Label", "Tab", HudStyle.KeyCapSize, HudStyle.NavySolid, FontWeight.Bold);
        var hint = Label(canvas, "Phone Hint", "", HudStyle.TaskSize, HudStyle.Paper, BottomRight, new(-HudStyle.Margin, HudStyle.Margin + 172), new(250, 36), FontWeight.Bold, TextAlign.Center);
        Paint(hint.Node, HudStyle.Navy, radius: 18, shadow: 6, catchesPointer: false);
        ui.panels.text_phone_advise = hint;
        labels.Add(new("phone_advise", hint));
        return Badge(button, "New Messages");
    }

    /// <summary>A red dot at a tile's top right that tells of new messages.</summary>
    public static Node Badge(Node tile, string name)
    {
        var badge = Box(tile, name, TopRight, new(4, 4), new(20, 20));
        Paint(badge, HudStyle.Red, radius: 10, shadow: 3, catchesPointer: false);
        var dot = Filling(badge, "Dot", 6);
        Paint(dot, HudStyle.Paper, radius: 4, catchesPointer: false);
        badge.SetActive(false);
        return badge;
    }

    /// <summary>The top of the glass: the back button (Esc) on the left and the phone's clock on the right.</summary>
    static void StatusBar(Node glass, GameUI ui, List<Localization_module> labels)
    {
        var bar = Box(glass, "Status Bar", TopMiddle, Vector2.Zero, new(0, StatusHeight));
        bar.Get<UiRect>()!.Anchor(new(0, 1), new(1, 1));
        var back = PillButton(bar, "Phone Back", LeftMiddle, new(14, -2), new(150, 34), HudStyle.NavyRaised, HudStyle.Paper, key: Key.Escape, cap: "Esc", icon: PhonePictures.Back);
        back.Caption.FontSize = 15;
        back.Button.Bindings.Add(new Binding(ui.Node, nameof(GameUI.Button_phone), -1));
        labels.Add(new("phone_back", back.Caption));
        ui.phone_work_info_source_demands.text_time_mobile = Label(bar, "Clock", "", 17, HudStyle.Paper, RightMiddle, new(-24, -2), new(90, 30), FontWeight.Bold, TextAlign.Right);
    }

    /// <summary>The home page: a row of app tiles that fades in whenever it is shown.</summary>
    static Animator Home(Node screen, GameUI ui, List<Localization_module> labels, List<Node?> badges)
    {
        var home = Filling(screen, "Home Page");
        home.Add<UiGroup>();
        const float tile = 96, gap = 34;
        float width = Apps.Length * tile + (Apps.Length - 1) * gap;
        for (int i = 0; i < Apps.Length; i++)
        {
            var (name, key, code, colour, dark) = Apps[i];
            var app = Box(home, "App " + name, Centre, new(-width / 2 + tile / 2 + i * (tile + gap), 24), new(tile, tile));
            var face = Paint(app, Rgba.Hex(colour), radius: 26, shadow: 8);
            var press = app.Add<UiButton>();
            press.Face = face;
            press.Bindings.Add(new Binding(ui.Node, nameof(GameUI.Button_phone), code));
            var icon = Filling(app, "Icon", 22);
            Paint(icon, dark ? HudStyle.NavySolid : HudStyle.Paper, picture: AppPicture(code), catchesPointer: false);
            var caption = Label(app, "Name", "", 16, HudStyle.Paper, TopMiddle, new(0, -tile - 8), new(tile + gap - 4, 24), FontWeight.Bold, TextAlign.Center);
            labels.Add(new(key, caption));
            if (code == 5)
                badges.Add(Badge(app, "New Messages"));
        }
        var animator = home.Add<Animator>();
        animator.RealTime = true;
        animator.Controller = new AnimatorController()
            .State("Show", new Clip("Show", 0.25f).Curve("", "alpha", new(0, 0), new(0.25f, 1)).Curve("", "scale", new(0, 0.96f), new(0.25f, 1)))
            .State(GameUI.HomeStill, new Clip(GameUI.HomeStill, 0.1f).Curve("", "alpha", new(0, 1), new(0.1f, 1)).Curve("", "scale", new(0, 1), new(0.1f, 1)))
            .Default("Show");
        return animator;
    }

    /// <summary>A page of the phone: the screen below the status bar, hidden until its app opens it.</summary>
    public static Node Page(Node screen, string name)
    {
        var page = Filling(screen, name);
        page.SetActive(false);
        return page;
    }

    /// <summary>A page's name at its top left.</summary>
    public static Node Titled(Node page, string key, List<Localization_module> labels)
    {
        var title = Label(page, "Title", "", 24, HudStyle.Paper, TopLeft, new(28, -2), new(600, 36), FontWeight.Bold);
        labels.Add(new(key, title));
        return page;
    }

    /// <summary>The loading page: a gold ring that fills round and round, in real time.</summary>
    static Node Loading(Node screen, List<Localization_module> labels)
    {
        var page = Filling(screen, "Loading Page");
        Paint(page, Rgba.Hex("262D45"), radius: 30);
        var ring = Box(page, "Ring", Centre, new(0, 30), new(84, 84));
        Paint(ring, HudStyle.NavyRaised, radius: 42, catchesPointer: false);
        var fill = Filling(ring, "Fill");
        var arc = Paint(fill, HudStyle.Gold, radius: 42, catchesPointer: false);
        arc.Fill = FillMethod.Radial;
        var hole = Filling(ring, "Hole", 10);
        Paint(hole, Rgba.Hex("262D45"), radius: 32, catchesPointer: false);
        var text = Label(page, "Text", "", 18, HudStyle.Paper, Centre, new(0, -44), new(300, 30), FontWeight.Bold, TextAlign.Center);
        labels.Add(new("phone_loading", text));
        var spin = page.Add<Animator>();
        spin.RealTime = true;
        var clip = new Clip("Spin", 1.2f) { Loop = true }.Curve("Ring/Fill", "fill", new(0, 0), new(1.2f, 1));
        spin.Controller = new AnimatorController().State("Spin", clip).Default("Spin");
        page.SetActive(false);
        return page;
    }
}
