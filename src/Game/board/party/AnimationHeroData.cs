using Fendrake.Art;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// A hero look with the names of its clips: the rig it plays on and which clip serves each action. The app manager
/// holds one per <see cref="AnimationHeroType"/> in <see cref="GameManager.animationHeroDatas"/>; nothing reads them
/// in play, where each <see cref="Hero"/> carries the same names in its own fields.
/// </summary>
public sealed record AnimationHeroData
{
    public AnimationHeroType type { get; init; }
    /// <summary>The rig the clips belong to.</summary>
    public RigData? skeletonDataAsset { get; init; }
    public string idle { get; init; } = "idle";
    public string run { get; init; } = "run";
    public string attack { get; init; } = "attack";
    public string attack2 { get; init; } = "attack2";
    public string startAttack { get; init; } = "startAttack";
    public string lose { get; init; } = "lose";
    public string win { get; init; } = "win";
    public string rescue { get; init; } = "rescue";

    /// <summary>The two looks of the king's rig, as the app manager is given them.</summary>
    public static AnimationHeroData[] Defaults() =>
    [
        new() { type = AnimationHeroType.normal, skeletonDataAsset = CharacterRigs.King() },
        new() { type = AnimationHeroType.poison, skeletonDataAsset = CharacterRigs.King() },
    ];
}
