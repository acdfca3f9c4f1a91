using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Battlefield.Placement;
using Sanguo.Game.Data;

namespace Sanguo.Game.Characters;

/// <summary>The terrain probe and the unit's facing.</summary>
public partial class CharacterData
{
    private const float TileProbeRadius = 0.1f;

    private static readonly Collider[] _tileHits = new Collider[8];

    private static readonly string[] _skeletonChildren =
    {
        "Modle/SkeletonAnimation_Ce", "Modle/SkeletonAnimation", "Modle/SkeletonAnimation_1",
        "Modle/SkeletonAnimation_2", "Modle/SkeletonAnimation_3", "Modle/SkeletonAnimation_4",
    };

    /// <summary>
    /// The terrain under the unit: the river when it is the only tile touched, else the nearest other tile's
    /// kind (the first of equally near ones); nothing when no tile is touched.
    /// </summary>
    public void Check_On_Tile()
    {
        Cur_On_Tile = Tile_Type.Null;
        var position = Transform.Position;
        int count = Physics.OverlapSphereNonAlloc(position, TileProbeRadius, _tileHits, Tile_layer);
        if (count == 1)
        {
            Cur_On_Tile = IsRiver(_tileHits[0]) ? Tile_Type.Stream : TileKind(_tileHits[0]);
        }
        else if (count > 1)
        {
            float best = float.PositiveInfinity;
            for (int i = 0; i < count; i++)
            {
                var hit = _tileHits[i];
                if (IsRiver(hit))
                {
                    continue;
                }

                float distance = Vector3.Distance(hit.Transform.Position, position);
                if (distance < best)
                {
                    best = distance;
                    Cur_On_Tile = TileKind(hit);
                }
            }
        }

        Array.Clear(_tileHits);
    }

    /// <summary>Faces the model right for a direction of 0 or more, left otherwise.</summary>
    public void Filp(float direct)
    {
        if (Modle is not null)
        {
            Modle.Transform.LocalScale = direct >= 0f ? Vector3.One : new Vector3(-1f, 1f, 1f);
        }
    }

    /// <summary>Turns the whole unit towards its living target.</summary>
    public void SetFangzhaung()
    {
        var target = CurrentAttackObject;
        if (!target.IsAlive() || target!.IsDie)
        {
            return;
        }

        float d = Vector3.Dot(target.Transform.Position - Transform.Position, Transform.Right);
        bool negative = IsEnemy ? d > 0f : d <= 0f;
        float x = MathF.Abs(originalScale.X);
        Transform.LocalScale = new Vector3(negative ? -x : x, originalScale.Y, originalScale.Z);
    }

    /// <summary>Mirrors every skeleton of the unit.</summary>
    public void Zhuangxiang()
    {
        foreach (var path in _skeletonChildren)
        {
            if (Transform.Find(path) is { } child)
            {
                var s = child.LocalScale;
                child.LocalScale = new Vector3(-s.X, s.Y, s.Z);
            }
        }
    }

    private static bool IsRiver(Collider hit) => hit.GameObject.CompareTag("Rive");

    private static Tile_Type TileKind(Collider hit) =>
        (hit.GameObject.GetComponent<RandomResourcesController>() ?? hit.GameObject.GetComponentInParent<RandomResourcesController>())?.tileType
        ?? Tile_Type.Null;
}
