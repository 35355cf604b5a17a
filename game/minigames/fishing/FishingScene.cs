/*
 * Stocks a pond with fish, turns a press into a thrown net and reports the outcome to the panel,
 * which keeps the net count and the income. SetUp lays out the fish and gives the panel two
 * delegates before the show event; Open picks the net after it. A throw then runs on tweens, from
 * OnNetFish to Land after one second and TakeIn after three. _catch, _isAllowNet and _takeInAt
 * hold the state of that throw, so only one net is out at a time.
 */
namespace Daywage.Game;

/// <summary>The pond in the park, where a tap drops a net over the fish.</summary>
public sealed class FishingScene : MinigameScene<FishingPanel>
{
    private const float NetDropHeight = 15;
    private const float NetRestHeight = 0.5f;
    private const float FallSeconds = 1;
    private const float FadeOutDelay = 2.5f;
    private const float FadeOutSeconds = 0.5f;
    /// <summary>
    /// Must equal FadeOutDelay + FadeOutSeconds - FallSeconds (2.5 + 0.5 - 1 = 2), so that the
    /// panel's gauge, started on landing, fills just as TakeIn runs.
    /// </summary>
    private const float TakeInSeconds = 2;

    private static readonly Vector3 AboveNet = new(0, 2, 0);

    /// <summary>The catch and flee radii of the four nets, smallest first.</summary>
    private readonly (float Catch, float Flee)[] _caughtDistance = FishingRules.Nets;
    private readonly int _fishTypeCount = 4;
    private readonly List<ObjectPool<Fish>> _fishPools = [];
    private readonly List<Fish> _fishes = [];
    private Node _fishingNetTransform = null!;
    private Particles _fishingNetParticleSystem = null!;
    private List<Sprite> _fishingNetRenderers = [];
    private List<BoxCollider> _fishingNetBoxColliders = [];
    private bool _isAllowNet;
    /// <summary>
    /// Tells the two reasons for a refused throw apart: the last net is in, or a net is still out.
    /// </summary>
    private bool _isOver;
    private int _netIndex;
    private int _catch;
    /// <summary>
    /// Negative infinity until the first throw, which the panel reads as nothing left to wait for.
    /// </summary>
    private double _takeInAt = double.NegativeInfinity;

    private Sprite NetSprite => _fishingNetRenderers[_netIndex];

    public override void Init(Node myTransform, SceneName sceneName, SceneType sceneType)
    {
        base.Init(myTransform, sceneName, sceneType);
        var container = myTransform.Child("fishContainer");
        _fishingNetTransform = myTransform.Child("FishingNet");
        _fishingNetRenderers = [.. _fishingNetTransform.Child("Meshs").AllInChildren<Sprite>(includeInactive: true)];
        _fishingNetBoxColliders = [.. _fishingNetTransform.Child("Meshs").AllInChildren<BoxCollider>(includeInactive: true)];
        _fishingNetParticleSystem = _fishingNetTransform.Child<Particles>("foamUp");
        _fishingNetParticleSystem.Stop();
        for (int kind = 1; kind <= _fishTypeCount; kind++)
        {
            _fishPools.Add(NodePool.Of<Fish>($"FishGame/fish{kind}", container));
        }
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        OnTouchEvent();
    }

    public override void OnHide()
    {
        base.OnHide();
        // Fish are halted before their pools take them back, and the list goes last because it is
        // what reaches them.
        _fishes.ForEach(fish => fish.Halt());
        _fishPools.ForEach(pool => pool.Clear(destroy: false));
        _fishes.Clear();
    }

    protected override void SetUp()
    {
        FitCamera();
        SoundManager.instance.Play(SoundId.ParkDay);
        _fishes.ForEach(fish => fish.Halt());
        _fishes.Clear();
        _fishPools.ForEach(pool => pool.Clear(destroy: false));
        foreach (var pool in _fishPools)
        {
            var first = pool.Get();
            // The first fish of a kind tells how many to stock and is itself one of them: a count
            // of 3 takes two more from the pool.
            for (int made = 0; made < first.count; made++)
            {
                var fish = made == 0 ? first : pool.Get();
                fish.Node.LocalScale = Vector3.One;
                fish.OnMove(pool);
                _fishes.Add(fish);
            }
        }

        (_isOver, _isAllowNet, _catch) = (false, true, 0);
        // Both delegates read the fields when called, so the panel sees the current throw without
        // being told of changes.
        Panel.catchInNet = () => _catch;
        Panel.netInAt = () => _takeInAt;
        _takeInAt = double.NegativeInfinity;
    }

    protected override void Open()
    {
        _netIndex = FishingRules.NetIndex(Panel.effectData != null, Panel.curLevel);
        foreach (var (index, sprite) in _fishingNetRenderers.Index())
        {
            sprite.Node.Active = index == _netIndex;
            sprite.Tint = Color.White.WithAlpha(0);
        }

        _fishingNetBoxColliders.ForEach(collider => collider.Enabled = false);
    }

    /// <summary>A new press on the water, not on the panel, throws the net there.</summary>
    private void OnTouchEvent()
    {
        if (!Input.PointerPressed || UiInput.IsPointerOverUi || !Panel.AcceptsInput)
        {
            return;
        }

        var (origin, direction) = Camera.ScreenRay(Input.PointerPosition);
        float water = myTransform.Position.Y;
        // Only a ray that points down is followed, which also rules out dividing by zero. From 10
        // above the water with a Y direction of -0.5, the factor is -10 / -0.5 = 20.
        if (direction.Y < 0)
        {
            OnNetFish(origin + direction * ((water - origin.Y) / direction.Y));
        }
    }

    private void OnNetFish(Vector3 pos)
    {
        if (Panel.tutorial.Active)
        {
            return;
        }

        if (!_isAllowNet)
        {
            if (!_isOver)
            {
                UiManager.instance.OnShowNotification(Texts.Ui(UiText.NetStillOut));
            }

            return;
        }

        (_catch, _isAllowNet, _takeInAt) = (0, false, Time.Now + FadeOutDelay + FadeOutSeconds);
        _fishingNetBoxColliders[_netIndex].Enabled = false;
        _fishingNetTransform.Position = new Vector3(pos.X, NetDropHeight, pos.Z);
        NetSprite.Tint = Color.White.WithAlpha(0);
        _fishingNetTransform.MoveLocalTo(Axis.Y, NetRestHeight, FallSeconds).WithEase(Ease.InCubic).OnComplete(Land).For(this);
        FadeNet(1, FallSeconds).WithEase(Ease.InCubic);
        // Counted from the throw, not the landing: the fade starts at 2.5 s, well after the
        // fade-in has ended at 1 s, and its end at 3 s matches _takeInAt.
        FadeNet(0, FadeOutSeconds).WithDelay(FadeOutDelay).WithEase(Ease.Linear).OnComplete(TakeIn);
    }

    private Tween FadeNet(float alpha, float seconds)
    {
        // Held in a local so that the getter and setter stay on one sprite for the whole tween.
        var sprite = NetSprite;
        return Tween.To(() => sprite.Tint, tint => sprite.Tint = tint, Color.White.WithAlpha(alpha), seconds).For(this);
    }

    /// <summary>The net is in the water: what lies under it is caught, and what swims close by darts off.</summary>
    private void Land()
    {
        SoundManager.instance.Play(SoundId.NetLands);
        _fishingNetParticleSystem.Play();
        var net = _fishingNetTransform.LocalPosition with { Y = 0 };
        bool any = false;
        foreach (var fish in _fishes.Where(fish => !fish._isCaught))
        {
            // Both limits are exclusive: with the smallest net (1.7 and 5), a fish at 1.6 is
            // caught, one at 1.7 flees and one at 5 is missed.
            switch (FishingRules.Judge(Vector3.Distance(net, fish.OnGetPos()), _caughtDistance[_netIndex]))
            {
                case NetVerdict.Caught:
                    _catch += fish.price;
                    fish.OnCaught();
                    any = true;
                    break;
                case NetVerdict.Flees:
                    fish.RunAway(net);
                    break;
            }
        }

        if (any)
        {
            SoundManager.instance.Play(SoundId.FishCaught);
            // Shows this throw's sum only; the income grows later, in TakeIn.
            Callout.Pay(Panel, _fishingNetTransform.Position + AboveNet, _catch);
        }
        else
        {
            Callout.Show(Panel, _fishingNetTransform.Position + AboveNet, Texts.Get(LocationType.StaticUi, "fishing.empty"), "paper");
        }

        Panel.OnBeginTakeNet(TakeInSeconds);
        _fishingNetBoxColliders[_netIndex].Enabled = true;
    }

    private void TakeIn()
    {
        _fishingNetBoxColliders[_netIndex].Enabled = false;

        // A net still out once the job is over pays nothing; whether a landed net came in before the end was known, and
        // named, when the player clocked off.
        if (!Panel.isShow)
        {
            return;
        }

        // After a confirmed exit the income already includes a landed net due in time, and the
        // panel refuses any other total. With 50 earned and 20 in the net, leaving sets 70, and
        // the 90 asked for here is ignored.
        Panel.OnAddPay(_catch);
        _catch = 0;
        // True once no nets are left, when the panel also schedules the end of the job.
        _isOver = Panel.OnDecreaseNet(quit: false);
        _isAllowNet = !_isOver;
    }
}
