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

    /// <summary>A walk area takes its bounds from the box that its block already has, or else from the block itself.</summary>
    public void OnResetAiAreaEvent()
    {
        foreach (var node in Tagged("aiArea"))
        {
            var visual = node.Get<Visual>();
            visual?.Enabled = false;
            var area = node.GetOrAdd<AreaGizmo>();
            var box = node.Get<BoxCollider>() ?? node.Add(BoxAround(visual, isTrigger: true));
            area.OnSetPos(box);
            box.Destroy();
        }
    }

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
        foreach (var node in Tagged(tag))
        {
            var visual = node.Get<Visual>();
            visual?.Enabled = false;
            node.Components.OfType<BoxCollider>().ToList().ForEach(box => box.Destroy());
            finish(node.Add(BoxAround(visual, isTrigger)));
        }
    }

    /// <summary>The tagged nodes of every scene, or the tagged visuals of the chosen one.</summary>
    private List<Node> Tagged(string tag)
    {
        if (atSceneName == AllScenes)
        {
            return [.. Stage.ActiveNodes.Where(node => node.Tag == tag)];
        }

        var visuals = Stage.Find(atSceneName)?.Descendants(includeInactive: false).Where(node => node.Get<Visual>() != null) ?? [];
        return [.. visuals.Where(node => node.Tag == tag)];
    }

    /// <summary>A box the size of the visual, as a new collider takes it.</summary>
    private static BoxCollider BoxAround(Visual? visual, bool isTrigger)
    {
        var bounds = visual is Block block
            ? new Bounds(-block.Size * block.Pivot, block.Size * (Vector3.One - block.Pivot))
            : visual?.LocalBounds ?? Bounds.Around(Vector3.Zero, Vector3.One);
        return new BoxCollider { Center = (bounds.Min + bounds.Max) / 2, Size = bounds.Max - bounds.Min, IsTrigger = isTrigger };
    }
}
