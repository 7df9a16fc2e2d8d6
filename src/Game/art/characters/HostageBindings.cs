using Hedgefire.Engine;

namespace Fendrake.Art;

/// <summary>
/// Keeps a hostage's ropes and cage off once it is freed. The hostage plays "rescue" when the king beside it
/// (or on its node) does, or when anything else plays it; from then on <see cref="CharacterRigs.BindingSlots"/> stay hidden,
/// whatever clip follows.
/// </summary>
public sealed class HostageBindings : Component
{
    public const string RescueClip = "rescue";

    public SkeletonAnimation? Ske { get; set; }

    /// <summary>How near (world units) a rescuing king must be for this hostage to count as his.</summary>
    public float Reach { get; set; } = 2f;

    /// <summary>True once the bindings are gone.</summary>
    public bool Released { get; private set; }

    protected override void Update()
    {
        if (Released) return;
        var ske = Ske ??= GetComponent<SkeletonAnimation>();
        if (ske is null) return;
        if (ske.CurrentClip == RescueClip) { Release(); return; }
        if (!KingRescuesNearby()) return;
        if (ske.AnimationState.FindClip(RescueClip) is not null)
        {
            ske.Play(RescueClip, false);
            if (ske.AnimationState.FindClip("win") is not null) ske.AnimationState.AddAnimation(0, "win", true, 0f);
        }
        Release();
    }

    /// <summary>Hides the bindings for good.</summary>
    public void Release()
    {
        Released = true;
        var ske = Ske ?? GetComponent<SkeletonAnimation>();
        if (ske is null) return;
        foreach (var slot in CharacterRigs.BindingSlots) ske.Skeleton.SetSlotVisible(slot, false);
    }

    // Asked every frame until the rescue; a kept list spares an allocation each time.
    private readonly List<Hero> heroes = [];

    private bool KingRescuesNearby()
    {
        var at = Transform.Position;
        var node = GetComponent<Hostage>()?.atNode;
        World.FindObjectsOfType(heroes);
        foreach (var hero in heroes)
        {
            if (!hero.isKing || hero.CurrentClip != hero.rescue) continue;
            // The party on this hostage's node is here for it, wherever the formation put the king.
            if (node is not null && World.FindObjectOfType<HeroManager>()?.heroAtGround == node) return true;
            var p = hero.Transform.Position;
            if (Vector2.Distance(new(p.X, p.Y), new(at.X, at.Y)) <= Reach) return true;
        }
        return false;
    }
}
