using OddJobs.Engine.Graphics;
using Silk.NET.OpenGL;

namespace OddJobs.Desktop.Gl;

/// <summary>
/// The sun's shadows: a depth picture of a square of the world round the camera's focus, seen from the sun. What stands
/// still is drawn into a cached picture only when the sun, the square or the still things change; each frame copies
/// that cache and adds what moves, or samples the cache itself when nothing moving casts.
/// </summary>
sealed unsafe class ShadowMap : IDisposable
{
    public const int Size = 2048;

    /// <summary>Metres across the shadowed square.</summary>
    public const float Across = 54;

    /// <summary>How far ahead of the camera the square is centred, in metres along the ground.</summary>
    const float FocusAhead = 17;

    /// <summary>
    /// The square moves in steps of this many texels, so that shadow edges stay still while the camera moves and the
    /// cache lasts a while (1.7 m, well inside the square's margin round the view).
    /// </summary>
    const int StepTexels = 64;

    /// <summary>The sun's direction is taken in steps of this many degrees, so a slowly turning sun redraws the cache seldom.</summary>
    const float SunStepDegrees = 0.5f;

    /// <summary>Vertices are pushed this far along their normals before the lookup, so surfaces do not shadow themselves.</summary>
    public const float NormalOffset = 0.03f;

    /// <summary>The two taps sit this many texels either side of the lookup.</summary>
    const float TapTexels = 0.8f;

    const float Depth = 300;

    readonly GL gl;
    readonly uint liveTexture, liveFramebuffer, cacheTexture, cacheFramebuffer;
    readonly ShadowPatches patches;
    Matrix4x4 cachedProjection;
    int cachedCasters = -1;

    /// <summary>The depth picture the lit shaders sample this frame.</summary>
    public uint Texture { get; private set; }

    /// <summary>World to the sun's clip space, as of the last <see cref="Aim"/>.</summary>
    public Matrix4x4 LightProjection { get; private set; }

    /// <summary>The middle of the square on the ground, which picks the detail step of cached casters.</summary>
    public Vector3 Focus { get; private set; }

    /// <summary>How often the still casters have been drawn; a figure for tuning.</summary>
    public int CacheRedraws { get; private set; }

    public static Vector2 Tap => new(TapTexels / Size, TapTexels * 0.6f / Size);

    public ShadowMap(GL gl)
    {
        this.gl = gl;
        (liveTexture, liveFramebuffer) = DrawTargets.DepthTarget(gl, Size);
        (cacheTexture, cacheFramebuffer) = DrawTargets.DepthTarget(gl, Size);
        patches = new ShadowPatches(gl, Size);
        Texture = cacheTexture;
    }

    /// <summary>Points the sun's view at the square ahead of the eye. toSun points from the ground up to the sun.</summary>
    public void Aim(Vector3 eye, Vector3 forward, Vector3 toSun)
    {
        var flat = new Vector3(forward.X, 0, forward.Z);
        flat = flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) : Vector3.Zero;
        var focus = new Vector3(eye.X, 0, eye.Z) + flat * FocusAhead;
        toSun = Stepped(toSun);
        var up = MathF.Abs(toSun.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        // Look from a fixed point along the sun's ray through the world's origin, so that snapping the view's offset
        // alone moves the square and its depth range with the focus.
        var view = Matrix4x4.CreateLookAtLeftHanded(toSun * (Depth * 0.5f), Vector3.Zero, up);
        var inView = Vector3.Transform(focus, view);
        float step = Across / Size * StepTexels;
        view.M41 -= MathF.Round(inView.X / step) * step;
        view.M42 -= MathF.Round(inView.Y / step) * step;
        view.M43 -= MathF.Round((inView.Z - Depth * 0.5f) / step) * step;
        Focus = focus;
        var projection = Matrix4x4.CreateOrthographicLeftHanded(Across, Across, 1, Depth);
        var toGl = Matrix4x4.Identity;
        toGl.M33 = 2;
        toGl.M43 = -1;
        LightProjection = view * projection * toGl;
    }

    static Vector3 Stepped(Vector3 toSun)
    {
        float step = SunStepDegrees * MathF.PI / 180;
        float elevation = MathF.Round(MathF.Asin(Math.Clamp(toSun.Y, -1, 1)) / step) * step;
        float azimuth = MathF.Round(MathF.Atan2(toSun.X, toSun.Z) / step) * step;
        return new Vector3(MathF.Sin(azimuth) * MathF.Cos(elevation), MathF.Sin(elevation), MathF.Cos(azimuth) * MathF.Cos(elevation));
    }

    /// <summary>Whether the still casters must be drawn again for the current aim and set of casters.</summary>
    public bool CacheIsStale(int staticCasters) => staticCasters != cachedCasters || LightProjection != cachedProjection;

    /// <summary>Binds the cache to draw the still casters into, and remembers what it will hold.</summary>
    public void BeginCache(int staticCasters)
    {
        cachedCasters = staticCasters;
        cachedProjection = LightProjection;
        CacheRedraws++;
        patches.Forget();
        Bind(cacheFramebuffer);
        gl.Clear(ClearBufferMask.DepthBufferBit);
        Texture = cacheTexture;
    }

    /// <summary>Samples the cache as it is: nothing moving casts this frame.</summary>
    public void UseCache() => Texture = cacheTexture;

    /// <summary>Makes the live picture a copy of the cache and binds it, to add the moving casters.</summary>
    public void BeginLive()
    {
        patches.Restore(cacheFramebuffer, liveFramebuffer);
        Bind(liveFramebuffer);
        Texture = liveTexture;
    }

    /// <summary>Notes where a moving caster with this world box is drawn into the live picture.</summary>
    public void MarkLive(Bounds box) => patches.Mark(LightProjection, box);

    void Bind(uint framebuffer)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.Viewport(0, 0, Size, Size);
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(liveFramebuffer);
        gl.DeleteFramebuffer(cacheFramebuffer);
        gl.DeleteTexture(liveTexture);
        gl.DeleteTexture(cacheTexture);
    }
}
