using OddJobs.Engine.Scenes;

namespace OddJobs.Engine.Graphics;

/// <summary>A view into the world. The one tagged "MainCamera" with the lowest depth draws to the window.</summary>
public sealed class Camera : Behaviour
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView = 60;

    public float Near = 0.3f;

    /// <summary>The far plane; fog closes just inside it.</summary>
    public float Far = 200;

    public bool Orthographic;

    /// <summary>Half the height of an orthographic view, in metres; a negative size turns the picture half round.</summary>
    public float OrthographicSize = 5;

    /// <summary>Which layers this camera sees, one bit a layer.</summary>
    public uint CullingMask = uint.MaxValue;

    /// <summary>Per layer, how far things on it are drawn; 0 means the far plane.</summary>
    public float[] LayerCullDistances = new float[32];

    /// <summary>Which part of the window (or target) the camera fills: x, y, width, height from 0 to 1, origin bottom left.</summary>
    public Vector4 Viewport = new(0, 0, 1, 1);

    /// <summary>Drawing order among cameras: lower first.</summary>
    public float Depth;

    /// <summary>When set, the camera draws into this picture instead of the window.</summary>
    public RenderTexture? Target;

    /// <summary>Paint the sky behind; otherwise clear to <see cref="Background"/>.</summary>
    public bool ClearToSky = true;

    public Rgba Background = Rgba.Black;

    /// <summary>Whether the renderer draws the sun's shadows and lamp pools for this view.</summary>
    public bool Shadows = true;

    /// <summary>The picture is shown in shades of grey, as the arrest screen wants it.</summary>
    public bool Greyscale;

    public float Aspect => Target != null ? (float)Target.Width / Target.Height * (Viewport.Z / Viewport.W) : Input.Controls.ScreenSize.X * Viewport.Z / MathF.Max(1, Input.Controls.ScreenSize.Y * Viewport.W);

    /// <summary>The view matrix: world to camera, camera looking along +z.</summary>
    public Matrix4x4 View
    {
        get
        {
            var n = Node;
            return Matrix4x4.CreateLookAtLeftHanded(n.Position, n.Position + n.Forward, n.Up);
        }
    }

    /// <summary>The projection matrix with depth mapped to -1..1, as the renderer wants it.</summary>
    public Matrix4x4 Projection
    {
        get
        {
            Matrix4x4 p;
            if (Orthographic)
            {
                float h = OrthographicSize * 2;
                p = Matrix4x4.CreateOrthographicLeftHanded(h * Aspect, h, Near, Far);
            }
            else
                p = Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(FieldOfView * Angles.ToRadians, Aspect, Near, Far);
            // System.Numerics maps depth to 0..1; OpenGL's clip space wants -1..1.
            var toGl = Matrix4x4.Identity;
            toGl.M33 = 2;
            toGl.M43 = -1;
            return p * toGl;
        }
    }

    public Matrix4x4 ViewProjection => View * Projection;

    /// <summary>Where a world point lands on the screen, in pixels from the bottom left; z is the distance ahead.</summary>
    public Vector3 WorldToScreen(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1), ViewProjection);
        if (MathF.Abs(clip.W) < 1e-6f)
            return new(float.NaN, float.NaN, 0);
        var ndc = new Vector2(clip.X, clip.Y) / clip.W;
        var size = Input.Controls.ScreenSize;
        var x = (Viewport.X + (ndc.X * 0.5f + 0.5f) * Viewport.Z) * size.X;
        var y = (Viewport.Y + (ndc.Y * 0.5f + 0.5f) * Viewport.W) * size.Y;
        return new(x, y, clip.W);
    }

    /// <summary>A ray from the camera through a screen point in pixels.</summary>
    public (Vector3 Origin, Vector3 Direction) ScreenRay(Vector2 pixel)
    {
        var size = Input.Controls.ScreenSize;
        var ndc = new Vector2((pixel.X / size.X - Viewport.X) / Viewport.Z * 2 - 1, (pixel.Y / size.Y - Viewport.Y) / Viewport.W * 2 - 1);
        Matrix4x4.Invert(ViewProjection, out var inv);
        var a = Vector4.Transform(new Vector4(ndc, -1, 1), inv);
        var b = Vector4.Transform(new Vector4(ndc, 1, 1), inv);
        var p0 = new Vector3(a.X, a.Y, a.Z) / a.W;
        var p1 = new Vector3(b.X, b.Y, b.Z) / b.W;
        return (p0, Vector3.Normalize(p1 - p0));
    }

    internal override void JoinSystems() => Scene3D.Cameras.Add(this);

    internal override void LeaveSystems() => Scene3D.Cameras.Remove(this);
}
