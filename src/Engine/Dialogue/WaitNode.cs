namespace Engine.Dialogue;

/// <summary>Waits some game seconds, then goes on at output 0.</summary>
public class WaitNode : DTNode
{
    // Sums of 1/60 s frames fall a hair short of whole seconds.
    const double Tolerance = 1e-6;

    public BBParameter<float> waitTime = new(1f);

    [NonSerialized]
    double elapsed;

    public WaitNode()
    {
    }

    public WaitNode(float seconds) => waitTime = new(seconds);

    protected override Status OnExecute(Component? agent, Blackboard? blackboard)
    {
        elapsed = 0;
        return waitTime.value <= 0f ? Status.Success : Status.Running;
    }

    protected override void OnUpdate(float deltaTime)
    {
        elapsed += deltaTime;
        if (elapsed + Tolerance >= waitTime.value)
        {
            status = Status.Success;
            DLGTree.NodeFinished(this, Status.Success);
        }
    }
}
