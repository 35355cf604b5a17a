namespace Daywage.Game;

public sealed partial class PopupAdsWindow : Panel<PopupAdsWindow>;
