namespace Daywage.Game;

/// <summary>An appliance on a belt or on the recycle line. While it is carried, its ghost rides on.</summary>
public sealed class FactoryItem : Component
{
    private bool _isEffectMark;

    /// <summary>Its running ride along the belt or down the recycle line.</summary>
    private Tween? _mover;

    public ObjectPool<FactoryItem> myObjectPool { get; private set; } = null!;

    public string myName { get; private set; } = "";

    /// <summary>Units a second, the belts' speed.</summary>
    public float moveSpeed { get; private set; }

    /// <summary>The tip over its belt, or over the recycle line, that shows it when it was sorted wrongly.</summary>
    public FactoryScene.WrongTip wrongTip { get; private set; } = null!;

    /// <summary>The hand that has lifted it, until that has put it back.</summary>
    public HomeAppliancesGrab? _atHomeAppliancesGrab { get; private set; }

    public bool isSelected => _atHomeAppliancesGrab != null;

    public bool isRecycle { get; private set; }

    /// <summary>How its picture is turned about its upright. Belt appliances face the player squarely, so that each can be told.</summary>
    public float Turn => item.Require<Sprite>().Turn;

    private Node item => Node.Child("Item");

    private Node _transparent => Node.Child("Transparent");

    private Highlight myOutline => Node.Require<Highlight>();

    /// <summary>Places it, hidden until <see cref="OnMove"/>.</summary>
    public void Init(string name, Vector3 localPos, float speed, FactoryScene.WrongTip tip, ObjectPool<FactoryItem> pool)
    {
        (myName, Node.LocalPosition, moveSpeed, wrongTip, myObjectPool) = (name, localPos, speed, tip, pool);
        (_atHomeAppliancesGrab, _mover) = (null, null);
        item.Require<Sprite>().Picture = _transparent.Require<Sprite>().Picture = Appliances.PictureOf(name);
        item.Active = _transparent.Active = myOutline.Enabled = false;
    }

    /// <summary>
    /// Rides to the end of its belt; or, put on the recycle line, is judged and rides down it, and then goes back to its pool.
    /// </summary>
    public Tween OnMove(bool isRecycle)
    {
        (this.isRecycle, item.Active) = (isRecycle, true);

        // On the recycle line it must not shield the line from the pointer.
        item.Require<Collider>().Enabled = !isRecycle;
        if (!isRecycle)
        {
            return _mover = Node.MoveLocalTo(Axis.X, -13, 30 / moveSpeed).WithEase(Ease.Linear);
        }

        var panel = FactoryPanel.Instance;
        panel.OnCheckNewWave();
        if (panel.OnCheckNeedRecycle(myName, isPass: false))
        {
            Callout.Show(panel, Node.Position + 2 * Vector3.UnitY, "<size=96><icon=icons/check></size>");
        }
        else
        {
            wrongTip.OnShow(myName);
        }

        return _mover = Node.MoveLocalTo(Axis.Z, -14, 10 / moveSpeed).WithEase(Ease.Linear).OnComplete(() => myObjectPool.Remove(this));
    }

    /// <summary>Stops where it is.</summary>
    public void OnStop() => _mover?.Kill();

    public void OnSetMark(bool value)
    {
        _isEffectMark = value;
        myOutline.Color = value ? GameController.Instance.effectColor : Color.White;
        if (value || !isSelected)
        {
            myOutline.Enabled = _transparent.Active = value;
        }

        var mark = Node.Child("Mark");
        (mark.Active, mark.Require<Sprite>().Tint) = (value, GameController.Instance.effectColor);
    }

    /// <summary>Lifted: a see-through ghost of it rides on.</summary>
    public void OnSelected(HomeAppliancesGrab carrier)
    {
        (_atHomeAppliancesGrab, item.Active) = (carrier, false);
        myOutline.Enabled = _transparent.Active = true;
    }

    /// <summary>Put back on its belt.</summary>
    public void UnSelected()
    {
        (_atHomeAppliancesGrab, item.Active) = (null, true);
        OnSetMark(_isEffectMark);
    }

    /// <summary>Gone for good: it counts neither as recycled nor as passed.</summary>
    public void OnRemove()
    {
        Node.KillTweens();
        myObjectPool.Remove(this);
    }
}
