namespace Daywage.Game;

/// <summary>An icon that flies to its place on the HUD, such as one coin of an income.</summary>
public sealed class PropertyEffect : Component
{
    private Node? _health, _energy, _happiness, _starving, _money, _medal;

    /// <summary>How far the icons scatter before they home in.</summary>
    public float offset = 100;

    public void Init(PropertyName propertyName, Vector3 initPos, Vector3 targetPos, Action? callBack)
    {
        _health ??= Node.Child("health");
        _energy ??= Node.Child("energy");
        _happiness ??= Node.Child("happiness");
        _starving ??= Node.Child("starving");
        _money ??= Node.Child("money");
        _medal ??= Node.Child("medal");
        _health.Active = propertyName == PropertyName.健康值;
        _energy.Active = propertyName == PropertyName.体力值;
        _starving.Active = propertyName == PropertyName.饥饿值;
        _happiness.Active = propertyName == PropertyName.心情值;
        _money.Active = propertyName == PropertyName.钱;
        _medal.Active = propertyName == PropertyName.奖牌;
        Node.ScatterAndFly(initPos, targetPos, offset).OnComplete(() =>
        {
            UiManager.instance.propertyEffectPool.Remove(this);
            callBack?.Invoke();
        });
    }
}
