namespace Daywage.Sdk.Common;

/// <summary>Takes one implementation, replacing any earlier one.</summary>
public interface IInject<in T>
{
    void Inject(T? t);
}

/// <summary>Takes two implementations, replacing any earlier ones.</summary>
public interface IInject<in T, in U>
{
    void Inject(T t, U u);
}

/// <summary>Takes three implementations, replacing any earlier ones.</summary>
public interface IInject<in T, in U, in J>
{
    void Inject(T t, U u, J j);
}

/// <summary>Is set up from untyped arguments.</summary>
public interface IInit
{
    bool IsInit { get; set; }

    void Init(params object[] data);
}

/// <summary>Takes its implementation once, unless forced.</summary>
public interface InitEx<in T>
{
    bool IsInit { get; set; }

    void Init(T? t, bool force = false);
}

/// <summary>Takes its two implementations once, unless forced.</summary>
public interface InitEx<in T, in U>
{
    bool IsInit { get; set; }

    void Init(T? t, U? u, bool force = false);
}

/// <summary>Is set up asynchronously.</summary>
public interface TaskInit
{
    bool IsInit { get; set; }

    Task Init(params object[] data);
}

/// <summary>Is started, stepped and ended by its owner.</summary>
public interface ILifeCycle
{
    void Start();

    void Update();

    void Destroy();
}

/// <summary>Makes objects from untyped arguments.</summary>
public interface IFactory<out T>
{
    T Create(params object[] data);
}

/// <summary>Keeps one value.</summary>
public interface ICache<T>
{
    void Save(T t);

    T Load();

    void Clear();
}

/// <summary>Lends out reusable objects.</summary>
public interface IPool<T>
{
    T Take(params object[] data);

    T Store(params object[] data);

    bool CleanUp(T t, params object[] extra);

    void Clear();
}
