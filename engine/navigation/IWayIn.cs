namespace Daywage.Engine.Navigation;

/// <summary>
/// A component beside a trigger that takes whoever steps into it through a door, or opens one: the floor about it is the way
/// in, and walkers going round the one kept whole are not sent into it, between him and the door he stands before.
/// </summary>
public interface IWayIn;
