using OddJobs.Engine.Scenes;

namespace OddJobs.Content.town.people;

/// <summary>The people who stand, sit and chat round the square, so that the centre is never empty by day.</summary>
public static class SquareLife
{
    public static void Lay(Node town)
    {
    }
}
