using Hedgefire.Engine;

namespace Fendrake.Art;

/// <summary>
/// The stones on a node's rim, one per crossing left (see <see cref="BoardArt.NodeStones"/>). It reads the count
/// from the <see cref="Node"/> on its object each frame, so a stone goes each time the party wears the node down.
/// </summary>
public sealed class NodeStonesArt : Renderer2D
{
    private Shape[] shapes = [];
    private Rect bounds;
    private int shownTravel = int.MinValue;
    private string shownTheme = "";

    /// <summary>The board theme ("grass", "sand", "snow", "swamp"...).</summary>
    public string Theme { get; set; } = "grass";

    /// <summary>Crossings shown when the object has no <see cref="Node"/>.</summary>
    public int TravelThrough { get; set; } = 1;

    /// <summary>How many stones the last frame drew.</summary>
    public int StonesShown => shownTravel is >= 1 and <= 3 ? shownTravel : 0;

    public override void Draw(DrawContext ctx)
    {
        int travel = GetComponent<Node>()?.travelThrough ?? TravelThrough;
        if (travel != shownTravel || Theme != shownTheme)
        {
            shapes = [.. BoardArt.NodeStones(Theme, travel)];
            bounds = ShapeRenderer.BoundsOf(shapes);
            shownTravel = travel;
            shownTheme = Theme;
        }
        // Every island has its stones: on a large board most lie outside the view and cost one check.
        if (ctx.CullRect is not null && ctx.IsOutside(bounds)) return;
        for (int i = 0; i < shapes.Length; i++) shapes[i].Draw(ctx);
    }
}
