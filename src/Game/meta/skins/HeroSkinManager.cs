using System.Globalization;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// The hero skin shop: six cards a page over four pages (twenty skins at most), a big animated hero that shows
/// the skin in use or any card previewed, and the page arrows. Ownership and the skin in use live in the store;
/// the page is rebuilt from it every time it is shown.
/// </summary>
public sealed class HeroSkinManager : SingletonMono<HeroSkinManager>
{
    public const int PerPage = 6;
    public const int LastPage = 3;
    /// <summary>The shop never shows more skins than its four pages hold.</summary>
    public const int MaxSkins = 20;
    /// <summary>Column pitch and row pitch of the card grid, in the content's units.</summary>
    public const float ColumnSpacing = 240f;
    public const float RowSpacing = 360f;

    /// <summary>The card template spawned for each skin of the page.</summary>
    public string iconTemplate = HeroSkinScenes.IconTemplate;
    public Transform? content;
    public Transform? startPoint;
    public SkeletonGraphic? ske;
    public string idle = "idle";
    public string startFighting = "startAttack";
    public string[] attacks = ["attack", "attack2"];
    public int page;
    public List<HeroSkinIcon> heroSkinUIs = [];
    /// <summary>The "1/4" label between the arrows.</summary>
    public Text? pageText;

    protected override void Start()
    {
        heroSkinUIs.Clear();
        page = 0;
        loadItems();
        if (ske is null) return;
        ske.Play(idle, true);
        PlayShowOff();
    }

    /// <summary>Builds the cards of the current page; free skins shown here for the first time become owned.</summary>
    public void loadItems()
    {
        var skins = GameManager.instance?.heroSkinDatas ?? [];
        var save = SaveLoadGame.I;
        var owned = save.getHeroSkinCanUsed();
        var anchor = startPoint?.LocalPosition ?? Vector3.Zero;
        for (int i = 0; i < PerPage; i++)
        {
            int index = page * PerPage + i;
            if (index >= MaxSkins || index >= skins.Length) break;
            var skin = skins[index];
            bool bought = owned.Contains(skin.id);
            if (!bought && skin.value == 0 && skin.type != HeroSkinTypeGet.Ads)
            {
                save.setHeroSkinCanUsed(skin.id);
                owned.Add(skin.id);
                bought = true;
                if (save.getSkinHeroUsing() < 0) save.setSkinHeroUsing(skin.id);
            }
            var position = new Vector3(
                anchor.X + ColumnSpacing * (i % 3 - 1),
                anchor.Y - (RowSpacing * 0.25f + RowSpacing * (i / 3)),
                anchor.Z);
            // Placed in the content's own units, beside the start point, so the grid follows the content's scale.
            if (World.Templates.Spawn(iconTemplate, parent: content)?.GetComponent<HeroSkinIcon>() is not { } icon) continue;
            icon.Transform.LocalPosition = position;
            icon.SetUp(skin, bought);
            heroSkinUIs.Add(icon);
        }
        if (pageText is not null)
            pageText.Content = (page + 1).ToString(CultureInfo.InvariantCulture) + "/" + (LastPage + 1).ToString(CultureInfo.InvariantCulture);
        changeUsingSkin();
    }

    /// <summary>Every owned card of the page goes back to "Select"; the caller marks the one in use.</summary>
    public void changeUsingSkin()
    {
        foreach (var icon in heroSkinUIs)
            if (icon.isBought && icon.IsAlive) icon.ShowSelectable();
    }

    /// <summary>Dresses the big hero in the skin in use and has him show off.</summary>
    public void UpdateCharactorSkin() => ReviewSkin(SaveLoadGame.I.getSkinHeroUsing());

    /// <summary>Dresses the big hero in skin <paramref name="id"/>, owned or not, and has him show off.</summary>
    public void ReviewSkin(int id)
    {
        MetaHero.Dress(ske, id);
        PlayShowOff();
    }

    public void NextClick()
    {
        SFXManager.instance?.PlaySFX(Clip.Click);
        if (page >= LastPage) { page = LastPage; return; }
        page++;
        Rebuild();
    }

    public void BackClick()
    {
        SFXManager.instance?.PlaySFX(Clip.Click);
        if (page <= 0) { page = 0; return; }
        page--;
        Rebuild();
    }

    public void Close()
    {
        SFXManager.instance?.PlaySFX(Clip.Click);
        GameManager.instance?.ReturnToMenu();
    }

    private void Rebuild()
    {
        foreach (var icon in heroSkinUIs)
            if (icon.IsAlive) World.Destroy(icon.GameObject);
        heroSkinUIs.Clear();
        loadItems();
    }

    // startFighting, one attack, back to idle. The draw's bound is one short, so the last attack is never chosen.
    private void PlayShowOff()
    {
        if (ske is null) return;
        ske.Play(startFighting, false);
        if (attacks.Length > 0)
            ske.AnimationState.AddAnimation(0, attacks[World.Random.Range(0, attacks.Length - 1)], false, 0f);
        ske.AnimationState.AddAnimation(0, idle, true, 0f);
    }
}
