using OddJobs.Engine.Graphics;
using Silk.NET.OpenGL;

namespace OddJobs.Desktop.Gl;

sealed partial class Renderer
{
    void DrawShadows(Camera camera)
    {
        shadows.Begin();
        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.DepthMask(true);
        gl.Disable(EnableCap.Blend);
        // Both faces cast, so thin walls and single-sided shapes still throw a shadow.
        gl.Disable(EnableCap.CullFace);
        gl.Enable(EnableCap.PolygonOffsetFill);
        gl.PolygonOffset(1.1f, 2);
        depth.Use();
        var light = shadows.LightProjection;
        depth.Set("uViewProjection", light);
        var eye = camera.Node.Position;
        var renderers = Scene3D.AllRenderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.CastShadows || r.Mesh == null || !Frustum.Touches(light, r.WorldBounds))
                continue;
            var mesh = r.MeshAt(Vector3.Distance(r.WorldBounds.Center, eye));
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
        gl.Disable(EnableCap.PolygonOffsetFill);
        gl.Enable(EnableCap.CullFace);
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
