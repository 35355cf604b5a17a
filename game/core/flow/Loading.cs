namespace Daywage.Game;

/// <summary>The screen that shows while the services start and the content is read. It then hands over to <see cref="Main"/>.</summary>
public sealed class Loading : Component
{
    private static readonly Vector2 BarSize = new(510, 12);

    /// <summary>The slow reads, the first steps of loading.</summary>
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

    /// <summary>Steps taken in a frame: more while the bar stays empty anyway, fewer once every frame has to move it on.</summary>
    private const int StepsWhileEmpty = 3, StepsWhileFilling = 2;

    private int _currentProgress;
    private float _atTime;

    /// <summary>The least time that it shows, in seconds.</summary>
    public float delayTime = 5;

    /// <summary>The filled part of the progress bar.</summary>
    public Node process = null!;

    private Action[]? _steps;
    private int _done;

    /// <summary>Every step of loading in its order: the reads, the builds ahead and the managers' start.</summary>
    private Action[] Steps => _steps ??= [.. Reads, .. Main.Preparations, .. Main.StartUp];

    /// <summary>Puts the start-up scene on the stage; <see cref="Begin"/> starts the game.</summary>
    public static Loading Show()
    {
        var loading = Templates.Instantiate("ui/loading").Require<Loading>();

        // Its drawings are read while the services finish starting, before its first frame.
        Screen.Warm(loading.Node);
        return loading;
    }

    /// <summary>Does at once the reads, which need no services, as the host can while they start on other threads.</summary>
    public void ReadAhead()
    {
        while (_done < Reads.Length)
        {
            Steps[_done++]();
        }
    }

    /// <summary>Starts the service layer, once the host's services are up, and then the rest of loading.</summary>
    public void Begin() => new Node(nameof(UserPrivacyIos)).Add(new UserPrivacyIos { loading = this });

    /// <summary>Called once the service layer is up.</summary>
    public void OnBeginLoad()
    {
        bool showsNotices = WendrakeSDK.instance.GetWendrakeService().Config.Distro.Name == "TapTap";
        Node.Child("AgeappropriateBtn").Active = Node.Child("Operation").Active = showsNotices;
        StartRoutine(Load());
    }

    // The world is being put together under it, and drawing it would only slow the bar.
    protected override void OnCreated() => Frame.ShowsWorld = false;

    protected override void OnDestroyed() => Frame.ShowsWorld = true;

    protected override void Step()
    {
        _atTime += Time.Delta;
        if (Input.WasPressed(Key.Escape))
        {
            App.Quit();
        }
    }

    /// <summary>
    /// A few steps of work a frame, from the first: the bar stays empty for a second, then fills by at most a hundredth a frame
    /// and no further than the work done, so that its least time hides the work. The title is entered only after it, so the
    /// frame after a full bar has little left to do.
    /// </summary>
    private IEnumerable<Wait> Load()
    {
        var steps = Steps;
        float emptyFor = 0;
        while (_done < steps.Length || _currentProgress < 100)
        {
            var filling = emptyFor >= EmptyBarSeconds;
            for (var taken = 0; taken < (filling ? StepsWhileFilling : StepsWhileEmpty) && _done < steps.Length; taken++)
            {
                steps[_done++]();
            }

            emptyFor += Time.UnscaledDelta;
            if (emptyFor >= EmptyBarSeconds && _currentProgress < 100 * _done / steps.Length)
            {
                _currentProgress++;
                process.Rect.Size = BarSize with { X = BarSize.X * _currentProgress / 100 };
            }

            yield return Wait.NextFrame;
        }

        yield return Wait.Until(() => _atTime >= delayTime);
        Main.instance.OnEnterTitle();
        Node.Destroy();
    }
}
