using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.Performance;

/// <summary>
/// A level at rest runs its frames without allocating: updates, animation, the HUD and the whole draw. Garbage made
/// every frame turns into collector pauses, the long frames a player sees as stutter.
/// </summary>
[Collection(nameof(FrameAllocationTests))]
public class FrameAllocationTests
{
    /// <summary>The tap-board levels, the busiest (most islands) first.</summary>
    public static TheoryData<string> TapBoards()
    {
        var host = TestGame.Create(draw: false);
        var library = LevelSceneLibrary.Of(host.World);
        var names = library.SceneNames
            .Select(n => (Name: n, File: library.Open(n)))
            .Where(l => l.File.TypeGame == TypeGame.type_1)
            .OrderByDescending(l => l.File.Nodes.Count)
            .Select(l => l.Name);
        return [.. names];
    }

    [Theory]
    [MemberData(nameof(TapBoards))]
    public void A_level_at_rest_allocates_nothing_per_frame(string level)
    {
        var host = TestGame.Create(draw: false);
        var renderer = new CountingRenderer();
        var input = new InputFrame();
        host.World.MakeCurrent();
        GameSetup.StartAt(host.World, level);
        void Frame()
        {
            host.Clock.Advance(TimeSpan.FromSeconds(HeadlessHost.FrameStep));
            host.World.Step(HeadlessHost.FrameStep, input, renderer);
        }
        // Four seconds: the level opens, its popups settle, every shape has been drawn twice and is kept.
        for (int i = 0; i < 240; i++) Frame();
        Assert.True(renderer.Triangles > 1000, $"{level} drew only {renderer.Triangles} triangles: not the level at rest this test means");

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 120; i++) Frame();
        long total = GC.GetAllocatedBytesForCurrentThread() - before;

        // Nothing per frame; a timer's wait object now and then (a few dozen bytes a second) is all that is left.
        Assert.True(total <= 512, $"{level} allocated {total} bytes in 120 frames at rest ({total / 120} a frame)");
    }
}
