using OddJobs.Engine.Scenes;

namespace OddJobs.Engine.Ui;

/// <summary>Closes its own panel and shows another in its place, as a back button wants.</summary>
public sealed class UiPanelSwitch : Behaviour
{
    /// <summary>The panel shown when this one closes.</summary>
    public Node? Shows;

    public void Close()
    {
        Shows?.SetActive(true);
        Node.SetActive(false);
    }
}
