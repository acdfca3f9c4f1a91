/*
 * Maps a whole reference object to one JSON string and back, for AssetRef and any subclass that
 * names this converter in its JsonConverter attribute.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Sanguo.Game.Data;

/// <summary>Writes an asset reference as its path string and reads it back.</summary>
public sealed class AssetRefJsonConverter<TRef> : JsonConverter<TRef>
    where TRef : AssetRef, new()
{
    /// <inheritdoc />
    public override TRef? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // A number, object or array is refused here instead of turning into an empty reference.
        if (reader.TokenType != JsonTokenType.String)
        {
            throw new JsonException("expected a resource path string");
        }

        // An empty string is accepted and gives a reference whose IsEmpty is true.
        return new TRef { Path = reader.GetString() ?? string.Empty };
    }

    /// <inheritdoc />
    public override void Write(Utf8JsonWriter writer, TRef value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.Path);
}
