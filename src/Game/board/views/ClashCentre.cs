using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// Moves the drawing of a combat cloud (its art child, not the effect's own object) to the middle of the clash:
/// halfway between the king and the foes on the party's node, so the cloud covers the gap they fight across.
/// Without a party or foes the art stays where the effect stands.
/// </summary>
public sealed class ClashCentre : Component
{
    /// <summary>The child that draws the cloud.</summary>
    public Transform? Art { get; set; }

    protected override void Start()
    {
        if (Art is null) return;
        var party = World.FindObjectOfType<HeroManager>();
        if (party?.king is not { IsDestroyed: false } king || party.heroAtGround is not { IsDestroyed: false } node) return;
        var foes = node.enemies.Where(e => e is { IsDestroyed: false }).ToList();
        if (foes.Count == 0) return;
        var k = king.Transform.Position;
        var f = foes.Aggregate(Vector3.Zero, (sum, e) => sum + e.Transform.Position) / foes.Count;
        var mid = (k + f) / 2f;
        var at = Transform.Position;
        Art.LocalPosition = new Vector3(mid.X - at.X, mid.Y - at.Y, Art.LocalPosition.Z);
    }
}
