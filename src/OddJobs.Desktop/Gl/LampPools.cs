using OddJobs.Engine.Graphics;
using Silk.NET.OpenGL;

namespace OddJobs.Desktop.Gl;

/// <summary>
/// Night light on the ground: the warm pools under street lamps, painted from above into one picture round the camera,
/// and the few lamps nearest the camera that light what stands near them.
/// </summary>
sealed unsafe class LampPools : IDisposable
{
    public const int Size = 512;

    /// <summary>Metres across the painted square.</summary>
    public const float Across = 96;

    public static readonly Rgba PoolColor = Rgba.Hex("FFB050");

    public const float PoolRadius = 5.6f;

    public const int MaxLamps = 4;

    const int MaxPools = 256;
    const int FloatsPerCorner = 7;

    readonly GL gl;
    readonly ShaderProgram program;
    readonly uint framebuffer, vao, vbo;
    readonly float[] corners = new float[MaxPools * 6 * FloatsPerCorner];
    readonly Light?[] nearest = new Light?[MaxLamps];
    readonly float[] nearestDistance = new float[MaxLamps];

    public uint Texture { get; }

    /// <summary>The world x and z of the square's corner, and one over its width.</summary>
    public Vector3 Area { get; private set; }

    public int LampCount { get; private set; }

    public Vector3[] LampPositions { get; } = new Vector3[MaxLamps];

    /// <summary>Each lamp's colour times its strength, with one over its range squared in w.</summary>
    public Vector4[] LampColors { get; } = new Vector4[MaxLamps];

    public LampPools(GL gl)
    {
        this.gl = gl;
        program = new ShaderProgram(gl, Shaders.PoolVertex, Shaders.PoolFragment);
        Texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, Texture);
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, Size, Size, 0, PixelFormat.Rgba, PixelType.UnsignedByte, null);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)GLEnum.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)GLEnum.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)GLEnum.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)GLEnum.ClampToEdge);
        framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, Texture, 0);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        vao = gl.GenVertexArray();
        vbo = gl.GenBuffer();
        gl.BindVertexArray(vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vbo);
        gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(corners.Length * sizeof(float)), null, BufferUsageARB.DynamicDraw);
        uint stride = FloatsPerCorner * sizeof(float);
        gl.EnableVertexAttribArray(0);
        gl.VertexAttribPointer(0, 2, VertexAttribPointerType.Float, false, stride, (void*)0);
        gl.EnableVertexAttribArray(1);
        gl.VertexAttribPointer(1, 2, VertexAttribPointerType.Float, false, stride, (void*)8);
        gl.EnableVertexAttribArray(2);
        gl.VertexAttribPointer(2, 3, VertexAttribPointerType.Float, false, stride, (void*)16);
        gl.BindVertexArray(0);
    }

    /// <summary>Paints the pools round a point and picks the nearest lamps; returns the draw calls made.</summary>
    public int Paint(Vector3 around, float night)
    {
        float half = Across / 2;
        var origin = new Vector2(MathF.Floor(around.X - half), MathF.Floor(around.Z - half));
        Area = new Vector3(origin.X, origin.Y, 1 / Across);
        int pools = 0;
        LampCount = 0;
        Array.Clear(nearest);
        var lights = Scene3D.AllLights;
        var tint = new Vector3(PoolColor.R, PoolColor.G, PoolColor.B) * night;
        for (int i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            if (light.Kind != LightKind.Point)
                continue;
            var p = light.Node.Position;
            ConsiderLamp(light, Vector3.DistanceSquared(p, around));
            if (!light.GroundPool || pools >= MaxPools)
                continue;
            float x = (p.X - origin.X) / Across * 2 - 1, y = (p.Z - origin.Y) / Across * 2 - 1;
            float r = PoolRadius / Across * 2;
            if (x < -1 - r || x > 1 + r || y < -1 - r || y > 1 + r)
                continue;
            var color = tint * MathF.Min(light.Intensity, 2);
            int at = pools * 6 * FloatsPerCorner;
            Corner(ref at, x - r, y - r, -1, -1, color);
            Corner(ref at, x + r, y - r, 1, -1, color);
            Corner(ref at, x + r, y + r, 1, 1, color);
            Corner(ref at, x - r, y - r, -1, -1, color);
            Corner(ref at, x + r, y + r, 1, 1, color);
            Corner(ref at, x - r, y + r, -1, 1, color);
            pools++;
        }
        for (int i = 0; i < MaxLamps; i++)
        {
            if (nearest[i] is not { } lamp)
                break;
            LampPositions[i] = lamp.Node.Position;
            LampColors[i] = new Vector4(lamp.Radiance * night, 1 / MathF.Max(lamp.Range * lamp.Range, 0.01f));
            LampCount++;
        }

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.Viewport(0, 0, Size, Size);
        gl.ClearColor(0, 0, 0, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        if (pools == 0)
            return 0;
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.Enable(EnableCap.Blend);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.One);
        program.Use();
        gl.BindVertexArray(vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vbo);
        fixed (float* c = corners)
            gl.BufferSubData(BufferTargetARB.ArrayBuffer, 0, (nuint)(pools * 6 * FloatsPerCorner * sizeof(float)), c);
        gl.DrawArrays(PrimitiveType.Triangles, 0, (uint)(pools * 6));
        gl.Disable(EnableCap.Blend);
        return 1;
    }

    void ConsiderLamp(Light light, float distance)
    {
        for (int i = 0; i < MaxLamps; i++)
        {
            if (nearest[i] != null && nearestDistance[i] <= distance)
                continue;
            for (int j = MaxLamps - 1; j > i; j--)
            {
                nearest[j] = nearest[j - 1];
                nearestDistance[j] = nearestDistance[j - 1];
            }
            nearest[i] = light;
            nearestDistance[i] = distance;
            return;
        }
    }

    void Corner(ref int at, float x, float y, float lx, float ly, Vector3 color)
    {
        corners[at++] = x;
        corners[at++] = y;
        corners[at++] = lx;
        corners[at++] = ly;
        corners[at++] = color.X;
        corners[at++] = color.Y;
        corners[at++] = color.Z;
    }

    public void Dispose()
    {
        program.Dispose();
        gl.DeleteFramebuffer(framebuffer);
        gl.DeleteTexture(Texture);
        gl.DeleteBuffer(vbo);
        gl.DeleteVertexArray(vao);
    }
}
