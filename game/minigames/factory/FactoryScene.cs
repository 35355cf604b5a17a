/*
 * Sends a wave's appliances down the belts and reports to the panel what becomes of them. The
 * panel broadcasts the wave's size, OnWaveBegin starts one to three belts by job level, and these
 * draw on the shared _atWaveHaCount until it is zero. Place sets up belt appliances and recycled
 * copies alike from one pool. A belt appliance that finishes its ride goes to Pass, which has the
 * panel score it and count it off; the panel, not this class, decides when the next wave begins.
 */
namespace Daywage.Game;

/// <summary>The sorting hall, where appliances ride past on up to three belts.</summary>
public sealed partial class FactoryScene : MinigameScene<FactoryPanel>
{
    /// <summary>The length of a slat: the belt's drawing scrolls by slats a second.</summary>
    private const float SPEED_MUL_VALUE = 0.82f;
    private const float BeltStart = 17;
    private const float BeltHeight = 2.33f;
    private const float Jitter = 0.3f;

    /// <summary>The three belts' lanes.</summary>
    private readonly float first = -0.5f, second = 4.2f, third = 8.9f;

    /// <summary>The mean time between two appliances on one belt.</summary>
    private readonly float timeInterval = 2.5f;

    /// <summary>The appliances of all eight names: one template takes its name's picture when it is placed.</summary>
    private ObjectPool<FactoryItem> _factoryItems = null!;
    private string[] _homeAppliancesNames = [];
    private WrongTip _firstWrong = null!, _secondWrong = null!, _thirdWrong = null!;
    private float _offsetSpeedx;
    /// <summary>
    /// Kept so that appliances placed while the mark is on light up too, not just those already
    /// out.
    /// </summary>
    private bool _isMarking;

    /// <summary>The appliances still to be sent in this wave, by all belts together.</summary>
    private int _atWaveHaCount;

    public override void Init(Node myTransform, SceneName sceneName, SceneType sceneType)
    {
        base.Init(myTransform, sceneName, sceneType);
        _homeAppliancesNames = FactoryPanel.homeAppliancesName;
        var clone = myTransform.Child("homeAppliancesClone");
        _factoryItems = new(() => Templates.Instantiate("appliance", clone).Require<FactoryItem>(), onEnabled: OnFactoryItemEnabled,
            onDisabled: OnFactoryItemDisabled);
        _homeAppliancesGrabPool = NodePool.Of<HomeAppliancesGrab>("HomeAppliances/HomeAppliancesGrab", myTransform);
        // Slats a second times the slat's length gives the appliances' speed, so they keep pace
        // with the drawn belt: a scroll of 2 would give 1.64.
        _offsetSpeedx = myTransform.Child<Ground>("Art/AssemblyLine01/Workbench01/ConveyorBelt01").Scroll.X * SPEED_MUL_VALUE;
        (sorter, _tv) = (myTransform.Child<People>("sorter"), myTransform.Child("TV"));
        sorter.Init(false);
        _recycleOutline = myTransform.Child<Highlight>("Art/AssemblyLine04");
        (_firstWrong, _secondWrong, _thirdWrong) = (Tip("first"), Tip("second"), Tip("third"));
        _fourthWrong = Tip("fourth");

        WrongTip Tip(string name) => new(myTransform.Child($"wrongTips/{name}Wrong"));
    }

    public override void OnRegisterEvent()
    {
        EventSystem.Register(EventDefine.FACTORY_MARK, OnSetMark);
        EventSystem.Register(EventDefine.GAMEEVENT_ONRECYCLEBEGIN, OnWaveBegin);
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        OnTouchEvent();
    }

    public override void OnHide()
    {
        base.OnHide();
        // Stops the belts before the pools are emptied, while the appliances are still listed as
        // in use. The hand is then cleared without Release, so nothing is placed.
        OnWaveStop();
        _factoryItems.Clear(destroy: false);
        _homeAppliancesGrabPool.Clear(destroy: false);
        (_atHomeAppliances, _recycleOutline.Enabled) = (null, false);
    }

    protected override void SetUp()
    {
        (Panel.stopCall, _isMarking) = (OnWaveStop, false);
        FitCamera();
        SoundManager.instance.Play(SoundId.Factory);
        PlayIntro();
    }

    private void OnWaveBegin(object? count)
    {
        // The event must carry an int; null or another type throws here.
        _atWaveHaCount = (int)count!;
        // Belts grow with the wave's size: 10 to 15 appliances on one belt at the easy level, 30
        // to 35 on three at the hard.
        switch (atJobGameConfig.jobLevel)
        {
            case JobGameConfig.JobLevel.简单:
                OnFirstSendBegin();
                break;
            case JobGameConfig.JobLevel.普通:
                OnFirstSendBegin();
                OnSecondSendBegin();
                break;
            case JobGameConfig.JobLevel.困难:
                OnFirstSendBegin();
                OnSecondSendBegin();
                OnThirdSendBegin();
                break;
        }
    }

    // Each belt sends from the wave's one count at its own random pace, until the count is used up.
    private void OnFirstSendBegin() => SendStep(first, _firstWrong, OnFirstSendBegin);

    private void OnSecondSendBegin() => SendStep(second, _secondWrong, OnSecondSendBegin);

    private void OnThirdSendBegin() => SendStep(third, _thirdWrong, OnThirdSendBegin);

    /// <summary>
    /// Sends one appliance, then calls itself again through the belt's own method after 1.5 to 3.5
    /// seconds. The count is checked on each turn, so with one appliance left the belt whose turn
    /// comes first sends it and the others end their chains.
    /// </summary>
    private void SendStep(float lane, WrongTip tip, Action again)
    {
        if (_atWaveHaCount == 0)
        {
            return;
        }

        OnCreateHomeAppliances(lane, tip);
        After(Rand.Range(timeInterval - 1, timeInterval + 1), again);
    }

    private void OnCreateHomeAppliances(float lane, WrongTip tip)
    {
        var item = Place(Rand.Pick(_homeAppliancesNames), BeltStart, lane + Rand.Range(-Jitter, Jitter), tip);
        item.OnMove(isRecycle: false).OnComplete(() => Pass(item));
        _atWaveHaCount--;
    }

    private void OnFactoryItemEnabled(FactoryItem item)
    {
        item.Node.Active = true;
        item.Node.MoveToLast();
    }

    private void OnFactoryItemDisabled(FactoryItem item)
    {
        // Ends tweens left on the node, so none of them moves it once the pool hands it out again.
        item.Node.KillTweens();
        item.Node.Active = false;
    }

    private FactoryItem Place(string name, float x, float z, WrongTip tip)
    {
        var item = _factoryItems.Get();
        item.Init(name, new Vector3(x, BeltHeight, z), _offsetSpeedx, tip, _factoryItems);
        // A copy on the recycle line is marked by the same test as an appliance on a belt.
        item.OnSetMark(_isMarking && Panel.needRecycle.Contains(name));
        return item;
    }

    private void Pass(FactoryItem item)
    {
        // The name and tip are still read after this, so nothing may call Place before the end of
        // the method.
        _factoryItems.Remove(item);
        // The ride can end while the appliance is in hand. Without this the hand would keep
        // holding an item already back in the pool.
        if (_atHomeAppliances?.Held == item)
        {
            Release(isRecycled: false);
        }

        // True means it was asked for and missed, which the panel has marked as wrong; one not
        // asked for passes without a bubble.
        if (Panel.OnCheckNeedRecycle(item.myName, isPass: true))
        {
            item.wrongTip.OnShow(item.myName);
        }

        // Must run once for each appliance that passes, since the panel starts the next wave when
        // its own count reaches zero.
        Panel.OnCheckNewWave();
    }

    private void OnSetMark(object? isOn)
    {
        _isMarking = (bool)isOn!;
        foreach (var item in _factoryItems.InUse)
        {
            item.OnSetMark(_isMarking && Panel.needRecycle.Contains(item.myName));
        }
    }

    private void OnWaveStop()
    {
        // Zero also ends the sends still waiting on their timers: each finds nothing left and does
        // not renew itself.
        _atWaveHaCount = 0;
        foreach (var item in _factoryItems.InUse)
        {
            item.OnStop();
        }
    }

    /// <summary>A bubble that shows the appliance that was sorted wrongly.</summary>
    public sealed class WrongTip(Node tip)
    {
        public void OnShow(string name)
        {
            tip.Child<Sprite>("Icon").Picture = Appliances.PictureOf(name);
            // Ends an earlier showing first, or its pending hide would cut this one short. The
            // bubble grows for 0.5 seconds and stays 2 more.
            tip.KillTweens();
            (tip.Active, tip.LocalScale) = (true, Vector3.One);
            tip.ScaleTo(3, 0.5f).WithEase(Ease.OutElastic).OnComplete(() => Tween.Delay(2, () => tip.Active = false).For(tip));
        }
    }
}
