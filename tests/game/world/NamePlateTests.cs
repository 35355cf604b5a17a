/*
 * Checks how name plates avoid each other and the screen's edge, as seen by the camera that the
 * constructor sets up at z -30. `Person` builds an owner with a name above it, the tests move the
 * owner through `Parent`, and `OnScreen` projects the name's text to a rectangle that can be
 * compared with others. A larger z is farther from the camera, and screen y grows upwards.
 */
using Daywage.Engine.Content;
using Daywage.Engine.Rendering;
using Daywage.Game;

namespace Daywage.Tests;

public sealed class NamePlateTests : EngineTest
{
    public NamePlateTests() => Templates.Build("{ at: [0, 6, -30], VirtualCamera: {} }");

    /// <summary>
    /// Returns the name node, not its owner. Its resting height is `height`, so a name at y 5 has
    /// not been pushed up.
    /// </summary>
    private static Node Person(string name, float x, float z, float height = 5) => Templates.Build(
        $"{{ at: [{x}, 0, {z}], children: [{{ name: name, at: [0, {height}, 0], NamePlate: ~, children: [{{ name: black, children: [{{ name: text, WorldText: {{ text: {name}, size: 0.55, plate: ink }} }}] }}] }}] }}")
        .Child("name");

    private static Rect OnScreen(Node name)
    {
        // Halved because the corners lie half an extent to either side of the name's position.
        var extent = name.Find("black/text")!.Require<WorldText>().Extent / 2;
        var (low, high) = (Camera.WorldToScreen(name.Position - new Vector3(extent, 0)), Camera.WorldToScreen(name.Position + new Vector3(extent, 0)));
        return Rect.FromCorners(low.XY, high.XY);
    }

    [Theory]
    [InlineData(0.8f, 1)]
    // Far apart in depth, the two still meet on the screen: a bench by the shops and a seller at the kerb.
    [InlineData(-3, 12)]
    public void OfTwoNamesThatMeetTheFartherRisesClearOfTheNearerAndFallsBackOnceApart(float x, float z)
    {
        var near = Person("Manager Zhao", 0, 0);
        var far = Person("Chef Pang", x, z);
        var alone = Person("Porter Ding", 30, 0);
        Seconds(1);

        // The nearest name and the one 30 to the side keep their height; only the farther name
        // gives way.
        Assert.Equal(5, near.Position.Y, 3);
        Assert.Equal(5, alone.Position.Y, 3);
        Assert.True(OnScreen(far).Min.Y >= OnScreen(near).Max.Y, $"the farther name stands at {OnScreen(far)}, on the nearer at {OnScreen(near)}");

        // Only x changes, so the depth is the same and the fall back comes from being apart.
        far.Parent!.LocalPosition = new Vector3(-40, 0, z);
        Seconds(1);
        Assert.Equal(5, far.Position.Y, 2);
    }

    [Fact]
    public void ANameFallingBackOnceTheNearerUnderItHasGoneNeverPassesThroughAnotherNearerName()
    {
        // The farther name rises over the nearest and then over a tall one's name beside it; once the nearest walks off, its
        // own place is clear again, but the way down to it runs through the tall one's name.
        var far = Person("Porter Ding", 0, 4);
        var under = Person("Boss Qian", 0, 0);
        // Nearer than `far` (z 2 against 4) and higher than the usual 5, so it blocks the way down
        // from above.
        var tall = Person("Sweeper Zhou", 2, 2, height: 6.6f);
        Seconds(1);
        Assert.True(OnScreen(far).Min.Y >= OnScreen(tall).Max.Y, $"the farther name stands at {OnScreen(far)}, the tall one's at {OnScreen(tall)}");

        under.Parent!.LocalPosition = new Vector3(-40, 0, 0);
        // Checked frame by frame, because a look at the end alone would miss an overlap on the
        // way.
        for (var frame = 0; frame < 60; frame++)
        {
            Frames();
            Assert.False(OnScreen(far).Overlaps(OnScreen(tall)), $"frame {frame}: the falling name at {OnScreen(far)} lies over {OnScreen(tall)}");
        }

        Assert.Equal(5, far.Position.Y, 2);
    }

    [Fact]
    public void ANameAtTheScreensEdgeMovesInWhileItsOwnerIsInViewAndNotOnceHeHasLeftIt()
    {
        var name = Person("Foreman Shi", 0, 0);
        Seconds(1);
        var middle = OnScreen(name);
        // The world x that lies 4 screen units from the left edge at the name's depth; a name
        // centred there would be cut off.
        var edge = Camera.ScreenToWorld(new Vector2(4, middle.Center.Y), Camera.WorldToScreen(name.Position).Z).X;
        name.Parent!.LocalPosition = new Vector3(edge, 0, 0);
        Seconds(1);
        Assert.True(OnScreen(name).Min.X > 0, $"the name at the edge spans {OnScreen(name)}");
        Assert.True(name.Position.X > edge);

        // Another 40 to the left takes the owner out of view, and the name must return to his own
        // x.
        name.Parent!.LocalPosition = new Vector3(edge - 40, 0, 0);
        Seconds(1);
        Assert.Equal(edge - 40, name.Position.X, 2);
    }

    [Fact]
    public void ANameFacesTheStreetOnAThingTurnedTheOtherWay()
    {
        var name = Person("Works Bus", 0, 0);
        // Half a turn about the vertical; the name has to counter it to keep facing along +z.
        name.Parent!.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        Seconds(0.2f);
        Assert.True(name.Forward.Z > 0.999f);
    }
}
