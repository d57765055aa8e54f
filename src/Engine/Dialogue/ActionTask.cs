namespace Engine.Dialogue;

/// <summary>
/// A task that does something on its agent, possibly over several frames, and ends itself with
/// <see cref="EndAction(bool)"/>. The first run calls <see cref="OnExecute"/> then <see cref="OnUpdate"/>;
/// every later frame while running calls <see cref="OnUpdate"/>. Ending or being stopped calls <see cref="OnStop(bool)"/>.
/// </summary>
public abstract class ActionTask : TreeTask
{
    [NonSerialized]
    Status statusField = Status.Resting;

    [NonSerialized]
    bool paused;

    [NonSerialized]
    bool inside;

    [NonSerialized]
    float elapsed;

    /// <summary>Told when the task ends itself outside its own hooks (a callback, a routine).</summary>
    [NonSerialized]
    internal Action<ActionTask>? ended;

    public Status status => statusField;

    public bool isRunning => statusField == Status.Running;

    public bool isPaused => paused;

    /// <summary>Game seconds since the task started (0 in the frame it starts).</summary>
    public float elapsedTime => elapsed;

    /// <summary>Starts the task, or updates it when it is already running, and returns its status.</summary>
    public Status Execute(Component? agent, Blackboard? blackboard) => Run(agent, blackboard, null, Time.deltaTime);

    internal Status Run(Component? agent, Blackboard? bb, DialogueTree? owner, float dt)
    {
        if (statusField == Status.Running)
        {
            if (paused)
            {
                Resume();
            }
            elapsed += dt;
            Inside(OnUpdate);
            return statusField;
        }
        if (!Set(agent, bb, owner))
        {
            statusField = Status.Failure;
            return statusField;
        }
        elapsed = 0f;
        statusField = Status.Running;
        Inside(OnExecute);
        if (statusField == Status.Running)
        {
            Inside(OnUpdate);
        }
        return statusField;
    }

    public void EndAction() => End(true);

    public void EndAction(bool success) => End(success);

    /// <summary>Ends with success or failure; null interrupts (the task was stopped from outside).</summary>
    public void EndAction(bool? success) => End(success);

    public void Pause()
    {
        if (statusField == Status.Running && !paused)
        {
            paused = true;
            OnPause();
        }
    }

    internal void Resume()
    {
        if (paused)
        {
            paused = false;
            OnResume();
        }
    }

    protected virtual void OnExecute()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    protected virtual void OnStop(bool interrupted) => OnStop();

    protected virtual void OnStop()
    {
    }

    protected virtual void OnPause()
    {
    }

    protected virtual void OnResume()
    {
    }

    internal override void ClearRuntime()
    {
        base.ClearRuntime();
        statusField = Status.Resting;
        paused = false;
        inside = false;
        elapsed = 0f;
        ended = null;
    }

    void End(bool? success)
    {
        if (statusField != Status.Running)
        {
            return; // late callbacks of a task already ended or stopped
        }
        paused = false;
        statusField = success switch
        {
            true => Status.Success,
            false => Status.Failure,
            null => Status.Resting,
        };
        OnStop(success is null);
        if (!inside && success is not null)
        {
            ended?.Invoke(this);
        }
    }

    void Inside(Action hook)
    {
        var was = inside;
        inside = true;
        try
        {
            hook();
        }
        finally
        {
            inside = was;
        }
    }
}
