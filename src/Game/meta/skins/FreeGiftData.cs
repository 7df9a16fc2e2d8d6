namespace Fendrake;

/// <summary>The skin ids the free gift may offer: the video skins first, then the cheaper gold skins.</summary>
public sealed class FreeGiftData
{
    public int[] heroFreedata { get; set; } = [];
    public int[] heroGolddata { get; set; } = [];

    /// <summary>The records of <paramref name="ids"/> in the given order; unknown ids are left out.</summary>
    public static HeroSkinData[] Resolve(IEnumerable<int> ids, IReadOnlyList<HeroSkinData> skins) =>
        [.. ids.Select(id => skins.FirstOrDefault(s => s.id == id)).OfType<HeroSkinData>()];
}
