using OddJobs.Engine.Scenes;

namespace OddJobs.Engine.Ui;

/// <summary>
/// The root of a UI tree. It scales with the window from its reference size, so a layout authored at 1280x720 looks
/// the same on any screen. Sibling order is drawing order; canvases draw by <see cref="SortOrder"/>.
/// </summary>
public sealed class Canvas : Behaviour
{
    public Vector2 ReferenceSize = new(1280, 720);

    /// <summary>0 follows the width, 1 the height; between blends them.</summary>
    public float MatchHeight = 0.5f;

    public int SortOrder;

    /// <summary>Pixels per reference unit, as of the last layout.</summary>
    public float Scale { get; internal set; } = 1;

    internal override void JoinSystems() => UiSystem.Canvases.Add(this);

    internal override void LeaveSystems() => UiSystem.Canvases.Remove(this);
}

/// <summary>Fades and gates a whole branch of the UI.</summary>
public sealed class UiGroup : Behaviour
{
    public float Alpha = 1;

    /// <summary>When false no widget below can be clicked.</summary>
    public bool Interactable = true;

    /// <summary>When false the branch lets the pointer through to what lies beneath.</summary>
    public bool BlocksPointer = true;
}
