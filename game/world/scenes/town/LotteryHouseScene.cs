namespace Daywage.Game;

/// <summary>The lottery shop: shows the day's number on its banner and cashes tickets.</summary>
public sealed class LotteryHouseScene() : IndoorScene(SoundId.LotteryHouse)
{
    private const int DrawnState = 1;

    // The digits are cells of a repeating 5 x 5 sheet: 1 to 5 in the top row, 6 to 9 and 0 below. Five is reached one column
    // to the left of the first, which the repeat shows as the fifth.
    private const int SheetColumns = 5;
    private const float CellSize = 1f / SheetColumns;
    private static readonly Vector2 ZeroCell = new(0.8f, 0.6f);

    private Sprite _firstLotterNumbaer = null!;
    private Sprite _secondLotterNumbaer = null!;
    private int _bonus;

    private static string WinningNumber => SaveManager.Instance.saveDataInGame.lotteryData.lotteryNumber;

    public static Vector2 DigitOffset(int digit)
    {
        if (digit == 0)
        {
            return ZeroCell;
        }

        var (row, column) = Math.DivRem(digit, SheetColumns);
        return new Vector2((column - 1) * CellSize, 1 - (row + (column != 0 ? 1 : 0)) * CellSize);
    }

    /// <summary>Takes the drawn tickets out of the list, and counts their matching numbers and the tickets that had none.</summary>
    public static (int Matches, int Blanks) CashTickets(List<SaveManager.SaveDataInGame.Lottery> tickets, string winningNumber)
    {
        var matches = tickets.Where(IsDrawn).Select(ticket => ticket.numbers.Count(number => number == winningNumber)).ToList();
        tickets.RemoveAll(IsDrawn);
        return (matches.Sum(), matches.Count(count => count == 0));
    }

    public override void Init(Node myTransform, SceneName sceneName, SceneType sceneType)
    {
        base.Init(myTransform, sceneName, sceneType);
        _firstLotterNumbaer = myTransform.Child<Sprite>("Art/Banner/Banner_Number01");
        _secondLotterNumbaer = myTransform.Child<Sprite>("Art/Banner/Banner_Number02");
    }

    public override void OnRegisterEvent()
    {
        base.OnRegisterEvent();
        EventSystem.Register(EventDefine.CHECK_LOTTERY, OnCheckLottery);
    }

    public override void OnShow()
    {
        base.OnShow();
        OnSetLotterNumber();
    }

    public void OnSetLotterNumber()
    {
        int number = int.TryParse(WinningNumber, out int parsed) ? parsed : 0;
        _firstLotterNumbaer.TextureOffset = DigitOffset(number / 10);
        _secondLotterNumbaer.TextureOffset = DigitOffset(number % 10);
    }

    public void OnCheckLottery(object? obj)
    {
        _bonus = GameController.Instance.lotteryBonus;
        EventSystem.Broadcast(EventDefine.CAMERA_STOP_FOCUSING);
        var (matches, blanks) = CashTickets(SaveManager.Instance.saveDataInGame.lotteries, WinningNumber);
        if (matches + blanks == 0)
        {
            UiManager.instance.OnShowNotification(Texts.Ui(UiText.NoTicketToCheck), 1);
            return;
        }

        for (int i = 0; i < blanks; i++)
        {
            BagWindow.Instance.OnIncrease(ItemId.ExpiredLotteryTicket, 1);
        }

        if (matches > 0)
        {
            int winnings = matches * _bonus;
            RewardWindow.Instance.OnShow(Texts.Ui(UiText.LotteryWon, WinningNumber, matches), winnings, honorCount: 0, null, null, false);
            ThinkingAnalyticsManager.Instance.OnUploadEventMoneyChange($"winlottery_{WinningNumber}", winnings);
        }
        else
        {
            UiManager.instance.OnShowMessageWindow(Texts.Ui(UiText.LotteryLost, WinningNumber));
        }

        SaveManager.Instance.OnSaveDataInGame();
    }

    private static bool IsDrawn(SaveManager.SaveDataInGame.Lottery ticket) => ticket.state == DrawnState;
}
