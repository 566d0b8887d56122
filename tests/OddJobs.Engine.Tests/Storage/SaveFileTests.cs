/*
 * Checks the save format both ways: what SaveFile.Serialize writes must come back from
 * SaveFile.Parse without loss, whatever the current culture, and bytes that are not a whole,
 * well-typed save must be refused. Sample supplies one snapshot of awkward values. The round trip
 * test reads it back, while Damaged cuts or overwrites its bytes and adds small hand-written
 * inputs with one fault each.
 */
using System.Globalization;
using System.Text;
using OddJobs.Engine.Storage;

namespace OddJobs.Engine.Tests.Storage;

public class SaveFileTests
{
    /// <summary>
    /// Values that a careless number format loses, such as negative zero, the smallest subnormals,
    /// and NaN and the infinities, for which JSON has no number. 16777217 is 2^24 + 1, which a
    /// float cannot hold, so that literal is already 16777216.
    /// </summary>
    static readonly float[] oddFloats =
    [
        0.7f, 0.1f, 1f / 3f, -0f, float.Epsilon, -float.Epsilon, float.MaxValue, float.MinValue, 1e-38f, 123456.79f,
        16777217f, 3.4028233e38f, float.NaN, float.PositiveInfinity, float.NegativeInfinity,
    ];

    static PrefsSnapshot Sample()
    {
        var s = PrefsSnapshot.Empty;
        s.Ints["player_money"] = 200;
        s.Ints["min"] = int.MinValue;
        s.Ints["max"] = int.MaxValue;
        for (var i = 0; i < oddFloats.Length; i++)
            s.Floats[$"f{i}"] = oddFloats[i];
        s.Strings["id_header"] = "";
        // Quotes and a backslash in the key, and a control character and letters outside ASCII in
        // the value, have to survive escaping.
        s.Strings["quote \"and\" \\slash"] = "line\nbreak\ttab \u0001 Привет 你好 🍕";
        return s;
    }

    [Fact]
    public void Every_value_comes_back_exactly_and_floats_bit_for_bit()
    {
        var back = SaveFile.Parse(SaveFile.Serialize(Sample()));
        var sample = Sample();
        Assert.Equal(sample.Ints, back.Ints);
        Assert.Equal(sample.Strings, back.Strings);
        // The loop below looks up only the sample's keys, so this line is what catches extra ones.
        Assert.Equal(sample.Floats.Keys.Order(), back.Floats.Keys.Order());
        // Bits are compared because -0 equals 0 by value.
        foreach (var (key, value) in sample.Floats)
            Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(back.Floats[key]));
    }

    [Fact]
    public void The_documented_shape_reads_and_writes()
    {
        var s = SaveFile.Parse("""{"ints": {"player_money": 200}, "floats": {"Fat": 0.7}, "strings": {"id_header": ""}}""");
        Assert.Equal(200, s.Ints["player_money"]);
        Assert.Equal(0.7f, s.Floats["Fat"]);
        Assert.Equal("", s.Strings["id_header"]);
        var text = Encoding.UTF8.GetString(SaveFile.Serialize(s));
        // 0.7 is the shortest text that reads back as the same float; widened to a double it would
        // begin 0.699999988.
        Assert.Contains("\"Fat\": 0.7", text);
        Assert.Contains("\"player_money\": 200", text);
        Assert.Empty(SaveFile.Parse("{}").Ints); // sections may be missing
    }

    [Fact]
    public void Numbers_are_written_and_read_the_same_under_a_culture_with_other_separators()
    {
        // The build runs without culture data, so make a culture that writes numbers the way many languages do.
        var odd = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        // Under this culture -1.25 would print as ~1,25, so a culture-bound step in writing or
        // reading shows up.
        odd.NumberFormat.NumberDecimalSeparator = ",";
        odd.NumberFormat.NumberGroupSeparator = ".";
        odd.NumberFormat.NegativeSign = "~";
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = odd;
        try
        {
            Assert.Equal("0,7", 0.7f.ToString(CultureInfo.CurrentCulture)); // the culture really is in force
            var s = PrefsSnapshot.Empty;
            s.Floats["Fat"] = 0.7f;
            s.Floats["Debt"] = -1.25f;
            s.Ints["money"] = -5;
            var bytes = SaveFile.Serialize(s);
            var text = Encoding.UTF8.GetString(bytes);
            Assert.Contains("\"Fat\": 0.7", text);
            Assert.Contains("\"Debt\": -1.25", text);
            Assert.Contains("\"money\": -5", text);
            var back = SaveFile.Parse(bytes);
            Assert.Equal(0.7f, back.Floats["Fat"]);
            Assert.Equal(-1.25f, back.Floats["Debt"]);
        }
        finally
        {
            // Put back even when an assertion fails, or later code on this thread would format
            // numbers this way.
            CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>
    /// Each case is a label and its bytes. The garbled one swaps bytes 20 to 23 for zeros and keeps
    /// the length; 99999999999 is above int.MaxValue, 2147483647; 1e40 is above float.MaxValue,
    /// about 3.4e38; and 0xC3 opens a two-byte UTF-8 character that 0x28 cannot finish.
    /// </summary>
    public static TheoryData<string, byte[]> Damaged()
    {
        var whole = SaveFile.Serialize(Sample());
        var data = new TheoryData<string, byte[]>
        {
            { "empty", [] },
            { "cut off", whole[..(whole.Length / 2)] },
            { "cut before the last brace", whole[..^1] },
            { "garbled", [.. whole[..20], .. "\0\0\0\0"u8, .. whole[24..]] },
            { "not json", "the save"u8.ToArray() },
            { "text after the end", [.. whole, .. "x"u8] },
            { "not an object", "[1, 2]"u8.ToArray() },
            { "section not an object", """{"ints": [1]}"""u8.ToArray() },
            { "fraction in ints", """{"ints": {"a": 1.5}}"""u8.ToArray() },
            { "int out of range", """{"ints": {"a": 99999999999}}"""u8.ToArray() },
            { "string in ints", """{"ints": {"a": "1"}}"""u8.ToArray() },
            { "word in floats", """{"floats": {"a": "much"}}"""u8.ToArray() },
            { "float out of range", """{"floats": {"a": 1e40}}"""u8.ToArray() },
            { "number in strings", """{"strings": {"a": 3}}"""u8.ToArray() },
            { "null in strings", """{"strings": {"a": null}}"""u8.ToArray() },
            { "bytes that are not text", [.. "{\"strings\": {\"a\": \""u8, 0xC3, 0x28, .. "\"}}"u8] },
        };
        return data;
    }

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_file_is_refused_not_half_read(string what, byte[] bytes)
    {
        var e = Record.Exception(() => SaveFile.Parse(bytes));
        // Another exception type fails as well; the message names the case and what came instead.
        Assert.True(e is InvalidDataException, $"{what}: {e?.GetType().Name ?? "no error"}");
    }
}
