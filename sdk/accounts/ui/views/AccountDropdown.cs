/*
 * Offers the accounts kept in the SDK cache as rows of a dropdown. The cached list is the source:
 * adding or removing an account edits it in place, saves it and rebuilds the rows through
 * ViewLoadAccounts. InitView also subscribes to login results, so that a successful login moves
 * its account to the top, and that subscription lasts until CleanUp. Picked accounts reach the
 * pane through OnValueChange, while opening the list writes straight into TargetInputField.
 */
using Daywage.Engine.Ui;
using Daywage.Sdk.Common;
using Daywage.Sdk.Net;

namespace Daywage.Sdk.Accounts;

/// <summary>The accounts that logged in on this device, newest first; picking one fills the pane's account field.</summary>
public sealed class AccountDropdown : BaseUIView
{
    // Each row is this high in the list, which shows at most three and scrolls the rest.
    private const float RowHeight = 50;
    private const float MostHeight = 150;
    private const string RowTemplate = "AccountSdkPrefabs/account-row";

    public event Action<string>? OnValueChange;

    public TextField? TargetInputField { get; set; }

    private Dropdown accountsDropdown = null!;

    private static SdkCache Cache => AccountStateManager.Instance.Core.Cache;

    public override void InitView()
    {
        // InvokeFirstValue calls this again, and a second pass would subscribe the handlers twice.
        if (hasInitView)
        {
            return;
        }

        accountsDropdown = Node.Require<Dropdown>();
        accountsDropdown.RowTemplate = RowTemplate;
        accountsDropdown.Picked += OnDropdownValueChanged;
        accountsDropdown.Opened += OnSelect;
        ViewLoadAccounts();
        // This event outlives the dropdown, so without CleanUp a destroyed one would still be
        // called at the next login.
        SdkEvents.LoginResultAction += LoginResult;
        base.InitView();
    }

    public void ViewLoadAccounts()
    {
        // Emptied first, so that removing the last account leaves no old row behind; the list then
        // keeps its former height.
        accountsDropdown.Options = [];
        var accounts = Cache.UsedAccounts;
        if (accounts is not { Count: > 0 })
        {
            return;
        }

        accountsDropdown.Options = [.. accounts];
        if (Node.Find("list") is { } list)
        {
            // Two accounts give 100, three give 150, and five would need 250 but stay at 150 and
            // scroll.
            list.Rect.Height = Math.Min(RowHeight * accounts.Count, MostHeight);
        }
    }

    public void AddAccounts(string account)
    {
        if (string.IsNullOrEmpty(account))
        {
            return;
        }

        var accounts = Cache.UsedAccounts;
        // Removing before inserting moves a known account up instead of doubling it: adding c to
        // [a, b, c] gives [c, a, b].
        accounts.Remove(account);
        accounts.Insert(0, account);
        Cache.SaveUsedAccounts();
        ViewLoadAccounts();
    }

    public void RemoveAccount(string account)
    {
        var accounts = Cache.UsedAccounts;
        accounts.Remove(account);
        Cache.SaveUsedAccounts();
        ViewLoadAccounts();
    }

    public void InvokeFirstValue()
    {
        // Makes sure the options are loaded when a pane asks before the dropdown was set up. With
        // no accounts nothing is raised.
        InitView();
        if (accountsDropdown.Options is [var newest, ..])
        {
            OnDropdownValueChanged(0);
            Log.Info($"InvokeFirstValue:{newest}");
            OnValueChange?.Invoke(newest);
        }
    }

    /// <summary>
    /// May run more than once, by the owner and again on destruction: removing a handler that is
    /// already gone does nothing.
    /// </summary>
    public void CleanUp() => SdkEvents.LoginResultAction -= LoginResult;

    protected override void OnDestroyed() => CleanUp();

    private void OnDropdownValueChanged(int index)
    {
        if (index >= 0 && index < accountsDropdown.Options.Count)
        {
            Log.Info($"OnDropdownValueChanged:{accountsDropdown.Options[index]}");
            OnValueChange?.Invoke(accountsDropdown.Options[index]);
        }
    }

    // Opening the list already puts its chosen account into the field, before any row is picked.
    private void OnSelect()
    {
        if (TargetInputField != null && accountsDropdown.Options.Count > 0)
        {
            // The dropdown's value can lie outside the current rows, so it is clamped: 4 with two
            // options picks the second, and a negative value the first.
            TargetInputField.Text = accountsDropdown.Options[Math.Clamp(accountsDropdown.Value, 0, accountsDropdown.Options.Count - 1)];
        }
    }

    private void LoginResult(AccountResult result)
    {
        // A failed login, or one that leaves no account name, does not touch the list.
        if (result.IsOk() && AccountStateManager.Instance.State.View.LastLoginAccount is { } account)
        {
            AddAccounts(account);
        }
    }
}
