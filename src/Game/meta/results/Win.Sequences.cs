using System.Collections;
using System.Globalization;
using Hedgefire.Engine;

namespace Fendrake;

public sealed partial class Win
{
    /// <summary>Seconds between two 0.01 steps of a bar.</summary>
    private const float BarStep = 1f / 60f;

    /// <summary>Flies the diamonds to their counter, then the gold; both were kept when the screen opened.</summary>
    public IEnumerator GetReward()
    {
        int diamonds = diamondRewardValue;
        if (diamonds > 0)
        {
            for (int i = 0; i < diamonds; i++)
            {
                RewardFlight.FlyOne(World, RewardFlight.DiamondEffect, effectParent?.Transform,
                    RewardFlight.CanvasPoint(diamondRewardText), RewardFlight.CanvasPoint(diamondUI), Clip.CoinCollect);
                yield return new WaitForSeconds(0.1f);
            }
            yield return new WaitForSeconds(0.2f);
        }
        StartCoroutine(FlyGold(RewardFlight.CanvasPoint(goldRewardText), Math.Min(goldRewardValue, 5)));
    }

    /// <summary>Flies <paramref name="numberEffect"/> coins from <paramref name="starPoint"/> (a canvas point) to the gold counter, 0.05 s apart.</summary>
    private IEnumerator FlyGold(Vector2 starPoint, int numberEffect)
    {
        for (int i = 0; i < numberEffect; i++)
        {
            RewardFlight.FlyOne(World, RewardFlight.GoldEffect, effectParent?.Transform, starPoint, RewardFlight.CanvasPoint(goldUI), Clip.CoinCollect);
            yield return new WaitForSeconds(0.05f);
        }
    }

    /// <summary>
    /// Shows the free-hero fill rising from <paramref name="from"/> to the kept <paramref name="target"/>. A full bar
    /// stores 0, opens the free gift and drains once the gift popup is gone; the buttons stay locked until then.
    /// </summary>
    private IEnumerator UpdateFreeHeroProcess(float from, float target)
    {
        lockButton = true;
        float shown = from;
        ShowFreeHero(shown);
        yield return new WaitForSeconds(0.5f);

        while (shown < target)
        {
            shown = MathF.Min(Hundredth(shown + 0.01f), target);
            ShowFreeHero(shown);
            yield return new WaitForSeconds(BarStep);
        }
        yield return new WaitForSeconds(1f);

        if (target >= 1f)
        {
            SaveLoadGame.I.setFreeHeroProcess(0);
            OpenFreeGift();
            yield return new WaitForSeconds(1f);
            while (true)
            {
                if (!IsFreeGiftOpen)
                {
                    shown = MathF.Max(0f, Hundredth(shown - 0.01f));
                    ShowFreeHero(shown);
                    if (shown <= 0f)
                    {
                        lockButton = false;
                        yield break;
                    }
                }
                yield return null;
            }
        }
        lockButton = false;
    }

    /// <summary>
    /// Shows the bank rising from <paramref name="from"/> to the kept <paramref name="target"/>; a full bank becomes
    /// a button (the stored fill stays just below full).
    /// </summary>
    private IEnumerator FillPiggyBank(float from, float target)
    {
        lockButton = true;
        float shown = from;
        ShowPiggyBank(shown);
        yield return new WaitForSeconds(0.5f);
        while (shown < target)
        {
            shown = MathF.Min(Hundredth(shown + 0.01f), target);
            ShowPiggyBank(shown);
            yield return new WaitForSeconds(BarStep);
        }
        yield return new WaitForSeconds(1f);
        if (target >= 1f) MakePiggyBankButton();
        lockButton = false;
    }

    /// <summary>Shows the emptied bank draining from where it stands.</summary>
    private IEnumerator DrainPiggyBank()
    {
        lockButton = true;
        RemovePiggyBankButton();
        // The emptying starts from the full bank the player tapped.
        float shown = piggyBankProcess?.FillAmount ?? 0f;
        while (true)
        {
            shown = MathF.Max(0f, Hundredth(shown - 0.01f));
            ShowPiggyBank(shown);
            if (shown <= 0f)
            {
                if (piggyBankText is not null) piggyBankText.Content = "0";
                lockButton = false;
                yield break;
            }
            yield return null;
        }
    }

    /// <summary>Empties the full bank: its 1000 gold and the empty bank are kept together, then fly in and drain.</summary>
    public void GetRewardPiggyBank()
    {
        SFXManager.instance?.PlaySFX(Clip.Click);
        var save = SaveLoadGame.I;
        World.Store.WriteTogether(() =>
        {
            save.setGold(Saturating.Add(save.getGold(), PiggyBankGold));
            save.setPiggyBankProcess(0);
        });
        StartCoroutine(FlyGold(RewardFlight.CanvasPoint(piggyBankProcess), 20));
        StartCoroutine(DrainPiggyBank());
    }

    /// <summary>What a full bank holds.</summary>
    public const int PiggyBankGold = 1000;

    /// <summary>True while a free-gift popup is loaded over the screen.</summary>
    public bool IsFreeGiftOpen => World.Scenes.IsLoaded(FreeGiftScene);

    private void OpenFreeGift()
    {
        if (GameManager.instance is { } gm) gm.LoadAdditiveScene(FreeGiftScene);
        else World.Scenes.LoadSceneAsync(FreeGiftScene, LoadSceneMode.Additive);
    }

    private void MakePiggyBankButton()
    {
        if (PiggyBankPanel is not { } panel) return;
        var button = panel.GetComponent<Button>() ?? panel.AddComponent<Button>();
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(GetRewardPiggyBank);
        if (panel.GetComponent<GUISizePingPong>() is null)
            panel.AddComponent(new GUISizePingPong { minScale = new Vector3(0.94f, 0.94f, 1f), changeDelay = 0.02f });
        piggyBankFullBadge?.SetActive(true);
    }

    private void RemovePiggyBankButton()
    {
        if (PiggyBankPanel is not { } panel) return;
        if (panel.GetComponent<Button>() is { } button) World.Destroy(button);
        if (panel.GetComponent<GUISizePingPong>() is { } pulse)
        {
            World.Destroy(pulse);
            panel.Transform.LocalScale = Vector2.One;
        }
        piggyBankFullBadge?.SetActive(false);
    }

    private void ShowFreeHero(float fill)
    {
        if (freeHeroProcess is not null) freeHeroProcess.FillAmount = fill;
        if (freeHeroText is not null) freeHeroText.Content = ((int)MathF.Round(fill * 100f)).ToString(CultureInfo.InvariantCulture) + "%";
    }

    private void ShowPiggyBank(float fill)
    {
        if (piggyBankProcess is not null) piggyBankProcess.FillAmount = fill;
        if (piggyBankText is not null) piggyBankText.Content = ((int)MathF.Round(fill * 1000f)).ToString(CultureInfo.InvariantCulture);
    }

    // Bars move in steps of 0.01; rounding keeps float sums such as 0.7 + 0.1 from landing just short of a step.
    private static float Hundredth(float fill) => MathF.Round(fill * 100f) / 100f;
}
