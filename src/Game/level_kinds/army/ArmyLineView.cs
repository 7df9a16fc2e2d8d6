using Fendrake.Art;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// The line being drawn, over the field: a glowing band through the centres of the cells on it, a ring on each cell
/// and a bright head on the last, so the player sees at once where the line runs and where it can go on.
/// </summary>
public sealed class ArmyLineView : Renderer2D
{
    /// <summary>The band's colour; the cells' own blue.</summary>
    public Color color = CellGameType3.DefaultSelectColor;

    private Vector2[] points = new Vector2[16];
    private float time;
    private CellGameType3? start;

    protected override void Update() => time += World.Time.DeltaTime;

    public override void Draw(DrawContext ctx)
    {
        if (Game.Current(World) is not { Kind: ArmyKind army } game) return;
        var line = game.cellGameMode3List;
        if (line.Count == 0)
        {
            if (!army.IsAttackingMode3) DrawStartCall(ctx);
            return;
        }
        if (points.Length < line.Count) points = new Vector2[line.Count * 2];
        var origin = Transform.Position;
        int n = 0;
        foreach (var cell in line)
        {
            if (cell is not { IsDestroyed: false }) continue;
            var p = cell.Transform.Position;
            points[n++] = new Vector2(p.X - origin.X, p.Y - origin.Y);
        }
        if (n == 0) return;
        var span = new ReadOnlySpan<Vector2>(points, 0, n);
        if (n > 1)
        {
            ctx.Polyline(span, 0.26f, color.WithAlpha(0.35f));
            ctx.Polyline(span, 0.14f, Palette.Ink.WithAlpha(0.8f));
            ctx.Polyline(span, 0.09f, color.Shade(0.35f));
        }
        if (!army.IsAttackingMode3 && line[^1] is { IsDestroyed: false } last) DrawNextCalls(ctx, game, last);
        for (int i = 0; i < n; i++) ctx.Circle(span[i], 0.09f, i == 0 ? Palette.UiOrange : color.Shade(0.35f));
        // The head pulses, so the end to drag on from stands out.
        float pulse = 1f + 0.15f * MathF.Sin(time * 8f);
        ctx.Ring(span[n - 1], 0.2f * pulse, 0.05f, Color.White);
    }

    /// <summary>Whether the line, as it stands, can take <paramref name="cell"/> next: a neighbour of its last cell not yet on it.</summary>
    public static bool CanTakeNext(Game game, CellGameType3? cell)
    {
        var line = game.cellGameMode3List;
        return cell is { IsDestroyed: false } && line.Count > 0 && line[^1].CanConnectTo(cell) && !line.Contains(cell);
    }

    // While a line is drawn, the squads it can take next breathe a white frame, so a dead end shows before it is hit.
    private void DrawNextCalls(DrawContext ctx, Game game, CellGameType3 last)
    {
        float k = 0.5f + 0.5f * MathF.Sin(time * 5f);
        float size = ArmyArt.PlotSize - 0.02f;
        var colour = Color.White.WithAlpha(0.85f - 0.45f * k);
        foreach (var next in (ReadOnlySpan<CellGameType3?>)[last.groundUp, last.groundDown, last.groundLeft, last.groundRight])
        {
            if (!CanTakeNext(game, next)) continue;
            var p = next!.Transform.Position - Transform.Position;
            ctx.RoundedRectOutline(p.X - size / 2f, p.Y - size / 2f, size, size, 0.16f, 0.05f, colour);
        }
    }

    // Before a line is drawn, a slow ring breathes round the start cell: the one place a line can begin.
    private void DrawStartCall(DrawContext ctx)
    {
        if (start is not { IsDestroyed: false }) start = World.FindObjectsOfType<CellGameType3>().FirstOrDefault(c => c.isStartPoint);
        if (start is null) return;
        var p = start.Transform.Position - Transform.Position;
        float k = 0.5f + 0.5f * MathF.Sin(time * 3.5f);
        float size = ArmyArt.PlotSize + 0.04f + 0.1f * k;
        ctx.RoundedRectOutline(p.X - size / 2f, p.Y - size / 2f, size, size, 0.16f, 0.06f, start.startColor.WithAlpha(0.9f - 0.6f * k));
    }
}
