using System.Security.Cryptography;
using System.Text;

namespace Daywage.Game;

/// <summary>
/// Names the device wherever its own id must not go: the id is also the guest's whole login credential. The digest tells
/// devices apart and cannot be turned back into the id.
/// </summary>
public static class DeviceDigest
{
    // The analytics named devices by this digest first, so its prefix stays as it is for their ids to stay the same.
    public static string Of(string deviceId) =>
        deviceId == "" ? "" : Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes("daywage analytics\n" + deviceId)))[..32];
}
