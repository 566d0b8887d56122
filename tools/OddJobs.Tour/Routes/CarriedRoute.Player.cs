using OddJobs.Content.jobs;
using OddJobs.Content.kit;
using OddJobs.Content.player;
using OddJobs.Engine.Input;
using OddJobs.Engine.Scenes;
using OddJobs.Game;

namespace OddJobs.Tour.Routes;

/// <summary>The player holding each kind in both hands, standing and on the move, and dragging the container by its bar.</summary>
public static partial class CarriedRoute
{
    const float PlayerRow = -12;

    static void PlayerCarrying(Autoplayer p, Node stage, Node eye, List<Type_pick_Obj> kinds)
    {
        var players = new List<Node>();
        for (int i = 0; i < kinds.Count; i++)
        {
            var player = PlayerTemplate.Build();
            player.LocalPosition = new Vector3((i - (kinds.Count - 1) / 2f) * Spacing, 0, PlayerRow);
            player.LocalRotation = Angles.Yaw(180 + (i % 2 == 0 ? 25 : -25));
            stage.Add(player);
            players.Add(player);
        }
        p.Step();
        var pool = eye.Get<Pool>()!;
        for (int i = 0; i < kinds.Count; i++)
        {
            var hands = players[i].Get<IK_Manager>()!;
            hands.Active_Mission(true);
            hands.temp_obj = pool.Instantiate_obj(kinds[i].ToString());
            hands.is_can_pick_up = true;
            hands.Up_Down();
        }
        p.Wait(1);
        for (int i = 0; i < kinds.Count; i++)
        {
            var hands = players[i].Get<IK_Manager>()!;
            p.Expect(hands.is_Pick_Up && hands.type_pick_up == kinds[i], $"the player {i + 1} to hold the {kinds[i]}");
        }
        for (int first = 0; first < kinds.Count; first += 4)
        {
            int last = Math.Min(kinds.Count, first + 4) - 1;
            float x = ((first + last) / 2f - (kinds.Count - 1) / 2f) * Spacing;
            PictureStage.Look(eye, new Vector3(x, 1.5f, PlayerRow - 5.6f), new Vector3(x, 1.05f, PlayerRow));
            p.Wait(0.3f);
            p.Picture($"player-holds-{first + 1}-to-{last + 1}");
        }
        // Side on, to see nothing go through the body: all turned to face along the row.
        foreach (var player in players)
            player.LocalRotation = Angles.Yaw(90);
        for (int first = 0; first < kinds.Count; first += 4)
        {
            int last = Math.Min(kinds.Count, first + 4) - 1;
            float x = ((first + last) / 2f - (kinds.Count - 1) / 2f) * Spacing;
            PictureStage.Look(eye, new Vector3(x, 1.4f, PlayerRow - 5.6f), new Vector3(x, 1.0f, PlayerRow));
            p.Wait(0.3f);
            p.Picture($"player-holds-side-{first + 1}-to-{last + 1}");
        }
        // All of them set off at a run towards the camera (S: back along its view), a stride each in the picture.
        PictureStage.Look(eye, new Vector3(-1.2f, 1.5f, PlayerRow - 9), new Vector3(-1.2f, 1.0f, PlayerRow - 3));
        Controls.Post(InputEvent.KeyDown(Key.S));
        p.Wait(0.9f);
        p.Picture("player-runs-carrying");
        Controls.Post(InputEvent.KeyUp(Key.S));
        p.Step();
        foreach (var player in players)
            player.SetActive(false);
        Planting(p, stage, eye);
        Dragging(p, stage, eye);
    }

    /// <summary>The player carrying the generator up to its glowing place, which breathes as he comes.</summary>
    static void Planting(Autoplayer p, Node stage, Node eye)
    {
        var place = PlantPlaces.Ghost(Type_pick_Obj.Generator, new Vector3(0.52f, 0.42f, 0.4f));
        place.LocalPosition = new Vector3(-6, 0, PlayerRow + 0.9f);
        stage.Add(place);
        var player = PlayerTemplate.Build();
        player.LocalPosition = new Vector3(-6, 0, PlayerRow + 0.05f);
        stage.Add(player);
        p.Step();
        var hands = player.Get<IK_Manager>()!;
        hands.Active_Mission(true);
        hands.temp_obj = eye.Get<Pool>()!.Instantiate_obj(nameof(Type_pick_Obj.Generator));
        hands.is_can_pick_up = true;
        hands.Up_Down();
        PictureStage.Look(eye, new Vector3(-3.6f, 1.7f, PlayerRow - 2), new Vector3(-6, 0.6f, PlayerRow + 0.3f));
        p.Wait(0.5f);
        p.Expect(hands.isPlant, "the player to face the generator's place");
        p.Picture("plant-place-faint");
        p.Wait(0.75f);
        p.Picture("plant-place-bright");
        hands.Up_Down();
        p.Wait(0.3f);
        p.Expect(!place.ActiveSelf, "the generator to stand on its place");
        p.Picture("plant-place-generator-set");
        // Free hands again: the flex of his arms the gym asks for after a strength gain.
        hands.Arm_Flex();
        PictureStage.Look(eye, new Vector3(-6.6f, 1.5f, PlayerRow + 3.2f), new Vector3(-6, 1.2f, PlayerRow));
        p.Wait(0.9f);
        p.Expect(player.Get<Engine.Animation.Animator>()!.Current(IK_Manager.HandsLayer).Name == PeopleControllers.ArmFlex, "the player to flex his arms");
        p.Picture("arm-flex");
        player.SetActive(false);
    }

    /// <summary>The player takes a container by its near bar and drags it a few steps; the camera looks from the side.</summary>
    static void Dragging(Autoplayer p, Node stage, Node eye)
    {
        var bin = GarbageContainer.Build();
        bin.Tag = IK_Manager.PickUpTag;
        bin.LocalPosition = new Vector3(-12, 0, PlayerRow);
        stage.Add(bin);
        var player = PlayerTemplate.Build();
        player.LocalPosition = new Vector3(-12, 0, PlayerRow - 1.1f);
        stage.Add(player);
        // The container finds who pulls it as the one the on-foot camera follows; that camera stays still here.
        var follow = eye.Add<PlayerCamera>();
        follow.target = player;
        follow.Enabled = false;
        p.Wait(0.5f);
        var hands = player.Get<IK_Manager>()!;
        // His pick-up button, alone on the screen, as it offers the container and then lets it go.
        var canvas = eye.Add(UiKit.Canvas("Controls Canvas"));
        PickUpButton.Build(canvas, hands);
        hands.Active_Mission(true);
        p.Wait(0.6f);
        p.Expect(hands.is_can_pick_up && hands.temp_obj == bin, "the player to be offered the container");
        PictureStage.Look(eye, new Vector3(-12.5f, 1.8f, PlayerRow - 4.5f), new Vector3(-12, 0.9f, PlayerRow));
        p.Wait(0.45f);
        p.Picture("pick-up-button-offers");
        hands.Up_Down();
        p.Wait(0.6f);
        PictureStage.Look(eye, new Vector3(-8.8f, 1.5f, PlayerRow - 2.2f), new Vector3(-12, 0.9f, PlayerRow - 0.6f));
        p.Wait(0.3f);
        p.Picture("player-takes-the-container");
        PictureStage.Look(eye, new Vector3(-12, 1.7f, PlayerRow + 3.5f), new Vector3(-12, 0.9f, PlayerRow - 0.5f));
        Controls.Post(InputEvent.KeyDown(Key.W));
        p.Wait(1.5f);
        Controls.Post(InputEvent.KeyUp(Key.W));
        PictureStage.Look(eye, new Vector3(-8.5f, 1.6f, PlayerRow + 1), new Vector3(player.LocalPosition.X, 0.9f, player.LocalPosition.Z));
        p.Wait(0.1f);
        p.Picture("player-drags-the-container");
        p.Picture("pick-up-button-puts-down");
        hands.Up_Down();
        p.Wait(0.4f);
        p.Picture("pick-up-button-tucked-away");
        canvas.SetActive(false);
        player.SetActive(false);
        bin.SetActive(false);
    }
}
