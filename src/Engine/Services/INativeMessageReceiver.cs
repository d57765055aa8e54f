namespace Engine;

/// <summary>A component that takes messages from the native side, delivered to its object by name.</summary>
public interface INativeMessageReceiver
{
    void OnNativeMessage(string message, string argument);
}
