using Fendrake.Art;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>Builds a level's tutorial overlay: one speech panel per step, point markers and the pointing hand.</summary>
public static class TutorialView
{
    /// <summary>
    /// The speech panel's size, and its places on the 1080×1920 canvas: under the HUD's top row (which stays, so
    /// HOME, RETRY and the title can be read and pressed), low in the button row, which a step hides, or, where both
    /// would cover the board, over the title between HOME and RETRY (narrower, so both stay in reach). The "tap to
    /// continue" line goes in the button row too: under a panel that is there, else in the row's middle.
    /// </summary>
    public static readonly Vector2 BubbleSize = new(900, 220), InTopRowSize = new(620, 250);
    public const float Gap = 12f, PromptHeight = 70f;
    /// <summary>Canvas heights of the lower edge of the HUD's top row, and of the chase panel under it.</summary>
    public const float TopRowBottom = 700f, ChasePanelBottom = 467f;
    /// <summary>The canvas height of a panel over the title.</summary>
    public const float InTopRowY = 830f;
    const float CanvasBottom = -960f;
    /// <summary>Canvas heights of the prompt line: under a panel at the bottom, and alone in the button row.</summary>
    public const float PromptUnderPanelY = CanvasBottom + Gap + PromptHeight / 2f, PromptAloneY = -860f;
    /// <summary>Draw order of the rings over the board and of the hand over everything on the board.</summary>
    public const int RingOrder = 40, HandOrder = 50;
    /// <summary>How far a kept place reaches below its centre (the island's earth) and above it (the top of its number badge).</summary>
    public const float KeepBelow = 0.9f, KeepAbove = 1.4f;
    /// <summary>The "tap to continue" line of a level whose file gives none.</summary>
    public const string DefaultPrompt = "Tap to continue";

    /// <summary>
    /// Adds a tutorial with its steps (text, where a tap or drag starts, where a drag ends) to a level being built.
    /// Each step's panel goes to the first of its places (under the top row, the bottom, over the title) that covers
    /// none of <paramref name="keep"/> (the board's key places, in world coordinates) and none of the step's own
    /// points, else to the one covering fewest.
    /// </summary>
    /// <param name="topLimit">The canvas height the panel stays under at the top: the HUD's top row, or the chase panel.</param>
    public static TutorialManager Add(World world, IEnumerable<(string Text, Vector3? From, Vector3? To)> steps, string? prompt = null, IReadOnlyList<Vector3>? keep = null,
        float topLimit = TopRowBottom)
    {
        var size = BubbleSize;
        float topY = topLimit - Gap - size.Y / 2f;
        // Room under a bottom panel for the prompt line, when the level has one.
        float bottomY = CanvasBottom + Gap + (prompt is null ? 0f : PromptHeight) + size.Y / 2f;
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
            // Over a chase panel's top edge the title's place is not free.
            var place = BubbleY(world.MainCamera, avoid, topLimit == TopRowBottom
                ? [(topY, size), (bottomY, size), (InTopRowY, InTopRowSize)] : [(topY, size), (bottomY, size)]);
            float bubbleY = place.Y;
            panelAtTop.Add(bubbleY > 0);
            var bubble = Ui.CreateImage(panel, "Bubble", place.Size, Palette.UiPanel, position: new Vector2(0, bubbleY));
            bubble.CornerRadius = 50;
            bubble.OutlineColor = Palette.Ink;
            bubble.OutlineWidth = 10;
            bubble.RaycastTarget = false;
            var label = Ui.CreateText(bubble, "Text", text, 56, place.Size - new Vector2(80, 40), Palette.UiText);
            label.BestFit = true;
            label.MinFontSize = 36;
            if (from is { } f) Point(world, step, "StartPoint", f);
            if (to is { } t) Point(world, step, "EndPoint", t);
            manager.tutorials.Add(step);
        }
        if (prompt is not null)
        {
            manager.tapToContinuesTest = Ui.CreateText(canvas, "TapToContinue", prompt, 54, new Vector2(860, PromptHeight), Color.White);
            var placer = canvas.GameObject.AddComponent<TutorialPromptPlace>();
            placer.manager = manager;
            placer.prompt = manager.tapToContinuesTest.RectTransform;
            placer.panelAtTop = panelAtTop;
            placer.topY = PromptAloneY;
            placer.bottomY = PromptUnderPanelY;
            placer.prompt!.AnchoredPosition = new Vector2(0, placer.topY);
            manager.tapToContinuesTest!.Outline = Palette.Ink;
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
    /// The canvas height of a step's panel: the first of <paramref name="places"/> where no point to keep clear (with
    /// the island and badge around it) falls under the panel; where every place covers some, the one covering fewest.
    /// </summary>
    public static (float Y, Vector2 Size) BubbleY(Camera? camera, IEnumerable<Vector3> keep, (float Y, Vector2 Size)[] places)
    {
        if (camera is null) return places[0];
        var c = camera.Transform.Position;
        float perUnit = Canvas.DefaultReferenceResolution.Y / 2f / camera.OrthographicSize;
        int Covered((float Y, Vector2 Size) place) => keep.Count(p =>
        {
            float low = (p.Y - KeepBelow - c.Y) * perUnit, high = (p.Y + KeepAbove - c.Y) * perUnit;
            return high > place.Y - place.Size.Y / 2f && low < place.Y + place.Size.Y / 2f;
        });
        var best = places[0];
        int fewest = int.MaxValue;
        foreach (var place in places)
        {
            int covered = Covered(place);
            if (covered == 0) return place;
            if (covered < fewest) { fewest = covered; best = place; }
        }
        return best;
    }

    private static void Point(World world, GameObject step, string name, Vector3 at)
    {
        var p = world.CreateObject(name, step.Transform);
        p.Transform.Position = new Vector3(at.X, at.Y, at.Z - 0.3f);
        p.AddComponent<ShapeRenderer>().Add(Shape.Ring(Vector2.Zero, 0.55f, 0.09f, Palette.UiYellow.WithAlpha(0.9f))).SortingOrder = RingOrder;
    }
}
