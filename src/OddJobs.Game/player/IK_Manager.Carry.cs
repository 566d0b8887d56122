using OddJobs.Engine.Scenes;

namespace OddJobs.Game;

/// <summary>
/// Carrying during jobs: a short box cast ahead of the player finds what he can take or where what he carries can go,
/// and one button (or E) toggles between taking and putting down, while both hands stay on the object's grips.
/// </summary>
public sealed partial class IK_Manager
{
    /// <summary>Carrying mode is on: a job needs things carried.</summary>
    public bool mission;

    /// <summary>Something is in his hands (or being dragged).</summary>
    public bool is_Pick_Up;

    /// <summary>Something to take is offered.</summary>
    public bool is_can_pick_up;

    /// <summary>What he carries, or last carried.</summary>
    [Optional]
    public Node? obj;

    public Type_pick_Obj type_pick_up;

    /// <summary>The store the cast found.</summary>
    [Optional]
    public Obj_stock? stock;

    /// <summary>A plant place is targeted.</summary>
    public bool isPlant;

    [Optional]
    public Pool? pool;

    [Optional]
    public DriveVehicle? scr_DriveVehicle;

    /// <summary>Switches carrying mode on or off, with the pick-up button.</summary>
    public void Active_Mission(bool on) => throw new NotImplementedException();

    /// <summary>Takes when something is offered, else puts down what he carries, else nothing.</summary>
    public void Up_Down() => throw new NotImplementedException();

    /// <summary>Takes what is offered.</summary>
    public void Button_UP() => throw new NotImplementedException();

    /// <summary>Puts down what he carries.</summary>
    public void Button_Down() => throw new NotImplementedException();

    /// <summary>Shows the pick-up button ready to take, or hides it.</summary>
    public void Enable_Button(bool on) => throw new NotImplementedException();
}
