using System.Collections;
using System.Globalization;
using Hedgefire.Engine;
using tovLib;

namespace Fendrake;

/// <summary>
/// The arena stage: the enemy groups wait out of view and come on one after another in their fighting order; before
/// the first fight the king's stored arena power can be raised with gold or a rewarded video.
/// </summary>
public sealed class ModeArenaControl : SingletonMono<ModeArenaControl>
{
    /// <summary>Where a waiting group stands, out of view.</summary>
    public const float WaitingY = 10f;
    /// <summary>Where a group stands once it has come on.</summary>
    public const float FightingY = -1.5f;
    /// <summary>How much higher a later group's badge stands than its own head, in world units.</summary>
    public const float LaterBadgeLift = 0.75f;

    public GameObject? effectStartGame;
    public Text? damgeText;
    public Text? goldSpendText;
    public List<Node> nodesHaveEnemy = [];
    public int indexNode;
    public int powerOfLevel;
    /// <summary>The level progress strip, one lamp per group; none in a stage without one.</summary>
    public TopUI? topUI;
    /// <summary>The two upgrade buttons; they stop taking presses once the fighting has started.</summary>
    public List<Button> upgradeButtons = [];

    /// <summary>True from the first group's fight on. Upgrades are closed then: the fight reads the king's power only
    /// when it compares, so a purchase in the middle of one would change a result already on its way.</summary>
    public bool fighting;

    private static ModeArenaInfo Info => ModeArenaInfo.I;

    protected override void Start()
    {
        loadGround();
        indexNode = 0;
        var party = HeroManager.I;
        powerOfLevel = party.numberBox?.number ?? 0;
        var save = SaveLoadGame.I;
        if (save.getArenaKingPower() <= 0) save.setArenaKingPower(powerOfLevel);
        if (damgeText is not null) damgeText.Content = "+" + Num(Info.damge) + " DMG";
        if (goldSpendText is not null) goldSpendText.Content = Num(Info.goldSpent);
        if (party.numberBox is { } box)
        {
            box.number = save.getArenaKingPower();
            box.ShowText();
        }
        if (GameCanvas.I is { } hud)
        {
            hud.adsButton?.SetActive(false);
            hud.hintButton?.SetActive(false);
            hud.nextButton?.SetActive(false);
        }
    }

    /// <summary>Sends every group out of view in fighting order, fits the lamps to them, and brings the first one on.</summary>
    public void loadGround()
    {
        nodesHaveEnemy = World.FindObjectsOfType<Node>().Where(n => n.HasEnemies).ToList();
        foreach (var node in nodesHaveEnemy)
        {
            MoveNode(node, WaitingY);
            BoxOf(node)?.GameObject.SetActive(false);
        }
        // A stable sort keeps equal places in find-all order; the level check refuses equal places anyway.
        nodesHaveEnemy = [.. nodesHaveEnemy.OrderBy(n => n.modeArenaIndex)];
        topUI?.FitLamps(nodesHaveEnemy.Count);
        // The lamps count this stage's groups, so none is lit before its group comes on.
        topUI?.Darken();
        if (nodesHaveEnemy.Count == 0) return;
        var first = nodesHaveEnemy[indexNode];
        MoveNode(first, FightingY);
        BoxOf(first)?.GameObject.SetActive(true);
        topUI?.Light(0);
    }

    public void UpgradeByCoin()
    {
        if (fighting) return;
        SFXManager.instance?.PlaySFX(Clip.Click);
        var save = SaveLoadGame.I;
        int gold = save.getGold();
        if (gold < Info.goldSpent) return;
        save.setGold(gold - Info.goldSpent);
        AddPower();
    }

    /// <summary>
    /// Buys up to <paramref name="times"/> gold upgrades in one go, as that many presses of the button would: as many as
    /// the gold pays for, the power added and the gold taken in one sum (saturating), written together. For a check that
    /// plays a stage's stored upgrades; a player presses the button. Returns how many were bought.
    /// </summary>
    public int UpgradeByCoin(int times)
    {
        if (fighting || times <= 0) return 0;
        var save = SaveLoadGame.I;
        int gold = save.getGold(), price = Info.goldSpent;
        long bought = price <= 0 ? times : Math.Min(times, gold / price);
        if (bought <= 0) return 0;
        var party = HeroManager.I;
        int gain = (int)Math.Min(bought * Info.damge, int.MaxValue);
        party.UpdateLevel(gain, TypeBox.Addition);
        int power = party.numberBox?.number ?? 0;
        World.Store.WriteTogether(() =>
        {
            save.setGold((int)(gold - bought * price));
            save.setArenaKingPower(power);
        });
        Game.Current(World)?.ShowEffectAttackWin(party.king?.GameObject);
        return (int)bought;
    }

    public void UpgradeByWatchVideo()
    {
        if (fighting) return;
        SFXManager.instance?.PlaySFX(Clip.Click);
        GameAds.ShowReward(() =>
        {
            GameTracking.RewardArenaAds();
            if (IsDestroyed) return;
            if (fighting)
            {
                // Watched, but the fight began meanwhile: the power is kept for the next stage rather than lost.
                var save = SaveLoadGame.I;
                save.setArenaKingPower((int)Math.Min((long)save.getArenaKingPower() + Info.damge, int.MaxValue));
                return;
            }
            AddPower();
        }, "Arena Mode", "UpgradePower");
    }

    private void AddPower()
    {
        var party = HeroManager.I;
        party.UpdateLevel(Info.damge, TypeBox.Addition);
        Game.Current(World)?.ShowEffectAttackWin(party.king?.GameObject);
        SaveLoadGame.I.setArenaKingPower(party.numberBox?.number ?? 0);
    }

    public void StartFighting()
    {
        if (fighting) return;
        SFXManager.instance?.PlaySFX(Clip.Click);
        fighting = true;
        foreach (var b in upgradeButtons) b.Interactable = false;
        effectStartGame?.SetActive(false);
        Attack();
    }

    /// <summary>Brings on the next group; nothing once every group has fought.</summary>
    public void Attack()
    {
        // A stage won on its boss, or lost, brings on no further group.
        if (indexNode >= nodesHaveEnemy.Count || Game.Current(World) is { IsPlaying: false }) return;
        topUI?.Light(indexNode);
        StartCoroutine(AttackCB());
    }

    public IEnumerator AttackCB()
    {
        yield return new WaitForSeconds(0.5f);
        if (indexNode >= nodesHaveEnemy.Count) yield break;
        var node = nodesHaveEnemy[indexNode];
        MoveNode(node, FightingY);
        var party = HeroManager.I;
        var king = party.king;
        var boss = node.enemies.FirstOrDefault(e => e is { IsDestroyed: false, isBoss: true });
        if (boss is not null && GameCanvas.I is { } hud)
        {
            var kingAvatar = king is null ? null : At(king.avatars, SaveLoadGame.I.getSkinHeroUsing());
            // A skin name that is not a number, or out of range, shows no portrait rather than failing.
            int skin = int.TryParse(boss.ske?.Skeleton.Skin, NumberStyles.None, CultureInfo.InvariantCulture, out int k) ? k : -1;
            hud.ShowUiAttackWithEnemyBoss(party.numberBox?.number ?? 0, boss.numberBox?.number ?? 0, kingAvatar, At(boss.avatars, skin), false);
        }
        indexNode++;
        // The boss display carries both numbers, so the two badges stay hidden rather than stack over the clash.
        BoxOf(node)?.GameObject.SetActive(boss is null);
        if (boss is not null) party.numberBox?.GameObject.SetActive(false);

        if (king is null) yield break;
        var archers = node.enemies.Where(e => e is { IsDestroyed: false } && IsArcher(e)).ToList();
        foreach (var archer in archers) archer.ArcheryAnimation(king.Transform.Position);
        if (archers.Count > 0) yield return new WaitForSeconds((archers[0].ske?.ClipDuration(archers[0].archery) ?? 0f) + 0.2f);

        var kingAt = king.Transform.Position;
        var foes = node.enemies.Where(e => e is { IsDestroyed: false }).ToList();
        var enemyAt = foes.FirstOrDefault()?.Transform.Position ?? kingAt;
        bool firstGroup = indexNode < 2;
        var meet = firstGroup ? kingAt + (enemyAt - kingAt) * 0.5f : kingAt;
        if (firstGroup) party.MoveMode3AndArena(new Vector3(meet.X - 0.2f, meet.Y, meet.Z), node);

        float lastBoxed = 0f;
        for (int i = 0; i < foes.Count; i++)
        {
            var to = node.ComputePositionOfEnemy(i, new Vector3(meet.X + 0.4f, meet.Y, meet.Z), 0.3f);
            float d = foes[i].MoveMode3AndArena(to);
            if (foes[i].numberBox is not { } box) continue;
            lastBoxed = d;
            // A later group ends up beside the king; its badge rides a little higher so the two numbers never overlap.
            if (!firstGroup)
            {
                box.GameObject.KillTweens();
                box.Transform.TweenMove(BoardMath.WithDepth(to) + NumberBox.AnchorOffset(foes[i].GameObject) + new Vector3(0f, LaterBadgeLift, 0f), 2f * d).SetEase(Ease.OutCubic);
            }
        }

        if (!firstGroup)
        {
            yield return new WaitForSeconds(lastBoxed);
            party.MoveMode3AndArena(kingAt, node);
        }
        GameCanvas.I?.RunUIAttackWithEnemyBoss();
    }

    /// <summary>An archer is an enemy whose rig has the archery clip.</summary>
    private static bool IsArcher(Enemy e) => e.ske?.Rig.FindClip(e.archery) is not null;

    private static void MoveNode(Node node, float y)
    {
        var p = node.Transform.Position;
        node.Transform.Position = new Vector3(p.X, y, p.Z);
    }

    /// <summary>The number box of the node's first enemy that has one.</summary>
    private static NumberBox? BoxOf(Node node) =>
        node.enemies.FirstOrDefault(e => e is { IsDestroyed: false, numberBox: not null })?.numberBox;

    private static Sprite? At(Sprite?[] list, int index) => index >= 0 && index < list.Length ? list[index] : null;

    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);
}
