using OddJobs.Engine.Scenes;

namespace OddJobs.Content.town.people;

/// <summary>The walkable ground as a navigation mesh, and the people who stroll over it to places of their own.</summary>
public static class Wanderers
{
    public static void Lay(Node town)
    {
    }
}
