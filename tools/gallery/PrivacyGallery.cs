/*
 * Draws the privacy windows by standing in for the native host that their module talks to. Entry
 * sets the language and culture, installs this object as the host, initialises the view manager,
 * gives consent if asked, and then runs the entry's own action and takes the shot. SampleHost
 * serves the text in the static _document, which Entry sets back to the sample each time, so an
 * entry may change it for itself.
 */
using System.Globalization;
using Daywage.Sdk.Accounts;
using Daywage.Sdk.Agents;
using ShippedFiles = Daywage.Sdk.Common.ShippedFiles;

namespace Daywage.Tools;

/// <summary>The consent window (before and after consent), the agreements summary and the failure dialog, from a sample document.</summary>
internal sealed class PrivacyGallery : IGallerySource, INativeHost
{
    /// <summary>The layouts drawn here with a document, which show nothing but an error without one.</summary>
    public static readonly string[] Layouts = ["ui/AccountSdkPrefabs/PrivacyPopWindow2", "ui/AccountSdkPrefabs/PrivacySumWindow3"];

    /// <summary>
    /// The modal text spells two of the agreements just as the list does, brackets included, so
    /// rename them in both places.
    /// </summary>
    private const string SampleDocument = """
        {
          "id": "2026-12",
          "agreements": [
            { "name": "《User Agreement》", "url": "https://api.daywage.test/agreements/user", "isAuthorized": true },
            { "name": "《Privacy Policy》", "url": "https://api.daywage.test/agreements/privacy", "isAuthorized": true },
            { "name": "《Children's Privacy》", "url": "https://api.daywage.test/agreements/children", "isAuthorized": false },
            { "name": "《Third-party SDKs》", "url": "https://api.daywage.test/agreements/sdks", "isAuthorized": false }
          ],
          "modalConfig": {
            "title": "Before you start",
            "text": "Welcome to Daywage! Please read the 《User Agreement》 and the 《Privacy Policy》. They say what the game keeps about you, where it keeps it, and how you can delete it.\n\nTap Agree to accept them and start playing.",
            "agreeButton": "Agree", "exitButton": "Exit", "cancelButton": "Close", "disagreeButton": "Withdraw consent",
            "warningTitle": "Withdraw consent?", "warningDesc": "The game will close. You will be asked again at the next start.",
            "resetAndExitButton": "Withdraw and exit", "modalVisible": true
          }
        }
        """;

    public IEnumerable<GalleryEntry> Entries =>
    [
        Entry("consent", granted: false, () => PrivacyViewManager.Instance.ShowPopWindow()),
        Entry("consent-given", granted: true, () => PrivacyPopWindow.Instance?.Show(null, 8000, null)),
        Entry("summary", granted: true, () => PrivacyViewManager.Instance.ShowPrivacyPage(8000, null)),
        Entry("fetch-failed", granted: false, () =>
        {
            // The document is emptied only after Entry has initialised the module with the sample.
            // Waiting for the handler lets it finish before the shot is taken.
            _document = "";
            PrivacyViewManager.Instance.HandleHasNetWork().Wait();
        }),
    ];

    /// <summary>
    /// Static because the nested SampleHost holds no reference to the gallery that created it.
    /// </summary>
    private static string _document = SampleDocument;

    object INativeHost.CurrentActivity => new SampleHost();

    Type? INativeHost.FindClass(string name) => null;

    private GalleryEntry Entry(string name, bool granted, Action show) => new("privacy/" + name, studio =>
    {
        Localization.Instance.Inject(new ConcreteLocalization());
        Terms.Select(Game.LocalizationManager.Instance._targetLanguage.ToString());

        // The module's own texts follow the device's culture, which the gallery plays for the language it draws.
        CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo(studio.Language switch
        {
            SystemLanguage.ChineseSimplified => "zh-CN",
            SystemLanguage.ChineseTraditional => "zh-TW",
            SystemLanguage.Japanese => "ja-JP",
            SystemLanguage.Korean => "ko-KR",
            _ => "en-US",
        });
        (ShippedFiles.Distro, NativeBridge.Host, _document) = ("taptap", this, SampleDocument);
        // The host and the document are already in place here, so whatever the initialisation asks
        // of the host is answered by SampleHost.
        PrivacyViewManager.Instance.IsNeedLoading(false);
        PrivacyViewManager.Instance.InitWithCommonHttpClient().Wait();
        if (granted)
        {
            // Consent goes through the button's own handler, and before the action runs, because
            // the entries with consent open windows that follow it.
            PrivacyViewManager.Instance.OnAgreeBtnClick();
        }

        show();
        studio.Play(1);
        studio.Shot();
    });

    /// <summary>The host's side: it hands over the sample document.</summary>
    private sealed class SampleHost
    {
        /// <summary>
        /// The host is handed over as a plain object of a private type, so callers outside can find
        /// these methods only by name at run time. Renaming one would break them without a compile
        /// error.
        /// </summary>
        public string callGetProtocolsJson() => _document;

        public void callShowPrivacy() => PrivacyPopWindow.Instance?.Show(null, 8000, null);
    }
}
