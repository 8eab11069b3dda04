/*
 * Checks that DesktopOptions.Parse returns null and an error when an option lacks its value, and
 * the parsed options with no error otherwise.
 */
using Casebook.Desktop.Hosting;

namespace Casebook.Desktop.Tests.CommandLine;

public class DesktopOptionsTests
{
    [Theory]
    [InlineData("--data-dir --seed 5", "--data-dir needs a folder")]
    [InlineData("--scene --frames 3", "--scene needs a scene name")]
    [InlineData("--screenshot --headless", "--screenshot needs a file name")]
    [InlineData("--shots --autoplay", "--shots needs a folder")]
    [InlineData("--seed --frames 3", "--seed needs an integer")]
    [InlineData("--data-dir", "--data-dir needs a folder")]
    public void AnOptionMissingItsValueIsRefusedWithoutTakingTheNextOptionAsIt(string line, string error)
    {
        Assert.Null(DesktopOptions.Parse(line.Split(' '), out string? said));
        // Only the start of the message is compared, so it may go on with further detail.
        Assert.Equal(error, said?[..error.Length]);
    }

    [Fact]
    public void ValuesThatLookLikeOptionsButAreNotStillParse()
    {
        // A negative number begins with a dash and the path contains two, yet both are values.
        var o = DesktopOptions.Parse(["--seed", "-7", "--data-dir", "./--odd", "--frames", "3"], out string? error);
        Assert.Null(error);
        Assert.Equal((-7, "./--odd", 3), (o!.Seed, o.DataDir, o.Frames));
    }
}
