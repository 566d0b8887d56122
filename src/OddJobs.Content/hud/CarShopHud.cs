using OddJobs.Content.kit;
using OddJobs.Content.property;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Input;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Ui;
using OddJobs.Game;
using static OddJobs.Content.kit.UiKit;

namespace OddJobs.Content.hud;

/// <summary>
/// The car shop's own screen over the showroom: round arrows either side to go through the models, and along the
/// bottom the way out, the price (or that the model is the player's already) and the button that buys it or brings it
/// out. The shop's door at the car shop takes the player in, and knows where a new vehicle waits outside.
/// </summary>
public static class CarShopHud
{
    public const string CanvasName = "Car Shop Canvas", Left = "Shop Left", Right = "Shop Right", Buy = "Shop Buy", Exit = "Shop Exit", Price = "Shop Price";

    /// <summary>The shop's door: the car shop's point on the map.</summary>
    const string Door = "Point 12";

    /// <summary>The bottom row stands clear of the needs panel and the minimap.</summary>
    const float RowLift = 118;

    static readonly Vector2 BottomCentre = new(0.5f, 0), ArrowSize = new(84, 84), BuySize = new(230, 60), ExitSize = new(190, 60), PriceSize = new(300, 60);

    /// <summary>
    /// Outside, in the door's frame (+z out to the street, +x along it): a new car at the kerb, a new two-wheeler on the
    /// pavement, and the player's other vehicle at the kerb behind the car.
    /// </summary>
    static readonly Vector3 NewCar = new(4, 0, 4), NewBike = new(2.8f, 0, 1.2f), OldVehicle = new(-4.5f, 0, 4);

    public static void Build(Node camera, Node town)
    {
        if (town.FindDeep(Door) is not { } door)
            return;
        var shop = door.Add<warp_car_shop>();
        shop.main_camera = camera.Get<Camera>();
        shop.point_newCar = door.Add(new Node("New car") { LocalPosition = NewCar, LocalRotation = Angles.Yaw(90) });
        shop.point_newBike = door.Add(new Node("New bike") { LocalPosition = NewBike, LocalRotation = Angles.Yaw(90) });
        shop.point_old_vehicle = door.Add(new Node("Old vehicle") { LocalPosition = OldVehicle, LocalRotation = Angles.Yaw(90) });

        var canvas = camera.Add(Canvas(CanvasName));
        shop.canvas_car_shop = canvas;
        shop.button_car_left = Arrow(canvas, Left, LeftMiddle, new(HudStyle.Margin + 12, 20), GaragePictures.ArrowLeft, Key.Left, "←");
        shop.button_car_right = Arrow(canvas, Right, RightMiddle, new(-HudStyle.Margin - 12, 20), GaragePictures.ArrowRight, Key.Right, "→");

        var price = Box(canvas, Price, BottomCentre, new(0, RowLift), PriceSize);
        Paint(price, HudStyle.Navy, radius: PriceSize.Y / 2, shadow: HudStyle.ShadowBlur, catchesPointer: false);
        var coin = Box(price, "Coin", LeftMiddle, new(20, 0), new(28, 28), pivot: LeftMiddle);
        Paint(coin, HudStyle.Gold, picture: Icons.Coin, catchesPointer: false);
        shop.text_price_car = Label(price, "Text", "", HudStyle.MoneySize, HudStyle.Paper, LeftMiddle, new(58, 0), new(PriceSize.X - 76, 40), FontWeight.Bold);
        shop.text_price_car.Node.Get<UiRect>()!.Pivot = LeftMiddle;

        var buy = PillButton(canvas, Buy, BottomCentre, new(PriceSize.X / 2 + 18 + BuySize.X / 2, RowLift), BuySize, HudStyle.Gold, HudStyle.NavySolid, key: Key.Enter, icon: Icons.Car);
        shop.button_buy = buy.Button.Node;
        var exit = PillButton(canvas, Exit, BottomCentre, new(-PriceSize.X / 2 - 18 - ExitSize.X / 2, RowLift), ExitSize, HudStyle.NavyRaised, HudStyle.Paper, key: Key.Escape, cap: "Esc", icon: Icons.Exit);
        exit.Button.Bindings.Add(new Binding(door, nameof(warp_car_shop.exit_car_shop)));
        shop.localization_modules = [new("shop_buy", buy.Caption), new("shop_price"), new("shop_owned")];
        canvas.Add<Text_localizator>().localization_modules = [new Localization_module("shop_exit", exit.Caption)];
        canvas.SetActive(false);
    }

    /// <summary>A round navy button with a chevron, its key's cap beneath it.</summary>
    static Node Arrow(Node canvas, string name, Vector2 anchor, Vector2 at, Texture chevron, Key key, string cap)
    {
        var node = Box(canvas, name, anchor, at, ArrowSize);
        var face = Paint(node, HudStyle.Navy, radius: ArrowSize.X / 2, shadow: HudStyle.ShadowBlur);
        var button = node.Add<UiButton>();
        button.Face = face;
        button.Key = key;
        var glyph = Box(node, "icon", Centre, Vector2.Zero, ArrowSize * 0.5f);
        Paint(glyph, HudStyle.Gold, picture: chevron, catchesPointer: false);
        if (!Controls.TouchMode)
        {
            // The cap fills a holder of its own width, hung under the button.
            var holder = Box(node, "key", new(0.5f, 0), new(0, -6), new(30, 28), pivot: new(0.5f, 1));
            KeyCap(holder, cap, HudStyle.Paper, HudStyle.NavySolid).Get<UiRect>()!.AnchoredPosition = Vector2.Zero;
        }
        return node;
    }

    public static TextTable AddCarShop(this TextTable t) => t
        .Add("shop_buy", "Get it", "Беру")
        .Add("shop_price", "Price", "Цена")
        .Add("shop_owned", "Yours already", "Уже у вас")
        .Add("shop_exit", "Exit", "Выход");
}
