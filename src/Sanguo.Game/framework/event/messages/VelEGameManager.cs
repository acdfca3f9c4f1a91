namespace Vel.Event;

/// <summary>Requests to the game flow and end-of-run notices.</summary>
public class VelEGameManager
{
    /// <summary>Go to the menu.</summary>
    public class ChangeToMenuState : IEventMessage
    {
        /// <summary>Sends a new instance at once.</summary>
        public static void SendEventMessage() => VelEvent.SendMessage(new ChangeToMenuState());
    }

    /// <summary>Go to the battle.</summary>
    public class ChangeToPlayState : IEventMessage
    {
        /// <summary>Sends a new instance at once.</summary>
        public static void SendEventMessage() => VelEvent.SendMessage(new ChangeToPlayState());
    }

    /// <summary>Start the battle over.</summary>
    public class ChangeToRestartState : IEventMessage
    {
        /// <summary>Sends a new instance at once.</summary>
        public static void SendEventMessage() => VelEvent.SendMessage(new ChangeToRestartState());
    }

    /// <summary>Quit the game.</summary>
    public class ChangeToExitState : IEventMessage
    {
        /// <summary>Sends a new instance at once.</summary>
        public static void SendEventMessage() => VelEvent.SendMessage(new ChangeToExitState());
    }

    /// <summary>The run is won.</summary>
    public class ChangeToWinState : IEventMessage
    {
        /// <summary>Sends a new instance at once.</summary>
        public static void SendEventMessage() => VelEvent.SendMessage(new ChangeToWinState());
    }

    /// <summary>The run is lost.</summary>
    public class ChangeToOverState : IEventMessage
    {
        /// <summary>Sends a new instance at once.</summary>
        public static void SendEventMessage() => VelEvent.SendMessage(new ChangeToOverState());
    }
}
