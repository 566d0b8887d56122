namespace OddJobs.Tour;

/// <summary>A route did not reach what it expected: what the player would have seen go wrong.</summary>
public sealed class RouteFailed(string message) : Exception(message);
