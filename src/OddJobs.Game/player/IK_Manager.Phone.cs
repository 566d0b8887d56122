using OddJobs.Engine.Scenes;

namespace OddJobs.Game;

/// <summary>The player's hands: what he carries and holds.</summary>
public sealed partial class IK_Manager : Behaviour
{
    /// <summary>The phone in his right hand, shown while he looks at it.</summary>
    [Optional]
    public Node? phone;
}
