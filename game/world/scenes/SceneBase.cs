namespace Daywage.Game;

/// <summary>One part of the world, wrapped around its root node. All parts stay loaded; "showing" one makes it current.</summary>
public class SceneBase
{
    public Node myTransform = null!;
    public bool isShow;
    public SceneName sceneName;
    public SceneType sceneType;
    public readonly List<Vehicle> vehicles = [];
    public readonly List<SceneManager.LaneData> laneDatas = [];
    public LightBeam[] volumetricLightBeams = [];

    public virtual void Init(Node myTransform, SceneName sceneName, SceneType sceneType)
    {
        (this.myTransform, this.sceneName, this.sceneType) = (myTransform, sceneName, sceneType);
        volumetricLightBeams = [.. myTransform.AllInChildren<LightBeam>()];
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
        foreach (var beam in volumetricLightBeams.Where(beam => beam.Node.ActiveInTree))
        {
            beam.Enabled = isOn;
        }
    }
}

/// <summary>A scene that is watched rather than walked in.</summary>
public class FixedScene : SceneBase;

/// <summary>The scene of a minigame.</summary>
public class GameScene : SceneBase;
