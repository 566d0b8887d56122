/*
 * Builds the node trees of four phone pages and hands their widgets to the components and GameUI
 * fields that drive them later. PhoneHud.Build calls each public builder once with an empty hidden
 * page, the shared GameUI and one shared label list, and gets the same page back. Translated
 * captions are created empty and added to that list with their key, so a caption left out of it
 * stays blank unless a component fills it. Messages has to run before PhoneHud.Build hands out the
 * new-message badges, because it sets the scr_App_SMS used there.
 */
using OddJobs.Content.kit;
using OddJobs.Engine.Audio;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Ui;
using OddJobs.Game;
using static OddJobs.Content.kit.UiKit;

namespace OddJobs.Content.hud;

/// <summary>The phone's smaller apps: the licence card, the body's statistics, the messages and the calls.</summary>
public static class PhoneApps
{
    /// <summary>
    /// The width of a full row: the 880 wide handset less a 12 bezel on each side leaves 856, and a
    /// margin of 24 on each side leaves 808. A change to PhoneHud's sizes has to be carried over
    /// here by hand.
    /// </summary>
    const float Width = 808;

    static readonly Rgba Screen = Rgba.Hex("262D45"), Track = Rgba.Hex("3A4366");

    /// <summary>A paper card with a row for each licence: held, or not yet.</summary>
    public static Node Licences(Node page, GameUI ui, List<Localization_module> labels)
    {
        PhoneHud.Titled(page, "phone_app_licences", labels);
        var card = Box(page, "Licence Card", Centre, new(0, -16), new(560, 330));
        Paint(card, HudStyle.Paper, radius: 22, shadow: 10, catchesPointer: false);
        var band = Box(card, "Band", TopMiddle, Vector2.Zero, new(560, 64));
        Paint(band, Rgba.Hex("30B4CC"), radius: 22, catchesPointer: false);
        var mark = Box(band, "Mark", LeftMiddle, new(22, 0), new(36, 36));
        Paint(mark, HudStyle.Paper, picture: PhonePictures.Licence, catchesPointer: false);
        var title = Label(band, "Title", "", 22, HudStyle.Paper, LeftMiddle, new(72, 0), new(460, 36), FontWeight.Bold);
        labels.Add(new("licence_title", title));

        // The order here is the order of the rows and so of ui.phone_licences: 0 is the bike, 1
        // the car, 2 the truck.
        string[] names = ["licence_bike", "licence_car", "licence_truck"];
        var rows = new List<Licence_row>();
        for (int i = 0; i < names.Length; i++)
        {
            // Rows start 24 below the 64 high band and repeat every 76. The third begins at 88 + 2
            // * 76 = 240 and ends at 300, inside the card's 330, so a fourth would not fit without
            // a taller card.
            var row = Box(card, "Licence " + i, TopLeft, new(28, -88 - i * 76), new(504, 60));
            Paint(row, HudStyle.NavySolid.WithAlpha(0.06f), radius: 14, catchesPointer: false);
            var name = Label(row, "Name", "", 19, HudStyle.NavySolid, LeftMiddle, new(18, 0), new(300, 32), FontWeight.Bold);
            labels.Add(new(names[i], name));
            // Both pills are built at the same spot on the row and neither is hidden here. The row
            // keeps them as separate nodes so that one can be shown in place of the other.
            rows.Add(new Licence_row
            {
                owned = State(row, "Held", "licence_owned", HudStyle.Mint, PhonePictures.Tick, labels),
                missing = State(row, "Not Yet", "licence_missing", HudStyle.Muted, PhonePictures.Lock, labels),
            });
        }
        ui.phone_licences = [.. rows];
        return page;
    }

    /// <summary>
    /// Builds one state pill at the row's right end and returns its outer node, so that switching
    /// it takes the icon and text along. Each call registers its own label, so licence_owned and
    /// licence_missing each enter the list three times, once per row.
    /// </summary>
    static Node State(Node row, string name, string key, Rgba colour, Texture icon, List<Localization_module> labels)
    {
        var pill = Box(row, name, RightMiddle, new(-12, 0), new(150, 38));
        Paint(pill, colour, radius: 19, catchesPointer: false);
        var glyph = Box(pill, "Icon", LeftMiddle, new(12, 0), new(20, 20), pivot: LeftMiddle);
        Paint(glyph, HudStyle.NavySolid, picture: icon, catchesPointer: false);
        var text = Label(pill, "Text", "", 16, HudStyle.NavySolid, LeftMiddle, new(38, 0), new(104, 30), FontWeight.Bold);
        labels.Add(new(key, text));
        return pill;
    }

    /// <summary>The body: muscles and fat, each a bar and a whole percent.</summary>
    public static Node Stats(Node page, GameUI ui, List<Localization_module> labels)
    {
        PhoneHud.Titled(page, "phone_app_stats", labels);
        (string Key, string Store, Texture Icon, Rgba Colour)[] rows =
        [
            ("stat_muscles", "Muscles", PhonePictures.Muscle, HudStyle.Red),
            ("stat_fat", "Fat", PhonePictures.Drop, HudStyle.BarHunger),
        ];
        var stats = new List<Stats_info_source>();
        for (int i = 0; i < rows.Length; i++)
        {
            // The two names of a row do different work: Key finds the translated caption, while
            // Store becomes pprefs_key, under which the value is looked up. Changing Store to
            // alter the wording would cut the row off from its value.
            var (key, store, icon, colour) = rows[i];
            var row = Box(page, "Stat " + store, TopLeft, new(24, -60 - i * 96), new(Width, 80));
            Paint(row, HudStyle.NavyRaised, radius: 18, catchesPointer: false);
            var badge = Box(row, "Icon", LeftMiddle, new(16, 0), new(48, 48));
            Paint(badge, colour, radius: 24, catchesPointer: false);
            Paint(Filling(badge, "Glyph", 10), HudStyle.Paper, picture: icon, catchesPointer: false);
            var name = Label(row, "Name", "", 20, HudStyle.Paper, LeftMiddle, new(80, 0), new(220, 34), FontWeight.Bold);
            labels.Add(new(key, name));
            var track = Box(row, "Track", LeftMiddle, new(310, 0), new(360, 16), pivot: LeftMiddle);
            Paint(track, Track, radius: 8, catchesPointer: false);
            var fill = Paint(Filling(track, "Fill"), colour, radius: 8, catchesPointer: false);
            fill.Fill = FillMethod.Horizontal;
            // Right-aligned in a box from 686 to 756, so the digits grow to the left and stay next
            // to the separate percent sign at 760. The value is therefore a bare number.
            var value = Label(row, "Value", "", 22, HudStyle.Paper, LeftMiddle, new(686, 0), new(70, 34), FontWeight.Bold, TextAlign.Right);
            Label(row, "Percent", "%", 20, HudStyle.Muted, LeftMiddle, new(760, 0), new(30, 34), FontWeight.Bold);
            stats.Add(new Stats_info_source { pprefs_key = store, image_progres = fill, text_name = name, text_value = value });
        }
        ui.phone_stats_source = [.. stats];
        return page;
    }

    /// <summary>The message keys: sender and text, by message index; the last is the rating request.</summary>
    static readonly (string From, string Text)[] Letters =
    [
        ("sms_friend_from", "sms_friend"),
        ("sms_hotel_from", "sms_hotel"),
        ("sms_jobs_from", "sms_jobs"),
        ("sms_home_from", "sms_home"),
        ("sms_rate_from", "sms_rate"),
    ];

    /// <summary>
    /// The prefix of each message's pprefs_key; the index is appended, giving sms_state_0 to
    /// sms_state_4. Since the key rests on the position in Letters, reordering that list would
    /// attach a message's state to another message.
    /// </summary>
    public const string SmsKey = "sms_state_";

    public static Node Messages(Node page, GameUI ui, List<Localization_module> labels)
    {
        PhoneHud.Titled(page, "phone_app_sms", labels);
        // The grid places the entries, which is why they are created at zero. Five rows of 76 with
        // four gaps of 6 take 404 of the 420 height, so a sixth would run over.
        var list = Box(page, "Messages List", TopLeft, new(24, -46), new(Width, 420));
        var grid = list.Add<UiGrid>();
        grid.Columns = 1;
        grid.CellSize = new(Width, 76);
        grid.Spacing = new(0, 6);
        var app = page.Add<App_SMS>();
        var entries = new List<SMS>();
        for (int i = 0; i < Letters.Length; i++)
        {
            var entry = Box(list, "Message " + i, TopLeft, Vector2.Zero, new(Width, 76));
            Paint(entry, HudStyle.NavyRaised, radius: 18, catchesPointer: false);
            var avatar = Box(entry, "Avatar", LeftMiddle, new(14, 0), new(46, 46));
            Paint(avatar, i == Letters.Length - 1 ? HudStyle.Gold : Rgba.Hex("58B8F5"), radius: 23, catchesPointer: false);
            Paint(Filling(avatar, "Glyph", 11), HudStyle.NavySolid, picture: i == Letters.Length - 1 ? PhonePictures.Star : PhonePictures.Bubble, catchesPointer: false);
            // The last entry alone gets the stars and send button, so its text is narrower to
            // leave them room. A message added at the end of Letters would become the rating
            // request; new ones belong before it.
            bool rating = i == Letters.Length - 1;
            float textWidth = rating ? 400 : 700;
            var sms = entry.Add<SMS>();
            sms.key_loc_sender = Letters[i].From;
            sms.key_loc_sms = Letters[i].Text;
            sms.pprefs_key = SmsKey + i;
            sms.text_sender = Label(entry, "Sender", "", 17, HudStyle.Gold, TopLeft, new(76, -8), new(textWidth, 24), FontWeight.Bold);
            sms.text_sms = Label(entry, "Text", "", 15, HudStyle.Paper, TopLeft, new(76, -32), new(textWidth, 38));
            sms.text_sms.Wrap = true;
            sms.text_sms.VerticalAlign = 1;
            var mark = Box(entry, "New", TopRight, new(-14, -12), new(12, 12));
            sms.image_new = Paint(mark, HudStyle.Red, radius: 6, catchesPointer: false);
            if (rating)
                Rating(entry, labels);
            // Every entry starts hidden, and App_SMS receives them all in the order of Letters, so
            // an index means the same message in both.
            entry.SetActive(false);
            entries.Add(sms);
        }
        app.sms = [.. entries];
        ui.scr_App_SMS = app;
        return page;
    }

    /// <summary>Five stars to tap and a send button, on the rating message.</summary>
    static void Rating(Node entry, List<Localization_module> labels)
    {
        // UI_Rating sits on the entry itself because the bindings below name the entry as the node
        // whose methods they call.
        var rate = entry.Add<UI_Rating>();
        for (int k = 0; k < 5; k++)
        {
            var star = Box(entry, "Star " + (k + 1), LeftMiddle, new(466 + k * 34, 0), new(30, 30));
            var back = Paint(star, HudStyle.Muted.WithAlpha(0.35f), picture: PhonePictures.Star);
            var press = star.Add<UiButton>();
            press.Face = back;
            // The button passes the star's number from 1 to 5, while the Stars array counts from
            // 0: the third star sends 3 and is kept at Stars[2].
            press.Bindings.Add(new Binding(entry, nameof(UI_Rating.Button_Stars), k + 1));
            // The gold star lies over the grey one and lets the pointer through, so that taps
            // still reach the grey face the button uses.
            var full = Paint(Filling(star, "Fill"), HudStyle.Gold, picture: PhonePictures.Star, catchesPointer: false);
            full.Fill = FillMethod.Horizontal;
            rate.Stars[k] = full;
        }
        var send = PillButton(entry, "Send Rating", RightMiddle, new(-30, 0), new(124, 40), HudStyle.Gold, HudStyle.NavySolid);
        send.Caption.FontSize = 16;
        send.Button.Bindings.Add(new Binding(entry, nameof(UI_Rating.ButtonApply)));
        labels.Add(new("sms_rate_send", send.Caption));
        rate.ButtonOK = send.Button.Node;
    }

    /// <summary>The calls: the contacts, and the call screen with its caller, clock and hang-up button.</summary>
    public static Node Calls(Node page, GameUI ui, List<Localization_module> labels)
    {
        // App_call goes on the page, not on one of the panels below, since both the contact's
        // button and the hang-up button bind to the page.
        var app = page.Add<App_call>();
        var head = Filling(page, "Calls Head");
        PhoneHud.Titled(head, "phone_app_calls", labels);
        var list = Filling(page, "Contacts");
        var contact = Box(list, "Call Fuel", TopLeft, new(24, -60), new(Width, 76));
        var face = Paint(contact, HudStyle.NavyRaised, radius: 18);
        var press = contact.Add<UiButton>();
        press.Face = face;
        press.Bindings.Add(new Binding(page, nameof(App_call.Call), 0));
        var avatar = Box(contact, "Avatar", LeftMiddle, new(14, 0), new(48, 48));
        Paint(avatar, HudStyle.BarHunger, radius: 24, catchesPointer: false);
        var portrait = Paint(Filling(avatar, "Glyph", 10), HudStyle.Paper, picture: PhonePictures.Drop, catchesPointer: false);
        var name = Label(contact, "Name", "", 19, HudStyle.Paper, LeftMiddle, new(78, 0), new(500, 32), FontWeight.Bold);
        labels.Add(new("call_fuel", name));
        var dial = Box(contact, "Dial", RightMiddle, new(-16, 0), new(44, 44));
        Paint(dial, HudStyle.Mint, radius: 22, catchesPointer: false);
        Paint(Filling(dial, "Glyph", 10), HudStyle.NavySolid, picture: PhonePictures.Receiver, catchesPointer: false);
        var advice = Label(list, "Advice", "", 17, HudStyle.Gold, BottomMiddle, new(0, 24), new(Width, 30), FontWeight.Bold, TextAlign.Center);
        // The advice is made invisible through its alpha while its node stays active, so showing
        // it means raising the alpha, not activating the node.
        advice.Color = advice.Color with { A = 0 };

        var call = Filling(page, "Call Screen");
        var ring = Box(call, "Caller", Centre, new(0, 80), new(120, 120));
        Paint(ring, HudStyle.BarHunger, radius: 60, shadow: 10, catchesPointer: false);
        var picture = Paint(Filling(ring, "Picture", 26), HudStyle.Paper, catchesPointer: false);
        var talker = Label(call, "Talker", "", 24, HudStyle.Paper, Centre, new(0, -8), new(600, 36), FontWeight.Bold, TextAlign.Center);
        var clock = Label(call, "Call Time", "", 20, HudStyle.Muted, Centre, new(0, -44), new(200, 30), FontWeight.Medium, TextAlign.Center);
        var coming = Label(call, "Fuel Coming", "", 17, HudStyle.Mint, Centre, new(0, -80), new(700, 30), FontWeight.Bold, TextAlign.Center);
        labels.Add(new("call_fuel_coming", coming));
        coming.Node.SetActive(false);
        var hang = PillButton(call, "Hang Up", BottomMiddle, new(0, 28), new(200, 52), HudStyle.Red, HudStyle.Paper, icon: PhonePictures.Receiver);
        hang.Button.Bindings.Add(new Binding(page, nameof(App_call.Button_end_call)));
        labels.Add(new("call_hang_up", hang.Caption));
        // The contacts and the call screen fill the same page, so the call screen starts hidden
        // and the heading and contacts are what shows first.
        call.SetActive(false);

        // A text with no label of its own, as the advice is not always on show. PhoneHud.Build
        // looks it up by this key and moves it to index 10 of the list; its search throws if the
        // entry is missing.
        labels.Add(new("call_needs_car"));
        var sound = page.Add<AudioSource>();
        // The game stands still while the phone is open, so the call's sound has to play on
        // through the pause.
        sound.IgnorePause = true;
        app.aSource = sound;
        // The caller arrays, call_services and call_checks hold one entry each, at index 0, the
        // number the fuel contact's button passes to Call. The contact's own picture and name
        // serve as the caller's.
        app.images_callers = [portrait];
        app.text_callers = [name];
        app.image_call = picture;
        app.panel_head = head;
        app.panel_content_calls = list;
        app.panel_call = call;
        app.call_services = [coming.Node];
        app.call_checks = [new App_call.Call_Checks { isSitInCar = true }];
        app.text_name_talker = talker;
        app.text_call_time = clock;
        app.text_advice = advice;
        app.scr_GameUI = ui;
        return page;
    }

    /// <summary>
    /// The middle of the bottom edge. Offsets count upwards, so the advice's 24 and the hang-up
    /// button's 28 lift them off the edge.
    /// </summary>
    static readonly Vector2 BottomMiddle = new(0.5f, 0);
}
