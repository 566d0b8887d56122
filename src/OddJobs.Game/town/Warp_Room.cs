using System.Collections;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Game;

/// <summary>
/// A door into a building. Walking into an armed street door fades the screen with a loading picture, makes the
/// interior 1000 m above the door and puts the player on its return door; the return door leads back out and takes
/// the interior away. A door the player arrives on arms itself only once he steps off it.
/// </summary>
public sealed class Warp_Room : Behaviour
{
    public const string InteriorFolder = "Prefabs/Rooms/";
    public const string ArrivalPoint = "WarpPoint";
    public const string Marker = "Enter_Circle";
    const float InteriorHeight = 1000;
    const float WarpDelay = 0.3f;
    const float LockOut = 1;

    /// <summary>The loading pictures by interior name; any other interior keeps the picture the fade showed last.</summary>
    static readonly string[] Pictured = ["pizzeria", "Building_place", "ROOM_HOME", "hotel_holl"];

    [Optional]
    public Node? player;

    [Optional]
    public Node? Point1;

    [Optional]
    public Node? Point2;

    /// <summary>A return point used instead of the street door on the way out; a venue sets it.</summary>
    [Optional]
    public Node? intermediate_Warp_Room;

    [Optional]
    public Warp_Room? Warp2;

    [Optional]
    public Node? temp;

    /// <summary>The interior template's name; empty on a return door.</summary>
    public string WarpName = "";

    [Optional]
    public Engine.Animation.Animator? a;

    [Optional]
    public MeshRenderer? Enter_Cicrle1;

    [Optional]
    public MeshRenderer? Enter_Cicrle2;

    public bool spawn_in_zero_point;

    public bool isIgnore_day_light;

    public bool isWarp = true;

    public bool _resp;

    [Optional]
    public UI_element? scr_UI_element;

    public float timer = LockOut;

    [Optional]
    public Texture? hotel_holl, ROOM_HOME, Building_place, pizzeria;

    bool IsStreetDoor => !string.IsNullOrEmpty(WarpName);

    protected override void Started()
    {
        Point1 = Node;
        scr_UI_element = Hub();
        a = scr_UI_element?.anim_image_warp;
        hotel_holl = Assets.Load<Texture>("hotel_holl");
        ROOM_HOME = Assets.Load<Texture>("ROOM_HOME");
        Building_place = Assets.Load<Texture>("Building_place");
        pizzeria = Assets.Load<Texture>("pizzeria");
    }

    protected override void Activated()
    {
        if (IsStreetDoor && isWarp)
            ShowOwnMarker(true);
    }

    protected override void Tick()
    {
        if (timer > 0)
            timer -= Clock.Delta;
    }

    protected override void TriggerEntered(Collider other)
    {
        // Entries wait out the lock-out; the door is usable again once the timer has run down to nothing.
        if (timer > 0)
            return;
        // What the player carries comes through the door ahead of him, and takes him through with it.
        var visitor = PlayerOf(other.Node);
        timer = LockOut;
        if (!isWarp || visitor == null)
            return;
        player = visitor;
        Run(WarpSoon());
        ShowLoadingPicture();
        a?.Play("Locate");
    }

    /// <summary>The player, whether it is he who came in or something in his hands.</summary>
    static Node? PlayerOf(Node entered)
    {
        for (var n = entered; n != null; n = n.Parent)
            if (n.Tag == "Player")
                return n;
        return null;
    }

    protected override void TriggerExited(Collider other)
    {
        if (other.Node.Tag != "Player" || !_resp)
            return;
        isWarp = true;
        _resp = false;
        ShowOwnMarker(true);
    }

    /// <summary>True arms the door; false disarms it until the player next leaves it.</summary>
    public void Enable_warp(bool isEnable)
    {
        isWarp = isEnable;
        _resp = !isEnable;
        ShowOwnMarker(isEnable);
    }

    /// <summary>Hides the marker of the door at the other end.</summary>
    public void MeshWarp2_Disabled()
    {
        if (!Enter_Cicrle2.Alive())
            Enter_Cicrle2 = Point2?.Find(Marker)?.Get<MeshRenderer>();
        if (Enter_Cicrle2 != null)
            Enter_Cicrle2.Enabled = false;
    }

    IEnumerator WarpSoon()
    {
        yield return Wait.Seconds(WarpDelay);
        Warp();
    }

    void Warp()
    {
        if (!isIgnore_day_light && isWarp)
            Hub()?.Enable_change_light(!IsStreetDoor);
        if (!isWarp || !player.Alive())
            return;
        if (IsStreetDoor)
            GoIn();
        else
            GoOut();
        Engine.Graphics.Scene3D.Main?.Node.Send("Look_camera_forward");
    }

    void GoIn()
    {
        var template = Assets.Load<Template>(InteriorFolder + WarpName);
        if (template == null)
            return;
        var at = spawn_in_zero_point ? Vector3.Zero : Node.Position + new Vector3(0, InteriorHeight, 0);
        temp = template.Spawn(position: at, rotation: Quaternion.Identity);
        var hub = Hub();
        if (hub != null)
        {
            if (hub.temp_room.Alive() && hub.temp_room != temp)
                hub.temp_room.Destroy();
            hub.temp_room = temp;
        }
        Point2 = temp.Find(ArrivalPoint);
        Enter_Cicrle2 = null;
        MeshWarp2_Disabled();
        Warp2 = Point2?.Get<Warp_Room>();
        if (Warp2 != null)
        {
            Warp2.isWarp = false;
            Warp2._resp = true;
            Warp2.Point2 = intermediate_Warp_Room ?? Node;
            Warp2.player = player;
        }
        Place(player!, Point2);
    }

    void GoOut()
    {
        Place(player!, Point2);
        Enter_Cicrle2 = null;
        MeshWarp2_Disabled();
        Warp2 = Point2?.Get<Warp_Room>();
        if (Warp2 == null)
            return;
        if (Warp2.Node.ActiveInHierarchy)
        {
            Warp2.isWarp = false;
            Warp2._resp = true;
        }
        else
        {
            // Doors are switched off while a mission runs: this one is armed, and shows its marker once it is back.
            Warp2.isWarp = true;
            Warp2._resp = false;
            Warp2.ShowOwnMarker(false);
        }
        if (Warp2.temp.Alive())
            Warp2.temp.Destroy();
        Assets.ReleaseUnused();
    }

    static void Place(Node who, Node? at)
    {
        if (at == null)
            return;
        who.Position = at.Position;
        who.Rotation = at.Rotation;
    }

    void ShowLoadingPicture()
    {
        if (Hub()?.image_warp_picture is not { } image || Array.IndexOf(Pictured, WarpName) < 0)
            return;
        image.Picture = WarpName switch
        {
            "pizzeria" => pizzeria,
            "Building_place" => Building_place,
            "ROOM_HOME" => ROOM_HOME,
            _ => hotel_holl,
        };
    }

    void ShowOwnMarker(bool shown)
    {
        if (!Enter_Cicrle1.Alive() && Node.Children.Count > 0)
            Enter_Cicrle1 = Node.Children[0].Get<MeshRenderer>();
        if (Enter_Cicrle1 != null)
            Enter_Cicrle1.Enabled = shown;
    }

    UI_element? Hub() => scr_UI_element ??= Engine.Graphics.Scene3D.Main?.Node.Get<UI_element>();
}
