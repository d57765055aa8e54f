using Engine;
using Engine.Dialogue;

namespace Game.levels;

/// <summary>
/// A dialogue node of a level's tree. Once the running level has ended it does nothing and its tree stops
/// quietly; a node waiting for the player goes on only while it is still the tree's current node.
/// </summary>
public abstract class LevelNode : DTNode
{
    protected sealed override Status OnExecute(Component? agent, Blackboard? blackboard) =>
        LevelTask.LevelEnded ? Status.Failure : OnPlay(agent, blackboard);

    protected abstract Status OnPlay(Component? agent, Blackboard? blackboard);

    /// <summary>The waiting node is done: the tree goes on at <paramref name="output"/> (or stops quietly after the level ended).</summary>
    protected void GoOn(int output)
    {
        if (DLGTree is not { isRunning: true } tree || tree.currentNode != this || status != Status.Running)
        {
            return;
        }
        if (LevelTask.LevelEnded)
        {
            tree.Stop(false);
            return;
        }
        status = Status.Success;
        tree.Continue(output);
    }
}
