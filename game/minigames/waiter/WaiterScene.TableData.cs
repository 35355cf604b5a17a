namespace Daywage.Game;

public sealed partial class WaiterScene
{
    /// <summary>One table: its two seats, the guests at them, and the dish it ordered, faint until it is served.</summary>
    public sealed class TableData
    {
        /// <summary>How an order shows in its bubble until it is served.</summary>
        private const float Faint = 0.3f;
        private const float Pulse = 1.1f;

        private readonly Vector3[] _tablePos;
        private readonly BoxCollider _boxCollider;
        private int _sIndex = -1;

        public TableData(Node dish)
        {
            (_transform, _dish, _boxCollider) = (dish, dish.Child<Sprite>("order/dish"), dish.Require<BoxCollider>());
            _tablePos = [.. dish.Children.Where(child => child.Name.StartsWith("seat", StringComparison.Ordinal)).Select(seat => seat.Position)];
            OnReset();
        }

        public Node _transform { get; }

        public Sprite _dish { get; }

        public Vector3 pos => _transform.Position;

        public List<WaiterSceneCustomer> _waiterSceneCustomers { get; } = [];

        /// <summary>Still waiting for its dish.</summary>
        public bool IsOpen => _boxCollider.Enabled;

        public void OnReset()
        {
            _transform.KillTweens();
            _transform.LocalScale = Vector3.One;
            _dish.Tint = Color.White.WithAlpha(Faint);
            _transform.Child("order").Active = _transform.Child("served").Active = false;
            _waiterSceneCustomers.Clear();
            _sIndex = -1;
            _boxCollider.Enabled = true;
        }

        public void OnSetDish(Picture? picture) => _dish.Picture = _transform.Child<Sprite>("served").Picture = picture;

        /// <summary>Pulses while it can still be served.</summary>
        public void OnScale()
        {
            _transform.KillTweens();
            _transform.LocalScale = Vector3.One;
            if (IsOpen)
            {
                _transform.ScaleTo(Pulse, 0.25f).WithEase(Ease.InOutQuad).WithLoops(-1, LoopKind.Yoyo).For(_transform);
            }
        }

        public void OnStopScale()
        {
            _transform.KillTweens();
            _transform.LocalScale = Vector3.One;
        }

        public void OnSetFace(int face) => _waiterSceneCustomers.ForEach(customer => customer.OnSetFace(face));

        /// <summary>The order bubble pops up over the table, once.</summary>
        public void OnShowDish()
        {
            var order = _transform.Child("order");
            if (!order.Active)
            {
                order.Pop();
            }
        }

        /// <summary>Seats a guest: the first at either seat, the second at the other.</summary>
        public Vector3 OnAddCustomer(WaiterSceneCustomer customer)
        {
            _waiterSceneCustomers.Add(customer);
            _sIndex = _sIndex < 0 ? Rand.Range(0, _tablePos.Length) : (_sIndex + 1) % _tablePos.Length;
            return _tablePos[_sIndex];
        }

        public void OnCompleteDeal()
        {
            _dish.Tint = Color.White;
            _transform.Child("order").Active = false;
            _transform.Child("served").Pop();
            OnStopScale();
            _boxCollider.Enabled = false;
        }
    }
}
