namespace OddJobs.Engine.Graphics;

/// <summary>
/// Where the visibility pass keeps what it knows of each renderer, side by side, so that still scenery is tested from
/// here alone; a renderer sleeps once it has stood still a while and wakes when its node or a parent moves.
/// </summary>
public static partial class Scene3D
{
    /// <summary>Every this many frames a sleeping renderer is looked over in full.</summary>
    const int LookOverEvery = 16;

    /// <summary>
    /// What the visibility pass keeps of each renderer, in the order of <see cref="Renderers"/>; room for a town's
    /// worth from the start, so that it does not grow while the player rides.
    /// </summary>
    static Sleeper[] Sleepers = new Sleeper[4096];

    struct Sleeper
    {
        public Bounds Box;
        public Mesh? Mesh;
        public int Layer, MeshVersion, StillFor;
        public bool Seen, Asleep;

        public readonly bool HasMesh => Mesh != null;

        /// <summary>A mesh that is rebuilt in place (the skid marks) changes its box while its node stands still.</summary>
        public readonly bool MeshChanged => Mesh != null && Mesh.Version != MeshVersion;
    }

    internal static void Join(MeshRenderer r)
    {
        if (Sleepers.Length == Renderers.Count)
            Array.Resize(ref Sleepers, Sleepers.Length * 2);
        r.Slot = Renderers.Count;
        r.Asleep = false;
        Sleepers[r.Slot] = default;
        Renderers.Add(r);
    }

    internal static void Leave(MeshRenderer r)
    {
        int i = SlotOf(r);
        if (i < 0)
            return;
        Renderers.RemoveAt(i);
        Array.Copy(Sleepers, i + 1, Sleepers, i, Renderers.Count - i);
        r.Slot = -1;
        r.Asleep = false;
    }

    /// <summary>The node of a sleeping renderer moved: it is looked over in full until it stands still again.</summary>
    internal static void Wake(MeshRenderer r)
    {
        if (!r.Asleep)
            return;
        r.Asleep = false;
        int i = SlotOf(r);
        if (i >= 0)
            Sleepers[i] = Sleepers[i] with { Asleep = false, StillFor = 0 };
    }

    /// <summary>Where a renderer stands in the list; those after a leaver shift down, so a kept slot is checked first.</summary>
    static int SlotOf(MeshRenderer r)
    {
        if (r.Slot >= 0 && r.Slot < Renderers.Count && Renderers[r.Slot] == r)
            return r.Slot;
        return r.Slot = Renderers.IndexOf(r);
    }
}
