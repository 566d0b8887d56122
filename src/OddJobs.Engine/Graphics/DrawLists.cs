namespace OddJobs.Engine.Graphics;

/// <summary>
/// The scene's cameras and lights gathered into lists the renderer keeps, so a drawn frame allocates nothing.
/// </summary>
public static class DrawLists
{
    /// <summary>Fills the list with the live cameras in drawing order (lower depth first, ties in order of joining).</summary>
    public static void CamerasInOrder(List<Camera> into)
    {
        into.Clear();
        foreach (var c in Scene3D.Cameras)
        {
            int i = into.Count;
            while (i > 0 && into[i - 1].Depth > c.Depth)
                i--;
            into.Insert(i, c);
        }
    }

    /// <summary>The first live sun, or null; unlike <see cref="Scene3D.Sun"/> it allocates nothing.</summary>
    public static Light? FindSun()
    {
        foreach (var l in Scene3D.Lights)
            if (l.Kind == LightKind.Sun)
                return l;
        return null;
    }
}
