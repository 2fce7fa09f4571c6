/*
 * Exercises the shared TimerManager through time-based and pass-based timers. The constructor adds
 * an Engine to a scene object, and the Step helpers then move time and passes on. Callbacks append
 * to one list of calls, so a test checks both how often and in what order they ran. One test
 * destroys the engine and advances the timers by hand.
 */
namespace Corvane.Client.Tests;

public sealed class TimerTests : EngineTest
{
    private readonly List<string> calls = [];

    public TimerTests() => new SceneObject("Engine").AddComponent<Engine>();

    private static TimerManager Timers => TimerManager.instance;

    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    public void Without_a_delay_the_call_is_made_at_once_and_only_once(int delay)
    {
        // With a delay of zero or less, even a loop is called inside DoLoop itself and never
        // again, as the five passes below show.
        Timers.DoLoop<string>(delay, calls.Add, cover: true, "now");
        Assert.Equal(["now"], calls);

        Step(5);
        Assert.Single(calls);
    }

    [Fact]
    public void A_loop_runs_on_real_time_and_makes_up_a_stall_in_one_pass()
    {
        // A time scale of zero would stop a loop that ran on scaled time. The single pass of 0.35
        // s owes three calls of 100 ms, and the remaining 50 ms makes none.
        Time.Scale = 0;
        Timers.DoLoop(100, Tick);

        Step(seconds: 0.35);

        Assert.Equal(3, calls.Count);
    }

    [Fact]
    public void Frame_timers_count_passes()
    {
        Timers.DoFrameLoop(2, Tick);
        Timers.DoFrameOnce<string, int>(1, (name, number) => calls.Add(name + number), cover: true, "once", 1);

        // Frame timers ignore the 10 s that each pass lasts: the single call comes in pass 1, the
        // loop in passes 2 and 4.
        Step(4, seconds: 10);

        Assert.Equal(["once1", "tick", "tick"], calls);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void A_second_timer_covers_the_first_or_goes_when_that_fires(bool cover, int early)
    {
        Timers.DoOnce(100, Tick);
        Timers.DoOnce(500, Tick, cover);

        // At 0.4 s a covered first timer has made no call, as only the one due at 0.5 s is left.
        // Uncovered, the first fires at 0.1 s and takes the second with it, so the total is one
        // either way.
        StepFor(0.4);
        Assert.Equal(early, calls.Count);

        StepFor(2);
        Assert.Single(calls);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_loop_that_removes_itself_while_catching_up_stops_there_even_if_its_entry_is_reused(bool withEngine)
    {
        if (!withEngine)
            Engine.Instance!.DestroyNow();
        Timers.DoLoop(100, Quit);
        // 0.55 s owes five calls of 100 ms, yet the loop must end after the first.
        Clock.Advance(0.55);

        Timers.AdvanceTime();

        Assert.Equal(["quit"], calls);

        void Quit()
        {
            calls.Add("quit");
            Timers.RemoveHandler(Quit);
            // Registering a timer right after the removal may reuse the freed entry, so the
            // catch-up must not take the new timer for the old one.
            Timers.DoFrameLoop(1, Tick);
        }
    }

    [Fact]
    public void A_failing_call_is_logged_and_the_timers_behind_it_wait_one_pass()
    {
        Timers.DoFrameOnce<int>(1, _ => throw new InvalidOperationException("broken"), cover: true, 0);
        Timers.DoFrameOnce(1, Tick);

        Step();
        Assert.Equal(["broken"], Log.Errors);
        Assert.Empty(calls);

        Step();
        Assert.Single(calls);
    }

    [Fact]
    public void Durations_are_truncated_and_timestamps_round_ties_to_even()
    {
        // Fractions are cut off: 3661.9 s is 1 h, 1 min and 1 s. Hours go past 99 without turning
        // into days.
        Assert.Equal(("01:01:01", "100:00:00"), (TimerUtils.toTimeString(3661.9f), TimerUtils.toTimeString(360_000)));
        Assert.Equal("00:59", TimerUtils.ToTimeStringMS(59.9f));
        Assert.Equal((false, true), (TimerUtils.ToDayNum(31 * 86_400_000L - 1), TimerUtils.ToDayNum(31 * 86_400_000L)));
        // Both times lie halfway between two seconds and go to the even one: 2.5 to 2 and 3.5 to
        // 4.
        Assert.Equal(["2", "4"], new[] { 2.5, 3.5 }.Select(time => TimerUtils.GetTimeStamp(DateTime.UnixEpoch.AddSeconds(time))));
        // The text carries no offset and is read as local time, so the result is one day in
        // milliseconds in whatever zone the test runs.
        Assert.Equal(86_400_000, TimerUtils.GetNowTimeStamp($"{DateTime.UnixEpoch.AddDays(1).ToLocalTime():s}"));
    }

    private void Tick() => calls.Add("tick");
}
