namespace Casebook.Engine;

/// <summary>
/// Turns a host's scene into the flat list of what to paint this frame: the world sprites seen by each camera
/// first, then the canvases in the canvas system's drawing order (camera canvases, then overlay canvases by sorting
/// order and creation), as they stood when the frame began. A window executes the list; tests read it.
/// </summary>
public static class RenderCollector
{
    /// <summary>The clear colour when no camera is enabled.</summary>
    public static readonly Color DefaultBackground = new(0.08f, 0.08f, 0.1f, 1f);

    /// <summary>Refills <paramref name="list"/> with this frame's commands for the host's screen.</summary>
    public static void Collect(GameHost host, DrawList list)
    {
        list.Clear();
        var screen = new RectF(0f, 0f, host.Screen.Width, host.Screen.Height);
        list.ScreenWidth = host.Screen.Width;
        list.ScreenHeight = host.Screen.Height;
        list.Background = MainCamera(host)?.BackgroundColor ?? DefaultBackground;

        host.GetState<WorldSpritePass>().Run(host, list, screen);

        // The canvas system keeps the drawing order, refreshed when each frame begins.
        var pass = host.GetState<CanvasPass>();
        var canvases = host.Canvases.Canvases;
        for (int i = 0; i < canvases.Count; i++)
            if (canvases[i] is { IsActiveAndEnabled: true } canvas) pass.Run(canvas, list, screen);
    }

    /// <summary>The enabled camera tagged as main, else the first enabled one (as <see cref="Camera.Main"/>, for this host).</summary>
    private static Camera? MainCamera(GameHost host)
    {
        var cams = host.GetState<Camera.CameraList>().Live;
        Camera? first = null;
        for (int i = 0; i < cams.Count; i++)
        {
            var c = cams[i];
            if (!c.IsActiveAndEnabled) continue;
            if (c.GameObject.Tag == Camera.MainCameraTag) return c;
            first ??= c;
        }
        return first;
    }
}
