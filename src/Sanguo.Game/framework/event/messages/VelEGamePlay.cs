namespace Vel.Event;

/// <summary>Battle phase and placement notices.</summary>
public class VelEGamePlay
{
    /// <summary>A Ready phase begins.</summary>
    public class ChangeToReadyState : IEventMessage
    {
        /// <summary>Sends a new instance at once.</summary>
        public static void SendEventMessage() => VelEvent.SendMessage(new ChangeToReadyState());
    }

    /// <summary>The Fighting phase begins.</summary>
    public class ChangeToFightingState : IEventMessage
    {
        /// <summary>Sends a new instance at once.</summary>
        public static void SendEventMessage() => VelEvent.SendMessage(new ChangeToFightingState());
    }

    /// <summary>The battle is over.</summary>
    public class ChangeToOverState : IEventMessage
    {
        /// <summary>Sends a new instance at once.</summary>
        public static void SendEventMessage() => VelEvent.SendMessage(new ChangeToOverState());
    }

    /// <summary>A card or hero is picked up.</summary>
    public class ReadyState_HeroUp : IEventMessage
    {
        /// <summary>Sends a new instance at once.</summary>
        public static void SendEventMessage() => VelEvent.SendMessage(new ReadyState_HeroUp());
    }

    /// <summary>A held hero is put down.</summary>
    public class ReadyState_HeroDown : IEventMessage
    {
        /// <summary>Sends a new instance at once.</summary>
        public static void SendEventMessage() => VelEvent.SendMessage(new ReadyState_HeroDown());
    }

    /// <summary>A released unit found another unit under it.</summary>
    public class ReadyState_HaveHero : IEventMessage
    {
        /// <summary>Sends a new instance at once.</summary>
        public static void SendEventMessage() => VelEvent.SendMessage(new ReadyState_HaveHero());
    }

    /// <summary>A bond is active.</summary>
    public class ReadyState_Havejb : IEventMessage
    {
        /// <summary>Sends a new instance at once.</summary>
        public static void SendEventMessage() => VelEvent.SendMessage(new ReadyState_Havejb());
    }

    /// <summary>Not enough coins for a card.</summary>
    public class ReadyState_Card_金币不够 : IEventMessage
    {
        /// <summary>Sends a new instance at once.</summary>
        public static void SendEventMessage() => VelEvent.SendMessage(new ReadyState_Card_金币不够());
    }

    /// <summary>The population limit or the reserve row is full.</summary>
    public class ReadyState_Card_超出人口 : IEventMessage
    {
        /// <summary>Sends a new instance at once.</summary>
        public static void SendEventMessage() => VelEvent.SendMessage(new ReadyState_Card_超出人口());
    }
}
