using Engine;

namespace Game.Content.Roles;

/// <summary>How one of the other characters is dressed: colours, and a few telling details.</summary>
public sealed record RoleLook(Color shirt, Color trousers, Color hair, Color shoes, bool moustache = false, bool glasses = false)
{
    /// <summary>The boy of the levels and the dates.</summary>
    public static RoleLook Boy { get; } = new(new Color(0.6f, 0.78f, 1f, 1f), new Color(0.36f, 0.42f, 0.62f, 1f), new Color(0.32f, 0.24f, 0.22f, 1f), new Color(0.95f, 0.95f, 0.95f, 1f));

    /// <summary>The heroine's strict father.</summary>
    public static RoleLook Father { get; } = new(new Color(0.72f, 0.86f, 0.72f, 1f), new Color(0.46f, 0.4f, 0.36f, 1f), new Color(0.5f, 0.48f, 0.5f, 1f), new Color(0.4f, 0.3f, 0.26f, 1f), moustache: true, glasses: true);

    /// <summary>A cheerful trader or opponent.</summary>
    public static RoleLook Trader { get; } = new(new Color(1f, 0.8f, 0.55f, 1f), new Color(0.5f, 0.55f, 0.7f, 1f), new Color(0.2f, 0.18f, 0.2f, 1f), new Color(0.85f, 0.5f, 0.4f, 1f), glasses: true);
}
