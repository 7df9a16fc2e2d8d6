using System.Collections;
using Hedgefire.Engine;

namespace Fendrake;

public sealed partial class Game
{
    /// <summary>The fight on the party's node.</summary>
    public Sequence Fighting(Node? ground) => StartCoroutine(WaittingFightingFinishCB(ground));

    /// <summary>
    /// The central rule: the party wins when its number is strictly greater than the attacking enemies' number,
    /// and then gains that number (or loses it to a dragon); a tie kills both sides.
    /// </summary>
    public IEnumerator WaittingFightingFinishCB(Node? ground)
    {
        SFXManager.instance?.PlaySFX(Clip.BattleSound);
        if (World.FindObjectOfType<FollowHero>() is { } chaser) chaser.cooldown = chaser.timeWaitting;
        yield return new WaitForSeconds(1f);

        var party = HeroManager.I;
        var king = party.king;
        ShowEffectCombat(king?.Transform.Position ?? Vector3.Zero, 1.8f);
        bool bossFight = ground?.Boss is not null;
        yield return new WaitForSeconds(typeGame == TypeGame.type_3 || bossFight ? 1.5f : 0.7f);
        if (typeGame == TypeGame.Type_4) party.FixPosition();
        var parentHero = World.Find("Parent Hero");

        List<Enemy> foes;
        int enemyPower, heroPower;
        if (typeGame == TypeGame.type_3)
        {
            foes = World.FindObjectsOfType<Enemy>();
            enemyPower = (int)GameCanvas.I.hpEnemyTeamValue;
            heroPower = (int)GameCanvas.I.hpMyTeamValue;
        }
        else
        {
            foes = ground is null ? [] : ground.enemies.Where(e => e is { IsDestroyed: false }).ToList();
            enemyPower = foes.Where(e => e.numberBox is not null && e.IsAttacking).Sum(e => e.numberBox!.number);
            heroPower = party.numberBox?.number ?? 0;
        }

        if (enemyPower > heroPower)
        {
            party.Lose();
            foreach (var foe in foes) foe.WinAnimation();
            LoseAfterFight();
            yield break;
        }
        if (enemyPower == heroPower)
        {
            foreach (var foe in foes) foe.LoseAnimation();
            ground?.enemies.Clear();
            party.Lose();
            LoseAfterFight();
            yield break;
        }

        bool winEffect = false;
        float regroup = 0f;
        bool arena = typeGame == TypeGame.type_Arena;
        foreach (var foe in foes)
        {
            if (!arena) winEffect = true;
            if (foe.numberBox is { } box)
            {
                if (!arena)
                {
                    if (foe.type == EnemyType.dragon)
                    {
                        party.UpdateLevel(box.number, TypeBox.Subtraction);
                        SaveLoadGame.I.setSlayDragonCount(Saturating.Add(SaveLoadGame.I.getSlayDragonCount(), 1));
                        GameCanvas.I.CheckShowSlayDragonAchievement();
                    }
                    else party.UpdateLevel(box.number, TypeBox.Addition);
                }
                box.GameObject.Destroy();
            }
            if (foe.isBoss)
            {
                SaveLoadGame.I.setDefeatGiantCount(Saturating.Add(SaveLoadGame.I.getDefeatGiantCount(), 1));
                GameCanvas.I.CheckShowDefeatGiantAchievement();
                foe.LoseAnimation();
                continue;
            }
            foe.LoseAnimation();
            // A party grows to at most five soldiers through fights.
            if (party.soldiers.Count <= 4)
            {
                foe.GameObject.Destroy();
                if (SpawnSoldier(party, parentHero)) regroup = party.resetRangeSoldier();
            }
        }

        ground?.enemies.Clear();
        party.CheckAndChangeSkin();
        if (arena) ModeArenaControl.I.Attack();
        // The boss display hid the party's number; it comes back once the fight is won.
        party.numberBox?.GameObject.SetActive(true);
        if (winEffect) ShowEffectAttackWin(king?.GameObject);
        party.AllHerosChangeToIdleAnimation();
        if (Kind.CarriesOnAfterEncounter)
        {
            // The march goes on once the new soldiers have found their places.
            yield return new WaitForSeconds(regroup);
            Kind.CarryOnAfterEncounter();
        }
        else
        {
            ground?.ShowGroundDisable(blueFlag: true);
            if (bossFight) ReturnViewAfterBoss();
            updateDirect(0);
        }
    }

    /// <summary>Where the camera stood before a giant's rush closed in, so the board comes back once he falls.</summary>
    private (Vector3 Position, float Size)? viewBeforeBoss;

    internal void RememberViewBeforeBoss(Camera cam) =>
        viewBeforeBoss ??= (cam.Transform.Position, cam.OrthographicSize);

    /// <summary>
    /// A giant beaten while the level goes on: the camera leaves his island and shows the board again, or the player
    /// would go on looking at an empty island while the way on lies out of sight, and the fight's panel goes. A chase
    /// steers its own camera.
    /// </summary>
    private void ReturnViewAfterBoss()
    {
        if (viewBeforeBoss is not { } view || IsWin() || typeGame == TypeGame.type_5 || World.MainCamera is not { } cam) return;
        viewBeforeBoss = null;
        // The fight's panel told that fight; left up, it would lie over the board's top row.
        GameCanvas.I.AttackBoss?.SetActive(false);
        cam.GameObject.KillTweens();
        cam.TweenOrthoSize(view.Size, 0.6f);
        cam.Transform.TweenMove(view.Position, 0.6f);
    }

    private void LoseAfterFight()
    {
        StartCoroutine(YouLose());
        EndLevel(LevelState.Lost);
    }

    /// <summary>A new soldier from the party's template under "Parent Hero", at the king's position.</summary>
    private bool SpawnSoldier(HeroManager party, GameObject? parentHero)
    {
        var at = party.king?.Transform.Position ?? Vector3.Zero;
        var hero = World.Templates.Spawn(party.soldierTemplate, at, parentHero?.Transform)?.GetComponent<Hero>();
        // With no template or no Hero on it the party stays as it was, and false tells the caller
        // to skip the regrouping.
        if (hero is null) return false;
        // CastleAttackPoint fires only for a king, so a soldier passing one must not carry the
        // flag.
        hero.isKing = false;
        party.soldiers.Add(hero);
        return true;
    }
}
