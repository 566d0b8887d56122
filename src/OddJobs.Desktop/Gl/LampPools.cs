/*
 * Gathers the scene's lamps on each call to Paint and turns them into a picture of ground light
 * plus a short list of near lamps. Paint walks the point lights and then the lights baked into
 * meshes, handing each to ConsiderLamp, which keeps a list sorted by distance, and to Pool, which
 * appends a square to a shared corner array. The squares then go to the card in a single draw that
 * adds them together. Texture, Area, LampCount, LampPositions and LampColors hold the results
 * until the next call overwrites them.
 */
using OddJobs.Engine.Graphics;
using Silk.NET.OpenGL;

namespace OddJobs.Desktop.Gl;

/// <summary>
/// Night light on the ground: the warm pools under street lamps, painted from above into one picture round the camera,
/// and the few lamps nearest the camera that light what stands near them.
/// </summary>
sealed unsafe class LampPools : IDisposable
{
    /// <summary>
    /// Texels along each side; over 96 metres that makes one texel 0.1875 metres wide.
    /// </summary>
    public const int Size = 512;

    /// <summary>Metres across the painted square.</summary>
    public const float Across = 96;

    /// <summary>
    /// Used with PoolRadius for point lights only; baked lights bring their own pool colour and
    /// radius.
    /// </summary>
    public static readonly Rgba PoolColor = Rgba.Hex("FFB050");

    public const float PoolRadius = 5.6f;

    public const int MaxLamps = 4;

    const int MaxPools = 256;
    /// <summary>
    /// Two for the place in the picture, two for the place within the pool, three for colour. The
    /// attribute offsets in the constructor and the writes in Corner must agree with this.
    /// </summary>
    const int FloatsPerCorner = 7;

    readonly GL gl;
    readonly ShaderProgram program;
    readonly uint framebuffer, vao, vbo;
    readonly float[] corners = new float[MaxPools * 6 * FloatsPerCorner];
    readonly Vector3[] nearestColor = new Vector3[MaxLamps];
    /// <summary>
    /// Distances are squared. These arrays run parallel to LampPositions, so an entry has to move
    /// in all four together.
    /// </summary>
    readonly float[] nearestRange = new float[MaxLamps], nearestDistance = new float[MaxLamps];
    int pools;

    public uint Texture { get; }

    /// <summary>The world x and z of the square's corner, and one over its width.</summary>
    public Vector3 Area { get; private set; }

    /// <summary>
    /// Only this many entries of LampPositions and LampColors are current; later ones may hold
    /// values from an earlier call.
    /// </summary>
    public int LampCount { get; private set; }

    public Vector3[] LampPositions { get; } = new Vector3[MaxLamps];

    /// <summary>Each lamp's colour times its strength, with one over its range squared in w.</summary>
    public Vector4[] LampColors { get; } = new Vector4[MaxLamps];

    public LampPools(GL gl)
    {
        this.gl = gl;
        program = new ShaderProgram(gl, Shaders.PoolVertex, Shaders.PoolFragment);
        (Texture, framebuffer) = DrawTargets.ColorTarget(gl, Size, Size, GLEnum.Linear);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        vao = gl.GenVertexArray();
        vbo = gl.GenBuffer();
        gl.BindVertexArray(vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vbo);
        // Reserves room for the full 256 pools once, 43,008 bytes, so that Paint only overwrites
        // the front of it.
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

    /// <summary>
    /// Paints the pools round a point and picks the nearest lamps, from the point lights and the night lights baked
    /// into models; returns the draw calls made.
    /// </summary>
    public int Paint(Vector3 around, float night)
    {
        float half = Across / 2;
        // Rounded down to whole metres, so the square moves in steps: around a point at x 100.7 it
        // starts at 52 and ends at 148. The vector's Y carries world z.
        var origin = new Vector2(MathF.Floor(around.X - half), MathF.Floor(around.Z - half));
        Area = new Vector3(origin.X, origin.Y, 1 / Across);
        pools = 0;
        LampCount = 0;
        var lights = Scene3D.AllLights;
        var tint = new Vector3(PoolColor.R, PoolColor.G, PoolColor.B) * night;
        for (int i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            if (light.Kind != LightKind.Point)
                continue;
            var p = light.Node.Position;
            ConsiderLamp(p, light.Radiance, light.Range, around);
            // A light's strength counts only up to 2 here, so a stronger one paints no brighter
            // pool.
            if (light.GroundPool)
                Pool(p, PoolRadius, tint * MathF.Min(light.Intensity, 2), origin);
        }
        var renderers = Scene3D.AllRenderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            var baked = r.Mesh?.NightLights;
            if (baked == null || baked.Length == 0)
                continue;
            var world = r.Node.WorldMatrix;
            for (int j = 0; j < baked.Length; j++)
            {
                var lamp = baked[j];
                var p = Vector3.Transform(lamp.Position, world);
                // The two tests are independent: a baked light may light its surroundings, paint a
                // pool, or do both.
                if (lamp.Range > 0)
                    ConsiderLamp(p, lamp.Color, lamp.Range, around);
                if (lamp.PoolRadius > 0)
                    Pool(p, lamp.PoolRadius, lamp.PoolColor * night, origin);
            }
        }
        // Night is applied after the choice, so it never affects which lamps are kept. The floor
        // of 0.01 avoids dividing by zero: range 10 gives 0.01, range 0 gives 100.
        for (int i = 0; i < LampCount; i++)
            LampColors[i] = new Vector4(nearestColor[i] * night, 1 / MathF.Max(nearestRange[i] * nearestRange[i], 0.01f));

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.Viewport(0, 0, Size, Size);
        gl.ClearColor(0, 0, 0, 1);
        // Cleared even when there is nothing to paint, otherwise the pools of the last call would
        // stay in the picture.
        gl.Clear(ClearBufferMask.ColorBufferBit);
        if (pools == 0)
            return 0;
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.Enable(EnableCap.Blend);
        // Adds each pool to what is there, so overlapping pools brighten each other and their
        // order does not matter.
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.One);
        program.Use();
        gl.BindVertexArray(vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vbo);
        fixed (float* c = corners)
            gl.BufferSubData(BufferTargetARB.ArrayBuffer, 0, (nuint)(pools * 6 * FloatsPerCorner * sizeof(float)), c);
        gl.DrawArrays(PrimitiveType.Triangles, 0, (uint)(pools * 6));
        // Depth testing and culling stay off, and this framebuffer and its viewport stay set, so
        // the next pass must set what it needs.
        gl.Disable(EnableCap.Blend);
        return 1;
    }

    void Pool(Vector3 p, float radius, Vector3 color, Vector2 origin)
    {
        // Further pools are dropped once 256 are held; point lights come first and so have first
        // claim on the places.
        if (pools >= MaxPools)
            return;
        // Maps the square to -1 to 1: with the origin at 52, x 100 gives 48 / 96 * 2 - 1 = 0.
        // Height is ignored.
        float x = (p.X - origin.X) / Across * 2 - 1, y = (p.Z - origin.Y) / Across * 2 - 1;
        float r = radius / Across * 2;
        // The margin of one radius keeps a pool whose centre lies outside but whose edge reaches
        // in. Skipped pools use up no place.
        if (x < -1 - r || x > 1 + r || y < -1 - r || y > 1 + r)
            return;
        int at = pools * 6 * FloatsPerCorner;
        Corner(ref at, x - r, y - r, -1, -1, color);
        Corner(ref at, x + r, y - r, 1, -1, color);
        Corner(ref at, x + r, y + r, 1, 1, color);
        Corner(ref at, x - r, y - r, -1, -1, color);
        Corner(ref at, x + r, y + r, 1, 1, color);
        Corner(ref at, x - r, y + r, -1, 1, color);
        pools++;
    }

    /// <summary>Keeps the lamp if it is among the few nearest, in order of distance.</summary>
    void ConsiderLamp(Vector3 position, Vector3 color, float range, Vector3 around)
    {
        float distance = Vector3.DistanceSquared(position, around);
        for (int i = 0; i < MaxLamps; i++)
        {
            // On a tie the lamp met earlier keeps its place. A lamp no nearer than all four kept
            // ones passes every slot and is dropped.
            if (i < LampCount && nearestDistance[i] <= distance)
                continue;
            // Shifts from the back so nothing is overwritten before it is copied. With squared
            // distances 4, 9, 16, 25 and a new 10, the 16 moves to the last slot, the 25 falls out
            // and 10 takes slot 2.
            for (int j = Math.Min(LampCount, MaxLamps - 1); j > i; j--)
            {
                LampPositions[j] = LampPositions[j - 1];
                nearestColor[j] = nearestColor[j - 1];
                nearestRange[j] = nearestRange[j - 1];
                nearestDistance[j] = nearestDistance[j - 1];
            }
            LampPositions[i] = position;
            nearestColor[i] = color;
            nearestRange[i] = range;
            nearestDistance[i] = distance;
            LampCount = Math.Min(LampCount + 1, MaxLamps);
            return;
        }
    }

    /// <summary>
    /// Moves the caller's index on by seven, so successive calls write adjoining corners.
    /// </summary>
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
