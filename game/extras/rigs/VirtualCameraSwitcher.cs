namespace Daywage.Game;

/// <summary>Compares two cameras: Space swaps them, A and D move a stand-in for the player.</summary>
public sealed class VirtualCameraSwitcher : Component
{
    public VirtualCamera sceneVirtualCamera = null!;
    public VirtualCamera playerVirtualCamera = null!;
    public Node playerTransform = null!;
    public float speed = 4;
    public bool isSwitchOnSceneCamera = true;

    protected override void Step()
    {
        float direction = Input.IsHeld(Key.A) ? -1 : Input.IsHeld(Key.D) ? 1 : 0;
        playerTransform.Position += Vector3.UnitX * direction * speed * Time.Delta;
        isSwitchOnSceneCamera ^= Input.WasPressed(Key.Space);
        sceneVirtualCamera.Enabled = isSwitchOnSceneCamera;
        playerVirtualCamera.Enabled = !isSwitchOnSceneCamera;
    }
}
