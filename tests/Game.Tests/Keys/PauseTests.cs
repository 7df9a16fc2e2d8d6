using Fendrake.Authoring;
using System.Text;
using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.Keys;

/// <summary>The level's pause: opened by Esc, P, Start or a lost focus, and nothing of the level moves while it is up.</summary>
public class PauseTests
{
    private static HeadlessHost Level(string scene)
    {
        var host = TestGame.Create(draw: false);
        Assert.True(GameSetup.StartAt(host.World, scene));
        host.StepUntil(() => Fendrake.Game.Current(host.World) is not null && GameManager.instance is { faderObj.ActiveSelf: false }, 900);
        return host;
    }

    /// <summary>Everything of the level scene a player could see change, as text.</summary>
    internal static string Snapshot(HeadlessHost host)
    {
        host.World.MakeCurrent();
        var sb = new StringBuilder();
        sb.Append(host.World.Time.Time.ToString("R")).Append('\n');
        foreach (var scene in host.World.Scenes.Loaded)
        {
            if (scene.Name is PauseMenu.Scene or SceneManager.PersistentSceneName) continue;
            foreach (var root in scene.RootObjects) Walk(root.Transform, sb);
        }
        return sb.ToString();
    }

    private static void Walk(Transform t, StringBuilder sb)
    {
        var go = t.GameObject;
        if (go.IsDestroyed) return;
        sb.Append(go.Name).Append(' ').Append(go.ActiveSelf).Append(' ').Append(t.Position).Append(' ').Append(t.LocalScale).Append(' ').Append(t.LocalRotation);
        foreach (var c in go.Components)
        {
            switch (c)
            {
                case Text text: sb.Append(" \"").Append(text.Content).Append('"'); break;
                case Image image: sb.Append(' ').Append(image.FillAmount).Append(' ').Append(image.Color); break;
                case SkeletonAnimation anim: sb.Append(' ').Append(anim.AnimationState.GetCurrent(0) is { } e ? e.Clip + "@" + e.TrackTime : "-"); break;
            }
        }
        sb.Append('\n');
        foreach (var child in t.Children) Walk(child, sb);
    }

    // A level of each kind caught mid-play: a move, a march, a charge, a countdown or a fight under way.
    public static TheoryData<string, string> Kinds() => new()
    {
        { "Level5", "tap" }, { "Level16", "tap" }, { "Level17", "tap" }, { "Level19", "army" },
        { "Level20", "rope" }, { "Dungeon2", "rope" }, { "Arena2", "arena" },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Ten_seconds_paused_in_the_middle_of_a_level_change_nothing_of_it(string scene, string how)
    {
        var host = Level(scene);
        var level = LevelSceneLibrary.Of(host.World).Open(scene);
        // Into the thick of it: the tutorial read, the first move given, half a second of it played.
        host.StepSeconds(1f);
        if (how == "arena")
        {
            host.World.MakeCurrent();
            ModeArenaControl.I.StartFighting();
        }
        else if (how == "tap") host.TapWorld(host.World.Find("Node " + level.Hint[0])!.Transform.Position);
        host.StepSeconds(0.5f);

        host.KeyTap(Key.Escape);
        Assert.True(PauseMenu.IsPaused(host.World));
        host.StepFrames(30); // the popup pops in
        var before = Snapshot(host);
        host.StepSeconds(10f);
        Assert.Equal(before, Snapshot(host));
        // What was playing (the level's music at least) is silent while the pause is up; the pause's own click is heard.
        var playing = SFXManager.instance!.sfx.Where(s => s.IsPlaying && s.Clip?.Name != "Click").ToList();
        Assert.NotEmpty(playing);
        Assert.All(playing, s => Assert.True(s.Mute, s.Clip?.Name));
        Assert.NotNull(host.Find<PauseMenu>());

        // Esc is RESUME's: the level goes on from where it stood.
        host.KeyTap(Key.Escape);
        host.StepFrames(30);
        Assert.False(PauseMenu.IsPaused(host.World));
        Assert.Null(host.Find<PauseMenu>());
        Assert.All(playing, s => Assert.False(s.Mute));
        host.StepSeconds(1f);
        Assert.NotEqual(before, Snapshot(host));
    }

    public static TheoryData<string, Action<HeadlessHost>> Openers() => new()
    {
        { "P", h => h.KeyTap(Key.P) },
        { "Start", h => h.PadTap(PadButton.Start) },
        { "the window losing focus", h => { h.SetFocus(false); h.StepFrames(1); h.SetFocus(true); } },
    };

    [Theory]
    [MemberData(nameof(Openers))]
    public void P_start_and_a_lost_focus_pause_too_and_the_pause_keys_resume(string why, Action<HeadlessHost> open)
    {
        var host = Level("Level5");
        host.StepSeconds(1f);
        open(host);
        host.StepFrames(20);
        Assert.True(host.Find<PauseMenu>() is not null, why);
        host.PadTap(PadButton.Start);
        host.StepFrames(30);
        Assert.False(PauseMenu.IsPaused(host.World), why);
    }

    [Fact]
    public void The_pause_buttons_retry_go_home_and_open_the_settings_over_it()
    {
        var host = Level("Level5");
        host.StepSeconds(1f);
        host.KeyTap(Key.Escape);
        host.StepFrames(30);
        // The focus starts on RESUME; the keys walk the column.
        Assert.Equal("ResumeButton", host.World.Ui.Focus.Focused?.GameObject.Name);
        host.KeyTap(Key.Down);
        host.KeyTap(Key.Down);
        host.KeyTap(Key.Down);
        Assert.Equal("SettingsButton", host.World.Ui.Focus.Focused?.GameObject.Name);
        host.KeyTap(Key.Enter);
        host.StepFrames(30);
        Assert.True(host.World.Scenes.IsLoaded("setting"));
        Assert.True(PauseMenu.IsPaused(host.World));
        // Esc closes the settings first, then resumes.
        host.KeyTap(Key.Escape);
        host.StepFrames(30);
        Assert.False(host.World.Scenes.IsLoaded("setting"));
        Assert.True(PauseMenu.IsPaused(host.World));

        // The focus comes back to SETTINGS, which opened the popup.
        Assert.Equal("SettingsButton", host.World.Ui.Focus.Focused?.GameObject.Name);
        host.KeyTap(Key.Up);
        Assert.Equal("HomeButton", host.World.Ui.Focus.Focused?.GameObject.Name);
        host.KeyTap(Key.Enter);
        host.StepUntil(() => host.World.Scenes.ActiveSceneName == "Menu", 600);
        Assert.False(PauseMenu.IsPaused(host.World));
        Assert.Equal(1f, host.World.Time.TimeScale);
    }

    [Fact]
    public void Esc_on_the_results_goes_home_and_nothing_pauses_once_the_level_has_ended()
    {
        var host = Level("Level1");
        SolutionPlayers.For(TypeGame.type_1)!.Play(host, LevelSceneLibrary.Of(host.World).Open("Level1"));
        host.StepUntil(() => host.World.Scenes.IsLoaded("Win"), 60 * 60);
        host.StepSeconds(3f);
        host.KeyTap(Key.P);
        host.StepFrames(5);
        Assert.False(PauseMenu.IsPaused(host.World));
        host.KeyTap(Key.Escape);
        host.StepUntil(() => host.World.Scenes.ActiveSceneName == "Menu", 900);
    }

    [Theory]
    [InlineData(100)]
    [InlineData(150)]
    public void A_pause_opened_from_the_keys_shows_the_focus_on_resume_once_it_has_popped_in(int size)
    {
        var host = Level("Level5");
        DisplaySettings.Of(host.World).SetTextSize(size);
        host.World.Ui.Focus.Show();
        host.KeyTap(Key.Escape);
        host.StepSeconds(1f);
        Assert.True(host.World.Scenes.IsLoaded(PauseMenu.Scene));
        Assert.Equal("ResumeButton", host.World.Ui.Focus.Focused?.GameObject.Name);
    }
}
