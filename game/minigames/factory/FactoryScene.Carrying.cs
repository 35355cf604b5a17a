/*
 * Turns the pointer into lifting, carrying and dropping appliances, through OnTouchEvent on each
 * scene update. A press on a belt appliance takes a grabber from the pool, and _atHomeAppliances
 * keeps it until Release, so one at most is carried. Release hands the grabber a new copy on the
 * recycle line, or null to send it back; Pass calls it too when the carried appliance's ride ends.
 */
namespace Daywage.Game;

public sealed partial class FactoryScene
{
    private const string ApplianceTag = "homeAppliances";
    private const string RecycleTag = "recycleAssembly";
    private const float HoverScale = 1.12f;
    private const float HandDepth = 5;
    private const float RecycleStart = -4.4f;

    private ObjectPool<HomeAppliancesGrab> _homeAppliancesGrabPool = null!;
    private HomeAppliancesGrab? _atHomeAppliances;
    private Node? _hovered;
    private Highlight _recycleOutline = null!;
    private WrongTip _fourthWrong = null!;

    /// <summary>Counts the drops, which land left and right in turn.</summary>
    private int _leftRight;

    private static Node? UnderPointer(string tag)
    {
        var (origin, direction) = Camera.ScreenRay(Input.PointerPosition);
        return Colliders.Raycast(origin, direction)?.Collider is { } hit && hit.Tag == tag ? hit.Node : null;
    }

    private void OnTouchEvent()
    {
        bool canLift = _atHomeAppliances == null && Panel.AcceptsInput && !UiInput.IsPointerOverUi;
        _hovered?.LocalScale = Vector3.One;
        _hovered = canLift ? UnderPointer(ApplianceTag) : null;
        _hovered?.LocalScale = new Vector3(HoverScale);
        if (Input.PointerPressed && _hovered?.InParents<FactoryItem>() is { isRecycle: false } target)
        {
            _atHomeAppliances = _homeAppliancesGrabPool.Get();
            _atHomeAppliances.Init(_homeAppliancesGrabPool);
            _atHomeAppliances.OnSelect(target);
        }

        if (_atHomeAppliances == null)
        {
            return;
        }

        _atHomeAppliances.OnUpdate(Camera.ScreenToWorld(Input.PointerPosition, HandDepth));
        // The outline is also the drop test: Release below reads it, so a drop counts as recycled
        // only while it is lit.
        _recycleOutline.Enabled = Panel.AcceptsInput && UnderPointer(RecycleTag) != null;
        if (!Input.PointerHeld || !Panel.AcceptsInput)
        {
            Release(isRecycled: _recycleOutline.Enabled);
        }
    }

    private void Release(bool isRecycled)
    {
        var carrier = _atHomeAppliances!;
        // Read before OnUnSelect, which ends the following and so makes Held null.
        var item = carrier.Held!;
        (_atHomeAppliances, _recycleOutline.Enabled) = (null, false);
        // The counter moves only on recycled drops: the first lands at x 4.6 to 5.2, the second at
        // 9, the third near 4.9 again.
        carrier.OnUnSelect(isRecycled
            ? Place(item.myName, ++_leftRight % 2 == 1 ? 4.9f + Rand.Range(-Jitter, Jitter) : 9, RecycleStart, _fourthWrong)
            : null);
    }
}
