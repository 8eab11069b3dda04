using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Level;

namespace Casebook.Game.Tests.Level.Zoom;

/// <summary>A level in play, zoomed in all the way and scrolled so that its first listed item is out of view.</summary>
internal sealed class ZoomedLevel : IDisposable
{
    public readonly HeadlessHost Host = new();
    public readonly ScrollRect Scroller;
    public readonly GameObject Item;

    public ZoomedLevel()
    {
        Host.MakeCurrent();
        Host.Prefs.SetString("persistentLang", "en");
        Host.Prefs.SetInt("TUTO", 1);
        CasebookGame.Install(Host, new GameLaunchOptions { Scene = "1-2-Market" });
        Host.Step(5);
        LevelOpening.Pass(Host);
        var zoom = Host.Scenes.FindObjectOfType<UIZoomImage>()!;
        Scroller = zoom.m_scroller!;
        zoom.Transform.LocalScale = new Vector3(zoom._maxZoom);
        Item = HiddenObjectsManager.Instance!.SeekableGameObjects[0];
        // Scroll to the corner farthest from the item, so the zoomed picture hides it.
        Scroller.NormalizedPosition = Vector2.Zero;
        Host.Step();
        if (InView()) Scroller.NormalizedPosition = Vector2.One;
        Host.Step();
        Assert.False(InView());
    }

    public bool InView()
    {
        var p = Item.Transform.Position;
        return (Scroller.Viewport ?? Scroller.RectTransform)!.ContainsWorldPoint(new Vector2(p.X, p.Y));
    }

    public void AskHint()
    {
        var ui = Ho_UIManager.Instance!;
        ui.HintDonut!.GetComponent<Image>()!.FillAmount = 1f;
        ui.UseHint();
    }

    public void Dispose() => Host.Dispose();
}
