/*
 * Covers the window with a timed card and calls a callback once when its time is up. One stopwatch
 * holds the whole state: running means showing, and Show starts it. Check ends the card and grants
 * the reward; it runs at each frame's start and again before painting, so whichever comes first
 * after the time is up does the work.
 */
using System.Diagnostics;
using SkiaSharp;

namespace OddJobs.Desktop;

/// <summary>
/// A plain card, centred over everything, that stands where a rewarded advert would play, counting down 3-2-1 in real
/// seconds; when it is done the reward is granted. The game keeps running beneath it.
/// </summary>
sealed class RewardCard : IDisposable
{
    public const double Seconds = 3;

    const string Title = "Advert placeholder";
    const string Line = "A reward advert would play here";

    readonly Action granted;
    readonly Stopwatch shown = new();
    readonly SKPaint shade = new() { Color = new SKColor(0x1E, 0x24, 0x38, 0xB0) };
    readonly SKPaint face = new() { Color = new SKColor(0xFF, 0xF8, 0xEA), IsAntialias = true };
    readonly SKPaint ink = new() { Color = new SKColor(0x1E, 0x24, 0x38), IsAntialias = true };
    readonly SKPaint gold = new() { Color = new SKColor(0xFF, 0xC9, 0x3C), IsAntialias = true };
    readonly SKFont font = new() { Subpixel = true };
    readonly string[] counts = ["3", "2", "1"];

    public RewardCard(GameWindow window, Action granted)
    {
        this.granted = granted;
        font.Typeface = Ui.Fonts.Shared.Face(Engine.Ui.FontWeight.Bold);
        window.Overlay += Paint;
        window.FrameStarting += Check;
    }

    public bool Showing => shown.IsRunning;

    /// <summary>Shows the card; a second call while it shows changes nothing.</summary>
    public void Show()
    {
        if (!shown.IsRunning)
            shown.Restart();
    }

    void Check()
    {
        if (shown.IsRunning && shown.Elapsed.TotalSeconds >= Seconds)
        {
            // The reset comes before the callback, so Showing is already false inside it, the same
            // showing cannot be granted twice, and the callback may call Show again.
            shown.Reset();
            granted();
        }
    }

    void Paint(SKCanvas canvas, int width, int height)
    {
        // Time may run out between the frame's start and its painting; checking again keeps an
        // expired card off the screen.
        Check();
        if (!shown.IsRunning)
            return;
        float unit = Math.Min(width / 1280f, height / 720f);
        canvas.DrawRect(0, 0, width, height, shade);
        var card = SKRect.Create(width / 2f - 260 * unit, height / 2f - 130 * unit, 520 * unit, 260 * unit);
        canvas.DrawRoundRect(card, 24 * unit, 24 * unit, face);
        font.Size = 30 * unit;
        canvas.DrawText(Title, card.MidX, card.Top + 62 * unit, SKTextAlign.Center, font, ink);
        font.Size = 20 * unit;
        canvas.DrawText(Line, card.MidX, card.Top + 100 * unit, SKTextAlign.Center, font, ink);
        // Rounds the time left up: 0.5 s elapsed leaves 2.5 and shows "3", while 2.2 s elapsed
        // leaves 0.8 and shows "1". The clock runs on after Check, so the clamp keeps the index
        // into counts within 0 to 2.
        int left = Math.Clamp((int)Math.Ceiling(Seconds - shown.Elapsed.TotalSeconds), 1, 3);
        canvas.DrawCircle(card.MidX, card.Top + 180 * unit, 44 * unit, gold);
        font.Size = 48 * unit;
        canvas.DrawText(counts[3 - left], card.MidX, card.Top + 197 * unit, SKTextAlign.Center, font, ink);
    }

    public void Dispose()
    {
        shade.Dispose();
        face.Dispose();
        ink.Dispose();
        gold.Dispose();
        font.Dispose();
    }
}
