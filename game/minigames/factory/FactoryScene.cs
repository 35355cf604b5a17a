namespace Daywage.Game;

/// <summary>The sorting hall, where appliances ride past on up to three belts.</summary>
public sealed partial class FactoryScene : MinigameScene<FactoryPanel>
{
    /// <summary>The length of a slat: the belt's drawing scrolls by slats a second.</summary>
    private const float SlatLength = 0.82f;
    private const float BeltStart = 17;
    private const float BeltHeight = 2.33f;
    private const float TimeInterval = 2.5f;
    private const float Jitter = 0.3f;

    private static readonly float[] Lanes = [-0.5f, 4.2f, 8.9f];

    private ObjectPool<FactoryItem> _factoryItems = null!;
    private WrongTip[] _beltTips = [];
    private float _beltSpeed;
    private bool _isMarking;

    /// <summary>The appliances still to be sent in this wave, by all belts together.</summary>
    private int _atWaveHaCount;

    public override void Init(Node myTransform, SceneName sceneName, SceneType sceneType)
    {
        base.Init(myTransform, sceneName, sceneType);
        _factoryItems = NodePool.Of<FactoryItem>("appliance", myTransform.Child("homeAppliancesClone"));
        _homeAppliancesGrabPool = NodePool.Of<HomeAppliancesGrab>("appliance-in-hand", myTransform);
        _beltSpeed = myTransform.Child<Ground>("Art/AssemblyLine01/Workbench01/ConveyorBelt01").Scroll.X * SlatLength;
        _recycleOutline = myTransform.Child<Highlight>("Art/AssemblyLine04");
        _beltTips = [Tip("first"), Tip("second"), Tip("third")];
        _recycleTip = Tip("fourth");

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
        OnWaveStop();
        _factoryItems.Clear(destroy: false);
        _homeAppliancesGrabPool.Clear(destroy: false);
        (_atHomeAppliances, _recycleOutline.Enabled) = (null, false);
    }

    protected override void SetUp()
    {
        (Panel.stopCall, _isMarking) = (OnWaveStop, false);
        FitCamera();
        SoundManager.Instance.Play(SoundId.Factory);
        PlayIntro();
    }

    private void OnWaveBegin(object? count)
    {
        _atWaveHaCount = (int)count!;
        for (int belt = 0; belt <= (int)atJobGameConfig.jobLevel; belt++)
        {
            OnSendBegin(belt);
        }
    }

    private void OnSendBegin(int belt)
    {
        if (_atWaveHaCount == 0)
        {
            return;
        }

        _atWaveHaCount--;
        var item = Place(Rand.Pick(Appliances.Names), BeltStart, Lanes[belt] + Rand.Range(-Jitter, Jitter));
        item.OnMove(isRecycle: false, _beltSpeed).OnComplete(() => Pass(item, _beltTips[belt]));
        After(Rand.Range(TimeInterval - 1, TimeInterval + 1), () => OnSendBegin(belt));
    }

    private FactoryItem Place(string name, float x, float z)
    {
        var item = _factoryItems.Get();
        item.Init(name, new Vector3(x, BeltHeight, z), _isMarking && Panel.needRecycle.Contains(name));
        return item;
    }

    private void Pass(FactoryItem item, WrongTip tip)
    {
        _factoryItems.Remove(item);
        if (_atHomeAppliances?.Held == item)
        {
            Release(isRecycled: false);
        }

        if (Panel.OnCheckNeedRecycle(item.myName, isPass: true))
        {
            tip.OnShow(item.myName);
        }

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
        _atWaveHaCount = 0;
        foreach (var item in _factoryItems.InUse)
        {
            item.Node.KillTweens();
        }
    }

    /// <summary>A bubble that shows the appliance that was sorted wrongly.</summary>
    private sealed class WrongTip(Node tip)
    {
        public void OnShow(string name)
        {
            tip.Child<Sprite>("Icon").Picture = Appliances.PictureOf(name);
            tip.KillTweens();
            (tip.Active, tip.LocalScale) = (true, Vector3.One);
            tip.ScaleTo(3, 0.5f).WithEase(Ease.OutElastic).OnComplete(() => Tween.Delay(2, () => tip.Active = false).For(tip));
        }
    }
}
