using System.Text.Json.Serialization;
using Sanguo.Engine;

namespace Sanguo.Game.Data;

/// <summary>A picture named by its resource path.</summary>
[JsonConverter(typeof(AssetRefJsonConverter<SpriteRef>))]
public sealed class SpriteRef : AssetRef
{
    /// <summary>The picture, or null when nothing is registered at the path.</summary>
    public Sprite? Sprite => Load<Sprite>();
}
