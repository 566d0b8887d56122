using OddJobs.Engine.Graphics;
using Silk.NET.OpenGL;

namespace OddJobs.Desktop.Gl;

sealed partial class Renderer
{
    /// <summary>Brings the sun's shadow up to date: the still casters when their cache is stale, then the moving ones.</summary>
    void DrawShadows()
    {
        var light = shadows.LightProjection;
        int staticCasters = Scene3D.StaticCastersVersion;
        bool redraw = shadows.CacheIsStale(staticCasters);
        bool anyMoving = AnyMovingCaster(light);
        if (!redraw && !anyMoving)
        {
            shadows.UseCache();
            return;
        }
        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.DepthMask(true);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.ScissorTest);
        // Both faces cast, so thin walls and single-sided shapes still throw a shadow.
        gl.Disable(EnableCap.CullFace);
        gl.Enable(EnableCap.PolygonOffsetFill);
        gl.PolygonOffset(1.1f, 2);
        depthBody.Use();
        depthBody.Set("uViewProjection", light);
        depth.Use();
        depth.Set("uViewProjection", light);
        if (redraw)
        {
            shadows.BeginCache(staticCasters);
            DrawCasters(light, moving: false);
        }
        if (anyMoving)
        {
            shadows.BeginLive();
            DrawCasters(light, moving: true);
        }
        else
            shadows.UseCache();
        gl.Disable(EnableCap.PolygonOffsetFill);
        gl.Enable(EnableCap.CullFace);
    }

    static bool AnyMovingCaster(in Matrix4x4 light)
    {
        var clip = new ClipVolume(light);
        var renderers = Scene3D.AllRenderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.CastShadows && r.Mesh != null && r.IsMoving && clip.Touches(r.WorldBounds))
                return true;
        }
        return false;
    }

    void DrawCasters(in Matrix4x4 light, bool moving)
    {
        var focus = shadows.Focus;
        var clip = new ClipVolume(light);
        var program = depth;
        depth.Use();
        var renderers = Scene3D.AllRenderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.CastShadows || r.Mesh == null || r.IsMoving != moving || !clip.Touches(r.WorldBounds))
                continue;
            // Still casters take their detail from the square's middle, so the cache does not depend on the eye.
            var mesh = r.MeshAt(Vector3.Distance(r.WorldBounds.Center, moving ? eyeNow : focus));
            if (mesh == null)
                continue;
            if (!AnyShadowPart(mesh))
                continue;
            var world = r.Node.WorldMatrix;
            if (moving)
                shadows.MarkLive(mesh.Bounds.Transform(world));
            var layout = Bind(mesh, depth, depthBody, ref program);
            program.Set(program.Model, world);
            DrawSolidParts(layout, mesh, world, clip, shadowsOnly: true);
        }
        depth.Use();
    }

    /// <summary>
    /// Binds a mesh for drawing solid, switching between the plain program and the one that bends bodies as needed, and
    /// sets a body's bones.
    /// </summary>
    MeshLayout Bind(Mesh mesh, ShaderProgram plain, ShaderProgram bending, ref ShaderProgram current)
    {
        var pose = mesh.Pose;
        var wanted = pose != null && BodyBuffers.Takes(pose) ? bending : plain;
        if (wanted != current)
        {
            wanted.Use();
            current = wanted;
        }
        if (wanted == plain)
            return Bound(meshes.Bind(mesh));
        var layout = bodies.Bind(mesh, pose!);
        bending.Set(bending.Bones, pose!.Palette);
        return Bound(layout);
    }

    /// <summary>Notes how the triangles of the mesh just bound are numbered, for the draws that follow.</summary>
    MeshLayout Bound(MeshLayout layout)
    {
        boundIndices = layout.ShortIndices ? DrawElementsType.UnsignedShort : DrawElementsType.UnsignedInt;
        return layout;
    }

    static bool AnyShadowPart(Mesh mesh)
    {
        foreach (var part in mesh.Parts)
            if (IsSolid(part, shadowsOnly: true))
                return true;
        return false;
    }

    static bool IsSolid(MeshPart part, bool shadowsOnly) =>
        part.Material.Pass == Pass.Opaque && part.Count > 0 && (!shadowsOnly || part.Material.CastShadows);

    /// <summary>
    /// Draws a mesh's solid parts. The solid shaders read only the corners, so parts that follow one another in the
    /// mesh go to the card as one draw, in the same order.
    /// </summary>
    void DrawSolidParts(MeshLayout layout, Mesh mesh, in Matrix4x4 world, in ClipVolume clip, bool shadowsOnly)
    {
        var parts = mesh.Parts;
        if (layout.Split)
        {
            for (int p = 0; p < parts.Length; p++)
                if (IsSolid(parts[p], shadowsOnly))
                    DrawPart(layout, p, world, clip);
            return;
        }
        var pending = new PendingRange();
        for (int p = 0; p < parts.Length; p++)
        {
            var runs = layout.Parts[p];
            if (!IsSolid(parts[p], shadowsOnly) || runs.Length == 0)
                continue;
            Join(ref pending, runs[0]);
        }
        Flush(ref pending);
    }

    /// <summary>
    /// Draws what is solid, nearest first so that hidden pixels are rejected before they are shaded, and files what is
    /// blended for later.
    /// </summary>
    void DrawOpaque(Camera camera, ShaderProgram plain, ShaderProgram bending, Vector3 eye)
    {
        blended.Clear();
        opaque.Clear();
        var view = new ViewCull(camera);
        var renderers = Scene3D.AllRenderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.Mesh == null || !view.Sees(r))
                continue;
            var box = r.WorldBounds;
            float distance = Vector3.Distance(box.Center, eye);
            var mesh = r.MeshAt(distance);
            if (mesh == null)
                continue;
            bool anyOpaque = false;
            var parts = mesh.Parts;
            for (int p = 0; p < parts.Length; p++)
            {
                var part = parts[p];
                if (part.Count == 0)
                    continue;
                if (part.Material.Pass == Pass.Opaque)
                    anyOpaque = true;
                // Halos show only after dark; by day they would be drawn for nothing.
                else if (part.Material.Pass != Pass.Additive || halosShow)
                    blended.Add(new DrawItem(r, mesh, p, part.Material.Pass, distance));
            }
            if (anyOpaque)
                opaque.Add(new DrawItem(r, mesh, -1, Pass.Opaque, Vector3.Distance(Vector3.Clamp(eye, box.Min, box.Max), eye)));
        }
        opaque.Sort(DrawItem.FrontToBack);
        var program = plain;
        plain.Use();
        int handedOver = triangles;
        for (int i = 0; i < opaque.Count; i++)
        {
            var item = opaque[i];
            var layout = Bind(item.Mesh, plain, bending, ref program);
            var world = item.Renderer.Node.WorldMatrix;
            program.Set(program.Model, world);
            DrawSolidParts(layout, item.Mesh, world, view.Volume, shadowsOnly: false);
            // The software card shades the corners here, on this thread, and fills pixels on its own threads only
            // once it is handed a batch: handing the near things over early lets it fill them while the far ones
            // are still being sent. The pixels come out the same; only the waiting goes.
            if (triangles - handedOver >= HandOverTriangles)
            {
                gl.Flush();
                handedOver = triangles;
            }
        }
    }

    /// <summary>Triangles sent before the solid things drawn so far are handed over to be filled.</summary>
    const int HandOverTriangles = 16_000;

    void DrawBlended(ShaderProgram litProgram, ShaderProgram pictureProgram)
    {
        if (blended.Count == 0)
            return;
        blended.Sort(DrawItem.BackToFront);
        gl.Enable(EnableCap.Blend);
        gl.DepthMask(false);
        ShaderProgram? current = null;
        Pass? currentPass = null;
        for (int i = 0; i < blended.Count; i++)
        {
            var item = blended[i];
            var part = item.Mesh.Parts[item.Part];
            var texture = part.Material.Texture;
            if (item.Pass != currentPass)
            {
                currentPass = item.Pass;
                SetBlendState(item.Pass);
            }
            var program = item.Pass switch
            {
                Pass.Textured => texture != null ? pictureProgram : litProgram,
                Pass.Transparent => litProgram,
                _ => texture != null ? unlitPicture : unlit,
            };
            if (program != current)
            {
                program.Use();
                current = program;
            }
            if (texture != null)
                gl.BindTexture(TextureTarget.Texture2D, textures.Get(texture));
            var layout = Bound(meshes.Bind(item.Mesh));
            program.Set(program.Model, item.Renderer.Node.WorldMatrix);
            // A renderer's fade, as one minus its alpha, so a program never told stays unfaded.
            program.Set("uFaded", 1 - item.Renderer.Alpha);
            DrawWhole(layout, item.Part);
        }
    }

    void SetBlendState(Pass pass)
    {
        if (pass == Pass.Additive)
            gl.BlendFuncSeparate(BlendingFactor.SrcAlpha, BlendingFactor.One, BlendingFactor.Zero, BlendingFactor.One);
        else
            gl.BlendFuncSeparate(BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha, BlendingFactor.Zero, BlendingFactor.One);
        // Decals, blobs and halos are flat and seen from either side; signs and glass keep their backs culled.
        if (pass is Pass.Unlit or Pass.Additive)
            gl.Disable(EnableCap.CullFace);
        else
            gl.Enable(EnableCap.CullFace);
    }

    void DrawWhole(MeshLayout layout, int part)
    {
        var runs = layout.Parts[part];
        if (runs.Length == 0)
            return;
        var first = runs[0];
        var last = runs[^1];
        uint min = first.MinVertex, max = first.MaxVertex;
        for (int i = 1; i < runs.Length; i++)
            (min, max) = (Math.Min(min, runs[i].MinVertex), Math.Max(max, runs[i].MaxVertex));
        DrawRange(first.First, last.First + last.Count - first.First, min, max);
    }

    /// <summary>Draws the patches of a part that a view can see, neighbours in view together; a part not split, whole.</summary>
    void DrawPart(MeshLayout layout, int part, in Matrix4x4 world, in ClipVolume clip)
    {
        if (!layout.Split)
        {
            DrawWhole(layout, part);
            return;
        }
        var runs = layout.Parts[part];
        var pending = new PendingRange();
        for (int i = 0; i < runs.Length; i++)
        {
            var c = runs[i];
            if (!clip.Touches(c.Box.Transform(world)))
                continue;
            Join(ref pending, c);
        }
        Flush(ref pending);
    }

    /// <summary>Triangles waiting to go to the card as one draw: runs that follow one another in the mesh.</summary>
    struct PendingRange
    {
        public int First, Count;
        public uint Min, Max;
    }

    /// <summary>Adds a run to the waiting draw if it follows on, else sends the waiting draw and starts anew.</summary>
    void Join(ref PendingRange pending, Cluster c)
    {
        if (pending.Count > 0 && pending.First + pending.Count == c.First)
        {
            pending.Count += c.Count;
            (pending.Min, pending.Max) = (Math.Min(pending.Min, c.MinVertex), Math.Max(pending.Max, c.MaxVertex));
            return;
        }
        Flush(ref pending);
        pending = new PendingRange { First = c.First, Count = c.Count, Min = c.MinVertex, Max = c.MaxVertex };
    }

    void Flush(ref PendingRange pending)
    {
        if (pending.Count > 0)
            DrawRange(pending.First, pending.Count, pending.Min, pending.Max);
        pending.Count = 0;
    }

    /// <summary>Draws a run of triangles, telling the card which corners it uses so it need not look.</summary>
    unsafe void DrawRange(int first, int count, uint minVertex, uint maxVertex)
    {
        int size = boundIndices == DrawElementsType.UnsignedShort ? sizeof(ushort) : sizeof(uint);
        gl.DrawRangeElements(PrimitiveType.Triangles, minVertex, maxVertex, (uint)count, boundIndices, (void*)(first * size));
        drawCalls++;
        triangles += count / 3;
    }
}
