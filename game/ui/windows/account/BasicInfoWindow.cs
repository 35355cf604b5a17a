namespace Daywage.Game;

/// <summary>What this copy of the game is and what it keeps about the player, with the way to delete the account.</summary>
public sealed class BasicInfoWindow : BackKeyPanel<BasicInfoWindow>
{
    private const string Content = "LeftAxis/Content";

    private Label deviceId = null!;
    private Label _clientVersion = null!;
    private Label channelId = null!;
    private Node _privacyPanel = null!;

    public override void OnShow()
    {
        base.OnShow();
        _privacyPanel.Active = false;
        deviceId.Text = WendrakeSDK.instance.localDeviceId;
        _clientVersion.Text = $"{App.Version}_{WendrakeSDK.instance.bundleVersionCode}";
        // The distribution this copy was built for, not one fixed name that would be wrong for every other.
        channelId.Text = WendrakeSDK.instance.GetWendrakeService().Config.Distro.Name ?? "";
        WendrakeSDK.instance.GetWendrakeService().Accounts.ShowUiView();
    }

    public override void OnHide()
    {
        base.OnHide();
        WendrakeSDK.instance.GetWendrakeService().Accounts.HideUiView();
    }

    protected override void Bind()
    {
        deviceId = LabelAt($"{Content}/DeviceCode/text");
        _clientVersion = LabelAt($"{Content}/ClientVersion/text");
        channelId = LabelAt($"{Content}/ChannelId/text");
        _privacyPanel = _myTransform.Child("Privacy");
        OnClick($"{Content}/PrivacyPolicy/text", () => _privacyPanel.Active = true);
        OnClick("Privacy/Content/okBtn", () => _privacyPanel.Active = false);
        OnClick($"{Content}/LogOut/text", AccountDeletion.Ask);
        OnClick("RightAxis/Close", OnHide);
    }
}
