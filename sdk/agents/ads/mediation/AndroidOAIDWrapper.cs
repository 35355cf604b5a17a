using Daywage.Sdk.Common;

namespace Daywage.Sdk.Agents;

/// <summary>Reads the device's advertising identifier through the host's reader, when the build carries it.</summary>
public static class AndroidOAIDWrapper
{
    private static bool _Inited;

    public const KilnSdkType SdkType = KilnSdkType.AndroidOAID;

    /// <summary>Installed by the host; without one the identifier cannot be read on this platform.</summary>
    public static IAdvertisingIdSource? Source { get; set; }

    public static bool Enable => SdkConfigManager.BuildCarries(SdkType);

    public static bool Ready => Enable && _Inited;

    /// <summary>Runs once; a failed start still counts.</summary>
    public static void Init()
    {
        if (_Inited)
        {
            return;
        }

        _Inited = true;
        if (Source is not { } source)
        {
            return;
        }

        try
        {
            source.DoInit();
            Log.Info($"{SdkType} Wrapper Init End");
        }
        catch (Exception error)
        {
            Log.Error(error);
        }
    }

    public static string? GetOAID()
    {
        if (!Ready)
        {
            Log.Info($"{SdkType} Wrapper Not Init ");
            return null;
        }

        if (Source is not { } source)
        {
            Log.Info("当前平台不支持获取OAID");
            return null;
        }

        return source.GetOAID();
    }

    internal static void Reset() => _Inited = false;
}
