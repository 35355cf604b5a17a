/*
 * Keeps the busy flag and the water effect in step through one setter, and reads its standing
 * point once, at creation.
 */
namespace Daywage.Game;

/// <summary>A shower stall, whose water runs while it is taken.</summary>
public sealed class Shower : Component
{
    private Vector3 _standPos;
    private Node _waterParticle = null!;
    private bool _busy;

    public bool OnGetState() => _busy;

    public void OnSetState(bool value) => _waterParticle.Active = _busy = value;

    public Vector3 Pos() => _standPos;

    protected override void OnCreated()
    {
        (_standPos, _waterParticle) = (Node.Child("flushPos").Position, Node.Child("waterParticle"));
        // Starts free and dry, however the node was set up.
        OnSetState(false);
    }
}
