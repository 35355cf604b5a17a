namespace Daywage.Game;

public sealed partial class CantPayAdsWindow : Panel<CantPayAdsWindow>;
