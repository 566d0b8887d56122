using OddJobs.Content.hud;
using OddJobs.Content.kit;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;
using OddJobs.Game;

namespace OddJobs.Content.town.venues;

/// <summary>
/// The working part of the fuel station: a bay beside each side of the two pump islands, each with the trigger that a
/// car drives into and the painted bay it must then hold still in; the station's panel; and the fuel call of the phone.
/// </summary>
public static class FuelPumps
{
    /// <summary>Litre price, as the totem shows it.</summary>
    const float LitrePrice = 1.5f;

    /// <summary>A bay, and the trigger round it that a car drives into, in metres.</summary>
    static readonly Vector3 BaySize = new(2.6f, 0.1f, 5.4f), TriggerSize = new(3.2f, 2, 6.4f);

    const float Line = 0.14f;

    /// <summary>The bays in the block's frame: either side of the islands at x -28, z -6 and 6, cars nose to the north.</summary>
    static readonly Vector3[] Bays = [new(-30.3f, 0, -6), new(-25.7f, 0, -6), new(-30.3f, 0, 6), new(-25.7f, 0, 6)];

    public const string StationName = "Gas Station";

    /// <summary>The fuel call is the first contact of the phone.</summary>
    const int FuelCall = 0;

    static Mesh BayMark => Models.Get("town/fuel-bay", b =>
    {
        using var m = b.With(Materials.Decal);
        var (hx, hz) = (BaySize.X / 2, BaySize.Z / 2);
        using (b.With(new Finish(Glow: 0.9f, Alpha: 0.22f)))
            b.Flat(-hx, -hz, hx, hz, 0.02f, Palette.Gold.Linear);
        using (b.With(new Finish(Glow: 1, Alpha: 0.95f)))
        {
            var paint = Palette.Gold.Linear;
            b.Flat(-hx, -hz, hx, -hz + Line, 0.03f, paint);
            b.Flat(-hx, hz - Line, hx, hz, 0.03f, paint);
            b.Flat(-hx, -hz, -hx + Line, hz, 0.03f, paint);
            b.Flat(hx - Line, -hz, hx, hz, 0.03f, paint);
            // An arrow up the middle shows the way in.
            b.Polygon(Vector3.UnitY, paint, new(-0.5f, 0.03f, 0.6f), new(0.5f, 0.03f, 0.6f), new(0, 0.03f, 1.5f));
            b.Flat(-0.16f, -1.2f, 0.16f, 0.62f, 0.03f, paint);
        }
    });

    /// <summary>Adds the station's workings under its block.</summary>
    public static Gas_Station Build(Node block)
    {
        var node = block.Add(new Node(StationName));
        var gas = node.Add<Gas_Station>();
        gas.cost_1_Lit = LitrePrice;
        var check = node.Add<Parking_manager>();
        ParkingHud.Panel(node, check.check);
        check.check.layerMask = 1u << Parking.PlaceLayer;
        gas.scr_parking_manager = check;
        gas.ui_panel = StationPanelHud.Station(node, gas);
        var pointers = new List<Node?>();
        var places = new List<Node?>();
        for (int i = 0; i < Bays.Length; i++)
        {
            pointers.Add(Pump(node, i, Bays[i]));
            places.Add(Bay(node, i, Bays[i]));
        }
        gas.pointers = [.. pointers];
        gas.parking_places = [.. places];
        return gas;
    }

    /// <summary>The trigger a car drives into: it sends the car, then the pump's number, and hides until the station shows it.</summary>
    static Node Pump(Node station, int i, Vector3 at)
    {
        var pump = station.Add(new Node("Pump " + i) { LocalPosition = at });
        var volume = pump.Add<BoxCollider>();
        volume.Center = new(0, TriggerSize.Y / 2, 0);
        volume.Size = TriggerSize;
        volume.IsTrigger = true;
        var bridge = pump.Add<Pointer>();
        bridge.reaction_tags = [vehicles.VehicleRig.Tag];
        bridge.object_taker = station;
        bridge.name_taker = nameof(Gas_Station.Take_Message);
        bridge.mode = types_message.m_object;
        bridge.name_additional_taker = nameof(Gas_Station.Take_additional_Message);
        bridge.int_additional_message = i;
        return pump;
    }

    /// <summary>The painted bay on the parking layer, which the check's downward rays see; shown only while it runs.</summary>
    static Node Bay(Node station, int i, Vector3 at)
    {
        var bay = station.Add(new Node("Bay " + i) { LocalPosition = at, Layer = Parking.PlaceLayer });
        var mark = bay.Add<MeshRenderer>();
        mark.Mesh = BayMark;
        mark.CastShadows = false;
        var floor = bay.Add<BoxCollider>();
        floor.Center = new(0, BaySize.Y / 2, 0);
        floor.Size = BaySize;
        floor.IsTrigger = true;
        bay.SetActive(false);
        return bay;
    }

    /// <summary>The phone's fuel call: answering it makes the station work out its offers, and its service is the phone's panel of them.</summary>
    public static void Connect(Node town, GameUI ui)
    {
        if (town.FindDeep(StationName)?.Get<Gas_Station>() is not { } gas || ui.panels.phone_calls?.Get<App_call>() is not { } calls || calls.panel_call == null)
            return;
        gas.scr_GameUI = ui;
        gas.scr_UI_element = ui.scr_UI_element;
        var offers = StationPanelHud.Phone(calls.panel_call, gas.Node, gas);
        calls.call_services[FuelCall] = offers;
        calls.call_checks[FuelCall].message_taker = gas.Node;
        calls.call_checks[FuelCall].message_name_taker = nameof(Gas_Station.Calculate_costs);
    }
}
