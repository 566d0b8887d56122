/*
 * Adds the phone's wording to a TextTable, each entry being a key followed by the English and then
 * the Russian text. AddPhone is one chain of Add calls that returns the table, so a caller can go
 * on chaining. Other code refers to the texts by key alone: PhoneJobsPage, for instance, names
 * five of the demand keys. A key must therefore match its users letter for letter, including the
 * capital in Not_received.
 */
using OddJobs.Engine.Scenes;

namespace OddJobs.Content.hud;

/// <summary>The texts of the HUD's phone and its apps, jobs and their requirements.</summary>
public static class PhoneTexts
{
    /// <summary>
    /// Some entries are fragments meant to be read together: "Wear", "the" and "hard hat" give
    /// "Wear the hard hat". The Russian pieces agree in gender and case, so "Нужна" suits "своя
    /// машина" but would not suit a masculine noun. Licence names therefore come twice, in lower
    /// case to follow "Licence:" and capitalised for the card. Messages pair a sender, ending in
    /// _from, with a text. Two of them repeat facts kept elsewhere: sms_jobs quotes the name of the
    /// Jobs app, and sms_home spells out a price of 1,500, so a change to either must be made here
    /// as well.
    /// </summary>
    public static TextTable AddPhone(this TextTable t) => t
        // The phone and its home page.
        .Add("phone_advise", "Your phone: press Tab", "Телефон: клавиша Tab")
        .Add("phone_back", "Back", "Назад")
        .Add("phone_loading", "Loading…", "Загрузка…")
        .Add("phone_app_map", "Map", "Карта")
        .Add("phone_app_jobs", "Jobs", "Работа")
        .Add("phone_app_licences", "Licences", "Права")
        .Add("phone_app_stats", "Body", "Тело")
        .Add("phone_app_sms", "Messages", "Сообщения")
        .Add("phone_app_calls", "Calls", "Звонки")
        .Add("phone_app_buildings", "Property", "Недвижимость")
        .Add("phone_app_bank", "Bank", "Банк")
        // The jobs page.
        .Add("job_pizza", "Pizza delivery", "Доставка пиццы")
        .Add("job_garbage", "Garbage collection", "Вывоз мусора")
        .Add("job_builder", "Building site", "Стройка")
        .Add("job_thief", "Night work", "Ночная работа")
        .Add("Not_received", "Not started yet", "Ещё не начата")
        .Add("demand_licence", "Licence:", "Права:")
        .Add("demand_vehicle", "Own", "Нужна")
        .Add("demand_clothes", "Wear", "Надеть")
        .Add("demand_heading", "For the next level", "Для следующего уровня")
        .Add("demand_jobs", "Jobs", "Работа")
        .Add("demand_level", "level", "уровень")
        .Add("demand_car", "a car", "своя машина")
        .Add("licence_bike_name", "two-wheeler", "мотоцикл")
        .Add("licence_car_name", "car", "легковая")
        .Add("licence_truck_name", "truck", "грузовик")
        .Add("clothes_hard_hat_a", "the", "строительную")
        .Add("clothes_hard_hat_b", "hard hat", "каску")
        .Add("clothes_vest_a", "the", "рабочий")
        .Add("clothes_vest_b", "work vest", "жилет")
        .Add("clothes_thief_a", "the", "воровскую")
        .Add("clothes_thief_b", "dark cap", "шапку")
        // The licence card.
        .Add("licence_title", "Driving licence", "Водительские права")
        .Add("licence_bike", "Two-wheeler", "Мотоцикл и скутер")
        .Add("licence_car", "Car", "Легковая машина")
        .Add("licence_truck", "Truck", "Грузовик")
        .Add("licence_owned", "Held", "Есть")
        .Add("licence_missing", "Not yet", "Пока нет")
        // Statistics.
        .Add("stat_muscles", "Muscles", "Мышцы")
        .Add("stat_fat", "Fat", "Жир")
        // Messages.
        .Add("sms_friend_from", "Max", "Макс")
        .Add("sms_friend", "You made it! Come to the pizzeria on the square, they need a rider.", "Добрался! Загляни в пиццерию на площади, им нужен курьер.")
        .Add("sms_hotel_from", "Town info", "Справочная")
        .Add("sms_hotel", "Nowhere to sleep? The hotel has rooms for the night.", "Негде ночевать? В гостинице есть номера на ночь.")
        .Add("sms_jobs_from", "Max", "Макс")
        .Add("sms_jobs", "Open Jobs on your phone: it shows what each job asks for next.", "Открой «Работу» в телефоне: там видно, что нужно дальше.")
        .Add("sms_home_from", "Estate agent", "Агент")
        .Add("sms_home", "A flat is for sale for 1,500. A home of your own, a bed of your own.", "Продаётся квартира за 1500. Свой дом — своя кровать.")
        .Add("sms_rate_from", "Odd Jobs", "Подработка")
        .Add("sms_rate", "Enjoying the town? Rate the game.", "Нравится город? Оцените игру.")
        .Add("sms_rate_send", "Send", "Отправить")
        // Calls.
        .Add("call_fuel", "Fuel delivery", "Доставка топлива")
        .Add("call_fuel_coming", "A fuel van is on its way to your car.", "Топливо уже везут к вашей машине.")
        .Add("call_needs_car", "Call from your car: they bring the fuel to it.", "Звоните из машины: топливо привезут к ней.")
        .Add("call_hang_up", "Hang up", "Сбросить");
}
