namespace Daywage.Game;

public partial class RestChair : Chair;
