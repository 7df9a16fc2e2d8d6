using System.Collections;
using System.Globalization;
using Hedgefire.Engine;

namespace Fendrake;

public sealed partial class Win
{
    /// <summary>Seconds between two 0.01 steps of a bar.</summary>
    private const float BarStep = 1f / 60f;

    /// <summary>Flies the diamonds to their counter, then the gold; the diamonds are stored 0.2 s after the gold sets off.</summary>
    public IEnumerator GetReward()
    {
        int diamonds = diamondRewardValue;
        pendingDiamonds += diamonds;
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
        StartCoroutine(getRewardAction(goldRewardValue, RewardFlight.CanvasPoint(goldRewardText), Math.Min(goldRewardValue, 5)));
        yield return new WaitForSeconds(0.2f);
        pendingDiamonds -= diamonds;
        SaveLoadGame.I.setDiamond(Saturating.Add(SaveLoadGame.I.getDiamond(), diamonds));
    }

    /// <summary>
    /// Flies <paramref name="numberEffect"/> coins from <paramref name="starPoint"/> (a canvas point) to the gold counter,
    /// 0.05 s apart, then pays the whole <paramref name="goldValue"/> in one step.
    /// </summary>
    public IEnumerator getRewardAction(int goldValue, Vector2 starPoint, int numberEffect)
    {
        pendingGold += goldValue;
        for (int i = 0; i < numberEffect; i++)
        {
            RewardFlight.FlyOne(World, RewardFlight.GoldEffect, effectParent?.Transform, starPoint, RewardFlight.CanvasPoint(goldUI), Clip.CoinCollect);
            yield return new WaitForSeconds(0.05f);
        }
        pendingGold -= goldValue;
        SaveLoadGame.I.setGold(Saturating.Add(SaveLoadGame.I.getGold(), goldValue));
    }

    /// <summary>
    /// Shows the stored free-hero fill and, after a first-time win, raises it by 0.1. A full bar stores 0, opens the
    /// free gift and drains once the gift popup is gone; the buttons stay locked until then.
    /// </summary>
    public IEnumerator UpdateFreeHeroProcess(bool isNewlevel)
    {
        lockButton = true;
        float stored = SaveLoadGame.I.getFreeHeroProcess();
        float shown = stored;
        ShowFreeHero(shown);
        yield return new WaitForSeconds(0.5f);

        float target = isNewlevel ? MathF.Min(Hundredth(stored + 0.1f), 1f) : stored;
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
        SaveLoadGame.I.setFreeHeroProcess(target);
        lockButton = false;
    }

    /// <summary>
    /// Shows the stored bank and, after a first-time win, raises it by 0.1; a full bank becomes a button (the stored
    /// fill stays just below full). With <paramref name="getComplete"/> the bank is being emptied: it stores 0 and drains.
    /// </summary>
    public IEnumerator UpdatePiggyBankProcess(bool isNewlevel, bool getComplete)
    {
        lockButton = true;
        float stored = SaveLoadGame.I.getPiggyBankProcess();
        float shown = stored;
        ShowPiggyBank(shown);

        if (!getComplete)
        {
            yield return new WaitForSeconds(0.5f);
            float target = isNewlevel ? MathF.Min(Hundredth(stored + 0.1f), 1f) : stored;
            while (shown < target)
            {
                shown = MathF.Min(Hundredth(shown + 0.01f), target);
                ShowPiggyBank(shown);
                yield return new WaitForSeconds(BarStep);
            }
            yield return new WaitForSeconds(1f);
            if (target >= 1f) MakePiggyBankButton();
            else SaveLoadGame.I.setPiggyBankProcess(target);
            lockButton = false;
            yield break;
        }

        SaveLoadGame.I.setPiggyBankProcess(0);
        RemovePiggyBankButton();
        // The emptying starts from the full bank the player tapped.
        shown = MathF.Max(shown, piggyBankProcess?.FillAmount ?? 0f);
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

    /// <summary>Empties the full bank: 1000 gold fly in from the bar and the bank drains to 0.</summary>
    public void GetRewardPiggyBank()
    {
        SFXManager.instance?.PlaySFX(Clip.Click);
        StartCoroutine(getRewardAction(1000, RewardFlight.CanvasPoint(piggyBankProcess), 20));
        StartCoroutine(UpdatePiggyBankProcess(false, true));
    }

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
    }

    private void ShowPiggyBank(float fill)
    {
        if (piggyBankProcess is not null) piggyBankProcess.FillAmount = fill;
        if (piggyBankText is not null) piggyBankText.Content = ((int)MathF.Round(fill * 1000f)).ToString(CultureInfo.InvariantCulture);
    }

    // Bars move in steps of 0.01; rounding keeps float sums such as 0.7 + 0.1 from landing just short of a step.
    private static float Hundredth(float fill) => MathF.Round(fill * 100f) / 100f;
}
