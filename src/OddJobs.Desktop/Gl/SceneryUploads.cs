using OddJobs.Engine.Graphics;

namespace OddJobs.Desktop.Gl;

/// <summary>
/// Sends the meshes of renderers that joined (a scene built, blocks laid out by the streamer) to the card before they
/// come into view, so that turning round or walking on never stalls a frame on an upload. Scenery then lives on the
/// card alone; once the uploads quieten, the memory its processor copies and the builders' scratch held is compacted
/// and handed back to the system.
/// </summary>
sealed class SceneryUploads(MeshCache meshes)
{
    /// <summary>Let go of this much and the heap is compacted at once, whatever still comes.</summary>
    const long AtOnceBytes = 64 << 20;

    /// <summary>
    /// Let go of this much, or allocate this much in building, and the heap is compacted once no renderer has joined
    /// for a while.
    /// </summary>
    const long QuietLetGoBytes = 4 << 20, QuietBuiltBytes = 32 << 20;
    const int QuietFrames = 20;

    int joinedSeen = -1, quietFrames;
    long letGo, allocatedAtHandBack;

    /// <summary>
    /// A body bent on the card goes there by its own buffers when first drawn; sent here too, it would sit on the card
    /// a second time, once for every detail step of every person.
    /// </summary>
    void Send(Mesh mesh)
    {
        if (mesh.Pose is not { } pose || !BodyBuffers.Takes(pose))
            meshes.Bind(mesh);
    }

    public void BeforeFrame()
    {
        if (joinedSeen != Scene3D.RenderersJoined)
        {
            joinedSeen = Scene3D.RenderersJoined;
            quietFrames = 0;
            foreach (var r in Scene3D.AllRenderers)
            {
                if (r.Mesh != null)
                    Send(r.Mesh);
                foreach (var (mesh, _) in r.DetailSteps)
                    Send(mesh);
            }
        }
        else
            quietFrames++;
        letGo += meshes.TakeLetGoBytes();
        long built = GC.GetTotalAllocatedBytes() - allocatedAtHandBack;
        bool quiet = quietFrames >= QuietFrames && (letGo >= QuietLetGoBytes || built >= QuietBuiltBytes);
        if (letGo >= AtOnceBytes || quiet)
        {
            letGo = 0;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            allocatedAtHandBack = GC.GetTotalAllocatedBytes();
        }
    }
}
