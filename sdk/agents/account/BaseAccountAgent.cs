namespace Daywage.Sdk.Agents;

/// <summary>Logs the player in and out through a channel. Answers arrive as events of the hub's callback.</summary>
public class BaseAccountAgent : SdkAgent
{
    protected const string DefaultError = "DefaultError";

    public string uid { get; set; } = "";

    public string token { get; set; } = "";

    public virtual bool sdkLogin => !string.IsNullOrEmpty(uid);

    public virtual void callLogin(string extra = "")
    {
    }

    public virtual void callLoginConfirmSuccess(string extra = "")
    {
    }

    public virtual void callLogout(string extra = "") => recvLogout(extra);

    public virtual void callSwitchUser(string extra = "")
    {
    }

    public virtual void callVisitorBindAccount(string extra = "")
    {
    }

    public virtual void callShowAccountSetting(string extra = "")
    {
    }

    public virtual void recvLogin(string arg) => Hub.Callback.OnLogin(arg, this);

    public virtual void recvLoginFail(string arg) => Hub.Callback.OnLoginFail(new SdkError(DefaultError, arg), this);

    public virtual void recvLogout(string arg) => Hub.Callback.OnLogout(this);

    public virtual void recvSwitchUser(string arg) => Hub.Callback.OnSwitchUser(arg, this);

    public virtual void callRealNameAuth()
    {
    }

    public virtual void callRequestRealName()
    {
    }

    public virtual void recvRealNameResult(string arg)
    {
    }

    public virtual void recvAddition(string arg)
    {
    }
}

/// <summary>Stands in when the distribution has no channel login.</summary>
public sealed class EmptyAccountAgent : BaseAccountAgent
{
    public override bool SdkInited => true;
}
