/*
 * Launches a level in overview mode in a narrow and a wide window and projects the background's
 * corners onto the screen. The picture must lie inside the window and also span it in one
 * direction, with the interface hidden and nothing logged at warning level or above.
 */
using System.Numerics;
using Casebook.Engine;

namespace Casebook.Game.Tests.Scenes.Level;

/// <summary>The authors' overview of a level: the whole picture in the window, the interface out of the way.</summary>
public class PictureOverviewTests
{
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void TheWholePictureFitsTheWindow(int width, int height)
    {
        using var host = new HeadlessHost(new HostOptions { DataFolder = HeadlessHost.NewTempFolder(), Seed = 1, ScreenWidth = width, ScreenHeight = height });
        host.SystemLanguage = "en";
        host.MakeCurrent();
        CasebookGame.Install(host, new GameLaunchOptions { Scene = "2-6-Monument", Overview = true });
        host.Step(10);

        Span<Vector3> c = stackalloc Vector3[4];
        var background = GameObject.Find("Background")!;
        background.RectTransform!.GetWorldCorners(c);
        var cam = background.GetComponentInParent<Canvas>()!.EffectiveCamera!;
        // Corner 0 is the lower left and corner 2 the upper right, so these two points bound the
        // picture.
        var min = cam.WorldToScreenPoint(c[0]);
        var max = cam.WorldToScreenPoint(c[2]);
        // One pixel of slack on each side absorbs rounding: at 1024 wide, an edge at 1025 still
        // passes.
        Assert.True(min.X >= -1f && min.Y >= -1f && max.X <= width + 1f && max.Y <= height + 1f, $"{min}-{max} leaves {width}x{height}");
        // Fitted: one side spans the window.
        Assert.True(max.X - min.X >= width - 2f || max.Y - min.Y >= height - 2f, $"{min}-{max} does not fill {width}x{height}");
        // An interface canvas that is absent passes as well as an inactive one.
        Assert.False(GameObject.Find("InterfaceCanvas")?.ActiveInHierarchy ?? false);
        Assert.DoesNotContain(host.LogLines, l => l.Level >= LogLevel.Warning);
    }
}
