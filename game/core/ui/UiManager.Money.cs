namespace Daywage.Game;

public sealed partial class UiManager
{
    /// <summary>Where the coins of most income start, just off the middle of the screen.</summary>
    public static readonly Vector3 CoinSource = new(-22, -20, 130);

    private const int MostCoins = 50;

    /// <summary>Income whose first coin is still in the air.</summary>
    private readonly List<Income> _owedIncome = [];

    private static SaveManager.SaveDataInGame.PlayerData PlayerData => SaveManager.Instance.saveDataInGame.playerData;

    /// <summary>Takes a payment at once, or sends income on its way as coins. False for 0 and for a payment above the money.</summary>
    /// <param name="sprite">The picture in the change bubble.</param>
    /// <param name="isDeal">Money that only changes form, such as a withdrawal, and so does not count as earned.</param>
    public bool OnMoneyChange(int value, string? sprite = null, Vector3 initPos = default, bool isDeal = false)
    {
        switch (value)
        {
            case 0:
                EventSystem.Broadcast(EventDefine.UI_INCDEC_MONEY, 0);
                return false;
            case < 0 when PlayerData.money + (long)value < 0:
                return false;
            case < 0:
                ApplyMoney(value, sprite);
                return true;
        }

        var income = new Income(value, sprite);
        _owedIncome.Add(income);
        var purse = _moneyIcon.Position;
        int coins = Math.Min(value / moneyEffectUnit + 1, MostCoins);
        for (int i = 0; i < coins; i++)
        {
            propertyEffectPool.Get().Init(PropertyName.钱, initPos, purse, i == 0 ? () => Pay(income) : null);
        }

        if (!isDeal)
        {
            PlayerData.sumMoney += value;
        }

        return true;
    }

    /// <summary>Takes the price from the player, or says that he cannot afford it and offers an ad.</summary>
    public bool OnPayOrOfferAd(int price, string? sprite = null, string refusal = UiText.NotEnoughMoney)
    {
        if (OnMoneyChange(-price, sprite))
        {
            return true;
        }

        OnRefusePayment(refusal);
        return false;
    }

    /// <summary>Tells the player why a payment failed and offers an ad for money.</summary>
    public void OnRefusePayment(string refusal = UiText.NotEnoughMoney)
    {
        OnShowNotification(Texts.Ui(refusal));
        CantPayAdsWindow.Instance.OnShow();
    }

    /// <summary>Pays the income whose coins have not landed yet, so that a quit or a settlement does not lose it.</summary>
    public void OnPayOwedIncome()
    {
        while (_owedIncome.Count > 0)
        {
            Pay(_owedIncome[0]);
        }
    }

    /// <summary>Slides a change bubble in at the front of a row, pushing the older ones aside.</summary>
    public void OnShowNextProperChangeItem(Node parent, string? sprite, int value)
    {
        parent.KillTweens();
        var bubble = _propertyChangeItemPool.Get();
        bubble.InitAndShow(sprite, value, parent);
        parent.Rect.Rebuild();
        parent.Rect.Offset = new Vector2(-bubble.OnGetSizeX(), 0);
        parent.Rect.OffsetTo(Vector2.Zero, 0.3f);

        // The row keeps its bubbles whole; one pushed past the end of its mask fades out at once rather than show cut in two.
        var row = parent.Get<Layout>()!;
        var (along, room) = (row.Padding.Left, parent.Parent!.Rect.Size.X);
        for (var i = 0; i < parent.Children.Count; i++)
        {
            var child = parent.Children[i];
            if (!child.Active)
            {
                continue;
            }

            along += child.Rect.Size.X;
            if (along > room)
            {
                child.Get<PropertyChangeItem>()?.Leave();
            }

            along += row.Gap;
        }
    }

    public void OnRemovePropertyChangeItem(PropertyChangeItem item) => _propertyChangeItemPool.Remove(item);

    /// <summary>Flies an item's icons into the bag button. The caller changes the bag itself.</summary>
    public void OnShowAddPropEffect(string id, int count)
    {
        for (int i = 0; i < count; i++)
        {
            rewardPropPool.Get().Init(id, centerPos.Position, MainPanel.Instance.bagRectPos, i == 0 ? BumpBag : null);
        }

        static void BumpBag()
        {
            SoundManager.instance.Play(SoundId.ItemBagged);
            MainPanel.Instance.bagRect.Pop();
        }
    }

    private void Pay(Income income)
    {
        if (_owedIncome.Remove(income))
        {
            ApplyMoney(income.Value, income.Sprite);
        }
    }

    private void ApplyMoney(int value, string? sprite)
    {
        EventSystem.Broadcast(EventDefine.UI_INCDEC_MONEY, value);
        OnShowNextProperChangeItem(PropertyPanel.Instance.propertyContainerMoney, sprite, value);
    }

    /// <summary>A class, not a record: two equal amounts are still two payments.</summary>
    private sealed class Income(int value, string? sprite)
    {
        public int Value => value;

        public string? Sprite => sprite;
    }
}
