namespace Daywage.Game;

/// <summary>A teleport point. Its first child marks where people who arrive through it appear.</summary>
public sealed class FlashObject : Component, IWayIn
{
    public Collide? myCollide;

    /// <summary>Where somebody who arrives through this point is placed.</summary>
    public Vector3 apperaPos;

    /// <summary>The scene the point stands in.</summary>
    public SceneName atSceneName;

    public FlashName myFlashName;

    public void OnInit()
    {
        var scenes = SceneManager.instance.OnGetAllScene();
        atSceneName = scenes.Find(scene => Node.IsWithin(scene.myTransform))?.sceneName ?? throw Node.Fault("stands in no scene");
        OnInitApperaPos();
        myCollide = Node.GetOrAdd<Collide>();
        myCollide.EnterCallback = other =>
        {
            if (other.IsPlayer())
            {
                SceneManager.instance.OnJumpScene(myFlashName);
            }
        };
    }

    public Vector3 Pos() => Node.Position;

    public void OnInitApperaPos()
    {
        if (Node.Children is [var exitPoint, ..])
        {
            apperaPos = exitPoint.Position;
        }
        else
        {
            Log.Error($"{Node.Parent?.Name}物体的falshtrigger下没有ExitPoint");
        }
    }
}
