namespace Daywage.Game;

public sealed partial class HopeWindow : Panel<HopeWindow>;
