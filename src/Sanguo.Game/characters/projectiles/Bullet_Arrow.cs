using Sanguo.Engine;

namespace Sanguo.Game.Characters.Projectiles;

/// <summary>Marks an arrow template; carries nothing.</summary>
public class Bullet_Arrow : Behaviour
{
}
