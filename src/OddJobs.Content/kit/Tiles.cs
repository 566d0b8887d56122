namespace OddJobs.Content.kit;

/// <summary>Large level surfaces cut into tiles, because light and fog are worked out at the corners.</summary>
public static class Tiles
{
    /// <summary>A level rectangle facing up, in tiles no bigger than <paramref name="tile"/> metres.</summary>
    public static void FlatTiled(this MeshBuilder b, float x0, float z0, float x1, float z1, float y, Vector3 color, float tile = 10)
    {
        int nx = Math.Max(1, (int)MathF.Ceiling((x1 - x0) / tile)), nz = Math.Max(1, (int)MathF.Ceiling((z1 - z0) / tile));
        var grid = new uint[nx + 1, nz + 1];
        for (int i = 0; i <= nx; i++)
            for (int j = 0; j <= nz; j++)
                grid[i, j] = b.Vertex(new(x0 + (x1 - x0) * i / nx, y, z0 + (z1 - z0) * j / nz), Vector3.UnitY, color);
        for (int i = 0; i < nx; i++)
            for (int j = 0; j < nz; j++)
                b.Quad(grid[i, j], grid[i + 1, j], grid[i + 1, j + 1], grid[i, j + 1]);
    }
}
