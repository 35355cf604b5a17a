/*
 * Turns each public method into one broadcast on Framework.EventSystem, with an EventDefine
 * constant saying which window is wanted. The methods hold no state and depend on no order of
 * calls. Nothing here opens a window: that is up to whatever listens for the same constant, so a
 * method and its listener must agree on it.
 */
namespace Daywage.Game;

/// <summary>Asks an editor that listens on the event bus to open its window for a set of configuration.</summary>
public static class MenuWindowController
{
    public static void OnOpenPlayerConfigData() => Open(EventDefine.PLAYERCONFIGDATAWINDOW);

    public static void OnOpenBagItemConfigData() => Open(EventDefine.BAGITEMCONFIGDATAWINDOW);

    public static void OnOpenJobGameConfigData() => Open(EventDefine.JOBGAMECONFIGDATAWINDOW);

    public static void OnOpenGiftEffectConfigData() => Open(EventDefine.GIFTEFFECTCONFIGDATAWINDOW);

    public static void OnOpenNpcConfigData() => Open(EventDefine.NPCCONFIGDATAWINDOW);

    public static void OnOpenSceneNodeConfigData() => Open(EventDefine.SCENENODECONFIGDATAWINDOW);

    /// <summary>
    /// The constant says TIMECONFIG where the method says TimeControll, so search for the constant
    /// to find who listens.
    /// </summary>
    public static void OnOpenTimeControllData() => Open(EventDefine.TIMECONFIGDATAWINDOW);

    public static void OnOpenSkinConfigData() => Open(EventDefine.SKINCONFIGDATAWINDOW);

    public static void OnOpenPasserbyConfigData() => Open(EventDefine.PASSERBYCONFIGDATAWINDOW);

    public static void OnOpenShopItemConfigData() => Open(EventDefine.SHOPITEMCONFIGDATAWINDOW);

    public static void OnOpenMenuConfigData() => Open(EventDefine.MENUCONFIGDATAWINDOW);

    public static void OnOpenInternetConfigData() => Open(EventDefine.INTERNETCONFIGDATAWINDOW);

    public static void OnOpenMoodConfigData() => Open(EventDefine.MOODCONFIGDATAWINDOW);

    public static void OnOpenBuffConfigData() => Open(EventDefine.BUFFCONFIGDATAWINDOW);

    public static void OnOpenFacilityConfigData() => Open(EventDefine.FACILITYCONFIGDATAWINDOW);

    public static void OnOpenFurnitureConfigData() => Open(EventDefine.FURNITURECONFIGDATAWINDOW);

    public static void OnOpenWardrobeConfigData() => Open(EventDefine.WARDROBECONFIGDATAWINDOW);

    public static void OnOpenEndConfigData() => Open(EventDefine.ENDCONFIGDATAWINDOW);

    public static void OnOpenJunkConfigData() => Open(EventDefine.JUNKCONFIGDATAWINDOW);

    public static void OnOpenGuideConfigData() => Open(EventDefine.GUIDECONFIGDATAWINDOW);

    /// <summary>
    /// This request and the next name a controller's window instead of a set of configuration, but
    /// travel the same way.
    /// </summary>
    public static void OnOpenGameController() => Open(EventDefine.GAMECONTROLLERWINDOW);

    public static void OnOpenBatchController() => Open(EventDefine.BATCHCONTROLLERWINDOW);

    public static void OnOpenSoundConfigData() => Open(EventDefine.SOUNDCONFIGDATAWINDOW);

    /// <summary>
    /// The single way out to the event bus. The id goes without arguments, and the caller gets no
    /// sign of whether a window opened.
    /// </summary>
    private static void Open(int window) => Framework.EventSystem.Broadcast(window);
}
