/*
 * Runs each order as a chain of tweens: a pooled waiter walks towards the table, throws the dish,
 * walks back and returns to his pool. Init has to run before the first order. Dishes come from one
 * pool per meal name and stay out until OnRemoveModelMeal hands them back. OnResetAll breaks off
 * whatever is under way and empties the pools without destroying their contents.
 */
namespace Daywage.Game;

/// <summary>Sends waiters to the tables with what was ordered, and keeps the waiters and the dishes for reuse.</summary>
public sealed class WaiterServerManager : Singleton<WaiterServerManager>
{
    private const float ThrowDistance = 2;
    private const float ThrowLandsAfter = 0.5f;
    private const string CarryAnimation = "Npc_RestaurantWaiter/RestaurantWaiter_BaseLayer_Walk";
    private const string ThrowAnimation = "Npc_RestaurantWaiter/RestaurantWaiter_BaseLayer_Throw";
    private const string LeaveAnimation = "Default/Default_BaseLayer_Walk03";

    private ObjectPool<People>? _waiterObjectPool;
    private readonly Dictionary<string, ObjectPool<Node>> _mealObjectPools = [];

    // Seconds of walking per unit of distance.
    private readonly float _moveSpeed = 0.2f;
    private Node? _mealClone;

    /// <summary>What passers-by order in the noodle house and every other dining room but the restaurant's.</summary>
    public readonly string[] cafeMeals = ["Dumplings", "FrideRice", "FrideNoodle", "LegDon", "PorkSoup", "SoupNoodles"];

    /// <summary>What passers-by order in the restaurant's dining room.</summary>
    public readonly string[] restaurantMeals = ["BarbequeSteak", "Bread", "Burger", "GrilledChicken", "Pasta", "Squid"];

    private readonly List<Tween> _allTween = [];

    public void Init()
    {
        _mealClone = Tags.Holder(Tags.MealHolder);
        _mealObjectPools.Clear();
        _waiterObjectPool = new ObjectPool<People>(
            () => Templates.Instantiate("People/waiter", PeopleManager.Instance.passersbyClone).Require<People>(),
            onEnabled: waiter => waiter.Node.Active = true,
            onDisabled: waiter => waiter.Node.Active = false);
    }

    /// <summary>The waiters out in a dining room now, carrying a dish to a table or walking back from it.</summary>
    public IReadOnlyList<People> Serving => _waiterObjectPool?.InUse ?? [];

    public void OnServerPlayer(
        DiningChair chair, Vector3 startPos, Vector3 mealPos, string mealName, SceneName sceneName, Action? serveCompleteAction, bool isPlayer)
    {
        // Without the pool that Init makes, the order is dropped and serveCompleteAction never
        // runs.
        if (_waiterObjectPool?.Get() is not { } waiter)
        {
            return;
        }

        var (suit, family) = sceneName == SceneName.餐厅用餐区 ? ("Npc_饭店厨师", "Restaurant") : ("Npc_面馆厨师", "Cafe");
        // Both the waiter's mirroring and the side of the table he stops on: from X 10 to a table
        // at X 4 it is 1, and he stops at 4 + 2 = 6.
        int facing = startPos.X > mealPos.X ? 1 : -1;
        // Measured over the whole distance to the dish and used for both legs: 6 units give 1.2
        // seconds each way.
        float walkSeconds = Vector3.Distance(startPos, mealPos) * _moveSpeed;
        waiter.OnSkinAllChange(SkinDataManager.Instance.OnGetSuitSkin(suit));
        waiter.Init(startPos);
        waiter.OnSkinHandLeftChange("HandL/Meal_" + mealName);
        Walk(CarryAnimation, facing, mealPos.X + ThrowDistance * facing, Throw);

        void Walk(string animation, int scaleX, float x, Action then)
        {
            waiter.mySkeletonAnimation.ScaleX = scaleX;
            waiter.OnTryToChangeAnimation(animation, true);
            _allTween.Add(waiter.Node.MoveLocalTo(Axis.X, x, walkSeconds).WithEase(Ease.Linear).OnComplete(then));
        }

        void Throw()
        {
            float seconds = SkinDataManager.Instance.OnGetAnimation(ThrowAnimation)?.Duration ?? ThrowLandsAfter;
            waiter.OnTryToChangeAnimation(ThrowAnimation, false);
            // Both delays start with the throw, so the dish lands half a second in while the
            // animation plays on; the walk back waits for its end, or for the same half second if
            // the animation is not found.
            _allTween.Add(Tween.Delay(ThrowLandsAfter, PutDown));
            _allTween.Add(Tween.Delay(seconds, () => Walk(LeaveAnimation, -facing, startPos.X, Vanish)));
        }

        void PutDown()
        {
            if (isPlayer && ServeSound() is { } sound)
            {
                SoundManager.instance.Play(sound);
            }

            waiter.OnSkinHandLeftChange(null);
            chair.meal = OnGetTargetMealModel(mealName, $"{family}_{mealName}");
            chair.meal.Position = mealPos;
            // Runs last, so that chair.meal is already set and in place when the callback looks at
            // it.
            serveCompleteAction?.Invoke();
        }

        void Vanish()
        {
            _waiterObjectPool.Remove(waiter);
            // A full round adds four tweens to the list, so finished ones are pruned here to keep
            // it from growing with every order.
            OnCheckUselessTween();
        }
    }

    public Node OnGetTargetMealModel(string key, string modelMeal)
    {
        if (!_mealObjectPools.TryGetValue(key, out var pool))
        {
            // The first call for a key fixes which template its pool makes, so a key must go with
            // the same modelMeal every time.
            _mealObjectPools[key] = pool = new ObjectPool<Node>(
                () => Templates.Instantiate("Meals/" + modelMeal, _mealClone),
                onEnabled: meal => meal.Active = true,
                onDisabled: meal => meal.Active = false);
        }

        return pool.Get();
    }

    /// <summary>
    /// The name picks the pool, so it must be the one the dish was served under; a name without a
    /// pool is ignored.
    /// </summary>
    public void OnRemoveModelMeal(string mealName, Node modelMeal) => _mealObjectPools.GetValueOrDefault(mealName)?.Remove(modelMeal);

    public void OnCheckUselessTween() => _allTween.RemoveAll(tween => !tween.IsActive);

    public void OnResetAll()
    {
        // Tweens go first, so that no pending step puts down a dish or returns a waiter once the
        // pools are emptied.
        _allTween.ForEach(tween => tween.Kill());
        _waiterObjectPool?.Clear(destroy: false);
        foreach (var pool in _mealObjectPools.Values)
        {
            pool.Clear(destroy: false);
        }
    }

    /// <summary>
    /// Goes by the scene the game is at, not by the order's sceneName; null means that the dish
    /// lands silently.
    /// </summary>
    private static int? ServeSound() => SceneManager.instance.atScene switch
    {
        SceneName.五味人生 => SoundId.NoodleServe,
        SceneName.餐厅用餐区 => SoundId.RestaurantServe,
        _ => null,
    };
}
