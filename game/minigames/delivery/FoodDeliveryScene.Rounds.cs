/*
 * Runs the rounds of pick-ups and deliveries. InitStops wraps the map's nodes as stores and
 * customers, and OnNewRound lights up the drawn pairs. From there the colliders drive everything:
 * the courier entering a store adds its index to _getStoreIndex, and entering a customer takes the
 * wanted index out again and pays. The last delivery of a round bars new taps and schedules the
 * next round.
 */
namespace Daywage.Game;

public sealed partial class FoodDeliveryScene
{
    private const float LightUpGap = 0.3f;
    private const float AllowGoDelay = 1;
    private const float NextRoundDelay = 2;

    private readonly List<Store> _stores = [];
    private readonly List<Customer> _customers = [];
    private readonly List<int> _getStoreIndex = [];
    /// <summary>
    /// Deliveries still to make in this round; at zero the next one is scheduled.
    /// </summary>
    private int _remainingCount;

    /// <summary>The stores whose food the courier carries, in the order they were picked up.</summary>
    public IReadOnlyList<int> Carried => _getStoreIndex;

    /// <summary>Lights up four stores and four customers, each of whom wants the food of one of them.</summary>
    public void OnNewRound()
    {
        _getStoreIndex.Clear();
        // Needs at least four stores and four customers, or the draw runs out of candidates and
        // fails.
        var (stores, customers) = DeliveryRules.DrawRound(_stores.Count, _customers.Count);
        for (int i = 0; i < DeliveryRules.PairsARound; i++)
        {
            var (store, customer) = (_stores[stores[i]], _customers[customers[i]]);
            // The pairs light up at 0, 0.3, 0.6 and 0.9 seconds, so the last is out just before
            // taps are allowed at 1 second.
            After(LightUpGap * i, () =>
            {
                store.OnActivation();
                customer.OnActivation(store._index, store.sprite);
            });
        }

        _remainingCount = DeliveryRules.PairsARound;
        After(AllowGoDelay, () => _isAllowGo = true);
    }

    private void InitStops(Node root)
    {
        foreach (var node in root.Child("Stores").Children)
        {
            // The count before adding is the new store's place in the list. The index has to match
            // that place, because the rounds look stores up by it.
            _stores.Add(new Store(node, _stores.Count, this));
        }

        foreach (var node in root.Child("Customers").Children)
        {
            _customers.Add(new Customer(node, _customers.Count, this));
        }
    }

    /// <summary>
    /// Clears the map at once, without the hiding animation. Killing the tweens also ends the
    /// bobbing, which loops without end.
    /// </summary>
    private void PutOutAll()
    {
        _getStoreIndex.Clear();
        foreach (var (target, boxCollider) in _stores.Select(store => (store.tweenTransform, store.boxCollider))
                     .Concat(_customers.Select(customer => (customer.tweenTransform, customer.boxCollider))))
        {
            target.KillTweens();
            boxCollider.Enabled = false;
            target.Parent!.Active = false;
        }

        Panel.OnUpdateWaitDelivery([]);
    }

    /// <summary>
    /// Hiding the marker switches the store's collider off, so a store hands out one order a round.
    /// The index is added before the panel is updated, as the panel is filled from that list.
    /// </summary>
    private void OnGetTakeOut(int index)
    {
        SoundManager.instance.Play(SoundId.OrderPickedUp);
        _getStoreIndex.Add(index);
        OnHideTipItem(_stores[index].tweenTransform, _stores[index].boxCollider);
        OnUpdateWaitDelivery();
        UiManager.instance.OnShowNotification(Texts.Ui(UiText.OrderPickedUp));
        Callout.Show(Panel, _stores[index].tweenTransform.Parent!.Position, "<size=90><icon=ui/tick></size>", "gain");
    }

    private void OnGiveTakeOut(int index, int storeIndex)
    {
        // Carrying 5 and 2, a customer who wants 2 leaves 5. One who wants 7 changes nothing and
        // stays lit with the collider on, so the courier can come back with the right food.
        if (!DeliveryRules.Deliver(_getStoreIndex, storeIndex))
        {
            return;
        }

        SoundManager.instance.Play(SoundId.OrderDelivered);
        OnHideTipItem(_customers[index].tweenTransform, _customers[index].boxCollider);
        int pay = Panel.OnAddPay();
        Callout.Pay(Panel, _customers[index].tweenTransform.Parent!.Position, pay);
        OnUpdateWaitDelivery();
        if (--_remainingCount == 0)
        {
            // Bars new taps only; a ride already under way goes on. Taps return 3 seconds later: 2
            // until the next round and 1 more within it.
            _isAllowGo = false;
            UiManager.instance.OnShowNotification(Texts.Ui(UiText.RoundDelivered));
            After(NextRoundDelay, OnNewRound);
        }
        else
        {
            UiManager.instance.OnShowNotification(Texts.Ui(UiText.OrderDelivered));
        }
    }

    private void OnUpdateWaitDelivery() => Panel.OnUpdateWaitDelivery([.. _getStoreIndex.Select(index => _stores[index].sprite)]);

    /// <summary>A store or a customer springs up on the map, and its marker (<paramref name="target"/>) bobs.</summary>
    private static void OnShowTipItem(Node target, BoxCollider boxCollider)
    {
        target.Parent!.Active = true;
        (target.LocalScale, target.LocalPosition) = (Vector3.Zero, Vector3.Zero);
        // A hiding animation still running would go on raising and narrowing the marker that has
        // just been reset.
        target.KillTweens();
        boxCollider.Enabled = true;
        // The bobbing starts only when the marker has grown to full size, and the random wait of
        // up to 0.3 seconds keeps the markers from moving in step.
        target.ScaleTo(1, 0.5f).WithEase(Ease.OutBack).OnComplete(() =>
            target.MoveLocalTo(Axis.Y, 0.2f, 1).WithEase(Ease.InOutQuad).WithLoops(-1, LoopKind.Yoyo).WithDelay(Rand.Cosmetic.NextSingle() * 0.3f));
    }

    private static void OnHideTipItem(Node target, BoxCollider boxCollider)
    {
        // Ends the bobbing, which would otherwise pull against the rise below. The collider goes
        // off at once, while the node stays visible until the marker has shrunk half a second
        // later.
        target.KillTweens();
        boxCollider.Enabled = false;
        target.MoveLocalTo(Axis.Y, 1, 0.5f).WithEase(Ease.OutQuad);
        target.ScaleTo(Axis.X, 0, 0.5f).WithEase(Ease.OutQuad).OnComplete(() => target.Parent!.Active = false);
    }

    /// <summary>A place that serves food; its marker shows what.</summary>
    private sealed class Store
    {
        public readonly Node tweenTransform;
        public readonly Picture? sprite;
        public readonly BoxCollider boxCollider;
        public readonly int _index;
        private readonly FoodDeliveryScene _foodDeliveryScene;

        public Store(Node node, int index, FoodDeliveryScene scene)
        {
            (tweenTransform, _index, _foodDeliveryScene) = (node.Child("Location"), index, scene);
            sprite = node.Child<Sprite>("Location/icon").Picture;
            boxCollider = node.Child<BoxCollider>("collider");
            // Off until OnActivation, so riding past an unlit store picks up nothing.
            boxCollider.Enabled = false;
            boxCollider.Node.GetOrAdd<Collide>().EnterCallback = other =>
            {
                if (other.Node.Name == "Player")
                {
                    _foodDeliveryScene.OnGetTakeOut(_index);
                }
            };
        }

        public void OnActivation() => OnShowTipItem(tweenTransform, boxCollider);
    }

    /// <summary>Someone waiting for an order; its marker shows the store it is from.</summary>
    private sealed class Customer
    {
        public readonly Node tweenTransform;
        public readonly BoxCollider boxCollider;
        private readonly Sprite _spriteRenderer;
        private readonly int _index;
        private readonly FoodDeliveryScene _foodDeliveryScene;
        /// <summary>
        /// The store whose food is wanted this round. It has no meaning before OnActivation, but
        /// the collider is off until then, so it is not read.
        /// </summary>
        private int _storeIndex;

        public Customer(Node node, int index, FoodDeliveryScene scene)
        {
            (tweenTransform, _index, _foodDeliveryScene) = (node.Child("Location"), index, scene);
            _spriteRenderer = node.Child<Sprite>("Location/icon");
            boxCollider = node.Child<BoxCollider>("collider");
            boxCollider.Enabled = false;
            boxCollider.Node.GetOrAdd<Collide>().EnterCallback = other =>
            {
                if (other.Node.Name == "Player")
                {
                    _foodDeliveryScene.OnGiveTakeOut(_index, _storeIndex);
                }
            };
        }

        public void OnActivation(int storeIndex, Picture? sprite)
        {
            // Set before the collider is switched on, so that a courier entering is checked
            // against this round's store and not the last one's.
            _storeIndex = storeIndex;
            _spriteRenderer.Picture = sprite;
            OnShowTipItem(tweenTransform, boxCollider);
        }
    }
}
