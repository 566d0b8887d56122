using OddJobs.Engine.Scenes;

namespace OddJobs.Game;

public sealed partial class UI_element
{
    /// <summary>The screen shown when the police catch the player or a mission fails.</summary>
    public Node? panel_wasted;
}
