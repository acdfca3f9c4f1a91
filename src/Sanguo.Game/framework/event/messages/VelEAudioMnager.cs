namespace Vel.Event;

/// <summary>Audio settings.</summary>
public class VelEAudioMnager
{
    /// <summary>Set the music volume.</summary>
    public class SetBGMVolume : IEventMessage
    {
        /// <summary>Volume from 0 to 1.</summary>
        public float Volume { get; set; }

        /// <summary>Sets the volume.</summary>
        public void SetData(float volume) => Volume = volume;

        /// <summary>Sends a new instance carrying the volume at once.</summary>
        public static void SendEventMessage(float volume) => VelEvent.SendMessage(new SetBGMVolume { Volume = volume });
    }

    /// <summary>Toggle the music mute.</summary>
    public class SetBGMMute : IEventMessage
    {
        /// <summary>Sends a new instance at once.</summary>
        public static void SendEventMessage() => VelEvent.SendMessage(new SetBGMMute());
    }

    /// <summary>Set the effects volume.</summary>
    public class SetSFXVolume : IEventMessage
    {
        /// <summary>Volume from 0 to 1.</summary>
        public float Volume { get; set; }

        /// <summary>Sends a new instance carrying the volume at once.</summary>
        public static void SendEventMessage(float volume) => VelEvent.SendMessage(new SetSFXVolume { Volume = volume });
    }

    /// <summary>Toggle the effects mute.</summary>
    public class SetSFXMute : IEventMessage
    {
        /// <summary>Sends a new instance at once.</summary>
        public static void SendEventMessage() => VelEvent.SendMessage(new SetSFXMute());
    }
}
