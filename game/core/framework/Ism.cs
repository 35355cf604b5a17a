using System.Globalization;

namespace Daywage.Game.Framework;

/// <summary>A machine whose states all run side by side, in the order they were added.</summary>
public sealed class Ism : StateMachine
{
    private const string LogState = "Can't find out state:{0}.";

    private readonly Dictionary<string, State> _stateMap = [];

    /// <summary>The states of <see cref="_stateMap"/> in the order they were added.</summary>
    private readonly List<State> _stateList = [];

    /// <summary>Creates and enters a state, unless the name is taken. Null when the type is no state.</summary>
    public State? Add(string name, Type type)
    {
        if (Get(name) is { } existing)
        {
            return existing;
        }

        if (Activator.CreateInstance(type) is not State state)
        {
            return null;
        }

        _stateMap.Add(name, state);
        _stateList.Add(state);
        state.Init(this, name);
        state.OnEnter();
        return state;
    }

    public State? Get(string name) => _stateMap.GetValueOrDefault(name);

    public void Remove(string name)
    {
        if (Get(name) is not { } state)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, LogState, name));
            return;
        }

        state.OnDestroy();
        _stateMap.Remove(name);
        _stateList.Remove(state);
    }

    public void Clear()
    {
        _stateMap.Clear();
        State[] states = [.. _stateList];
        Array.ForEach(states, state => state.OnDestroy());
        _stateList.Clear();
    }

    /// <summary>Every state runs in this pass, even when one of them switches the machine off.</summary>
    public override void OnUpdate()
    {
        if (!enabled)
        {
            return;
        }

        for (var i = 0; i < _stateList.Count; i++)
        {
            _stateList[i].OnUpdate();
        }
    }

    public override void OnDestroy() => Clear();
}
