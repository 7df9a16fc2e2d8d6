using Fendrake;
using Hedgefire.Engine;
using Hedgefire.Game.Tests.Levels;

namespace Hedgefire.Game.Tests.Hud;

/// <summary>Every authored level whose tutorial is moved on by presses tells the player so once its wait is over.</summary>
public sealed class TutorialCueTests
{
    public static TheoryData<string> PressTutorialLevels()
    {
        var data = new TheoryData<string>();
        foreach (var path in GameContent.List("levels/"))
        {
            var name = Path.GetFileNameWithoutExtension(path);
            if (name == "Example") continue;
            var file = LevelReader.Load(name);
            if (file.Tutorial is not null && file.TypeGame is TypeGame.type_1 or TypeGame.type_3 or TypeGame.type_Arena) data.Add(name);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(PressTutorialLevels))]
    public void The_cue_shows_after_the_wait_clear_of_the_step_panel_and_each_press_still_moves_one_step(string level)
    {
        var host = TestGame.Create();
        Assert.True(GameSetup.StartAt(host.World, level));
        host.StepFrames(2);
        var tutorial = host.Find<TutorialManager>()!;
        string cue = LevelReader.Load(level).Tutorial!.Prompt ?? TutorialView.DefaultPrompt;

        host.StepSeconds(1.5f);
        Assert.DoesNotContain(cue, host.DrawnTexts);
        host.StepSeconds(0.8f);
        Assert.Contains(cue, host.DrawnTexts);
        Assert.True(host.Find<Fendrake.Game>()!.IsCanTouch);

        // The cue sits on the screen edge away from the step's panel.
        var cueBox = host.Renderer.LastFrame.Single(d => d.IsText && d.Text == cue).Bounds;
        var panel = host.Renderer.LastFrame.First(d => d.Owner == "Bubble").Bounds;
        Assert.True(cueBox.Y >= panel.Y + panel.Height || cueBox.Y + cueBox.Height <= panel.Y, $"the cue {cueBox} overlaps the panel {panel}");

        // The step rule is unchanged: each press shows the next step, and the one after the last ends the tutorial.
        int steps = tutorial.tutorials.Count;
        for (int shown = 1; shown < steps; shown++)
        {
            host.Tap(new Vector2(host.World.Screen.Width / 2f, 40f));
            Assert.True(tutorial.tutorials[shown].ActiveSelf, $"press {shown} should show step {shown}");
            Assert.False(tutorial.isFinish);
        }
        host.Tap(new Vector2(host.World.Screen.Width / 2f, 40f));
        Assert.True(tutorial.isFinish);
        host.StepFrames(1);
        Assert.DoesNotContain(cue, host.DrawnTexts);
    }

    /// <summary>The press-moved tutorials that take a press during the cue's wait: an army level ignores presses then.</summary>
    public static TheoryData<string> EarlyPressLevels()
    {
        var data = new TheoryData<string>();
        foreach (var row in PressTutorialLevels())
            if (LevelReader.Load(row).TypeGame != TypeGame.type_3) data.Add(row);
        return data;
    }

    [Theory]
    [MemberData(nameof(EarlyPressLevels))]
    public void Pressing_through_the_tutorial_before_the_cue_shows_gives_the_board_back(string level)
    {
        var host = TestGame.Create();
        Assert.True(GameSetup.StartAt(host.World, level));
        host.StepFrames(2);
        var game = host.Find<Fendrake.Game>()!;
        // One press a frame: the whole walkthrough is over well inside the cue's 2 s wait.
        for (int i = 0; i < 20 && !game.tutorialManager!.isFinish; i++) host.Tap(new Vector2(host.World.Screen.Width / 2f, 40f));
        Assert.True(game.tutorialManager!.isFinish);
        Assert.True(host.World.Time.Time < 1f, "the presses took longer than the cue's wait");
        host.StepFrames(1);
        Assert.True(game.IsCanTouch, "the board stayed locked after the tutorial ended during the cue's wait");
    }
}
