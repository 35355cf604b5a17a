/*
 * Connects the rows of setting toggles to the screen, the frame rate and the sound. BindOptions
 * builds the rows and chooses starting values; OnLoadData later moves the toggles to the account's
 * values. A chosen toggle passes its index to its row's handler, which applies the setting,
 * records it if there is an account, and marks it for saving.
 */
namespace Daywage.Game;

public sealed partial class SettingWindow
{
    private const string SoundPreference = "UnLoginSound";
    /// <summary>
    /// These values are also positions in the toggle rows, so they must keep the order of the state
    /// names in BindOptions.
    /// </summary>
    private const int Low = 0, Medium = 1, High = 2;
    private const int StandardFrameRate = 45, HighFrameRate = 60;

    // Each row's toggles, in the order of their stored values.
    private Toggle[] _graphic = [], _effect = [], _frameRate = [], _sound = [];
    private bool _needToSave;

    /// <summary>Absent before the first login; a setting then applies without being recorded.</summary>
    private static CloudSaveManager.SaveData? Account => CloudSaveManager.instance.HasSave ? CloudSaveManager.instance.saveData : null;

    /// <summary>Sets the toggles from the account, which applies each setting that differs from theirs.</summary>
    public void OnLoadData()
    {
        var account = CloudSaveManager.instance.saveData;
        // A stored value outside the row finds no toggle and leaves the present choice. The rows
        // are empty until BindOptions has run, and the direct indexing below would then throw.
        _graphic.ElementAtOrDefault(account.graphic)?.IsOn = true;
        _effect.ElementAtOrDefault(account.effect)?.IsOn = true;
        _frameRate[account.highFrameRate ? 1 : 0].IsOn = true;
        _sound[account.sound ? 1 : 0].IsOn = true;
    }

    public void OnChangeGraphic(int value)
    {
        Account?.graphic = value;
        Screen.RenderScale = value switch
        {
            Low => 0.5f,
            Medium => 0.75f,
            _ => 1,
        };
        _needToSave = true;
    }

    public void OnChangeEffect(int value)
    {
        Account?.effect = value;
        // An unknown value keeps the effects as they are, whereas an unknown graphic value gives
        // full render scale.
        Screen.Effects = value switch
        {
            Low => ScreenEffects.None,
            Medium => ScreenEffects.Shadows | ScreenEffects.Bloom,
            High => ScreenEffects.Shadows | ScreenEffects.Bloom | ScreenEffects.Vignette | ScreenEffects.AmbientOcclusion,
            _ => Screen.Effects,
        };
        _needToSave = true;
    }

    public void OnChangeFrameRate(bool value)
    {
        Account?.highFrameRate = value;
        App.TargetFrameRate = value ? HighFrameRate : StandardFrameRate;
        _needToSave = true;
    }

    public void OnChangeSound(bool value)
    {
        // Kept in the preferences as well, because BindOptions reads the sound choice from there,
        // with or without an account.
        Prefs.SetInt(SoundPreference, value ? 1 : 0);
        Account?.sound = value;
        SoundManager.instance.OnSetOpenClose(value);
        _needToSave = true;
    }

    private void BindOptions()
    {
        _graphic = BindRow("Graphic", ["Low", "Medium", "High"], OnChangeGraphic);
        _effect = BindRow("Effect", ["Low", "Medium", "High"], OnChangeEffect);
        // Index 0, the toggle named f30, passes false and so sets 45 frames; index 1 sets 60.
        _frameRate = BindRow("FrameRate", ["f30", "f60"], index => OnChangeFrameRate(index == 1));
        _sound = BindRow("Sound", ["Off", "On"], index => OnChangeSound(index == 1));
        _graphic[Medium].IsOn = _effect[Medium].IsOn = _frameRate[0].IsOn = true;
        // With nothing stored the default of 1 turns sound on; a stored value other than 1 chooses
        // Off.
        _sound[Prefs.GetInt(SoundPreference, 1) == 1 ? 1 : 0].IsOn = true;
    }

    private Toggle[] BindRow(string row, string[] states, Action<int> chosen) => [.. states.Select(
        (state, index) => _myTransform.Child<Toggle>($"{Content}/Parameters/{row}/States/{state}").OnChosen(() => chosen(index)))];
}
