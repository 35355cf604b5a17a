namespace Daywage.Sdk.Agents;

/// <summary>Forwards every account operation to its counterpart in the host.</summary>
public class AndroidAccountAgent : BaseAccountAgent
{
    public const string NeedSetDefaultAndroidUid = "NeedSetDefaultAndroidUid";

    public override void callLogin(string extra = "")
    {
        Call("callLogin", extra);
        if (!Linked)
        {
            // The account SDK waits for an answer without a time limit.
            recvLoginFail("The channel's login is not available.");
        }
    }

    public override void callLoginConfirmSuccess(string extra = "") => Call("callLoginConfirmSuccess", Hub.userInfo.ToString(), extra);

    public override void callLogout(string extra = "") => Call("callLogout", extra);

    public override void callSwitchUser(string extra = "") => Call("callSwitchUser", extra);

    public override void callVisitorBindAccount(string extra = "") => Call("callVisitorBindAccount", extra);

    public override void callShowAccountSetting(string extra = "") => Call("callShowAccountSetting");

    public override void callRealNameAuth() => Call("callRealNameAuth");

    public override void callRequestRealName() => Call("callRequestRealName");

    public override void recvRealNameResult(string arg) => Hub.Callback.OnRealNameResult(arg, uid, this);

    public override void recvAddition(string arg) => Hub.Callback.OnAddition(arg, this);
}
