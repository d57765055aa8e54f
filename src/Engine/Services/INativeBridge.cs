namespace Engine;

/// <summary>
/// Static calls into the device's native side (a class name and a method), and the messages it sends
/// back to scene objects by name.
/// </summary>
public interface INativeBridge
{
    void CallStatic(string className, string method, params string[] args);

    bool CallStaticBool(string className, string method);
}
