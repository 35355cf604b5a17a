namespace Daywage.Game;

public partial class DiningChair : Chair;
