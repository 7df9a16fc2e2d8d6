using System.Collections;
using Hedgefire.Engine;
using tovLib;

namespace Fendrake;

/// <summary>
/// The free-hero popup over the results: one unowned skin, shown off by the hero, for a rewarded video. The skip
/// option only appears after a few seconds, so the offer is seen first. With every candidate owned it closes itself.
/// </summary>
public sealed class GetFreeGift : Component
{
    public const string SceneName = "GetFreeGift";
    public const string VideoLocation = "GetFreeGift";
    public const string VideoItem = "GetHeroWithAds";
    public const float SkipDelay = 3f;
    /// <summary>Where the skip text waits until it may be pressed: far off every screen.</summary>
    public static readonly Vector3 HiddenPosition = new(10000, 1000, 0);

    public SkeletonGraphic? ske;
    public Text? skipText;
    public string idle = "idle";
    public string startFighting = "startAttack";
    public string[] attacks = ["attack", "attack2"];
    /// <summary>The video skins offered first, then the gold skins once those are all owned.</summary>
    public HeroSkinData[] heroFreedata = [];
    public HeroSkinData[] heroGolddata = [];
    public HeroSkinData? skinData;

    private Vector3 skipTextPosition;
    private bool closing;

    protected override void Start()
    {
        ske?.Play(idle, true);
        if (skipText is not null)
        {
            skipTextPosition = skipText.Transform.LocalPosition;
            skipText.Transform.LocalPosition = HiddenPosition;
        }

        var owned = SaveLoadGame.I.getHeroSkinCanUsed();
        var candidates = heroFreedata.Where(s => !owned.Contains(s.id)).ToList();
        if (candidates.Count == 0) candidates = heroGolddata.Where(s => !owned.Contains(s.id)).ToList();
        if (candidates.Count == 0)
        {
            Unload();
            return;
        }
        // One short of the count, so the last candidate is offered only when it is the only one.
        Setup(candidates[World.Random.Range(0, candidates.Count - 1)]);

        StartCoroutine(ShowSkipLater());
        StartCoroutine(ShowOff());
    }

    /// <summary>Offers <paramref name="skin"/> and dresses the hero in it.</summary>
    public void Setup(HeroSkinData skin)
    {
        skinData = skin;
        MetaHero.Dress(ske, skin.id);
    }

    public void GetIt()
    {
        if (closing) return;
        SFXManager.instance?.PlaySFX(Clip.Click);
        if (skinData is not { } skin) return;
        GameAds.ShowReward(() =>
        {
            // A watched video always pays, even if the popup was skipped while it played.
            var save = SaveLoadGame.I;
            save.setHeroSkinCanUsed(skin.id);
            save.setSkinHeroUsing(skin.id);
            World.Current.FindObjectOfType<Win>()?.ChangeSkinHero();
            if (!IsDestroyed && !closing) Close();
        }, VideoLocation, VideoItem);
    }

    public void Skip()
    {
        if (closing) return;
        SFXManager.instance?.PlaySFX(Clip.Click);
        Close();
    }

    private IEnumerator ShowSkipLater()
    {
        yield return new WaitForSeconds(SkipDelay);
        if (skipText is not null) skipText.Transform.LocalPosition = skipTextPosition;
    }

    private IEnumerator ShowOff()
    {
        yield return new WaitForSeconds(1f);
        while (true)
        {
            if (ske is not null)
            {
                ske.Play(startFighting, false);
                if (attacks.Length > 0)
                    ske.AnimationState.AddAnimation(0, attacks[World.Random.Range(0, attacks.Length - 1)], false, 0f);
                ske.AnimationState.AddAnimation(0, idle, true, 0f);
            }
            yield return new WaitForSeconds(World.Random.Range(5f, 7f));
        }
    }

    // The exit plays when the popup has one; the scene is unloaded either way.
    private void Close()
    {
        closing = true;
        if (GetComponent<ShowHidePopUp>() is { } popup) popup.Hide(SceneName, null);
        else Unload();
    }

    private void Unload()
    {
        closing = true;
        if (GameManager.instance is { } manager) manager.UnloadAdditiveScene(SceneName);
        else World.Scenes.UnloadSceneAsync(SceneName);
    }
}
