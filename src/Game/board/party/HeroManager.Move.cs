/*
 * Starts the party's walk to another node and holds the continuation to run at its end.
 * MoveToOtherGround turns away impossible moves, fixes the stopping point, takes the touch lock
 * and sends off soldiers, king and number box, each with its own timing. Soldiers finish in
 * SoldierArrived, which only picks a clip; the king finishes in KingArrived, which changes the
 * party's node and settles the encounter.
 */
using Hedgefire.Engine;

namespace Fendrake;

public sealed partial class HeroManager
{
    /// <summary>The continuation of the move in progress, invoked at most once.</summary>
    private Action? pendingCb;

    /// <summary>Sends the party to a neighbouring node in formation; the number box follows.</summary>
    public void MoveToOtherGround(Node other, Action? cb)
    {
        if (other == heroAtGround) return;
        if (!CanMove(other))
        {
            if (other.IsGroundDisableShown)
            {
                GameCanvas.I.ShowCantGoHere();
                other.GroundXTouchAnimation();
            }
            return;
        }
        // The early returns come before the touch lock is taken, so a refused move holds no lock;
        // cb is not called either.
        if (king is null) return;
        Direct.RemoveAll(World);

        var type = Game.CurrentType(World);
        var game = Game.Current(World);
        bool grid = KindTraits.Of(World).WalksTiles;
        var kp = king.Transform.Position;
        var des = other.Transform.Position;
        var d = new Vector2(des.X - kp.X, des.Y - kp.Y);

        if (Game.IsRopeKind(type))
        {
            if (other.GetComponent<Ground>() is { } g) des = new Vector3(g.startCheckPoint, 0f);
        }
        else if (grid && other.HasEnemies)
        {
            des.Y -= 0.1f;
            // The party stops short of the enemies: from (0, 0) toward a node at (2, 0) the goal
            // becomes (1.8, -0.1).
            if (MathF.Abs(d.X) > MathF.Abs(d.Y)) des.X -= 0.2f * MathF.Sign(d.X);
            else
            {
                des.X -= 0.2f * MathF.Sign(des.X);
                if (d.Y > 0) des.Y -= 0.2f;
            }
        }

        game?.TouchLock.Take(TouchReason.Moving);
        if (type == TypeGame.type_5) game?.KindAs<ChaseKind>()?.FrameAhead(other);
        var boss = other.Boss;
        float dist = BoardMath.Distance2D(des, kp);
        // The walking time is taken before this shift, so the party stops a little off the centre.
        if (!grid) des.X += kp.X < 0 ? -0.2f : 0.2f;
        float deg = grid ? 45f : BoardMath.Deg(MathF.Atan2(d.Y, d.X));

        if (boss is not null) ShowBossFight(boss);

        pendingCb = cb;
        var arrival = des;
        for (int i = 0; i < soldiers.Count; i++)
        {
            var s = soldiers[i];
            var D = grid ? des : ComputePositionOfSoldier(i, deg, des);
            float sd = BoardMath.Distance2D(D, s.Transform.Position);
            // A soldier with a shorter way waits half the time he saves: with 3.6 for the king,
            // 1.8 for him and speed 3.6 for both, he starts after 0.25 s and arrives at 0.75 s,
            // the king at 1 s.
            float delay = Game.IsRopeKind(type) ? 0f : dist > sd ? (dist - sd) / (2f * s.speed) : 0.1f;
            s.MoveTo(new Vector3(D.X, D.Y, D.Y - 5f), sd / s.speed, delay, () => SoldierArrived(s, other, arrival, cb is not null));
        }

        des.Z = des.Y - 5f;
        var kingDes = des;
        king.MoveTo(des, dist / king.speed, 0f, () => KingArrived(other, kingDes, deg));

        if (numberBox is not null)
        {
            var o = NumberBox.AnchorOffset(king.GameObject);
            numberBox.GameObject.KillTweens();
            // With twice the king's time and this easing, the box has covered 87.5% of its way
            // when he arrives.
            numberBox.Transform.TweenMove(des + o, 2f * dist / king.speed).SetEase(Ease.OutCubic);
        }

        if (!grid) StartCoroutine(ProcessWithPoison());
        bool rushKinds = KindTraits.Of(World).MeetsTheWalkers;
        if (boss is not null && rushKinds) boss.BossMoveAttack(dist / boss.speed);
        if (other.princess is not null && rushKinds) other.princess.PrincessMove(dist);
        // heroAtGround changes on arrival, so this is still the node being left.
        heroAtGround?.CheckAndUpdateNode();
    }

    private void ShowBossFight(Enemy boss)
    {
        Sprite? kingAvatar = king is null ? null : At(king.avatars, SaveLoadGame.I.getSkinHeroUsing());
        // The skin name serves as the portrait index; a name that is no number counts as 0.
        int skin = int.TryParse(boss.ske?.Skeleton.Skin, out int n) ? n : 0;
        GameCanvas.I.ShowUiAttackWithEnemyBoss(numberBox?.number ?? 0, boss.numberBox?.number ?? 0, kingAvatar, At(boss.avatars, skin), false);
        boss.numberBox?.GameObject.SetActive(false);
        numberBox?.GameObject.SetActive(false);
    }

    /// <summary>A portrait by index; none when the index is outside the list.</summary>
    private static Sprite? At(Sprite?[] list, int index) => index >= 0 && index < list.Length ? list[index] : null;

    private void SoldierArrived(Hero soldier, Node other, Vector3 des, bool hadCb)
    {
        // KingArrived gives everyone the attack clip, and a soldier arriving after him must not
        // fall back to idle.
        if (other.HasEnemies) return;
        if (other.hostage is not null) soldier.RescueAnimation(des);
        else if (other.thorn is not null || !hadCb) soldier.IdleAnimation();
    }

    /// <summary>Runs the pending continuation once, if any.</summary>
    private bool InvokePendingCb()
    {
        if (pendingCb is null) return false;
        var c = pendingCb;
        // Cleared before the call, because the continuation may start a move that stores a new one
        // here.
        pendingCb = null;
        c();
        return true;
    }
}
