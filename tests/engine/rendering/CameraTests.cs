using Daywage.Engine.Content;
using Daywage.Engine.Rendering;

namespace Daywage.Tests;

public sealed class CameraTests : EngineTest
{
    [Theory]
    [InlineData("rotate: [14, 0, 0], VirtualCamera: {}")]
    [InlineData("rotate: [65, 30, 0], VirtualCamera: {}")]
    [InlineData("rotate: [90, 0, 0], VirtualCamera: { orthographic: true }")]
    public void LooksAlongItsNodeAndConvertsBothWays(string yaml)
    {
        var node = Templates.Build($"{{ at: [13000, 12, -30], {yaml} }}");
        Frames();

        var ahead = node.Position + node.Forward * 30;
        AssertNear(Screen.Size / 2, Camera.WorldToScreen(ahead).XY);

        var point = ahead + node.Right * 4 + node.Up * 2;
        var pixel = Camera.WorldToScreen(point);
        Assert.True(pixel.X > Screen.Size.X / 2 && pixel.Y > Screen.Size.Y / 2);
        var (origin, direction) = Camera.ScreenRay(pixel.XY);
        Assert.InRange(Vector3.Cross(point - origin, direction).Length(), 0, 0.01f);

        var clip = Vector4.Transform(point - Camera.View.Position, Camera.View.RelativeToClip(Screen.Size));
        AssertNear(pixel.XY, (new Vector2(clip.X, clip.Y) / clip.W + Vector2.One) / 2 * Screen.Size);
    }

    [Fact]
    public void BlendsOrCutsToTheHighestPriority()
    {
        var first = Templates.Build("VirtualCamera: { priority: 11 }").Require<VirtualCamera>();
        var second = Templates.Build("{ at: [100, 0, 0], VirtualCamera: { priority: 10 } }").Require<VirtualCamera>();
        Frames();
        Assert.Same(first, Camera.Live);

        (Camera.BlendStyle, Camera.BlendTime, second.Priority) = (BlendStyle.Linear, 1, 12);
        Frames(30);
        Assert.Equal(50, Camera.View.Position.X, 0.1);

        (Camera.BlendStyle, first.Priority) = (BlendStyle.Cut, 13);
        Frames();
        Assert.Equal(0, Camera.View.Position.X);

        first.Node.Destroy();
        Frames();
        Assert.Same(second, Camera.Live);
    }

    [Fact]
    public void TrailsWhatItFollowsAndKeepsInsideItsSpan()
    {
        var scene =
            Templates.Build("{ at: [500, 0, 0], children: [{ name: camera, use: follow-camera, span: [-60, 60] }, { name: walker }] }");
        var walker = scene.Child<VirtualCamera>("camera").Follow = scene.Child("walker");
        Frames();

        walker.LocalPosition = new Vector3(10, 0, -7);
        Frames(6);
        Assert.InRange(Camera.View.Position.X, 501, 509);

        walker.LocalPosition = new Vector3(59, 0, -7);
        Seconds(3);
        Assert.Equal(Screen.Size.X, Camera.WorldToScreen(new Vector3(560, 0, -7)).X, 1f);
    }

    // A room 40 wide whose camera stops following at z -7: the walker by a side wall, nearer than that, stays in sight.
    [Theory]
    [InlineData(-19, -7)]
    [InlineData(-19, -13)]
    [InlineData(19, -13)]
    public void KeepsWhatItFollowsInSightNearerThanItsDepthLimit(float x, float z)
    {
        var scene = Templates.Build(
            "{ at: [500, 0, 0], children: [{ name: camera, use: room-camera, width: 40, depth: [-7, -4] }, { name: walker }] }");
        var walker = scene.Child<VirtualCamera>("camera").Follow = scene.Child("walker");
        walker.LocalPosition = new Vector3(x, 0, z);
        Seconds(3);

        // A body is about 60 pixels wide here on the test screen.
        var pixel = Camera.WorldToScreen(walker.Position).X;
        Assert.InRange(pixel, Screen.Size.X * 0.05f, Screen.Size.X * 0.95f);
    }

    // A close-up of somebody at x 14 from 7 to their right, in rooms of several widths around x 1000.
    [Theory]
    [InlineData(-23, 40, 1021)]   // fits as placed
    [InlineData(-23, 19, 1007)]   // a wall on the right: it crosses to the left
    [InlineData(-10, 17, 1005.35)] // walls near on both sides: it moves in as far as it must
    [InlineData(8, 20, 1014)]     // too narrow for the picture: its middle
    public void ACloseUpKeepsWithinARange(float left, float right, float expected)
    {
        var subject = Templates.Build("{ at: [1014, 0, -4], children: [{ name: camera, at: [7, 7, -18], rotate: [14, 0, 0], VirtualCamera: { fieldOfView: 40 } }] }");
        var camera = subject.Child<VirtualCamera>("camera");

        camera.FrameWithin(1000 + left, 1000 + right);
        Assert.Equal(expected, camera.Node.Position.X, 0.2);

        // Framed again, as at the next talk, it starts from where it was placed and not from where it was moved to.
        camera.FrameWithin(977, 1040);
        Assert.Equal(1021, camera.Node.Position.X, 0.01);
    }

    // Somebody 4 to the subject's left and the subject take its place together, at 1012; by a wall on the right they cross
    // over their middle, not the subject.
    [Theory]
    [InlineData(-23, 40, 1019)]
    [InlineData(-23, 22, 1005)]
    public void ACloseUpOfSomebodyWithTheOneWhoTalksToHimFramesTheTwo(float left, float right, float expected)
    {
        var subject = Templates.Build("{ at: [1014, 0, -4], children: [{ name: camera, at: [7, 7, -18], rotate: [14, 0, 0], VirtualCamera: { fieldOfView: 40 } }] }");
        var camera = subject.Child<VirtualCamera>("camera");

        camera.FrameWithin(1000 + left, 1000 + right, beside: 1010);
        Assert.Equal(expected, camera.Node.Position.X, 0.2);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) => Assert.InRange(Vector2.Distance(expected, actual), 0, 0.5f);
}
