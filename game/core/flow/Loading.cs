namespace Daywage.Game;

/// <summary>The screen that shows while the services start and the content is read. It then hands over to <see cref="Main"/>.</summary>
public sealed class Loading : Component
{
    private static readonly Vector2 BarSize = new(510, 12);

    /// <summary>The slow reads, done a step at a time while the bar moves.</summary>
    private static readonly Action[] Reads =
    [
        LocalizationManager.Prepare,
        () => _ = Templates.Names,
        () => _ = GameController.Instance,
        // Started by the host, so that the windows and scenes are worked out on other threads while the services start.
        () => Templates.Prepare().Wait(),
    ];

    /// <summary>The least time that the bar stays empty, in seconds.</summary>
    private const float EmptyBarSeconds = 1;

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

    /// <summary>
    /// A step of work a frame, from the first: the bar stays empty for a second, then fills by at most a hundredth a frame and
    /// no further than the work done, so that its least time hides the work and the frame after it has little left to do.
    /// </summary>
    private IEnumerable<Wait> Load()
    {
        Action[] steps = [.. Reads, .. Main.Preparations];
        int done = 0;
        float emptyFor = 0;
        while (done < steps.Length || _currentProgress < 100)
        {
            if (done < steps.Length)
            {
                steps[done++]();
            }

            emptyFor += Time.UnscaledDelta;
            if (emptyFor >= EmptyBarSeconds && _currentProgress < 100 * done / steps.Length)
            {
                _currentProgress++;
                process.Rect.Size = BarSize with { X = BarSize.X * _currentProgress / 100 };
            }

            yield return Wait.NextFrame;
        }

        yield return Wait.Until(() => _atTime >= delayTime);
        _ = Main.Instance;
        Node.Destroy();
    }
}
