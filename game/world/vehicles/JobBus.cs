namespace Daywage.Game;

/// <summary>A bus that stops at the job bus stop and counts down, one segment of its pie a second, while it may be boarded.</summary>
public sealed class JobBus : Vehicle
{
    private const float SegmentSeconds = 1;

    private const float DialHalf = 0.96f;

    /// <summary>
    /// How far past the stop's way in a bus's front may stand when the two first meet, for the bus to be the one that drives up
    /// to it: a frame's drive, and some to spare.
    /// </summary>
    private const float ArrivalSlack = 1;

    private BoxCollider? _selectBox;
    private Node? _pisSymbolObject;
    private Node[] _pisSymbols = [];
    private int _atPisIndex;
    private Tween? _countTween;

    /// <summary>Waiting at the stop.</summary>
    public bool isStop;

    // The stop counts among what holds the bus up.
    private bool _heldByStop;

    private NpcBus? _npc;

    public override void Init(float pos, SceneManager.LaneData laneData, VehicleManager.CarType carType)
    {
        base.Init(pos, laneData, carType);
        if (_pisSymbolObject == null)
        {
            _pisSymbolObject = Node.Child("PieSymbol");
            _pisSymbols = [.. _pisSymbolObject.Children];
            _npc = Node.InChildren<NpcBus>();
            _selectBox = _npc?.Node.Get<BoxCollider>();
            // The dial's disc, drawn over everything, is a little under two units across.
            NamePlate.RiseOver.Add((_pisSymbolObject, DialHalf));
        }

        // Only the bus that stands at the stop, counting down, can be boarded and carries the works bus's name: one driving
        // by, or queued behind it on the same lane, would lay its name over the other's.
        ShowName(false);
        ResetPie();
        _pisSymbolObject.Active = false;
        _selectBox?.Enabled = false;
        isStop = false;
        _heldByStop = false;
    }

    public override void OnEnterCallback(Collider other)
    {
        base.OnEnterCallback(other);
        if (other.Node.Name == StreetTriggers.JobBusStop)
        {
            // A stop that comes down onto a bus already past its way in would halt it part-way along or slide it out again,
            // to drive off counting down: that bus goes on, and the next one to come up stops.
            if (!_heldByStop && PastWayIn(other))
            {
                return;
            }

            _heldByStop = true;
            obstacleCount++;
            if (isStop)
            {
                return;
            }

            VehicleManager.Instance.jobBus = this;
            isStop = true;
            OnBrake();
            VehicleManager.Instance.isJobBusMove = false;
            // A stop lowered again before the bus has passed it stops the bus a second time.
            ResetPie();
            _pisSymbolObject!.Active = true;
            ShowName(true);
            _countTween = Tween.Delay(SegmentSeconds, OnCount);
            _selectBox?.Enabled = true;
        }
        else if (other.Node.Name == StreetTriggers.Remove)
        {
            VehicleManager.Instance.OnCreateJobBus();
        }
    }

    public override void OnExitCallback(Collider other)
    {
        base.OnExitCallback(other);
        if (other.Node.Name == StreetTriggers.JobBusStop && _heldByStop)
        {
            _heldByStop = false;
            if (obstacleCount > 0 && --obstacleCount == 0)
            {
                OnMove();
            }
        }
    }

    // Whether the bus's front has gone past the stop's near side, along the lane, by more than a frame's drive.
    private bool PastWayIn(Collider stop)
    {
        float ahead = Vector3.Dot(stop.Node.Position - Node.Position, Node.Forward);
        float front = Node.Get<BoxCollider>() is { } body ? body.Size.Z / 2 : 0;
        float wayIn = stop is BoxCollider box ? box.Size.Z / 2 : 0;
        return front - (ahead - wayIn) > ArrivalSlack;
    }

    public override void Stop()
    {
        base.Stop();
        _countTween?.Kill();
    }

    public void OnCount()
    {
        if (!isStop)
        {
            return;
        }

        _pisSymbols[_atPisIndex].Active = false;
        if (++_atPisIndex >= _pisSymbols.Length)
        {
            OnBusMove();
            return;
        }

        _pisSymbols[_atPisIndex].Active = true;
        _countTween = Tween.Delay(SegmentSeconds, OnCount);
    }

    public void OnBusMove()
    {
        _selectBox?.Enabled = false;
        if (_npc != null && MainPanel.Instance.OnCheckNpc(_npc))
        {
            _npc.OnUnActionCall();
            MainPanel.Instance.OnRemoveSelectedNpc(_npc);
        }

        VehicleManager.Instance.OnJobBusMove();
        isStop = false;
        _pisSymbolObject!.Active = false;
        ShowName(false);

        // The stop lets go of the bus now rather than when it has risen clear of it: lowered again before that, as for the
        // next bus, it would never leave the bus, which would stand there for good with the lane queued up behind it.
        if (_heldByStop)
        {
            _heldByStop = false;
            if (obstacleCount > 0 && --obstacleCount == 0)
            {
                OnMove();
            }
        }
    }

    private void ShowName(bool shown) => _npc?.Node.Find("name")?.Active = shown;

    private void ResetPie()
    {
        _countTween?.Kill();
        for (int i = 0; i < _pisSymbols.Length; i++)
        {
            _pisSymbols[i].Active = i == 0;
        }

        _atPisIndex = 0;
    }

    public void OnForeComplete()
    {
        _countTween?.Kill();
        OnBusMove();
    }
}

/// <summary>The job bus as a selectable object: what it offers comes from its states alone.</summary>
public sealed class NpcBus : Npc;
