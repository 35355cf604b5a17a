/*
 * Plays back the change between the account's numbers before the settlement and those now in the
 * cloud save. OnSetPreData hands over the old numbers and must come before OnShow, which paints
 * them first and then schedules the movement. The loan bar sweeps from the old state to the new,
 * the achievement rows that advanced fill one after another, and the exit button appears last. All
 * of these steps are timed by delays counted from OnShow, so a change to one length shifts what
 * follows. The button leads to OnBackToHomeScene.
 */
using AchievementRecord = Daywage.Game.CloudSaveManager.SaveData.Achievement;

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

    private Node _rightPanel = null!;
    private Node _leftPanel = null!;
    private Label _loanCount = null!;
    private Label _loanProportion = null!;
    private Label _loanProportion1 = null!;
    private Image _loanProcess = null!;
    private Label _getMoneyText = null!;
    private Label _getThumbText = null!;
    private Achievement earnEnough = null!;
    private Achievement repayMent = null!;
    private Achievement taskComplete = null!;
    private Achievement addFurniture = null!;
    private Button _exitButton = null!;
    /// <summary>
    /// The cloud save already holds the new counts when the window shows, so the old ones have to
    /// be kept here.
    /// </summary>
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
        // The labels exist only once Bind has run. The two sums go straight to them, while the
        // numbers above wait in fields for OnShow.
        if (IsBuilt)
        {
            _getMoneyText.SetNumber(curMoney);
            _getThumbText.SetNumber(curThumb);
        }
    }

    public override void OnShow()
    {
        SoundManager.instance.Play(SoundId.WindowOpen);
        base.OnShow();
        // Stays hidden until the final delay, so the player cannot leave by it while the rows
        // still move.
        _exitButton.Node.Active = false;
        _rightPanel.SwingIn(50);
        _leftPanel.SwingIn(-50);
        var saveData = CloudSaveManager.instance.saveData;
        // At least 1, because the loan is measured in units of this size.
        int unitLoanCount = Math.Max(1, GameController.Instance.unitLoanCount);
        Achievement[] rows = [earnEnough, repayMent, taskComplete, addFurniture];
        AchievementRecord[] records = [saveData.earnEnough, saveData.repayMent, saveData.taskComplete, saveData.addFurniture];
        string[] texts = [UiText.GoalEarnEnough, UiText.GoalRepayment, UiText.GoalTasks, UiText.GoalFurniture];
        // The four arrays run in parallel: an index must mean the same achievement in rows,
        // records, texts and pre.
        int[] pre = [preSettlementEarnEnough, preSettlementRepayMent, preSettlementTaskComplete, preSettlementAddFurniture];
        for (var i = 0; i < rows.Length; i++)
        {
            // Only a row that advanced is shown: from 3 to 5 it appears, from 5 to 5 it stays
            // hidden and gets no step below.
            rows[i].Node.Active = pre[i] < records[i].atCount;
            rows[i].OnShowPreData(Texts.Ui(texts[i], records[i].needCount), records[i].needCount, pre[i]);
        }

        _loanCount.SetNumber(preSettlementRepayMent);
        // Counts all that was ever repaid plus the money in hand against the next full unit: with
        // a unit of 1000, 2 repaid and 300 in hand, that is 2300 of 3000.
        ShowProportion(LoanSweep.Proportion(preSettlementMoney + preSettlementRepayMent * unitLoanCount, unitLoanCount * (preSettlementRepayMent + 1)));
        float fill = _loanProcess.Fill = LoanSweep.Fill(preSettlementMoney, unitLoanCount);
        float totalFill = LoanSweep.TotalFill(saveData.money, unitLoanCount, preSettlementRepayMent, saveData.repayMent.atCount, fill);
        Tween.Delay(FirstStep, () => Sweep(fill, totalFill, saveData, unitLoanCount));

        float at = FirstStep;
        for (var i = 0; i < rows.Length; i++)
        {
            if (rows[i].Node.Active)
            {
                // The first row waits for the sweep, which starts at 1 second and lasts totalFill
                // seconds. With a totalFill of 2.5 and rows 0 and 2 active, they start at 3.5 and
                // 4.5, and the button comes at 5.5.
                at = i == 0 ? Math.Max(totalFill, 0) + FirstStep : at + RowStep;
                // Copied for the delayed call: the loop's i is shared by the closures and would be
                // past the last row by the time they run.
                var (row, count) = (rows[i], records[i].atCount);
                Tween.Delay(at, () => row.OnUpdate(count));
            }
        }

        // The start of the last active row's step, or FirstStep when no row is active. A row's bar
        // fills in half a second, so it is done before the button comes.
        lastStep = at;
        Tween.Delay(at + RowStep, () => _exitButton.Node.Active = true);
    }

    /// <summary>Back to the home, where the next run begins.</summary>
    public void OnBackToHomeScene()
    {
        OnHide();
        // The scene change is told not to set the player, so facing, animation and position are
        // given here.
        GameManager.instance.OnBlackEnterScene(SceneName.家, blackFrist: true, isUseSaveData: false, isSetPlayer: false);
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
        _rightPanel = _myTransform.Child("RightAxis");
        _leftPanel = _myTransform.Child("LeftAxis");
        earnEnough = new Achievement(_myTransform.Child("RightAxis/Content/earnEnough"));
        repayMent = new Achievement(_myTransform.Child("RightAxis/Content/repayMent"));
        taskComplete = new Achievement(_myTransform.Child("RightAxis/Content/taskComplete"));
        addFurniture = new Achievement(_myTransform.Child("RightAxis/Content/addFurniture"));
        _exitButton = OnClick("RightAxis/Exit", OnBackToHomeScene);
    }

    private void Sweep(float fill, float totalFill, CloudSaveManager.SaveData saveData, int unitLoanCount)
    {
        // The length equals the distance, so a whole bar takes about a second. The value runs on
        // past 1 when several units are repaid, and LoanSweep.At splits it into units repaid and
        // the fill of the current bar. A negative distance gets no time.
        Tween.Value(fill, fill + totalFill, Math.Max(totalFill, 0), value =>
        {
            var (repaid, barFill, proportion) = LoanSweep.At(value, preSettlementRepayMent, unitLoanCount);
            _loanProcess.Fill = barFill;
            _loanCount.SetNumber(repaid);
            ShowProportion(proportion);
        }).For(_loanProcess).OnComplete(() =>
        {
            // Ends on the numbers in the save and not on the last swept value, so rounding on the
            // way cannot remain on screen.
            int at = saveData.repayMent.atCount;
            _loanCount.SetNumber(at);
            _loanProcess.Fill = LoanSweep.Fill(saveData.money, unitLoanCount);
            ShowProportion(LoanSweep.Proportion(saveData.money + at * unitLoanCount, unitLoanCount * (at + 1)));
        });
    }

    /// <summary>
    /// The second label hangs under the bar's fill image, so both must carry the same text.
    /// </summary>
    private void ShowProportion(string text) => _loanProportion.Text = _loanProportion1.Text = text;

    /// <summary>An achievement that the run moved on, with its bar.</summary>
    private sealed class Achievement(Node row)
    {
        private readonly Label description = row.Child<Label>("Content/text");
        private readonly Label _proportion = row.Child<Label>("Content/Processing/text");
        private readonly Image process = row.Child<Image>("Content/Processing/Bar/value");
        private int needCount = 1;

        public Node Node => row;

        public void OnShowPreData(string description, int needCount, int preCount)
        {
            // Both fills divide by this, so a goal of zero is taken as 1.
            this.needCount = Math.Max(1, needCount);
            this.description.Text = description;
            _proportion.Text = LoanSweep.Proportion(preCount, needCount);
            // The cast keeps the fraction: 3 of 4 fills 0.75, where whole-number division would
            // give 0.
            process.Fill = (float)preCount / this.needCount;
        }

        public void OnUpdate(int atCount)
        {
            // The text changes only when the bar has arrived, so the old count stays readable
            // during the movement.
            process.FillTo((float)atCount / needCount, 0.5f).WithEase(Ease.Linear)
                .OnComplete(() => _proportion.Text = LoanSweep.Proportion(atCount, needCount));
        }
    }
}
