using OddJobs.Engine.Scenes;
using OddJobs.Engine.Ui;

namespace OddJobs.Game;

/// <summary>
/// An on-screen pedal or steering button that acts while it is held: it sends its press binding as a finger goes
/// down on it and its release binding as the finger lifts, slides off, or the controls are hidden.
/// </summary>
public sealed class Pedal : Behaviour
{
    [Optional]
    public UiButton? button;

    public Binding? press, release;

    public bool isHeld;

    protected override void Started() => button ??= Get<UiButton>();

    protected override void Tick()
    {
        bool held = button is { Pressed: true, Interactable: true };
        if (held == isHeld)
            return;
        isHeld = held;
        (held ? press : release)?.Invoke();
    }

    protected override void Deactivated()
    {
        if (!isHeld)
            return;
        isHeld = false;
        release?.Invoke();
    }
}
