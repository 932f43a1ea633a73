namespace Deepbite.Engine;

/// <summary>Receives the first step two colliders touch. The <see cref="Collision"/> is reused after the call; copy what you keep.</summary>
public interface ICollisionEnterHandler
{
    void OnCollisionEnter(Collision collision);
}

/// <summary>Receives every following step two colliders keep touching.</summary>
public interface ICollisionStayHandler
{
    void OnCollisionStay(Collision collision);
}

/// <summary>Receives the step two colliders stop touching, or when the other one was disabled, deactivated or destroyed.</summary>
public interface ICollisionExitHandler
{
    void OnCollisionExit(Collision collision);
}
