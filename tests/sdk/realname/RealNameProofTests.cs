using System.Globalization;
using Daywage.Sdk.Common;
using Daywage.Sdk.Net.Framed;
using Daywage.Sdk.RealName;
using Daywage.Server;

namespace Daywage.Tests.Sdk.RealName;

/// <summary>
/// The real-name service answers only for what the session beside the pack proves: the account itself and the device whose
/// guest it is. Whoever reaches the port writes his own packs here, as the channel lets anybody do.
/// </summary>
public sealed class RealNameProofTests : ServiceTest
{
    private const string Game = "Daywage";
    private const string Adult = "11010519491231002X";
    private const string Minor = "110105201501010017";
    private const int Today = 9559;
    private const ushort TokenRefused = (ushort)Err.Token_verify_err;

    private readonly CommonConfig _shipped;
    private readonly string _owner;
    private readonly string _ownerDevice = "TapTap_device-1";
    private readonly string _minor;
    private readonly Dictionary<string, string?> _tokens = [];
    private readonly Dictionary<string, string> _ids = [];

    public RealNameProofTests()
    {
        CommonAgent.Init("");
        _shipped = CommonConfig.Config;
        CommonConfig.SetConfig(new CommonConfig { GameName = Game, ChannelName = "TapTap", UseHttps = true }, force: true);
        BaseApi.Instance.SetSvrData(BaseApi.ServerType.sdk, ("sdk.daywage.test", 7100));

        // An adult who plays as the guest of his device, a minor with a day on record, and a stranger with a session of his own.
        var owner = Backend.Accounts.Create();
        Backend.Accounts.AddIdentity(owner.Id, "Guest", "device-1");
        _owner = owner.Id.ToString(CultureInfo.InvariantCulture);
        var minor = Backend.Accounts.Create();
        _minor = minor.Id.ToString(CultureInfo.InvariantCulture);
        var stranger = Backend.Accounts.Create();
        _ids["minor"] = _minor;
        _ids["stranger"] = stranger.Id.ToString(CultureInfo.InvariantCulture);
        _tokens["owner"] = Backend.Tokens.Issue(owner.Id).Token;
        _tokens["minor"] = Backend.Tokens.Issue(minor.Id).Token;
        _tokens["stranger"] = Backend.Tokens.Issue(stranger.Id).Token;
        _tokens["none"] = null;
        _tokens["unknown"] = "not-a-token";

        // The owner's sessions that a logout and a password reset ended prove nothing, not even his own records.
        _tokens["logged out"] = Backend.Tokens.Issue(owner.Id).Token;
        Backend.Tokens.Revoke(_tokens["logged out"]);
        _tokens["reset"] = Backend.Tokens.Issue(owner.Id).Token;
        Backend.Tokens.RevokeAll(owner.Id, except: _tokens["owner"]);

        AskAs("owner");
        Assert.Equal(Err.Success, Run(() => RealNameApi.Instance.SetRealNameInfo("张三", Adult, _owner, false, null)).Err);
        Assert.Equal(Err.Success, Run(() => RealNameApi.Instance.SetRealNameInfo("张三", Adult, _ownerDevice, false, null)).Err);
        AskAs("minor");
        Assert.Equal(Err.Success, Run(() => RealNameApi.Instance.SetRealNameInfo("小明", Minor, _minor, false, null)).Err);
        Run(() => RealNameApi.Instance.SetPlayedTime(_minor, Today, 3600, 50, null));
    }

    public override void Dispose()
    {
        CommonConfig.SetConfig(_shipped, force: true);
        BaseApi.Instance.SdkSvr = null;
        base.Dispose();
    }

    [Theory]
    [InlineData("none")]
    [InlineData("unknown")]
    [InlineData("stranger")]
    [InlineData("minor")]
    [InlineData("logged out")]
    [InlineData("reset")]
    public void AStrangerNeitherReadsNorWritesAnotherIdentitysRecord(string asker)
    {
        var before = Records();
        AskAs(asker);

        // Walking the ids finds nobody's birth date or person hash, nor the device's; the asker's own id is his to read.
        var others = Enumerable.Range(1, 5).Select(id => id.ToString(CultureInfo.InvariantCulture)).Append(_ownerDevice)
            .Where(id => id != _ids.GetValueOrDefault(asker));
        foreach (var id in others)
        {
            Assert.Equal(TokenRefused, Ask(163, id, Game).Code);
            Assert.Equal(TokenRefused, Ask(164, id, Game).Code);
        }

        // A forced rewrite of the adult's record, the adult's record copied onto the minor, the minor's day rewritten both ways.
        Assert.Equal(TokenRefused, Ask(162, pack => pack.Str(Minor).Str("李四").Str(_owner).Bool(true).Str(Game)).Code);
        Assert.Equal(TokenRefused, Ask(166, _owner, _minor, Game).Code);
        Assert.Equal(TokenRefused, Ask(166, _ownerDevice, _minor, Game).Code);
        if (asker != "minor")
        {
            Assert.Equal(TokenRefused, Ask(165, pack => pack.Str(_minor).Int(Today).Int(86400).Str(Game)).Code);
            Assert.Equal(TokenRefused, Ask(165, pack => pack.Str(_minor).Int(Today).Int(0).Str(Game)).Code);
        }

        Assert.Equal(TokenRefused, Ask(135, _owner, Game).Code);

        Assert.Equal(before, Records());
    }

    // Even a live session makes nothing for an id nobody has, a device that is not its guest's, or a game the services do not serve.
    [Theory]
    [InlineData("999999", Game)]
    [InlineData("TapTap_device-2", Game)]
    [InlineData("Elsewhere_device-1", Game)]
    [InlineData("_device-1", Game)]
    [InlineData("device-1", Game)]
    [InlineData("owner", "Nowhere")]
    [InlineData("owner", "")]
    public void NoRecordIsMadeForAnIdentityOrGameOfNobodys(string identity, string game)
    {
        identity = identity == "owner" ? _owner : identity;
        AskAs("owner");
        Assert.Equal(TokenRefused, Ask(162, pack => pack.Str(Adult).Str("张三").Str(identity).Bool(false).Str(game)).Code);
        Assert.Equal(TokenRefused, Ask(165, pack => pack.Str(identity).Int(Today).Int(60).Str(game)).Code);
        Assert.Equal(TokenRefused, Ask(166, _owner, identity, game).Code);
        Assert.Null(Backend.RealNames.Find(game, identity));
        Assert.Null(Backend.RealNames.FindDay(game, identity));
    }

    [Fact]
    public void TheGuestAnswersForItsAccountAndItsDevice()
    {
        AskAs("owner");
        var (code, reply) = Ask(163, _ownerDevice, Game);
        Assert.Equal((ushort)Err.Success, code);
        Assert.Equal(TimeUtil.Unix(new DateTime(1949, 12, 31)), reply!.ReadInt64());
        Assert.Equal((ushort)Err.Success, Ask(166, _ownerDevice, _owner, Game).Code);
        Assert.Equal((ushort)Err.Success, Ask(135, _owner, Game).Code);

        // The game's own call sends the session beside the pack, so it gets the same answers.
        Assert.Equal(Err.Success, Run(() => RealNameApi.Instance.GetRealNameInfo(_ownerDevice, null)).Err);
    }

    // The game never forces a submission, and a player's force would let a minor take another person's birth date at will.
    [Fact]
    public void AForcedSubmissionCountsAgainstTheChangesLeftLikeAnyOther()
    {
        AskAs("minor");
        Assert.Equal(Err.Success, Run(() => RealNameApi.Instance.SetRealNameInfo("小明", Minor, _minor, false, null)).Err);
        var forced = Run(() => RealNameApi.Instance.SetRealNameInfo("张三", Adult, _minor, true, null));
        Assert.Equal((Err.Change_times_max, (byte)0), (forced.Err, forced.RemainModifyTimes));
        Assert.Equal(RealNameStore.PersonHashOf(Minor), Backend.RealNames.Find(Game, _minor)!.PersonHash);
    }

    private void AskAs(string asker)
    {
        var token = _tokens[asker];
        RealNameWrapper.Wrapper.SessionToken = () => token;
    }

    private (ushort Code, INetPack? Reply) Ask(ushort opcode, params string[] fields) => Ask(opcode, pack =>
    {
        foreach (var field in fields)
        {
            pack.WriteString(field);
        }
    });

    /// <summary>Sends a pack of one's own making, with the session that <see cref="AskAs"/> chose beside it.</summary>
    private (ushort Code, INetPack? Reply) Ask(ushort opcode, Action<INetPack> body)
    {
        var agent = (AsyncHttpClient)BaseApi.Instance.SdkSvr!;
        agent.BearerToken = RealNameWrapper.Wrapper.SessionToken;
        var reply = Run(() => BaseApi.Instance.SdkSvrRpc((RpcEnum)opcode, body));
        return ((ushort)BaseApi.GetErrCode(reply!), reply);
    }

    private string Records() => string.Join('\n', new[] { _owner, _ownerDevice, _minor }.Select(identity =>
        $"{identity} {Backend.RealNames.Find(Game, identity)} {Backend.RealNames.FindDay(Game, identity)}"));
}

/// <summary>Short writers for packs built by hand.</summary>
internal static class PackWriting
{
    public static INetPack Str(this INetPack pack, string value)
    {
        pack.WriteString(value);
        return pack;
    }

    public static INetPack Int(this INetPack pack, int value)
    {
        pack.WriteInt32(value);
        return pack;
    }

    public static INetPack Bool(this INetPack pack, bool value)
    {
        pack.WriteBool(value);
        return pack;
    }
}
