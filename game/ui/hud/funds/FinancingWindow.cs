/*
 * Lets the player move money between the purse and one of two funds, and shows the chosen fund's
 * statement. _isSeletedLow is the state the rest hangs on: Selected reads it, and both buttons act
 * on Selected. Refresh starts on the low-risk fund, and a tab click or a finished movement leads
 * back to OnSelectLowRisk, which redraws marks, balances and statement from the run's data.
 */
using static Daywage.Game.SaveManager.SaveDataInGame;

namespace Daywage.Game;

/// <summary>The town's fund counter: a steady and a risky fund, paid into and drawn on by the hundred.</summary>
public sealed class FinancingWindow : ModalWindow<FinancingWindow>
{
    private const int Step = 100;

    private RowList<FinacingItem> _financingRecordObjectPool = null!;
    private FinancingData _lowRiskData = null!;
    private FinancingData _highRiskData = null!;
    private bool _isSeletedLow;

    protected override bool IsOpenedOnObject => true;

    private static SaveManager.SaveDataInGame Run => SaveManager.Instance.saveDataInGame;

    private static GameController Config => GameController.Instance;

    /// <summary>
    /// Worked out at each use, so it follows both the chosen tab and a run that has been replaced
    /// since the window was bound.
    /// </summary>
    private FinancingProduct Selected => _isSeletedLow ? Run.lowRisk : Run.highRisk;

    protected override void Bind()
    {
        _financingRecordObjectPool = new RowList<FinacingItem>("items/finacing-item", _myTransform.Child("Body/Content/List/Content"));
        OnClick("Body/Close", OnHideAndShowMain);
        _lowRiskData = new FinancingData(_myTransform.Child("Body/Content/Funds/lowRisk"), () => OnSelectLowRisk(true));
        _highRiskData = new FinancingData(_myTransform.Child("Body/Content/Funds/highRisk"), () => OnSelectLowRisk(false));
        OnClick("Body/Content/buttons/deposit", OnDeposit);
        OnClick("Body/Content/buttons/withdraw", OnTakeOut);
        // The event opens the window, and its argument is ignored.
        EventSystem.Register(EventDefine.FINACING, _ => OnShow(), isCover: true);
    }

    protected override void Refresh()
    {
        _lowRiskData.OnSetRate(Config.lowRisk);
        _highRiskData.OnSetRate(Config.highRisk);
        OnSelectLowRisk(true);
    }

    private void OnSelectLowRisk(bool value)
    {
        _isSeletedLow = value;
        (_lowRiskData.IsSelected, _highRiskData.IsSelected) = (value, !value);
        // Both balances are redrawn, though only the chosen fund's statement is listed below them.
        _lowRiskData.OnSetFunds(Run.lowRisk.funds);
        _highRiskData.OnSetFunds(Run.highRisk.funds);
        var lines = Selected.financingRecords;
        _financingRecordObjectPool.Fill(lines, (row, line) => row.OnShow(line, isLast: line == lines[^1]));
        _myTransform.Child("Body/Content/Empty").Active = lines.Count == 0;
        _myTransform.Child<ScrollView>("Body/Content/List").ScrollToEnd();
    }

    private void OnDeposit()
    {
        // The fund is credited only when the payment call returns true; otherwise balance,
        // statement and save stay untouched.
        if (UiManager.instance.OnPayOrOfferAd(Step, Config.financingSprite))
        {
            Funds.PayIn(Selected, Step);
            SaveAndRedraw();
        }
    }

    private void OnTakeOut()
    {
        // The last withdrawal may be smaller than a step: a balance of 250 pays out 100, 100 and
        // 50, and a fourth press finds 0 and only shows the notice.
        int amount = Math.Min(Selected.funds, Step);
        if (amount <= 0)
        {
            UiManager.instance.OnShowNotification(Texts.Ui(UiText.NoBalance));
            return;
        }

        // Funds.TakeOut changes the fund alone, so the purse has to be credited here with the same
        // amount.
        UiManager.instance.OnMoneyChange(amount, Config.financingSprite, UiManager.CoinSource);
        Funds.TakeOut(Selected, amount);
        SaveAndRedraw();
    }

    private void SaveAndRedraw()
    {
        SaveManager.Instance.OnSaveDataInGame();
        // Selecting the current tab again is what redraws the new balance and line.
        OnSelectLowRisk(_isSeletedLow);
    }

    /// <summary>One fund's tab: its range, its balance, and the mark of the chosen one.</summary>
    private sealed class FinancingData
    {
        /// <summary>The mark of the chosen tab: the card kit's "chosen" frame, shown on it alone.</summary>
        private readonly Node _selected;
        private readonly Label _rate;
        private readonly Label _funds;

        public FinancingData(Node tab, Action clicked)
        {
            (_selected, _rate, _funds) = (tab.Child("chosen"), tab.Child<Label>("rate"), tab.Child<Label>("balance/text"));
            tab.Require<Button>().OnClick(clicked);
        }

        public bool IsSelected
        {
            set => _selected.Active = value;
        }

        public void OnSetRate(int value) => _rate.Text = $"±{value}%";

        public void OnSetFunds(int value) => _funds.SetNumber(value);
    }
}
