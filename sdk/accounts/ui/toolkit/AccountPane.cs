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
    private string _suggested = "";

    protected static AccountStateManager Manager => AccountStateManager.Instance;

    protected static DistroInfo? Distro => SdkConfigManager.gameConfig?.Distro;

    protected static bool AsksForPrivacy => Distro is not { ShowPrivacyPolicy: PrivacyPolicyKind.None };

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

    /// <summary>"NotSee" shows the passwords and swaps itself for "See", which masks them again.</summary>
    protected Action Eye(Button see, Button notSee, params TextField[] fields)
    {
        see.Clicked += Mask;
        notSee.Clicked += () =>
        {
            Array.ForEach(fields, UiUtil.SetInputFieldVisible);
            (see.Node.Active, notSee.Node.Active) = (true, false);
        };
        return Mask;

        void Mask()
        {
            Array.ForEach(fields, UiUtil.SetInputFieldInvisible);
            (see.Node.Active, notSee.Node.Active) = (false, true);
        }
    }

    /// <summary>Counts down on the button after every sent code, and picks up a count that runs from an earlier view or run.</summary>
    protected void CountDownOn(Button sendButton)
    {
        var normal = sendButton.Node.Get<Image>()?.Picture;
        var locked = sendButton.Node.Find("DisableImage")?.Get<Image>()?.Picture;
        _countdown = seconds => CloudSaveUiUtil.ShowIntervalBtnText(seconds, sendButton, null, normal, locked);
        AccountLibs.Ui.WaitSmsTextAction += _countdown;
        var (found, until) = AccountLibs.ClickLimiter.GetUnFreezeTime(PasswordAuthService.SendSmsCodeTag);
        var remaining = (float)(until - TimeUtil.Now).TotalSeconds;
        if (found && sendButton.Interactable && remaining > 0)
        {
            _countdown(remaining);
        }
    }

    /// <summary>Marks the password fields for two seconds when the two entries differ.</summary>
    protected void MarkMismatches(params Node[] markers)
    {
        Array.ForEach(markers, marker => marker.Active = false);
        _mismatch = () =>
        {
            if (Active)
            {
                Array.ForEach(markers, marker => marker.Active = true);
                Call("mismatch", 2, () => Array.ForEach(markers, marker => marker.Active = false));
            }
        };
        CloudSaveUiUtil.PasswordDiffAction += _mismatch;
    }

    /// <summary>Keeps the account that a login found unregistered, when <paramref name="fits"/> takes it, for the next registration form.</summary>
    protected void TakeSuggestions(Func<string, bool> fits)
    {
        _suggest = account => _suggested = fits(account) ? account : _suggested;
        CloudSaveUiUtil.SetRegisteViewAccountAction += _suggest;
    }

    /// <summary>Writes the kept account into the field once.</summary>
    protected void OfferSuggestion(TextField field)
    {
        if (_suggested != "")
        {
            Write(field, _suggested);
            _suggested = "";
        }
    }

    protected void DropSuggestions()
    {
        if (_suggest != null)
        {
            CloudSaveUiUtil.SetRegisteViewAccountAction -= _suggest;
        }
    }

    /// <summary>Writes into a field as if typed, so its change handlers run.</summary>
    protected static void Write(TextField field, string? text) => field.Text = text ?? "";

    protected static void ShowWindowInformation() => AccountWindow.Get().ClickDataBtn();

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
