using System.Collections.Concurrent;
using Hedgefire.Engine;

namespace Fendrake.Art;

/// <summary>
/// Rigs for the props the rules animate by clip name: thorn traps ("up", "down"), auto thorns ("standUp", "up",
/// "standDown", "down"), teleports ("openStart", "standOpen", "tele", "standClose"), support items ("idle" and
/// <see cref="DestroyClip"/>), the chest (which opens in its destroy clip) and the arrow tower ("idle", "attack",
/// announcing "hit" as the arrow leaves). Each stands on the origin, drawn at <see cref="Scale"/> of its shapes,
/// and has the skin "0". Rigs are built once and shared.
/// </summary>
public static class PropRigs
{
    /// <summary>How much bigger than their shapes the props are drawn, so they read on their islands.</summary>
    public const float Scale = 1.3f;
    /// <summary>The clip a support item plays as it goes.</summary>
    public const string DestroyClip = "destroy";

    private static readonly ConcurrentDictionary<string, RigData> Built = new(StringComparer.Ordinal);

    /// <summary>The clips every prop rig of a kind carries, for callers that check before they play.</summary>
    public static IReadOnlyList<string> ThornClips { get; } = ["idle", "up", "down"];
    public static IReadOnlyList<string> AutoThornClips { get; } = ["idle", "standUp", "up", "standDown", "down"];
    public static IReadOnlyList<string> TeleportClips { get; } = ["idle", "openStart", "standOpen", "tele", "standClose"];
    public static IReadOnlyList<string> ItemClips { get; } = ["idle", DestroyClip];
    public static IReadOnlyList<string> CastleClips { get; } = ["idle", "attack"];

    public static RigData Thorn() => Get("thorn", BuildThorn);
    public static RigData AutoThorn() => Get("autoThorn", BuildAutoThorn);
    public static RigData Teleport() => Get("teleport", BuildTeleport);
    public static RigData Castle(string theme = "grass") => Get("castle-" + theme, () => BuildCastle(theme));

    /// <summary>A support item's rig: food, a bomb, a shield, or a chest that opens as it goes.</summary>
    public static RigData Item(Item kind) => kind switch
    {
        Fendrake.Item.Boom => Get("bomb", () => BuildItem("bomb", PropShapes.Bomb())),
        Fendrake.Item.Shield => Get("shield", () => BuildItem("shield", PropShapes.Shield())),
        Fendrake.Item.ChestProcess => Get("chest", BuildChest),
        _ => Get("food", () => BuildItem("food", PropShapes.Food())),
    };

    /// <summary>A prop rig by its name ("thorn", "autoThorn", "teleport", "food", "bomb", "shield", "chest", "item", "castle"); null when unknown.</summary>
    public static RigData? ByName(string name) => name switch
    {
        "thorn" or "trap" => Thorn(),
        "autoThorn" => AutoThorn(),
        "teleport" => Teleport(),
        "food" or "item" => Item(Fendrake.Item.Food),
        "bomb" => Item(Fendrake.Item.Boom),
        "shield" => Item(Fendrake.Item.Shield),
        "chest" => Item(Fendrake.Item.ChestProcess),
        "castle" => Castle(),
        _ => null,
    };

    private static RigData Get(string name, Func<RigData> build) => Built.GetOrAdd(name, _ => build());

    private static RigBuilder Start(string name) => new RigBuilder(name).Bone("root", scaleX: Scale, scaleY: Scale);

    // ---- traps ----

    private static Shape[] Blades(float height, Color tint) => PropShapes.Spikes(height, tint)[1..];

    private static Shape Slab() => PropShapes.Spikes(0.2f, ArtColors.SteelDark)[0];

    private static RigData BuildThorn() => Start("thorn")
        .Bone("spikes", "root", y: 0.04f)
        .Slot("shadow", "root", ArtShapes.Shadow(0.3f, 0.07f))
        .Slot("spikes", "spikes", Blades(0.2f, ArtColors.SteelDark).Select(s => s.Moved(new(0, -0.04f))))
        .Slot("slab", "root", [Slab()], order: 1)
        .Skin("0")
        .Clip("idle", 1.2f, c => c.Ease(KeyEase.Smooth).ScaleY("spikes", (0, 1f), (0.6f, 0.94f), (1.2f, 1f)))
        // Spring up past full height and settle: the trap is armed.
        .Clip("up", 0.35f, c => c.Ease(KeyEase.Smooth).ScaleY("spikes", (0, 0.15f), (0.18f, 1.2f), (0.35f, 1f)))
        // Sprung: the blades fold flat and stay there.
        .Clip("down", 0.4f, c => c.Ease(KeyEase.Smooth)
            .ScaleY("spikes", (0, 1f), (0.08f, 1.15f), (0.4f, 0.22f))
            .ScaleX("spikes", (0, 1f), (0.4f, 1.08f)))
        .Build();

    private static RigData BuildAutoThorn() => Start("autoThorn")
        .Bone("spikes", "root", y: 0.04f)
        .Slot("shadow", "root", ArtShapes.Shadow(0.3f, 0.07f))
        .Slot("spikes", "spikes", Blades(0.24f, Palette.EnemyRed).Select(s => s.Moved(new(0, -0.04f))))
        .Slot("slab", "root", [Slab()], order: 1)
        .Skin("0")
        .Clip("idle", 1.2f, c => c.ScaleY("spikes", (0, 1f), (1.2f, 1f)))
        // Quick jab, slow sink, over and over: a threat, not a wobble.
        .Clip("standUp", 0.9f, c => c.Ease(KeyEase.Smooth).ScaleY("spikes", (0, 0.45f), (0.16f, 1.15f), (0.3f, 1f), (0.9f, 0.45f)))
        .Clip("up", 0.3f, c => c.Ease(KeyEase.Smooth).ScaleY("spikes", (0, 0.2f), (0.3f, 1f)))
        .Clip("down", 0.45f, c => c.Ease(KeyEase.Smooth).ScaleY("spikes", (0, 1f), (0.45f, 0.2f)))
        .Clip("standDown", 1f, c => c.ScaleY("spikes", (0, 0.2f), (1f, 0.2f)))
        .Build();

    // ---- the portal ----

    private static RigData BuildTeleport()
    {
        var b = Start("teleport")
            .Bone("disc", "root", y: 0.02f)
            .Bone("swirlPlane", "disc", scaleY: 0.4f)
            .Bone("swirl", "swirlPlane")
            .Bone("beam", "root")
            .Slot("glow", "disc", Shape.Ellipse(Vector2.Zero, 0.42f, 0.17f, ArtShapes.Glow(ArtColors.PortalGlow, 0.55f)))
            .Slot("rim", "disc",
                Shape.Ellipse(new(0, -0.02f), 0.34f, 0.14f, ArtShapes.G(ArtColors.Stone, ArtColors.StoneDark)).Ol(0.03f),
                Shape.Ellipse(Vector2.Zero, 0.28f, 0.11f, Fill.Radial(ArtColors.PortalGlow, ArtColors.PortalDark)))
            .Slot("swirl", "swirl", [
                Shape.Ring(Vector2.Zero, 0.22f, 0.03f, ArtColors.White.WithAlpha(0.85f), 0f, 110f),
                Shape.Ring(Vector2.Zero, 0.17f, 0.03f, ArtColors.White.WithAlpha(0.7f), 120f, 110f),
                Shape.Ring(Vector2.Zero, 0.12f, 0.03f, ArtColors.PortalGlow, 240f, 110f),
            ], order: 1)
            .Slot("beam", "beam", [
                Shape.Polygon(Fill.Vertical(ArtColors.PortalGlow.WithAlpha(0f), ArtColors.PortalGlow.WithAlpha(0.75f)), new(-0.26f, 0.02f), new(0.26f, 0.02f), new(0.18f, 1.1f), new(-0.18f, 1.1f)),
                Shape.Star(new(-0.1f, 0.45f), 0.05f, 0.018f, 4, ArtColors.White),
                Shape.Star(new(0.12f, 0.75f), 0.04f, 0.015f, 4, ArtColors.White),
            ], order: 2, visible: false)
            .Skin("0");
        b.Clip("idle", 2f, c => c.Rotate("swirl", (0, 0), (2f, -360)));
        // The portal opens: the disc grows out of nothing and overshoots.
        b.Clip("openStart", 0.5f, c => c.Ease(KeyEase.Smooth)
            .Scale("disc", (0, 0.05f, 0.05f), (0.35f, 1.15f, 1.15f), (0.5f, 1, 1))
            .Rotate("swirl", (0, 0), (0.5f, -180)));
        b.Clip("standOpen", 1.2f, c => c
            .Rotate("swirl", (0, 0), (0.6f, -180), (1.2f, -360))
            .Scale("disc", (0, 1, 1), (0.6f, 1.05f, 1.05f), (1.2f, 1, 1)));
        // The jump: a column of light shoots up, then the portal dims to a spent ring.
        b.Clip("tele", 0.7f, c =>
        {
            c.Ease(KeyEase.Smooth)
                .Rotate("swirl", (0, 0), (0.7f, -720))
                .Scale("beam", (0, 0.4f, 0.1f), (0.2f, 1.1f, 1.1f), (0.5f, 0.9f, 1f), (0.7f, 0.2f, 1.2f))
                .Scale("disc", (0, 1, 1), (0.2f, 1.2f, 1.2f), (0.7f, 0.45f, 0.45f));
            c.Show("beam", 0f).Hide("beam", 0.68f);
        });
        b.Clip("standClose", 1.2f, c => c.Ease(KeyEase.Smooth)
            .Scale("disc", (0, 0.45f, 0.45f), (0.6f, 0.5f, 0.5f), (1.2f, 0.45f, 0.45f))
            .Rotate("swirl", (0, 0), (1.2f, -60)));
        return b.Build();
    }

    // ---- support items ----

    private static RigData BuildItem(string name, Shape[] look) => Start(name)
        .Bone("item", "root")
        .Slot("shadow", "root", ArtShapes.Shadow(0.18f, 0.05f))
        .Slot("item", "item", look)
        .Skin("0")
        .Clip("idle", 1.2f, c => c.Ease(KeyEase.Smooth)
            .MoveY("item", (0, 0.02f), (0.6f, 0.09f), (1.2f, 0.02f))
            .Scale("item", (0, 1, 1), (0.6f, 0.96f, 1.04f), (1.2f, 1, 1)))
        // Picked up: a hop, a pop, and gone.
        .Clip(DestroyClip, 0.5f, c => c.Ease(KeyEase.Smooth)
            .MoveY("item", (0, 0.02f), (0.2f, 0.4f), (0.5f, 0.55f))
            .Scale("item", (0, 1, 1), (0.2f, 1.35f, 1.35f), (0.5f, 0.05f, 0.05f)))
        .Build();

    private static RigData BuildChest() => Start("chest")
        .Bone("chest", "root")
        .Bone("loot", "chest", y: 0.22f)
        .Slot("shadow", "root", ArtShapes.Shadow(0.24f, 0.06f))
        .Slot("base", "chest", PropShapes.ChestBase())
        .Slot("lidClosed", "chest", PropShapes.ChestLidClosed(), order: 1)
        .Slot("lidOpen", "chest", PropShapes.ChestLidOpen(), order: 1, visible: false)
        .Slot("loot", "loot", [
            Shape.Circle(new(-0.06f, 0), 0.05f, ArtShapes.G(Palette.Coin, Palette.CoinDark)).Ol(0.015f),
            Shape.Circle(new(0.07f, 0.05f), 0.045f, ArtShapes.G(Palette.Coin, Palette.CoinDark)).Ol(0.015f),
            Shape.Star(new(0, 0.1f), 0.06f, 0.022f, 4, ArtColors.White),
        ], order: 2, visible: false)
        .Skin("0")
        .Clip("idle", 1.6f, c => c.Ease(KeyEase.Smooth).Scale("chest", (0, 1, 1), (0.8f, 1.07f, 0.94f), (1.6f, 1, 1)))
        // The lid flies open, coins leap out, and the chest sinks away.
        .Clip(DestroyClip, 0.9f, c =>
        {
            c.Ease(KeyEase.Smooth)
                .Scale("chest", (0, 1, 1), (0.1f, 1.12f, 0.86f), (0.2f, 0.95f, 1.08f), (0.6f, 1, 1), (0.9f, 0.1f, 0.1f))
                .MoveY("loot", (0.15f, 0f), (0.5f, 0.48f), (0.9f, 0.68f))
                .Scale("loot", (0.15f, 0.4f, 0.4f), (0.5f, 1.3f, 1.3f), (0.9f, 0.2f, 0.2f));
            c.Hide("lidClosed", 0.12f).Show("lidOpen", 0.12f).Show("loot", 0.15f);
        })
        .Build();

    // ---- the arrow tower ----

    private static RigData BuildCastle(string theme) => Start("castle")
        .Bone("tower", "root")
        .Bone("bow", "tower", x: 0.0f, y: 0.55f)
        .Slot("tower", "tower", PropShapes.Castle(theme))
        .Slot("bow", "bow", [
            Shape.Ring(Vector2.Zero, 0.11f, 0.025f, ArtShapes.G(ArtColors.Wood, ArtColors.WoodDark), -70f, 140f),
            Shape.Line(new(0.04f, -0.1f), new(0.04f, 0.1f), 0.01f, ArtColors.Rope),
        ], order: 1)
        .Skin("0")
        .Clip("idle", 1.6f, c => c.Ease(KeyEase.Smooth).Rotate("bow", (0, -8), (0.8f, 8), (1.6f, -8)))
        // Draw back, loose at "hit", the tower shudders with the shot.
        .Clip("attack", 0.8f, c => c.Ease(KeyEase.Smooth)
            .MoveX("bow", (0, 0), (0.2f, -0.06f), (0.25f, 0.05f), (0.8f, 0))
            .Scale("tower", (0, 1, 1), (0.2f, 1.04f, 0.96f), (0.3f, 0.97f, 1.04f), (0.8f, 1, 1))
            .Event(0.22f, "hit"))
        .Build();
}
