namespace Daywage.Game;

/// <summary>What this copy of the game is and what it keeps about the player, with the way to delete the account.</summary>
public sealed class BasicInfoWindow : Panel<BasicInfoWindow>
{
    private const string Content = "LeftAxis/Content";
    private const string Channel = "GooglePlay";

    private Node _privacyPanel = null!;

    public override void OnShow()
    {
        if (!isShow)
        {
            Main.Instance.OnPushEscapeStack(OnHide);
            SoundManager.Instance.Play(SoundId.WindowOpen);
        }

        base.OnShow();
        _privacyPanel.Active = false;
        LabelAt($"{Content}/DeviceCode/text").Text = WendrakeSDK.Instance.localDeviceId;
        LabelAt($"{Content}/ClientVersion/text").Text = $"{App.Version}_{WendrakeSDK.Instance.bundleVersionCode}";
        LabelAt($"{Content}/ChannelId/text").Text = Channel;
        WendrakeSDK.Instance.GetWendrakeService().Accounts.ShowUiView();
    }

    /// <summary>Leaves the back-key entries of other windows alone when it is already closed, as after a logout.</summary>
    public override void OnHide()
    {
        if (isShow)
        {
            Main.Instance.OnRemoveFromEscapeStack(OnHide);
        }

        base.OnHide();
        WendrakeSDK.Instance.GetWendrakeService().Accounts.HideUiView();
    }

    protected override void Bind()
    {
        _privacyPanel = Root.Child("Privacy");
        OnClick($"{Content}/PrivacyPolicy/text", () => _privacyPanel.Active = true);
        OnClick("Privacy/Content/okBtn", () => _privacyPanel.Active = false);
        OnClick($"{Content}/LogOut/text", AccountDeletion.Ask);
        OnClick("RightAxis/Close", OnHide);
    }
}
