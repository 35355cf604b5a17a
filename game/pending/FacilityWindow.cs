namespace Daywage.Game;

public sealed partial class FacilityWindow : Panel<FacilityWindow>;
