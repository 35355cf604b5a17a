using Daywage.Sdk.Accounts;

namespace Daywage.Tools;

/// <summary>The account SDK's dialog, toast and overlay, with their real texts.</summary>
internal sealed class AccountGallery : IGallerySource
{
    public IEnumerable<GalleryEntry> Entries =>
    [
        Entry("dialog", canvas => UiUtil.ShowDialogWindow(canvas, Term("I_mul_tip6"), Term("guide_bind"), null, null)),
        Entry("waiting", canvas =>
        {
            UiUtil.ShowLoadingWindow(canvas, -1);
            UITempMsg.ShowTmpMsg(canvas, $"{Term("login_error")}: {Term("password_err")}", 4);
        }),
        View("login", "AccountLoginView"),
        View("email-login", "EmailLoginRegisteView"),
        View("phone-registration", "PhoneRegisteView"),
        View("phone-verification", "CommonPhoneVerifyView"),
        View("information", "AccountInformationView"),
        View("reset-password", "AccountChangePasswordView"),
        View("change-email", "ChangeEmailView"),
        View("cloud-saves", "CloudSaveInfoView"),
    ];

    /// <summary>One view of the account window, as a player opens it.</summary>
    private static GalleryEntry View(string name, string view) => Entry(name, canvas =>
    {
        var window = AccountWindow.Get();
        window.ShowView();
        ((Component)window).Node.Child(view).Require<Daywage.Sdk.Common.BaseUIView>().ShowView("");
    });

    private static string Term(string key) => Localization.Instance.GetNetLocalization("cloudsave/" + key);

    private static GalleryEntry Entry(string name, Action<Node> show) => new("accounts/" + name, studio =>
    {
        Localization.Instance.Inject(new ConcreteLocalization());
        Terms.Select(Game.LocalizationManager.Instance.Language.ToString());
        show(AccountWindow.GetCloudSaveCanvas());
        studio.Play(1);
        studio.Shot();
    });
}
