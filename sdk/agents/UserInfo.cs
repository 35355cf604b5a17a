using Newtonsoft.Json;

namespace Daywage.Sdk.Agents;

/// <summary>Role data to merge into a <see cref="UserInfo"/>; empty members change nothing.</summary>
public readonly record struct UserInfoProperties(
    string? RoleId = null, string? RoleName = null, string? ServerId = null, string? ServerName = null, string? RoleLevel = null);

/// <summary>Who is playing and in which role, as the channel SDKs are told it.</summary>
public sealed class UserInfo
{
    private string? UserId { get; set; }
    private string? ThirdPartyUserId { get; set; }
    private string? UserName { get; set; }

    public string? ServerId { get; set; }
    public string? ServerName { get; set; }
    public string? RoleId { get; set; }
    public string? RoleName { get; set; }
    public string? RoleLevel { get; set; }

    private string? Extra { get; set; }

    public void SetUserId(string? userId) => UserId = userId;

    public string? GetUserId() => UserId;

    public void SetUserName(string? userName) => UserName = userName;

    public void SetThirdPartyUserId(string? thirdPartyUserId) => ThirdPartyUserId = thirdPartyUserId;

    public string? GetThirdPartyUserId() => ThirdPartyUserId;

    public void SetExtra(string? extra) => Extra = extra;

    public string? GetExtra() => Extra;

    public string? GetRoleId() => RoleId;

    public string? GetRoleName() => RoleName;

    public string? GetRoleLevel() => RoleLevel;

    public string? GetServerId() => ServerId;

    public string? GetServerName() => ServerName;

    public UserInfo SetUserInfoProperties(UserInfoProperties userInfo)
    {
        RoleId = Merge(userInfo.RoleId, RoleId);
        RoleName = Merge(userInfo.RoleName, RoleName);
        ServerId = Merge(userInfo.ServerId, ServerId);
        ServerName = Merge(userInfo.ServerName, ServerName);
        RoleLevel = Merge(userInfo.RoleLevel, RoleLevel);
        return this;

        static string? Merge(string? given, string? held) => string.IsNullOrEmpty(given) ? held : given;
    }

    public override string ToString() => ToJson(Extra);

    /// <summary>The JSON form without the channel's login detail, which is a credential.</summary>
    public string ToLogString() => ToJson(Extra == null ? null : "***");

    private string ToJson(string? extra) => JsonConvert.SerializeObject(
        new { ServerId, ServerName, RoleId, RoleName, RoleLevel, UserId, UserName, ThirdPartyUserId, Extra = extra }, Formatting.Indented);
}
