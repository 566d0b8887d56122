using OddJobs.Engine.Input;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Storage;
using OddJobs.Engine.Ui;
using OddJobs.Game;

namespace OddJobs.Tour.Routes;

/// <summary>
/// The phone, from a player some way into the game: open it with Tab, go through every app, open what two jobs still
/// ask for, try to call for fuel on foot, close it and open it again with the on-screen button until the rating
/// message comes, and rate the game. The game stands still the whole time the phone is open.
/// </summary>
public static class PhoneRoute
{
    public static readonly Route Route = new("phone", "the phone and each of its apps, the jobs and what they ask for",
        new Leg("first start", FirstStart, Save: SomeWayIn), new Leg("phone", Play));

    /// <summary>
    /// A new player's first start with a pizza job at level 1 and the two-wheeler
    /// licence held, the story past its opening, and two messages waiting.
    /// </summary>
    static PrefsSnapshot SomeWayIn()
    {
        var store = new PrefsStore();
        store.SetInt("Story_mission", 5);
        store.SetInt("Pizza_deliverylvl", 1);
        store.SetFloat("Pizza_deliveryexp", 36);
        store.SetFloat("Garbagerexp", 12);
        store.SetInt("DrLicence0", Work_info_demands.LicenceOwned);
        store.SetInt("sms_state_0", SMS.Read);
        store.SetInt("sms_state_2", SMS.New);
        return store.Snapshot();
    }

    /// <summary>The first start writes the new player's state in the system's language, which the next start shows.</summary>
    static void FirstStart(Autoplayer p)
    {
        p.Until(() => p.Clickable("Play") != null, 2, "the main menu");
        p.Expect(Prefs.GetInt("First_start") == 1, "the first start to be written");
    }

    static void Play(Autoplayer p)
    {
        p.Click("Play");
        p.Until(() => p.World.SceneIndex == 1, 5, "the town to load");
        p.Wait(3.5f);
        int language = Prefs.GetInt("language");
        p.Expect(p.TextOf("Phone Hint") == p.Text("phone_advise", language), "the phone's hint in the player's language");
        p.Picture("street");

        p.Tap(Key.Tab);
        ExpectOpen(p);
        p.Wait(0.5f);
        double frozen = Clock.Time;
        p.Wait(1);
        p.Expect(Clock.Time == frozen, "the game to stand still while the phone is open");
        p.Expect(p.TextOf("App Jobs") == p.Text("phone_app_jobs", language), "the home page in the player's language");
        p.Picture("home");

        p.Click("App Map");
        p.Until(() => p.Shown("Map Page"), 1, "the map page");
        p.Wait(0.3f);
        p.Expect(!p.Shown("Home Page"), "the map to take the home page's place");
        p.Picture("map");
        OnTheMap(p);
        p.Picture("map-moved");
        p.Tap(Key.Escape);
        p.Until(() => p.Shown("Home Page"), 1, "Esc to go back to the home page");

        Jobs(p, language);
        OtherApps(p, language);

        p.Tap(Key.Escape);
        p.Until(() => !p.Shown("Phone"), 1, "Esc on the home page to close the phone");
        p.Wait(0.5f);
        p.Expect(Clock.Scale == 1 && Clock.Time > frozen, "the game to go on once the phone is closed");
        HotelOnTheRim(p);
        p.Picture("closed");

        Rating(p, language);
    }

    static void Jobs(Autoplayer p, int language)
    {
        p.Click("App Jobs");
        p.Until(() => p.Shown("Jobs Page"), 1, "the jobs page");
        p.Expect(p.TextOf("Job 0") == p.Text("job_pizza", language), "the pizza job first, by its name");
        p.Expect(p.Shown("Job 2/Text_not_received") && !p.Shown("Job 0/Text_not_received"), "untried jobs marked as not started, the pizza job with its level");
        p.Picture("jobs");

        // The garbage run asks for the truck licence: its arrow opens the requirement under it.
        p.Click(p.ButtonIn("Job 1/Button_Arrow"));
        p.Until(() => p.Shown("Jobs List/Licence"), 1, "the garbage job's requirements");
        p.Expect(!p.Shown("Jobs List/Job Level"), "the pizza level it asks for to be met already");
        p.Expect(Below(p, "Jobs List/Licence", "Job 1") && Below(p, "Job 2", "Jobs List/Licence"), "the requirement between its job and the next");
        p.Picture("jobs-garbage");

        // The building site asks for muscles, a hard hat and the work vest; opening it closes the garbage job.
        p.Click(p.ButtonIn("Job 2"));
        p.Until(() => p.Shown("Jobs List/Characteristic 1") && p.Shown("Jobs List/Clothes 2"), 1, "the building site's requirements");
        p.Expect(!p.Shown("Jobs List/Licence"), "the garbage job's requirement to close");
        p.Picture("jobs-building-site");
        p.Click(p.ButtonIn("Job 2"));
        p.Until(() => !p.Shown("Jobs List/Demands_name"), 1, "a second tap to close the row");
        p.Tap(Key.Escape);
        p.Until(() => p.Shown("Home Page"), 1, "the home page again");
    }

    static void OtherApps(Autoplayer p, int language)
    {
        p.Click("App Licences");
        p.Until(() => p.Shown("Licence 0/Held") && p.Shown("Licence 2/Not Yet"), 1, "the two-wheeler licence held and the truck's not");
        p.Picture("licences");
        p.Tap(Key.Escape);

        p.Click("App Body");
        p.Until(() => p.Shown("Body Page"), 1, "the body page");
        int muscles = (int)(Prefs.GetFloat("Muscles") * 100);
        p.Expect(p.UiNode("Stat Muscles/Value")?.Get<UiText>()?.Text == muscles.ToString(), $"the muscles at {muscles} %");
        p.Picture("body");
        p.Tap(Key.Escape);

        p.Click("App Messages");
        p.Until(() => p.Shown("Message 0") && p.Shown("Message 2") && !p.Shown("Message 1"), 1, "the two messages that came");
        p.Expect(p.Shown("Message 2/New") && !p.Shown("Message 0/New"), "the unread message marked as new");
        p.Expect(Prefs.GetInt("sms_state_2") == SMS.Read, "opening the list to make the new message read");
        p.Picture("messages");
        p.Tap(Key.Escape);

        p.Click("App Calls");
        p.Click("Call Fuel");
        p.Wait(0.3f);
        p.Expect(p.TextOf("Advice") == p.Text("call_needs_car", language) && !p.Shown("Call Screen"), "a call for fuel on foot to ask for a car and not ring");
        p.Picture("calls");
        p.Tap(Key.Escape);
        p.Until(() => p.Shown("Home Page"), 1, "the home page");
    }

    /// <summary>The rating message comes on the third opening; four stars and send, and it is done.</summary>
    static void Rating(Autoplayer p, int language)
    {
        p.Click("Phone Button");
        ExpectOpen(p);
        p.Tap(Key.Tab);
        p.Until(() => !p.Shown("Phone"), 1, "Tab to close the phone");
        p.Click("Phone Button");
        ExpectOpen(p);
        p.Wait(0.3f);
        p.Expect(p.Shown("App Messages/New Messages") && p.Shown("Phone Button/New Messages"), "the third opening to bring the rating message, with its badges");
        p.Picture("rating-badge");
        p.Click("App Messages");
        p.Until(() => p.Shown("Message 4"), 1, "the rating message");
        p.Expect(!p.Shown("Phone Button/New Messages"), "the badges to go once the list is open");
        p.Expect(!p.Shown("Send Rating"), "no send button before a star is tapped");
        p.Click("Star 4");
        p.Picture("rating");
        p.Click("Send Rating");
        p.Expect(Prefs.GetInt("isRating") == 1 && !p.Shown("Message 4"), "sending to keep the rating and take the message away");
        p.Tap(Key.Escape);
        p.Tap(Key.Escape);
        p.Until(() => !p.Shown("Phone"), 1, "the phone to close");
    }

    /// <summary>The map's own tour goes here: pan and zoom the map, switch a legend category on and find it on the minimap's rim.</summary>
    /// <summary>The hotel is the legend's category 4, behind door 4.</summary>
    const int Hotel = 4;
    const string HotelDoor = "Door 4";

    /// <summary>A drag moves the map, the wheel zooms it in, and the legend switches the hotel on.</summary>
    static void OnTheMap(Autoplayer p)
    {
        var centre = p.MapCentre;
        p.DragMap(new Vector2(-160, 90));
        p.Expect(Vector3.Distance(centre, p.MapCentre) > 20, $"a drag to move the map ({Vector3.Distance(centre, p.MapCentre):0} m)");
        float zoom = p.MapZoom;
        p.WheelMap(4);
        p.Expect(MathF.Abs(p.MapZoom) < MathF.Abs(zoom), $"the wheel to zoom the map in ({zoom:0} to {p.MapZoom:0})");
        p.Expect(p.ToggleLegend(Hotel), "the legend to switch the hotel on");
    }

    /// <summary>Back in the street, the hotel switched on in the legend stands on the minimap's rim.</summary>
    static void HotelOnTheRim(Autoplayer p)
    {
        p.Until(() => p.OnMinimapRim(HotelDoor), 2, "the hotel to be pinned to the minimap's rim");
    }

    static void ExpectOpen(Autoplayer p)
    {
        p.Until(() => p.Shown("Phone") && p.Shown("Home Page"), 1, "the phone to open on its home page");
        p.Expect(Clock.Scale == 0, "the game to stand still with the phone open");
    }

    /// <summary>True when the first node is drawn under the second on screen.</summary>
    static bool Below(Autoplayer p, string lower, string upper) =>
        p.UiNode(lower) is { } a && p.UiNode(upper) is { } b && UiSystem.ScreenRect(a).Top <= UiSystem.ScreenRect(b).Y + 1;
}
