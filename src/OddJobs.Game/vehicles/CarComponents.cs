using OddJobs.Engine.Scenes;

namespace OddJobs.Game;

/// <summary>A car's own record on its template, which tells a car from a two-wheeler.</summary>
public sealed partial class CarComponents : Behaviour
{
}
