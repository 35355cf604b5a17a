using Daywage.Engine.Ui;
using Daywage.Sdk.Common;

namespace Daywage.Sdk.Accounts;

/// <summary>The agreement toggle of the login and registration panes. An unticked press shakes the form and blinks the outline.</summary>
public sealed class PrivacyToggle
{
    private readonly Node _node;
    private readonly Toggle _toggle;
    private readonly Node _outline;
    private readonly Reminder _reminder;

    /// <summary>A toggle made with <paramref name="sameForm"/> shares its reminder: the form shakes for one of them at a time.</summary>
    public PrivacyToggle(Node node, PrivacyToggle? sameForm = null)
    {
        _node = node;
        _toggle = node.Require<Toggle>();
        _outline = node.Child("Background_Red");
        _reminder = sameForm?._reminder ?? new Reminder();
        node.Child<Button>("Button").Clicked += () => AccountStateManager.Instance.Events.ShowPrivacyPolicy();
        _toggle.Changed += isOn => _outline.Active = !isOn && _outline.Active;
        ShowIfAsked();
    }

    private static bool IsAsked => SdkConfigManager.gameConfig?.Distro is not { ShowPrivacyPolicy: Sdk.Common.PrivacyPolicyKind.None };

    /// <summary>True when the pane may go on.</summary>
    public bool IsAgreed => !IsAsked || _toggle.IsOn;

    /// <summary>The toggle shows unless the distribution asks for no agreement.</summary>
    public void ShowIfAsked() => _node.Active = IsAsked;

    public void Reset()
    {
        _toggle.IsOn = false;
        _reminder.bShake = false;
    }

    /// <summary>Runs on the pane, so hiding the pane stops it.</summary>
    public void Remind(Component pane, Node content)
    {
        if (!_reminder.bShake)
        {
            _reminder.bShake = true;
            pane.StartRoutine(Shake(content));
        }
    }

    private IEnumerable<Wait> Shake(Node content)
    {
        var start = content.Rect.Offset;
        for (var step = 0; step < 6; step++)
        {
            content.Rect.Offset = start + new System.Numerics.Vector2(Random.Shared.NextSingle() * 10 - 5, Random.Shared.NextSingle() * 10 - 5);
            yield return Wait.Seconds(0.03f);
        }

        content.Rect.Offset = start;
        for (var blink = 0; blink < 3; blink++)
        {
            _outline.Active = false;
            yield return Wait.Seconds(0.2f);
            _outline.Active = true;
            yield return Wait.Seconds(0.2f);
        }

        _outline.Active = !_toggle.IsOn;
        _reminder.bShake = false;
    }

    /// <summary>Set while the form shakes and blinks.</summary>
    private sealed class Reminder
    {
        public bool bShake;
    }
}
