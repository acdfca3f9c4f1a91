using System.Text.Json.Serialization;
using Sanguo.Engine;

namespace Sanguo.Game.Data;

/// <summary>An object template named by its resource path.</summary>
[JsonConverter(typeof(AssetRefJsonConverter<PrefabRef>))]
public sealed class PrefabRef : AssetRef
{
    /// <summary>The template, or null when nothing is registered at the path.</summary>
    public Prefab? Prefab => Load<Prefab>();
}
