/*
 * Runs a frame from the uploads to the last blended draw. Render gathers the cameras in order,
 * brings one sun shadow up to date for the frame, then calls DrawCamera for each, which paints the
 * lamp pools, clears, sets the uniforms and draws. DrawOpaque fills the blended list that
 * DrawBlended reads, so the two must stay in that order. The steps share the GL state, the
 * counters, eyeNow and halosShow, and later ones lean on what earlier ones left set. Everything
 * here, Dispose included, needs the thread on which the GL context is current.
 */
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Input;
using Silk.NET.OpenGL;

namespace OddJobs.Desktop.Gl;

/// <summary>
/// Draws the world as each camera sees it, in depth order: the sun's shadows, the lamp pools at night, the opaque
/// things, the sky behind them, then what is blended, far to near. It keeps its lists between frames and allocates
/// nothing while drawing.
/// </summary>
sealed partial class Renderer : IDisposable
{
    readonly GL gl;
    readonly MeshCache meshes;
    readonly SceneryUploads uploads;
    readonly TextureCache textures;
    readonly RenderTargets renderTargets;
    readonly ShadowMap shadows;
    readonly LampPools pools;
    readonly BodyBuffers bodies;
    /// <summary>
    /// The lit shaders are compiled once per combination of picture, pools and bones in use, and
    /// DrawCamera picks among them by whether pools are painted. The bending programs have no
    /// picture version, and DrawBlended does not use them.
    /// </summary>
    readonly ShaderProgram lit, litPicture, litPools, litPicturePools, unlit, unlitPicture, depth, sky;
    readonly ShaderProgram litBody, litBodyPools, depthBody;
    readonly uint skyVao, blankShadow, blankPools, blankFramebuffer;

    /// <summary>Whether this camera's frame is dark enough for the additive halos round night lights.</summary>
    bool halosShow;
    readonly List<Camera> cameras = [];
    readonly List<DrawItem> blended = [], opaque = [];

    /// <summary>
    /// Totals for the whole frame, zeroed in Render, so they are complete only once it returns.
    /// What pools.Paint reports is added to drawCalls but not to triangles.
    /// </summary>
    int drawCalls, triangles;
    /// <summary>
    /// Index type of the mesh bound last. DrawRange uses it to turn a first index into a byte
    /// offset: index 300 is byte 600 with short indices and byte 1200 with int ones.
    /// </summary>
    DrawElementsType boundIndices = DrawElementsType.UnsignedInt;
    /// <summary>
    /// Eye of the camera the shadow is aimed from, by which DrawCasters picks the detail of moving
    /// casters. It must be set before DrawShadows runs, and does not follow the other cameras.
    /// </summary>
    Vector3 eyeNow;

    public int DrawCalls => drawCalls;

    public int Triangles => triangles;

    /// <summary>Set by a tool to see where the frame's time goes; null while playing.</summary>
    public DrawTimings? Timings { get; set; }

    public Renderer(GL gl)
    {
        this.gl = gl;
        meshes = new MeshCache(gl);
        uploads = new SceneryUploads(meshes);
        textures = new TextureCache(gl);
        renderTargets = new RenderTargets(gl);
        shadows = new ShadowMap(gl);
        pools = new LampPools(gl);
        lit = new ShaderProgram(gl, Shaders.LitVertex, Shaders.LitFragment);
        litPicture = new ShaderProgram(gl, Shaders.LitVertex, Shaders.LitFragment, "#define PICTURE");
        litPools = new ShaderProgram(gl, Shaders.LitVertex, Shaders.LitFragment, "#define POOLS");
        litPicturePools = new ShaderProgram(gl, Shaders.LitVertex, Shaders.LitFragment, "#define PICTURE\n#define POOLS");
        unlit = new ShaderProgram(gl, Shaders.UnlitVertex, Shaders.UnlitFragment);
        unlitPicture = new ShaderProgram(gl, Shaders.UnlitVertex, Shaders.UnlitFragment, "#define PICTURE");
        depth = new ShaderProgram(gl, Shaders.DepthVertex, Shaders.DepthFragment);
        sky = new ShaderProgram(gl, Shaders.SkyVertex, Shaders.SkyFragment);
        bodies = new BodyBuffers(gl);
        // The shader's bone limit is written from BodyBuffers.MaxBones, so the two cannot drift
        // apart when the limit changes.
        string bending = $"#define SKINNED\n#define MAX_BONES {BodyBuffers.MaxBones}";
        litBody = new ShaderProgram(gl, Shaders.LitVertex, Shaders.LitFragment, bending);
        litBodyPools = new ShaderProgram(gl, Shaders.LitVertex, Shaders.LitFragment, bending + "\n#define POOLS");
        depthBody = new ShaderProgram(gl, Shaders.DepthVertex, Shaders.DepthFragment, bending);
        skyVao = gl.GenVertexArray();
        (blankShadow, blankFramebuffer) = MakeBlankShadow();
        // Borrowed from pools, which is disposed on its own, so Dispose does not delete this name
        // as it does blankShadow.
        blankPools = pools.Texture;
        // A sampler's texture unit is remembered by its program, so setting it once is enough. The
        // numbers must match the units ActiveShadowAndPools binds: shadow on 0, picture on 1,
        // pools on 2.
        foreach (var p in (ReadOnlySpan<ShaderProgram>)[lit, litPicture, litPools, litPicturePools, unlitPicture, litBody, litBodyPools])
        {
            p.Use();
            p.Set("uShadowMap", 0);
            p.Set("uPicture", 1);
            p.Set("uPools", 2);
        }
    }

    /// <summary>The colour texture a camera with a target drew into, or 0.</summary>
    public uint TextureOf(RenderTexture target) => renderTargets.ColorOf(target);

    /// <summary>Draws every camera's view; window cameras go into the frame's multisampled buffer.</summary>
    public void Render(FrameTargets frame)
    {
        uploads.BeforeFrame();
        Timings?.Mark(gl, "uploads");
        drawCalls = triangles = 0;
        // Triangles wound clockwise on screen count as front faces, so wherever culling is on, the
        // others are dropped.
        gl.FrontFace(FrontFaceDirection.CW);
        DrawLists.CamerasInOrder(cameras);
        var sun = DrawLists.FindSun();
        // With no sun, or no camera that shows shadows, castShadows comes out false in every
        // DrawCamera call, so a map left stale here is not sampled this frame.
        if (sun != null && ShadowAim() is { } aim)
        {
            // One shadow a frame, aimed from the main view; every camera that shows shadows samples it, so a second
            // view (the minimap) never makes the cache redraw.
            eyeNow = aim.Node.Position;
            // The sun's forward is the way its light travels; negated, it points from the scene
            // towards the sun, as toSun does in DrawCamera.
            shadows.Aim(eyeNow, aim.Node.Forward, -Vector3.Normalize(sun.Node.Forward));
            DrawShadows();
        }
        Timings?.Mark(gl, "shadows");
        bool firstWindowCamera = true;
        for (int i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            uint framebuffer;
            int width, height;
            if (camera.Target is { } target)
            {
                framebuffer = renderTargets.Bind(target);
                (width, height) = (target.Width, target.Height);
            }
            else
            {
                framebuffer = frame.World;
                (width, height) = (frame.Width, frame.Height);
            }
            // Window cameras share one buffer, so a later one keeps the colours already there and
            // clears only depth, which lets it draw over the earlier view. A camera with its own
            // target has nothing to preserve and clears both.
            DrawCamera(camera, sun, framebuffer, width, height, clearAll: camera.Target != null || firstWindowCamera || camera.ClearToSky);
            if (camera.Target == null)
                firstWindowCamera = false;
        }
        if (firstWindowCamera)
        {
            // No camera draws to the window: show the sky's horizon colour rather than old pixels.
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, frame.World);
            gl.Viewport(0, 0, (uint)frame.Width, (uint)frame.Height);
            var h = Sky.Horizon;
            gl.ClearColor(h.R, h.G, h.B, 1);
            gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        }
        // Waits until the last camera is done, because the shadow pass and any of the cameras may
        // bind bodies.
        bodies.AfterFrame();
    }

    void DrawCamera(Camera camera, Light? sun, uint framebuffer, int width, int height, bool clearAll)
    {
        var eye = camera.Node.Position;
        bool castShadows = camera.Shadows && sun != null;
        var toSun = sun != null ? -Vector3.Normalize(sun.Node.Forward) : Vector3.UnitY;
        float night = Math.Clamp(Sky.Night, 0, 1);
        halosShow = night > 0;
        bool withPools = night > 0 && camera.Shadows;
        // Painted before the framebuffer, viewport and programs are set below, so those settings
        // hold for the camera's own draws. The area is centred 12 units ahead of the eye along the
        // ground, where more of it falls in view.
        if (withPools)
            drawCalls += pools.Paint(eye + FlatForward(camera) * 12, night);
        Timings?.Mark(gl, "lamp pools");

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        var vp = camera.Viewport;
        // The viewport is given in fractions of the target: (0.75, 0, 0.25, 1) on 1280 by 720
        // gives x 960, width 320 and height 720. Width and height are kept to at least one pixel.
        int x = (int)(vp.X * width), y = (int)(vp.Y * height);
        uint w = (uint)Math.Max(1, vp.Z * width), h = (uint)Math.Max(1, vp.W * height);
        gl.Viewport(x, y, w, h);
        // A clear ignores the viewport but obeys the scissor, so without this a camera covering
        // one corner would wipe the whole buffer.
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor(x, y, w, h);
        // The depth mask also governs clears; were it off, the old depths would survive and hide
        // the new view.
        gl.DepthMask(true);
        var bg = camera.Background;
        gl.ClearColor(bg.R, bg.G, bg.B, bg.A);
        // Depth is cleared for every camera. Colour is left alone when ClearToSky is set, since
        // DrawSky paints the background later.
        gl.Clear(clearAll && !camera.ClearToSky ? ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit : ClearBufferMask.DepthBufferBit);

        var viewProjection = camera.ViewProjection;
        var sunColor = sun?.Radiance ?? Vector3.Zero;
        ActiveShadowAndPools(castShadows, withPools);
        var opaque = withPools ? litPools : lit;
        var picture = withPools ? litPicturePools : litPicture;
        var body = withPools ? litBodyPools : litBody;
        PrepareLit(opaque, viewProjection, eye, toSun, sunColor, castShadows);
        PrepareLit(picture, viewProjection, eye, toSun, sunColor, castShadows);
        PrepareLit(body, viewProjection, eye, toSun, sunColor, castShadows);
        foreach (var p in (ReadOnlySpan<ShaderProgram>)[unlit, unlitPicture])
        {
            p.Use();
            p.Set("uViewProjection", viewProjection);
            p.Set("uNight", night);
            p.Set("uEye", eye);
        }

        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.Disable(EnableCap.Blend);
        gl.Enable(EnableCap.CullFace);
        Timings?.Mark(gl, "clear and uniforms");
        // Also refills the blended list for this camera, which DrawBlended sorts and draws below.
        DrawOpaque(camera, opaque, body, eye);
        Timings?.Mark(gl, camera.Target != null ? "opaque (to a texture)" : "opaque");
        if (camera.ClearToSky)
            DrawSky(camera, viewProjection, eye);
        Timings?.Mark(gl, "sky");
        DrawBlended(opaque, picture);
        Timings?.Mark(gl, camera.Target != null ? "blended (to a texture)" : "blended");
        // Scissor and depth mask must not leak out of here: the plain clear in Render, for a frame
        // with no window camera, needs the full area and depth writes. Culling may be left off by
        // DrawBlended, and is switched on again above for the next camera.
        gl.Disable(EnableCap.ScissorTest);
        gl.DepthMask(true);
        gl.Disable(EnableCap.Blend);
    }

    /// <summary>The camera the sun's shadow is aimed from: the first window camera that shows shadows, else any that does.</summary>
    Camera? ShadowAim()
    {
        // Remembers the first shadow camera with a target in case no window camera turns up. With
        // the minimap listed before the main view, the main view is still returned.
        Camera? any = null;
        for (int i = 0; i < cameras.Count; i++)
        {
            var c = cameras[i];
            if (!c.Shadows)
                continue;
            if (c.Target == null)
                return c;
            any ??= c;
        }
        return any;
    }

    /// <summary>
    /// The camera's heading along the ground, at length one: (0.6, -0.8, 0) becomes (1, 0, 0).
    /// Looking straight up or down leaves no heading to normalize, so the result is zero and the
    /// lamp pools centre on the eye itself.
    /// </summary>
    static Vector3 FlatForward(Camera camera)
    {
        var f = camera.Node.Forward;
        f.Y = 0;
        return f.LengthSquared() > 1e-6f ? Vector3.Normalize(f) : Vector3.Zero;
    }

    /// <summary>
    /// Binds blank textures in place of what a camera does not show, so the lit programs have
    /// something to sample. It ends with unit 1 active on purpose: DrawBlended binds its pictures
    /// without choosing a unit, and on another unit they would replace the shadow or the pools.
    /// </summary>
    void ActiveShadowAndPools(bool castShadows, bool withPools)
    {
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, castShadows ? shadows.Texture : blankShadow);
        gl.ActiveTexture(TextureUnit.Texture2);
        gl.BindTexture(TextureTarget.Texture2D, withPools ? pools.Texture : blankPools);
        gl.ActiveTexture(TextureUnit.Texture1);
    }

    /// <summary>
    /// Uniform values belong to one program, so DrawCamera calls this for each of the three lit
    /// programs it may use, and again for each camera. Without shadows the light matrix is
    /// identity, to go with the blank shadow texture. The program is left in use.
    /// </summary>
    void PrepareLit(ShaderProgram p, in Matrix4x4 viewProjection, Vector3 eye, Vector3 toSun, Vector3 sunColor, bool castShadows)
    {
        p.Use();
        p.Set("uViewProjection", viewProjection);
        p.Set("uLightProjection", castShadows ? shadows.LightProjection : Matrix4x4.Identity);
        p.Set("uEye", eye);
        p.Set("uToSun", toSun);
        p.Set("uSunColor", sunColor);
        p.Set("uAmbientSky", Sky.AmbientSky);
        p.Set("uAmbientGround", Sky.AmbientGround);
        p.Set("uZenith", Sky.Zenith.Linear);
        p.Set("uHorizon", Sky.Horizon.Linear);
        p.Set("uFog", Sky.Fog.Linear);
        p.Set("uFogRange", new Vector2(Sky.FogStart, Sky.FogEnd));
        p.Set("uNormalOffset", ShadowMap.NormalOffset);
        p.Set("uShadowTap", ShadowMap.Tap);
        p.Set("uPoolArea", pools.Area);
        p.Set("uNight", Math.Clamp(Sky.Night, 0, 1));
        p.Set("uNightWarm", NightWarm);
        // By day no lamps are sent, so the loop is skipped. At night the count must not pass four,
        // the length of the name arrays below.
        int lamps = Sky.Night > 0 ? pools.LampCount : 0;
        p.Set("uLampCount", lamps);
        for (int i = 0; i < lamps; i++)
        {
            gl.Uniform3(p[LampPositionName[i]], pools.LampPositions[i].X, pools.LampPositions[i].Y, pools.LampPositions[i].Z);
            var c = pools.LampColors[i];
            gl.Uniform4(p[LampColorName[i]], c.X, c.Y, c.Z, c.W);
        }
    }

    /// <summary>The colour lit windows and lamp heads turn to after dark.</summary>
    static readonly Vector3 NightWarm = Rgba.Hex("FFCB78").Linear;

    /// <summary>
    /// Written out in full so that no strings are built while drawing. Allowing more lamps means
    /// lengthening both arrays along with the shader's own.
    /// </summary>
    static readonly string[] LampPositionName = ["uLampPosition[0]", "uLampPosition[1]", "uLampPosition[2]", "uLampPosition[3]"];
    static readonly string[] LampColorName = ["uLampColor[0]", "uLampColor[1]", "uLampColor[2]", "uLampColor[3]"];

    /// <summary>Where the moon hangs: low in the west-north-west, over the far end of the quay.</summary>
    static readonly Vector3 MoonDirection = Vector3.Normalize(new Vector3(-0.94f, 0.14f, 0.31f));

    /// <summary>
    /// Hands the shader the inverse matrix, which leads from screen positions back into the world.
    /// Depth writes stay off on return; DrawCamera turns them on again at its end.
    /// </summary>
    void DrawSky(Camera camera, in Matrix4x4 viewProjection, Vector3 eye)
    {
        Matrix4x4.Invert(viewProjection, out var inverse);
        gl.DepthMask(false);
        gl.Disable(EnableCap.CullFace);
        sky.Use();
        sky.Set("uInverseViewProjection", inverse);
        sky.Set("uEye", eye);
        sky.Set("uZenith", Sky.Zenith.Linear);
        sky.Set("uHorizon", Sky.Horizon.Linear);
        sky.Set("uFog", Sky.Fog.Linear);
        sky.Set("uMoon", MoonDirection);
        sky.Set("uNight", Math.Clamp(Sky.Night, 0, 1));
        gl.BindVertexArray(skyVao);
        // One triangle, with no vertex buffer attached to skyVao. A core OpenGL context still
        // refuses to draw unless a vertex array is bound.
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        drawCalls++;
        triangles++;
        gl.Enable(EnableCap.CullFace);
    }

    (uint, uint) MakeBlankShadow()
    {
        // A 1x1 depth picture at the far plane, so the lit shaders can sample a shadow that never falls.
        var (texture, framebuffer) = DrawTargets.DepthTarget(gl, 1);
        // The clear acts on the bound framebuffer, and binding 0 afterwards keeps later draws out
        // of this one. The texture is written only here, so it holds the far depth for the
        // renderer's whole life.
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.ClearDepth(1);
        gl.Clear(ClearBufferMask.DepthBufferBit);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        return (texture, framebuffer);
    }

    /// <summary>
    /// Must run while the context is still alive, as the names are deleted through it. A program
    /// added to the fields has to be added to this list too.
    /// </summary>
    public void Dispose()
    {
        meshes.Dispose();
        bodies.Dispose();
        textures.Dispose();
        renderTargets.Dispose();
        shadows.Dispose();
        pools.Dispose();
        foreach (var p in (ReadOnlySpan<ShaderProgram>)[lit, litPicture, litPools, litPicturePools, unlit, unlitPicture, depth, sky, litBody, litBodyPools, depthBody])
            p.Dispose();
        gl.DeleteVertexArray(skyVao);
        gl.DeleteTexture(blankShadow);
        gl.DeleteFramebuffer(blankFramebuffer);
    }
}
