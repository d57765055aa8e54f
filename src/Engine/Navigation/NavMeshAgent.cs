namespace Engine;

/// <summary>
/// Walks its object over the floor (<see cref="NavMesh"/>) towards a destination, keeping its height.
/// A new destination is pending until the agent's next update in the Animate phase, which finds the
/// path and starts moving along it. Speed rises by <see cref="acceleration"/> and, with
/// <see cref="autoBraking"/>, falls so that the agent stops <see cref="stoppingDistance"/> short of the
/// end of the path, which it then drops. Switching the agent off drops its path too.
/// </summary>
public sealed class NavMeshAgent : Behaviour
{
    // Sums of frame steps fall a hair short of exact distances.
    const float Arrival = 1e-4f;

    public float speed = 3.5f;

    /// <summary>Degrees per second the agent turns towards its walk direction.</summary>
    public float angularSpeed = 120f;

    /// <summary>Units per second squared; a very large value reaches full speed at once.</summary>
    public float acceleration = 8f;

    public float stoppingDistance;

    public bool autoBraking = true;

    public bool updateRotation = true;

    [NonSerialized]
    NavMeshPath? walk;

    [NonSerialized]
    int corner;

    [NonSerialized]
    bool pending;

    [NonSerialized]
    Vector3 destinationField;

    [NonSerialized]
    Vector3 velocityField;

    [NonSerialized]
    float currentSpeed;

    [NonSerialized]
    float leftOver;

    [NonSerialized]
    bool stopped;

    public Vector3 destination
    {
        get => destinationField;
        set => SetDestination(value);
    }

    /// <summary>A stopped agent keeps its path but does not move.</summary>
    public bool isStopped
    {
        get => stopped;
        set
        {
            stopped = value;
            if (value)
            {
                velocityField = Vector3.zero;
                currentSpeed = 0f;
            }
        }
    }

    public bool pathPending => pending;

    public bool hasPath => walk is not null;

    public bool isOnNavMesh => isActiveAndEnabled;

    public Vector3 velocity => velocityField;

    public NavMeshPathStatus pathStatus => walk?.status ?? NavMeshPathStatus.PathInvalid;

    /// <summary>The corner the agent walks towards.</summary>
    public Vector3 steeringTarget => walk is { } w ? w.corners[corner] : transform.position;

    /// <summary>
    /// Along the path to its end; while a path is pending, the straight distance to the destination;
    /// without a path, what was left at the last arrival (0 after <see cref="ResetPath"/>).
    /// </summary>
    public float remainingDistance
    {
        get
        {
            if (pending)
            {
                return NavMeshGraph.Flat(transform.position, destinationField);
            }
            return walk is null ? leftOver : Along(transform.position);
        }
    }

    /// <summary>A copy of the current path.</summary>
    public NavMeshPath path => new() { corners = walk is { } w ? [transform.position, .. w.corners[corner..]] : [], status = pathStatus };

    /// <summary>Heads for the walkable point nearest <paramref name="target"/>; false on an agent that is switched off.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (!isActiveAndEnabled)
        {
            Debug.LogError($"{name}: SetDestination needs an active agent");
            return false;
        }
        if (!NavMesh.SamplePosition(target, out var hit, float.PositiveInfinity, NavMesh.AllAreas))
        {
            return false;
        }
        destinationField = hit.position;
        pending = true;
        return true;
    }

    public void ResetPath()
    {
        walk = null;
        pending = false;
        leftOver = 0f;
        velocityField = Vector3.zero;
        currentSpeed = 0f;
    }

    /// <summary>Puts the agent on the walkable point nearest <paramref name="newPosition"/> (keeping its height) and drops its path.</summary>
    public bool Warp(Vector3 newPosition)
    {
        if (!NavMesh.SamplePosition(newPosition, out var hit, float.PositiveInfinity, NavMesh.AllAreas))
        {
            return false;
        }
        transform.position = new Vector3(hit.position.x, newPosition.y, hit.position.z);
        ResetPath();
        return true;
    }

    protected override void OnEnable() => NavigationSystem.Current.Add(this);

    protected override void OnDisable()
    {
        NavigationSystem.Current.Remove(this);
        ResetPath();
    }

    internal void Advance(float dt)
    {
        if (pending)
        {
            pending = false;
            var found = new NavMeshPath();
            walk = NavMesh.CalculatePath(transform.position, destinationField, NavMesh.AllAreas, found) ? found : null;
            corner = 1;
        }
        if (walk is null || stopped || dt <= 0f)
        {
            velocityField = Vector3.zero;
            return;
        }
        var pos = transform.position;
        var left = Along(pos) - stoppingDistance;
        if (left <= Arrival)
        {
            Arrive(pos);
            return;
        }
        currentSpeed = Math.Min(speed, currentSpeed + (acceleration * dt));
        if (autoBraking)
        {
            currentSpeed = Math.Min(currentSpeed, MathF.Sqrt(2f * acceleration * left));
        }
        var step = currentSpeed * dt;
        var arriving = step >= left - Arrival;
        var next = Walk(pos, arriving ? left : step, out var heading);
        transform.position = next;
        if (updateRotation && heading != Vector3.zero)
        {
            var e = transform.eulerAngles;
            var yaw = Mathf.Atan2(heading.x, heading.z) * Mathf.Rad2Deg;
            transform.eulerAngles = new Vector3(e.x, Mathf.MoveTowardsAngle(e.y, yaw, angularSpeed * dt), e.z);
        }
        if (arriving)
        {
            Arrive(next);
        }
        else
        {
            velocityField = heading * currentSpeed;
        }
    }

    void Arrive(Vector3 pos)
    {
        leftOver = Along(pos);
        walk = null;
        velocityField = Vector3.zero;
        currentSpeed = 0f;
    }

    /// <summary>Moves <paramref name="distance"/> along the path from <paramref name="pos"/>, turning at corners.</summary>
    Vector3 Walk(Vector3 pos, float distance, out Vector3 heading)
    {
        heading = Vector3.zero;
        var corners = walk!.corners;
        while (corner < corners.Length)
        {
            var target = new Vector3(corners[corner].x, pos.y, corners[corner].z);
            var gap = NavMeshGraph.Flat(pos, target);
            if (gap > 0f)
            {
                heading = (target - pos) / gap;
            }
            if (distance < gap)
            {
                return pos + (heading * distance);
            }
            distance -= gap;
            pos = target;
            if (corner == corners.Length - 1)
            {
                return pos;
            }
            corner++;
        }
        return pos;
    }

    float Along(Vector3 pos)
    {
        if (walk is not { } w)
        {
            return 0f;
        }
        var sum = NavMeshGraph.Flat(pos, w.corners[corner]);
        for (var i = corner + 1; i < w.corners.Length; i++)
        {
            sum += NavMeshGraph.Flat(w.corners[i - 1], w.corners[i]);
        }
        return sum;
    }
}
