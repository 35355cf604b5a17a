using Achievement = Daywage.Game.CloudSaveManager.SaveData.Achievement;

namespace Daywage.Game;

/// <summary>
/// The end of a run: what it brought home, and the account's progress that it moved, shown moving. The settlement itself is
/// done before; this only tells it.
/// </summary>
public sealed class DungeonCompleteWindow : Panel<DungeonCompleteWindow>
{
    private const float FirstStep = 1;
    private const float RowStep = 1;
    private static readonly Vector3 HomeSpot = new(6, 0, -15);

    private readonly List<SettlementRow> _rows = [];
    private Label _loanCount = null!;
    private Label _loanProportion = null!;
    private Label _loanProportion1 = null!;
    private Image _loanProcess = null!;
    private Label _getMoneyText = null!;
    private Label _getThumbText = null!;
    private Node _exitButton = null!;
    private int preSettlementEarnEnough;
    private int preSettlementRepayMent;
    private int preSettlementTaskComplete;
    private int preSettlementAddFurniture;
    private int preSettlementMoney;

    /// <summary>When the last step of the showing ends, in seconds after it began; the exit button comes a second later.</summary>
    public float lastStep { get; private set; }

    public void OnSetPreData(int earnEnough, int repayMent, int taskComplete, int addFurniture, int money, int curMoney, int curThumb)
    {
        (preSettlementEarnEnough, preSettlementRepayMent, preSettlementTaskComplete) = (earnEnough, repayMent, taskComplete);
        (preSettlementAddFurniture, preSettlementMoney) = (addFurniture, money);
        if (IsBuilt)
        {
            _getMoneyText.SetNumber(curMoney);
            _getThumbText.SetNumber(curThumb);
        }
    }

    public override void OnShow()
    {
        SoundManager.Instance.Play(SoundId.WindowOpen);
        base.OnShow();
        _exitButton.Active = false;
        _myTransform.SwingAxes();
        var account = CloudSaveManager.Instance.saveData;
        int unit = Math.Max(1, GameController.Instance.unitLoanCount);
        Achievement[] records = [account.earnEnough, account.repayMent, account.taskComplete, account.addFurniture];
        string[] texts = [UiText.GoalEarnEnough, UiText.GoalRepayment, UiText.GoalTasks, UiText.GoalFurniture];
        int[] pre = [preSettlementEarnEnough, preSettlementRepayMent, preSettlementTaskComplete, preSettlementAddFurniture];
        for (var i = 0; i < _rows.Count; i++)
        {
            _rows[i].Node.Active = pre[i] < records[i].atCount;
            _rows[i].OnShowPreData(Texts.Ui(texts[i], records[i].needCount), records[i].needCount, pre[i]);
        }

        _loanCount.SetNumber(preSettlementRepayMent);
        ShowProportion(LoanSweep.Proportion(preSettlementMoney + preSettlementRepayMent * unit, unit * (preSettlementRepayMent + 1)));
        float fill = _loanProcess.Fill = LoanSweep.Fill(preSettlementMoney, unit);
        float totalFill = LoanSweep.TotalFill(account.money, unit, preSettlementRepayMent, account.repayMent.atCount, fill);
        Tween.Delay(FirstStep, () => Sweep(fill, totalFill, account, unit));

        float at = FirstStep;
        for (var i = 0; i < _rows.Count; i++)
        {
            if (_rows[i].Node.Active)
            {
                at = i == 0 ? Math.Max(totalFill, 0) + FirstStep : at + RowStep;
                var (row, count) = (_rows[i], records[i].atCount);
                Tween.Delay(at, () => row.OnUpdate(count));
            }
        }

        lastStep = at;
        Tween.Delay(at + RowStep, () => _exitButton.Active = true);
    }

    /// <summary>Back to the home, where the next run begins.</summary>
    public void OnBackToHomeScene()
    {
        OnHide();
        GameManager.Instance.OnBlackEnterScene(SceneName.家, blackFrist: true, isUseSaveData: false, isSetPlayer: false);
        var player = PlayerManager.Instance;
        player.myPlayer.Face(right: true);
        player.myPlayer.OnTryToChangeAnimation(player.OnGetPlayerConfigData().standAnimation, true);
        player.OnShowHidePlayer(true, HomeSpot, 0);
    }

    protected override void Bind()
    {
        const string Loan = "RightAxis/Account/Loan/Content";
        _loanCount = LabelAt($"{Loan}/loan/count");
        _loanProportion = LabelAt($"{Loan}/Processing/text");
        _loanProportion1 = LabelAt($"{Loan}/Processing/value/text");
        _loanProcess = ImageAt($"{Loan}/Processing/value");
        _getMoneyText = LabelAt("RightAxis/Account/getMoney/Content/text");
        _getThumbText = LabelAt("RightAxis/Account/getThumb/Content/text");
        foreach (var name in new[] { "earnEnough", "repayMent", "taskComplete", "addFurniture" })
        {
            _rows.Add(new SettlementRow(_myTransform.Child($"RightAxis/Content/{name}")));
        }

        _exitButton = OnClick("RightAxis/Exit", OnBackToHomeScene).Node;
    }

    private void Sweep(float fill, float totalFill, CloudSaveManager.SaveData account, int unit)
    {
        Tween.Value(fill, fill + totalFill, Math.Max(totalFill, 0), value =>
        {
            var (repaid, barFill, proportion) = LoanSweep.At(value, preSettlementRepayMent, unit);
            _loanProcess.Fill = barFill;
            _loanCount.SetNumber(repaid);
            ShowProportion(proportion);
        }).For(_loanProcess).OnComplete(() =>
        {
            int at = account.repayMent.atCount;
            _loanCount.SetNumber(at);
            _loanProcess.Fill = LoanSweep.Fill(account.money, unit);
            ShowProportion(LoanSweep.Proportion(account.money + at * unit, unit * (at + 1)));
        });
    }

    private void ShowProportion(string text) => _loanProportion.Text = _loanProportion1.Text = text;

    /// <summary>An achievement that the run moved on, with its bar.</summary>
    private sealed class SettlementRow(Node row)
    {
        private readonly Label _description = row.Child<Label>("Content/text");
        private readonly Label _proportion = row.Child<Label>("Content/Processing/text");
        private readonly Image _process = row.Child<Image>("Content/Processing/Bar/value");
        private int _needCount = 1;

        public Node Node => row;

        public void OnShowPreData(string description, int needCount, int preCount)
        {
            _needCount = Math.Max(1, needCount);
            _description.Text = description;
            _proportion.Text = LoanSweep.Proportion(preCount, needCount);
            _process.Fill = (float)preCount / _needCount;
        }

        public void OnUpdate(int atCount)
        {
            _process.FillTo((float)atCount / _needCount, 0.5f).WithEase(Ease.Linear)
                .OnComplete(() => _proportion.Text = LoanSweep.Proportion(atCount, _needCount));
        }
    }
}
