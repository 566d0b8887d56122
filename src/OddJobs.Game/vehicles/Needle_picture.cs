using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Ui;

namespace OddJobs.Game;

/// <summary>
/// A dial's needle drawn from a row of pictures, one every few degrees, since the HUD draws pictures upright: late in
/// the frame it shows the picture of the angle its node is turned to.
/// </summary>
public sealed class Needle_picture : Behaviour
{
    /// <summary>The needle turned clockwise by 0, step, 2 × step... degrees.</summary>
    public Texture[] frames = [];

    public float step_degrees = 2;

    [Optional]
    public UiImage? image;

    protected override void Started() => image ??= Get<UiImage>();

    protected override void LateTick()
    {
        if (image == null || frames.Length == 0)
            return;
        // The dashboard turns the needle by minus its angle about z; clockwise is positive here.
        float clockwise = Angles.Delta(Node.LocalEuler.Z, 0);
        int index = Math.Clamp((int)MathF.Round(clockwise / step_degrees), 0, frames.Length - 1);
        image.Picture = frames[index];
    }
}
