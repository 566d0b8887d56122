namespace OddJobs.Desktop;

/// <summary>What drawing one frame cost: draw calls, triangles and wall-clock milliseconds (waiting for the card).</summary>
public readonly record struct FrameStats(int DrawCalls, int Triangles, double DrawMilliseconds);
