using OddJobs.Content.kit;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Input;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Ui;
using OddJobs.Game;
using static OddJobs.Content.kit.UiKit;

namespace OddJobs.Content.hud;

/// <summary>
/// The fuel station's panel in the middle of the screen, and the same offers on the phone's call screen: a full tank,
/// half the missing fuel and a chosen number of litres, each with its price on a gold button; a note when the tank is
/// already full.
/// </summary>
public static class StationPanelHud
{
    static readonly Vector2 StationSize = new(540, 340), PhoneSize = new(820, 320);
    const float RowHeight = 64, PriceWidth = 150;

    /// <summary>The labels by their place in the station's list; the offer lines are built from 1, 3, 4, 7 and 8.</summary>
    static readonly string[] Keys =
    [
        "fuel_title", "fuel_litres", "fuel_choose", "fuel_fill", "fuel_half", "fuel_close", "fuel_tank_full",
        "fuel_bring", "fuel_to_car", "fuel_phone_title", "fuel_surcharge",
    ];

    /// <summary>The station's own panel, kept under the station until a car has parked at a pump.</summary>
    public static Node Station(Node station, Gas_Station gas)
    {
        gas.localization_modules = [.. Keys.Select(k => new Localization_module(k, null, null))];
        var panel = Box(station, "Station Panel", Centre, Vector2.Zero, StationSize);
        Paint(panel, HudStyle.Navy, radius: 26, shadow: 18);
        var badge = Box(panel, "Badge", TopLeft, new(22, -20), new(52, 52));
        Paint(badge, HudStyle.Gold, radius: 26, catchesPointer: false);
        Paint(Filling(badge, "Pump", 11), HudStyle.NavySolid, picture: VehiclePictures.Pump, catchesPointer: false);
        Target(gas, 0, 0, Label(panel, "Title", "", 26, HudStyle.Paper, TopLeft, new(88, -28), new(250, 36), FontWeight.Bold));
        var close = PillButton(panel, "Close", TopRight, new(-20, -22), new(160, 46), HudStyle.NavyRaised, HudStyle.Paper, key: Key.Escape, cap: "Esc");
        close.Button.Bindings.Add(new Binding(station, nameof(Gas_Station.Button_event), -1));
        close.Caption.FontSize = 16;
        Target(gas, 5, 0, close.Caption);

        var content = Box(panel, "Offers", TopMiddle, new(0, -90), new(StationSize.X - 40, 228));
        gas.panel_content = content;
        gas.text_cost = Offers(content, station, gas, 0, StationSize.X - 40, out var litres, out var slider);
        gas.text_litrs = litres;
        gas.sliders[0] = slider;
        gas.text_tank_full = Note(panel, gas, 0);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>The phone's service panel on the call screen, shown once the fuel call is answered.</summary>
    public static Node Phone(Node callScreen, Node station, Gas_Station gas)
    {
        var panel = Box(callScreen, "Fuel Offers", Centre, new(0, 34), PhoneSize);
        Paint(panel, HudStyle.NavyRaised, radius: 22, shadow: 10);
        Target(gas, 9, 1, Label(panel, "Title", "", 20, HudStyle.Gold, TopLeft, new(24, -14), new(540, 30), FontWeight.Bold));
        var close = PillButton(panel, "Close", TopRight, new(-18, -12), new(140, 38), HudStyle.NavySolid, HudStyle.Paper);
        close.Button.Bindings.Add(new Binding(station, nameof(Gas_Station.Button_event), -1));
        close.Caption.FontSize = 15;
        Target(gas, 5, 1, close.Caption);
        var content = Box(panel, "Offers", TopMiddle, new(0, -58), new(PhoneSize.X - 40, 226));
        gas.panel_content_mobile = content;
        gas.text_cost_mobile = Offers(content, station, gas, 1, PhoneSize.X - 40, out var litres, out var slider);
        gas.text_litrs_mobile = litres;
        gas.sliders[1] = slider;
        var note = Label(panel, "Surcharge", "", 14, HudStyle.Muted, new(0.5f, 0), new(0, 8), new(PhoneSize.X - 40, 22), FontWeight.Medium, TextAlign.Center);
        Target(gas, 10, 1, note);
        gas.text_tank_full_mobile = Note(panel, gas, 1);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>The three offer rows; returns the three price texts.</summary>
    static UiText?[] Offers(Node content, Node station, Gas_Station gas, int side, float width, out UiText litres, out UiSlider slider)
    {
        var prices = new UiText?[3];
        for (int i = 0; i < 2; i++)
        {
            var row = Row(content, "Offer " + i, i, width);
            Target(gas, 3 + i, side, Label(row, "Line", "", 19, HudStyle.Paper, LeftMiddle, new(20, 0), new(width - PriceWidth - 50, 32), FontWeight.Bold));
            prices[i] = Price(row, station, i);
        }
        var pick = Row(content, "Offer 2", 2, width);
        var choose = Label(pick, "Line", "", 14, HudStyle.Muted, TopLeft, new(20, -6), new(220, 20), FontWeight.Bold);
        Target(gas, 2, side, choose);
        slider = Slider(pick, "Litres", LeftMiddle, new(20, -8), new(width - PriceWidth - 150, 26), HudStyle.Muted.WithAlpha(0.3f), HudStyle.Gold, HudStyle.Paper);
        slider.Bindings.Add(new Binding(station, nameof(Gas_Station.Calculate_cost_slider), side));
        litres = Label(pick, "Amount", "", 19, HudStyle.Paper, RightMiddle, new(-(PriceWidth + 24), 0), new(84, 32), FontWeight.Bold, TextAlign.Right);
        prices[2] = Price(pick, station, 2);
        return prices;
    }

    static Node Row(Node content, string name, int i, float width)
    {
        var row = Box(content, name, TopMiddle, new(0, -i * (RowHeight + 12)), new(width, RowHeight));
        Paint(row, HudStyle.NavySolid.WithAlpha(0.55f), radius: 18, catchesPointer: false);
        return row;
    }

    /// <summary>A gold button with a coin and the offer's price, that buys it.</summary>
    static UiText Price(Node row, Node station, int offer)
    {
        var buy = PillButton(row, "Buy", RightMiddle, new(-10, 0), new(PriceWidth, 46), HudStyle.Gold, HudStyle.NavySolid, icon: Icons.Coin);
        buy.Button.Bindings.Add(new Binding(station, nameof(Gas_Station.Button_event), offer));
        buy.Caption.FontSize = 21;
        return buy.Caption;
    }

    /// <summary>The note shown in place of the offers when there is nothing to fill.</summary>
    static UiText Note(Node panel, Gas_Station gas, int side)
    {
        var note = Label(panel, "Tank Full", "", 20, HudStyle.Mint, Centre, new(0, -10), new(480, 60), FontWeight.Bold, TextAlign.Center);
        note.Wrap = true;
        Target(gas, 6, side, note);
        note.Node.SetActive(false);
        return note;
    }

    /// <summary>Sets one panel's text widget of a label: 0 the station's, 1 the phone's.</summary>
    static void Target(Gas_Station gas, int entry, int side, UiText text) => gas.localization_modules[entry].text_target[side] = text;
}
