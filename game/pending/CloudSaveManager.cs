/*
 * Holds the account save and a device id, and completes uploads by calling the success callback
 * before returning.
 */
namespace Daywage.Game;

public sealed partial class CloudSaveManager : MonoSingleton<CloudSaveManager>
{
    /// <summary>
    /// Null until a load assigns it, although the type says otherwise; HasSave tests for exactly
    /// that.
    /// </summary>
    public SaveData saveData = null!;
    public string cloudDeviceId = "";

    public bool HasSave => saveData != null;

    public void Init() { }

    public void ShowHideLoading(bool value) { }

    public void OnChangeLanguage() { }

    public void OnLoadDataForce(Action? successCall)
    {
        // Assigned before the callback runs, so the callback already reads the new save.
        saveData = OnGetDefaulSaveData();
        successCall?.Invoke();
    }

    public void OnUpLoadDui() { }

    public void OnUpLoadDataForce(Action? successCall = null, bool checkDui = true) => successCall?.Invoke();

    public void OnUpLoadData(bool checkDui = true, Action? successCall = null, Action? failCall = null) => successCall?.Invoke();
}
