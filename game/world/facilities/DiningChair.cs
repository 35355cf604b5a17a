namespace Daywage.Game;

/// <summary>A seat at a table, to which a waiter brings what was ordered.</summary>
public sealed class DiningChair : Chair
{
    private const string WaiterPoint = "_waiterPos";
    private const string MealPoint = "_mealPos";

    private string? _mealName;
    private Node _waiterPosTransform = null!;
    private Node _mealPosTransform = null!;

    /// <summary>The dish on the table, put there by the waiter.</summary>
    public Node? meal { get; set; }

    public override void OnAddSomeObject()
    {
        base.OnAddSomeObject();
        Markers.Add(Node, WaiterPoint);
        Markers.Add(Node, MealPoint);
    }

    public override void Init()
    {
        base.Init();
        (_waiterPosTransform, _mealPosTransform) = (Node.Child(WaiterPoint), Node.Child(MealPoint));
    }

    public override void OnResetState()
    {
        base.OnResetState();
        OnRemoveMeal();
    }

    /// <param name="serveCompleteAction">Runs when the dish stands on the table.</param>
    public void OnServe(Action? serveCompleteAction, string mealName, SceneName sceneName, bool isPlayer)
    {
        _mealName = mealName;
        WaiterServerManager.Instance.OnServerPlayer(
            this, _waiterPosTransform.Position, _mealPosTransform.Position, mealName, sceneName, serveCompleteAction, isPlayer);
    }

    public void OnRemoveMeal()
    {
        if (_mealName != null && meal != null)
        {
            WaiterServerManager.Instance.OnRemoveModelMeal(_mealName, meal);

            // The model may next be served at another table, which must not lose it to this one.
            meal = null;
        }
    }
}
