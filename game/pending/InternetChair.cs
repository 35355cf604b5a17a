namespace Daywage.Game;

public partial class InternetChair : Chair;
