/*
 * Checks who holds the board's touch and what the lock reports as the reason. The first three
 * tests drive a bare TouchLock through Take, Give and Borrow; the last two go through a running
 * board, where the walk and the IsCanTouch flag work on the same lock. Why names the reason that
 * currently counts, and IsFree tells whether a press would be taken.
 */
using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.Board.Input;

public class TouchLockTests
{
    /// <summary>
    /// Each row is a script run from left to right, then the Why and IsFree expected once it has
    /// ended.
    /// </summary>
    public static TheoryData<string, TouchReason, bool> Scripts => new()
    {
        // A sequence that ends gives the board back even when another took it over meanwhile: the last writer wins.
        { "take Moving, take Attacking, give Moving", TouchReason.None, true },
        { "take Opening, take Moving", TouchReason.Moving, false },
        // A standing hold is ended only by its own give; the walk's end leaves the pause in place.
        { "take Paused, take Moving, give Moving", TouchReason.Paused, false },
        { "take Paused, take Moving, give Paused", TouchReason.Moving, false },
        { "take Popup, take Paused, give Paused", TouchReason.Popup, false },
        { "take Popup, give Popup", TouchReason.None, true },
        // A borrow of a held board leaves the holder named; one of a free board takes it.
        { "take Opening, borrow TutorialPrompt", TouchReason.Opening, false },
        { "borrow TutorialPrompt", TouchReason.TutorialPrompt, false },
    };

    [Theory]
    [MemberData(nameof(Scripts))]
    public void Holds_follow_the_sequences_and_the_standing_holds(string script, TouchReason why, bool free)
    {
        var touch = new TouchLock();
        foreach (var step in script.Split(", "))
        {
            // The first word is the operation and the second a TouchReason name; Enum.Parse throws
            // on an unknown name, so a misspelt reason fails the test.
            var parts = step.Split(' ');
            var reason = Enum.Parse<TouchReason>(parts[1]);
            switch (parts[0])
            {
                case "take": touch.Take(reason); break;
                case "give": touch.Give(reason); break;
                case "borrow": touch.Borrow(reason); break;
            }
        }
        Assert.Equal(why, touch.Why);
        Assert.Equal(free, touch.IsFree);
    }

    [Fact]
    public void A_borrow_says_whether_it_took_the_board()
    {
        var touch = new TouchLock();
        Assert.True(touch.Borrow(TouchReason.TutorialPrompt));
        // The first borrow already holds the board, so repeating it reports false even for the
        // same reason.
        Assert.False(touch.Borrow(TouchReason.TutorialPrompt));
    }

    [Fact]
    public void The_level_state_comes_before_any_hold_and_only_states_can_be_asked_not_taken()
    {
        var state = TouchReason.None;
        // The lock asks this delegate for the level's state when it is read, so changing the local
        // variable later is enough to change its answer.
        var touch = new TouchLock(() => state);
        touch.Take(TouchReason.Paused);
        state = TouchReason.LevelOver;
        // Paused is still held here, yet the level's state is reported ahead of it.
        Assert.Equal(TouchReason.LevelOver, touch.Why);
        // These three describe a state rather than a hold, so Take refuses them with an exception
        // instead of recording them.
        foreach (var notAHold in new[] { TouchReason.None, TouchReason.LevelOver, TouchReason.Tutorial })
            Assert.Throws<ArgumentException>(() => touch.Take(notAHold));
    }

    [Fact]
    public void A_level_answers_why_a_press_is_refused_through_a_walk_and_after_its_end()
    {
        var f = new BoardFixture()
            .AddNode("A", -1, 0).AddNode("B", 1, 0).AddPath("A", "B").AddParty("A", 10).AddEnemy("B", 3)
            .Start();
        Assert.Equal(TouchReason.None, f.Game.TouchLock.Why);
        f.Tap("B");
        Assert.Equal(TouchReason.Moving, f.Game.TouchLock.Why);
        Assert.False(f.Game.IsCanTouch);

        // A pause taken during the walk outlasts the walk's end.
        f.Game.TouchLock.Take(TouchReason.Paused);
        f.Host.StepFrames(30);
        Assert.False(f.Game.IsCanTouch);
        // The pause ends only by its own Give, so without this line it would still hold the board
        // during the wait below.
        f.Game.TouchLock.Give(TouchReason.Paused);

        f.WaitForTouch();
        // Beating the lone enemy, 3 against the party's 10, has ended the level, so the reason is
        // LevelOver and not None.
        Assert.Equal(TouchReason.LevelOver, f.Game.TouchLock.Why);
    }

    [Fact]
    public void The_flag_the_rules_name_writes_through_to_the_lock()
    {
        var f = new BoardFixture { Goal = (TypeWinGame)99 }.AddNode("A", 0, 0).AddParty("A", 10).Start();
        // The flag carries no reason of its own: writing false is recorded as Moving, and writing
        // true releases that hold.
        f.Game.IsCanTouch = false;
        Assert.Equal(TouchReason.Moving, f.Game.TouchLock.Why);
        f.Game.IsCanTouch = true;
        Assert.True(f.Game.TouchLock.IsFree);
    }
}
