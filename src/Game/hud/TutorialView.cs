/*
 * Builds the tutorial's objects under one "Tutorial" root and returns the TutorialManager that
 * refers to them. Each step becomes its own object holding a speech panel and up to two ring
 * markers, added to the manager's list in the order given. The optional prompt and the pointing
 * hand are made once and shared by the steps.
 */
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>Builds a level's tutorial overlay: one speech panel per step, point markers and the pointing hand.</summary>
public static class TutorialView
{
    /// <summary>Adds a tutorial with its steps (text, where a tap or drag starts, where a drag ends) to a level being built.</summary>
    public static TutorialManager Add(World world, IEnumerable<(string Text, Vector3? From, Vector3? To)> steps, string? prompt = null)
    {
        var main = world.CreateObject("Tutorial");
        var manager = main.AddComponent<TutorialManager>();
        manager.mainObject = main;
        var canvas = Ui.CreateCanvas(world, "TutorialCanvas", sortingOrder: 20, parent: main.Transform);
        int i = 0;
        foreach (var (text, from, to) in steps)
        {
            var step = world.CreateObject("Step" + i++, main.Transform);
            var panel = Ui.CreateCanvas(world, "Panel", sortingOrder: 20, parent: step.Transform);
            var bubble = Ui.CreateImage(panel, "Bubble", new Vector2(900, 220), Palette.UiPanel, position: new Vector2(0, 640));
            bubble.CornerRadius = 50;
            bubble.OutlineColor = Palette.Ink;
            bubble.OutlineWidth = 10;
            // The bubble's image takes no raycasts, so it does not itself catch presses meant for
            // what lies beneath.
            bubble.RaycastTarget = false;
            var label = Ui.CreateText(bubble, "Text", text, 56, new Vector2(820, 180), Palette.UiText);
            label.BestFit = true;
            // Only null leaves a marker out; a point at the origin still gets one. A tap step
            // gives From alone, a drag step gives both.
            if (from is { } f) Point(world, step, "StartPoint", f);
            if (to is { } t) Point(world, step, "EndPoint", t);
            manager.tutorials.Add(step);
        }
        // An empty prompt still creates the text object; only null skips it.
        if (prompt is not null)
        {
            manager.tapToContinuesTest = Ui.CreateText(canvas, "TapToContinue", prompt, 54, new Vector2(900, 90), Color.White, position: new Vector2(0, -700));
            manager.tapToContinuesTest.Outline = Palette.Ink;
        }
        var handRoot = world.CreateObject("Hand", main.Transform);
        var hand = world.CreateObject("HandSke", handRoot.Transform);
        // The offset puts the drawn hand to the right of and below its "Hand" parent, so placing
        // the parent on a target leaves the target's centre in view.
        hand.Transform.LocalPosition = new Vector3(0.25f, -0.35f, 0);
        var ske = hand.AddComponent<SkeletonAnimation>();
        ske.Rig = BoardRigs.Prop("hand", Shape.RoundedRect(Vector2.Zero, new Vector2(0.34f, 0.5f), 0.15f, Palette.Skin).WithOutline(Palette.Ink, 0.05f),
            manager.handClickDown, manager.handClickUp, manager.handClickHole, manager.handClick1);
        // Higher than the 20 of the tutorial canvases.
        ske.SortingOrder = 50;
        manager.handSke = ske;
        return manager;
    }

    private static void Point(World world, GameObject step, string name, Vector3 at)
    {
        var p = world.CreateObject(name, step.Transform);
        // The marker keeps the target's x and y but sits 0.3 lower in z, towards a camera at
        // negative z such as HudDemo's.
        p.Transform.Position = new Vector3(at.X, at.Y, at.Z - 0.3f);
        p.AddComponent<ShapeRenderer>().Add(Shape.Ring(Vector2.Zero, 0.55f, 0.09f, Palette.UiYellow.WithAlpha(0.9f)));
    }
}
