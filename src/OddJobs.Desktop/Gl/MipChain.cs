namespace OddJobs.Desktop.Gl;

/// <summary>
/// The smaller copies of a picture that far surfaces sample, made on the processor. Asking the card for them starts
/// its own drawing programs, which the software renderer first has to compile: a third of a second before the menu
/// could show. Each step halves the picture as the card does, blending each pair of pixels across and then each pair
/// of those down, rounding halves up, so the copies come out the same to the last bit.
/// </summary>
sealed class MipChain
{
    byte[] from = [], to = [];

    /// <summary>Hands each smaller copy of the picture in turn (level, width, height, pixels) until it is one pixel.</summary>
    public void Build(byte[] pixels, int width, int height, Action<int, int, int, byte[]> level)
    {
        var source = pixels;
        for (int n = 1; width > 1 || height > 1; n++)
        {
            int w = Math.Max(1, width / 2), h = Math.Max(1, height / 2);
            if (to.Length < w * h * 4)
                to = new byte[w * h * 4];
            Halve(source, width, height, to, w, h);
            level(n, w, h, to);
            (from, to) = (to, from);
            source = from;
            (width, height) = (w, h);
        }
    }

    static void Halve(byte[] source, int sw, int sh, byte[] into, int w, int h)
    {
        for (int y = 0; y < h; y++)
        {
            var (y0, y1, fy) = Taps(y, sh, h);
            for (int x = 0; x < w; x++)
            {
                var (x0, x1, fx) = Taps(x, sw, w);
                int a = (y0 * sw + x0) * 4, b = (y0 * sw + x1) * 4, c = (y1 * sw + x0) * 4, d = (y1 * sw + x1) * 4;
                int o = (y * w + x) * 4;
                for (int k = 0; k < 4; k++)
                    into[o + k] = (byte)Lerp(Lerp(source[a + k], source[b + k], fx), Lerp(source[c + k], source[d + k], fx), fy);
            }
        }
    }

    /// <summary>
    /// The two source pixels a smaller pixel blends along one side, and the weight of the second in 256ths: the pair
    /// it covers when the side halves evenly, else where its middle falls (the middle of three, say).
    /// </summary>
    static (int First, int Second, int Weight) Taps(int i, int size, int smaller)
    {
        if (size == 1)
            return (0, 0, 0);
        if (size == smaller * 2)
            return (2 * i, 2 * i + 1, 128);
        float at = (i + 0.5f) * size / smaller - 0.5f;
        int first = Math.Clamp((int)MathF.Floor(at), 0, size - 1);
        int weight = (int)MathF.Round((at - first) * 256);
        return (first, Math.Min(first + 1, size - 1), weight);
    }

    static int Lerp(int a, int b, int weight) => (a * (256 - weight) + b * weight + 128) >> 8;
}
