using Fendrake.Authoring;
using System.Globalization;
using Hedgefire.Engine;
using tovLib;

namespace Fendrake;

/// <summary>The results popup of a lost level: replay, home, or skip to the next stage for a rewarded advert.</summary>
public sealed class Lose : Component
{
    /// <summary>"Level " and the stage number, on the ribbon.</summary>
    public Text? levelText;
    /// <summary>The beaten hero, in the skin in use.</summary>
    public SkeletonGraphic? heroSke;

    private WinTrack track;
    // Set once the player has chosen a way out, so a second tap cannot open a second scene (or skip a stage).
    private bool leaving;

    protected override void Start()
    {
        if (GameManager.instance is { } gm) gm.SceneRefused += OnSceneRefused;
        track = WinReward.TrackOf(Game.CurrentType(World));
        if (levelText is not null) levelText.Content = LevelFilePlay.LevelTitle(World, Game.Level);
        MetaHero.Dress(heroSke, SaveLoadGame.I.getSkinHeroUsing());
        SFXManager.instance?.PlayMusicSFX(Clip.IngameBackgroundSmall);
        SFXManager.instance?.PlaySFX(Clip.Lose);
    }

    protected override void OnDestroy()
    {
        if (GameManager.instance is { } gm) gm.SceneRefused -= OnSceneRefused;
    }

    private void OnSceneRefused(string sceneName) => leaving = false;

    /// <summary>Plays the stage again, after a possible interstitial.</summary>
    public void RestartGame() => Leave("Replay", () => GameManager.instance?.ReloadScene());

    /// <summary>Back to the menu, after a possible interstitial.</summary>
    public void Home() => Leave("GameOver", () => GameManager.instance?.ReturnToMenu());

    /// <summary>A watched rewarded advert moves on to the next stage; the lost one stays uncompleted.</summary>
    public void Skip()
    {
        if (leaving) return;
        SFXManager.instance?.PlaySFX(Clip.Click);
        GameAds.ShowReward(() =>
        {
            if (leaving || IsDestroyed) return;
            leaving = true;
            Win.OpenNextStage(track);
        }, "Lose", "NextLevel");
    }

    private void Leave(string location, Action move)
    {
        if (leaving) return;
        SFXManager.instance?.PlaySFX(Clip.Click);
        leaving = true;
        GameAds.ShowFull(move, location);
    }
}
