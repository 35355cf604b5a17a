using System.Globalization;

namespace Daywage.Sdk.Agents;

/// <summary>A channel's login SDK that runs inside the game's process. Tokens are JSON text.</summary>
public interface IChannelLoginSdk
{
    void Init(string clientId);

    Task<string?> GetStoredToken();

    /// <summary>Asks the player; a refusal is a <see cref="ChannelLoginException"/>.</summary>
    Task<string> Login();

    void Logout();
}

/// <summary>The login SDK's own kind of failure.</summary>
public sealed class ChannelLoginException(int code, string message) : Exception(message)
{
    public const int Cancelled = 80002;

    public int Code { get; } = code;
}

/// <summary>Logs in through an in-process channel SDK, without a link to the host.</summary>
public sealed class TapTapAccountAgent : BaseAccountAgent
{
    /// <summary>Installed by the host before the hub is created. Without one every login fails.</summary>
    public static IChannelLoginSdk? LoginSdk { get; set; }

    private static IChannelLoginSdk RequiredSdk => LoginSdk ?? throw new InvalidOperationException("No channel login SDK is installed.");

    public override void Init()
    {
        if (agentConfig?.sdkParams?.GetValueOrDefault("client_id") is { } clientId)
        {
            LoginSdk?.Init(clientId);
        }
        else
        {
            Log.Error("TapTap client_id获取失败！！！！！！！请检查");
        }

        recvSdkInitSuccess("");
    }

    public override void callLogin(string extra = "") => LogIn().Forget();

    public override void callLogout(string extra = "")
    {
        base.callLogout("");
        LoginSdk?.Logout();
    }

    private static async Task<string?> TryGetStoredToken()
    {
        try
        {
            return await RequiredSdk.GetStoredToken();
        }
        catch (Exception)
        {
            // The SDK reports "nobody is logged in" by failing.
            return null;
        }
    }

    private async Task LogIn()
    {
        var accessToken = await TryGetStoredToken();
        Log.Info(accessToken == null ? "当前未登录" : "已登录");
        accessToken ??= await AskPlayer();
        if (accessToken != null)
        {
            Hub.Callback.OnLogin(accessToken, this);
        }
    }

    private async Task<string?> AskPlayer()
    {
        try
        {
            var accessToken = await RequiredSdk.Login();
            Log.Info("TapTap 登录成功");
            return accessToken;
        }
        catch (ChannelLoginException error)
        {
            Log.Info($"encounter exception:{error.Code} message:{error.Message}");
            if (error.Code == ChannelLoginException.Cancelled)
            {
                Log.Info("登录取消");
            }

            Hub.Callback.OnLoginFail(new SdkError(error.Code.ToString(CultureInfo.InvariantCulture), error.Message, error), this);
        }
        catch (Exception error)
        {
            Hub.Callback.OnLoginFail(new SdkError(DefaultError, error.Message, error), this);
        }

        return null;
    }
}
