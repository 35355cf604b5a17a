using Daywage.Engine.Content;

namespace Daywage.Engine.Ui;

/// <summary>Makes the toggles below it exclusive.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>Lets a click switch the chosen toggle off again.</summary>
    public bool AllowsNone { get; set; }

    public Toggle? Chosen =>
        Node.AllInChildren<Toggle>(includeInactive: true).FirstOrDefault(toggle => toggle.IsOn && toggle.Group == this);
}

/// <summary>On or off. Its children named "on" and "off", if it has them, show which.</summary>
public sealed class Toggle : Pressable
{
    private bool _isOn;

    /// <summary>Raised on every real change, also one made by code; in a group, first for the toggle that goes off.</summary>
    public event Action<bool>? Changed;

    [Primary]
    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public ToggleGroup? Group => Node?.Parent?.InParents<ToggleGroup>();

    public void SetSilently(bool isOn) => Set(isOn, notify: false);

    protected internal override void OnClick(PointerEvent pointer) => IsOn = !IsOn || Group is { AllowsNone: false };

    protected internal override void Present(ref Paint paint)
    {
        base.Present(ref paint);
        Node.Find("on")?.Active = IsOn;
        Node.Find("off")?.Active = !IsOn;
    }

    private void Set(bool isOn, bool notify)
    {
        if (isOn == _isOn)
        {
            return;
        }

        var previous = isOn ? Group?.Chosen : null;
        _isOn = isOn;
        previous?.Set(false, notify);
        if (notify)
        {
            Changed?.Invoke(isOn);
        }
    }
}
