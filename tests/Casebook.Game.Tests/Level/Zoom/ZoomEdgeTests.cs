using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Level;

namespace Casebook.Game.Tests.Level.Zoom;

/// <summary>However a pinch leaves the picture, it settles back over the whole play area once the fingers lift.</summary>
public class ZoomEdgeTests
{
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void AfterAPinchOutAwayFromItsCentreThePictureCoversThePlayAreaAgain(int width, int height)
    {
        using var host = new HeadlessHost(new HostOptions { DataFolder = HeadlessHost.NewTempFolder(), Seed = 1, ScreenWidth = width, ScreenHeight = height });
        host.MakeCurrent();
        host.Prefs.SetString("persistentLang", "en");
        host.Prefs.SetInt("TUTO", 1);
        CasebookGame.Install(host, new GameLaunchOptions { Scene = "1-5-Home" });
        host.Step(5);
        LevelOpening.Pass(host);
        var zoom = host.Scenes.FindObjectOfType<UIZoomImage>()!;
        var view = zoom.m_scroller!.Viewport!;

        // In near the left edge, then out about the middle: while the fingers are down the picture may show past its
        // edge (the scroll view holds still during a pinch); once they lift it springs back.
        var corner = new Vector2(width * 0.08f, height * 0.3f);
        Pinch(host, corner, 40f, 400f);
        Lift(host, corner, 400f);
        var middle = new Vector2(width * 0.5f, height * 0.6f);
        Pinch(host, middle, 400f, 40f);
        Lift(host, middle, 40f);
        host.StepSeconds(2f);

        Span<Vector3> c = stackalloc Vector3[4];
        zoom.RectTransform!.GetWorldCorners(c);
        Span<Vector3> v = stackalloc Vector3[4];
        view.GetWorldCorners(v);
        Assert.True(c[0].X <= v[0].X + 0.01f && c[0].Y <= v[0].Y + 0.01f && c[2].X >= v[2].X - 0.01f && c[2].Y >= v[2].Y - 0.01f,
            $"picture {c[0]}-{c[2]} leaves part of the play area {v[0]}-{v[2]} bare");
    }

    private static void Pinch(HeadlessHost host, Vector2 centre, float from, float to, int frames = 12)
    {
        host.Input.FeedTouch(0, centre - new Vector2(from * 0.5f, 0f), TouchPhase.Began);
        host.Input.FeedTouch(1, centre + new Vector2(from * 0.5f, 0f), TouchPhase.Began);
        host.Step();
        for (int i = 1; i <= frames; i++)
        {
            float d = from + (to - from) * i / frames;
            host.Input.FeedTouch(0, centre - new Vector2(d * 0.5f, 0f), TouchPhase.Moved);
            host.Input.FeedTouch(1, centre + new Vector2(d * 0.5f, 0f), TouchPhase.Moved);
            host.Step();
        }
    }

    private static void Lift(HeadlessHost host, Vector2 centre, float spread)
    {
        host.Input.FeedTouch(0, centre - new Vector2(spread * 0.5f, 0f), TouchPhase.Ended);
        host.Input.FeedTouch(1, centre + new Vector2(spread * 0.5f, 0f), TouchPhase.Ended);
        host.Step(2);
    }
}
