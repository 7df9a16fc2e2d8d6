/*
 * Exercises the rules SFXManager applies to music and effects, on a headless host. Tests start
 * sources directly or ask the manager to, then read back IsPlaying and the host's log of played
 * clips. The host is a field, so it has started before a test body first reads the static manager
 * instance through Sfx. xUnit builds a new class object for every test, so each one starts its own
 * host.
 */
using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.App;

public class SoundRuleTests
{
    private static readonly Clip[] Music = [Clip.LuckySpinBackground, Clip.IngameBackground, Clip.HomeBackground, Clip.IngameBackgroundSmall];

    // Started in the menu, so the only level controller is the one a test adds.
    private readonly HeadlessHost host = TestGame.Started(store: MenuStore());

    private static MemoryStore MenuStore()
    {
        var store = new MemoryStore();
        store.SetInt("l_c", 1);
        return store;
    }
    private SFXManager Sfx => SFXManager.instance!;

    [Fact]
    public void The_manager_carries_one_source_per_clip_in_clip_order()
    {
        Assert.Equal(Enum.GetValues<Clip>().Length, Sfx.sfx.Length);
        // Index i must hold the clip numbered i, because the tests here reach a source with
        // sfx[(int)clip].
        for (int i = 0; i < Sfx.sfx.Length; i++) Assert.Equal(((Clip)i).ToString(), Sfx.sfx[i].Clip!.Name);
    }

    [Fact]
    public void Replaying_a_music_track_restarts_it_and_leaves_the_other_tracks_stopped()
    {
        foreach (var m in Music) Sfx.sfx[(int)m].Play(); // as if all four were running
        // Emptied so the count below covers just the two requests that follow.
        host.Audio.Played.Clear();
        Sfx.PlayMusicSFX(Clip.HomeBackground);
        Sfx.PlayMusicSFX(Clip.HomeBackground);

        Assert.Equal(2, host.Audio.Played.Count(p => p.Clip == "HomeBackground"));
        foreach (var m in Music.Where(m => m != Clip.HomeBackground)) Assert.False(Sfx.IsPlaying(m));
        Assert.True(Sfx.IsPlaying(Clip.HomeBackground));
    }

    [Fact]
    public void Switches_silence_new_requests_but_stopping_always_works()
    {
        var save = SaveLoadGame.I;
        save.setMusicOnOff(false);
        save.setSoundOnOff(false);
        host.Audio.Played.Clear();
        Sfx.PlayMusicSFX(Clip.IngameBackground);
        Sfx.PlaySFX(Clip.Click);
        Assert.Empty(host.Audio.Played);

        // Sound is on just long enough to start a footstep, so the stop is tried with a source
        // running and the switch off again.
        save.setSoundOnOff(true);
        Sfx.PlaySFX(Clip.FootStep);
        Assert.True(Sfx.IsPlaying(Clip.FootStep));
        save.setSoundOnOff(false);
        Sfx.StopSFX(Clip.FootStep);
        Assert.False(Sfx.IsPlaying(Clip.FootStep));
    }

    [Fact]
    public void Leaving_a_level_stops_effects_and_the_results_music_but_not_the_long_tracks()
    {
        var level = host.World.CreateObject("level").AddComponent<Fendrake.Game>();
        // haveGame is read after a frame has run, not straight after the component is added;
        // leaving is likewise checked after two frames.
        host.StepFrames(1);
        Assert.True(Sfx.haveGame);
        foreach (var c in new[] { Clip.IngameBackground, Clip.HomeBackground, Clip.LuckySpin, Clip.IngameBackgroundSmall, Clip.FootStep, Clip.BattleSound })
            Sfx.sfx[(int)c].Play();

        level.GameObject.Destroy();
        host.StepFrames(2);

        Assert.False(Sfx.haveGame);
        Assert.True(Sfx.IsPlaying(Clip.IngameBackground));
        Assert.True(Sfx.IsPlaying(Clip.HomeBackground));
        Assert.True(Sfx.IsPlaying(Clip.LuckySpin));
        Assert.False(Sfx.IsPlaying(Clip.IngameBackgroundSmall));
        Assert.False(Sfx.IsPlaying(Clip.FootStep));
        Assert.False(Sfx.IsPlaying(Clip.BattleSound));
    }
}
