/*
 * Exercises boosting on a spawned shark by feeding input through its VirtualController and reading
 * back the boost state, the meter and the body's speed. The constructor builds a fresh shark for
 * each test, since xUnit makes a new instance per test, and wires four listeners that append a
 * word to a shared event list. Tests then change the input, advance the host by frames or seconds
 * and compare the meter with the rates noted above the constructor. The event list shows the order
 * of notices as well as their number.
 */
using Deepbite.Game.Tests.Binding;

namespace Deepbite.Game.Tests.Gameplay.Swim;

[Collection(WeaveCollection.Name)]
public sealed class BoostTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host already exists when the
    /// shark is spawned.
    /// </summary>
    readonly SwimHost _h = new();
    readonly MachineFish _body;
    readonly VirtualController _controller;
    readonly BoostController _meter;
    readonly ClassicBoost _boost;
    readonly List<string> _events = new();

    // The shipped shark: speed 8, boost ×1.8, meter 100 refilling 12 a second, drain 30 a second, least capacity 15.
    public BoostTests()
    {
        var go = SwimHost.Spawn(SwimHost.SharkTemplate, new Vector3(0, -6, 0), SwimHost.Path(-6f));
        _body = go.GetComponent<MachineFish>()!;
        _controller = go.GetComponent<VirtualController>()!;
        _meter = go.GetComponent<BoostController>()!;
        _boost = go.GetComponent<ClassicBoost>()!;
        _boost.OnBoostStart.AddListener(() => _events.Add("start"));
        _boost.OnBoostEnd.AddListener(() => _events.Add("end"));
        _boost.OnBoostDepleted.AddListener(() => _events.Add("depleted"));
        _boost.OnDoubleJumpTrigger.AddListener(() => _events.Add("jump"));
        _h.Frame();
    }

    public void Dispose() => _h.Dispose();

    [Fact]
    public void HoldingBoostMultipliesTheSpeedAndDrainsTheMeterThenItRefills()
    {
        _controller.ApplyMovementInput(new Vector2(1, 0));
        _h.Frame(10);
        Assert.Equal(8f, _body.DesiredVelocity.X, 3);

        _controller.ApplyBoostInputChange(true);
        Assert.True(_boost.IsBoosting());
        Assert.True(_meter.IsBoosting);
        _h.Seconds(1f);
        Assert.Equal(8f * 1.8f, _body.DesiredVelocity.X, 3);
        // Precision 0 rounds both sides to whole units, which leaves room for a step's worth of
        // drain (30 a second is 0.5 a step) at either end of the second.
        Assert.Equal(100f - 30f, _meter.CurrentBoost, 0);

        _controller.ApplyBoostInputChange(false);
        _h.Frame(10);
        Assert.Equal(8f, _body.DesiredVelocity.X, 3);
        // Read ten frames after the release, so the refill already gained in those frames is not
        // counted against the 12 expected from the next second.
        float released = _meter.CurrentBoost;
        _h.Seconds(1f);
        Assert.Equal(released + 12f, _meter.CurrentBoost, 0);
        Assert.Equal(["start", "end"], _events);
        Assert.Empty(_h.Problems());
    }

    [Fact]
    public void APressWithoutMoveInputStartsNothingButStopsTheRefillUntilTheStickMoves()
    {
        _meter.DrainBoostPercent(50);
        _controller.ApplyBoostInputChange(true);
        _h.Seconds(0.5f);
        Assert.False(_boost.IsBoosting());
        // Half a second of refill at 12 a second would have brought the meter to 56, so exactly 50
        // shows that the held button stopped it.
        Assert.Equal(50f, _meter.CurrentBoost, 3);

        _controller.ApplyMovementInput(new Vector2(1, 0));
        _h.Frame();
        Assert.True(_boost.IsBoosting());

        // Letting go of the stick while holding the button ends the boost after that frame.
        _controller.ApplyMovementInput(Vector2.Zero);
        _h.Frame();
        Assert.False(_boost.IsBoosting());
        Assert.Equal(["start", "end"], _events);
    }

    [Fact]
    public void AMeterBelowTheLeastCapacityNeverStartsAndRunningDryEndsBeforeDepleting()
    {
        _controller.ApplyMovementInput(new Vector2(1, 0));
        _meter.DrainBoostPercent(90); // 10 left, below 15
        _controller.ApplyBoostInputChange(true);
        _h.Frame(5);
        Assert.False(_boost.IsBoosting());
        Assert.Equal(10f, _meter.CurrentBoost, 3);

        _controller.ApplyBoostInputChange(false);
        _meter.AwardBoost(10f); // 20: starts, then runs dry in 2/3 s
        _controller.ApplyBoostInputChange(true);
        Assert.True(_boost.IsBoosting());
        // The button stays down past the 2/3 s the meter lasts, so the exact 0 below also shows
        // that no refill begins while it is held.
        _h.Seconds(0.8f);
        Assert.Equal(0f, _meter.CurrentBoost);
        Assert.Equal(["start", "end", "depleted"], _events);
    }

    [Fact]
    public void ARushFillsTheMeterHoldsItAndBlocksGrabsOnlyForItsOwnReason()
    {
        var edible = new GrabBlockSet();
        _boost.Edible = edible;
        _meter.DrainBoostPercent(60);
        _controller.ApplyMovementInput(new Vector2(1, 0));
        _controller.ApplyBoostInputChange(true);

        // A second reason is set by hand beside the rush's own, so the end of the rush can be seen
        // to clear one and leave the other.
        edible.SetGrabBlocked(GrabBlockReasons.RemoveLatchersBoost, true);
        _meter.OnRushStarted();
        _boost.OnRushStarted();
        Assert.Equal(100f, _meter.CurrentBoost);
        // Without the rush this second would cost 30 of the meter.
        _h.Seconds(1f);
        Assert.True(_boost.IsBoosting());
        Assert.Equal(100f, _meter.CurrentBoost);

        // The button and the stick are both still held here, so it is the end of the rush that
        // stops the boost.
        _boost.OnRushEnded();
        _meter.OnRushEnded();
        Assert.False(_boost.IsBoosting());
        Assert.False(edible.IsBlockedBy(GrabBlockReasons.Rush));
        // The ability's block outlives the rush.
        Assert.False(edible.CanBeGrabbed);
        edible.SetGrabBlocked(GrabBlockReasons.RemoveLatchersBoost, false);
        Assert.True(edible.CanBeGrabbed);
    }
}
