namespace Daywage.Game;

/// <summary>A plain dish row: a name, a price and an action on a click.</summary>
public sealed class DishItem : Component
{
    private Button? _button;
    private Label _name = null!;
    private Label _price = null!;

    public void Init(string name, string price, Action action)
    {
        if (_button == null)
        {
            _button = Node.Require<Button>();
            _name = Node.Child<Label>("name");
            _price = Node.Child<Label>("price");
        }

        _name.Text = name;
        _price.Text = price;
        _button.Clicked += action;
    }
}
