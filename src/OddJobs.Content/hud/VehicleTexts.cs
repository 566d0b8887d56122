/*
 * Registers the English and Russian wording of the car's dashboard, parking check and fuel screens
 * in a text table. It is one chain of Add calls, each giving a key, then the English, then the
 * Russian. The two parking check messages take their keys from constants on Parking, so a renamed
 * key follows there by itself, while the literal keys must match their readers by hand.
 */
using OddJobs.Engine.Scenes;
using OddJobs.Game;

namespace OddJobs.Content.hud;

/// <summary>The texts of the dashboard, the driving controls, the parking check and the fuel station.</summary>
public static class VehicleTexts
{
    /// <summary>
    /// Returns what the last Add gives back, so a caller can chain further text groups onto it. The
    /// $10 in fuel_surcharge is plain text in both languages, so a changed surcharge means editing
    /// both strings.
    /// </summary>
    public static TextTable AddVehicles(this TextTable t) => t
        // The dashboard and the driving controls.
        .Add("dash_fuel_gone", "The tank is empty. Refuel at FuelFox, or call for fuel on the phone.", "Бак пуст. Заправьтесь на FuelFox или закажите топливо по телефону.")
        .Add("dash_get_out", "Get out", "Выйти")
        .Add("dash_engine", "Engine", "Мотор")
        .Add("dash_handbrake", "Handbrake", "Ручник")
        .Add("dash_lights", "Lights", "Фары")
        .Add("dash_gas", "Gas", "Газ")
        .Add("dash_brake", "Brake", "Тормоз")
        .Add("dash_empty", "Empty", "Пусто")
        // The parking check.
        .Add(Parking.HoldKey, "Hold still…", "Стойте на месте…")
        .Add(Parking.CompleteKey, "Parked", "Припарковано")
        .Add("parking_title", "Park in the marked bay", "Встаньте на разметку")
        // The fuel station and fuel by phone.
        .Add("fuel_title", "FuelFox", "FuelFox")
        .Add("fuel_litres", "l", "л")
        .Add("fuel_choose", "Choose the litres", "Сколько литров")
        .Add("fuel_fill", "Fill the tank:", "Полный бак:")
        .Add("fuel_half", "Half the missing:", "Половину:")
        .Add("fuel_close", "Close", "Закрыть")
        .Add("fuel_tank_full", "The tank is full. Have a good drive!", "Бак полон. Хорошей дороги!")
        .Add("fuel_bring", "Bring", "Привезти")
        .Add("fuel_to_car", "l to my car", "л к машине")
        .Add("fuel_phone_title", "Fuel delivery: a van brings it to your car", "Доставка топлива прямо к машине")
        .Add("fuel_surcharge", "Delivery adds $10 to every price.", "Доставка: +$10 к цене.");
}
