/*
 * Checks calls to types found by name at run time, where a missing type, or a missing method on a
 * present one, answers false instead of throwing.
 */
using Tumbleroo.Core;

namespace Tumbleroo.Tests.Core;

public class OptionalTypeTests : GameTest
{
    [Fact]
    public void A_present_type_is_reached_by_name_and_an_absent_one_answers_false()
    {
        // Starts as a non-null value so that the null delivered by the post can be told from no
        // call at all.
        object? heard = "nothing";
        EventDispatcher.Instance.RegisterListener(EventID.RefreshCoin, p => heard = p);

        Assert.True(OptionalType.CallOnStatic("EventDispatcher", "Instance", "PostEvent", EventID.RefreshCoin, null));
        Assert.Null(heard);
        Assert.True(OptionalType.CallStatic("CustomDebug", "Log", "quiet"));

        Assert.False(OptionalType.CallStatic("NoSuchDialog", "Show"));
        Assert.False(OptionalType.CallOnStatic("NoSuchStore", "Instance", "SetNumberSpinned", 0));
        Assert.False(OptionalType.CallOnStatic("EventDispatcher", "Instance", "NoSuchMethod", 0));
        Assert.False(OptionalType.SetStatic("NoSuchWallet", "Coin", 5));
    }
}
