/*
 * Makes many components throw from Draw and from Update over 240 frames, then counts the error
 * lines in the host's log. BrokenPiece takes its message from Why, which lets one piece fail
 * differently from the other seventy, while BrokenUpdate fails in another stage of the frame.
 */
namespace Hedgefire.Engine.Tests.Core;

/// <summary>A fault met every frame, or by every piece of a board, is logged once per kind, not once per piece and frame.</summary>
public class RepeatedFailureTests
{
    private sealed class BrokenPiece : Renderer2D
    {
        public string Why = "a size too small to draw";
        public override void Draw(DrawContext ctx) => throw new ArgumentException(Why);
    }

    private sealed class BrokenUpdate : Component
    {
        protected override void Update() => throw new InvalidOperationException("no target");
    }

    [Fact]
    public void Seventy_pieces_failing_for_240_frames_log_each_kind_of_failure_once()
    {
        // Rethrowing is turned off so that the frames go on past the failures and the log can be
        // examined.
        var host = new HeadlessHost(new HeadlessOptions { RethrowExceptions = false });
        host.World.CreateObject("camera").AddComponent<Camera>();
        for (int i = 0; i < 70; i++) host.World.CreateObject($"Wall {i}").AddComponent<BrokenPiece>();
        host.World.CreateObject("Odd one").AddComponent<BrokenPiece>().Why = "another fault";
        for (int i = 0; i < 5; i++) host.World.CreateObject($"Chaser {i}").AddComponent<BrokenUpdate>();

        host.StepFrames(240);

        var errors = host.Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message).ToList();
        // One line for each of 76 failures in each frame would come to 18240. Three remain, two
        // from Draw and one from Update, each naming the first object created with that fault.
        Assert.Equal(3, errors.Count);
        Assert.Contains(errors, m => m.StartsWith("drawing 'Wall 0' failed: a size too small to draw", StringComparison.Ordinal));
        Assert.Contains(errors, m => m.StartsWith("drawing 'Odd one' failed: another fault", StringComparison.Ordinal));
        Assert.Contains(errors, m => m.StartsWith("BrokenUpdate on 'Chaser 0' failed", StringComparison.Ordinal));
    }
}
