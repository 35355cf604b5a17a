namespace Daywage.Game;

public partial class PassersbyByTrain
{
    public void OnGoWaitTrain(Vector3 targetPos) { }

    public void OnGoInTrain(Vector3 targetPos, Node parent) { }

    public void OnGoOutTrain(Vector3 targetPos) { }

    /// <summary>A rider gets its normal outfit back and is placed there, inside the train that is about to run in.</summary>
    public void OnRideIn(Vector3 position) { }

    /// <summary>The train was reset: a waiting or riding passer-by takes its next state.</summary>
    public void OnAbandonTrain() { }
}
