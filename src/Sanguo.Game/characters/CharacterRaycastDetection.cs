/*
 * Holds a target, a layer and ray distances as plain public fields, with the direction starting
 * along positive X.
 */
using System.Numerics;
using Sanguo.Engine;

namespace Sanguo.Game.Characters;

/// <summary>Detection settings of a unit; no behaviour.</summary>
public class CharacterRaycastDetection : Behaviour
{
    public GameObject? _target;
    public GameObject? _targetTransform;
    public int _targetLayer;
    public float _rayDistance_Horizontal = 1f;
    public Vector2 _directionDistance = new(1f, 0f);
}
