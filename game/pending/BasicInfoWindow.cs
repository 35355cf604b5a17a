namespace Daywage.Game;

public sealed partial class BasicInfoWindow : Panel<BasicInfoWindow>;
