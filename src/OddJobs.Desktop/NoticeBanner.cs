using System.Diagnostics;
using OddJobs.Engine.Storage;
using SkiaSharp;

namespace OddJobs.Desktop;

/// <summary>
/// A short line across the top of the window that tells the player what went wrong with the save: a damaged file set
/// aside at start, or a save that could not be written (said once; the game keeps trying).
/// </summary>
sealed class NoticeBanner : IDisposable
{
    const double Seconds = 8;

    readonly SaveWriter writer;
    readonly Stopwatch shown = new();
    readonly SKPaint back = new() { Color = new SKColor(0x1E, 0x24, 0x38, 0xEB), IsAntialias = true };
    readonly SKPaint mark = new() { Color = new SKColor(0xF0, 0x56, 0x3F), IsAntialias = true };
    readonly SKPaint ink = new() { Color = new SKColor(0xFF, 0xF8, 0xEA), IsAntialias = true };
    readonly SKFont font = new() { Subpixel = true };
    string text = "";

    public NoticeBanner(GameWindow window, SaveGame save)
    {
        writer = save.Writer;
        font.Typeface = Ui.Fonts.Shared.Face(Engine.Ui.FontWeight.Medium);
        writer.WriteFailed += Show;
        window.Overlay += Paint;
        if (save.Notice is { } notice)
            Show(notice);
    }

    /// <summary>Lets the writer raise its failures on this thread; called once a frame.</summary>
    public void Poll() => writer.Poll();

    void Show(string sentence)
    {
        text = sentence;
        shown.Restart();
    }

    void Paint(SKCanvas canvas, int width, int height)
    {
        if (!shown.IsRunning)
            return;
        if (shown.Elapsed.TotalSeconds > Seconds)
        {
            shown.Reset();
            return;
        }
        float unit = Math.Min(width / 1280f, height / 720f);
        font.Size = 17 * unit;
        float textWidth = font.MeasureText(text);
        var pill = SKRect.Create((width - textWidth) / 2 - 44 * unit, 24 * unit, textWidth + 72 * unit, 44 * unit);
        canvas.DrawRoundRect(pill, pill.Height / 2, pill.Height / 2, back);
        canvas.DrawCircle(pill.Left + 24 * unit, pill.MidY, 7 * unit, mark);
        canvas.DrawText(text, pill.Left + 44 * unit, pill.MidY + 6 * unit, SKTextAlign.Left, font, ink);
    }

    public void Dispose()
    {
        writer.WriteFailed -= Show;
        back.Dispose();
        mark.Dispose();
        ink.Dispose();
        font.Dispose();
    }
}
