/*
 * Ranks the player's best earnings among the townspeople and shows the result as a scrolling list.
 * OnShow builds the ranking when none is held yet, and redraws the rows only when the ranking has
 * been replaced since the last drawing. Rank appends the player after the townspeople, and its
 * sort is stable, which is what puts a townsperson first on equal earnings. The back key and the
 * close button both end in Leave, which decides whether the clock paused by OnShow runs on.
 */
namespace Daywage.Game;

/// <summary>The town's rich list: the townspeople of `config/ranking.yaml`, and the player's best run sorted in among them.</summary>
public sealed class RankWindow : Panel<RankWindow>
{
    private const string PlayerName = "我";

    private List<RankData> _rankDataLocal = [];
    private RowList<RankItem> _rankItemPool = null!;
    private Label _maxEarningText = null!;
    private ScrollView _list = null!;
    private bool _needRefresh;

    private static int MaxEarning => CloudSaveManager.instance.saveData.maxEarning;

    /// <summary>Richest first. A tie goes to the townsperson.</summary>
    public static List<RankData> Rank(int playerEarnings, Func<string, string> nameOf) =>
    [
        .. RankConfigData.Instance.townspeople
            .Select(person => new RankData(nameOf(person.nameLocalizationId), person.earnings, isPlayer: false))
            .Append(new RankData(PlayerName, playerEarnings, isPlayer: true))
            .OrderByDescending(row => row._maxEarning),
    ];

    public override void OnShow()
    {
        Main.instance.OnPushEscapeStack(Leave);
        SoundManager.instance.Play(SoundId.WindowOpen);
        base.OnShow();
        _myTransform.Child("ImageBg").SwingIn(-15);
        if (_rankDataLocal.Count == 0)
        {
            OnGetLocalRank();
        }

        _list.ScrollToStart();
        if (_needRefresh)
        {
            SetRankInfo();
        }

        GameTimerManager.Instance.OnPauseTime(isClockRun: false);
    }

    public void OnGetLocalRank()
    {
        // Names are looked up here and stored in the rows as plain text, so they and the order
        // stay as they are until this runs again.
        _rankDataLocal = Rank(MaxEarning, id => Texts.Get(LocationType.Npc, id));
        _needRefresh = true;
    }

    public void SetRankInfo()
    {
        _rankItemPool.Fill(_rankDataLocal.Index(), (row, entry) => row.OnShow(entry.Index, entry.Item._name, entry.Item._maxEarning, entry.Item._isPlayer));
        _maxEarningText.SetNumber(MaxEarning);
        // The player's row is in each list that Rank returns, so a place is found; behind earnings
        // of 500 and 300, a player with 300 has index 2 and shows as 3.
        LabelAt("ImageBg/maxEarning/place/count").SetNumber(_rankDataLocal.FindIndex(row => row._isPlayer) + 1);
        _needRefresh = false;
    }

    public void OnHideAndShowMain()
    {
        Close();
        MainPanel.Instance.OnShow();
        GameTimerManager.Instance.OnContinueTime();
    }

    protected override void Bind()
    {
        _list = _myTransform.Child<ScrollView>("ImageBg/scroll");
        _rankItemPool = new RowList<RankItem>("items/rank", _myTransform.Child("ImageBg/scroll/Content"));
        _maxEarningText = LabelAt("ImageBg/maxEarning/earning/count");
        OnClick("ImageBg/Close", Leave);
    }

    /// <summary>At home there is no town HUD to bring back, and the clock stays stopped.</summary>
    private void Leave()
    {
        // Not its isShow, which is false while the panel is still swinging in.
        if (HomePanel.Instance._myTransform.Group.Shown)
        {
            Close();
        }
        else
        {
            OnHideAndShowMain();
        }
    }

    private void Close()
    {
        // Takes off the same handler that OnShow pushed, so the back key stops leading here once
        // the panel is closed.
        Main.instance.OnRemoveFromEscapeStack(Leave);
        OnHide();
    }

    /// <summary>One line of the list.</summary>
    public sealed class RankData(string name, int maxEarning, bool isPlayer)
    {
        public readonly string _name = name;
        public readonly int _maxEarning = maxEarning;
        public readonly bool _isPlayer = isPlayer;
    }
}
