/*
 * Checks that a texture given a paint callback runs it only when its pixels are read, and runs it
 * again after they are let go, while one built from ready pixels keeps that same array.
 */
using OddJobs.Engine.Graphics;

namespace OddJobs.Engine.Tests.Graphics;

public class TextureTests
{
    [Fact]
    public void A_paintable_picture_paints_when_first_asked_and_again_after_letting_go()
    {
        int paints = 0;
        var picture = new Texture("sign", 2, 1, null, () =>
        {
            paints++;
            return [1, 2, 3, 255, 4, 5, 6, 255];
        });
        Assert.Equal(0, paints);
        // Four bytes make a pixel, so index 4 is the first byte of the second one.
        Assert.Equal(4, picture.Pixels[4]);
        picture.LetGo();
        Assert.Equal(6, picture.Pixels[6]);
        Assert.Equal(2, paints);

        // Pixels that cannot be painted again stay.
        byte[] swatch = [9, 9, 9, 255];
        var kept = new Texture("swatch", 1, 1, swatch);
        kept.LetGo();
        Assert.Same(swatch, kept.Pixels);
    }
}
