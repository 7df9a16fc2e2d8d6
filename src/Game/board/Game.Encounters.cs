/*
 * Resolves what the party meets on a node besides a fight: a hostage, a support item, a thorn
 * trap, a flash to a boss, the pond and the princess. The methods returning a Sequence start the
 * matching coroutine, while the trap and the pond run at once in the caller. The handlers work on
 * the shared party, HeroManager.I, and the hostage, item, thorn and flash handlers also clear the
 * node's reference to what was used up. Player input comes back when TouchReason.Moving is given,
 * either directly here or one second into ShowEffectAttackWin. Where Kind carries on after an
 * encounter, it takes over instead of the node being marked as done.
 */
using System.Collections;
using Hedgefire.Engine;

namespace Fendrake;

public sealed partial class Game
{
    public Sequence Rescue(Node ground) => StartCoroutine(WaittingRescueFinishCB(ground));

    public IEnumerator WaittingRescueFinishCB(Node ground)
    {
        var party = HeroManager.I;
        var king = party.king;
        // The hostage is freed halfway through the king's rescue clip, so number, sound and new
        // soldier come in mid-gesture.
        yield return new WaitForSeconds(RescueHalf(king));
        float regroup = 0f;
        if (ground.hostage is { IsDestroyed: false } hostage)
        {
            // Without a number box the party gains nothing and no burst plays.
            if (hostage.numberBox is { } box)
            {
                ShowEffectAttackWin(king?.GameObject);
                party.UpdateLevel(box.number, box.typeBox);
                box.GameObject.Destroy();
            }
            SFXManager.instance?.PlaySFX(Clip.SaveHostage);
            SaveLoadGame.I.setSaveHostageCount(Saturating.Add(SaveLoadGame.I.getSaveHostageCount(), 1));
            GameCanvas.I.CheckShowSaveHostageAchievement();
            // Unlike a fight, a rescue always adds a soldier.
            if (SpawnSoldier(party, World.Find("Parent Hero"))) regroup = party.resetRangeSoldier();
            hostage.GameObject.Destroy();
        }
        // Cleared even if the hostage was already destroyed, so the node keeps no reference to a
        // dead object.
        ground.hostage = null;
        party.CheckAndChangeSkin();
        if (Kind.CarriesOnAfterEncounter) Kind.CarryOnAfterEncounter();
        else
        {
            ground.ShowGroundDisable(blueFlag: true);
            party.AllHerosChangeToIdleAnimation();
        }
        // Holds the arrows back for the time resetRangeSoldier returned; it stays 0 when no
        // soldier was spawned.
        yield return new WaitForSeconds(regroup);
        updateDirect(0);
    }

    public Sequence GetSupportItem(Node ground) => StartCoroutine(GetSupportItemFinishCB(ground));

    public IEnumerator GetSupportItemFinishCB(Node ground)
    {
        var party = HeroManager.I;
        if (ground.supportItem is { IsDestroyed: false } item)
        {
            var box = item.numberBox;
            // A missing box counts as Normal, which is not good: such an item takes the branch
            // that gives the touch back at once and calls SoldierDead.
            var op = box?.typeBox ?? TypeBox.Normal;
            // Decides who returns the touch. A live Addition box plays the burst, which gives it
            // back after 1 s; a Subtraction box plays none, so the touch is given back directly
            // below.
            bool good = op is TypeBox.Addition or TypeBox.Multipcation;
            bool boxAlive = box is { IsDestroyed: false };
            if (boxAlive)
            {
                if (good) ShowEffectAttackWin(party.king?.GameObject);
                party.UpdateLevel(box!.number, box.typeBox);
                box.GameObject.Destroy();
            }
            SFXManager.instance?.PlaySFX(item.soundType);
            if (!good)
            {
                TouchLock.Give(TouchReason.Moving);
                party.SoldierDead(2);
            }
            // A chest's box is gone, so no level-up effect will hand the touch back: give it back now.
            else if (!boxAlive) TouchLock.Give(TouchReason.Moving);
            item.destroyThisItem();
        }
        ground.supportItem = null;
        party.CheckAndChangeSkin();
        if (Kind.CarriesOnAfterEncounter) Kind.CarryOnAfterEncounter();
        else ground.ShowGroundDisable(blueFlag: true);
        party.AllHerosChangeToIdleAnimation();
        updateDirect(0);
        // The only yield, needed to make this method an iterator; all the work above is done in
        // one step before it.
        yield return null;
    }

    /// <summary>A thorn trap springs at once; it never ends the level by itself.</summary>
    public void OnTrap(Node ground)
    {
        var party = HeroManager.I;
        if (ground.thorn is { IsDestroyed: false } thorn)
        {
            SFXManager.instance?.PlaySFX(thorn.soundType);
            if (thorn.numberBox is { } box)
            {
                party.UpdateLevel(box.number, box.typeBox);
                box.GameObject.Destroy();
            }
            // The party keeps the thorn itself as the source of its poison, so the trap is only
            // lowered here and not destroyed.
            if (thorn.poison > 0) party.poisonThorn = thorn;
            thorn.DownAnimation();
        }
        ground.thorn = null;
        party.CheckAndChangeSkin();
        party.SoldierDead(2);
        if (Kind.CarriesOnAfterEncounter)
        {
            Kind.CarryOnAfterEncounter();
            // Leaves before the touch is given back and the arrows are redrawn: from here Kind
            // drives the party.
            return;
        }
        ground.ShowGroundDisable(blueFlag: false);
        party.king?.IdleAnimation();
        updateDirect(0);
        TouchLock.Give(TouchReason.Moving);
    }

    public Sequence FlashToBoss(Node ground) => StartCoroutine(FlashToBossCB(ground));

    /// <summary>The king flashes to a neighbouring boss, takes exactly 100 from it, and comes back.</summary>
    public IEnumerator FlashToBossCB(Node ground)
    {
        var party = HeroManager.I;
        var king = party.king;
        SFXManager.instance?.PlaySFX(Clip.FlashSwordBeforeJumpToEnemy);
        ground.flashToBoss?.RemoveThis();
        ground.flashToBoss = null;
        // Taken before the king moves, since this is where he is put back at the end.
        var returnPoint = king?.Transform.Position ?? Vector3.Zero;

        Enemy? boss = null;
        foreach (var path in ground.paths)
        {
            // Picks the end of the path that is not this node; the search stops at the first
            // neighbour holding a boss.
            var neighbour = path.nodeA != ground ? path.nodeA : path.nodeB;
            boss = neighbour?.Boss;
            if (boss is not null) break;
        }
        if (boss is not null && king is not null)
        {
            var bp = boss.Transform.Position;
            king.StartAttackAnimation(bp);
            // Waits out the wind-up clip; with no skeleton the wait is 0 and the king strikes at
            // once.
            yield return new WaitForSeconds(king.ske?.ClipDuration(king.startAttack) ?? 0f);
            // A tween still running on the king would go on moving him away from the spot set
            // next.
            king.GameObject.KillTweens();
            king.Transform.Position = bp + new Vector3(0.5f, 0.2f, 0f);
            king.Attack2Animation(bp);
            boss.IdleBeatenAnimation(king.Transform.Position);
            yield return new WaitForSeconds(3f);
            boss.IdleAnimation();
            // The boss loses its 100 only after the three seconds of blows, and only if it has a
            // number box.
            boss.numberBox?.updateUI(100, TypeBox.Subtraction);
        }
        if (king is not null)
        {
            king.Transform.Position = returnPoint;
            king.IdleAnimation();
        }
        // Reached with or without a boss, so a flash that finds no target still gives the player
        // arrows and touch again.
        updateDirect(0);
        TouchLock.Give(TouchReason.Moving);
    }

    /// <summary>The pond cures the poison; the caller has already cleared it.</summary>
    public void OnPondDetoxify(Node ground)
    {
        var party = HeroManager.I;
        SFXManager.instance?.PlaySFX(Clip.PoisonRemove);
        party.AllHerosChangeToStartAttackAnimation(Vector3.Zero);
        ShowEffectAttackWin(party.king?.GameObject);
        // The burst gives the touch back after a second; the ways on show again with it.
        updateDirect(1);
    }

    public Sequence SaveThePrincess(Node ground) => StartCoroutine(SaveThePrincessCB(ground));

    /// <summary>The princess is saved; the goal test ends the level on the next frame.</summary>
    public IEnumerator SaveThePrincessCB(Node ground)
    {
        var party = HeroManager.I;
        yield return new WaitForSeconds(RescueHalf(party.king));
        if (ground.princess is { IsDestroyed: false } princess)
        {
            SaveLoadGame.I.setRescuePrincessCount(Saturating.Add(SaveLoadGame.I.getRescuePrincessCount(), 1));
            GameCanvas.I.CheckShowRescuePrinessAchievement();
            party.king?.IdleAnimation();
            SFXManager.instance?.PlaySFX(Clip.SaveHostage);
            princess.WinAnimation();
        }
        // With the goal met the level ends next frame; otherwise the player must be able to go on.
        if (!IsWin())
        {
            // No burst plays in this handler, so the touch must be given here, for example when
            // the goal is to kill all enemies and some still stand.
            TouchLock.Give(TouchReason.Moving);
            updateDirect(0);
        }
    }

    /// <summary>
    /// Half the king's rescue clip in seconds: a 1.2 s clip gives 0.6. Without a king or a skeleton
    /// it is 0, so the rescue goes ahead with no delay.
    /// </summary>
    private static float RescueHalf(Hero? king) => (king?.ske?.ClipDuration(king.rescue) ?? 0f) / 2f;
}
