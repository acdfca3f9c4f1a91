using System.Text.Json.Serialization;
using Sanguo.Engine;

namespace Sanguo.Game.Data;

/// <summary>An audio clip named by its resource path.</summary>
[JsonConverter(typeof(AssetRefJsonConverter<AudioClipRef>))]
public sealed class AudioClipRef : AssetRef
{
    /// <summary>The clip, or null when nothing is registered at the path.</summary>
    public AudioClip? Clip => Load<AudioClip>();
}
