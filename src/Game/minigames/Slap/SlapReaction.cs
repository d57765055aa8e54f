using Engine;
using Game.levels;
using Game.levels.Roles;

namespace Game.minigames.Slap;

/// <summary>Reacts to the hidden item: the trigger of the first pair for its kind, on the agent's character.</summary>
public sealed class SlapReaction : LevelTask
{
    public List<ReactionPair> reactionList = [];
    public bool isRoleAni = true;

    protected override string info => (agent ? agent!.name : "") + " Multi Reaction";

    protected override void OnPlay()
    {
        if (Slap.Instance is { } level && level && agent)
        {
            var kind = level.CurrentItemType;
            if (reactionList.Find(p => p.itemType == kind) is { } pair)
            {
                if (isRoleAni)
                {
                    agent!.GetComponent<RoleAni>()?.SetTrigger(pair.triggerKey);
                }
                else
                {
                    agent!.GetComponent<Animator>()?.SetTrigger(pair.triggerKey);
                }
            }
        }
        EndAction(true);
    }

    /// <summary>An item kind and the animator trigger it gets.</summary>
    [Serializable]
    public sealed class ReactionPair
    {
        public Slap.EItemType itemType;
        public string triggerKey = "";
    }
}
