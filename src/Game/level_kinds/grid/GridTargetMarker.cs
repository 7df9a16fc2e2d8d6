using Fendrake.Art;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// Marks the tile a grid walk is headed for with a pulsing frame, from the tap until the party stands there with the
/// touch back (or the level ends), so a walk made of several runs and stops still shows where it will end.
/// </summary>
public sealed class GridTargetMarker : Component
{
    /// <summary>The tile being walked to; none while no walk runs.</summary>
    public GroundMode4? target;

    private GameObject? frame;
    private float clock;

    /// <summary>The marker of the scene, made on first use.</summary>
    public static GridTargetMarker For(World world) =>
        world.FindObjectOfType<GridTargetMarker>() ?? world.CreateObject("GridTarget").AddComponent<GridTargetMarker>();

    /// <summary>Marks <paramref name="tile"/> as where the walk now under way ends.</summary>
    public void Show(GroundMode4 tile)
    {
        target = tile;
        clock = 0f;
        float size = tile.SpriteWorldWidth;
        frame ??= World.CreateObject("frame", Transform);
        frame.SetActive(true);
        var art = frame.GetComponent<ShapeRenderer>() ?? frame.AddComponent<ShapeRenderer>();
        art.Shapes.Clear();
        float h = size * 0.4f;
        art.Add(Shape.Polyline(size * 0.14f, Palette.Ink.WithAlpha(0.6f), true, new(-h, -h), new(h, -h), new(h, h), new(-h, h)))
            .Add(Shape.Polyline(size * 0.08f, Color.White, true, new(-h, -h), new(h, -h), new(h, h), new(-h, h)));
        Place();
    }

    protected override void Update()
    {
        if (target is null) return;
        var game = Game.Current(World);
        bool over = GameManager.instance?.gameOver ?? false;
        bool there = HeroManager.IsInstanceValid() && HeroManager.I.heroAtGround == target.Node && game is { IsCanTouch: true };
        if (target.IsDestroyed || over || there || game is null)
        {
            target = null;
            frame?.SetActive(false);
            return;
        }
        clock += World.Time.DeltaTime;
        Place();
    }

    private void Place()
    {
        if (target is null || frame is null) return;
        var p = target.Transform.Position;
        // In front of the tile's slab, behind whoever stands on the tile.
        frame.Transform.Position = new Vector3(p.X, p.Y, p.Z + 9f);
        float pulse = 1f + 0.06f * MathF.Sin(clock * 7f);
        frame.Transform.LocalScale = new Vector2(pulse);
    }
}
