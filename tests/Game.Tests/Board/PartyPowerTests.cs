/*
 * Applies power changes straight to a standing party and checks the number, the floating label and
 * the sound that go with them.
 */
using Fendrake;

namespace Hedgefire.Game.Tests.Board;

public class PartyPowerTests
{
    [Fact]
    public void UpdateLevel_floats_a_label_and_sounds_only_for_gains()
    {
        var f = new BoardFixture().AddNode("A", 0, 0).AddParty("A", 10).Start();
        f.Party.UpdateLevel(2, TypeBox.Multipcation);
        var label = f.Host.FindAll<TextShowChangePower>().Single();
        Assert.Equal("X2", label.textInfo!.Text);
        Assert.Equal(20, f.PartyPower);
        Assert.True(f.Played(Clip.PowerUp));

        // The first gain already played the sound, so the record is emptied before testing that a
        // loss stays silent.
        f.Host.Audio.Played.Clear();
        f.Party.UpdateLevel(20, TypeBox.Subtraction);
        Assert.Contains(f.Host.FindAll<TextShowChangePower>(), l => l.textInfo!.Text == "-20");
        Assert.False(f.Played(Clip.PowerUp));
        Assert.Equal(0, f.PartyPower);

        // Labels remove themselves, and both are gone 1.1 seconds after the second change.
        f.Host.StepSeconds(1.1f);
        Assert.Empty(f.Host.FindAll<TextShowChangePower>());
    }
}
