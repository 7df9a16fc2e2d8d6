using Fendrake.Art;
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

    private static readonly Dictionary<string, Action<GameObject>> PlayingEffects = new()
    {
        ["combat cloud"] = go => EffectArt.AddCombatCloud(go),
        ["crossed swords"] = go => EffectArt.AddSwordIcon(go),
        ["level-up burst"] = go => EffectArt.AddLevelUpBurst(go, destroyOnEnd: false),
        ["tombstone"] = go => EffectArt.AddRipMarker(go),
        ["bomb"] = go => PropArt.AddBomb(go),
        ["jabbing thorns"] = go => PropArt.AddAutoThorn(go, on: true),
        ["portal"] = go => PropArt.AddTeleport(go),
    };

    public static TheoryData<string> Effects() => [.. PlayingEffects.Keys];

    /// <summary>
    /// An effect that grows, spins or jabs draws kept shapes: after its first plays, a play allocates nothing. A fight's
    /// cloud and swords hang over every army charge and tap-board fight, so shapes made afresh each frame were most of
    /// the garbage a level made.
    /// </summary>
    [Theory]
    [MemberData(nameof(Effects))]
    public void A_playing_effect_allocates_nothing_per_frame(string effect)
    {
        var host = new HeadlessHost(new HeadlessOptions
        {
            Setup = w => w.Scenes.Register("Stage", _ =>
            {
                w.CreateObject("Main Camera").AddComponent<Camera>();
                PlayingEffects[effect](w.CreateObject("subject"));
            }),
        });
        host.OpenScene("Stage");
        var renderer = new CountingRenderer();
        var input = new InputFrame();
        var art = host.World.Find("subject")!.GetComponent<TimedArt>()!;
        void Play(float seconds)
        {
            for (int i = 0; i < seconds * 60; i++)
            {
                host.Clock.Advance(TimeSpan.FromSeconds(HeadlessHost.FrameStep));
                host.World.Step(HeadlessHost.FrameStep, input, renderer);
            }
        }
        // Three plays of a one-shot, several loops of the rest: every step of its drawing has been drawn twice and is kept.
        for (int i = 0; i < 3; i++) { art.Restart(); Play(2f); }
        art.Restart();
        // Most of a play: the burst, the one-shot, is still showing at the end of it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Play(0.9f);
        long total = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(renderer.Triangles > 20, $"the {effect} drew only {renderer.Triangles} triangles");
        Assert.True(total <= 512, $"the {effect} allocated {total} bytes in 54 frames ({total / 54} a frame)");
    }

    /// <summary>
    /// The largest army field with the whole winning line drawn and held: the band, the washed cells and the counting
    /// bar, which fills frame after frame (its visible box was a new array every frame).
    /// </summary>
    [Fact]
    public void The_largest_army_field_with_its_line_held_allocates_nothing_per_frame()
    {
        var host = TestGame.Create(draw: false);
        var renderer = new CountingRenderer();
        var input = new InputFrame();
        host.World.MakeCurrent();
        GameSetup.StartAt(host.World, "Level28");
        void Frames(int n)
        {
            for (int i = 0; i < n; i++)
            {
                host.Clock.Advance(TimeSpan.FromSeconds(HeadlessHost.FrameStep));
                host.World.Step(HeadlessHost.FrameStep, input, renderer);
            }
        }
        Frames(60);
        host.Find<TutorialManager>()?.FinishTutorial();
        var game = host.Find<Fendrake.Game>()!.KindAs<ArmyKind>();
        CellGameType3? Cell(string id) => host.World.Find("Cell " + id)?.GetComponent<CellGameType3>();
        var hint = LevelHint.Current(host.World)!.nodeIds;
        game.BeginLineMode3(Cell(hint[0]));
        foreach (var id in hint.Skip(1)) game.DragLineMode3(Cell(id));
        Frames(120);
        Assert.Equal(hint.Count, game.cellGameMode3List.Count);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(120);
        long total = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(total <= 512, $"the held line allocated {total} bytes in 120 frames ({total / 120} a frame)");
    }

    /// <summary>The results' pictures are drawn every frame the results show; drawing one makes no garbage.</summary>
    [Theory]
    [InlineData("results/glow")]
    [InlineData("results/gloom")]
    [InlineData("results/hero_silhouette")]
    public void A_results_picture_draws_without_allocating(string name)
    {
        var sprite = new[] { ResultsArt.Glow, ResultsArt.Gloom, ResultsArt.HeroSilhouette }.Single(s => s.Name == name);
        var renderer = new CountingRenderer();
        var ctx = new DrawContext(renderer, new ApproximateTextMeasurer());
        void Draw() { renderer.Begin(540, 960, Color.Black); sprite.Draw(ctx, new Rect(100, 100, 200, 200), Color.White); }
        Draw();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++) Draw();
        long total = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(renderer.Triangles > 20, $"{name} drew only {renderer.Triangles} triangles");
        Assert.Equal(0, total);
    }
}

/// <summary>
/// The keys' ring, shown and standing on a button, is looked for and drawn every frame; it adds no garbage to what the
/// screen itself makes (the menu's clocks format their texts).
/// </summary>
[Collection(nameof(FrameAllocationTests))]
public class FocusRingAllocationTests
{
    [Theory]
    [InlineData("Menu")]
    [InlineData("Selectlevel")]
    [InlineData("KeysPause")]
    public void The_ring_showing_adds_no_allocation_per_frame(string scene)
    {
        long without = Allocated(scene, ring: false), with = Allocated(scene, ring: true);
        Assert.True(with - without <= 64, $"{scene}: {with} bytes in 120 frames with the ring, {without} without ({(with - without) / 120} a frame more)");
    }

    private static long Allocated(string scene, bool ring)
    {
        var host = TestGame.Create(draw: false);
        var renderer = new CountingRenderer();
        var input = new InputFrame();
        host.World.MakeCurrent();
        GameSetup.StartAt(host.World, scene);
        void Frames(int n)
        {
            for (int i = 0; i < n; i++)
            {
                host.Clock.Advance(TimeSpan.FromSeconds(HeadlessHost.FrameStep));
                host.World.Step(HeadlessHost.FrameStep, input, renderer);
            }
        }
        Frames(240);
        if (ring) host.World.Ui.Focus.Show();
        else host.World.Ui.Focus.Hide();
        // Past the ring's few breaths: it stands still on its button.
        Frames((int)(UiFocus.BreathSeconds * 60) + 60);
        Assert.Equal(ring, host.World.Ui.Focus is { Visible: true, Focused: not null });

        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(120);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
