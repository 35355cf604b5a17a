namespace Daywage.Game.Framework;

/// <summary>Hands out objects and takes them back for reuse, oldest return first.</summary>
public sealed class ObjectPool<T>
{
    private const string LogNull = "Construct callback is null.";

    /// <summary>How many objects one construction makes.</summary>
    private readonly ushort constructStep = 1;
    private readonly Func<T> _onConstruct;
    private readonly Action<T>? _onDestroy;
    private readonly Action<T>? _onEnabled;
    private readonly Action<T>? _onDisabled;
    private readonly int _mostSpare;
    private readonly List<T> _enabledList = [];
    private readonly Queue<T> _disabledPool = [];

    /// <param name="mostSpare">How many returned objects are kept for reuse; one returned beyond that is destroyed.</param>
    public ObjectPool(Func<T> onContruct, Action<T>? onDestroy = null, Action<T>? onEnabled = null, Action<T>? onDisabled = null,
        int mostSpare = int.MaxValue)
    {
        if (onContruct is null)
        {
            Log.Error(LogNull);
        }

        (_onConstruct, _onDestroy, _onEnabled, _onDisabled, _mostSpare) = (onContruct!, onDestroy, onEnabled, onDisabled, mostSpare);
    }

    /// <summary>The live list of handed-out objects. To return some while looping, use <see cref="GetAll"/>.</summary>
    public IReadOnlyList<T> InUse => _enabledList;

    public T Get()
    {
        var item = _disabledPool.TryDequeue(out var spare) ? spare : Add();
        _enabledList.Add(item);
        _onEnabled?.Invoke(item);
        return item;
    }

    /// <summary>Makes objects ahead of need, until this many are handed out or waiting, so that play does not have to.</summary>
    public void Reserve(int count)
    {
        while (_enabledList.Count + _disabledPool.Count < count)
        {
            _disabledPool.Enqueue(_onConstruct());
        }
    }

    /// <summary>A copy of the handed-out objects, in hand-out order.</summary>
    public T[] GetAll() => [.. _enabledList];

    /// <summary>The returned objects waiting to be handed out again.</summary>
    public int Spare => _disabledPool.Count;

    /// <summary>Takes an object back, or destroys it when enough are spare; one that is not handed out is ignored.</summary>
    public void Remove(T obj)
    {
        if (!_enabledList.Remove(obj))
        {
            return;
        }

        if (_disabledPool.Count < _mostSpare)
        {
            _disabledPool.Enqueue(obj);
            _onDisabled?.Invoke(obj);
        }
        else
        {
            _onDisabled?.Invoke(obj);
            _onDestroy?.Invoke(obj);
        }
    }

    /// <summary>Makes a batch of <see cref="constructStep"/> objects: all but the last wait as spares, and the last is returned.</summary>
    private T Add()
    {
        for (int i = 1; i < constructStep; i++)
        {
            _disabledPool.Enqueue(_onConstruct());
        }

        return _onConstruct();
    }

    /// <summary>Destroys every object, or with <paramref name="destroy"/> off takes them all back.</summary>
    public void Clear(bool destroy = true)
    {
        if (!destroy)
        {
            Array.ForEach(GetAll(), Remove);
            return;
        }

        T[] owned = [.. _enabledList, .. _disabledPool];
        _enabledList.Clear();
        _disabledPool.Clear();
        if (_onDestroy != null)
        {
            Array.ForEach(owned, _onDestroy);
        }
    }
}
