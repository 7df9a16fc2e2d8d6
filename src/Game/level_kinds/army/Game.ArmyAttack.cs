using System.Collections;
using System.Globalization;
using Hedgefire.Engine;

namespace Fendrake;

// The army kind's opening display and its one attack.
public sealed partial class Game
{
    public IEnumerator LoadIndoMode3()
    {
        yield return new WaitForSeconds(0.02f);
        var field = World.FindObjectOfType<ParentCell>();
        int squads = World.FindObjectsOfType<HeroCell>().Count;
        var king = World.FindObjectOfType<HeroManager>()?.king;
        var boss = World.FindObjectsOfType<Enemy>().FirstOrDefault(e => e.isBoss);
        GameCanvas.I.ShowUiAttackMode3((field?.heroPower ?? 0) * squads, field?.enemyTotalPower ?? 0,
            king is null ? null : Avatar(king.avatars, SaveLoadGame.I.getSkinHeroUsing()),
            boss is null ? null : Avatar(boss.avatars, SkinNumber(boss.ske)));
    }

    /// <summary>A portrait by index; none when the index falls outside the list, so the panel keeps its own.</summary>
    public static Sprite? Avatar(Sprite?[] avatars, int? index) =>
        index is int i && i >= 0 && i < avatars.Length ? avatars[i] : null;

    /// <summary>The skeleton's skin name as a number; none when it is not a plain decimal number.</summary>
    public static int? SkinNumber(SkeletonAnimation? ske) =>
        int.TryParse(ske?.Skeleton.Skin, NumberStyles.None, CultureInfo.InvariantCulture, out int n) ? n : null;

    /// <summary>
    /// The attack: the gate opens, the king takes up to four soldiers from the squads, both armies turn to each
    /// other and the camera closes in; once every sword icon has landed and the army's number has caught up, the
    /// two sides charge to the middle and the bars run down.
    /// </summary>
    public IEnumerator ActionMode3()
    {
        var enemies = World.FindObjectsOfType<Enemy>();
        var boss = enemies.FirstOrDefault(e => e.isBoss) ?? enemies.FirstOrDefault();
        var party = World.FindObjectOfType<HeroManager>();
        var king = party?.king;
        if (party is null || king is null || boss is null) yield break;
        var k = king.Transform.Position;
        var b = boss.Transform.Position;
        var m = k + (b - k) * 0.5f;

        World.FindObjectOfType<WallMode3>()?.OpenTheDoor();
        ShowEffectAttackWin(king.GameObject);
        var squadSkin = World.FindObjectOfType<HeroCell>()?.ske?.Skeleton.Skin ?? "0";
        party.CreateSoldierMode3(Math.Min(4, cellGameMode3List.Count), squadSkin);
        party.AllHerosChangeToStartAttackAnimation(b);
        foreach (var e in enemies) e.StartAttackAnimation(m);

        if (World.MainCamera is { } cam)
        {
            cam.GameObject.KillTweens();
            cam.TweenOrthoSize(4f, cameraZoomMode3Speed);
            cam.Transform.TweenMove(new Vector3(b.X + (k.X - b.X) * 0.5f, b.Y + (k.Y - b.Y) * 0.5f, cam.Transform.Position.Z), cameraZoomMode3Speed);
        }

        float delay = Math.Max(0.6f, king.ske?.ClipDuration(king.startAttack) ?? 0f);
        yield return new WaitForSeconds(delay / 2f);
        var hud = GameCanvas.I;
        while (World.FindObjectOfType<IconMoveToPower>() is not null || !hud.mode3CanAttack())
            yield return new WaitForSeconds(0.1f);
        yield return new WaitForSeconds(delay / 2f);

        party.MoveMode3AndArena(new Vector3(m.X - 0.2f, m.Y, m.Z), null);
        foreach (var e in enemies)
            if (e is { IsDestroyed: false }) e.MoveMode3AndArena(new Vector3(m.X + 0.2f, m.Y, m.Z));
        hud.RunUIAttackWithEnemyBoss();
        cellGameMode3List.Clear();
    }
}
