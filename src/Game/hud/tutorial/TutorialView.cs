using Fendrake.Art;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>Builds a level's tutorial overlay: one speech panel per step, point markers and the pointing hand.</summary>
public static class TutorialView
{
    /// <summary>The speech panel's size and its two places on the 1080×1920 canvas: in the top bar or in the button row, which the tutorial hides while a step is up.</summary>
    public static readonly Vector2 BubbleSize = new(900, 220);
    public const float BubbleTopY = 780f, BubbleBottomY = -780f;
    /// <summary>Draw order of the rings over the board and of the hand over everything on the board.</summary>
    public const int RingOrder = 40, HandOrder = 50;
    /// <summary>How far a kept place reaches below its centre (the island's earth) and above it (the top of its number badge).</summary>
    public const float KeepBelow = 0.9f, KeepAbove = 1.4f;
    /// <summary>The "tap to continue" line of a level whose file gives none.</summary>
    public const string DefaultPrompt = "Tap to continue";

    /// <summary>
    /// Adds a tutorial with its steps (text, where a tap or drag starts, where a drag ends) to a level being built.
    /// Each step's panel goes to the top or the bottom of the screen, whichever covers none of
    /// <paramref name="keep"/> (the board's key places, in world coordinates) and none of the step's own points.
    /// </summary>
    public static TutorialManager Add(World world, IEnumerable<(string Text, Vector3? From, Vector3? To)> steps, string? prompt = null, IReadOnlyList<Vector3>? keep = null)
    {
        var main = world.CreateObject("Tutorial");
        var manager = main.AddComponent<TutorialManager>();
        manager.mainObject = main;
        var canvas = Ui.CreateCanvas(world, "TutorialCanvas", sortingOrder: 20, parent: main.Transform);
        int i = 0;
        var panelAtTop = new List<bool>();
        foreach (var (text, from, to) in steps)
        {
            var step = world.CreateObject("Step" + i++, main.Transform);
            var panel = Ui.CreateCanvas(world, "Panel", sortingOrder: 20, parent: step.Transform);
            var avoid = new List<Vector3>(keep ?? []);
            if (from is { } a) avoid.Add(a);
            if (to is { } b) avoid.Add(b);
            float bubbleY = BubbleY(world.MainCamera, avoid);
            panelAtTop.Add(bubbleY > 0);
            var bubble = Ui.CreateImage(panel, "Bubble", BubbleSize, Palette.UiPanel, position: new Vector2(0, bubbleY));
            bubble.CornerRadius = 50;
            bubble.OutlineColor = Palette.Ink;
            bubble.OutlineWidth = 10;
            bubble.RaycastTarget = false;
            var label = Ui.CreateText(bubble, "Text", text, 56, new Vector2(820, 180), Palette.UiText);
            label.BestFit = true;
            label.MinFontSize = 36;
            if (from is { } f) Point(world, step, "StartPoint", f);
            if (to is { } t) Point(world, step, "EndPoint", t);
            manager.tutorials.Add(step);
        }
        if (prompt is not null)
        {
            manager.tapToContinuesTest = Ui.CreateText(canvas, "TapToContinue", prompt, 54, new Vector2(900, 90), Color.White, position: new Vector2(0, TutorialPromptPlace.BottomY));
            var place = canvas.GameObject.AddComponent<TutorialPromptPlace>();
            place.manager = manager;
            place.prompt = manager.tapToContinuesTest.RectTransform;
            place.panelAtTop = panelAtTop;
            manager.tapToContinuesTest.Outline = Palette.Ink;
            manager.tapToContinuesTest.OutlineWidth = 8f;
            // A gentle pulse, so the line reads as a call to act and not as part of the step's text.
            var pulse = manager.tapToContinuesTest.GameObject.AddComponent<GUISizePingPong>();
            pulse.minScale = new Vector3(0.9f, 0.9f, 1f);
            pulse.changeDelay = 0.04f;
        }
        var handRoot = world.CreateObject("Hand", main.Transform);
        var hand = world.CreateObject("HandSke", handRoot.Transform);
        // The fingertip, up and left of the rig's origin, lands on the point.
        hand.Transform.LocalPosition = new Vector3(0.2f, -0.42f, 0);
        hand.Transform.LocalScale = new Vector2(1.35f);
        var ske = hand.AddComponent<SkeletonAnimation>();
        ske.Rig = TutorialHandRig.Build(manager.handClickDown, manager.handClickUp, manager.handClickHole, manager.handClick1);
        ske.SortingOrder = HandOrder;
        manager.handSke = ske;
        return manager;
    }

    /// <summary>
    /// The canvas height of a step's panel: at the top unless a point to keep clear (with the island and badge
    /// around it) falls under the panel there; then at the bottom, if that covers fewer of them.
    /// </summary>
    public static float BubbleY(Camera? camera, IEnumerable<Vector3> keep)
    {
        if (camera is null) return BubbleTopY;
        var c = camera.Transform.Position;
        float perUnit = Canvas.DefaultReferenceResolution.Y / 2f / camera.OrthographicSize;
        int Covered(float y) => keep.Count(p =>
        {
            float low = (p.Y - KeepBelow - c.Y) * perUnit, high = (p.Y + KeepAbove - c.Y) * perUnit;
            return high > y - BubbleSize.Y / 2f && low < y + BubbleSize.Y / 2f;
        });
        int top = Covered(BubbleTopY);
        return top == 0 || top <= Covered(BubbleBottomY) ? BubbleTopY : BubbleBottomY;
    }

    private static void Point(World world, GameObject step, string name, Vector3 at)
    {
        var p = world.CreateObject(name, step.Transform);
        p.Transform.Position = new Vector3(at.X, at.Y, at.Z - 0.3f);
        p.AddComponent<ShapeRenderer>().Add(Shape.Ring(Vector2.Zero, 0.55f, 0.09f, Palette.UiYellow.WithAlpha(0.9f))).SortingOrder = RingOrder;
    }
}
