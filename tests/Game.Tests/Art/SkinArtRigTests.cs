/*
 * Holds three sources of hero skins in step: the JSON records, the skins in the king and soldier
 * rigs, and the armour and cape colour tables. Looks are compared by what is drawn: Drawing puts a
 * skin on a fresh skeleton, records its draws and returns them as text, which the tests join into
 * one string per skin or slot. Skin 0 is the baseline that the other skins are measured against.
 */
using Fendrake.Art;
using System.Globalization;
using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.Art;

public class SkinArtRigTests
{
    private static readonly List<HeroSkinData> Records = GameContent.Read<List<HeroSkinData>>("data/heroskins.json");

    public static TheoryData<string> HeroRigs => new() { "king", "soldier" };

    private static RigData Rig(string name) => CharacterRigs.ByName(name) ?? throw new InvalidOperationException(name);

    /// <summary>
    /// Rigs name their skins by record id in plain digits, so record 3 is looked up as "3" under
    /// any culture.
    /// </summary>
    private static string Id(int i) => i.ToString(CultureInfo.InvariantCulture);

    /// <summary>What a skeleton draws in its setup pose, one line per draw; colours left out when only the shapes matter.</summary>
    private static List<string> Drawing(RigData rig, string skin, bool colours, string? onlySlot = null)
    {
        var skeleton = new Skeleton(rig);
        Assert.True(skeleton.SetSkin(skin), $"{rig.Name} has no skin '{skin}'");
        // Hiding the other slots leaves one slot's draws in the result, so a difference can only
        // come from that slot.
        if (onlySlot is not null)
            foreach (var slot in rig.Slots) skeleton.SetSlotVisible(slot.Name, slot.Name == onlySlot);
        var recorder = new RecordingRenderer();
        var ctx = new DrawContext(recorder, new ApproximateTextMeasurer());
        recorder.Begin(1, 1, Color.Black);
        // 100 px per rig unit, so rounding to a pixel keeps small differences in the shapes.
        ctx.BeginObject(null, Matrix3x2.CreateScale(100f), Color.White);
        skeleton.Draw(ctx);
        recorder.End();
        // Two draws count as equal when their rounded bounds and triangle count match: at this
        // scale a part 0.234 units wide gives 23.
        return [.. recorder.LastFrame.Select(d =>
            $"{MathF.Round(d.Bounds.X)},{MathF.Round(d.Bounds.Y)},{MathF.Round(d.Bounds.Width)},{MathF.Round(d.Bounds.Height)},{d.Triangles}" +
            (colours ? "," + d.Color : ""))];
    }

    [Fact]
    public void Every_skin_record_names_a_skin_both_hero_rigs_wear()
    {
        Assert.Equal(HeroGear.SkinCount, Records.Count);
        // Ids must run 0, 1, 2 and so on in file order; a gap, a duplicate or a swapped pair fails
        // here.
        Assert.Equal(Enumerable.Range(0, HeroGear.SkinCount), Records.Select(r => r.id));
        foreach (var rig in new[] { CharacterRigs.King(), CharacterRigs.Soldier() })
        {
            foreach (var record in Records)
                Assert.True(rig.FindSkin(Id(record.id)) is not null, $"{rig.Name} has no skin for record {record.id}");
            // Names and order must both match, so a rig can't carry an extra skin either.
            Assert.Equal(CharacterRigs.HeroSkins, rig.SkinNames);
        }
    }

    [Theory]
    [MemberData(nameof(HeroRigs))]
    public void Every_skin_draws_its_own_hero_and_its_own_headwear(string rigName)
    {
        var rig = Rig(rigName);
        var whole = CharacterRigs.HeroSkins.Select(s => string.Join(";", Drawing(rig, s, colours: true))).ToList();
        // Shapes only: a skin that copies another's headwear and changes nothing but the paint is caught here.
        var headwear = CharacterRigs.HeroSkins.Select(s => string.Join(";", Drawing(rig, s, colours: false, onlySlot: "hat"))).ToList();
        // Starting j after i compares each pair once and never a skin with itself.
        for (int i = 0; i < whole.Count; i++)
            for (int j = i + 1; j < whole.Count; j++)
            {
                Assert.False(whole[i] == whole[j], $"{rigName} skins {i} and {j} draw the same");
                Assert.False(headwear[i] == headwear[j], $"{rigName} skins {i} and {j} wear the same headwear");
            }
    }

    [Fact]
    public void Every_skin_has_its_own_armour_and_cape_colours()
    {
        // The tables hold two entries per skin and the first of each pair is compared, so skin 3
        // reads entry 6.
        var sets = Enumerable.Range(0, HeroGear.SkinCount)
            .Select(i => (Armour: ArtColors.ArmourSets[i * 2], Cape: ArtColors.CapeSets[i * 2], i)).ToList();
        Assert.Equal(HeroGear.SkinCount * 2, ArtColors.ArmourSets.Length);
        Assert.Equal(HeroGear.SkinCount * 2, ArtColors.CapeSets.Length);
        // Sharing armour alone or a cape alone is allowed; a pair fails only when both match.
        for (int i = 0; i < sets.Count; i++)
            for (int j = i + 1; j < sets.Count; j++)
                Assert.False(sets[i].Armour == sets[j].Armour && sets[i].Cape == sets[j].Cape, $"skins {i} and {j} share armour and cape");
    }

    [Theory]
    [MemberData(nameof(HeroRigs))]
    public void Skin_zero_is_the_rig_as_authored(string rigName)
    {
        var rig = Rig(rigName);
        var zero = rig.FindSkin("0")!;
        Assert.Equal("0", rig.DefaultSkin);
        Assert.Empty(zero.ColorSwaps);
        Assert.Empty(zero.SlotShapes);
        // Every other skin changes the look: it swaps colours and replaces at least the headwear. A soldier's first
        // skins are its party's power ranks on the board: they keep the party's colours and earn only finer helmets.
        int keepColours = rigName == "soldier" ? HeroGear.SoldierRanks : 0;
        // The index is attached before Skip, so i stays the skin's place in the list and starts at
        // 1 here.
        foreach (var (skin, i) in rig.SkinList.Select((s, i) => (s, i)).Skip(1))
        {
            // For the king keepColours is 0, so each skin from 1 up must swap colours; for a
            // soldier, skins 1 to SoldierRanks must swap none.
            if (i <= keepColours) Assert.Empty(skin.ColorSwaps);
            else Assert.NotEmpty(skin.ColorSwaps);
            Assert.Contains("hat", skin.SlotShapes.Keys);
        }
    }

    [Theory]
    [MemberData(nameof(HeroRigs))]
    public void Pricier_skins_add_flair_beyond_the_headwear(string rigName)
    {
        var rig = Rig(rigName);
        // Skin 0's shapes for each slot other than the hat; with colours left out, a mere repaint
        // does not count as flair.
        var plain = new[] { "weapon", "cape", "headBack", "offhand" }.ToDictionary(s => s, s => string.Join(";", Drawing(rig, "0", colours: false, onlySlot: s)));
        // The dearest skin for gold and the dearest for diamonds.
        var dearest = new[] { HeroSkinTypeGet.golld, HeroSkinTypeGet.diamond }.Select(t => Records.Where(r => r.type == t).MaxBy(r => r.value)!.id);
        foreach (var id in dearest)
        {
            // A slot also counts when skin 0 draws nothing there and this skin does, since an
            // empty string differs from a drawn one.
            int changed = plain.Count(p => string.Join(";", Drawing(rig, Id(id), colours: false, onlySlot: p.Key)) != p.Value);
            Assert.True(changed >= 2, $"{rigName} skin {id} changes only {changed} slot(s) beyond the headwear");
        }
    }
}
