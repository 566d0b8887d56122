/*
 * Builds the widgets of the jobs page in code and hands references to them to GameUI, through
 * which their texts, pictures and progress can be set. Build makes a single-column list, puts a
 * JobRow in it for each record from JobRecords.Make, then adds the hidden rows from Demands to the
 * same list. Characteristic and Pictured both start from DemandRow and give back their labels and
 * images through out parameters, which Demands stores in the shared Work_info_source_demands
 * object. Taps travel the other way: a job row and its arrow are both bound to
 * GameUI.Button_phone_works with the row's index.
 */
using OddJobs.Content.kit;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Ui;
using OddJobs.Game;
using static OddJobs.Content.kit.UiKit;

namespace OddJobs.Content.hud;

/// <summary>
/// The phone's jobs page: a row for each job with its icon, name, level and progress, and an arrow where the next
/// level still asks for something; tapping the row opens what it asks for underneath.
/// </summary>
public static class PhoneJobsPage
{
    /// <summary>
    /// One grid lays out job rows and requirement rows alike, so both kinds share RowHeight.
    /// </summary>
    const float Width = 808, RowHeight = 44, Gap = 5;

    static readonly Rgba Row = HudStyle.NavyRaised, Demand = Rgba.Hex("1E2438"), Track = Rgba.Hex("3A4366");

    /// <summary>
    /// The demands object on ui must exist before this runs, because its fields are written here.
    /// The page passed in is also the one returned.
    /// </summary>
    public static Node Build(Node page, GameUI ui, List<Localization_module> labels)
    {
        var works = ui.phone_work_info_source_demands;
        var title = Label(page, "Title", "", 24, HudStyle.Paper, TopLeft, new(28, -2), new(600, 36), FontWeight.Bold);
        works.text_works = title;
        // The list goes back to the top of its view whenever its length is counted again.
        var view = Box(page, "Jobs View", TopLeft, new(24, -42), new(Width, 420));
        var list = Box(view, "Jobs List", TopLeft, Vector2.Zero, new(Width, 0));
        var grid = list.Add<UiGrid>();
        grid.Columns = 1;
        // Cells 44 high with a gap of 5 repeat every 49, so eight visible rows take 387 of the
        // view's 420 and a ninth would end at 436.
        grid.CellSize = new(Width, RowHeight);
        grid.Spacing = new(0, Gap);

        var jobs = JobRecords.Make();
        // The index is at once the record's place in the array, the row's place among the jobs and
        // the number its buttons send, so these must stay in step.
        for (int i = 0; i < jobs.Length; i++)
            jobs[i].source = JobRow(list, ui, i);
        ui.phone_work_info_elements = jobs;
        ui.sprite_arrow_closed = PhonePictures.ChevronRight;
        ui.sprite_arrow_open = PhonePictures.ChevronDown;
        // Runs after the loop, so the requirement rows join the list behind the job rows.
        ui.phone_work_info_panels_demands = Demands(list, works);
        // PhoneTexts.AddPhone defines these five keys; renaming one there means renaming it here
        // too.
        works.localization_modules =
        [
            new("demand_licence"),
            new("demand_vehicle"),
            new("demand_clothes"),
            new("demand_heading"),
            new("demand_jobs"),
        ];
        return page;
    }

    /// <summary>A job's row: a tap opens or closes what its next level asks for.</summary>
    static Work_info_source JobRow(Node list, GameUI ui, int job)
    {
        var row = Box(list, "Job " + job, TopLeft, Vector2.Zero, new(Width, RowHeight));
        var s = new Work_info_source { panels_father = row, image_fon = Paint(row, Row, radius: 16) };
        var press = row.Add<UiButton>();
        press.Face = s.image_fon;
        press.Bindings.Add(new Binding(ui.Node, nameof(GameUI.Button_phone_works), job));
        var outline = Filling(row, "Outline");
        // A clear fill leaves only the edge visible, and as it does not catch the pointer, taps
        // still reach the row's button beneath.
        s.fon_outline = Paint(outline, Rgba.Clear, radius: 16, catchesPointer: false);
        s.fon_outline.Outline = 1.5f;
        s.fon_outline.OutlineColor = HudStyle.Muted.WithAlpha(0.35f);

        var icon = Box(row, "Icon", LeftMiddle, new(8, 0), new(32, 32));
        Paint(icon, HudStyle.Gold, radius: 16, catchesPointer: false);
        s.image_work_icon = Paint(Filling(icon, "image_work_icon", 6), HudStyle.NavySolid, catchesPointer: false);
        s.text_work_name = Label(row, "Text_works", "", 18, HudStyle.Paper, LeftMiddle, new(56, 0), new(300, 32), FontWeight.Bold);

        // The line runs from 372 to 732, short of the arrow, which starts at 770. Inside it the
        // level takes 0 to 64, the track 70 to 290 and the progress text 300 to 360.
        var line = Box(row, "Line_fon", LeftMiddle, new(372, 0), new(360, 32), pivot: LeftMiddle);
        s.text_work_lvl = Label(line, "Text_lvl", "", 17, HudStyle.Gold, LeftMiddle, Vector2.Zero, new(64, 30), FontWeight.Bold);
        var track = Box(line, "Track", LeftMiddle, new(70, 0), new(220, 12), pivot: LeftMiddle);
        Paint(track, Track, radius: 6, catchesPointer: false);
        s.image_cur_lvl = Paint(Filling(track, "Line_promotion"), HudStyle.Mint, radius: 6, catchesPointer: false);
        s.image_cur_lvl.Fill = FillMethod.Horizontal;
        s.text_work_progres = Label(line, "Text_progress", "", 16, HudStyle.Paper, LeftMiddle, new(300, 0), new(60, 30), FontWeight.Bold, TextAlign.Right);
        // Takes the same place and width as the level line, so the two would overlap if both had
        // something to show.
        s.text_not_received = Label(row, "Text_not_received", "", 16, HudStyle.Muted, LeftMiddle, new(372, 0), new(360, 30));

        var arrow = Box(row, "Button_Arrow", RightMiddle, new(-6, 0), new(32, 32));
        // This face catches the pointer itself, so the arrow needs its own button; the binding
        // matches the row's, and a tap on either makes the same call.
        var face = Paint(arrow, Demand, radius: 16);
        var open = arrow.Add<UiButton>();
        open.Face = face;
        open.Bindings.Add(new Binding(ui.Node, nameof(GameUI.Button_phone_works), job));
        s.image_arrow = Paint(Filling(arrow, "Image_Arrow", 8), HudStyle.Gold, picture: PhonePictures.ChevronRight, catchesPointer: false);
        return s;
    }

    /// <summary>The requirement rows, in the order the jobs page fills them: the heading, then one per kind of requirement.</summary>
    static Node?[] Demands(Node list, Work_info_source_demands w)
    {
        var heading = DemandRow(list, "Demands_name", HudStyle.Gold.WithAlpha(0.16f));
        w.image_promo_up = Paint(Filling(Box(heading, "Badge", LeftMiddle, new(24, 0), new(26, 26)), "image_promo_up"), HudStyle.Gold, catchesPointer: false);
        // The order matters to whoever picks by index: 0 is the lock, 1 the star.
        w.sprites_promo_up = [PhonePictures.Lock, PhonePictures.Star];
        w.text_promo_needed = Label(heading, "text_promo_needed", "", 17, HudStyle.Gold, LeftMiddle, new(66, 0), new(700, 30), FontWeight.Bold);

        // The out arguments write straight into w, which works only while these members are
        // fields, as C# cannot pass a property by out.
        var char1 = Characteristic(list, "Characteristic 1", out w.text_characteristic_needed, out w.image_char_line_needed, out w.text_characteristic_value_needed);
        var char2 = Characteristic(list, "Characteristic 2", out w.text_characteristic2_needed, out w.image_char2_line_needed, out w.text_characteristic2_value_needed);
        var licence = Pictured(list, "Licence", PhonePictures.Licence, out w.text_licence_needed, out w.image_licence_needed);
        var level = Pictured(list, "Job Level", null, out w.text_work_lvl_needed, out w.image_work_lvl_needed);
        var vehicle = Pictured(list, "Vehicle", Icons.Car, out w.text_vehicle_needed, out w.image_vehicle_needed);
        var clothes = Pictured(list, "Clothes 1", PhonePictures.HardHat, out w.text_clothes_needed, out w.image_clothes_needed);
        var clothes2 = Pictured(list, "Clothes 2", PhonePictures.HardHat, out w.text_clothes2_needed, out w.image_clothes2_needed);
        // Positions are fixed: 0 heading, 1 and 2 characteristics, 3 licence, 4 job level, 5
        // vehicle, 6 and 7 clothes. A new row in the middle would shift those after it.
        Node?[] rows = [heading, char1, char2, licence, level, vehicle, clothes, clothes2];
        foreach (var row in rows)
            row!.SetActive(false);
        return rows;
    }

    /// <summary>
    /// The outer box fills the grid cell while the painted part starts 24 in, which sets
    /// requirements apart from jobs. Children hang from the outer box, so an icon at 40 sits 16
    /// inside the paint.
    /// </summary>
    static Node DemandRow(Node list, string name, Rgba colour)
    {
        var row = Box(list, name, TopLeft, Vector2.Zero, new(Width, RowHeight));
        var inner = Box(row, "Fill", LeftMiddle, new(24, 0), new(Width - 24, RowHeight), pivot: LeftMiddle);
        Paint(inner, colour, radius: 14, catchesPointer: false);
        return row;
    }

    /// <summary>
    /// The percent sign is a label of its own, so the value text needs only the number.
    /// </summary>
    static Node Characteristic(Node list, string name, out UiText? text, out UiImage? line, out UiText? value)
    {
        var row = DemandRow(list, name, Demand);
        var icon = Box(row, "Icon", LeftMiddle, new(40, 0), new(26, 26));
        Paint(icon, HudStyle.Red, picture: PhonePictures.Muscle, catchesPointer: false);
        text = Label(row, "text_characteristic_needed", "", 16, HudStyle.Paper, LeftMiddle, new(80, 0), new(300, 30), FontWeight.Bold);
        var track = Box(row, "image_char_line_needed", LeftMiddle, new(400, 0), new(260, 10), pivot: LeftMiddle);
        line = Paint(track, HudStyle.Red.WithAlpha(0.55f), radius: 5, catchesPointer: false);
        value = Label(row, "text_characteristic_value", "", 16, HudStyle.Paper, LeftMiddle, new(680, 0), new(70, 30), FontWeight.Bold, TextAlign.Right);
        Label(row, "Percent", "%", 16, HudStyle.Paper, LeftMiddle, new(752, 0), new(24, 30), FontWeight.Bold);
        return row;
    }

    /// <summary>
    /// The picture may be null, as for the job level; the image is handed out either way, so one
    /// can be set later.
    /// </summary>
    static Node Pictured(Node list, string name, Texture? picture, out UiText? text, out UiImage? image)
    {
        var row = DemandRow(list, name, Demand);
        var icon = Box(row, "Icon", LeftMiddle, new(40, 0), new(26, 26));
        image = Paint(icon, HudStyle.Gold, picture: picture, catchesPointer: false);
        text = Label(row, "Text", "", 16, HudStyle.Paper, LeftMiddle, new(80, 0), new(680, 30), FontWeight.Bold);
        return row;
    }
}
