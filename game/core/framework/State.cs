namespace Daywage.Game.Framework;

/// <summary>A holder of named states. It has no timing of its own: its owner calls <see cref="OnUpdate"/>.</summary>
public abstract class StateMachine
{
    public bool enabled { get; set; } = true;

    public virtual void OnUpdate() { }

    public virtual void OnDestroy() { }
}

/// <summary>One named state of a <see cref="StateMachine"/>.</summary>
public abstract class State
{
    public StateMachine? stateMachine { get; private set; }

    public string name { get; private set; } = "";

    public void Init(StateMachine stateMachine, string name)
    {
        this.stateMachine = stateMachine;
        this.name = name;
        OnInit();
    }

    public virtual void OnInit() { }

    public virtual void OnEnter() { }

    public virtual void OnExit() { }

    public virtual void OnUpdate() { }

    public virtual void OnDestroy() { }

    public virtual bool OnCondition(string nextState) => nextState != name;
}

/// <summary>A state that knows the object it drives.</summary>
public abstract class StateTemplate<T>(T owner) : State
{
    public T stateOwner { get; } = owner;
}
