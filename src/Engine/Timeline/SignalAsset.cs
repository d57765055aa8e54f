namespace Engine.Timeline;

/// <summary>A named signal: emitters send it, receivers map it to a reaction.</summary>
public sealed class SignalAsset : EngineObject
{
    public SignalAsset()
    {
    }

    public SignalAsset(string name) => this.name = name;
}
