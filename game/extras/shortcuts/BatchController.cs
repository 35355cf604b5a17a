namespace Daywage.Game;

/// <summary>Turns the tagged placeholder blocks of a scene under construction into walk areas, walls, triggers and doors.</summary>
public sealed class BatchController : Singleton<BatchController>
{
    private const string AllScenes = "全部";

    public string atSceneName = AllScenes;

    /// <summary>The choices of <see cref="atSceneName"/>: "全部" and the scenes under "SceneManager".</summary>
    public List<string> _allSceneName = [];

    public static void OnCloseAllNavigation() =>
        Stage.ActiveNodes.Where(node => node.Tag is "nav" or "Plane").ToList().ForEach(node => node.Active = false);

    public void OnUpdate()
    {
        _allSceneName.Clear();
        if (Stage.Find("SceneManager") is { } scenes)
        {
            _allSceneName.Add(atSceneName = AllScenes);
            _allSceneName.AddRange(scenes.Children.Select(scene => scene.Name).Where(name => name.Contains("Scene", StringComparison.Ordinal)));
        }
    }

    public void OnResetAiAreaEvent() => Reset("aiArea", isTrigger: true, box =>
    {
        box.Node.GetOrAdd<AreaGizmo>().OnSetPos(box);
        box.Destroy();
    });

    public void OnResetColliderEvent() => Reset("airWallCollider", isTrigger: false, box => box.Node.Get<Visual>()?.Destroy());

    public void OnResetTriggerEvent() => Reset("interactiveTrigger", isTrigger: true, box =>
    {
        if (box.Node.Parent is { } owner && owner.Get<Highlight>() == null)
        {
            owner.Add(new Highlight { Enabled = false });
        }
    });

    public void OnResetFlashEvent() => Reset("flashTrigger", isTrigger: true, box => box.Node.GetOrAdd<FlashObject>().OnInitApperaPos());

    public void OnResetDoorEvent() => Reset("doorTrigger", isTrigger: true, box =>
    {
        box.Node.GetOrAdd<DoorCollider>();
        var body = box.Node.GetOrAdd<Rigidbody>();
        body.UseGravity = false;
        body.IsKinematic = true;
    });

    /// <summary>Hides each tagged node's visual and gives the node one box of that size in place of those it had.</summary>
    private void Reset(string tag, bool isTrigger, Action<BoxCollider> finish)
    {
        var nodes = atSceneName == AllScenes ? Stage.ActiveNodes : Stage.Find(atSceneName)?.Descendants(includeInactive: false) ?? [];
        foreach (var node in nodes.Where(node => node.Tag == tag).ToList())
        {
            var visual = node.Get<Visual>();
            var bounds = visual is Block block
                ? new Bounds(-block.Size * block.Pivot, block.Size * (Vector3.One - block.Pivot))
                : visual?.LocalBounds ?? Bounds.Around(Vector3.Zero, Vector3.One);
            visual?.Enabled = false;
            node.Components.OfType<BoxCollider>().ToList().ForEach(box => box.Destroy());
            finish(node.Add(new BoxCollider { Center = (bounds.Min + bounds.Max) / 2, Size = bounds.Max - bounds.Min, IsTrigger = isTrigger }));
        }
    }
}
