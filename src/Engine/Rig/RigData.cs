namespace Hedgefire.Engine;

/// <summary>
/// A character's rig: bones (parents first), slots of vector shapes in draw order, skins by name and clips
/// by name. Immutable and shared by every character that uses it. Build one with <see cref="RigBuilder"/>
/// or load one with <see cref="RigJson"/>. Lookups of missing names give null or 0 and never throw.
/// </summary>
public sealed class RigData
{
    private readonly Dictionary<string, BoneData> bonesByName;
    private readonly Dictionary<string, SlotData> slotsByName;
    private readonly Dictionary<string, ClipData> clips;
    private readonly Dictionary<string, int> skinIndex;
    private readonly IReadOnlyList<Shape>[][] skinnedShapes;

    private static int lastId;
    /// <summary>Tells rigs apart in picture keys.</summary>
    internal int Id { get; } = Interlocked.Increment(ref lastId);

    internal RigData(string name, IReadOnlyList<BoneData> bones, IReadOnlyList<SlotData> slots,
                     IReadOnlyList<SkinData> skins, IReadOnlyList<ClipData> clipList)
    {
        Name = name;
        Bones = bones;
        Slots = slots;
        if (skins.Count == 0) skins = [SkinData.Plain("default")];
        SkinList = skins;
        bonesByName = bones.ToDictionary(b => b.Name, StringComparer.Ordinal);
        slotsByName = slots.ToDictionary(s => s.Name, StringComparer.Ordinal);
        clips = clipList.ToDictionary(c => c.Name, StringComparer.Ordinal);
        Clips = clipList;
        skinIndex = [];
        skinnedShapes = new IReadOnlyList<Shape>[skins.Count][];
        for (int i = 0; i < skins.Count; i++)
        {
            skinIndex[skins[i].Name] = i;
            skinnedShapes[i] = slots.Select(s => Skinned(skins[i], s)).ToArray();
        }
    }

    /// <summary>A rig with nothing in it: what a skeleton shows before it is given one.</summary>
    public static RigData Empty { get; } = new("empty", [], [], [], []);

    public string Name { get; }
    public IReadOnlyList<BoneData> Bones { get; }
    /// <summary>Back to front.</summary>
    public IReadOnlyList<SlotData> Slots { get; }
    /// <summary>In the order authored; a rig without skins has one plain skin, "default".</summary>
    public IReadOnlyList<SkinData> SkinList { get; }
    public IReadOnlyList<ClipData> Clips { get; }
    /// <summary>The skin a new skeleton wears: the first one authored.</summary>
    public string DefaultSkin => SkinList[0].Name;
    public IEnumerable<string> ClipNames => Clips.Select(c => c.Name);
    public IEnumerable<string> SkinNames => SkinList.Select(s => s.Name);

    public BoneData? FindBone(string name) => bonesByName.GetValueOrDefault(name);
    public SlotData? FindSlot(string name) => slotsByName.GetValueOrDefault(name);
    public ClipData? FindClip(string name) => clips.GetValueOrDefault(name);
    public SkinData? FindSkin(string name) => skinIndex.TryGetValue(name, out var i) ? SkinList[i] : null;

    /// <summary>A clip's length in seconds, or 0 when the rig has no clip of that name.</summary>
    public float ClipDuration(string name) => FindClip(name)?.Duration ?? 0f;

    internal int SkinIndex(string name) => skinIndex.TryGetValue(name, out var i) ? i : -1;

    /// <summary>What a slot draws under a skin: the skin's replacement or the slot's own shapes, colours swapped.</summary>
    internal IReadOnlyList<Shape> ShapesFor(int skin, int slot) => skinnedShapes[skin][slot];

    private static IReadOnlyList<Shape> Skinned(SkinData skin, SlotData slot)
    {
        var shapes = skin.SlotShapes.TryGetValue(slot.Name, out var own) ? own : slot.Shapes;
        if (skin.ColorSwaps.Count == 0) return shapes;
        Color Swap(Color c) => skin.ColorSwaps.TryGetValue(c, out var to) ? to : c;
        return shapes.Select(s => s.Recolored(Swap)).ToArray();
    }

    public override string ToString() => $"Rig '{Name}' ({Bones.Count} bones, {Slots.Count} slots, {Clips.Count} clips)";
}
