namespace Daywage.Game;

/// <summary>The courier's board: the food being carried, the deliveries made, the pay and the two minutes of the shift.</summary>
public sealed class FoodDeliveryPanel() : MinigamePanel<FoodDeliveryPanel>(Minigame.FoodDelivery)
{
    private const float GameTime = 120;
    private const float SwingDegrees = 20;

    private Node _leftAxis = null!;
    private Node _rightAxis = null!;
    private Image[] _waitDeliverys = [];
    private Label _deliveryText = null!;
    private int _deliveryCount;

    /// <summary>Set by the scene: the first round, which the tutorial card starts.</summary>
    public Action? tutorialCall { get; set; }

    /// <summary>The shift's time is up: taps no longer send the courier.</summary>
    public bool isGameOver { get; private set; }

    public int DeliveryCount => _deliveryCount;

    private static int PAY => GameController.Instance.partTimeConfigData.foodDeliveryPay;

    /// <summary>Counts a delivery and adds its pay, which it returns.</summary>
    public int OnAddPay()
    {
        _deliveryText.SetNumber(++_deliveryCount);
        _deliveryText.Node.Pop();
        int pay = DeliveryRules.DeliveryPay(PAY);
        SetIncome(Income + pay);
        return pay;
    }

    /// <summary>Shows the food being carried, one slot for each order in the order picked up.</summary>
    public void OnUpdateWaitDelivery(IReadOnlyList<Picture?> sprites)
    {
        for (int slot = 0; slot < _waitDeliverys.Length; slot++)
        {
            bool isFilled = slot < sprites.Count;
            _waitDeliverys[slot].Node.Active = isFilled;
            if (isFilled && _waitDeliverys[slot].Picture != sprites[slot])
            {
                _waitDeliverys[slot].Picture = sprites[slot];
                _waitDeliverys[slot].Node.Pop();
            }
        }
    }

    protected override void BindGame()
    {
        (_leftAxis, _rightAxis) = (_myTransform.Child("LeftAxis"), _myTransform.Child("RightAxis"));
        _waitDeliverys = [.. _myTransform.Child("LeftAxis/Detail/Items").Children.Select(item => item.Child<Image>("Icon"))];
        _deliveryText = _myTransform.Child<Label>("LeftAxis/Count/amount");
    }

    protected override void ResetGame()
    {
        _leftAxis.SwingIn(-SwingDegrees);
        _rightAxis.SwingIn(SwingDegrees);
        isGameOver = false;
        _deliveryText.SetNumber(_deliveryCount = 0);
        OnUpdateWaitDelivery([]);
        ShowTutorial();
    }

    protected override void StartGame()
    {
        tutorialCall?.Invoke();
        StartTimer(GameTime, Finish);
    }

    protected override void StopGame()
    {
        isGameOver = true;
        EventSystem.Broadcast(EventDefine.FOODDELIVERY_STOPSOUND);
    }
}
