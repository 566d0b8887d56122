namespace OddJobs.Engine.Ui;

public static partial class UiSystem
{
    /// <summary>Fills the list with the live canvases in drawing order, allocating nothing (for the painter).</summary>
    public static void CanvasesInOrder(List<Canvas> into)
    {
        into.Clear();
        foreach (var c in Canvases)
        {
            int i = into.Count;
            while (i > 0 && into[i - 1].SortOrder > c.SortOrder)
                i--;
            into.Insert(i, c);
        }
    }
}
