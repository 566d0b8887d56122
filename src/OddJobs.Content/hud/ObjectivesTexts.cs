/*
 * Supplies a text table with the English and Russian wording for objectives, advice, money dreams,
 * body values, talks, countdowns, rewards and licence classes. Other code refers to a text by its
 * string key alone: ObjectivesHud, for example, hands advice_hungry and advice_tired to its
 * Mission_Message and never sees the wording. The wording can therefore change freely here, while
 * a renamed key must also be renamed wherever it is used. There is no state here, just one chain
 * of Add calls that starts from the table passed in.
 */
using OddJobs.Engine.Scenes;

namespace OddJobs.Content.hud;

/// <summary>The texts of the HUD's objectives, needs, dreams, messages, talks, countdowns and rewards.</summary>
public static class ObjectivesTexts
{
    /// <summary>
    /// Runs the table through one Add per text and returns what the last Add gives, so a caller can
    /// carry on the chain with more texts. The arguments are the key, the English text and the
    /// Russian text; all are plain strings, so the compiler catches neither swapped languages nor a
    /// misspelt key. The numbered families count from 0 without gaps: aim_meal_0 to aim_meal_6,
    /// aim_gym_0 to aim_gym_3 and licence_0 to licence_2. Keep a number with its meaning, since
    /// inserting a text in the middle would shift the ones after it.
    /// </summary>
    public static TextTable AddObjectives(this TextTable t) => t
        // Objectives: the career.
        .Add("aim_new_job", "Get a new job", "Найди новую работу")
        .Add("aim_level_up", "Reach a new job level", "Подними уровень на работе")
        .Add("aim_sleep", "Get a good night's sleep", "Хорошенько выспись")
        .Add("aim_licence", "Pass a driving test", "Сдай на права")
        // Objectives: the jobs.
        .Add("aim_look_jobs", "Look for work on the phone", "Поищи работу в телефоне")
        .Add("aim_pizza", "Deliver a pizza", "Доставь пиццу")
        .Add("aim_garbage", "Finish a garbage run", "Отработай смену на мусоровозе")
        .Add("aim_building", "Work a shift on the building site", "Отработай смену на стройке")
        .Add("aim_theft", "Pull off a break-in", "Провернись с кражей")
        // Objectives: meals at the pizzeria.
        .Add("aim_meal_0", "Have a coffee at the pizzeria", "Выпей кофе в пиццерии")
        .Add("aim_meal_1", "Eat a slice of pizza", "Съешь кусок пиццы")
        .Add("aim_meal_2", "Grab a hot dog", "Перехвати хот-дог")
        .Add("aim_meal_3", "Eat a plate of pasta", "Съешь тарелку пасты")
        .Add("aim_meal_4", "Eat a burger, or enter the eating contest", "Съешь бургер или сходи на конкурс едоков")
        .Add("aim_meal_5", "Have a fresh salad", "Съешь свежий салат")
        .Add("aim_meal_6", "Order a whole pizza", "Закажи целую пиццу")
        // Objectives: the gym.
        .Add("aim_gym_0", "Lift on the bench at the gym", "Пожми штангу в спортзале")
        .Add("aim_gym_1", "Do pull-ups at the gym", "Подтянись в спортзале")
        .Add("aim_gym_2", "Do push-ups at the gym", "Отожмись в спортзале")
        .Add("aim_gym_3", "Train with dumbbells", "Позанимайся с гантелями")
        // Objectives: buying.
        .Add("aim_clothes", "Buy some new clothes", "Купи новую одежду")
        .Add("aim_buy_car", "Buy a car", "Купи машину")
        .Add("aim_buy_bike", "Buy a motorbike", "Купи мотоцикл")
        .Add("aim_buy_building", "Buy a place of your own", "Купи свою недвижимость")
        .Add("aim_furniture", "Put new furniture in your home", "Поставь дома новую мебель")
        // Advice when too hungry or tired to start.
        .Add("advice_hungry", "Too hungry to work. Get something to eat first.", "На голодный желудок не работается. Сначала поешь.")
        .Add("advice_tired", "Too tired to work. Get some sleep first.", "Сил работать нет. Сначала выспись.")
        // Money dreams.
        .Add("dream_phone", "New phone", "Новый телефон")
        .Add("dream_first_car", "First car", "Первая машина")
        .Add("dream_flat", "A flat", "Своя квартира")
        .Add("dream_kiosk", "A kiosk", "Свой киоск")
        .Add("dream_van", "New van", "Новый фургон")
        .Add("dream_house", "A house", "Свой дом")
        .Add("dream_sports_car", "Sports car", "Спорткар")
        .Add("dream_congratulation", "A dream come true!", "Мечта сбылась!")
        // Body values.
        .Add("char_muscles", "Muscles", "Мышцы")
        .Add("char_fat", "Fat", "Жир")
        // Talks and countdowns.
        .Add("Skip", "Skip", "Дальше")
        .Add("Time", "Time", "Время")
        // Rewards.
        .Add("reward_new_job", "New job", "Новая работа")
        .Add("reward_money", "Money earned", "Заработано")
        .Add("reward_level", "Job level up", "Новый уровень")
        .Add("reward_building", "Yours now:", "Теперь ваше:")
        .Add("reward_licence", "Driving licence", "Водительские права")
        .Add("reward_ok", "OK", "Отлично")
        .Add("licence_card", "Driving licence", "Водительское удостоверение")
        .Add("licence_0", "A  Two-wheelers", "A  Мотоциклы")
        .Add("licence_1", "B  Cars", "B  Легковые")
        .Add("licence_2", "C  Trucks", "C  Грузовики");
}
