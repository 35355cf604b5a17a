using System.Text;
using Daywage.Sdk.Common;
using Daywage.Sdk.RealName;
using Newtonsoft.Json;

namespace Daywage.Tests.Sdk.RealName;

/// <summary>The mirrored configuration and calendar, fetched from the local content server at start.</summary>
public sealed class RealNameMirrorTests : ServiceTest
{
    public RealNameMirrorTests()
    {
        CommonAgent.Init("TapTap");
        CommonConfig.Config.SetChannelName("TapTap");
    }

    [Fact]
    public void ADamagedMirroredFileIsSkippedAtStartAndRepairedByTheFetch()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(RealNameConfigManager.ConfigPath)!);
        File.WriteAllText(RealNameConfigManager.ConfigPath, "not base64 at all");
        var served = RealNameConfig.GetDefaultConfig();
        (served.IsOpenRealNameTotalFunction, served.AgeOfCADPA) = (true, 12);
        var export = new ExportRealNameConfigData { Channel2RealNameConfig = { ["TapTap"] = served } };
        var cipher = DESCrypt.Instance.Encrypt(JsonConvert.SerializeObject(export), SdkSettings.Current.Ciphers.RealNameKey);
        Backend.Mirror.Publish("game/Daywage/RealName", "RealNameConfig.data", Encoding.UTF8.GetBytes(cipher));
        var holiday = TimeUtil.Unix(new DateTime(2026, 10, 1));
        Backend.Mirror.Publish("game/RealNameVacation", "VacationAndWorkdayConfig.data",
            Encoding.UTF8.GetBytes($$"""{"VacationDays":[{"Item1":{{holiday}},"Item2":7}],"WorkingDays":[]}"""));

        // The start skips the damaged file and keeps the shipped choice.
        Assert.Equal(8, RealNameConfigManager.SetNetConfigFromCache(false).AgeOfCADPA);
        TakeErrors();

        // The frames of the test run far faster than the downloads, so the wait for them must not be what ends the fetch.
        RealNameConfigManager.FetchTimeoutSeconds = 3600;
        RealNameConfig? installed = null;
        RunOnMainThread(async () => installed = await RealNameConfigManager.FetchNetConfig());
        RealNameConfigManager.FetchTimeoutSeconds = 7;
        Assert.Same(installed, RealNameConfig.Config);
        Assert.Equal(12, installed!.AgeOfCADPA);
        Assert.Equal([(new DateTime(2026, 10, 1), (ushort)7)], installed.VocationDays);
    }

    [Fact]
    public void AFolderThatCannotBeWrittenFailsTheFetch()
    {
        // A folder where the calendar's file belongs: its synchronisation cannot put the file in place and fails.
        Directory.CreateDirectory(RealNameConfigManager.VacationPath);
        Backend.Mirror.Publish("game/RealNameVacation", "VacationAndWorkdayConfig.data", Encoding.UTF8.GetBytes("""{"VacationDays":[],"WorkingDays":[]}"""));

        RealNameConfigManager.FetchTimeoutSeconds = 3600;
        try
        {
            Assert.ThrowsAny<Exception>(() => RunOnMainThread(async () => await RealNameConfigManager.FetchNetConfig()));
        }
        finally
        {
            RealNameConfigManager.FetchTimeoutSeconds = 7;
        }
    }
}
