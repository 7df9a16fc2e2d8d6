using Hedgefire.Engine;

namespace Fendrake;

/// <summary>One day's tile of the calendar: its label, its picture and amount, and whether it is claimed, claimable or to come.</summary>
public sealed class DailyRewardItem : Component
{
    public DailyRewadData? data;
    public Text? dayText;
    public Text? valueText;
    public Image? titleImage;
    public Image? avartar;
    public Image? background;
    /// <summary>The claimed mark.</summary>
    public GameObject? selectedObject;
    public Sprite? titleImageWaitting;
    public Sprite? titleImageNormal;
    /// <summary>The halo of the claimable day.</summary>
    public GameObject? glowObject;
    /// <summary>A caption that stands in for the amount on a free hero, whose value is a skin id, not a count.</summary>
    public Text? heroCaption;
    /// <summary>The largest box the picture may take; a bigger picture is scaled down to fit.</summary>
    public Vector2 pictureBox = new(150, 150);

    /// <summary>Fills the tile from <paramref name="d"/> and picks its state from the claimed and claimable days.</summary>
    public void setup(DailyRewadData d, int lastRewardId, int availableReward)
    {
        data = d;
        ShowPicture(d);
        if (dayText is not null) dayText.Content = d.title;
        if (valueText is not null)
        {
            valueText.Content = "+" + d.value.ToString(System.Globalization.CultureInfo.InvariantCulture);
            valueText.GameObject.SetActive(d.value > 0 && d.type != GiftItemType.hero_free);
        }
        heroCaption?.GameObject.SetActive(d.type == GiftItemType.hero_free);

        if (lastRewardId >= d.id) SelectedDay();
        else if (availableReward == d.id) ActiveDay();
        else UnselectedDay();
    }

    /// <summary>The day that can be claimed now: it pulses inside its glowing frame.</summary>
    public void ActiveDay()
    {
        selectedObject?.SetActive(false);
        glowObject?.SetActive(true);
        if (titleImage is not null) titleImage.Sprite = titleImageWaitting;
        var pulse = GetComponent<GUISizePingPong>() ?? GameObject.AddComponent<GUISizePingPong>();
        pulse.minScale = new Vector3(0.95f, 0.95f, 0.95f);
        pulse.changeDelay = 0.06f;
    }

    /// <summary>A claimed day: dimmed under a green check.</summary>
    public void SelectedDay()
    {
        selectedObject?.SetActive(true);
        glowObject?.SetActive(false);
        if (titleImage is not null) titleImage.Sprite = titleImageNormal;
        StopPulse();
    }

    /// <summary>A day still to come.</summary>
    public void UnselectedDay()
    {
        selectedObject?.SetActive(false);
        glowObject?.SetActive(false);
        StopPulse();
    }

    /// <summary>Grants this day's gift.</summary>
    public void getResult()
    {
        if (data is null) return;
        var store = SaveLoadGame.I;
        switch (data.type)
        {
            case GiftItemType.diamond:
                store.setDiamond(Saturating.Add(store.getDiamond(), data.value));
                break;
            case GiftItemType.gold:
                store.setGold(Saturating.Add(store.getGold(), data.value));
                break;
            case GiftItemType.hint:
                store.setHintCount(Saturating.Add(store.getHintCount(), data.value));
                break;
            case GiftItemType.hero_free:
                store.setHeroSkinCanUsed(data.value);
                store.setSkinHeroUsing(data.value);
                World.FindObjectOfType<Menu>()?.UpdateHeroSkin();
                break;
        }
    }

    private void ShowPicture(DailyRewadData d)
    {
        if (avartar is null) return;
        if (d.type == GiftItemType.hero_free && !World.Sprites().Contains(d.avatar))
        {
            // Without a drawn portrait of the skin, the king himself stands in for it, wearing the gift.
            avartar.Sprite = null;
            avartar.Color = Color.White.WithAlpha(0f);
            var hero = MetaHero.Create(avartar, "Hero", new Vector2(220, 250), new Vector2(0, 0), pixelsPerUnit: 270f);
            MetaHero.Dress(hero, d.value);
            avartar.RectTransform!.SizeDelta = new Vector2(220, 250);
            return;
        }
        var sprite = string.IsNullOrEmpty(d.avatar) ? null : World.Sprites().Get(d.avatar);
        avartar.Sprite = sprite;
        if (sprite is null) return;
        // The picture keeps its natural size; a scale fits a large drawing to the tile.
        var native = sprite.NativeSize;
        avartar.RectTransform!.SizeDelta = native;
        float fit = MathF.Min(1.6f, MathF.Min(pictureBox.X / MathF.Max(1f, native.X), pictureBox.Y / MathF.Max(1f, native.Y)));
        avartar.Transform.LocalScale = new Vector2(fit);
    }

    private void StopPulse()
    {
        if (GetComponent<GUISizePingPong>() is { } pulse)
        {
            pulse.StopAllCoroutines();
            World.Destroy(pulse);
        }
        Transform.LocalScale = Vector2.One;
    }
}
