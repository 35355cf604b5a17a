/*
 * Checks how pictures reach the graphics card, how background results are handed over and how
 * smaller levels of a picture are averaged. The store tests follow one order in each frame that
 * shows something: BeginFrame, then Find for a slot, then LoadMissing to fill what must show now.
 * A slot whose Texture is 0 is not on the card yet. The LateWork tests replace the clock and the
 * scheduler, or hold work behind a gate, so that timing is decided by the test. The MipChain test
 * needs neither a window nor threads.
 */
using Daywage.Desktop;
using Daywage.Desktop.Rendering;
using Daywage.Engine.Rendering;
using Microsoft.Extensions.Time.Testing;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Daywage.Tests;

public sealed class TextureStoreTests : EngineTest
{
    private static readonly Rect Whole = new(0, 0, 1, 1);

    [Fact]
    public void ANewSizeOfAPictureOnTheCardShowsThatOneUntilItIsDrawn()
    {
        // The window is made before the store because the GL functions are looked up through SDL,
        // which needs a context.
        using var window = new GameWindow(offscreen: true);
        var store = new TextureStore(GL.GetApi(name => SDL_GL_GetProcAddress(name)), new SvgRasteriser(cacheFolder: null));
        var picture = Pictures.List().Select(Pictures.Get).First(picture => picture.Svg is not null);
        // Runs one whole frame that shows the picture at the given scale. The slot is returned
        // after LoadMissing, so a picture that had to be drawn at once already has its texture.
        TextureSlot Draw(float scale)
        {
            store.BeginFrame();
            var slot = store.Find(picture, Whole, picture.Size * scale);
            store.LoadMissing();
            return slot;
        }

        // Nothing of it is on the card yet, so it is drawn within the frame.
        var small = Draw(0.25f);
        Assert.NotEqual(0u, small.Texture);
        // Full size is missing now, but the quarter size can stand in, so the frame gets that slot
        // instead of waiting.
        Assert.Same(small, Draw(1));

        var large = small;
        // Each pass is a frame that asks again, since the finished size can only be picked up by a
        // later frame. The 600 passes keep a size that never arrives from looping forever.
        for (var frame = 0; frame < 600 && large == small; frame++)
        {
            Thread.Sleep(1);
            large = Draw(1);
        }

        Assert.True(large.Width > small.Width, "the larger size never replaced the smaller one");
        // The place is noted before another frame, to show that drawing a finished size again
        // neither moves it nor uploads it elsewhere.
        var (texture, origin) = (large.Texture, large.Origin);
        Draw(1);
        Assert.Equal((texture, origin), (large.Texture, large.Origin));
        // The small size stays on the card beside the large one and is found again.
        Assert.Same(small, Draw(0.25f));

        // A picture that is kept, as a screenshot, waits for every size.
        store.AllSharp = true;
        // Four times the size was not asked for before, so a wider slot straight away means that
        // this frame waited for it.
        Assert.True(Draw(4).Width > large.Width);
    }

    [Fact]
    public void APictureAskedForAheadIsMadeInTheBackgroundAndAwaitedByAFrameThatShowsItFirst()
    {
        using var window = new GameWindow(offscreen: true);
        var store = new TextureStore(GL.GetApi(name => SDL_GL_GetProcAddress(name)), new SvgRasteriser(cacheFolder: null));
        var drawings = Pictures.List().Select(Pictures.Get).Where(picture => picture.Svg is not null && Math.Max(picture.Size.X, picture.Size.Y) < 500).Take(3).ToArray();

        store.BeginFrame();
        // Asking ahead only starts the work: the slot comes back without a texture, and no
        // LoadMissing follows in this frame.
        var ahead = store.Find(drawings[0], Whole, drawings[0].Size, ahead: true, apart: true);
        Assert.Equal(0u, ahead.Texture);

        store.BeginFrame();
        var shown = store.Find(drawings[0], Whole, drawings[0].Size);
        store.LoadMissing();
        // The request that shows the picture gets the very slot made ahead, and LoadMissing waits
        // until it is filled.
        Assert.Same(ahead, shown);
        Assert.NotEqual(0u, shown.Texture);

        // What is made ahead for a window keeps to pages of its own, so as not to scatter what shows now over more of them;
        // what is made ahead for the world shows with the rest of it, and so shares their page.
        store.BeginFrame();
        var now = store.Find(drawings[1], Whole, drawings[1].Size / 2);
        store.LoadMissing();
        Assert.NotEqual(shown.Texture, now.Texture);
        store.BeginFrame();
        store.Find(drawings[2], Whole, drawings[2].Size, ahead: true);
        store.BeginFrame();
        var beside = store.Find(drawings[2], Whole, drawings[2].Size);
        store.LoadMissing();
        // This one was asked for ahead without being set apart, so it lands on the page of the
        // picture drawn on demand.
        Assert.Equal(now.Texture, beside.Texture);

        // A repeated drawing cannot borrow another size's place on a page, so it is drawn within its first frame.
        store.BeginFrame();
        store.Find(drawings[1], Whole, drawings[1].Size);
        store.LoadMissing();
        store.BeginFrame();
        // An area 3 wide shows the picture three times side by side, which makes the slot a
        // repeating one.
        var tiled = store.Find(drawings[1], new Rect(0, 0, 3, 1), drawings[1].Size * 3);
        store.LoadMissing();
        Assert.True(tiled.Repeats);
        Assert.NotEqual(0u, tiled.Texture);
    }

    [Fact]
    public void LateWorkHandsOverFinishedResultsOnceEachWithinItsBudget()
    {
        var clock = new FakeTimeProvider();
        var work = new LateWork<string, int>(clock, new AtOnce());
        List<string> taken = [];
        void Take(string item, int length)
        {
            taken.Add($"{item}{length}");
            // Each handover costs 3 ms of fake time, which lets the budget run out at a known
            // item.
            clock.Advance(TimeSpan.FromMilliseconds(3));
        }

        foreach (var item in (string[])["a", "bb", "ccc"])
        {
            work.Start(item, text => text.Length);
        }

        // After "a" 3 ms of the 5 are used, so "bb" still goes; after it 6 ms have passed and
        // "ccc" has to wait.
        work.Take(TimeSpan.FromMilliseconds(5), Take);
        Assert.Equal(["a1", "bb2"], taken);
        work.Take(TimeSpan.FromMilliseconds(1), Take);
        work.Take(TimeSpan.FromMilliseconds(5), Take);
        // Two further calls add "ccc" a single time, so nothing handed over comes back.
        Assert.Equal(["a1", "bb2", "ccc3"], taken);
        Assert.Equal(0, work.Count);
    }

    [Fact]
    public void LateWorkPassesOverUnfinishedWorkUnlessItIsAwaited()
    {
        var work = new LateWork<string, int>(TimeProvider.System);
        using var gate = new ManualResetEventSlim();
        List<string> taken = [];
        // The work cannot finish before the gate opens. Its result is 1 if the gate opened and 0
        // if ten seconds ran out, so a stuck gate fails the test instead of hanging it.
        work.Start("slow", _ => gate.Wait(TimeSpan.FromSeconds(10)) ? 1 : 0);

        work.Take(TimeSpan.FromSeconds(1), (item, _) => taken.Add(item));
        Assert.Empty(taken);
        Assert.True(work.Contains("slow"));

        // The gate is opened from another thread because TakeNow blocks this one until the work is
        // done.
        ThreadPool.QueueUserWorkItem(_ => gate.Set());
        work.TakeNow("slow", (item, result) => taken.Add($"{item}{result}"));
        Assert.Equal(["slow1"], taken);
        Assert.False(work.Contains("slow"));
    }

    /// <summary>Red channels of a picture and of each level below it, rows top first.</summary>
    [Theory]
    [InlineData(2, 2, new byte[] { 0, 100, 200, 255 }, new byte[] { 139 })]
    [InlineData(4, 1, new byte[] { 10, 20, 30, 40 }, new byte[] { 15, 35, 25 })]
    [InlineData(1, 4, new byte[] { 10, 20, 30, 40 }, new byte[] { 15, 35, 25 })]
    [InlineData(3, 3, new byte[] { 0, 0, 255, 0, 0, 255, 255, 255, 255 }, new byte[] { 0 })]
    public void EachLevelAveragesTwoByTwoPixelsOfTheOneAbove(int width, int height, byte[] red, byte[] below)
    {
        // Spreads each red value into a pixel of four bytes with full alpha, so red sits at i * 4
        // and alpha at i * 4 + 3.
        var pixels = red.SelectMany(value => (byte[])[value, 0, 0, 255]).ToArray();

        var levels = MipChain.Below(pixels, width, height);

        // The expected values of all levels stand in one queue, so it must be empty at the end.
        // For 2 by 2 the sum 555 / 4 = 138.75 rounds to 139; for 4 by 1 the first level is 15, 35
        // and the next 25; for 3 by 3 the odd last row and column are left out, which gives 0.
        var expected = new Queue<byte>(below);
        for (var level = 1; level <= levels.Length; level++)
        {
            // Level 0 is the picture itself, so level 1 is found at index 0 of the array.
            var (levelWidth, levelHeight) = MipChain.SizeOf(width, height, level);
            for (var i = 0; i < levelWidth * levelHeight; i++)
            {
                Assert.Equal(expected.Dequeue(), levels[level - 1][i * 4]);
                Assert.Equal(255, levels[level - 1][i * 4 + 3]);
            }
        }

        Assert.Empty(expected);
        Assert.Equal((1, 1), MipChain.SizeOf(width, height, levels.Length));
    }

    /// <summary>Runs work where it is started, so that it has finished when the test looks.</summary>
    private sealed class AtOnce : TaskScheduler
    {
        /// <summary>
        /// Runs the task on the calling thread, so Start returns only after the work is done.
        /// </summary>
        protected override void QueueTask(Task task) => TryExecuteTask(task);

        protected override bool TryExecuteTaskInline(Task task, bool taskWasPreviouslyQueued) => TryExecuteTask(task);

        protected override IEnumerable<Task> GetScheduledTasks() => [];
    }
}
