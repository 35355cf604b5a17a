/*
 * Builds named gallery entries whose work is delayed: reading Entries only pairs each name with an
 * action, and the texts are looked up and shown when that action is run with a studio.
 */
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
            // Both calls come before the entry's single shot, so the overlay and the toast share
            // it.
            UiUtil.ShowLoadingWindow(canvas, -1);
            UITempMsg.ShowTmpMsg(canvas, $"{Term("login_error")}: {Term("password_err")}", 4);
        }),
        Entry("mail", _ => Desktop.OutboxNotices.Show("ada@example.com",
            "Confirm your new password within an hour: http://127.0.0.1:40000/confirm?key=0123456789abcdef0123456789abcdef")),
        Entry("text-message", _ => Desktop.OutboxNotices.Show("13800138000", "Your Daywage code is 482913. It is good for ten minutes.")),
    ];

    /// <summary>
    /// Takes the key without its prefix: "login_error" is looked up as "cloudsave/login_error".
    /// </summary>
    private static string Term(string key) => Localization.Instance.GetNetLocalization("cloudsave/" + key);

    private static GalleryEntry Entry(string name, Action<Node> show) => new("accounts/" + name, studio =>
    {
        // Must come before show, which calls Term and so reads this localization.
        Localization.Instance.Inject(new ConcreteLocalization());
        Terms.Select(Game.LocalizationManager.Instance._targetLanguage.ToString());
        show(AccountSdkUIFacade.GetCloudSaveCanvas());
        studio.Play(1);
        studio.Shot();
    });
}
