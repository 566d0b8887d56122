using OddJobs.Engine.Scenes;
using OddJobs.Engine.Ui;

namespace OddJobs.Game;

public sealed partial class UI_element
{
    /// <summary>The screen shown when the police catch the player or a mission fails.</summary>
    public Node? panel_wasted;

    /// <summary>The HUD's message line; the animator of its parent opens and closes the message box.</summary>
    [Optional]
    public UiText? text_message;
}
