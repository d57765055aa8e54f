using Engine.Dialogue;

namespace Game.levels.Roles;

/// <summary>A tree step that fires an animator trigger, named by a tree parameter, on a character's <see cref="RoleAni"/>.</summary>
public sealed class RoleAnimatorTrigger : LevelTask
{
    public BBParameter<string> parameter = new("");

    public override Type agentType => typeof(RoleAni);

    protected override string info => $"{agentInfo}.SetTrigger {parameter}";

    protected override void OnPlay()
    {
        if (!string.IsNullOrEmpty(parameter.value))
        {
            ((RoleAni)agent!).SetTrigger(parameter.value);
        }
        EndAction(true);
    }
}
