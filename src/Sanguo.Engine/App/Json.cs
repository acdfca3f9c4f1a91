using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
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

    // For files the game cannot trust (saves): every member must be present exactly once, nothing unknown
    // may appear, null only where the record allows it, and no comments. A flipped bit in a key name then
    // fails the read instead of loading as a default value.
    private static readonly JsonSerializerOptions _strict = new(_options)
    {
        ReadCommentHandling = JsonCommentHandling.Disallow,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        AllowDuplicateProperties = false,
        RespectNullableAnnotations = true,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { DeclaredOrder.Apply, RequireEveryMember } },
    };

    /// <summary>Serialises a record.</summary>
    public static string ToJson<T>(T value) => JsonSerializer.Serialize(value, _options);

    /// <summary>Parses a record; throws <see cref="JsonException"/> on malformed text or wrong types.</summary>
    public static T? FromJson<T>(string text) => JsonSerializer.Deserialize<T>(text, _options);

    /// <summary>
    /// Parses a record from UTF-8 bytes, strictly: every member required (unless the record is marked
    /// <see cref="OptionalMembersAttribute"/>) and only once, unknown members and nulls the record does not allow are refused. Throws <see cref="JsonException"/> on any of that, on
    /// malformed text or wrong types; the bytes must be valid UTF-8 without a byte order mark.
    /// </summary>
    public static T? FromStrictUtf8<T>(ReadOnlySpan<byte> utf8) => JsonSerializer.Deserialize<T>(utf8, _strict);

    /// <summary>The options in use, for callers that add converters.</summary>
    public static JsonSerializerOptions Options => _options;

    private static void RequireEveryMember(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object || info.Type.IsDefined(typeof(OptionalMembersAttribute), inherit: false))
        {
            return;
        }

        foreach (var property in info.Properties)
        {
            property.IsRequired = true;
        }
    }
}
