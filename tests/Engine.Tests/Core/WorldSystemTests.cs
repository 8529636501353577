/*
 * Checks that a system may add another one while the world is walking its systems: the newcomer
 * sits out the phase in progress and takes part from the next frame's Update on.
 */
namespace Coingrove.Engine.Tests.Core;

public sealed class WorldSystemTests
{
    private sealed class Counting(List<string> calls, string name) : WorldSystem
    {
        /// <summary>
        /// Places it after the adder, where a walk over the live list could still reach it in the
        /// same phase.
        /// </summary>
        public override int Order => 1;
        public override void Update() => calls.Add(name + " update");
        public override void LateUpdate() => calls.Add(name + " late");
    }

    private sealed class AddsOneLate(List<string> calls) : WorldSystem
    {
        public override void LateUpdate()
        {
            calls.Add("adder late");
            // The lookup keeps later frames from adding a second one.
            if (World.GetSystem<Counting>() == null) World.AddSystem(new Counting(calls, "late comer"));
        }
    }

    [Fact]
    public void A_system_added_in_the_middle_of_a_frame_joins_on_the_next_phase_without_breaking_the_walk()
    {
        using var t = new TestWorld();
        var calls = new List<string>();
        t.World.AddSystem(new AddsOneLate(calls));

        t.Frames(1);
        Assert.Equal(["adder late"], calls);
        calls.Clear();
        t.Frames(1);
        Assert.Equal(["late comer update", "adder late", "late comer late"], calls);
        Assert.Empty(t.Escaped.List);
    }
}
