/*
 * Pins down how the Persistent members read and write the running game's preference store under a
 * key. A member reads the store on its first Get and keeps that value, while Set writes straight
 * through, so two members on one key can disagree. Each test opens its own HeadlessHost before
 * making a member, and uses new members to see what is really stored.
 */
using Casebook.Engine;
using Vornik;

namespace Vornik.Tests.Utils;

public class PersistentMemberTests
{
    [Fact]
    public void AnAbsentKeyReadsAsTheDefaultAndIsNotWritten()
    {
        using var host = new HeadlessHost();
        var m = new PersistentInt("stars", 7);
        Assert.Equal(7, m.Get());
        Assert.False(host.Prefs.HasKey("stars"));
    }

    [Fact]
    public void SetWritesThroughAndANewMemberSeesIt()
    {
        using var host = new HeadlessHost();
        var a = new PersistentString("persistentLang", "");
        a.Set("fr");
        Assert.Equal("fr", a.Get());
        Assert.Equal("fr", new PersistentString("persistentLang", "").Get());
        Assert.Equal("fr", host.Prefs.GetString("persistentLang"));
    }

    /// <summary>
    /// The default passed below is true, yet 0, 2 and -1 still read as false: a stored value wins
    /// over the default, and 1 alone means true.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void ABoolIsTrueOnlyForAStoredOne(int stored, bool expected)
    {
        using var host = new HeadlessHost();
        host.Prefs.SetInt("CLUE_FOUND_1-1-Beach", stored);
        Assert.Equal(expected, new PersistentBool("CLUE_FOUND_1-1-Beach", true).Get());
        new PersistentBool("CLUE_FOUND_1-1-Beach", false).Set(true);
        Assert.Equal(1, host.Prefs.GetInt("CLUE_FOUND_1-1-Beach"));
    }

    [Fact]
    public void AMemberKeepsItsCacheOnceRead()
    {
        using var host = new HeadlessHost();
        var first = new PersistentInt("k", 0);
        var second = new PersistentInt("k", 0);
        Assert.Equal(0, first.Get());
        // The store now holds 5, but first has already cached 0 and goes on returning it; a member
        // made afterwards reads 5.
        second.Set(5);
        Assert.Equal(0, first.Get());
        Assert.Equal(5, new PersistentInt("k", 0).Get());
        // This read fills second's own cache, which is why it still returns 5 once the store has
        // been emptied below.
        Assert.Equal(5, second.Get());

        host.Prefs.DeleteAll();
        Assert.Equal(5, second.Get());
        Assert.Equal(0, new PersistentInt("k", 0).Get());
    }

    [Fact]
    public void AMemberSetBeforeItsFirstReadReadsTheStoreOnItsFirstGet()
    {
        using var host = new HeadlessHost();
        var m = new PersistentFloat("volume", 1f);
        m.Set(0.25f);
        // Changing the store behind the member tells the two sources apart: Set alone does not
        // count as a read, so the first Get returns the store's 0.5 and not 0.25.
        host.Prefs.SetFloat("volume", 0.5f);
        Assert.Equal(0.5f, m.Get());
    }

    [Fact]
    public void ADateTimeOnAnAbsentKeyIsItsConstructionTimeInWholeSeconds()
    {
        using var host = new HeadlessHost();
        var now = new DateTime(2026, 12, 23, 10, 20, 30, 750, DateTimeKind.Utc);
        host.UtcClock = () => now;
        var d = new PersistentDateTime("nextEnergyRestoreTime");
        // Moving the clock an hour on after construction proves that the default was taken when
        // the member was made, not at Get. The 750 ms are dropped, leaving 10:20:30.
        host.UtcClock = () => now.AddHours(1);
        Assert.Equal(new DateTime(2026, 12, 23, 10, 20, 30, DateTimeKind.Utc), d.Get());
        Assert.Equal(d.Get(), d.Get());
        Assert.False(host.Prefs.HasKey("nextEnergyRestoreTime"));
    }

    [Fact]
    public void ADateTimeRoundTripsWhateverTheCurrentCulture()
    {
        using var host = new HeadlessHost();
        var saved = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            var t = new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc);
            // Writes under French settings and reads under American ones, whose date orders
            // differ. The stored text must be the same UTC form under both.
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("fr-FR");
            new PersistentDateTime("when").Set(t);
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("en-US");
            Assert.Equal(t, new PersistentDateTime("when").Get());
            Assert.Equal("2026-03-04T05:06:07Z", host.Prefs.GetString("when"));
        }
        finally
        {
            // The culture belongs to the thread, so it is put back even when an assertion fails,
            // or later tests could run under it.
            System.Globalization.CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void AnUnreadableDateTimeIsLoggedAndReadsAsNow()
    {
        using var host = new HeadlessHost(new HostOptions { DataFolder = HeadlessHost.NewTempFolder(), Seed = 1, EchoLevel = null });
        var now = new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc);
        host.UtcClock = () => now;
        // The key is present but its text is not in the stored UTC form, so the member falls back
        // to the clock and logs a warning quoting the text.
        host.Prefs.SetString("nextLifeRestoreTime", "23/12/2026 10:00:00");
        Assert.Equal(now, new PersistentDateTime("nextLifeRestoreTime").Get());
        Assert.True(host.Log.Contains("unreadable time '23/12/2026 10:00:00'", LogLevel.Warning));
    }
}
