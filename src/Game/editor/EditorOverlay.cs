/*
 * Paints the editor's guides and marks over the board, reading everything from the LevelEditor and
 * its level at each Draw and keeping nothing between calls. Draw works out the size of a screen
 * pixel in world units and passes it to the helpers, so line widths hold steady on screen while
 * most radii grow and shrink with the board. Later calls paint over earlier ones: grid and camera
 * frame first, then tower points and slots, warnings, the reader's problem, the selections and
 * finally the proof's route. Helpers look pieces up by id or index and draw nothing for one the
 * level does not hold.
 */
using Fendrake.Art;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// What the editor draws over the board: the snapping grid, the frame the level's camera shows at the start, the
/// picked tile or walkway, the tile a walkway is being drawn from, and the pieces the checks are about.
/// </summary>
public sealed class EditorOverlay : Renderer2D
{
    public LevelEditor? editor;

    private static readonly Color GridDot = new(1f, 1f, 1f, 0.22f);
    private static readonly Color Frame = new(1f, 1f, 1f, 0.75f);
    private static readonly Color Picked = Palette.UiYellow;
    /// <summary>
    /// Also colours the points of the tower being aimed and the first point of a line being drawn.
    /// </summary>
    private static readonly Color From = Palette.UiBlue;
    private static readonly Color Problem = Palette.UiRed;
    private static readonly Color Warning = Palette.UiOrange;

    public override void Draw(DrawContext ctx)
    {
        if (editor?.Level is not { } level || World.MainCamera is not { } cam) return;
        // World units per screen pixel: at 40 pixels per unit, px is 0.025 and a 3 * px line is
        // 0.075 units wide.
        float px = 1f / cam.PixelsPerUnit;
        var view = cam.ViewRect;
        float step = editor.GridStep;
        // The grid every half unit (or every tile), only where it is not too fine to see.
        float dots = step < 0.5f ? 0.5f : step;
        // Dots need more than 12 pixels between them: a 0.5 spacing shows at 40 pixels per unit
        // (20 pixels) but not at 20 (10 pixels).
        if (dots / px > 12f)
        {
            // Starting from a multiple of the spacing keeps the dots fixed to the board as the
            // view pans: a left edge at -3.3 with spacing 0.5 starts at -3.5.
            for (float x = MathF.Floor(view.X / dots) * dots; x <= view.X + view.Width; x += dots)
                for (float y = MathF.Floor(view.Y / dots) * dots; y <= view.Y + view.Height; y += dots)
                    ctx.Circle(new Vector2(x, y), 1.6f * px, GridDot);
        }
        var c = level.Camera;
        // Size is half the height, so a size of 6 gives a 9:16 frame 6.75 wide and 12 high. This
        // is the level's own camera, not the one the editor looks through.
        float h = c.Size, w = h * 9f / 16f;
        ctx.RoundedRectOutline(c.Position.X - w, c.Position.Y - h, 2 * w, 2 * h, 0.1f, 3f * px, Frame);

        Pieces(ctx, level, px);
        foreach (var warning in editor.Warnings) Mark(ctx, level, warning, Warning, px);
        if (editor.ReaderProblem is { } problem) Mark(ctx, level, problem, Problem, px);
        if (editor.SelectedPath is int p and >= 0 && p < level.Paths.Count) PathLine(ctx, level, level.Paths[p], Picked, 7f * px);
        if (editor.SelectedNode is { } id) Ring(ctx, level, id, Picked, px, 0.62f);
        if (editor.SelectedRope is int r and >= 0 && level.Rope is { } rope && r < rope.Ropes.Count
            && LevelEdits.Column(level, rope.Ropes[r].RopeColumnA) is { } ra && LevelEdits.Column(level, rope.Ropes[r].RopeColumnB) is { } rb)
            ctx.Line(new Vector2(ra.Position.X, ra.Position.Y), new Vector2(rb.Position.X, rb.Position.Y), 7f * px, Picked.WithAlpha(0.8f));
        // Wider than the selection's 0.62, so both rings show when one tile is both picked and the
        // start of a walkway.
        if (editor.PathFrom is { } from) Ring(ctx, level, from, From, px, 0.7f);
        if (editor.SelectedThing is { } thing && LevelEdits.PositionOf(level, thing) is { } t)
        {
            // Decor with a second point is marked by a line between its ends instead of a ring.
            if (thing.Kind == ThingKind.Decor && level.Decor[thing.Index].To is { } end)
                ctx.Line(new Vector2(t.X, t.Y), new Vector2(end.X, end.Y), 7f * px, Picked.WithAlpha(0.8f));
            else RingAt(ctx, new Vector2(t.X, t.Y), thing.Kind switch { ThingKind.Tower => 0.7f, ThingKind.AttackPoint or ThingKind.Slot or ThingKind.Wall => 0.26f, _ => 0.5f }, Picked, px);
        }
        if (editor.LineFrom is { } lineFrom) RingAt(ctx, new Vector2(lineFrom.X, lineFrom.Y), 0.2f, From, px);
        if (editor.ProvePanel && editor.Proof?.ShortestWin is { } win) Route(ctx, level, win, editor.PlaybackStep, px);
    }

    // The shortest win so far along: a line from the start through each tile reached, each numbered by its step.
    private static void Route(DrawContext ctx, LevelFile level, IReadOnlyList<string> win, int steps, float px)
    {
        // Without a start node there is nowhere to draw from, so a party placed only by position
        // gets no route.
        if (level.Party.Node is not { } start || LevelEdits.Node(level, start) is not { } s) return;
        var at = new Vector2(s.Position.X, s.Position.Y);
        for (int i = 0; i < steps && i < win.Count; i++)
        {
            // A move that names no node is skipped and the next line starts from the last tile
            // found.
            if (LevelEdits.Node(level, win[i]) is not { } n) continue;
            var to = new Vector2(n.Position.X, n.Position.Y);
            ctx.Line(at, to, 10f * px, Palette.Ink.WithAlpha(0.5f));
            ctx.Line(at, to, 6f * px, Palette.UiGreen);
            at = to;
        }
        // Numbers get their own pass so that no route line covers them.
        for (int i = 0; i < steps && i < win.Count; i++)
        {
            if (LevelEdits.Node(level, win[i]) is not { } n) continue;
            // Later visits of a tile are written beside the first.
            int before = win.Take(i).Count(id => id == win[i]);
            // Each earlier visit shifts the badge 0.5 to the right: the first sits at x - 0.5, the
            // second at x, the third at x + 0.5.
            var c = new Vector2(n.Position.X - 0.5f + before * 0.5f, n.Position.Y - 0.35f);
            ctx.Circle(c, 0.3f, Palette.Ink);
            ctx.Circle(c, 0.25f, Palette.UiGreen);
            ctx.Text((i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), c, 0.36f, Color.White, outline: Palette.Ink, outlineWidth: 2f * px);
        }
    }

    // What play never shows but the author must see: where each tower is set off, and the scenery slots.
    private void Pieces(DrawContext ctx, LevelFile level, float px)
    {
        for (int i = 0; i < level.Castles.Count; i++)
        {
            var c = level.Castles[i];
            var tower = new Vector2(c.Position.X, c.Position.Y);
            var color = editor!.AimingTower == i ? From : Palette.UiRed;
            foreach (var point in c.PointsAttack)
            {
                var at = new Vector2(point.X, point.Y);
                ctx.Line(tower, at, 3f * px, color.WithAlpha(0.45f));
                ctx.Circle(at, 0.17f, Palette.Ink.WithAlpha(0.7f));
                ctx.Circle(at, 0.13f, color);
                ctx.Line(at - new Vector2(0.09f, 0), at + new Vector2(0.09f, 0), 3f * px, Color.White);
                ctx.Line(at - new Vector2(0, 0.09f), at + new Vector2(0, 0.09f), 3f * px, Color.White);
            }
        }
        foreach (var slot in level.Backdrop.Slots)
        {
            var at = new Vector2(slot.X, slot.Y);
            ctx.Ring(at, 0.16f, 4f * px, Palette.Ink.WithAlpha(0.5f));
            ctx.Ring(at, 0.16f, 2.5f * px, Palette.UiGreen);
        }
    }

    private static void RingAt(DrawContext ctx, Vector2 at, float radius, Color color, float px)
    {
        // The wider dark ring goes down first and shows as an edge around the coloured one.
        ctx.Ring(at, radius, 5f * px, Palette.Ink.WithAlpha(0.6f));
        ctx.Ring(at, radius, 3f * px, color);
    }

    private static void Mark(DrawContext ctx, LevelFile level, EditorProblem problem, Color color, float px)
    {
        if (problem.Node is { } a) Ring(ctx, level, a, color, px, 0.55f);
        if (problem.OtherNode is { } b) Ring(ctx, level, b, color, px, 0.55f);
        // Path is -1 when the problem is not about a walkway.
        if (problem.Path >= 0 && problem.Path < level.Paths.Count) PathLine(ctx, level, level.Paths[problem.Path], color, 5f * px);
    }

    private static void Ring(DrawContext ctx, LevelFile level, string id, Color color, float px, float radius)
    {
        if (LevelEdits.PositionOf(level, id) is not { } n) return;
        var at = new Vector2(n.X, n.Y);
        // Rope columns take this smaller ring whatever radius the caller asked for.
        if (LevelEdits.Column(level, id) is not null) radius = 0.28f;
        ctx.Ring(at, radius, 5f * px, Palette.Ink.WithAlpha(0.6f));
        ctx.Ring(at, radius, 3f * px, color);
    }

    private static void PathLine(DrawContext ctx, LevelFile level, PathData path, Color color, float thickness)
    {
        if (LevelEdits.Node(level, path.A) is not { } a || LevelEdits.Node(level, path.B) is not { } b) return;
        ctx.Line(new Vector2(a.Position.X, a.Position.Y), new Vector2(b.Position.X, b.Position.Y), thickness, color.WithAlpha(0.8f));
    }
}
