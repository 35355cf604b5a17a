namespace Daywage.Game;

public sealed partial class HomePanel : Panel<HomePanel>;
