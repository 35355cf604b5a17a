namespace Daywage.Engine;

/// <summary>Behaviour or data on a node. An exception in a hook is logged and the frame goes on.</summary>
public abstract class Component
{
    private bool _enabled = true;
    private bool _created;
    private List<Routine>? _routines;
    private Dictionary<string, Tween>? _calls;

    public Node Node { get; internal set; } = null!;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            if (Node != null)
            {
                RefreshRunning();
            }
        }
    }

    /// <summary>Enabled, and on a node that is active in the tree.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool HasStarted { get; set; }

    /// <summary>Which of the step lists hold this component, one bit each.</summary>
    internal int Listed { get; set; }

    /// <summary>Removes this component from its node.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        RefreshRunning();
        CancelCalls();
        if (_created)
        {
            Invoke(static self => self.OnDestroyed());
        }

        Node.Detach(this);
    }

    /// <summary>Runs a routine up to its first wait. It stops when the node is deactivated.</summary>
    public Routine StartRoutine(IEnumerable<Wait> steps)
    {
        var routine = Routine.Start(Node.ActiveInTree ? steps : []);
        _routines ??= [];
        _routines.RemoveAll(static old => !old.IsRunning);
        _routines.Add(routine);
        return routine;
    }

    public void StopRoutines()
    {
        _routines?.ForEach(static routine => routine.Stop());
        _routines?.Clear();
    }

    /// <summary>Calls back after a scaled delay, never inside this call, replacing the call of the same name.</summary>
    public void Call(string name, float delay, Action callback)
    {
        CancelCall(name);
        (_calls ??= [])[name] = Tween.Delay(delay, callback);
    }

    /// <summary>Like <see cref="Call"/>, and then again at every interval.</summary>
    public void Repeat(string name, float delay, float interval, Action callback) => Call(name, delay, () =>
    {
        _calls![name] = Tween.Every(interval, callback);
        callback();
    });

    public bool IsCalling(string name) => _calls?.GetValueOrDefault(name)?.IsActive ?? false;

    public void CancelCall(string name) => _calls?.GetValueOrDefault(name)?.Kill();

    public void CancelCalls()
    {
        foreach (var call in _calls?.Values ?? Enumerable.Empty<Tween>())
        {
            call.Kill();
        }
    }

    /// <summary>Once, when the node is first active, even if the component is disabled.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    /// <summary>Once, before the first step and after the creation hooks of everything made with it.</summary>
    protected virtual void OnStarted() { }

    /// <summary>Every frame, also at time scale 0.</summary>
    protected virtual void Step() { }

    protected virtual void LateStep() { }

    /// <summary>Every <see cref="Time.FixedDelta"/> of scaled time.</summary>
    protected virtual void FixedStep() { }

    protected virtual void OnDisabled() { }

    /// <summary>Only for a component whose creation hook ran.</summary>
    protected virtual void OnDestroyed() { }

    /// <summary>The world pose went stale; not raised again until it has been read. Only set a flag here.</summary>
    protected internal virtual void OnMoved() { }

    /// <summary>A child was added, removed, reordered or switched. Only set a flag here.</summary>
    protected internal virtual void OnChildrenChanged() { }

    internal void RefreshRunning()
    {
        if (!_created && !IsDestroyed && Node.ActiveInTree)
        {
            _created = true;
            Invoke(static self => self.OnCreated());
        }

        if (IsDestroyed || !Node.ActiveInTree)
        {
            StopRoutines();
        }

        var running = _enabled && !IsDestroyed && Node.ActiveInTree;
        if (running == IsRunning)
        {
            return;
        }

        IsRunning = running;
        if (running)
        {
            Steps.Enlist(this);
            Invoke(static self => self.OnEnabled());
        }
        else
        {
            Invoke(static self => self.OnDisabled());
        }
    }

    internal void Run(StepKind kind) => Invoke(kind switch
    {
        StepKind.OnStarted => static self => self.OnStarted(),
        StepKind.Step => static self => self.Step(),
        StepKind.LateStep => static self => self.LateStep(),
        _ => static self => self.FixedStep(),
    });

    private void Invoke(Action<Component> hook)
    {
        try
        {
            hook(this);
        }
        catch (Exception error)
        {
            Log.Fault(error);
        }
    }
}
