/*
 * Checks a person's animations and skins, using one bare `People` that the constructor initialises
 * for each test. Animations are requested by name and observed through the skeleton's `Completed`
 * event, while outfits are read back from its `Skins` list. The train test builds a configured
 * passer-by instead, and the last test calls the skeleton and draw list directly to measure
 * allocations.
 */
using System.Numerics;
using Daywage.Engine.Content;
using Daywage.Engine.Rendering;
using Daywage.Game;

namespace Daywage.Tests;

public sealed class PeopleTests : EngineTest
{
    private const string Sit = "Default/Default_BaseLayer_Sit01";
    private const string Eat = "Default/Default_OverrideLayer_Eat";

    private readonly People _person;

    public PeopleTests()
    {
        _person = new Node("person").Add<People>();
        _person.Init(true);
    }

    [Fact]
    public void AnimationsFindTheirTrackByNameAndAreNeverRestarted()
    {
        List<string> ended = [];
        _person.mySkeletonAnimation.Completed += ended.Add;
        _person.OnTryToChangeAnimation(Sit, true);
        // The same request comes every frame. Restarting `Eat` each time would keep it from
        // finishing, and starting it again after its end could add a second completion; exactly
        // one is expected.
        for (var frame = 0; frame < 100; frame++)
        {
            _person.OnTryToChangeAnimation(Eat, false);
            Frames();
        }

        Assert.Equal([Eat], ended);
        // Neither an empty list nor an empty name replaces the running sit, and the two calls
        // together log a single error.
        _person.OnTryToChangeAnimation([], true);
        _person.OnTryToChangeAnimation("", true);
        Assert.Equal(["动画名称有误"], TakeErrors());
        Assert.True(_person.IsSit());
    }

    [Fact]
    public void TheBathLookIsHairAndSwimsuitAndAMissingSkinLeavesTheRest()
    {
        // Only the coat is unknown: it logs one error, and the other three are still put on.
        _person.OnSkinAllChange(new() { skinHat = "Hat/Cap#red", skinHair = "Hair/Bob", skinCoat = "Coat/Cape", skinHandLeft = "HandL/Cup" });
        Assert.Equal(["找不到皮肤：Coat/Cape"], TakeErrors());
        Assert.Equal(["Hat/Cap#red", "Hair/Bob", "HandL/Cup"], _person.mySkeletonAnimation.Skins);

        _person.OnSkinSwimsuit();
        // Changes which swimsuit is kept, not what is worn now; the next `OnSkinSwimsuit` puts it
        // on.
        _person.OnSkinSwimsuitChange("Panty/Towel");
        Assert.Equal(["Hair/Bob", SkinDataManager.DefaultSwimsuit], _person.mySkeletonAnimation.Skins);
        _person.OnSkinSwimsuit();
        Assert.Equal(["Hair/Bob", "Panty/Towel"], _person.mySkeletonAnimation.Skins);
    }

    [Fact]
    public void ACrowdSuitVariesAndEveryDrawCanBeWorn()
    {
        var crowd = Enumerable.Range(0, 50).Select(_ => SkinDataManager.Instance.OnGetSuitSkin("Townsfolk")).ToList();
        crowd.ForEach(_person.OnSkinAllChange);
        // Leaves room for up to four repeats among the 50 random draws.
        Assert.True(crowd.Distinct().Count() > 45);
        Assert.Equal("", SkinDataManager.Instance.OnGetSuitSkin("伐木工").skinFace);
    }

    [Fact]
    public void ANamedTownspersonRidesInByTrainInItsOwnOutfit()
    {
        GameDataManager.Instance.Init();
        var config = GameController.Instance.passerbyConfigData.passerbyConfigs.First(kind => kind.isNpc);
        var rider = Templates.Instantiate("People/" + config.resourceName, new Node("town")).Require<Passersby>();
        rider.Init(Vector3.Zero);
        rider.OnSetConfigData(config, config.name);
        rider.OnSkinAllChange(SkinDataManager.Instance.OnGetSuitSkin(config.skinSuitName));
        // Read before the swimsuit goes on, since riding in has to bring exactly this outfit back.
        string[] own = rider.mySkeletonAnimation.Skins;
        rider.OnSkinSwimsuit();

        new PassersbyByTrain(rider).OnRideIn(new Vector3(3, 0, 4));

        Assert.Equal(own, rider.mySkeletonAnimation.Skins);
        Assert.Equal(new Vector3(3, 0, 4), rider.myPos);
    }

    [Fact]
    public void AnimatingAndDrawingAllocatesNothing()
    {
        var (figure, list) = (_person.mySkeletonAnimation, new DrawList());
        _person.OnSkinAllChange(SkinDataManager.Instance.OnGetSuitSkin("Townsfolk"));
        // Returns the bytes this thread allocated over 600 frames. The figure is advanced and
        // drawn directly, so the cost of a whole engine frame stays out of the count.
        long Play()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var frame = 0; frame < 600; frame++)
            {
                _person.OnTryToChangeAnimation(Sit, true);
                _person.OnTryToChangeAnimation(Eat, true);
                figure.Advance(FrameTime);
                list.Clear(Vector2.One, CameraView.Default);
                figure.Draw(list);
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // A warm-up whose result is dropped: one-time costs such as growing buffers fall here, and
        // the second run must then allocate nothing.
        Play();
        Assert.Equal(0, Play());
    }
}
