using System.Collections;
using System.Globalization;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// The army kind: a line drawn from the start cell through neighbouring cells, each adding a squad's power, and
/// released into the level's one attack. The kind owns the line, the opening display and the attack.
/// </summary>
public sealed class ArmyKind : LevelKind
{
    public static KindTraits Traits { get; } = new()
    {
        Name = "army",
        CameraFitsTheBoard = false,
        TutorialWaitsForTheBoard = true,
        PartyOnNodes = false,
        IdlersLookAround = false,
        MeetsTheWalkers = false,
        HintForm = HintForm.Line,
        SaysCantGoHere = false,
        SaysNoMoveLeft = false,
    };

    public override bool TutorialTakesPresses => true;

    public override bool TutorialDoneByRelease => IsAttackingMode3;

    public override void Begin() => StartCoroutine(LoadIndoMode3());

    public override void Pointer() => TouchMode3();

    /// <summary>The drawn line, start cell first.</summary>
    public List<CellGameType3> cellGameMode3List = [];

    /// <summary>Set when the line is released into the attack; a level has one attack, so input ends there.</summary>
    private bool mode3AttackStarted;
    /// <summary>The line's strength when it was released; later target raises never go past it.</summary>
    private int mode3AttackStrength;

    /// <summary>True once the drawn line has been sent into the attack.</summary>
    public bool IsAttackingMode3 => mode3AttackStarted;

    public void TouchMode3()
    {
        // The touch comes back a second into the attack; the line is spent by then, so nothing is drawn again.
        if (mode3AttackStarted) return;
        var input = World.Input;
        if (input.GetPointerDown())
        {
            if (!input.PointerOverUi) BeginLineMode3(CellUnderPointer());
        }
        else if (input.GetPointerUp()) EndLineMode3();
        else if (cellGameMode3List.Count > 0 && input.GetPointer()) DragAlongPointer(input.PreviousPointerPosition, input.PointerPosition);
    }

    // A quick flick crosses several cells between two frames; each is met in turn, as a slower finger would.
    private void DragAlongPointer(Vector2 from, Vector2 to)
    {
        if (World.MainCamera is not { } cam) return;
        var a = cam.ScreenToWorldPoint(from);
        var b = cam.ScreenToWorldPoint(to);
        float length = Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
        int steps = Math.Clamp((int)MathF.Ceiling(length / (ArmyField.CellSize / 4f)), 1, 64);
        CellGameType3? previous = steps > 1 ? CellAt(new Vector2(a.X, a.Y)) : null;
        for (int i = 1; i <= steps; i++)
        {
            var p = Vector3.Lerp(a, b, i / (float)steps);
            var cell = CellAt(new Vector2(p.X, p.Y));
            if (cell is null || (cell == previous && i < steps)) continue;
            previous = cell;
            DragLineMode3(cell);
        }
    }

    /// <summary>A press: a line starts only on the start cell.</summary>
    public void BeginLineMode3(CellGameType3? cell)
    {
        if (mode3AttackStarted || cell is not { isStartPoint: true } || cellGameMode3List.Contains(cell)) return;
        cell.setColorSelect();
        cellGameMode3List.Add(cell);
        AddIconSwordEffect(cell.Transform.Position);
        ScaleHeoKingInMode3();
        SFXManager.instance?.PlaySFX(Clip.PopWhenDrag);
    }

    /// <summary>
    /// The pointer over a cell while drawing: a neighbour of the line's end joins it; the cell before the end takes
    /// the line one step back; anything else is ignored.
    /// </summary>
    public void DragLineMode3(CellGameType3? cell)
    {
        if (mode3AttackStarted || cell is null || cellGameMode3List.Count == 0) return;
        var last = cellGameMode3List[^1];
        int at = cellGameMode3List.IndexOf(cell);
        if (at < 0)
        {
            if (!last.CanConnectTo(cell)) return;
            cell.setColorSelect();
            cellGameMode3List.Add(cell);
            AddIconSwordEffect(cell.Transform.Position);
        }
        else if (at == cellGameMode3List.Count - 2)
        {
            last.setColorStart();
            cellGameMode3List.RemoveAt(cellGameMode3List.Count - 1);
            StartCoroutine(GameCanvas.I.UpdateHPMyTeamMode3CB(computeHpMyTeamMode3(), 0f));
        }
        else return;
        ScaleHeoKingInMode3();
        SFXManager.instance?.PlaySFX(Clip.PopWhenDrag);
    }

    /// <summary>A release: a line of two cells or more attacks; a shorter one is taken back.</summary>
    public void EndLineMode3()
    {
        if (mode3AttackStarted) return;
        if (cellGameMode3List.Count > 1)
        {
            var hud = GameCanvas.I;
            hud.hpMyTeamValue = hud.hpNew;
            mode3AttackStarted = true;
            mode3AttackStrength = computeHpMyTeamMode3();
            StartCoroutine(ActionMode3());
            Level.TouchLock.Take(TouchReason.Attacking);
            return;
        }
        foreach (var cell in cellGameMode3List) cell.setColorStart();
        cellGameMode3List.Clear();
        StartCoroutine(GameCanvas.I.UpdateHPMyTeamMode3CB(computeHpMyTeamMode3(), 0f));
        ScaleHeoKingInMode3();
    }

    private CellGameType3? CellUnderPointer()
    {
        if (World.MainCamera is not { } cam) return null;
        var p = cam.ScreenToWorldPoint(World.Input.PointerPosition);
        return CellAt(new Vector2(p.X, p.Y));
    }

    // Cells lie on the ground layer, so a soldier or an effect over a cell does not hide it from the finger.
    private CellGameType3? CellAt(Vector2 world) =>
        World.Physics.OverlapPoint(world, 1 << Layers.NameToLayer("Ground"))?.GameObject.GetComponent<CellGameType3>();

    /// <summary>The army's strength: the cells on the line times one squad's power.</summary>
    public int computeHpMyTeamMode3() => cellGameMode3List.Count * SquadPower();

    private int SquadPower() => World.FindObjectOfType<ParentCell>()?.heroPower ?? 0;

    /// <summary>The king grows a fortieth for every cell on the line.</summary>
    public void ScaleHeoKingInMode3()
    {
        if (World.FindObjectOfType<HeroManager>()?.king is not { IsDestroyed: false } king) return;
        king.GameObject.PauseTweens();
        float s = 1f + cellGameMode3List.Count / 40f;
        king.Transform.TweenScale(new Vector2(s, s), 0.1f);
    }

    /// <summary>A sword icon flies from the cell into the army's number, which takes the new strength half a second later.</summary>
    public void AddIconSwordEffect(Vector3 point)
    {
        World.Templates.Spawn("prefabs/IconSwordEffect", point);
        StartCoroutine(RaiseArmyTarget(computeHpMyTeamMode3(), 0.5f));
    }

    // The raise lands when its icon does. By then the line may have stepped back or been let go, so the raise never
    // goes past the line's strength as it stands; otherwise a quick step back would still count the dropped cell.
    private IEnumerator RaiseArmyTarget(int hp, float delay)
    {
        yield return new WaitForSeconds(delay);
        int now = mode3AttackStarted ? mode3AttackStrength : computeHpMyTeamMode3();
        yield return GameCanvas.I.UpdateHPMyTeamMode3CB(Math.Min(hp, now), 0f);
    }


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
        Level.ShowEffectAttackWin(king.GameObject);
        var squadSkin = World.FindObjectOfType<HeroCell>()?.ske?.Skeleton.Skin ?? "0";
        party.CreateSoldierMode3(Math.Min(4, cellGameMode3List.Count), squadSkin);
        party.AllHerosChangeToStartAttackAnimation(b);
        foreach (var e in enemies) e.StartAttackAnimation(m);

        // Reduced motion: the camera stays on the whole field. Otherwise it closes in on the middle of the two armies,
        // as far as the field, the king and the giant stay clear of the edges and the HUD.
        if (World.MainCamera is { } cam && !DisplaySettings.MotionReduced)
        {
            var keep = ArmyClashFraming.Keep(World.FindObjectsOfType<HeroCell>().Select(c => c.Transform.Parent?.Position ?? c.Transform.Position), k, b);
            var (centre, size) = ArmyClashFraming.Frame(new Vector2(b.X + (k.X - b.X) * 0.5f, b.Y + (k.Y - b.Y) * 0.5f), keep);
            cam.GameObject.KillTweens();
            cam.TweenOrthoSize(size, Level.cameraZoomMode3Speed);
            cam.Transform.TweenMove(new Vector3(centre.X, centre.Y, cam.Transform.Position.Z), Level.cameraZoomMode3Speed);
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

    /// <summary>Soldiers join the king from the squads, in the squads' look, in their places behind him.</summary>
    public static void CreateSoldiers(HeroManager party, int number, string skinName)
    {
        var parent = party.World.Find("Parent Hero")?.Transform;
        var at = party.king?.Transform.Position ?? party.Transform.Position;
        for (int i = 0; i < number; i++)
        {
            var go = party.World.Templates.Spawn(party.soldierTemplate, parent: parent);
            if (go?.GetComponent<Hero>() is not { } soldier) continue;
            soldier.isKing = false;
            soldier.Transform.Position = party.ComputePositionOfSoldier(i, 0f, at);
            soldier.ske?.Skeleton.SetSkin(skinName);
            party.soldiers.Add(soldier);
        }
    }
}
