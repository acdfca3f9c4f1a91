using System.Numerics;
using Sanguo.Engine;

namespace Sanguo.Game.Battlefield.River;

/// <summary>
/// Phase framings of the battle camera. The camera stays where the scene puts it: the battle screen's bench,
/// store and side panels are laid out around one framing, and a jump at the start of every fight would move
/// every unit under the player's eyes. The two reactions stay callable for a scene that wants them.
/// </summary>
public class CameraController : Behaviour
{
    public static readonly Vector3 ReadyPosition = new(2.5f, 5f, 0f);
    public static readonly Vector3 FightingPosition = new(3.5f, 5f, 0f);

    public void OnChangeToReadyState() => Transform.Position = ReadyPosition;

    public void OnChangeToFightingState() => Transform.Position = FightingPosition;
}
