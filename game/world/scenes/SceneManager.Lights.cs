namespace Daywage.Game;

public partial class SceneManager
{
    private const float FlickerInterval = 0.05f;
    private const int Flickers = 3;

    private int _lightSwitchCount;

    /// <param name="isEffect">The lights come on one by one within a second, some with a flicker.</param>
    public virtual void OnSetAllLight(bool isOpen, bool isEffect)
    {
        _lightSwitchCount++;
        if (!isOpen || !isEffect)
        {
            _flashLights.ForEach(light => light.Active = isOpen);
            _delayLights.ForEach(light => light.Active = isOpen);
            return;
        }

        foreach (var light in _flashLights)
        {
            float delay = Rand.Cosmetic.NextSingle();
            for (int i = 0; i < Flickers; i++)
            {
                SwitchLater(light, isOn: i % 2 == 0, delay + i * FlickerInterval);
            }
        }

        _delayLights.ForEach(light => SwitchLater(light, isOn: true, Rand.Cosmetic.NextSingle()));
    }

    // A later switch of all lights (a door taken at dusk) overrules what is still to come of this one.
    private void SwitchLater(Node light, bool isOn, float delay)
    {
        int ticket = _lightSwitchCount;
        Tween.Delay(delay, () => light.Active = ticket == _lightSwitchCount ? isOn : light.Active);
    }

    private void FindLights()
    {
        _flashLights = [.. Node.Descendants().Where(node => node.Tag == Tags.FlashLight)];
        _delayLights = [.. Node.Descendants().Where(node => node.Tag == Tags.DelayLight)];
    }
}
