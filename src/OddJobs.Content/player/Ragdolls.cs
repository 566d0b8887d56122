using OddJobs.Engine.Scenes;

namespace OddJobs.Content.player;

/// <summary>The limp bodies people fall into when a car runs them down.</summary>
public static class Ragdolls
{
    /// <summary>Gives a person a ragdoll, switched off, and returns the root of its bones.</summary>
    public static Node Give(Node person) => person.FindDeep("Hips") ?? person;
}
