using System.Globalization;
using System.Text;
using System.Text.Json;

namespace OddJobs.Engine.Storage;

/// <summary>
/// The player's save on disk: <c>{"ints": {...}, "floats": {...}, "strings": {...}}</c>. Numbers are written and read
/// with the invariant culture, so a save moves between machines of any language, and floats come back bit for bit.
/// </summary>
public static class SaveFile
{
    public const string Name = "save.json";
    public const string BackupName = "save.bak";
    public const string TemporaryName = "save.json.tmp";

    // JSON has no NaN or infinity; a float that became one is kept as a word rather than lost with the whole save.
    const string NaN = "NaN", Infinity = "Infinity", NegativeInfinity = "-Infinity";

    static readonly JsonWriterOptions writerOptions = new() { Indented = true };

    /// <summary>The snapshot as the bytes of save.json; keys in ordinal order, so equal stores give equal files.</summary>
    public static byte[] Serialize(PrefsSnapshot snapshot)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, writerOptions))
        {
            json.WriteStartObject();
            json.WriteStartObject("ints");
            foreach (var key in Sorted(snapshot.Ints.Keys))
                json.WriteNumber(key, snapshot.Ints[key]);
            json.WriteEndObject();
            json.WriteStartObject("floats");
            foreach (var key in Sorted(snapshot.Floats.Keys))
            {
                json.WritePropertyName(key);
                WriteFloat(json, snapshot.Floats[key]);
            }
            json.WriteEndObject();
            json.WriteStartObject("strings");
            foreach (var key in Sorted(snapshot.Strings.Keys))
                json.WriteString(key, snapshot.Strings[key]);
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>The text of a float as save.json holds it: shortest round-trip form, invariant culture.</summary>
    public static string FormatFloat(float value) => value.ToString("R", CultureInfo.InvariantCulture);

    static void WriteFloat(Utf8JsonWriter json, float value)
    {
        if (float.IsNaN(value))
            json.WriteStringValue(NaN);
        else if (float.IsPositiveInfinity(value))
            json.WriteStringValue(Infinity);
        else if (float.IsNegativeInfinity(value))
            json.WriteStringValue(NegativeInfinity);
        else
            json.WriteRawValue(FormatFloat(value), skipInputValidation: true);
    }

    /// <summary>Reads save.json; a cut-off, empty or garbled file, or one with a value of the wrong type, throws.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a whole, well-formed save.</exception>
    public static PrefsSnapshot Parse(byte[] bytes)
    {
        try
        {
            using var doc = JsonDocument.Parse(bytes);
            return Read(doc.RootElement);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            // InvalidOperationException: a string whose bytes are not UTF-8.
            throw new InvalidDataException($"The save is not well-formed JSON: {e.Message}", e);
        }
    }

    public static PrefsSnapshot Parse(string text) => Parse(Encoding.UTF8.GetBytes(text));

    static PrefsSnapshot Read(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object)
            throw new InvalidDataException("The save is not an object.");
        var snapshot = PrefsSnapshot.Empty;
        foreach (var section in root.EnumerateObject())
        {
            switch (section.Name)
            {
                case "ints":
                    foreach (var p in Entries(section))
                        snapshot.Ints[p.Name] = p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetInt32(out var i)
                            ? i : throw WrongType(section.Name, p.Name);
                    break;
                case "floats":
                    foreach (var p in Entries(section))
                        snapshot.Floats[p.Name] = ReadFloat(p.Value) ?? throw WrongType(section.Name, p.Name);
                    break;
                case "strings":
                    foreach (var p in Entries(section))
                        snapshot.Strings[p.Name] = p.Value.ValueKind == JsonValueKind.String
                            ? p.Value.GetString()! : throw WrongType(section.Name, p.Name);
                    break;
            }
        }
        return snapshot;
    }

    static float? ReadFloat(JsonElement value) => value.ValueKind switch
    {
        // Parsing the text itself (not through a double) keeps every float exactly as it was written.
        JsonValueKind.Number when float.TryParse(value.GetRawText(), NumberStyles.Float, CultureInfo.InvariantCulture, out var f)
            && float.IsFinite(f) => f,
        JsonValueKind.String => value.GetString() switch
        {
            NaN => float.NaN,
            Infinity => float.PositiveInfinity,
            NegativeInfinity => float.NegativeInfinity,
            _ => null,
        },
        _ => null,
    };

    static JsonElement.ObjectEnumerator Entries(JsonProperty section) => section.Value.ValueKind == JsonValueKind.Object
        ? section.Value.EnumerateObject()
        : throw new InvalidDataException($"'{section.Name}' is not an object.");

    static InvalidDataException WrongType(string section, string key) => new($"'{key}' in '{section}' has a value of the wrong type.");

    static IEnumerable<string> Sorted(IEnumerable<string> keys) => keys.Order(StringComparer.Ordinal);
}
