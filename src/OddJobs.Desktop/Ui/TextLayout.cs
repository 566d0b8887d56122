/*
 * Breaks a text into lines and single-typeface runs, ready to draw. The painter asks IsFor whether
 * the stored result still matches and calls Build if not. Build breaks the lines at one size,
 * tests the fit and tries again smaller while shrinking is allowed. Lines and Runs belong
 * together: each line names a range of Runs, so the two are cleared and filled together.
 */
using System.Text;
using OddJobs.Engine.Ui;
using SkiaSharp;

namespace OddJobs.Desktop.Ui;

/// <summary>
/// A text broken into lines and runs of one typeface each, at the size that fits its rectangle. It is worked out again
/// only when the text, its size or its rectangle changes, so painting it allocates nothing.
/// </summary>
sealed class TextLayout
{
    /// <summary>Shrinking stops at this share of the asked size.</summary>
    const float SmallestShare = 0.4f;

    /// <summary>
    /// X is the run's offset from the start of its line; the painter adds the line's own position.
    /// </summary>
    public readonly record struct Run(string Text, SKTypeface Face, float X);

    public readonly List<(float Width, int First, int Count)> Lines = [];
    public readonly List<Run> Runs = [];

    string text = "";
    float askedSize, width, height;
    FontWeight weight;
    bool wrap, shrink;

    public float Size { get; private set; }

    public float LineHeight { get; private set; }

    public float Ascent { get; private set; }

    /// <summary>
    /// The string is compared by reference, which costs nothing per frame; an equal text in a new
    /// string object only causes a rebuild.
    /// </summary>
    public bool IsFor(UiText t, float size, float w, float h) =>
        ReferenceEquals(text, t.Text) && askedSize == size && width == w && height == h && weight == t.Weight && wrap == t.Wrap && shrink == t.ShrinkToFit;

    public void Build(UiText t, float size, float w, float h, Fonts fonts, SKFont font)
    {
        (text, askedSize, width, height, weight, wrap, shrink) = (t.Text, size, w, h, t.Weight, t.Wrap, t.ShrinkToFit);
        Size = size;
        while (true)
        {
            BreakLines(fonts, font);
            // The half pixel of slack keeps rounding in the measurements from shrinking a text
            // that just fits.
            bool fits = TotalWidth() <= width + 0.5f && Lines.Count * LineHeight <= height + 0.5f;
            if (fits || !shrink || Size <= askedSize * SmallestShare)
                return;
            // An asked size of 20 is tried as 20, 18.4, about 16.9 and so on. The Max makes the
            // last try land exactly on 8, where the test above ends the loop even if the text
            // still does not fit.
            Size = MathF.Max(askedSize * SmallestShare, Size * 0.92f);
        }
    }

    float TotalWidth()
    {
        float max = 0;
        foreach (var line in Lines)
            max = MathF.Max(max, line.Width);
        return max;
    }

    void BreakLines(Fonts fonts, SKFont font)
    {
        Lines.Clear();
        Runs.Clear();
        font.Size = Size;
        font.Typeface = fonts.Face(weight);
        font.GetFontMetrics(out var metrics);
        // Skia gives the ascent as a negative number, up from the baseline. Height and ascent come
        // from the main typeface alone, so fallback characters do not change the line spacing.
        Ascent = -metrics.Ascent;
        LineHeight = (metrics.Descent - metrics.Ascent + metrics.Leading) * 1.08f;
        foreach (var paragraph in text.Split('\n'))
        {
            if (!wrap)
            {
                AddLine(paragraph, fonts, font);
                continue;
            }
            var line = new StringBuilder();
            foreach (var word in paragraph.Split(' '))
            {
                string tried = line.Length == 0 ? word : line + " " + word;
                // A line is closed only when it already holds something, so a single word wider
                // than the box gets its own line and overflows. An empty paragraph still adds a
                // line with no runs, which keeps its height.
                if (line.Length > 0 && Measure(tried, fonts, font) > width)
                {
                    AddLine(line.ToString(), fonts, font);
                    line.Clear().Append(word);
                }
                else
                    line.Clear().Append(tried);
            }
            AddLine(line.ToString(), fonts, font);
        }
    }

    /// <summary>
    /// Uses the end of Runs as scratch space and removes what it added, so trying a word leaves the
    /// finished lines' indexes valid.
    /// </summary>
    float Measure(string s, Fonts fonts, SKFont font)
    {
        int first = Runs.Count;
        float w = Split(s, fonts, font);
        Runs.RemoveRange(first, Runs.Count - first);
        return w;
    }

    void AddLine(string s, Fonts fonts, SKFont font)
    {
        int first = Runs.Count;
        float w = Split(s, fonts, font);
        Lines.Add((w, first, Runs.Count - first));
    }

    /// <summary>Splits a line into runs by the typeface that has each character; returns its width.</summary>
    float Split(string s, Fonts fonts, SKFont font)
    {
        float x = 0;
        int start = 0;
        SKTypeface? face = null;
        for (int i = 0; i < s.Length;)
        {
            var rune = Rune.GetRuneAt(s, i);
            var f = fonts.For(rune.Value, weight);
            // Text is cut only where the typeface changes, and i moves by whole runes, so a
            // surrogate pair is never split.
            if (face != null && f != face)
            {
                x = AddRun(s[start..i], face, x, font);
                start = i;
            }
            face = f;
            i += rune.Utf16SequenceLength;
        }
        if (face != null)
            x = AddRun(s[start..], face, x, font);
        return x;
    }

    float AddRun(string s, SKTypeface face, float x, SKFont font)
    {
        font.Typeface = face;
        Runs.Add(new Run(s, face, x));
        return x + font.MeasureText(s);
    }
}
