namespace Engine;

// Components that want collision callbacks implement the ones they need; the physics step calls
// them on every such component of the collider's object and of its rigid body's object.

public interface ICollisionEnterHandler
{
    void OnCollisionEnter(Collision collision);
}

public interface ICollisionStayHandler
{
    void OnCollisionStay(Collision collision);
}

public interface ICollisionExitHandler
{
    void OnCollisionExit(Collision collision);
}

/// <summary>All three collision callbacks at once.</summary>
public interface ICollisionHandler : ICollisionEnterHandler, ICollisionStayHandler, ICollisionExitHandler
{
}
