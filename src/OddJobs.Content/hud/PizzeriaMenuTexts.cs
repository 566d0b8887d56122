/*
 * Adds the pizzeria menu's captions and meal names, in English and Russian, to a text table
 * through one extension method that can be chained with other additions.
 */
using OddJobs.Engine.Scenes;

namespace OddJobs.Content.hud;

/// <summary>The texts of the pizzeria's menu and its meals.</summary>
public static class PizzeriaMenuTexts
{
    /// <summary>
    /// Each entry gives the key, the English text and the Russian text, in that order. The meal
    /// keys run from meal_0 to meal_6 without a gap.
    /// </summary>
    public static TextTable AddPizzeria(this TextTable t) => t
        .Add("pizzeria_menu", "Menu", "Меню")
        .Add("pizzeria_sure", "Order this meal?", "Заказать это блюдо?")
        .Add("pizzeria_yes", "Yes", "Да")
        .Add("pizzeria_no", "No", "Нет")
        .Add("pizzeria_choice", "Your choice", "Ваш выбор")
        .Add("pizzeria_hunger", "Fills", "Сытость")
        .Add("pizzeria_price", "Price", "Цена")
        .Add("pizzeria_pick", "Pick a meal", "Выберите блюдо")
        .Add("pizzeria_buy", "Buy", "Купить")
        .Add("pizzeria_close", "Close", "Закрыть")
        .Add("meal_0", "Coffee", "Кофе")
        .Add("meal_1", "Pizza slice", "Кусок пиццы")
        .Add("meal_2", "Hot dog", "Хот-дог")
        .Add("meal_3", "Pasta", "Паста")
        .Add("meal_4", "Burger", "Бургер")
        .Add("meal_5", "Salad", "Салат")
        .Add("meal_6", "Whole pizza", "Целая пицца");
}
