/*
 * Paints a node's image and text with Skia, in a canvas whose y runs down. PaintNode turns the
 * node's rectangle into canvas coordinates, then PaintImage and PaintText draw into it, the text
 * on top. Paints, font, path and rounded rectangle are shared by all nodes, so a draw must set
 * whatever it relies on and expect leftovers from the one before. Pictures, text layouts, blurs
 * and tints are cached between calls, and DisposeResources frees the Skia objects held here.
 */
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Ui;
using SkiaSharp;

namespace OddJobs.Desktop.Ui;

sealed partial class UiPainter
{
    /// <summary>How much a hovered button's face brightens, and a pressed one darkens.</summary>
    const float HoverLift = 0.10f;
    const float PressDrop = 0.16f;

    /// <summary>Seconds over which a button's face eases to its new state.</summary>
    const float StateEase = 0.12f;

    /// <summary>How dark a widget's soft shadow is, and how far it falls, as shares of its blur.</summary>
    const float ShadowAlpha = 0.35f;
    /// <summary>
    /// The shadow falls by this share of its blur: a blur of 20 pixels moves it down 7.
    /// </summary>
    const float ShadowDrop = 0.35f;

    readonly SKPaint fill = new() { IsAntialias = true };
    readonly SKPaint stroke = new() { IsAntialias = true, Style = SKPaintStyle.Stroke };
    readonly SKPaint shadow = new() { IsAntialias = true };
    readonly SKPaint picture = new() { IsAntialias = true };
    readonly SKPaint ink = new() { IsAntialias = true };
    readonly SKFont font = new() { Subpixel = true, Edging = SKFontEdging.Antialias };
    readonly SKRoundRect round = new();
    readonly SKPath pie = new();
    readonly PictureCache pictures = new();
    /// <summary>
    /// One layout per text component, kept between frames and rebuilt in place when IsFor says it
    /// no longer matches.
    /// </summary>
    readonly Dictionary<UiText, TextLayout> layouts = [];
    readonly Dictionary<float, SKMaskFilter> blurs = [];
    readonly Dictionary<uint, SKColorFilter> tints = [];

    partial void PaintNode(SKCanvas canvas, Node node, int height)
    {
        if (node.Get<UiRect>() is not { } rect)
            return;
        var r = rect.ScreenRect;
        // Screen rectangles count y from the bottom: with a height of 720, a top edge at 140
        // becomes 580 from the canvas top.
        var box = SKRect.Create(r.X, height - r.Top, r.Width, r.Height);
        if (node.Get<UiImage>() is { } image)
            PaintImage(canvas, image, box, rect.PixelScale, rect.GroupAlpha, node.Get<UiButton>());
        if (node.Get<UiText>() is { } text && text.Text.Length > 0)
            PaintText(canvas, text, box, rect.PixelScale, rect.GroupAlpha);
    }

    void PaintImage(SKCanvas canvas, UiImage image, SKRect box, float scale, float alpha, UiButton? button)
    {
        var color = image.Color;
        alpha *= color.A;
        // Images that are practically invisible or have no area stop here, before any Skia work
        // and without counting as a draw call.
        if (alpha <= 0.002f || box.Width <= 0 || box.Height <= 0)
            return;
        if (FaceOf(image) is { } b)
            color = Shade(color, b);
        // The radius is capped at half the shorter side, so a 100 by 40 box asking for 30 gets 20
        // and becomes a pill.
        float radius = MathF.Min(image.CornerRadius * scale, MathF.Min(box.Width, box.Height) / 2);
        round.SetRect(box, radius, radius);
        DrawCalls++;

        if (image.Shadow > 0)
        {
            float blur = image.Shadow * scale;
            shadow.Color = new SKColor(0, 0, 0, (byte)(255 * ShadowAlpha * alpha));
            shadow.MaskFilter = Blur(blur * 0.5f);
            // The shadow is drawn before the fill clip is set, so a partly filled image still
            // casts the shadow of its whole box.
            var dropped = box;
            dropped.Offset(0, blur * ShadowDrop);
            canvas.DrawRoundRect(dropped, radius, radius, shadow);
        }

        canvas.Save();
        // This clip holds until the last Restore, so it cuts the picture or plain fill and the
        // outline alike.
        ClipToFill(canvas, image, box);
        var skColor = ToSk(color, alpha);
        // A screen takes precedence over a picture. If it has no image yet, the result is null and
        // the box is filled with the plain colour instead.
        var img = image.Screen is { } screen ? screens.Get(screen) : image.Picture is { } texture ? pictures.Get(texture) : null;
        if (img != null)
        {
            canvas.Save();
            canvas.ClipRoundRect(round, SKClipOperation.Intersect, true);
            // Opaque white would leave the picture unchanged, so it needs no filter. The paint is
            // shared, so null must be set explicitly or the previous image's tint would stay.
            picture.ColorFilter = skColor == SKColors.White ? null : Tint(skColor);
            var target = image.PreserveAspect ? Fit(box, img.Width, img.Height) : box;
            canvas.DrawImage(img, target, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None), picture);
            canvas.Restore();
        }
        else
        {
            fill.Color = skColor;
            canvas.DrawRoundRect(round, fill);
        }
        if (image.Outline > 0)
        {
            float w = image.Outline * scale;
            stroke.StrokeWidth = w;
            stroke.Color = ToSk(image.OutlineColor, alpha * image.OutlineColor.A);
            // A stroke is centred on its path; moving the path in by half the width keeps the
            // outline inside the box. An outline of 4 pixels is moved in by 2, and its radius
            // shrinks by as much.
            var inner = box;
            inner.Inflate(-w / 2, -w / 2);
            float ir = MathF.Max(0, radius - w / 2);
            canvas.DrawRoundRect(inner, ir, ir, stroke);
        }
        canvas.Restore();
    }

    /// <summary>
    /// Finds the button whose state should shade this image, or null. A button on the same node
    /// counts if it names no face or names this one; a parent's button counts only if it names this
    /// image.
    /// </summary>
    UiButton? FaceOf(UiImage image)
    {
        var button = image.Node.Get<UiButton>();
        if (button != null && (button.Face == null || button.Face == image))
            return button;
        // A face may sit on a child of its button.
        var parent = image.Node.Parent?.Get<UiButton>();
        return parent != null && parent.Face == image ? parent : null;
    }

    static Rgba Shade(Rgba color, UiButton b)
    {
        if (!b.Interactable)
            return color;
        // Eases from the unshaded colour to the full change. With StateAge at 0.06 the ease is
        // 0.5, so a hovered channel of 0.5 becomes 0.525; at 0.12 and beyond it is 0.55, or 0.42
        // when pressed.
        float ease = Math.Clamp(b.StateAge / StateEase, 0, 1);
        float amount = b.Pressed ? -PressDrop : b.Hovered ? HoverLift : 0;
        // Easing runs from the other state towards this one.
        amount *= ease;
        return amount >= 0
            ? new Rgba(color.R + (1 - color.R) * amount, color.G + (1 - color.G) * amount, color.B + (1 - color.B) * amount, color.A)
            : new Rgba(color.R * (1 + amount), color.G * (1 + amount), color.B * (1 + amount), color.A);
    }

    /// <summary>
    /// Narrows the canvas clip to the filled share of the box and leaves it in place; the caller
    /// must Save before and Restore after.
    /// </summary>
    void ClipToFill(SKCanvas canvas, UiImage image, SKRect box)
    {
        if (image.Fill == FillMethod.None || image.FillAmount >= 1)
            return;
        float amount = Math.Clamp(image.FillAmount, 0, 1);
        switch (image.Fill)
        {
            case FillMethod.Horizontal:
                canvas.ClipRect(SKRect.Create(box.Left, box.Top, box.Width * amount, box.Height));
                break;
            case FillMethod.Vertical:
                // Fills from the bottom up: at 0.25, the lowest quarter of the box stays visible.
                canvas.ClipRect(SKRect.Create(box.Left, box.Bottom - box.Height * amount, box.Width, box.Height * amount));
                break;
            case FillMethod.Radial:
                // Clockwise from twelve o'clock, like a dial.
                // The path is reused every frame; a builder would make a new one each time.
#pragma warning disable CS0618
                pie.Reset();
                // The longer side as radius reaches past the corners of the box, so the arc's
                // curve never shows; only the two straight edges cut. An amount of 0.25 sweeps 90
                // degrees and leaves the upper right quarter.
                float reach = MathF.Max(box.Width, box.Height);
                pie.MoveTo(box.MidX, box.MidY);
                pie.ArcTo(SKRect.Create(box.MidX - reach, box.MidY - reach, reach * 2, reach * 2), -90, 360 * amount, false);
                pie.Close();
#pragma warning restore CS0618
                canvas.ClipPath(pie, SKClipOperation.Intersect, true);
                break;
        }
    }

    void PaintText(SKCanvas canvas, UiText text, SKRect box, float scale, float alpha)
    {
        alpha *= text.Color.A;
        if (alpha <= 0.002f)
            return;
        float size = text.FontSize * scale;
        if (!layouts.TryGetValue(text, out var layout))
            layouts[text] = layout = new TextLayout();
        if (!layout.IsFor(text, size, box.Width, box.Height))
            layout.Build(text, size, box.Width, box.Height, Fonts.Shared, font);
        ink.Color = ToSk(text.Color, alpha);
        // A cached layout does not touch the shared font, which may still hold another text's
        // size, so the size is set on every paint. It is the layout's size, which shrinking may
        // have made smaller than the one asked for.
        font.Size = layout.Size;
        float block = layout.Lines.Count * layout.LineHeight;
        // VerticalAlign 1 puts the block at the top, 0 at the bottom and 0.5 in the middle. A
        // block taller than the box overflows by the same rule.
        float top = box.Top + (box.Height - block) * (1 - text.VerticalAlign);
        var lines = layout.Lines;
        for (int i = 0; i < lines.Count; i++)
        {
            var (width, first, count) = lines[i];
            float x = text.Align switch
            {
                TextAlign.Center => box.MidX - width / 2,
                TextAlign.Right => box.Right - width,
                _ => box.Left,
            };
            // Half of what LineHeight has beyond 1.2 times the size goes above the line, then the
            // ascent leads down to the baseline. With a line height of 26 and a size of 20, that
            // half is 1 pixel.
            float baseline = top + i * layout.LineHeight + (layout.LineHeight - layout.Size * 1.2f) / 2 + layout.Ascent;
            for (int k = first; k < first + count; k++)
            {
                var run = layout.Runs[k];
                font.Typeface = run.Face;
                canvas.DrawText(run.Text, x + run.X, baseline, SKTextAlign.Left, font, ink);
            }
        }
        DrawCalls++;
    }

    SKMaskFilter Blur(float sigma)
    {
        // Rounding to half steps lets nearby sizes share a filter: 1.3 becomes 1.5. Values that
        // round to 0 are built with 0.5.
        sigma = MathF.Round(sigma * 2) / 2;
        if (!blurs.TryGetValue(sigma, out var blur))
            blurs[sigma] = blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, MathF.Max(sigma, 0.5f));
        return blur;
    }

    SKColorFilter Tint(SKColor color)
    {
        uint key = (uint)color;
        if (!tints.TryGetValue(key, out var tint))
        {
            // A colour that keeps changing, as in a fade, adds a filter for each step; emptying
            // the cache once it holds more than 256 bounds it.
            if (tints.Count > 256)
                ClearTints();
            tints[key] = tint = SKColorFilter.CreateBlendMode(color, SKBlendMode.Modulate);
        }
        return tint;
    }

    void ClearTints()
    {
        // The shared paint may still hold one of these filters, so it lets go before they are
        // disposed.
        picture.ColorFilter = null;
        foreach (var t in tints.Values)
            t.Dispose();
        tints.Clear();
    }

    static SKRect Fit(SKRect box, int width, int height)
    {
        // The smaller ratio makes the whole picture fit: 200 by 200 in a 100 by 50 box scales by
        // 0.25 to 50 by 50, centred.
        float s = MathF.Min(box.Width / width, box.Height / height);
        float w = width * s, h = height * s;
        return SKRect.Create(box.MidX - w / 2, box.MidY - h / 2, w, h);
    }

    /// <summary>
    /// The given alpha replaces the colour's own, so callers multiply c.A in beforehand.
    /// </summary>
    static SKColor ToSk(Rgba c, float alpha) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(alpha));

    static byte Byte(float v) => (byte)Math.Clamp(MathF.Round(v * 255), 0, 255);

    partial void DisposeResources()
    {
        // Must come before picture is disposed, since it clears that paint's filter.
        ClearTints();
        foreach (var b in blurs.Values)
            b.Dispose();
        blurs.Clear();
        pictures.Dispose();
        fill.Dispose();
        stroke.Dispose();
        shadow.Dispose();
        picture.Dispose();
        ink.Dispose();
        font.Dispose();
        round.Dispose();
        pie.Dispose();
    }
}
