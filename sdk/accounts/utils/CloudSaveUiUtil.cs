using Daywage.Engine.Rendering;
using Daywage.Engine.Ui;

namespace Daywage.Sdk.Accounts;

/// <summary>The hooks by which the account flows and views reach one another. An unbound hook does nothing.</summary>
public static class CloudSaveUiUtil
{
    public static event Action<string>? AddAccountViewAction;
    public static event Action<Action?>? OpenBindPhoneViewAction;
    public static event Action? HideBindPhoneViewAction;
    public static event Action<string>? SetRegisteViewAccountAction;
    public static event Action? OpenLoginViewAction;
    public static event Action? PasswordDiffAction;
    public static event Action<Label, string>? AddLocalizeAction;

    public static void OnAddAccountViewAction(string account) =>
        AccountLibs.Ui.Guard(nameof(AddAccountViewAction), () => AddAccountViewAction?.Invoke(account));

    /// <summary>The callback runs when the phone verification view has closed.</summary>
    public static void OnOpenBindPhoneViewAction(Action? callback) =>
        AccountLibs.Ui.Guard(nameof(OpenBindPhoneViewAction), () => OpenBindPhoneViewAction?.Invoke(callback));

    public static void OnHideBindPhoneViewAction() =>
        AccountLibs.Ui.Guard(nameof(HideBindPhoneViewAction), () => HideBindPhoneViewAction?.Invoke());

    public static void OnSetRegisteViewAccountAction(string account) =>
        AccountLibs.Ui.Guard(nameof(SetRegisteViewAccountAction), () => SetRegisteViewAccountAction?.Invoke(account));

    public static void OnOpenLoginViewAction() => AccountLibs.Ui.Guard(nameof(OpenLoginViewAction), () => OpenLoginViewAction?.Invoke());

    public static void OnPasswordDiffAction() => AccountLibs.Ui.Guard(nameof(PasswordDiffAction), () => PasswordDiffAction?.Invoke());

    public static void AddLocalize(Label text, string term) => AddLocalizeAction?.Invoke(text, term);

    /// <summary>Locks a send-code button and counts the seconds down on it. The count goes on while its view is hidden.</summary>
    public static void ShowIntervalBtnText(
        float seconds,
        Button SendSMSCodeBtn,
        Label? showIntervalText = null,
        Picture? ShowSendSmsSprite = null,
        Picture? HideSendSmsSprite = null) =>
        Routine.Start(CountDown(seconds, SendSMSCodeBtn, showIntervalText, ShowSendSmsSprite, HideSendSmsSprite));

    private static IEnumerable<Wait> CountDown(float remaining, Button button, Label? separateText, Picture? ready, Picture? locked)
    {
        var text = separateText ?? button.Caption;
        SetButton(false, locked);
        text.Node.Active = true;
        // The text shows the whole seconds left plus one, and changes only when the whole seconds drop: with 42.7 s left it
        // reads 43 until fewer than 42 remain.
        for (int? whole = null; remaining > 0;)
        {
            remaining -= Time.Delta;
            if (whole == null || (int)remaining < whole)
            {
                whole = (int)remaining;
                text.Text = AccountText.Get("cloudsave/reget_sms", "({0})秒后重新获取").Replace("{0}", $"{whole + 1}");
            }

            if (button.IsDestroyed)
            {
                yield break;
            }

            yield return Wait.NextFrame;
        }

        SetButton(true, ready);
        if (separateText == null)
        {
            text.Text = AccountText.Get("cloudsave/send_sms", "获取验证码");
        }
        else
        {
            text.Node.Active = false;
        }

        void SetButton(bool clickable, Picture? sprite)
        {
            button.Interactable = clickable;
            if (sprite != null)
            {
                button.Node.Require<Image>().Picture = sprite;
            }
        }
    }
}
