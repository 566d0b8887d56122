using OddJobs.Desktop.Gl;
using SDL;
using Silk.NET.OpenGL;

namespace OddJobs.Desktop.Tests;

/// <summary>The smaller copies of a picture, made on the processor, are the ones the card would have made, to the bit.</summary>
public sealed class MipChainTests
{
    [Theory]
    [InlineData(256, 256)]
    [InlineData(1024, 128)]
    [InlineData(192, 256)] // halves down to three pixels across, then one
    [InlineData(12, 5)]
    public void Each_smaller_copy_matches_the_cards_own(int width, int height)
    {
        SDL3.SDL_SetHint(SDL3.SDL_HINT_VIDEO_DRIVER, "offscreen");
        using var window = GameWindow.Open(new WindowSettings { Width = 64, Height = 64, Visible = false, VSync = false });
        var gl = GL.GetApi(name => SDL3.SDL_GL_GetProcAddress(name));
        // Sharp edges and soft gradients, as painted signs have, with alpha that is neither 0 nor 255.
        var rng = new Random(width * 31 + height);
        var pixels = new byte[width * height * 4];
        for (int i = 0; i < pixels.Length; i++)
            pixels[i] = (i / 4 % width) % 7 == 0 ? (byte)rng.Next(256) : (byte)(i / 4 % width * 255 / width);

        uint texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        gl.PixelStore(PixelStoreParameter.PackAlignment, 1);
        gl.TexImage2D<byte>(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
        gl.GenerateMipmap(TextureTarget.Texture2D);

        int levels = 0;
        new MipChain().Build(pixels, width, height, (level, w, h, ours) =>
        {
            var cards = new byte[w * h * 4];
            gl.GetTexImage<byte>(TextureTarget.Texture2D, level, PixelFormat.Rgba, PixelType.UnsignedByte, cards);
            int differing = 0;
            for (int i = 0; i < cards.Length; i++)
                if (cards[i] != ours[i])
                    differing++;
            Assert.True(differing == 0, $"level {level} ({w}x{h}): {differing} of {cards.Length} bytes differ");
            levels++;
        });
        Assert.Equal(1 + (int)Math.Log2(Math.Max(width, height)), levels + 1);
        gl.DeleteTexture(texture);
    }
}
