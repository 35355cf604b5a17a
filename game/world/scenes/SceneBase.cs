namespace Daywage.Game;

/// <summary>One part of the world, wrapped around its root node. All parts stay loaded; "showing" one makes it current.</summary>
public class SceneBase
{
    public readonly List<Vehicle> vehicles = [];
    public readonly List<SceneManager.LaneData> laneDatas = [];

    private LightBeam[] _beams = [];

    public Node myTransform { get; private set; } = null!;
    public bool isShow { get; private set; }
    public SceneName sceneName { get; private set; }
    public SceneType sceneType { get; private set; }

    public virtual void Init(Node myTransform, SceneName sceneName, SceneType sceneType)
    {
        (this.myTransform, this.sceneName, this.sceneType) = (myTransform, sceneName, sceneType);
        _beams = [.. myTransform.AllInChildren<LightBeam>()];
        TrackBeams(false);
        OnRegisterEvent();
    }

    public virtual void OnRegisterEvent() { }

    public virtual void OnUpdate()
    {
        using var driving = new Snapshot<Vehicle>(vehicles);
        foreach (var vehicle in driving.Items)
        {
            vehicle.OnUpdate();
        }
    }

    public virtual void OnLateUpdate() { }

    public virtual void OnShow()
    {
        TrackBeams(true);
        isShow = true;
    }

    public virtual void OnHide()
    {
        TrackBeams(false);
        isShow = false;
    }

    private void TrackBeams(bool isOn)
    {
        foreach (var beam in _beams.Where(beam => beam.Node.ActiveInTree))
        {
            beam.Enabled = isOn;
        }
    }
}

/// <summary>A scene that is watched rather than walked in.</summary>
public class FixedScene : SceneBase;

/// <summary>The scene of a minigame.</summary>
public class GameScene : SceneBase;
