namespace Daywage.Sdk.Agents;

/// <summary>One layout for a wide screen and one for a tall one: what the adapters on the SDK's screens hold.</summary>
public interface IAdaptBase
{
    void OnChange();

    void OnLandscape();

    void OnPortrait();
}

/// <summary>Watches the screen's shape and tells every registered adapter when it turns between wide and tall.</summary>
/// <remarks>
/// One manager serves the whole process and is made on first use: adapters are created by screens long after start-up,
/// and a manager that went with the first scene would leave every later one registered with nothing.
/// </remarks>
public sealed class AdaptManager : Component
{
    public const string NodeName = "ScreenAdaptManager";

    private static AdaptManager? _instance;

    private readonly List<IAdaptBase> adaptBases = [];
    private bool currentIsLandscape;

    public static AdaptManager Instance => _instance ?? new Node(NodeName).Add<AdaptManager>();

    /// <summary>The manager if one has been made, without making one.</summary>
    public static AdaptManager? Current => _instance;

    /// <summary>Made ahead of the screens when the host wants it; <see cref="Instance"/> makes it anyway.</summary>
    public static void SetUp() => _ = Instance;

    /// <summary>Only a screen wider than high is landscape; a square one is portrait.</summary>
    public static bool IsLandscape() => App.ScreenSize.X > App.ScreenSize.Y;

    /// <summary>A second registration of the same adapter changes nothing.</summary>
    public void Register(IAdaptBase adaptBase)
    {
        if (!adaptBases.Contains(adaptBase))
        {
            adaptBases.Add(adaptBase);
            CallFunction(adaptBase);
        }
    }

    public void Remove(IAdaptBase adaptBase) => adaptBases.Remove(adaptBase);

    protected override void OnCreated()
    {
        _instance = this;
        currentIsLandscape = IsLandscape();
    }

    protected override void Step()
    {
        if (IsLandscape() != currentIsLandscape)
        {
            currentIsLandscape = !currentIsLandscape;
            CallFunction(null);
        }
    }

    protected override void OnDestroyed()
    {
        if (_instance == this)
        {
            _instance = null;
        }
    }

    // Walked by index: an adapter may register or remove others while it applies.
    private void CallFunction(IAdaptBase? only)
    {
        for (var i = 0; only == null && i < adaptBases.Count; i++)
        {
            adaptBases[i].OnChange();
        }

        only?.OnChange();
        for (var i = 0; only == null && i < adaptBases.Count; i++)
        {
            Orient(adaptBases[i]);
        }

        if (only != null)
        {
            Orient(only);
        }
    }

    private void Orient(IAdaptBase adaptBase)
    {
        if (currentIsLandscape)
        {
            adaptBase.OnLandscape();
        }
        else
        {
            adaptBase.OnPortrait();
        }
    }
}
