/*
 * Checks the skin cards from two sides: the names in the hero skin data must lead to the same
 * sprite objects that SkinPictures hands out, and the drawn cards must look right. No pixels are
 * compared. Draw plays a sprite into a recording renderer and returns its draw records, and the
 * tests judge their bounds, colours and opacity. Bright decides which records count as clearly
 * visible when open and locked cards are compared.
 */
using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.Art;

public class SkinArtPictureTests
{
    private static readonly List<HeroSkinData> Records = GameContent.Read<List<HeroSkinData>>("data/heroskins.json");

    private static IReadOnlyList<DrawRecord> Draw(Sprite sprite, Rect rect)
    {
        var recorder = new RecordingRenderer();
        var ctx = new DrawContext(recorder, new ApproximateTextMeasurer());
        recorder.Begin(1, 1, Color.Black);
        ctx.BeginObject(null, Matrix3x2.Identity, Color.White);
        sprite.Draw(ctx, rect, Color.White);
        recorder.End();
        return recorder.LastFrame;
    }

    [Fact]
    public void Every_picture_a_skin_record_names_is_in_the_sprite_library()
    {
        var host = TestGame.Create();
        var sprites = host.World.Sprites();
        foreach (var record in Records)
        {
            foreach (var name in new[] { record.avatar, record.inavatar, record.buttonBg })
                Assert.True(sprites.Contains(name), $"record {record.id} names '{name}', which is not registered");
            // Same compares object identity, so an equal copy of the sprite under the same name
            // would fail.
            Assert.Same(SkinPictures.Avatar(record.id), sprites.Get(record.avatar));
            Assert.Same(SkinPictures.Locked(record.id), sprites.Get(record.inavatar));
            // The accessor and the data agree on which button a way of paying gets.
            Assert.Equal(record.buttonBg, SkinPictures.ButtonBg(record.type).Name);
        }
        Assert.Same(SkinPictures.Owned, sprites.Get("skin_button_owned"));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(20)]
    [InlineData(999)]
    public void An_unknown_skin_id_gets_the_first_card_rather_than_failing(int id)
    {
        Assert.Equal("skin0", SkinPictures.Avatar(id).Name);
        Assert.Equal("skin0_locked", SkinPictures.Locked(id).Name);
    }

    [Theory]
    [InlineData(256, 256)]
    [InlineData(180, 240)]
    [InlineData(300, 160)]
    public void Every_card_keeps_the_king_inside_its_rect(float width, float height)
    {
        // The origin is off zero so a card that ignores the position of its rect is caught, and
        // the three sizes cover square, tall and wide.
        var rect = new Rect(40, 60, width, height);
        // Draws with alpha of 0.3 or less may spill over; the rest get half a pixel of slack. At
        // 180 by 240, X must stay within 39.5 to 220.5 and Y within 59.5 to 300.5.
        for (int i = 0; i < SkinPictures.Count; i++)
            foreach (var sprite in new[] { SkinPictures.Avatar(i), SkinPictures.Locked(i) })
                foreach (var d in Draw(sprite, rect).Where(d => d.Color.A > 0.3f))
                {
                    Assert.True(d.Bounds.X >= rect.X - 0.5f && d.Bounds.XMax <= rect.XMax + 0.5f, $"{sprite.Name} spills sideways at {width}x{height}: {d.Bounds}");
                    Assert.True(d.Bounds.Y >= rect.Y - 0.5f && d.Bounds.YMax <= rect.YMax + 0.5f, $"{sprite.Name} spills up or down at {width}x{height}: {d.Bounds}");
                }
    }

    [Fact]
    public void A_card_shows_its_own_skin_and_the_locked_card_hides_it()
    {
        var rect = new Rect(0, 0, 256, 256);
        var cards = Enumerable.Range(0, SkinPictures.Count).Select(i => Draw(SkinPictures.Avatar(i), rect)).ToList();
        for (int i = 0; i < cards.Count; i++)
        {
            // Sets ignore order and repeats, so two cards that differ just in layout still count
            // as the same.
            var colours = cards[i].Select(d => d.Color).ToHashSet();
            for (int j = i + 1; j < cards.Count; j++)
                Assert.False(colours.SetEquals(cards[j].Select(d => d.Color)), $"cards {i} and {j} draw the same colours");

            // The locked card: the hero turns dark, so only the card and the padlock stay bright.
            var locked = Draw(SkinPictures.Locked(i), rect);
            int open = cards[i].Count(Bright), shut = locked.Count(Bright);
            // With 30 bright parts on the open card the locked one may have at most 9, since 10 *
            // 3 is not below 30.
            Assert.True(shut * 3 < open, $"locked card {i} draws {shut} bright parts against {open} on the open card");
            // Looks for a bright part, the padlock, wholly inside one quarter of the card: X above
            // 128 and YMax below 128 for this rect.
            Assert.Contains(locked, d => Bright(d) && d.Bounds.X > rect.Center.X && d.Bounds.YMax < rect.Center.Y);
        }
    }

    /// <summary>
    /// The sum of the channels is tested, so pure red (1, 0, 0) is bright while a grey of 0.2 per
    /// channel, summing to 0.6, is not.
    /// </summary>
    private static bool Bright(DrawRecord d) => d.Color.A > 0.5f && d.Color.R + d.Color.G + d.Color.B > 0.9f;
}
