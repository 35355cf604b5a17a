using Daywage.Engine.Content;
using Daywage.Engine.Rendering;
using Daywage.Game;

namespace Daywage.Tests;

public sealed class NamePlateTests : EngineTest
{
    private static Node Person(string name, float x, float z) => Templates.Build(
        $"{{ at: [{x}, 0, {z}], children: [{{ name: name, at: [0, 5, 0], NamePlate: ~, children: [{{ name: black, children: [{{ name: text, WorldText: {{ text: {name}, size: 0.55, plate: ink }} }}] }}] }}] }}")
        .Child("name");

    [Fact]
    public void OfTwoNamesThatMeetTheFartherRisesClearOfTheNearerAndFallsBackOnceApart()
    {
        var near = Person("Manager Zhao", 0, 0);
        var far = Person("Chef Pang", 0.8f, 1);
        var alone = Person("Porter Ding", 30, 0);
        Seconds(1);

        var height = near.Find("black/text")!.Require<WorldText>().Extent.Y;
        Assert.Equal(5, near.Position.Y, 3);
        Assert.Equal(5, alone.Position.Y, 3);
        Assert.True(far.Position.Y >= 5 + height, $"the farther name stands at {far.Position.Y}, within {height} of the nearer");

        far.Parent!.LocalPosition = new Vector3(12, 0, 1);
        Seconds(1);
        Assert.Equal(5, far.Position.Y, 2);
    }
}
