/*
 * Stores one game's account data as strings under keys that join a tag and the game id. GetString
 * and SetString pick the store by tag: the password and the SDK state go to ProtectedStore,
 * everything else to Libs.DataHelper. SaveObject and GetObject pass JSON through that same pair,
 * so the choice holds for objects too.
 */
using Daywage.Sdk.Common;
using Newtonsoft.Json;

namespace Daywage.Sdk.Net;

/// <summary>One game's view of the local preferences. Credentials go to the protected store instead.</summary>
public class SdkCache(string? cacheId)
{
    public const string SdkStateCacheTag = "SdkStateCache";

    /// <summary>The game id, which every key ends with.</summary>
    public string? CacheId { get; } = cacheId;

    /// <summary>
    /// Null until first needed. After that this instance answers from memory and does not see a
    /// list saved through another instance.
    /// </summary>
    private List<string>? _usedAccounts;

    public string LastLoginSuccessAccount
    {
        get => GetString(nameof(LastLoginSuccessAccount));
        set => SetString(nameof(LastLoginSuccessAccount), value);
    }

    public string LastLoginSuccessPassword
    {
        get => GetString(nameof(LastLoginSuccessPassword));
        set => SetString(nameof(LastLoginSuccessPassword), value);
    }

    /// <summary>Most recent first. Callers change the list in place and then call <see cref="SaveUsedAccounts"/>.</summary>
    public List<string> UsedAccounts
    {
        get
        {
            _usedAccounts ??= LoadUsedAccounts();
            if (_usedAccounts == null)
            {
                // Assigned before saving because SaveUsedAccounts reads the UsedAccounts property,
                // which would otherwise come back here without end. The save also overwrites
                // damaged text.
                _usedAccounts = [];
                SaveUsedAccounts();
            }

            return _usedAccounts;
        }
        set
        {
            _usedAccounts = value;
            SaveUsedAccounts();
        }
    }

    public void SaveUsedAccounts() => SaveObject(nameof(UsedAccounts), UsedAccounts);

    public string GetString(string tag, string defaultValue = "")
    {
        var key = KeyOf(tag);
        if (!IsProtected(tag))
        {
            return Libs.DataHelper.GetString(key, defaultValue);
        }

        // Earlier installations kept these values in the plain preferences.
        if (ProtectedStore.Get(key) == null && Libs.DataHelper.HasKey(key))
        {
            // Copied before the plain value is deleted, so a failure between the two steps leaves
            // the value in at least one store.
            ProtectedStore.Set(key, Libs.DataHelper.GetString(key));
            Libs.DataHelper.DeleteKey(key);
        }

        return ProtectedStore.Get(key) ?? defaultValue;
    }

    public void SetString(string tag, string value)
    {
        if (IsProtected(tag))
        {
            ProtectedStore.Set(KeyOf(tag), value);
            // Removes a plain copy that GetString has not moved yet; once a protected value
            // exists, GetString no longer would.
            Libs.DataHelper.DeleteKey(KeyOf(tag));
        }
        else
        {
            Libs.DataHelper.SetString(KeyOf(tag), value);
        }
    }

    /// <summary>Throws the JSON reader's error when the stored text is damaged.</summary>
    public T? GetObject<T>(string tag) => GetString(tag) is { Length: > 0 } json ? Libs.JsonHelper.ParseJson<T>(json) : default;

    public void SaveObject<T>(string tag, T t) => SetString(tag, Libs.JsonHelper.ToJson<T>(t, true));

    public void Delete(string tag)
    {
        // Both stores are cleared, since a plain copy left behind would be moved back by the next
        // GetString.
        Libs.DataHelper.DeleteKey(KeyOf(tag));
        if (IsProtected(tag))
        {
            ProtectedStore.Delete(KeyOf(tag));
        }
    }

    /// <summary>
    /// A tag added here has its plain value moved over on its next read.
    /// </summary>
    private static bool IsProtected(string tag) => tag is nameof(LastLoginSuccessPassword) or SdkStateCacheTag;

    /// <summary>
    /// Tag UsedAccounts with id 7 gives UsedAccounts#7. Several tags come from nameof, so renaming
    /// such a property loses touch with the values already stored.
    /// </summary>
    private string KeyOf(string tag) => $"{tag}#{CacheId}";

    private List<string>? LoadUsedAccounts()
    {
        try
        {
            return GetObject<List<string>>(nameof(UsedAccounts));
        }
        catch (JsonException error)
        {
            Libs.LogHelper.LogWarning($"The list of used accounts is damaged and starts afresh: {error.Message}");
            return null;
        }
    }
}
