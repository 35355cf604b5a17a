using System.Globalization;
using static Daywage.Game.GiftEffectConfigData;
using static Daywage.Game.MoodConfigData;

namespace Daywage.Game;

/// <summary>Lists the hopes that the player holds, a row for each slot, and has a hoped-for item delivered.</summary>
public sealed class HopeWindow : ModalWindow<HopeWindow>, IGiftEffectReceiver
{
    private const int Slots = 4;

    private Node _leftAxis = null!;
    private EffectTip _effectTip = null!;

    /// <summary>One row for each hope slot, in the slots' order.</summary>
    public HopeUiData[] hopeUiDatas { get; private set; } = [];

    /// <summary>Shows when no hope is held.</summary>
    public Node emptyHope { get; private set; } = null!;

    /// <summary>The effect of the worn card that makes hopes worth more, if any.</summary>
    public EffectConfig? effectData { get; private set; }

    public int curLevel { get; private set; }

    public void OnSetEffectData(bool effective, EffectConfig? effectData, int curLevel) =>
        (this.effectData, this.curLevel) = (effective ? effectData : null, curLevel);

    public int MoodGain(InfluenceObject hope) => (int)((effectData?.OnGetCurLevelParameter(curLevel) ?? 1) * hope.additionMood);

    protected override void Bind()
    {
        _leftAxis = _myTransform.Child("Body");
        emptyHope = _leftAxis.Child("Content/Empty");
        _effectTip = _leftAxis.Child<EffectTip>("Band/Effect");
        var menu = _leftAxis.Child("Content/Menu");
        hopeUiDatas = [.. Enumerable.Range(0, Slots).Select(slot =>
        {
            var row = Templates.Instantiate("items/hope-item", menu);
            row.Name = slot.ToString(CultureInfo.InvariantCulture);
            row.Active = false;
            return row.Require<HopeUiData>();
        })];
        OnClick("Body/Close", OnHideAndShowMain);
    }

    protected override void Refresh()
    {
        MainPanel.Instance.newHope.Active = false;
        _effectTip.OnShowOrHide(effectData);
        PropertyPanel.Instance.OnUpdateMoodData(refreshMoodUI: true);
    }

    /// <summary>One row of the hope window.</summary>
    public sealed class HopeUiData : Component
    {
        private Image _image = null!;
        private Label _name = null!;
        private Label _description = null!;
        private Label _happiness = null!;
        private Node _happinessArrow = null!;
        private Node _pay = null!;
        private Node _costObj = null!;
        private Label _costNum = null!;
        private Label _deliveryNum = null!;
        private Button _deliveryBtn = null!;

        private static SaveManager.SaveDataInGame Run => SaveManager.Instance.saveDataInGame;

        /// <summary>Shows a held hope.</summary>
        public void OnSetData(InfluenceObject info)
        {
            var window = Instance;
            Node.Active = true;
            _image.SetPicture(info.OnGetIcon());
            _name.Text = info.OnGetName();
            _description.Text = info.OnGetLocailzationDetailDescription();

            // A worn card that makes wishes worth more shows in its colour, with the arrow.
            bool byCard = window.effectData is not null;
            _happiness.Text = $"+{window.MoodGain(info)}";
            _happiness.Color = byCard ? GameController.Instance.effectColor : Palette.Get("ink");
            _happinessArrow.Active = byCard;

            // What a fulfilled wish adds to the pay of the next job, until the bonus is at its top; medals come from titles alone.
            _pay.Active = !PropertyPanel.Instance.IsJobBonusFull;
            StatLine.Show(_pay, $"+{GameController.Instance.jobPercentage}%");

            var goods = info is { moodType: MoodType.使用, bagItemConfig: { itemType: BagItemConfig.ItemType.消耗品 } item }
                ? GameDataManager.Instance.OnGetBagItemData(item.ID)
                : null;
            _costObj.Active = goods is not null;
            if (goods is not null)
            {
                int fee = Hopes.DeliveryFee(goods.price);
                _costNum.SetNumber(goods.price);
                _deliveryNum.SetNumber(fee);
                _deliveryBtn.OnClick(() => OnDelivery(goods.price + fee, goods.targetBagItemConfig));
            }
        }

        /// <summary>Hides the row of an empty slot.</summary>
        public void OnSetData() => Node.Active = false;

        /// <summary>Pays for the item and its fee, and has it used at once.</summary>
        /// <param name="price">Including the fee.</param>
        public void OnDelivery(int price, BagItemConfig item)
        {
            if (!UiManager.instance.OnMoneyChange(-price, GameController.Instance.transactionSprite))
            {
                UiManager.instance.OnShowNotification(Texts.Ui(UiText.NotEnoughMoney));
                return;
            }

            ThinkingAnalyticsManager.Instance.OnGetHopeDelivery();
            ThinkingAnalyticsManager.Instance.OnUploadEventMoneyChange($"buygoods_{item.ID}", -price);
            ItemUse.ChangeProperties(item);
            Tween.Delay(ItemUse.AfterEffectDelay, () =>
            {
                ItemUse.ApplyAfterEffects(item);
                if (Instance.isShow && Run.playerData.moodDatas[0].index == Hopes.Empty)
                {
                    Instance.OnHideAndShowMain();
                }
            });
        }

        protected override void OnCreated()
        {
            _image = Node.Child<Image>("Icon/image");
            _name = Node.Child<Label>("Content/name");
            _description = Node.Child<Label>("Content/text");
            _happiness = Node.Child<Label>("Gains/happiness/text");
            _happinessArrow = Node.Child("Gains/happiness/Arrow");
            _happinessArrow.Child<Image>("image").Color = GameController.Instance.effectColor;
            _pay = Node.Child("Gains/pay");
            _costObj = Node.Child("cost");
            _costNum = _costObj.Child<Label>("costInfo/text");
            _deliveryNum = _costObj.Child<Label>("deliveryInfo/text");
            _deliveryBtn = _costObj.Child<Button>("deliveryBtn");
        }
    }
}
