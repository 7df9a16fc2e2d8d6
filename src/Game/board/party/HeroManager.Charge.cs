using Hedgefire.Engine;

namespace Fendrake;

public sealed partial class HeroManager
{
    /// <summary>
    /// The charge of the army and arena kinds: the soldiers close up behind the king in a quarter-size formation,
    /// mirrored left to right, the king runs to <paramref name="desPoint"/>, and on his arrival the fight on
    /// <paramref name="ground"/> starts (none in army levels). Returns the seconds the king's run takes.
    /// </summary>
    public float MoveMode3AndArena(Vector3 desPoint, Node? ground)
    {
        if (king is null) return 0f;
        var boss = World.FindObjectsOfType<Enemy>().FirstOrDefault(e => e.isBoss);
        var k = king.Transform.Position;

        foreach (var soldier in soldiers.ToArray())
        {
            if (soldier is not { IsDestroyed: false } s) continue;
            var p = s.Transform.Position;
            float y = desPoint.Y - (k.Y - p.Y) * 0.25f;
            var to = new Vector3(desPoint.X + (k.X - p.X) * 0.25f, y, y - 5f);
            s.MoveTo(to, BoardMath.Distance2D(to, p) / s.speed, 0f, () => s.AttackAnimation(FoePoint(boss, ground, to)));
        }

        float duration = BoardMath.Distance2D(desPoint, k) / king.speed;
        var leader = king;
        leader.MoveTo(desPoint, duration, 0f, () =>
        {
            leader.AttackAnimation(FoePoint(boss, ground, desPoint));
            Game.Current(World)?.Fighting(ground);
        });

        if (Game.CurrentType(World) == TypeGame.type_Arena && numberBox is { IsDestroyed: false } box)
        {
            box.GameObject.KillTweens();
            box.Transform.TweenMove(desPoint + NumberBox.AnchorOffset(king.GameObject), 2f * duration).SetEase(Ease.OutCubic);
        }
        return duration;
    }

    // Where a charger strikes when it arrives: the boss as it stands then; without one (an arena group led by no
    // giant), the group's first enemy; else straight ahead, for the party always charges rightward.
    private static Vector3 FoePoint(Enemy? boss, Node? ground, Vector3 from)
    {
        if (boss is { IsDestroyed: false }) return boss.Transform.Position;
        if (ground?.enemies.FirstOrDefault(e => e is { IsDestroyed: false }) is { } first) return first.Transform.Position;
        return from + new Vector3(1f, 0f, 0f);
    }
}
