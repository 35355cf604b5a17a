namespace Daywage.Game;

/// <summary>An icon that flies to its place on the HUD, such as one coin of an income.</summary>
public sealed class PropertyEffect : Component
{
    /// <summary>How far the icons scatter before they home in.</summary>
    public float offset = 100;

    public static string IconOf(PropertyName property) => property switch
    {
        PropertyName.健康值 => "icons/health",
        PropertyName.体力值 => "icons/energy",
        PropertyName.饥饿值 => "icons/hunger",
        PropertyName.心情值 => "icons/mood",
        PropertyName.钱 => "icons/coin",
        _ => "icons/medal",
    };

    public void Init(PropertyName propertyName, Vector3 initPos, Vector3 targetPos, Action? callBack)
    {
        Node.Require<Image>().SetPicture(IconOf(propertyName));
        Node.ScatterAndFly(initPos, targetPos, offset).OnComplete(() =>
        {
            UiManager.Instance.propertyEffectPool.Remove(this);
            callBack?.Invoke();
        });
    }
}
