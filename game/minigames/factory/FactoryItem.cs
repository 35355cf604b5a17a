namespace Daywage.Game;

/// <summary>An appliance on a belt or on the recycle line. While it is carried, its ghost rides on.</summary>
public sealed class FactoryItem : Component
{
    private bool _isEffectMark;

    public string myName { get; private set; } = "";

    /// <summary>The hand that has lifted it, until that has put it back.</summary>
    public HomeAppliancesGrab? Carrier { get; private set; }

    public bool isRecycle { get; private set; }

    /// <summary>How its picture is turned about its upright. Belt appliances face the player squarely, so that each can be told.</summary>
    public float Turn => Item.Require<Sprite>().Turn;

    private Node Item => Node.Child("Item");

    /// <summary>Places it, hidden until <see cref="OnMove"/>.</summary>
    public void Init(string name, Vector3 localPos, bool isMarked)
    {
        (myName, Node.LocalPosition, Carrier) = (name, localPos, null);
        Item.Require<Sprite>().Picture = Node.Child<Sprite>("Transparent").Picture = Appliances.PictureOf(name);
        Item.Active = false;
        OnSetMark(isMarked);
    }

    /// <summary>Rides to the end of its belt, or of the recycle line.</summary>
    public Tween OnMove(bool isRecycle, float speed)
    {
        (this.isRecycle, Item.Active) = (isRecycle, true);

        // On the recycle line it must not shield the line from the pointer.
        Item.Require<Collider>().Enabled = !isRecycle;
        var ride = isRecycle ? Node.MoveLocalTo(Axis.Z, -14, 10 / speed) : Node.MoveLocalTo(Axis.X, -13, 30 / speed);
        return ride.WithEase(Ease.Linear);
    }

    public void OnSetMark(bool value)
    {
        _isEffectMark = value;
        var outline = Node.Require<Highlight>();
        outline.Color = value ? GameController.Instance.effectColor : Color.White;
        outline.Enabled = Node.Child("Transparent").Active = value || Carrier != null;
        Node.Child("Mark").Active = value;
    }

    public void OnSelected(HomeAppliancesGrab carrier) => SetCarrier(carrier);

    public void UnSelected() => SetCarrier(null);

    private void SetCarrier(HomeAppliancesGrab? carrier)
    {
        (Carrier, Item.Active) = (carrier, carrier == null);
        OnSetMark(_isEffectMark);
    }
}
