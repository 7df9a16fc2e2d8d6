/*
 * Checks when the physics world reports trigger contacts, to whom and in what order. A Scene wraps
 * a physics fixture and one shared journal; Listen hangs a ContactLog on a collider's object, and
 * the log writes each enter or exit call into that journal as text. A test places colliders, steps
 * the host so contacts are worked out, then calls Take and compares the text, order included.
 * Because Take also empties the journal, each comparison covers only what happened since the one
 * before.
 */
using Hedgefire.Engine;

namespace Hedgefire.Engine.Tests.Physics;

public class TriggerContactTests
{
    /// <summary>Writes "label:enter:other" / "label:exit:other" for each contact call it hears.</summary>
    private sealed class ContactLog : Component
    {
        /// <summary>
        /// Listen swaps this list for the scene's, so the calls of several logs end up in one list
        /// in the order they were made.
        /// </summary>
        public List<string> Journal { get; set; } = [];
        public string Label { get; set; } = "";

        protected override void OnTriggerEnter2D(Collider2D other) => Journal.Add($"{Label}:enter:{other.Name}");
        protected override void OnTriggerExit2D(Collider2D other) => Journal.Add($"{Label}:exit:{other.Name}");
    }

    private sealed class Scene
    {
        public PhysicsFixture F { get; } = new();
        public List<string> Journal { get; } = [];

        /// <summary>
        /// The log belongs to the collider's object, not to the one shape, so it hears the contacts
        /// of other colliders there too. Listening twice to one object adds a second log, which is
        /// why a label can be given to tell them apart.
        /// </summary>
        public T Listen<T>(T collider, string? label = null) where T : Collider2D
        {
            var log = collider.GameObject.AddComponent<ContactLog>();
            log.Journal = Journal;
            log.Label = label ?? collider.Name;
            return collider;
        }

        /// <summary>
        /// Copies before clearing, since the returned text must outlive the emptied journal.
        /// </summary>
        public string[] Take()
        {
            var taken = Journal.ToArray();
            Journal.Clear();
            return taken;
        }
    }

    [Fact]
    public void A_tween_into_a_trigger_enters_once_on_both_sides_and_leaving_exits_once()
    {
        var s = new Scene();
        var zone = s.Listen(s.F.Box("zone", 5, 0));
        zone.IsTrigger = true;
        // The mover stays a plain collider: one trigger in the pair is enough, and both objects
        // are told.
        var mover = s.Listen(s.F.Circle("mover", 0, 0, radius: 0.5f));
        mover.Transform.TweenMove(new Vector3(5, 0, 0), 1f);

        // -1 stands for not seen yet; frames count from 1, so a real frame can't be mistaken for
        // it.
        int enteredAt = -1, touchingAt = -1;
        for (int frame = 1; frame <= 90; frame++)
        {
            s.F.Host.StepFrames(1);
            if (touchingAt < 0 && s.F.Physics.IsTouching(zone, mover)) touchingAt = frame;
            if (enteredAt < 0 && s.Journal.Count > 0) enteredAt = frame;
        }

        // At 60 frames a second the tween takes 60 frames. Touching must begin after frame 1 and
        // before frame 60, which shows that it happened on the way and not at either end.
        Assert.True(touchingAt > 1 && touchingAt < 60, $"touching from frame {touchingAt}");
        Assert.Equal(touchingAt, enteredAt); // reported in the frame the move brought it in
        Assert.Equal(["zone:enter:mover", "mover:enter:zone"], s.Take()); // and never again while inside

        mover.Transform.TweenMove(new Vector3(5, 3, 0), 0.5f);
        s.F.Host.StepFrames(60);
        Assert.Equal(["zone:exit:mover", "mover:exit:zone"], s.Take());

        // Set directly, without a tween. The circle's left edge is at 5.9 - 0.5 = 5.4, which still
        // overlaps the zone, and as the earlier contact has ended this counts as a new enter.
        mover.Transform.Position = new Vector3(5.9f, 0, 0);
        s.F.Host.StepFrames(2);
        Assert.Equal(["zone:enter:mover", "mover:enter:zone"], s.Take());
    }

    [Fact]
    public void Contacts_present_at_the_start_begin_in_find_all_order_on_every_component_of_both_objects()
    {
        var s = new Scene();
        var wall = s.Listen(s.F.Box("wall", 0, 0, w: 4));
        var trap = s.Listen(s.F.Box("trap", 0, 0), "trap1");
        trap.IsTrigger = true;
        // A second log on the same object. Both hear each contact, in the order they were added.
        s.Listen(trap, "trap2");
        var coin = s.Listen(s.F.Circle("coin", 0.5f, 0));
        coin.IsTrigger = true;
        s.Listen(s.F.Box("far", 9, 9)).IsTrigger = true;
        // Not made a trigger, so it makes no contact with the wall, and none with the trap's box
        // because they share an object. Only the coin, itself a trigger, pairs with it.
        var second = trap.GameObject.AddComponent<CircleCollider2D>(); // a second shape on the trap
        second.Radius = 0.1f;

        s.F.Host.StepFrames(1);

        // Four pairs in order: wall and trap, wall and coin, trap box and coin, trap circle and
        // coin. Within a pair all logs of the first object are called before those of the second.
        // Contacts are kept per pair of colliders, so the coin enters the trap twice.
        Assert.Equal(
        [
            "wall:enter:trap", "trap1:enter:wall", "trap2:enter:wall",
            "wall:enter:coin", "coin:enter:wall",
            "trap1:enter:coin", "trap2:enter:coin", "coin:enter:trap", // two triggers meet once, not twice
            "trap1:enter:coin", "trap2:enter:coin", "coin:enter:trap", // the trap's circle is no trigger, but the coin is
        ], s.Take());

        s.F.Host.StepFrames(5);
        Assert.Empty(s.Journal);
    }

    [Fact]
    public void Colliders_that_are_not_triggers_or_share_an_object_make_no_contacts()
    {
        var s = new Scene();
        s.Listen(s.F.Box("a", 0, 0));
        var b = s.Listen(s.F.Box("b", 0.5f, 0));
        // Of the three possible pairs, box with box has no trigger and b's box with b's circle
        // shares an object, which leaves a's box with b's circle.
        b.GameObject.AddComponent<CircleCollider2D>().IsTrigger = true;

        s.F.Host.StepFrames(3);

        Assert.Equal(["a:enter:b", "b:enter:a"], s.Take()); // from b's trigger circle and a's box only
    }

    public enum Ending { MoveAway, DestroyMover, DestroyZone, DisableMoverCollider, DeactivateMover, DeactivateParentOfZone }

    /// <summary>
    /// A destroyed object hears no exit, but its partner does. Disabling the collider or
    /// deactivating an object, directly or through its parent, still lets both sides hear it.
    /// </summary>
    [Theory]
    [InlineData(Ending.MoveAway, new[] { "zone:exit:mover", "mover:exit:zone" })]
    [InlineData(Ending.DestroyMover, new[] { "zone:exit:mover" })]
    [InlineData(Ending.DestroyZone, new[] { "mover:exit:zone" })]
    [InlineData(Ending.DisableMoverCollider, new[] { "zone:exit:mover", "mover:exit:zone" })]
    [InlineData(Ending.DeactivateMover, new[] { "zone:exit:mover", "mover:exit:zone" })]
    [InlineData(Ending.DeactivateParentOfZone, new[] { "zone:exit:mover", "mover:exit:zone" })]
    public void A_contact_ends_once_however_it_ends(Ending ending, string[] expected)
    {
        var s = new Scene();
        var holder = s.F.World.CreateObject("holder");
        var zone = s.Listen(s.F.Box("zone", 0, 0, parent: holder.Transform));
        zone.IsTrigger = true;
        var mover = s.Listen(s.F.Box("mover", 0.5f, 0));
        s.F.Host.StepFrames(1);
        // Throws away the enter calls, so that the expected text holds exits only.
        s.Take();

        switch (ending)
        {
            case Ending.MoveAway: mover.Transform.Position = new Vector3(3, 0, 0); break;
            case Ending.DestroyMover: mover.GameObject.Destroy(); break;
            case Ending.DestroyZone: zone.GameObject.Destroy(); break;
            case Ending.DisableMoverCollider: mover.Enabled = false; break;
            case Ending.DeactivateMover: mover.GameObject.SetActive(false); break;
            case Ending.DeactivateParentOfZone: holder.SetActive(false); break;
        }
        s.F.Host.StepFrames(1);
        Assert.Equal(expected, s.Take());

        s.F.Host.StepFrames(3);
        Assert.Empty(s.Journal);
    }

    [Fact]
    public void A_contact_survives_a_change_in_find_all_order()
    {
        var s = new Scene();
        var zone = s.Listen(s.F.Box("zone", 0, 0));
        zone.IsTrigger = true;
        var mover = s.Listen(s.F.Box("mover", 0.5f, 0));
        s.F.Host.StepFrames(1);
        s.Take();

        // A contact has to be recognised whichever collider comes first. If the order counted,
        // this would show up as an exit and a new enter.
        mover.Transform.SetAsFirstSibling(); // the pair now comes up the other way round
        s.F.Host.StepFrames(2);
        Assert.Empty(s.Journal);

        mover.Transform.Position = new Vector3(4, 0, 0);
        s.F.Host.StepFrames(1);
        Assert.Equal(["mover:exit:zone", "zone:exit:mover"], s.Take()); // exits keep the order of the frame before
    }

    [Fact]
    public void A_trigger_that_destroys_what_enters_hears_the_exit_the_next_frame()
    {
        var s = new Scene();
        var pit = s.F.Box("pit", 0, 0);
        pit.IsTrigger = true;
        // Added before the log, so the walker is already destroyed when the log writes its line;
        // the log is still called and can still read the walker's name.
        pit.GameObject.AddComponent<Swallow>();
        s.Listen(pit);
        var walker = s.Listen(s.F.Box("walker", 0.5f, 0));

        s.F.Host.StepFrames(1);
        Assert.Equal(["pit:enter:walker"], s.Take()); // destroyed before its turn, the walker hears nothing
        Assert.True(walker.IsDestroyed);

        s.F.Host.StepFrames(1);
        Assert.Equal(["pit:exit:walker"], s.Take());
    }

    private sealed class Swallow : Component
    {
        protected override void OnTriggerEnter2D(Collider2D other) => other.GameObject.Destroy();
    }
}
