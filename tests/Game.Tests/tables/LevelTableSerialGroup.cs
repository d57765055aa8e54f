namespace Game.Tests.tables;

/// <summary>Tests that read the level table run one at a time: one of them rebuilds it through <c>group</c>.</summary>
[CollectionDefinition(Name)]
public sealed class LevelTableSerialGroup
{
    public const string Name = "level table";
}
