using Daywage.Engine.Rendering;
using Daywage.Engine.Ui;
using Daywage.Sdk.Common;

namespace Daywage.Sdk.Accounts;

/// <summary>What the account window's views share: widget look-ups, bound texts, masked passwords and send-code buttons.</summary>
public abstract class AccountPane : AccountView
{
    private Action<float>? _countdown;
    private Action? _mismatch;
    private Action<string>? _suggest;
    private Button? _sendButton;

    /// <summary>The send button's own picture, and the one it shows while it counts down.</summary>
    protected Picture? NormalSprite { get; private set; }

    protected Picture? HideSprite { get; private set; }

    protected static AccountStateManager Manager => AccountStateManager.Instance;

    protected static DistroInfo? Distro => SdkConfigManager.gameConfig?.Distro;

    /// <summary>The distribution shows the privacy agreement and asks for it to be ticked.</summary>
    protected static bool ShowPrivacyPolicy => Distro is not { ShowPrivacyPolicy: PrivacyPolicyKind.None };

    protected TextField Field(string path) => Node.Child<TextField>(path);

    protected Button Btn(string path, Action clicked)
    {
        var button = Node.Child<Button>(path);
        button.Clicked += clicked;
        return button;
    }

    protected Button Btn(string path, Func<Task> clicked) => Btn(path, () => clicked().Forget());

    protected void Bind(string labelPath, string term) => CloudSaveUiUtil.AddLocalize(Node.Child<Label>(labelPath), term);

    protected static void Bind(TextField field, string term)
    {
        if (field.Placeholder is { } placeholder)
        {
            CloudSaveUiUtil.AddLocalize(placeholder, term);
        }
    }

    protected static void Bind(Button button, string term) => CloudSaveUiUtil.AddLocalize(button.Caption, term);

    protected static void Limit(TextField field, byte length) => field.Changed += text => UiUtil.LimitInputFieldLength(field, text, length);

    /// <summary>Set while a privacy reminder shakes the form and blinks the outline.</summary>
    protected bool bShake;

    /// <summary>The agreement toggle: its button asks the host to show the policy, and ticking it takes the red outline away.</summary>
    protected static void BindPrivacyToggle(Toggle toggle, Button showPrivacyPolicy, Node redOutline)
    {
        showPrivacyPolicy.Clicked += () => Manager.Events.ShowPrivacyPolicy();
        toggle.Changed += isOn => redOutline.Active = !isOn && redOutline.Active;
        ShowIfAsked(toggle);
    }

    /// <summary>The toggle shows unless the distribution asks for no agreement.</summary>
    protected static void ShowIfAsked(Toggle toggle) => toggle.Node.Active = ShowPrivacyPolicy;

    /// <summary>Whether the form may go on: the distribution asks for no agreement, or the toggle is ticked.</summary>
    protected static bool Agreed(Toggle toggle) => !ShowPrivacyPolicy || toggle.IsOn;

    /// <summary>Shakes the form, then blinks the red outline, once at a time; it runs on the pane, so hiding the pane stops it.</summary>
    protected void Twinkle(Node content, Node redOutline, Toggle toggle)
    {
        if (!bShake)
        {
            bShake = true;
            StartRoutine(Shake(content, redOutline, toggle));
        }
    }

    private IEnumerable<Wait> Shake(Node content, Node redOutline, Toggle toggle)
    {
        var start = content.Rect.Offset;
        for (var step = 0; step < 6; step++)
        {
            content.Rect.Offset = start + new System.Numerics.Vector2(Rand.Cosmetic.NextSingle() * 10 - 5, Rand.Cosmetic.NextSingle() * 10 - 5);
            yield return Wait.Seconds(0.03f);
        }

        content.Rect.Offset = start;
        for (var blink = 0; blink < 3; blink++)
        {
            redOutline.Active = false;
            yield return Wait.Seconds(0.2f);
            redOutline.Active = true;
            yield return Wait.Seconds(0.2f);
        }

        redOutline.Active = !toggle.IsOn;
        bShake = false;
    }

    /// <summary>Picks up, on the send button, a count-down that runs from an earlier view or run.</summary>
    /// <remarks><paramref name="showIntervalText"/> is the view's own handler, which counts down on its send button after every
    /// sent code; it is subscribed for the view's life.</remarks>
    protected void CountDownOn(Button sendButton, Action<float> showIntervalText, bool logRemaining = false)
    {
        _sendButton = sendButton;
        NormalSprite = sendButton.Node.Get<Image>()?.Picture;
        HideSprite = sendButton.Node.Find("DisableImage")?.Get<Image>()?.Picture;
        _countdown = showIntervalText;
        AccountLibs.Ui.WaitSmsTextAction += _countdown;
        var (found, until) = AccountLibs.ClickLimiter.GetUnFreezeTime(AccountSdkController.SendSmsCodeTag);
        var remaining = (float)(until - TimeUtil.Now).TotalSeconds;
        if (found && sendButton.Interactable && remaining > 0)
        {
            if (logRemaining)
            {
                Log.Info(remaining.ToString(System.Globalization.CultureInfo.InvariantCulture));
            }

            showIntervalText(remaining);
        }
    }

    /// <summary>The send button turns grey and counts the seconds down.</summary>
    protected void CountDown(float seconds)
    {
        if (_sendButton != null)
        {
            CloudSaveUiUtil.ShowIntervalBtnText(seconds, _sendButton, null, NormalSprite, HideSprite);
        }
    }

    /// <summary>Subscribes the view's own handler for a password and its confirmation that differ, for the view's life.</summary>
    protected void OnPasswordDiff(Action passwordDiffAction, params Node[] markers)
    {
        Array.ForEach(markers, marker => marker.Active = false);
        _mismatch = passwordDiffAction;
        CloudSaveUiUtil.PasswordDiffAction += _mismatch;
    }

    /// <summary>Marks the password fields for two seconds, while the view shows.</summary>
    protected void FlashMarkers(params Node[] markers)
    {
        if (Active)
        {
            Array.ForEach(markers, marker => marker.Active = true);
            Call("mismatch", 2, () => Array.ForEach(markers, marker => marker.Active = false));
        }
    }

    /// <summary>Subscribes the view's own keeper of the account that a login found unregistered.</summary>
    protected void TakeSuggestions(Action<string> setRegisteViewAccount)
    {
        _suggest = setRegisteViewAccount;
        CloudSaveUiUtil.SetRegisteViewAccountAction += _suggest;
    }

    protected void DropSuggestions()
    {
        if (_suggest != null)
        {
            CloudSaveUiUtil.SetRegisteViewAccountAction -= _suggest;
        }
    }

    /// <summary>Shows or masks the passwords, and swaps the two eye buttons: "See" shows while they are readable.</summary>
    protected static void SetPasswordsVisible(bool visible, Button see, Button notSee, params TextField[] fields)
    {
        Array.ForEach(fields, visible ? UiUtil.SetInputFieldVisible : UiUtil.SetInputFieldInvisible);
        (see.Node.Active, notSee.Node.Active) = (visible, !visible);
    }

    /// <summary>Writes into a field as if typed, so its change handlers run.</summary>
    protected static void Write(TextField field, string? text) => field.Text = text ?? "";

    protected static void ShowWindowInformation() => AccountSdkUIFacade.GetAccountSdkUIFacade().ClickDataBtn();

    protected static void Broadcast(NewUIEventEnum uiEvent) => AccountLibs.Events.Broadcast(uiEvent);

    protected static void Broadcast(NewUIEventEnum uiEvent, string account) => AccountLibs.Events.Broadcast(uiEvent, account);

    protected override void OnDestroyed()
    {
        if (_countdown != null)
        {
            AccountLibs.Ui.WaitSmsTextAction -= _countdown;
        }

        if (_mismatch != null)
        {
            CloudSaveUiUtil.PasswordDiffAction -= _mismatch;
        }

        DropSuggestions();
    }
}
