namespace Daywage.Game;

/// <summary>A seat at a table, to which a waiter brings what was ordered.</summary>
public sealed class DiningChair : Chair
{
    // The names of the points where the waiter starts and returns and where the dish is put down, among the seat's children.
    private readonly string _waiterPos = "_waiterPos";
    private readonly string _mealPos = "_mealPos";

    /// <summary>The dish on the table, put there by the waiter.</summary>
    public Node? meal;

    private string? _mealName;
    private Node _waiterPosTransform = null!;
    private Node _mealPosTransform = null!;

    public override void OnAddSomeObject()
    {
        base.OnAddSomeObject();
        Markers.Add(myTransform, _waiterPos);
        Markers.Add(myTransform, _mealPos);
    }

    public override void Init()
    {
        base.Init();
        (_waiterPosTransform, _mealPosTransform) = (myTransform.Child(_waiterPos), myTransform.Child(_mealPos));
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
