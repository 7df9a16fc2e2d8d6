using System.Collections;
using Hedgefire.Engine;

namespace Fendrake;

// The army kind's line drawing: from the start cell through neighbouring cells, each one adding a squad's power.
public sealed partial class Game
{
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
            TouchLock.Take(TouchReason.Attacking);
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
}
