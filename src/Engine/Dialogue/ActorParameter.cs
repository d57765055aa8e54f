namespace Engine.Dialogue;

/// <summary>A named actor of a tree: an object, or one of its components, that nodes act for.</summary>
public sealed class ActorParameter : ICopiedOnInstantiate
{
    public ActorParameter(string name, EngineObject? actor)
    {
        this.name = name;
        this.actor = actor;
    }

    public string name { get; set; }

    public EngineObject? actor { get; set; }
}
