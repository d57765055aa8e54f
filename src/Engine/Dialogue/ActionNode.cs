/*
 * Reports its task's result to the tree by one of two paths: the status Run returns when the task
 * ends inside its own hooks, or the Ended callback when it ends between runs.
 */
namespace Engine.Dialogue;

/// <summary>Runs an action task on the node's actor and goes on at output 0 when the task succeeds.</summary>
public class ActionNode : DTNode
{
    public ActionTask? action;

    public ActionNode()
    {
    }

    public ActionNode(ActionTask action) => this.action = action;

    public override bool requireActorSelection => true;

    protected override Status OnExecute(Component? agent, Blackboard? blackboard)
    {
        if (action is null)
        {
            return Status.Success;
        }
        // Set on each execution because the task's ClearRuntime drops it.
        action.ended = Ended;
        return action.Run(finalActor, blackboard, DLGTree, 0f);
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (action is not { isRunning: true } a)
        {
            // Calling Run on a task that has already ended would start it again.
            return;
        }
        var s = a.Run(finalActor, graphBlackboard, DLGTree, deltaTime);
        if (s != Status.Running)
        {
            Finish(s);
        }
    }

    /// <summary>
    /// Null puts a running task back to Resting without invoking ended, so an interrupted node
    /// never reaches Finish.
    /// </summary>
    protected override void OnReset() => action?.EndAction(null);

    protected override void OnPause() => action?.Pause();

    protected override void OnResume() => action?.Resume();

    internal override void ClearRuntime()
    {
        base.ClearRuntime();
        action?.ClearRuntime();
    }

    void Ended(ActionTask task) => Finish(task.status);

    void Finish(Status s)
    {
        status = s;
        DLGTree.NodeFinished(this, s);
    }
}
