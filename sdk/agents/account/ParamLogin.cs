namespace Daywage.Sdk.Agents;

/// <summary>The parameters of a channel login.</summary>
public sealed class ParamLogin
{
    public string? name { get; set; }
    public string? token { get; set; }
    public string? uid { get; set; }
    public string? email { get; set; }
    public string? extra { get; set; }

    public override string ToString() =>
        nameof(ParamLogin) + Member("name", name) + Member("uid", uid) + Member("token", token) + Member("email", email)
        + Member("extra", extra);

    private static string Member(string label, string? value) => string.IsNullOrEmpty(value) ? "" : $" {label}:{value}";
}
