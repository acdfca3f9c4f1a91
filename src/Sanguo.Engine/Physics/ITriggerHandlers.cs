namespace Sanguo.Engine;

/// <summary>A behaviour told when another collider starts touching a collider of its object (one of them a trigger).</summary>
public interface ITriggerEnterHandler
{
    /// <summary>Called once when the contact begins, after the fixed step that found it.</summary>
    void OnTriggerEnter(Collider other);
}

/// <summary>A behaviour told when such a contact ends (apart, disabled, deactivated or destroyed).</summary>
public interface ITriggerExitHandler
{
    /// <summary>Called once when the contact ends.</summary>
    void OnTriggerExit(Collider other);
}
