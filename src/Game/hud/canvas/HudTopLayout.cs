using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// The HUD's top row at a larger UI size: HOME and RETRY move out toward the corners and the title plate narrows (at the
/// largest size it grows taller and the goal wraps onto two lines), so the buttons grow with their
/// text and the title still reads larger than at the normal size. The normal size keeps the row as built.
/// </summary>
public sealed class HudTopLayout : Component
{
    public RectTransform? home, retry, plate, title, goal;

    private readonly record struct Row(float ButtonX, Vector2 Plate, float PlateY, Vector2 Title, float TitleY, Vector2 Goal, float GoalY);

    // The buttons stand 12 units in from the edges once grown; the plate keeps 12 units clear of them. At the largest
    // size the plate reaches a little below the row (still above the giant's fight panel) so the goal's two lines
    // read as large as its one line would.
    private static readonly Row Larger = new(409f, new(560, 190), 0f, new(540, 100), 35f, new(540, 70), -45f);
    private static readonly Row Largest = new(385f, new(460, 290), -15f, new(440, 115), 70f, new(440, 165), -65f);

    private Row? normal, shown;

    protected override void Start()
    {
        normal = new Row(MathF.Abs(X(retry)), plate?.SizeDelta ?? default, Y(plate), title?.SizeDelta ?? default, Y(title), goal?.SizeDelta ?? default, Y(goal));
        shown = normal;
        Apply();
    }

    protected override void Update() => Apply();

    private void Apply()
    {
        if (normal is not { } n) return;
        float scale = World.Ui.TextScale;
        var row = scale >= 1.45f ? Largest : scale >= 1.2f ? Larger : n;
        if (row == shown) return;
        shown = row;
        Place(home, -row.ButtonX, Y(home));
        Place(retry, row.ButtonX, Y(retry));
        if (plate is not null) { plate.SizeDelta = row.Plate; Place(plate, X(plate), row.PlateY); }
        if (title is not null) { title.SizeDelta = row.Title; Place(title, X(title), row.TitleY); }
        if (goal is not null) { goal.SizeDelta = row.Goal; Place(goal, X(goal), row.GoalY); }
    }

    private static float X(RectTransform? rt) => rt?.Transform.LocalPosition.X ?? 0f;
    private static float Y(RectTransform? rt) => rt?.Transform.LocalPosition.Y ?? 0f;

    private static void Place(RectTransform? rt, float x, float y)
    {
        if (rt is null) return;
        rt.Transform.LocalPosition = new Vector3(x, y, rt.Transform.LocalPosition.Z);
    }
}
