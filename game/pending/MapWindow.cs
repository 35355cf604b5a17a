namespace Daywage.Game;

public sealed partial class MapWindow : Panel<MapWindow>;
