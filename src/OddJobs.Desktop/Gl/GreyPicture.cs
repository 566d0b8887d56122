using OddJobs.Engine.Graphics;
using Silk.NET.OpenGL;

namespace OddJobs.Desktop.Gl;

/// <summary>
/// Turns the drawn world grey while the main camera asks for it: the resolved picture is copied aside and drawn back
/// over itself in shades of grey, before the UI is painted on it. One copy and one full-screen triangle a frame, and
/// nothing at all while the camera shows colour.
/// </summary>
sealed unsafe class GreyPicture(GL gl) : IDisposable
{
    const string Vertex = """
        void main()
        {
            vec2 corner = vec2(gl_VertexID & 1, gl_VertexID >> 1) * 4.0 - 1.0;
            gl_Position = vec4(corner, 0.0, 1.0);
        }
        """;

    // Rec. 601 weights on the shown picture: how bright each colour looks, not how much light it carries.
    const string Fragment = """
        uniform sampler2D uPicture;
        out vec4 outColor;
        void main()
        {
            vec3 c = texelFetch(uPicture, ivec2(gl_FragCoord.xy), 0).rgb;
            outColor = vec4(vec3(dot(c, vec3(0.299, 0.587, 0.114))), 1.0);
        }
        """;

    readonly ShaderProgram program = new(gl, Vertex, Fragment);
    readonly uint vao = gl.GenVertexArray();
    uint texture, framebuffer;
    int width, height;

    public void Apply(FrameTargets frame, Camera? main)
    {
        if (main is not { Greyscale: true })
            return;
        EnsureSize(frame.Width, frame.Height);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, frame.Frame);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, framebuffer);
        gl.BlitFramebuffer(0, 0, width, height, 0, 0, width, height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, frame.Frame);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.Disable(EnableCap.Blend);
        program.Use();
        program.Set("uPicture", 0);
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.BindSampler(0, 0);
        gl.BindVertexArray(vao);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        gl.BindVertexArray(0);
        gl.Enable(EnableCap.DepthTest);
        gl.Enable(EnableCap.CullFace);
    }

    void EnsureSize(int w, int h)
    {
        if (w == width && h == height)
            return;
        Release();
        (width, height) = (w, h);
        (texture, framebuffer) = DrawTargets.ColorTarget(gl, (uint)w, (uint)h, GLEnum.Nearest);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    void Release()
    {
        if (width == 0)
            return;
        gl.DeleteFramebuffer(framebuffer);
        gl.DeleteTexture(texture);
        width = height = 0;
    }

    public void Dispose()
    {
        Release();
        gl.DeleteVertexArray(vao);
        program.Dispose();
    }
}
