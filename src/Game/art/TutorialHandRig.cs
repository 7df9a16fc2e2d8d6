using Hedgefire.Engine;

namespace Fendrake.Art;

/// <summary>
/// The tutorial's pointing hand: a gloved fist with the index finger out, its tip up and to the left of the rig's
/// origin, and a sleeve cuff. Its clips press (dip and squash), release, hold and tap in a loop.
/// </summary>
public static class TutorialHandRig
{
    /// <summary>How far the hand leans left, degrees, so the fingertip leads and the fist stays clear of the point.</summary>
    public const float Lean = 25f;

    public static RigData Build(string clickDown, string clickUp, string hold, string tap)
    {
        var ink = Palette.Ink;
        var glove = ArtShapes.G(Color.White, ArtColors.Steel);
        var cuff = ArtShapes.G(Palette.HeroBlue, Palette.HeroBlueDark);
        Shape[] shapes =
        [
            Shape.RoundedRect(R(new(0.05f, -0.27f)), new(0.3f, 0.12f), 0.05f, cuff).Rotated(Lean).WithOutline(ink, 0.035f),
            Shape.RoundedRect(R(new(0.04f, -0.08f)), new(0.3f, 0.28f), 0.11f, glove).Rotated(Lean).WithOutline(ink, 0.035f),
            Shape.Capsule(R(new(0f, -0.02f)), R(new(0f, 0.29f)), 0.058f, glove).WithOutline(ink, 0.035f),
            // The folded fingers and the thumb, as creases on the fist.
            Shape.Line(R(new(0.07f, 0.02f)), R(new(0.16f, 0.02f)), 0.02f, ArtColors.SteelDark),
            Shape.Line(R(new(0.07f, -0.06f)), R(new(0.17f, -0.06f)), 0.02f, ArtColors.SteelDark),
            Shape.Line(R(new(0.07f, -0.14f)), R(new(0.16f, -0.14f)), 0.02f, ArtColors.SteelDark),
            Shape.Capsule(R(new(-0.1f, -0.12f)), R(new(-0.05f, 0.0f)), 0.045f, glove).WithOutline(ink, 0.03f),
            Shape.Ellipse(R(new(-0.015f, 0.22f)), 0.018f, 0.04f, Color.White.WithAlpha(0.8f)).Rotated(Lean),
        ];
        var b = new RigBuilder("hand").Bone("root").Slot("look", "root", shapes).Skin("0");
        // Scaling about the origin, which sits under the fist, dips the fingertip toward the point it presses.
        b.Clip(clickDown, 0.25f, c => c.Scale("root", (0, 1, 1), (0.25f, 0.88f, 0.88f)));
        b.Clip(clickUp, 0.25f, c => c.Scale("root", (0, 0.88f, 0.88f), (0.25f, 1, 1)));
        b.Clip(hold, 0.5f, c => c.Scale("root", (0, 0.88f, 0.88f), (0.5f, 0.88f, 0.88f)));
        b.Clip(tap, 0.8f, c => c.Scale("root", (0, 1, 1), (0.2f, 0.86f, 0.86f), (0.4f, 1, 1), (0.8f, 1, 1)));
        return b.Build();
    }

    private static Vector2 R(Vector2 v)
    {
        float a = Lean * MathF.PI / 180f, cos = MathF.Cos(a), sin = MathF.Sin(a);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }
}
