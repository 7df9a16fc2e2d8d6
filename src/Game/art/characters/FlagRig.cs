/*
 * Builds the flag's bones, shapes, skins and looping clip, and hands the same RigData to each
 * caller of Build. Build goes through a one-entry cache to Create, which takes no input. The two
 * skins differ only in the cloth's colours.
 */
using System.Collections.Concurrent;
using Hedgefire.Engine;

namespace Fendrake.Art;

/// <summary>
/// A node's flag: a wooden pole with a three-part cloth that waves in "idle". Skins "codo" (red, a boss node)
/// and "coxanh" (blue, the start node and used-up nodes). Its foot is on the origin; about 0.75 units tall.
/// </summary>
public static class FlagRig
{
    public const string Red = "codo";
    public const string Blue = "coxanh";

    private static readonly ConcurrentDictionary<int, RigData> Built = new();

    /// <summary>
    /// When first calls race, GetOrAdd may run Create more than once but stores and returns one
    /// result, so Create must stay free of side effects.
    /// </summary>
    public static RigData Build() => Built.GetOrAdd(0, _ => Create());

    private static RigData Create()
    {
        // The blue skin swaps exactly this colour pair, so a change here needs the same change
        // there.
        var cloth = ArtShapes.G(Palette.UiRed, Palette.EnemyRedDark);
        const float h = 0.24f, w = 0.12f, o = 0.025f;
        // The origin is the top of the hinge edge; the far edge loses taper at both ends, so 0.015
        // leaves 0.21 of the 0.24 height.
        Shape Part(float taper) => Shape.Polygon(cloth, new(0, 0), new(w, -taper), new(w, -h + taper), new(0, -h)).Ol(o);
        // Each cloth bone hangs from the one before, so turns add up: 4, -8 and 10 degrees at time
        // 0 give 4, -4 and 6. Tracks end on their first value, so the loop has no jump.
        return new RigBuilder("flag")
            .Bone("root")
            .Bone("pole", "root")
            .Bone("cloth1", "pole", x: 0.02f, y: 0.72f)
            .Bone("cloth2", "cloth1", x: w)
            .Bone("cloth3", "cloth2", x: w)
            .Slot("shadow", "root", ArtShapes.Shadow(0.1f, 0.035f))
            .Slot("pole", "pole",
                Shape.Capsule(new(0, 0), new(0, 0.74f), 0.022f, ArtShapes.G(ArtColors.Wood, ArtColors.WoodDark)).Ol(o),
                Shape.Circle(new(0, 0.77f), 0.035f, ArtShapes.G(Palette.HeroGold, Palette.HeroGoldDark)).Ol(0.02f))
            .Slot("cloth3", "cloth3", [Part(0.03f), Shape.Triangle(new(w, 0), new(w + 0.06f, -h / 2), new(w, -h), cloth)])
            .Slot("cloth2", "cloth2", [Part(0.015f), Shape.Star(new(w / 2, -h / 2), 0.065f, 0.03f, 5, ArtColors.White).Ol(0.015f)])
            .Slot("cloth1", "cloth1", Part(0f))
            .Skin(Red)
            .Skin(Blue, s => s.Swap(Palette.UiRed, Palette.UiBlue).Swap(Palette.EnemyRedDark, Palette.UiBlueDark))
            .Clip("idle", 1.0f, c => c.Ease(KeyEase.Smooth)
                .Rotate("cloth1", (0, 4), (0.5f, -4), (1, 4))
                .Rotate("cloth2", (0, -8), (0.25f, 0), (0.5f, 8), (0.75f, 0), (1, -8))
                .Rotate("cloth3", (0, 10), (0.25f, 0), (0.5f, -10), (0.75f, 0), (1, 10))
                .ScaleY("cloth3", (0, 1), (0.5f, 0.9f), (1, 1)))
            .Build();
    }
}
