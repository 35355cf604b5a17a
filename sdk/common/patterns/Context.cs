namespace Daywage.Sdk.Common.Patterns;

/// <summary>Holds and updates one current state.</summary>
public interface IContext
{
    IState? State { get; set; }

    void Update();
}

/// <summary>One state of an <see cref="IContext"/>.</summary>
public interface IState
{
    /// <summary>Null while the state is not current.</summary>
    IContext? Context { get; set; }

    /// <summary>True to skip this update.</summary>
    bool Request();

    void Start();

    void Update();

    void End();
}

/// <summary>Ends the old state and starts the new one whenever its state changes.</summary>
public class Context : IContext
{
    private IState? _state;

    public IState? State
    {
        get => _state;
        set
        {
            if (_state == value)
            {
                return;
            }

            _state?.End();
            _state?.Context = null;
            _state = value;
            value?.Context = this;
            value?.Start();
        }
    }

    public void Update()
    {
        if (State?.Request() == false)
        {
            State?.Update();
        }
    }
}

/// <summary>A state that is never skipped.</summary>
public class State : IState
{
    public IContext? Context { get; set; }

    public bool Request() => false;

    public virtual void Start() { }

    public virtual void Update() { }

    public virtual void End() { }
}
