namespace Vel.Event;

/// <summary>Marker of every bus message; a message is identified by its concrete class.</summary>
public interface IEventMessage
{
}
