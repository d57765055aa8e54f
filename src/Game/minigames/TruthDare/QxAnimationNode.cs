using Engine;
using Engine.Dialogue;
using Game.levels;

namespace Game.minigames.TruthDare;

/// <summary>A marker step that goes straight on.</summary>
public sealed class QxAnimationNode : LevelNode
{
    protected override Status OnPlay(Component? agent, Blackboard? blackboard) => Status.Success;
}
