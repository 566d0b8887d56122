namespace OddJobs.Tour;

/// <summary>What a player knows of the town's layout: streets every 95 m, the square, and the streamer's cells.</summary>
public static class Town
{
    const float Grid = Content.town.plan.TownPlan.Grid;
    const float Cell = 190;
    const int CellsAcross = 6;

    public static readonly Vector3 SquareCentre = Content.town.plan.TownPlan.SquareCentre;

    public static float StreetX(int k) => k * Grid;

    public static float StreetZ(int r) => r * Grid;

    public static float NearestStreet(float along) => MathF.Round(along / Grid) * Grid;

    public static int CellOf(Vector3 at) => (int)(at.Z / Cell) * CellsAcross + (int)(at.X / Cell);
}
