using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using System.Text.Unicode;

namespace Sanguo.Engine;

/// <summary>JSON for plain records: public fields and properties in declared order (base class first), Chinese kept readable.</summary>
public static class Json
{
    private static readonly JsonSerializerOptions _options = new()
    {
        IncludeFields = true,
        WriteIndented = true,
        Encoder = JavaScriptEncoder.Create(UnicodeRanges.All),
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = false,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { DeclaredOrder.Apply } },
    };

    /// <summary>Serialises a record.</summary>
    public static string ToJson<T>(T value) => JsonSerializer.Serialize(value, _options);

    /// <summary>Parses a record; throws <see cref="JsonException"/> on malformed text or wrong types.</summary>
    public static T? FromJson<T>(string text) => JsonSerializer.Deserialize<T>(text, _options);

    /// <summary>The options in use, for callers that add converters.</summary>
    public static JsonSerializerOptions Options => _options;
}
