using System.Globalization;
using tovLib;

namespace Fendrake;

public sealed partial class GameCanvas
{
    private static bool IsGameOver => GameManager.instance?.gameOver ?? false;

    /// <summary>Restart button: reloads the level after the interstitial, when one is due.</summary>
    public void RestartGame()
    {
        SFXManager.instance?.PlaySFX(Clip.Click);
        SFXManager.instance?.StopSFX(Clip.FootStep);
        GameAds.ShowFull(() => GameManager.instance?.ReloadScene(), "Replay");
    }

    /// <summary>Home button: back to the menu.</summary>
    public void Home()
    {
        SFXManager.instance?.PlaySFX(Clip.Click);
        SFXManager.instance?.StopSFX(Clip.FootStep);
        GameManager.instance?.ReturnToMenu();
    }

    /// <summary>Skip button: a watched rewarded advert counts the level as won.</summary>
    public void Next()
    {
        if (IsGameOver) return;
        SFXManager.instance?.PlaySFX(Clip.Click);
        GameAds.ShowReward(() =>
        {
            SFXManager.instance?.StopSFX(Clip.FootStep);
            if (Game.Current(World) is { } game) game.iskipLevel = true;
        }, "InGame", "NextLevel");
    }

    /// <summary>
    /// Hint button: a held hint, or a watched advert when none is held, opens this level's hint for good.
    /// A hint that cannot be drawn here is not paid for.
    /// </summary>
    public void Hint()
    {
        var save = SaveLoadGame.I;
        int level = Game.Level;
        if (IsGameOver || save.IsOpenHint(level)) return;
        SFXManager.instance?.PlaySFX(Clip.Click);
        int count = save.getHintCount();
        if (count <= 0)
        {
            GameAds.ShowReward(() =>
            {
                if (World.FindObjectOfType<HintLog>() is { } log && log.ShowHintLog()) save.setHintOpen(level);
            }, "InGame", "ShowHint");
        }
        else if (World.FindObjectOfType<HintLog>() is { } log && log.ShowHintLog())
        {
            save.setHintOpen(level);
            count--;
            if (hintText is not null) hintText.Content = count.ToString(CultureInfo.InvariantCulture);
            save.setHintCount(count);
        }
        UpdateHintBadges(count);
    }

    /// <summary>The remove-ads button; it has no effect beyond its click.</summary>
    public void RemoveAds()
    {
        if (!IsGameOver) SFXManager.instance?.PlaySFX(Clip.Click);
    }

    private void UpdateHintBadges(int count)
    {
        hintAds?.SetActive(count <= 0);
        hintNumber?.SetActive(count > 0);
    }
}
