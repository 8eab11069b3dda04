/*
 * Checks that a RunOverrides value hides a stored preference for the running game without being
 * written to it. Members consult the override on reading, and a member's Set on the same key
 * removes it and stores the new value.
 */
using Casebook.Engine;
using Vornik;

namespace Vornik.Tests.Utils;

public class RunOverridesTests
{
    [Fact]
    public void AnOverrideShadowsTheStoreAndEveryMemberUntilAMemberWritesTheKey()
    {
        using var host = new HeadlessHost();
        host.Prefs.SetString("persistentLang", "en");
        var cached = new PersistentString("persistentLang", "");
        Assert.Equal("en", cached.Get());

        RunOverrides.Set("persistentLang", "fr");
        // The member had already cached "en", so the override must be looked up ahead of the
        // cache.
        Assert.Equal("fr", cached.Get());
        Assert.Equal("fr", new PersistentString("persistentLang", "").Get());
        Assert.Equal("en", host.Prefs.GetString("persistentLang"));

        // The player's own choice ends the override and is stored.
        new PersistentString("persistentLang", "").Set("de");
        Assert.False(RunOverrides.TryGet<string>("persistentLang", out _));
        Assert.Equal("de", new PersistentString("persistentLang", "").Get());
        Assert.Equal("de", host.Prefs.GetString("persistentLang"));
    }

    [Fact]
    public void AnOverrideOfAnotherTypeOrAnotherGameIsNotSeen()
    {
        using var host = new HeadlessHost();
        RunOverrides.Set("CONTRE_MONTRE", true);
        Assert.True(new PersistentBool("CONTRE_MONTRE", false).Get());
        Assert.False(host.Prefs.HasKey("CONTRE_MONTRE"));
        // The override holds a bool, so an int member on the same key ignores it and returns its
        // default.
        Assert.Equal(0, new PersistentInt("CONTRE_MONTRE", 0).Get());

        // The second host becomes the running game while the first is still open, and it starts
        // without overrides.
        using var other = new HeadlessHost();
        Assert.False(new PersistentBool("CONTRE_MONTRE", false).Get());
    }
}
