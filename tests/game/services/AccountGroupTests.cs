namespace Brindlemoor.Game.Tests;

/// <summary>The A/B data group of an account that two devices play at once.</summary>
public sealed class AccountGroupTests : OnlineScenario
{
    private int? Online => (int?)Server.Operator.List("_User").Single()["DataGroup"];

    // The tuning gives new players no group until both devices have the account's record, and then one of them
    // gives the account its group while the other still plays without one.
    [Fact]
    public void ADeviceWithoutAGroupLeavesTheOneThatTheOtherGaveTheAccount()
    {
        SetResource("CurrentDataGroup", "{}");
        using var first = new Handset(Server, seed: 1);
        using var second = new Handset(Server, seed: 2);
        first.Launch();
        first.Do("sync");
        first.End(killed: false);
        SharedAccount.Copy(first.Device, second.Device);
        second.Launch();
        Assert.Equal("0", second.Do("group")[0]);

        SetResource("CurrentDataGroup", """{"DataGroup": "2"}""");
        first.Launch();
        first.Do("sync");
        first.Do("earn 50");
        Assert.Equal((2, "2"), (Online, first.Do("group")[0]));

        // The second device's save must not take the group away, and its answer brings the group to it.
        second.Do("earn 50");
        Assert.Equal((2, "2"), (Online, second.Do("group")[0]));
        first.Do("earn 50");
        Assert.Equal((2, "2"), (Online, first.Do("group")[0]));
    }
}
