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
        var renderers = Scene3D.AllRenderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.CastShadows && r.Mesh != null && r.IsMoving && Frustum.Touches(light, r.WorldBounds))
                return true;
        }
        return false;
    }

    void DrawCasters(in Matrix4x4 light, bool moving)
    {
        var focus = shadows.Focus;
        var renderers = Scene3D.AllRenderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.CastShadows || r.Mesh == null || r.IsMoving != moving || !Frustum.Touches(light, r.WorldBounds))
                continue;
            // Still casters take their detail from the square's middle, so the cache does not depend on the eye.
            var mesh = r.MeshAt(Vector3.Distance(r.WorldBounds.Center, moving ? eyeNow : focus));
            if (mesh == null)
                continue;
            bool bound = false;
            var parts = mesh.Parts;
            for (int p = 0; p < parts.Length; p++)
            {
                var part = parts[p];
                if (part.Material.Pass != Pass.Opaque || !part.Material.CastShadows || part.Count == 0)
                    continue;
                if (!bound)
                {
                    meshes.Bind(mesh);
                    depth.Set("uModel", r.Node.WorldMatrix);
                    bound = true;
                }
                DrawPart(part);
            }
        }
    }

    void DrawOpaque(Camera camera, ShaderProgram program, Vector3 eye)
    {
        program.Use();
        blended.Clear();
        var renderers = Scene3D.AllRenderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.Mesh == null || !Scene3D.Sees(camera, r))
                continue;
            float distance = Vector3.Distance(r.WorldBounds.Center, eye);
            var mesh = r.MeshAt(distance);
            if (mesh == null)
                continue;
            bool bound = false;
            var parts = mesh.Parts;
            for (int p = 0; p < parts.Length; p++)
            {
                var part = parts[p];
                if (part.Count == 0)
                    continue;
                if (part.Material.Pass != Pass.Opaque)
                {
                    blended.Add(new DrawItem(r, mesh, p, part.Material.Pass, distance));
                    continue;
                }
                if (!bound)
                {
                    meshes.Bind(mesh);
                    program.Set("uModel", r.Node.WorldMatrix);
                    bound = true;
                }
                DrawPart(part);
            }
        }
    }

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
            meshes.Bind(item.Mesh);
            program.Set("uModel", item.Renderer.Node.WorldMatrix);
            DrawPart(part);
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

    unsafe void DrawPart(MeshPart part)
    {
        gl.DrawElements(PrimitiveType.Triangles, (uint)part.Count, DrawElementsType.UnsignedInt, (void*)(part.First * sizeof(uint)));
        drawCalls++;
        triangles += part.Count / 3;
    }
}
