using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// Finds the node whose occupant (an enemy, hostage, item, trap, princess, pond, teleport, boss-flash prop or lever)
/// is drawn under a world point, so that a press on a character or its number badge acts as a press on its island.
/// </summary>
public static class OccupantPress
{
    // A character's body spans its feet to its number anchor; the badge above it is 0.64 by 0.38.
    private const float FeetBelow = 0.15f, BadgeHalfWidth = 0.32f, BadgeHalfHeight = 0.19f;
    private const float MinHalfWidth = 0.3f, MaxHalfWidth = 0.8f, DefaultHeight = 0.9f;

    /// <summary>The node of the occupant nearest the point among those drawn over it; null when none is.</summary>
    public static Node? NodeAt(World world, Vector2 point)
    {
        Node? best = null;
        float bestDistance = float.MaxValue;
        foreach (var node in world.FindObjectsOfType<Node>())
        {
            foreach (var (body, badge) in Occupants(node))
            {
                if (body is not { IsDestroyed: false, ActiveInHierarchy: true }) continue;
                if (!Covers(body, badge, point, out float distance) || distance >= bestDistance) continue;
                best = node;
                bestDistance = distance;
            }
        }
        return best;
    }

    private static IEnumerable<(GameObject? Body, NumberBox? Badge)> Occupants(Node node)
    {
        foreach (var enemy in node.enemies) yield return (enemy?.GameObject, enemy?.numberBox);
        yield return (node.hostage?.GameObject, node.hostage?.numberBox);
        yield return (node.supportItem?.GameObject, node.supportItem?.numberBox);
        yield return (node.thorn?.GameObject, node.thorn?.numberBox);
        yield return (node.flashToBoss?.GameObject, node.flashToBoss?.numberBox);
        yield return (node.princess?.GameObject, null);
        yield return (node.PondDetoxify?.GameObject, null);
        yield return (node.teleport?.GameObject, null);
        yield return (node.lever?.GameObject, null);
    }

    private static bool Covers(GameObject body, NumberBox? badge, Vector2 point, out float distance)
    {
        var feet = new Vector2(body.Transform.Position.X, body.Transform.Position.Y);
        float top = body.Transform.Find("numberPoint") is { } anchor ? anchor.Position.Y : feet.Y + DefaultHeight;
        float height = MathF.Max(top - feet.Y, 0.3f);
        float halfWidth = Math.Clamp(height * 0.45f, MinHalfWidth, MaxHalfWidth);
        var centre = new Vector2(feet.X, feet.Y + height / 2f);
        distance = Vector2.Distance(point, centre);
        if (MathF.Abs(point.X - feet.X) <= halfWidth && point.Y >= feet.Y - FeetBelow && point.Y <= top) return true;
        if (badge is { IsDestroyed: false, GameObject.ActiveInHierarchy: true })
        {
            var at = badge.Transform.Position;
            if (MathF.Abs(point.X - at.X) <= BadgeHalfWidth && MathF.Abs(point.Y - at.Y) <= BadgeHalfHeight)
            {
                distance = Vector2.Distance(point, new Vector2(at.X, at.Y));
                return true;
            }
        }
        return false;
    }
}
