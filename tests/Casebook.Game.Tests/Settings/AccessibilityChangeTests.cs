/*
 * Checks that the static AccessibilitySettings act on whichever host is current, both for the
 * Changed event and for what HostAccessibility.Follow passes on to the host.
 */
using Casebook.Engine;
using Casebook.Game.Settings;

namespace Casebook.Game.Tests.Settings;

public class AccessibilityChangeTests
{
    /// <summary>Two games in one process (two tests side by side) each hear only their own player's changes.</summary>
    [Fact]
    public void AChangeIsHeardOnlyByTheGameItWasMadeIn()
    {
        using var first = new HeadlessHost();
        first.MakeCurrent();
        var heard = new List<string>();
        AccessibilitySettings.Changed += heard.Add;
        HostAccessibility.Follow(first);

        using (var second = new HeadlessHost())
        {
            second.MakeCurrent();
            HostAccessibility.Follow(second);
            AccessibilitySettings.SetReducedMotionOn(true);
            Assert.True(second.ReducedMotion);
        }
        // The first host must be current again before its own change is made; that change is then
        // heard once, and 125 percent arrives as a text scale of 1.25.
        first.MakeCurrent();
        Assert.Empty(heard);
        Assert.False(first.ReducedMotion);

        AccessibilitySettings.SetTextSizePercent(125);
        Assert.Equal(new[] { AccessibilitySettings.TEXT_SIZE }, heard);
        Assert.Equal(1.25f, first.Canvases.TextScale);
    }
}
