/*
 * Runs the phone's bank screen, where money moves between the purse and six investment products.
 * BindBank stores the rows and nodes that the other methods use, so it must run first.
 * OnShowAccess fixes the direction, the limit and the starting amount; after that the slider
 * decides the amount, and typed text is turned into a slider position. ConfirmAmount hands the
 * result to OnDeposit or OnTakeOut, which change the purse, leave the product's sums to FundRules
 * and finish in SaveAndShow.
 */
using static Daywage.Game.SaveManager.SaveDataInGame;

namespace Daywage.Game;

public sealed partial class PhoneWindow
{
    /// <summary>
    /// Must agree with the six products that FundRules.Step moves and with the child nodes named 0
    /// to 5 that BindBank looks up.
    /// </summary>
    private const int ProductCount = 6;

    private readonly List<FinancingAppData> _riskDatas = [];
    private RowList<FinacingItem> _financingRecordObjectPool = null!;
    private Node _accessPanel = null!;
    private TextField _amountBox = null!;
    private Slider _amountSlider = null!;
    private int _curSelectStock;
    private bool _isDeposit;
    /// <summary>
    /// The most that can be moved, read once when the panel opens. Both slider formulas and the
    /// typed amount are measured against it.
    /// </summary>
    private int _limit;
    private int _amount;
    /// <summary>
    /// Set for a take-out and null for a deposit, so ConfirmAmount may use it without a check once
    /// _isDeposit is false.
    /// </summary>
    private FinancingProduct? _takeOutProduct;

    /// <summary>Fills the six products and chooses the first.</summary>
    public void OnBankAppShow()
    {
        for (int index = 0; index < ProductCount; index++)
        {
            var (product, rise, fall) = Run.Investment(index);
            _riskDatas[index].OnSetRate(rise, fall);
            _riskDatas[index].OnSetFunds(product.funds);
        }

        OnSelectRisk(0);
    }

    public void OnSelectRisk(int index)
    {
        _curSelectStock = index;
        foreach (var (i, row) in _riskDatas.Index())
        {
            row.OnSelected(i == index);
        }

        var lines = Run.Investment(index).Product.financingRecords;
        // The last record is told apart by its index, so the row can show it differently. With no
        // records nothing is filled and the "empty" node appears instead.
        _financingRecordObjectPool.Fill(lines.Index(), (row, line) => row.OnShow(line.Item, isLast: line.Index == lines.Count - 1));
        _balancePanel.Child("empty").Active = lines.Count == 0;
        var view = _balancePanel.Child<ScrollView>("scrollView");
        // The delay runs in unscaled time, so the scroll to the newest record does not depend on
        // the game's speed.
        Tween.DelayUnscaled(0.1f, view.ScrollToEnd);
    }

    /// <summary>Opens the amount panel for paying into the chosen product or taking out of it.</summary>
    public void OnShowAccess(bool isDeposit)
    {
        SoundManager.instance.Play(SoundId.Click);
        var product = Run.Investment(_curSelectStock).Product;
        // With less than the smallest deposit, the limit would lie below the slider's lower end,
        // and moving the slider up would lower the amount.
        if (isDeposit && Run.playerData.money < FundRules.SmallestDeposit)
        {
            UiManager.instance.OnRefusePayment();
            return;
        }

        if (!isDeposit && product.funds <= 0)
        {
            UiManager.instance.OnShowNotification(Texts.Ui(UiText.NoBalance));
            return;
        }

        _isDeposit = isDeposit;
        _takeOutProduct = isDeposit ? null : product;
        _limit = FundRules.Limit(isDeposit ? Run.playerData.money : product.funds);
        _amount = isDeposit ? FundRules.SmallestDeposit : 0;
        // The direction and the limit are set before this, because OnSliderMoved calculates from
        // them. The amount and its text are also set directly, which covers a slider that already
        // stood at 0.
        _amountSlider.Value = 0;
        _amountBox.Text = $"{_amount}";
        _accessPanel.Child<Label>("card/content/money/tip").Key = isDeposit ? "119" : "120";
        _accessPanel.Child<Label>("card/Band/text").Key = isDeposit ? "phone.deposit" : "phone.takeOut";
        _accessPanel.Active = true;
        _accessPanel.Child("card").Pop();
    }

    /// <summary>Pays money into the chosen product.</summary>
    public void OnDeposit(int targetMoney)
    {
        SoundManager.instance.Play(SoundId.Click);
        // Payment comes first: when it is refused, the product has not been touched.
        if (!UiManager.instance.OnMoneyChange(-targetMoney, GameController.Instance.financingSprite, Vector3.Zero, isDeal: true))
        {
            UiManager.instance.OnRefusePayment();
            return;
        }

        var product = Run.Investment(_curSelectStock).Product;
        FundRules.Deposit(product, targetMoney);
        SaveAndShow(product);
    }

    /// <summary>Takes money out of the product that was chosen when the panel opened.</summary>
    public void OnTakeOut(int targetMoney, FinancingProduct product)
    {
        SoundManager.instance.Play(SoundId.Click);
        UiManager.instance.OnMoneyChange(targetMoney, GameController.Instance.financingSprite, UiManager.CoinSource, isDeal: true);
        // Splits the sum into principal and profit. Taking 25000 from a product with 20000 paid in
        // leaves a principal of 0 and adds 5000 to the earned money.
        FundRules.TakeOut(Run, product, targetMoney);
        SaveAndShow(product);
    }

    /// <summary>The fund step that the clock asks for at every advance: when one is due, every product moves once.</summary>
    public void OnVarietyFinancing() => FundRules.Step(Run, FundRules.DrawPercent);

    /// <summary>Moves one product by a percentage drawn within its bounds.</summary>
    public void OnVarietyFinancing(FinancingProduct product, int riskValueAdd, int riskValueSub) =>
        FundRules.Move(product, FundRules.DrawPercent(riskValueAdd, riskValueSub));

    /// <summary>
    /// Meant to run once, since a second call would append six more rows to _riskDatas and attach
    /// the amount handlers again.
    /// </summary>
    private void BindBank()
    {
        var items = _netBankApp.Child("contactPanel/Items");
        for (int index = 0; index < ProductCount; index++)
        {
            // Each click handler needs its own copy. The loop variable is shared, so by the time
            // of a click every row would choose index 6.
            int chosen = index;
            var row = items.Child($"{index}");
            row.Get<Button>()!.OnClick(() => OnSelectRisk(chosen));
            _riskDatas.Add(new FinancingAppData(row));
        }

        _financingRecordObjectPool = new RowList<FinacingItem>("items/finacing-item", _balancePanel.Child("scrollView/Content"));
        _netBankApp.Child<Button>("contactPanel/buttons/01").SetListener(() => OnShowAccess(true));
        _netBankApp.Child<Button>("contactPanel/buttons/02").SetListener(() => OnShowAccess(false));
        _accessPanel = _myTransform.Child("dynamicEffect/accessPanel");
        _amountBox = _accessPanel.Child<TextField>("card/content/money/value");
        _amountBox.Content = FieldContent.Integer;
        // Eleven digits can exceed an int, which is why the typed amount is read as a long.
        _amountBox.MaxLength = 11;
        _amountBox.EditEnded += OnAmountTyped;
        _amountSlider = _accessPanel.Child<Slider>("card/content/Slider");
        _amountSlider.Changed += OnSliderMoved;
        _accessPanel.Child<Button>("card/btn_Close").OnClick(HideAccess);
        _accessPanel.Child<Button>("card/content/buttons/all").OnClick(() => _amountSlider.Value = 1);
        _accessPanel.Child<Button>("card/content/buttons/confirm").SetListener(ConfirmAmount);
    }

    private void OnSliderMoved(float value)
    {
        // A deposit starts at its minimum, a take-out at 0. With a limit of 50000 and the slider
        // at 0.5, a deposit gives 20000 + 10000 = 30000 and a take-out 25000.
        _amount = _isDeposit ? FundRules.DepositAmount(value, _limit) : FundRules.TakeOutAmount(value, _limit);
        _amountBox.Text = $"{_amount}";
    }

    /// <summary>A typed amount moves the slider, and the amount then follows the slider.</summary>
    private void OnAmountTyped(string text)
    {
        long typed = FundRules.ReadAmount(text.Length == 0 ? "0" : text, _limit);
        int low = _isDeposit ? FundRules.SmallestDeposit : 0;
        // Has to come before the text is set, because the slider's handler rewrites the box. For a
        // deposit with a limit of 50000, typing 30000 gives 20000 / 40000 = 0.5, which leads back
        // to 30000.
        _amountSlider.Value = FundRules.SliderOf(typed, _limit, _isDeposit);
        // Corrects the box at the two ends, where the slider may not have moved: 500 typed for a
        // deposit becomes 10000. In between, the text written by the slider's handler stays.
        _amountBox.Text = typed <= low ? $"{low}" : typed >= _limit ? $"{_limit}" : _amountBox.Text;
    }

    private void ConfirmAmount()
    {
        HideAccess();
        // Zero can be reached by a take-out but not by a deposit, which starts at 10000. The click
        // is played here because OnDeposit and OnTakeOut play their own.
        if (_amount == 0)
        {
            SoundManager.instance.Play(SoundId.Click);
        }
        else if (_isDeposit)
        {
            OnDeposit(_amount);
        }
        else
        {
            OnTakeOut(_amount, _takeOutProduct!);
        }
    }

    /// <summary>
    /// Leaves the amount, direction and product as they were; ConfirmAmount relies on this, as it
    /// hides the panel before reading them.
    /// </summary>
    private void HideAccess() => _accessPanel.Active = false;

    /// <summary>
    /// Call it once both the purse and the product have changed, so that the save holds the two
    /// together.
    /// </summary>
    private void SaveAndShow(FinancingProduct product)
    {
        SaveManager.Instance.OnSaveDataInGame();
        for (int index = 0; index < ProductCount; index++)
        {
            // The row is found by comparing products, since a take-out carries its product and not
            // an index.
            if (Run.Investment(index).Product == product)
            {
                _riskDatas[index].OnSetFunds(product.funds);
            }
        }

        OnSelectRisk(_curSelectStock);
    }

    /// <summary>One product's row in the bank: its bounds, its balance and whether it is chosen.</summary>
    public sealed class FinancingAppData(Node row)
    {
        /// <summary>
        /// Both bounds come in as positive numbers, and the minus sign is added here: a fall of 5
        /// is shown as -5%.
        /// </summary>
        public void OnSetRate(int valueAdd, int valueSub)
        {
            row.Child<Label>("Rate/rate_high").Text = $"+{valueAdd}%";
            row.Child<Label>("Rate/rate_low").Text = $"-{valueSub}%";
        }

        public void OnSetFunds(int value) => row.Child<Label>("balance/text").SetNumber(value);

        public void OnSelected(bool value) => row.Child("chosen").Active = value;
    }
}
