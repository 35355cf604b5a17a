using PlayerData = Daywage.Game.SaveManager.SaveDataInGame.PlayerData;

namespace Daywage.Game;

/// <summary>One rung of the title ladder: its face, locked or not, and the button that takes it once its goals are met.</summary>
public sealed class TitleItem : Component
{
    public PlayerTitle title;
    private Button unlock_button = null!;
    private Button lcok_button = null!;
    private Button doUnlock_btn = null!;
    private Image? line;
    private PlayerData playData = new();
    private bool hasInit;
    private bool _isBound;

    public PlayerTargetConfig? config { get; private set; }

    public bool CanUnlock => doUnlock_btn.Node.Active;

    public void Init(PlayerData playerData, bool forceInit)
    {
        Bind();
        doUnlock_btn.Node.Active = false;
        if (!forceInit && hasInit)
        {
            return;
        }

        hasInit = true;
        playData = playerData;
        config = GameDataManager.Instance.OnGetPlayerTargetData(title);
        foreach (var face in new[] { unlock_button.Node, lcok_button.Node })
        {
            face.Child<Label>("name").Text = config?.OnGetLocailzationName() ?? "";
            face.Child<Image>("icon").SetPicture(config?.icon);
        }

        UpdateData();
    }

    /// <summary>Shows the rung as reached or not; either face shows the title's details when pressed. Only a set-up entry.</summary>
    public void UpdateData()
    {
        if (!hasInit || config == null)
        {
            return;
        }

        bool locked = playData.playerTitle < title;
        lcok_button.Node.Active = lcok_button.Enabled = locked;
        unlock_button.Node.Active = unlock_button.Enabled = !locked;
        line?.Color = new Color(1, 1, 1, locked ? 0.5f : 1);
        foreach (var face in new[] { unlock_button, lcok_button })
        {
            face.SetListener(() => SimpleEventSystem.Publish(new TargetDetailEvent(title)));
        }
    }

    private void Bind()
    {
        if (_isBound)
        {
            return;
        }

        _isBound = true;
        unlock_button = Node.Child<Button>("unlock");
        lcok_button = Node.Child<Button>("locked");
        doUnlock_btn = Node.Child<Button>("doUnlock");
        line = Node.Find("line")?.Get<Image>();
        // The taking has its own sound, from the window.
        doUnlock_btn.SetListener(() =>
        {
            if (config is { } reached)
            {
                doUnlock_btn.Node.Active = false;
                TitleWindow.Instance.OnUnlock(reached);
            }
        });
        SimpleEventSystem.GetEvent<TitleUnlockEvent>().Subscribe(earned => doUnlock_btn.Node.Active |= earned.title == title);
    }
}
