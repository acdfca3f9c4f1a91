namespace Sanguo.Game.Managers.States;

/// <summary>The menu: loads "Menu"; its UI root is "Prefabs/UI/Canvas_Menu".</summary>
public sealed class GameManagerState_Menu : GameManagerBaseState
{
}
