namespace Daywage.Game;

/// <summary>One appliance on the list of those to recycle.</summary>
public sealed class HomeAppliancesUI : Component
{
    public void Init(string targetName)
    {
        Node.Child<Image>("image").Picture = Appliances.PictureOf(targetName);
        Node.CompleteTweens();
        Node.RotateLocalBy(new Vector3(0, 360, 0), 0.3f).WithEase(Ease.Linear);
    }
}
