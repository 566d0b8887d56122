using Silk.NET.OpenGL;

namespace OddJobs.Desktop.Gl;

/// <summary>
/// The sun's shadows: a depth picture of a square of the world round the camera's focus, seen from the sun. The square
/// moves in whole texels so that shadow edges stay still while the camera moves.
/// </summary>
sealed unsafe class ShadowMap : IDisposable
{
    public const int Size = 2048;

    /// <summary>Metres across the shadowed square.</summary>
    public const float Across = 54;

    /// <summary>How far ahead of the camera the square is centred, in metres along the ground.</summary>
    const float FocusAhead = 17;

    /// <summary>Vertices are pushed this far along their normals before the lookup, so surfaces do not shadow themselves.</summary>
    public const float NormalOffset = 0.03f;

    /// <summary>The two taps sit this many texels either side of the lookup.</summary>
    const float TapTexels = 0.8f;

    const float Depth = 300;

    readonly GL gl;

    public uint Texture { get; }

    public uint Framebuffer { get; }

    /// <summary>World to the sun's clip space, as of the last <see cref="Aim"/>.</summary>
    public Matrix4x4 LightProjection { get; private set; }

    public static Vector2 Tap => new(TapTexels / Size, TapTexels * 0.6f / Size);

    public ShadowMap(GL gl)
    {
        this.gl = gl;
        Texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, Texture);
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.DepthComponent24, Size, Size, 0, PixelFormat.DepthComponent, PixelType.UnsignedInt, null);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)GLEnum.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)GLEnum.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)GLEnum.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)GLEnum.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureCompareMode, (int)GLEnum.CompareRefToTexture);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureCompareFunc, (int)GLEnum.Lequal);
        Framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, TextureTarget.Texture2D, Texture, 0);
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    /// <summary>Points the sun's view at the square ahead of the eye. toSun points from the ground up to the sun.</summary>
    public void Aim(Vector3 eye, Vector3 forward, Vector3 toSun)
    {
        var flat = new Vector3(forward.X, 0, forward.Z);
        flat = flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) : Vector3.Zero;
        var focus = new Vector3(eye.X, 0, eye.Z) + flat * FocusAhead;
        var up = MathF.Abs(toSun.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var view = Matrix4x4.CreateLookAtLeftHanded(focus + toSun * (Depth * 0.5f), focus, up);
        // Snap the square to whole texels in the sun's view.
        float texel = Across / Size;
        view.M41 = MathF.Round(view.M41 / texel) * texel;
        view.M42 = MathF.Round(view.M42 / texel) * texel;
        var projection = Matrix4x4.CreateOrthographicLeftHanded(Across, Across, 1, Depth);
        var toGl = Matrix4x4.Identity;
        toGl.M33 = 2;
        toGl.M43 = -1;
        LightProjection = view * projection * toGl;
    }

    public void Begin()
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        gl.Viewport(0, 0, Size, Size);
        gl.Clear(ClearBufferMask.DepthBufferBit);
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(Framebuffer);
        gl.DeleteTexture(Texture);
    }
}
