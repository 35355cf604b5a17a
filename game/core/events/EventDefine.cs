/*
 * Gives game events the numbers that senders and handlers share, so that they meet through
 * EventSystem without referring to each other. EventSystem uses the number as its dictionary key,
 * and Broadcast runs the registered handlers before it returns, unless that id is being cached.
 * Two constants with the same value would still compile and then share one handler list, so a new
 * id needs a number that is not taken. The numbers run in blocks: below 100, the hundreds from
 * 101, and 10000 upwards.
 */
namespace Daywage.Game;

/// <summary>The ids of the numbered event bus, <see cref="EventSystem"/>.</summary>
public static class EventDefine
{
    // Camera
    public const int HOME_CAMERAMOVE = 3;
    /// <summary>
    /// Sending an id that has no entry in EventSystem yet raises onBroadcastEvent, logs a line and
    /// loses the message, so a handler has to register before the first send.
    /// </summary>
    public const int CAMERA_STOP_FOCUSING = 4;

    // Panels and windows
    public const int UI_SHOW_MAINPANEL = 101;
    public const int UI_SHOW_STARTPANEL = 102;
    public const int UI_SHOW_HOMEPANEL = 103;
    public const int UI_SHOW_CHOPTREE = 104;
    public const int UI_SHOW_COUNTPOULTRY = 105;
    public const int UI_SHOW_ELEVATORPANEL = 106;
    public const int UI_SHOW_FACTORYPANEL = 107;
    public const int UI_SHOW_MENUWINDOW = 108;
    public const int UI_SHOW_SHOPWINDOW = 109;
    /// <summary>
    /// 110 is skipped, so an id cannot be worked out from its place in the list.
    /// </summary>
    public const int UI_INCDEC_MONEY = 111;
    public const int UI_SHOW_JOBWINDOWS = 112;
    public const int UI_SHOW_PIC = 113;
    public const int UI_SHOW_INTERNETWINDOWS = 114;
    public const int UI_SHOW_JUNKWINDOWS = 115;
    public const int UI_SHOW_JUNKSTOREWINDOWS = 116;
    public const int UI_SHOW_SKEWERPANELS = 117;
    public const int UI_SHOW_FOODDELIVERYPANEL = 118;
    public const int UI_SHOW_UKULELEPANEL = 119;
    public const int UI_SHOW_WAITERPANEL = 120;
    public const int UI_SHOW_LOTTERYWINDOW = 121;
    public const int UI_SHOW_FISHINGPANEL = 122;
    public const int UI_SHOW_BILLIARDSPANEL = 123;

    // World actions. NPC states send these by number.
    public const int SELECT_CLICKEVENT = 201;
    /// <summary>
    /// A number sent along may arrive boxed from code or as text from an NPC state.
    /// EventSystem.ToInt reads both: 5 and "5" give 5, a missing message gives 0, and text that is
    /// no number throws.
    /// </summary>
    public const int EVENTCLICK_ONJOBBUS = 202;
    public const int ACTIVATION_ELEVATOR = 203;
    public const int SIT_NORMAL_CHAIR = 204;
    public const int GETUP_CHAIR = 205;
    public const int ENTER_BATHCENTER_INSIDE = 206;
    public const int EXIT_BATHCENTER_INSIDE = 207;
    public const int SIT_DINING_CHAIR = 208;
    public const int BED_SLEEP = 209;
    public const int USE_SHOWER = 210;
    public const int USE_BATHING_POOL = 211;
    public const int SIT_SAUNA_CHAIR = 212;
    public const int USE_HOTRL_ROOM = 213;
    public const int SIT_INTERNET_CHAIR = 214;
    public const int ADD_WAIT_TRAIN = 215;
    public const int ADD_IN_TRAIN = 216;
    public const int ADD_OUT_TRAIN = 217;
    /// <summary>
    /// GameManager.OnEnterTrainstation sends this without a message while the screen is black,
    /// before it attaches the player to the locomotive.
    /// </summary>
    public const int RESET_TRAIN = 218;
    public const int WILDERNESS_IN = 219;
    /// <summary>
    /// GameManager.OnLeaveTown sends this without a message, after the reset and the call that
    /// enters the wilderness scene.
    /// </summary>
    public const int WILDERNESS_OUT = 220;
    public const int UPDATE_FURNITURE = 221;
    public const int GO_HOME = 222;
    public const int MAT_SLEEP = 223;
    public const int SEND_EXPRESS = 224;
    public const int HOME_FOCUSPLAYER = 225;
    public const int OPEN_GUIDEARROW = 226;
    public const int CLOSE_GUIDEARROW = 227;
    public const int CHECK_LOTTERY = 228;
    public const int PLAY_CAT = 229;
    public const int FINACING = 230;
    public const int OPEN_FACILITYWINDOW = 231;
    public const int USE_FACILITY = 232;

    // Minigames and the home
    public const int GAMEEVENT_CHOPTREE = 300;
    public const int GAMEEVENT_POULTRYBEGIN = 301;
    public const int GAMEEVENT_ONRECYCLEBEGIN = 302;
    public const int HOME_INTERACT_WARDRIBE = 303;
    public const int HOME_INTERACT_PASSBOOK = 304;
    public const int HOME_INTERACT_DOOR = 305;
    public const int HOME_INTERACT_BUDDHAA = 306;
    public const int HOME_SHOW_DETAIL = 307;
    public const int GAMEEVENT_GRILLEDFAN = 308;
    public const int GAMEEVENT_GRILLEDCOAL = 309;
    public const int GAMEEVENT_GRILLEDSTART = 310;
    public const int GAMEEVENT_GRILLEDADDSKEWER = 311;
    /// <summary>
    /// 312 to 314 are free, and the order here has no effect on delivery.
    /// </summary>
    public const int GAMEEVENT_UKULELEOVER = 315;
    public const int HOME_INTERACT_WIFE = 316;
    public const int HOME_WIFE_ANIMATION = 317;
    public const int FACTORY_MARK = 318;
    public const int PIE_ONEFFECT = 319;
    public const int HOME_WIFT_TALK = 320;
    public const int FOODDELIVERY_STOPSOUND = 321;
    public const int BILLIARDS_SHOOT = 322;

    // The designers' menu
    public const int PLAYERCONFIGDATAWINDOW = 10000;
    public const int BAGITEMCONFIGDATAWINDOW = 10001;
    public const int JOBGAMECONFIGDATAWINDOW = 10002;
    public const int GIFTEFFECTCONFIGDATAWINDOW = 10003;
    public const int NPCCONFIGDATAWINDOW = 10004;
    public const int SCENENODECONFIGDATAWINDOW = 10005;
    public const int TIMECONFIGDATAWINDOW = 10006;
    public const int SKINCONFIGDATAWINDOW = 10007;
    public const int PASSERBYCONFIGDATAWINDOW = 10008;
    /// <summary>
    /// 10009 is skipped, so adding an offset to 10000 by list position gives wrong ids from here
    /// on.
    /// </summary>
    public const int SHOPITEMCONFIGDATAWINDOW = 10010;
    public const int MENUCONFIGDATAWINDOW = 10011;
    public const int INTERNETCONFIGDATAWINDOW = 10012;
    public const int MOODCONFIGDATAWINDOW = 10013;
    public const int BUFFCONFIGDATAWINDOW = 10014;
    public const int FACILITYCONFIGDATAWINDOW = 10015;
    public const int FURNITURECONFIGDATAWINDOW = 10016;
    public const int WARDROBECONFIGDATAWINDOW = 10017;
    public const int ENDCONFIGDATAWINDOW = 10018;
    public const int JUNKCONFIGDATAWINDOW = 10019;
    public const int GUIDECONFIGDATAWINDOW = 10020;
    public const int GAMECONTROLLERWINDOW = 10021;
    public const int BATCHCONTROLLERWINDOW = 10022;
    public const int SOUNDCONFIGDATAWINDOW = 10023;
}
