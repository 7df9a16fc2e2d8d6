using System.Collections;
using Fendrake.Art;
using Hedgefire.Engine;

namespace Fendrake;

public sealed partial class Game
{
    /// <summary>The tap ripple on a node, removed after 3 s.</summary>
    public IEnumerator showEffectTouchGround(Node nodeTouching)
    {
        var effect = World.Templates.Spawn("prefabs/EffectTouch", nodeTouching.Transform.Position);
        yield return new WaitForSeconds(3f);
        effect?.Destroy();
    }

    /// <summary>The combat cloud over a point, removed after <paramref name="time"/> seconds.</summary>
    public void ShowEffectCombat(Vector3 point, float time)
    {
        var effect = World.Templates.Spawn("prefabs/EffectCombat", new Vector3(point.X, point.Y, point.Y - 5f));
        effect?.GetComponent<EffectCombat>()?.WaittingDestroyItem(time);
    }

    /// <summary>The level-up burst over a target; it gives the touch back after 1 s.</summary>
    public Sequence ShowEffectAttackWin(GameObject? target) => StartCoroutine(EffectAttackWin(target));

    private IEnumerator EffectAttackWin(GameObject? target)
    {
        var at = (target is { IsDestroyed: false } ? target.Transform.Position : Vector3.Zero) + new Vector3(0, 0, 0.2f);
        var effect = World.Templates.Spawn("prefabs/UpLevel", at);
        yield return new WaitForSeconds(1f);
        TouchLock.Give(TouchReason.Moving);
        yield return new WaitForSeconds(1f);
        effect?.Destroy();
    }

    /// <summary>Redraws the direction arrows after a delay, and reports a dead end at once.</summary>
    public void updateDirect(float time)
    {
        StartCoroutine(updateDirectCB(time));
        var party = World.FindObjectOfType<HeroManager>();
        if (party?.heroAtGround is { } node && node.paths.Count == 0 && !IsWin())
            GameCanvas.I.ShowNoMoveLeft();
        CheckHopeless();
    }

    /// <summary>The number badges shown near a node, as boxes about its centre: an arrow keeps clear of them.</summary>
    private List<Rect> BadgeBoxesNear(Vector3 node)
    {
        var boxes = new List<Rect>();
        var party = World.FindObjectOfType<HeroManager>();
        foreach (var box in World.FindObjectsOfType<NumberBox>())
        {
            if (!box.GameObject.ActiveInHierarchy) continue;
            var c = box.Transform.Position - node;
            float spread = 0f;
            // The party may still be walking in, its badge easing to its place and swapping sides as the king turns:
            // take it where it comes to rest, over the king standing on the node, on either side.
            if (box == party?.numberBox && party.king is { IsAlive: true } king)
            {
                c = ((king.Transform.Find("numberPoint") ?? box.Transform).Position) - king.Transform.Position;
                // It also sways about a quarter unit aside as the king turns and moves, whichever way he stands now.
                spread = MathF.Max(MathF.Abs(c.X), 0.25f);
                c.X = 0;
                // The king's face, under his badge: an arrow drawn over it would hide who the party is.
                var rigBadge = CharacterRigs.NumberPointOffset("king");
                var rigFace = CharacterRigs.BoneOffset("king", "hat");
                if (rigBadge.Y > rigFace.Y && rigFace.Y > 0f)
                {
                    float k = c.Y / rigBadge.Y, face = (rigBadge.Y - rigFace.Y) * k * 0.6f;
                    boxes.Add(new Rect(-face - spread * 0.3f, rigFace.Y * k - face, (face + spread * 0.3f) * 2f, face * 2f));
                }
            }
            if (c.X * c.X + c.Y * c.Y > 9f) continue;
            var s = box.Transform.LossyScale;
            var half = new Vector2(ArrowPlace.BadgeSize.X * MathF.Abs(s.X) / 2f + spread, ArrowPlace.BadgeSize.Y * MathF.Abs(s.Y) / 2f);
            boxes.Add(new Rect(c.X - half.X, c.Y - half.Y, half.X * 2, half.Y * 2));
        }
        return boxes;
    }

    public IEnumerator updateDirectCB(float time)
    {
        yield return new WaitForSeconds(time);
        var node = World.FindObjectOfType<HeroManager>()?.heroAtGround;
        if (node is { IsDestroyed: false })
        {
            var at = node.Transform.Position;
            List<Rect>? badges = null;
            foreach (var path in node.paths.ToArray())
            {
                if (path is null || path.IsDestroyed || path.IsBlocked) continue;
                if (path.nodeA is null || path.nodeB is null) continue;
                if (path.nodeA.travelThrough == 0 && path.nodeB.travelThrough == 0) continue;
                var pp = path.Transform.Position;
                var a = path.nodeA.Transform.Position;
                Vector2 d = node == path.nodeB ? new(pp.X - a.X, pp.Y - a.Y) : new(a.X - pp.X, a.Y - pp.Y);
                var arrow = World.Templates.Spawn("prefabs/Direct", new Vector3(at.X, at.Y, pp.Z - 0.5f));
                if (arrow is null) continue;
                if (arrow.GetComponent<Direct>() is { } direct) direct.toward = path.Other(node);
                arrow.Transform.Rotation = BoardMath.Deg(MathF.Atan2(-d.X, d.Y)) + 90f;
                if (arrow.Transform.Find("arrow") is { } art && d.LengthSquared() > 1e-6f)
                {
                    var next = path.Other(node)!.Transform.Position;
                    var place = ArrowPlace.Place(-Vector2.Normalize(d), badges ??= BadgeBoxesNear(at), Vector2.Distance(new Vector2(at.X, at.Y), new Vector2(next.X, next.Y)));
                    // The arrow's frame points back along the path (its x runs toward the party): aside to the left of the way is -y.
                    art.LocalPosition = new Vector3(-place.X, -place.Y, 0);
                }
            }
        }
        MoveCameraMode5(node);
    }
}
