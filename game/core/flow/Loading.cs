namespace Daywage.Game;

/// <summary>The screen that shows while the services start and the content is read. It then hands over to <see cref="Main"/>.</summary>
public sealed class Loading : Component
{
    private static readonly Vector2 BarSize = new(510, 12);

    /// <summary>The slow reads, done a step at a time while the bar moves.</summary>
    private static readonly Action[] Reads =
    [
        () => _ = Templates.Names,
        () => _ = GameController.Instance,
        // Started by the host, so that the windows and scenes are worked out on other threads while the services start.
        () => Templates.Prepare().Wait(),
    ];

    private int _currentProgress;
    private float _atTime;

    /// <summary>The least time that it shows, in seconds.</summary>
    public float delayTime = 5;

    /// <summary>The filled part of the progress bar.</summary>
    public Node process = null!;

    /// <summary>Puts the start-up scene on the stage, which starts the game.</summary>
    public static void Begin()
    {
        var loading = Templates.Instantiate("ui/loading").Require<Loading>();

        // Its drawings are read while the services finish starting, before its first frame.
        Screen.Warm(loading.Node);
        new Node(nameof(UserPrivacyIos)).Add(new UserPrivacyIos { loading = loading });
    }

    /// <summary>Called once the service layer is up.</summary>
    public void OnBeginLoad()
    {
        bool showsNotices = WendrakeSDK.Instance.GetWendrakeService().Config.Distro.Name == "TapTap";
        Node.Child("AgeappropriateBtn").Active = Node.Child("Operation").Active = showsNotices;
        StartRoutine(Load());
    }

    protected override void Step()
    {
        _atTime += Time.Delta;
        if (Input.WasPressed(Key.Escape))
        {
            App.Quit();
        }
    }

    private IEnumerable<Wait> Load()
    {
        yield return Wait.UnscaledSeconds(1);
        for (int i = 0; i < Reads.Length; i++)
        {
            Reads[i]();
            while (_currentProgress < 100 * (i + 1) / Reads.Length)
            {
                _currentProgress++;
                process.Rect.Size = BarSize with { X = BarSize.X * _currentProgress / 100 };
                yield return Wait.NextFrame;
            }
        }

        yield return Wait.Until(() => _atTime >= delayTime);
        _ = Main.Instance;
        Node.Destroy();
    }
}
