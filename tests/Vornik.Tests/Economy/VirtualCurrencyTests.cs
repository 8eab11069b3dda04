/*
 * Checks the VirtualCurrency purse: adding, spending, resetting, its log lines and the balance it
 * keeps under the preference key "virtual_currency".
 */
using Casebook.Engine;

namespace Vornik.Tests.Economy;

public class VirtualCurrencyTests
{
    [Fact]
    public void FreshPurse_IsEmpty_AndRefusesToSpend()
    {
        using var w = new TestWorld();
        var purse = VirtualCurrency.Instance!;
        Assert.Equal(0, purse.Get);
        Assert.False(purse.Consume(1));
        Assert.Equal(0, purse.Get);
        // The attempt is logged before the balance is tested, so a refused spend leaves two lines.
        Assert.Equal(new[] { "VirtualCurrency::Consume Adding 1 to 0", "VirtualCurrency::Consume Failed, not enough money" },
            w.MessagesStartingWith("VirtualCurrency"));
    }

    [Fact]
    public void AddThenSpend_LogsEachChange()
    {
        using var w = new TestWorld();
        var purse = VirtualCurrency.Instance!;
        purse.Add(5);
        Assert.True(purse.Consume(3));
        Assert.Equal(new[]
        {
            "VirtualCurrency::Add Adding 5 to 0",
            "VirtualCurrency::Add New amount 5",
            "VirtualCurrency::Consume Adding 3 to 5",
            "VirtualCurrency::Consume Success, remaining: 2",
        }, w.MessagesStartingWith("VirtualCurrency"));
        Assert.Equal(2, purse.Get);
    }

    /// <summary>
    /// The second world opens the same data folder, so the 5 - 3 = 2 it reads can only come from
    /// what the first one stored.
    /// </summary>
    [Fact]
    public void TheBalance_SurvivesClosingTheGame()
    {
        var folder = HeadlessHost.NewTempFolder();
        try
        {
            using (new TestWorld(dataFolder: folder))
            {
                VirtualCurrency.Instance!.Add(5);
                VirtualCurrency.Instance!.Consume(3);
            }
            using var reopened = new TestWorld(dataFolder: folder);
            Assert.Equal(2, VirtualCurrency.Instance!.Get);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void SpendingTheWholeBalance_LeavesZero_AndNegativeAddsLowerIt()
    {
        using var w = new TestWorld();
        var purse = VirtualCurrency.Instance!;
        purse.Add(7);
        // Spending exactly the balance is allowed; only a larger amount is refused.
        Assert.True(purse.Consume(7));
        Assert.Equal(0, purse.Get);
        // Add has no lower bound: 0 + (-4) leaves a balance of -4, although Consume refuses to
        // overdraw.
        purse.Add(-4);
        Assert.Equal(-4, purse.Get);
        purse.Reset();
        // Read from the preferences and not through the purse, to show that the reset reaches the
        // store.
        Assert.Equal(0, w.Prefs.GetInt("virtual_currency"));
        Assert.Contains("VirtualCurrency::Reset", w.Messages());
    }
}
