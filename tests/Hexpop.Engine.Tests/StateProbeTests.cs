/*
 * Checks that StateProbe, a static registry of named state providers, gives up a name only to the
 * provider that holds it at that moment.
 */
using Hexpop.Engine;

namespace Hexpop.Engine.Tests;

public class StateProbeTests
{
    [Fact]
    public void A_view_is_taken_down_by_its_own_provider_but_not_by_one_it_replaced()
    {
        const string name = "probe-owner-test";
        Func<object?> leaving = () => "old";
        Func<object?> arrived = () => "new";
        StateProbe.Register(name, leaving);
        StateProbe.Register(name, arrived);

        // The second Register replaced this provider, so its late call must change nothing.
        StateProbe.Unregister(name, leaving);
        Assert.Equal("new", StateProbe.Snapshot()[name]);

        StateProbe.Unregister(name, arrived);
        Assert.False(StateProbe.Snapshot().ContainsKey(name));
    }
}
