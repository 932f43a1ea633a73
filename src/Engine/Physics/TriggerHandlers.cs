namespace Deepbite.Engine;

/// <summary>Receives the first step a collider overlaps a trigger (on both objects).</summary>
public interface ITriggerEnterHandler
{
    void OnTriggerEnter(Collider other);
}

/// <summary>Receives every following step a collider keeps overlapping a trigger.</summary>
public interface ITriggerStayHandler
{
    void OnTriggerStay(Collider other);
}

/// <summary>Receives the step the overlap ends, or when the other collider was disabled, deactivated or destroyed.</summary>
public interface ITriggerExitHandler
{
    void OnTriggerExit(Collider other);
}
