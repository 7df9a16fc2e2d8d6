/*
 * Drives the Animator state machine through bools, triggers, numbers, durations and direct Play
 * calls, and checks which states it enters and when. MessagePanel builds the shared two-state
 * machine, and most tests add states or transitions of their own to it. Parameters set by a test
 * are acted on when the host steps a frame, whereas Play acts at once. The Entered list records
 * the order of entries, which also reveals a state that is entered again.
 */
using Hedgefire.Engine;

namespace Hedgefire.Engine.Tests.UI;

public class AnimatorTests
{
    /// <summary>A message panel as the game builds one: hidden by default, shown while "isShow" is true.</summary>
    private static (HeadlessHost Host, Animator Animator, RectTransform Panel, List<string> Entered) MessagePanel()
    {
        var ui = new UiFixture();
        var panel = Ui.CreatePanel(ui.Canvas, "message", new Vector2(0.1f, 0.4f), new Vector2(0.9f, 0.6f), Color.White);
        var animator = panel.GameObject.AddComponent<Animator>();
        // The first state added is the one the machine starts in, on its first frame. The action
        // runs on entry and merely starts a tween, so the scale reaches its end some frames after
        // the state has changed.
        animator.AddState("hide", () => panel.Transform.TweenScale(0f, 0.2f));
        animator.AddState("show", () => panel.Transform.TweenScale(1f, 0.2f));
        // A bool that was never set counts as false, so a new panel rests in "hide" until isShow
        // is set.
        animator.AddTransition("hide", "show").WhenBool("isShow");
        animator.AddTransition("show", "hide").WhenBool("isShow", false);
        var entered = new List<string>();
        // Subscribed before a frame has run, so the entry into the starting state is recorded too
        // and "hide" comes first in the lists the tests compare.
        animator.StateEntered += entered.Add;
        return (ui.Host, animator, panel, entered);
    }

    [Fact]
    public void A_bool_moves_between_states_whose_enter_actions_animate()
    {
        var (host, animator, panel, entered) = MessagePanel();
        Assert.Null(animator.CurrentState);
        // Enough frames to enter "hide" and to finish its 0.2 second tween, which the exact
        // comparison with zero needs.
        host.StepFrames(15);
        Assert.True(animator.IsInState("hide"));
        Assert.Equal(Vector2.Zero, panel.Transform.LocalScale);

        animator.SetBool("isShow", true);
        host.StepFrames(15);
        Assert.True(animator.IsInState("show"));
        Assert.Equal(Vector2.One, panel.Transform.LocalScale);

        host.StepFrames(10); // a held bool does not re-enter
        animator.SetBool("isShow", false);
        host.StepFrames(1);
        Assert.Equal(["hide", "show", "hide"], entered);
    }

    [Fact]
    public void A_trigger_fires_one_transition_and_is_consumed_by_it()
    {
        var (host, animator, _, entered) = MessagePanel();
        animator.AddState("pop", duration: 0.5f);
        // AnyState lets the trigger work from whichever state is current; here that is "hide",
        // entered by the step below.
        animator.AddTransition(Animator.AnyState, "pop").WhenTrigger("pop");
        animator.AddTransition("pop", "hide").AfterDuration();
        host.StepFrames(1);

        animator.SetTrigger("pop");
        host.StepFrames(1);
        Assert.True(animator.IsInState("pop"));
        Assert.False(animator.GetTrigger("pop"));
        // These 15 frames fall short of the 0.5 second duration, and the 20 after them carry the
        // state past it, so the test brackets the moment of leaving.
        host.StepFrames(15);
        Assert.True(animator.IsInState("pop")); // its duration is not over yet
        host.StepFrames(20);
        Assert.True(animator.IsInState("hide"));
        Assert.Equal(["hide", "pop", "hide"], entered);
    }

    [Fact]
    public void A_trigger_no_transition_uses_waits_until_one_does_or_it_is_reset()
    {
        var (host, animator, _, _) = MessagePanel();
        animator.AddState("shake");
        animator.AddTransition("show", "shake").WhenTrigger("shake");
        host.StepFrames(1);

        animator.SetTrigger("shake"); // in "hide", which has no use for it
        host.StepFrames(5);
        Assert.True(animator.GetTrigger("shake"));
        animator.SetBool("isShow", true);
        // The bool and the waiting trigger could both be used now, but one frame takes one
        // transition: this step goes from "hide" to "show", and the next one spends the trigger to
        // reach "shake".
        host.StepFrames(1);
        Assert.True(animator.IsInState("show"));
        host.StepFrames(1);
        Assert.True(animator.IsInState("shake"));
        Assert.False(animator.GetTrigger("shake"));

        // "shake" has no way out of its own, so Play returns to "show", where the trigger would
        // fire. Resetting it before a frame runs leaves nothing to fire, and isShow is still true,
        // so the panel stays.
        animator.Play("show");
        animator.SetTrigger("shake");
        animator.ResetTrigger("shake");
        host.StepFrames(3);
        Assert.True(animator.IsInState("show"));
    }

    [Fact]
    public void Any_state_transitions_do_not_restart_their_own_state_unless_allowed()
    {
        var (host, animator, _, entered) = MessagePanel();
        animator.AddState("alert");
        animator.AddTransition(Animator.AnyState, "alert").WhenInteger("level", AnimatorConditionMode.Greater, 2);
        host.StepFrames(1);
        animator.SetInteger("level", 3);
        // The condition, 3 greater than 2, holds through all five frames, yet "alert" is entered
        // once.
        host.StepFrames(5);
        Assert.Equal(["hide", "alert"], entered);

        animator.AddTransition(Animator.AnyState, "alert").WhenFloat("heat", AnimatorConditionMode.Greater, 0.5f).AllowSelf();
        animator.SetFloat("heat", 0.9f);
        // With AllowSelf the state restarts in each frame the condition holds, so three frames add
        // three entries to the one already listed.
        host.StepFrames(3);
        Assert.Equal(["hide", "alert", "alert", "alert", "alert"], entered);
    }

    [Fact]
    public void Play_enters_a_state_at_once_and_unknown_states_are_refused_clearly()
    {
        var (_, animator, _, entered) = MessagePanel();
        // Called before the first frame, so the machine goes straight to "show" and "hide" is
        // missing from the entries.
        animator.Play("show");
        Assert.True(animator.IsInState("show"));
        Assert.Equal(["show"], entered);

        var e = Assert.Throws<ArgumentException>(() => animator.Play("shwo"));
        Assert.Contains("no state 'shwo'", e.Message);
        // Both ends of a transition must exist when it is added, so states come first; the next
        // line shows that a state name cannot be added twice.
        Assert.Throws<ArgumentException>(() => animator.AddTransition("show", "missing"));
        Assert.Throws<ArgumentException>(() => animator.AddState("show"));
    }

    [Fact]
    public void State_time_can_run_while_the_game_is_paused()
    {
        var (host, animator, _, _) = MessagePanel();
        animator.AddState("toast", duration: 0.25f);
        animator.AddTransition("toast", "hide").AfterDuration();
        animator.Play("toast");
        host.World.Time.TimeScale = 0f;
        // About twice the toast's duration in frames, but with a time scale of zero none of it
        // counts towards the state.
        host.StepFrames(30);
        Assert.True(animator.IsInState("toast"));

        animator.UseUnscaledTime = true;
        // At sixty frames a second, 16 frames are about 0.267 seconds, just over the 0.25 the
        // toast lasts, though the game is still paused.
        host.StepFrames(16);
        Assert.True(animator.IsInState("hide"));
    }
}
