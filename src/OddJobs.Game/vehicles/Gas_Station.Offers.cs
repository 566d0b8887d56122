using OddJobs.Engine.Scenes;
using OddJobs.Engine.Storage;
using OddJobs.Engine.Ui;
using OddJobs.Engine.Vehicles;

namespace OddJobs.Game;

public sealed partial class Gas_Station
{
    /// <summary>What a delivery by phone adds to every price.</summary>
    public const int PhoneSurcharge = 10;

    /// <summary>The labels that build the offer lines.</summary>
    const int Litres = 1, FillLabel = 3, HalfLabel = 4, Bring = 7, ToCar = 8;

    /// <summary>Works out the three offers for the dashboard's car; the phone's fuel call asks for it as it connects.</summary>
    public void Calculate_costs()
    {
        bool byPhone = scr_GameUI?.panels.phone_calls is { ActiveInHierarchy: true };
        if (byPhone)
        {
            // By phone the car is the one being driven, wherever its last pump was.
            car_controller = UI_element.player_vehicles_current?.Get<CarPhysics>();
            Transform_UI(false);
            add_cost = PhoneSurcharge;
        }
        else
            add_cost = 0;
        if (Tank() is not { } tank)
            return;
        float missing = tank.fuel_max_value - tank.fuel_max_value * DashboardInputs.fuel_current;
        add_fuel[0] = Round(missing);
        cost[0] = Round(cost_1_Lit * add_fuel[0]) + add_cost;
        add_fuel[1] = Round(missing * 0.5f);
        cost[1] = Round(cost_1_Lit * add_fuel[1]) + add_cost;
        for (int i = 0; i < 2; i++)
        {
            Write(text_cost, i, cost[i].ToString());
            Write(text_cost_mobile, i, cost[i].ToString());
        }
        OfferLines(FillLabel, add_fuel[0]);
        OfferLines(HalfLabel, add_fuel[1]);
        for (int i = 0; i < sliders.Length; i++)
        {
            slider_litres[i] = MathF.Max(missing, 0);
            sliders[i]?.Set(slider_litres[i] > 0 ? MathF.Min(1, 1 / slider_litres[i]) : 0, notify: false);
            Calculate_cost_slider(i);
        }
        bool something = cost[1] != add_cost;
        panel_content?.SetActive(something);
        panel_content_mobile?.SetActive(something);
        text_tank_full?.Node.SetActive(!something);
        text_tank_full_mobile?.Node.SetActive(!something);
    }

    /// <summary>The slider's offer: its litres, and their price (with the surcharge only when there is a price at all).</summary>
    public void Calculate_cost_slider(int id_slider)
    {
        if (id_slider < 0 || id_slider >= sliders.Length || sliders[id_slider] is not { } slider)
            return;
        // The slider runs 0 to 1 over the missing litres; a hair more keeps whole litres from falling short.
        add_fuel[2] = (int)(slider.Value * slider_litres[id_slider] + 1e-3f);
        cost[2] = Round(cost_1_Lit * add_fuel[2]);
        if (cost[2] != 0)
            cost[2] += add_cost;
        string litres = add_fuel[2] + " " + Label(Litres);
        if (id_slider == 0)
        {
            Write(text_litrs, litres);
            Write(text_cost, 2, cost[2] + "$");
        }
        else
        {
            Write(text_litrs_mobile, litres);
            Write(text_cost_mobile, 2, cost[2] + "$");
        }
    }

    /// <summary>-1 closes; 0, 1 and 2 buy the full tank, the half, or the slider's litres.</summary>
    public void Button_event(int id_button)
    {
        if (id_button == -1)
        {
            Close();
            return;
        }
        if (id_button < 0 || id_button > 2 || add_fuel[id_button] == 0 || Tank() is not { } tank)
            return;
        int money = Prefs.GetInt(UI_element.MoneyKey);
        if (money < cost[id_button])
        {
            scr_UI_element?.Not_enough_player_money();
            return;
        }
        Prefs.SetInt(UI_element.MoneyKey, money - cost[id_button]);
        float added = tank.fuel_max_value > 0 ? Math.Clamp(add_fuel[id_button] / tank.fuel_max_value, 0, 1) : 0;
        Prefs.SetFloat(tank.fuel_pp_key, MathF.Min(1, DashboardInputs.fuel_current + added));
        scr_UI_element?.anim_image_warp?.Play(BlackFade);
        scr_GameUI?.scr_DashboardInputs?.Set_fuel_data(null);
        Button_event(-1);
    }

    void Close()
    {
        if (ui_panel is { ActiveSelf: true })
        {
            Transform_UI(false);
            return;
        }
        if (scr_GameUI == null)
            return;
        scr_GameUI.isHide_Controls = false;
        if (car_controller != null)
            car_controller.canControl = true;
        scr_GameUI.Button_ShowBigMap();
    }

    Fuel_data? Tank() => scr_GameUI?.scr_DashboardInputs?.fuel_data;

    /// <summary>An offer's line on the station ("Fill the tank: 35 l") and on the phone ("Bring 35 l to my car").</summary>
    void OfferLines(int entry, int litres)
    {
        if (entry >= localization_modules.Count)
            return;
        var targets = localization_modules[entry].text_target;
        if (targets.Length > 0)
            Write(targets[0], $"{Label(entry)} {litres} {Label(Litres)}");
        if (targets.Length > 1)
            Write(targets[1], $"{Label(Bring)} {litres} {Label(ToCar)}");
    }

    string Label(int k) => k < localization_modules.Count ? localization_modules[k].name : "";

    /// <summary>To the nearest whole number, halves to the even one.</summary>
    static int Round(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    static void Write(UiText?[] texts, int i, string text)
    {
        if (i < texts.Length)
            Write(texts[i], text);
    }

    static void Write(UiText? text, string text_value)
    {
        if (text != null)
            text.Text = text_value;
    }
}
