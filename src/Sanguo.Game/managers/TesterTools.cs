using Sanguo.Engine;

namespace Sanguo.Game.Managers;

/// <summary>
/// Switches on the tester's tools in the battle (pressing a grid cell blocks or frees it). Off unless a tester
/// overlay turns it on, so a player's presses never change the board.
/// </summary>
public static class TesterTools
{
    static TesterTools() => ResetRegistry.Register(nameof(TesterTools), static () => Enabled = false);

    /// <summary>Whether the tester's tools act; false by default and after a fresh start.</summary>
    public static bool Enabled { get; set; }
}
