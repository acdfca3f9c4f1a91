using System.Text.Json.Serialization;
using Sanguo.Engine;

namespace Sanguo.Game.Data;

/// <summary>
/// An asset named by its resource path. Tables and save files store the path only (as a JSON string);
/// the asset itself is looked up when it is used, so a save never holds something meaningless in a later run.
/// </summary>
[JsonConverter(typeof(AssetRefJsonConverter<AssetRef>))]
public class AssetRef
{
    /// <summary>Resource path without extension; empty for "no asset".</summary>
    public string Path { get; init; } = string.Empty;

    /// <summary>Whether no path is set.</summary>
    public bool IsEmpty => string.IsNullOrEmpty(Path);

    /// <summary>The asset of type T at the path, or null when it is not there.</summary>
    public T? Load<T>() where T : class => IsEmpty ? null : Resources.Load<T>(Path);

    /// <inheritdoc />
    public override string ToString() => Path;
}
