namespace Daywage.Game;

public partial class SaunaChair : Chair;
