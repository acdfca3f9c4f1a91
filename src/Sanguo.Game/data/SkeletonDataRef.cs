using System.Text.Json.Serialization;
using Sanguo.Engine.Animation;

namespace Sanguo.Game.Data;

/// <summary>Skeleton data of a unit named by its resource path.</summary>
[JsonConverter(typeof(AssetRefJsonConverter<SkeletonDataRef>))]
public sealed class SkeletonDataRef : AssetRef
{
    /// <summary>The skeleton data, or null when nothing is registered at the path.</summary>
    public SkeletonData? Data => Load<SkeletonData>();
}
