/*
 * Settles what happens when the king ends a walk. MoveToOtherGround hands KingArrived to the king
 * as his arrival callback; it makes the new node the party's own and then runs the first encounter
 * that matches, enemies before everything else. A node with nothing to meet goes to
 * ArrivedAtEmptyNode, which frees the touch lock and either resumes the pending continuation or
 * lets the party rest. TelePort runs as a coroutine, shifts the party without a walk and frees the
 * lock itself.
 */
using System.Collections;
using Hedgefire.Engine;

namespace Fendrake;

public sealed partial class HeroManager
{
    /// <summary>The king reached <paramref name="other"/>: what stands there picks the encounter.</summary>
    private void KingArrived(Node other, Vector3 des, float deg)
    {
        var type = Game.CurrentType(World);
        var game = Game.Current(World);
        bool grid = KindTraits.Of(World).WalksTiles;
        // heroAtGround is still the node being left, so this must come before the reassignment
        // below.
        if (heroAtGround?.teleport is { } leftTeleport) leftTeleport.RunAnimationOpenCB();
        if (grid && pendingCb is null && World.FindObjectOfType<TutorialManager>() is { } tm)
            tm.Show(other.HasEnemies ? 3.2f : 0.5f);

        heroAtPreviewGround = heroAtGround;
        heroAtGround = other;
        if (game is null) return;

        if (other.HasEnemies)
        {
            foreach (var e in other.enemies.ToArray()) e?.AttackAnimation(des);
            var target = (other.Boss ?? other.enemies.FirstOrDefault(e => e is not null))?.Transform.Position ?? des;
            AllHerosChangeToAttackAnimation(target);
            GameCanvas.I.RunUIAttackWithEnemyBoss();
            game.Fighting(other);
        }
        else if (other.hostage is not null)
        {
            king?.RescueAnimation(des);
            game.Rescue(other);
        }
        else if (other.supportItem is not null)
        {
            // Read before GetSupportItem is given the node, so the test below uses the operation
            // found on arrival.
            var op = other.supportItem.numberBox?.typeBox ?? TypeBox.Normal;
            game.GetSupportItem(other);
            if (grid && op is TypeBox.Subtraction or TypeBox.Division) InvokePendingCb();
        }
        else if (other.princess is not null)
        {
            AllHerosChangeToIdleAnimation();
            king?.RescueAnimation(des);
            game.SaveThePrincess(other);
        }
        else if (other.teleport is not null)
        {
            AllHerosChangeToIdleAnimation();
            StartCoroutine(TelePort(other));
            other.CheckAndUpdateNode();
        }
        else if (other.thorn is not null)
        {
            game.OnTrap(other);
            if (grid) InvokePendingCb();
        }
        else if (other.flashToBoss is not null)
        {
            game.FlashToBoss(other);
        }
        else if (other.PondDetoxify is not null && poisonThorn is not null)
        {
            // Clearing this also cancels a charge still in its 0.3 s wait, because
            // ProcessWithPoison checks again; an unpoisoned party treats the pond as an empty
            // node.
            poisonThorn = null;
            game.OnPondDetoxify(other);
        }
        else
        {
            ArrivedAtEmptyNode(game, other, des, deg, grid);
        }
    }

    private void ArrivedAtEmptyNode(Game game, Node other, Vector3 des, float deg, bool grid)
    {
        // Freed before the continuation runs, since that may start another move which takes the
        // lock again; freeing it afterwards would undo the new hold.
        game.TouchLock.Give(TouchReason.Moving);
        if (other.lever is not null)
        {
            other.lever.Open();
            game.updateDirect(1);
        }
        if (InvokePendingCb()) return;
        if (other.groundDisable is not null) other.ReduceTravelThrough();
        AllHerosChangeToIdleAnimation();
        // On the grid the soldiers walked to the king's own point, so they fan out now: deg 45
        // gives the rays 225°, 270°, 315° and 360°, and a fifth soldier shares the first.
        if (grid)
            for (int i = 0; i < soldiers.Count; i++)
                soldiers[i].MoveTo(ComputePositionOfSoldier(i, deg, des), 0.3f, 0f, null);
        if (other.lever is null) game.updateDirect(0);
    }

    /// <summary>On arrival at a teleport: the party appears at the paired teleport's node.</summary>
    public IEnumerator TelePort(Node ground)
    {
        var source = ground.teleport;
        var destination = source?.destinationTransform;
        if (source is not null && destination is not null)
        {
            source.RunAnimationTrans();
            SFXManager.instance?.PlaySFX(Clip.TelePort);
            yield return new WaitForSeconds(0.2f);
            destination.RunAnimationTrans();
            var node = destination.Transform.Parent?.GameObject.GetComponent<Node>();
            if (node is not null && king is not null)
            {
                heroAtPreviewGround = heroAtGround;
                heroAtGround = node;
                var np = node.Transform.Position;
                var k = new Vector3(np.X, np.Y - 0.2f, np.Y - 0.2f - 5f);
                // A tween left running would pull the king away from his new place.
                king.GameObject.KillTweens();
                king.Transform.Position = k;
                // The node lies 0.2 straight above the king, so a is 90° and the soldiers' rays
                // start at 270°, below him.
                float a = BoardMath.Deg(MathF.Atan2(np.Y - k.Y, np.X - k.X));
                for (int i = 0; i < soldiers.Count; i++)
                {
                    soldiers[i].GameObject.KillTweens();
                    soldiers[i].Transform.Position = BoardMath.WithDepth(ComputePositionOfSoldier(i, a, k));
                }
                if (numberBox is not null)
                {
                    numberBox.GameObject.KillTweens();
                    numberBox.Transform.Position = k + NumberBox.AnchorOffset(king.GameObject);
                }
                ground.ShowGroundDisable(blueFlag: true);
            }
        }
        // Outside the pairing check, so a teleport with no partner still frees the lock.
        if (Game.Current(World) is { } game)
        {
            game.updateDirect(0);
            game.TouchLock.Give(TouchReason.Moving);
        }
    }
}
