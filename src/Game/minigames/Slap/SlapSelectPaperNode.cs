using Engine;
using Engine.Dialogue;
using Game.levels;
using Game.levels.Roles;

namespace Game.minigames.Slap;

/// <summary>One turn of slapping: output 1 when the slapped paper hid the item, 0 on a miss or an empty rack.</summary>
public sealed class SlapSelectPaperNode : LevelNode
{
    public bool IsGirlDo = true;

    /// <summary>The character that slaps; a blackboard variable such as "girl" or "boy".</summary>
    public BBParameter<GameObject> targetRole = new();

    /// <summary>The slap trigger for each paper index.</summary>
    public List<string> keyList = [];
    public bool isRoleAni = true;

    public override int maxOutConnections => 2;

    public override bool requireActorSelection => true;

    protected override Status OnPlay(Component? agent, Blackboard? blackboard)
    {
        if (Slap.Instance is not { } level || !level)
        {
            return Status.Failure;
        }
        level.DoSelectPaper(IsGirlDo, OnPlayAnimator, OnSelect);
        return Status.Running;
    }

    public void OnPlayAnimator(int index)
    {
        if (index < 0 || index >= keyList.Count || targetRole.value is not { } who || !who)
        {
            return;
        }
        if (isRoleAni)
        {
            who.GetComponent<RoleAni>()?.SetTrigger(keyList[index]);
        }
        else
        {
            who.GetComponent<Animator>()?.SetTrigger(keyList[index]);
        }
    }

    public void OnSelect(int output) => GoOn(output);
}
