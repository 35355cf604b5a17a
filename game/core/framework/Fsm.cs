using System.Globalization;

namespace Daywage.Game.Framework;

/// <summary>A machine with one current state, switched by name.</summary>
public sealed class Fsm : StateMachine
{
    private const string LogGet = "Can't find out state:{0}.";

    public State? state { get; private set; }

    private readonly Dictionary<string, State?> _stateMap = [];

    /// <summary>A state already under that name is dropped without being destroyed. No state leaves the name empty.</summary>
    public void Add(string name, State? state)
    {
        _stateMap[name] = state;
        state?.Init(this, name);
    }

    /// <summary>Leaves the current state, even for itself, and enters the named one. False when there is no such state.</summary>
    public bool Enter(string name)
    {
        if (!_stateMap.TryGetValue(name, out var next) || next == null)
        {
            return false;
        }

        state?.OnExit();
        state = next;
        next.OnEnter();
        return true;
    }

    /// <summary>Enters the named state without leaving the current one.</summary>
    public void Init(string name)
    {
        if (!_stateMap.TryGetValue(name, out var next) || next == null)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, LogGet, name));
            return;
        }

        state = next;
        next.OnEnter();
    }

    public State? Get(string name) => _stateMap.GetValueOrDefault(name);

    public void Remove(string name)
    {
        if (!_stateMap.TryGetValue(name, out var removed))
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, LogGet, name));
            return;
        }

        removed?.OnDestroy();
        _stateMap.Remove(name);
    }

    /// <summary>The current state stays current, so the next <see cref="Enter"/> still lets it release what it holds.</summary>
    public void Clear()
    {
        foreach (var known in _stateMap.Values)
        {
            known?.OnDestroy();
        }

        _stateMap.Clear();
    }

    public override void OnUpdate()
    {
        if (enabled)
        {
            state?.OnUpdate();
        }
    }

    public override void OnDestroy() => Clear();
}
