using System.Numerics;
using Casebook.Engine;

namespace Casebook.Engine.Tests.UI;

/// <summary>Builders for interface tests. On the 1920×1080 headless screen an overlay canvas is one pixel per unit,
/// so an element placed at <c>pos</c> from the canvas centre sits at screen point <see cref="Centre"/> + pos.</summary>
internal static class Ui
{
    public static readonly Vector2 Centre = new(960, 540);

    public static Engine.Canvas Canvas(string name = "Canvas", int sortingOrder = 0)
    {
        var canvas = GameObject.CreateUI(name).AddComponent<Engine.Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An element without a graphic (it catches nothing itself).</summary>
    public static RectTransform Node(string name, Transform parent, Vector2 pos, Vector2 size)
    {
        var rt = GameObject.CreateUI(name, parent).RectTransform!;
        rt.Place(new Vector2(0.5f, 0.5f), pos, size);
        return rt;
    }

    /// <summary>An element with an image, which catches the pointer.</summary>
    public static Image Box(string name, Transform parent, Vector2 pos, Vector2 size) =>
        Node(name, parent, pos, size).GameObject.AddComponent<Image>();

    public static Camera MainCamera(float orthographicSize = 5f)
    {
        var go = new GameObject("Camera") { Tag = Camera.MainCameraTag };
        var cam = go.AddComponent<Camera>();
        cam.OrthographicSize = orthographicSize;
        return cam;
    }

    /// <summary>Presses the left button at a point, moves it through <paramref name="path"/> one frame per point,
    /// then leaves it pressed.</summary>
    public static void Press(HeadlessHost host, Vector2 at, params Vector2[] path)
    {
        host.Input.FeedMousePosition(at);
        host.Input.FeedMouseButton(0, true);
        host.Step();
        foreach (var p in path)
        {
            host.Input.FeedMousePosition(p);
            host.Step();
        }
    }

    public static void Release(HeadlessHost host)
    {
        host.Input.FeedMouseButton(0, false);
        host.Step();
    }

    public static void MoveMouse(HeadlessHost host, Vector2 to)
    {
        host.Input.FeedMousePosition(to);
        host.Step();
    }

    public static void Touch(HeadlessHost host, int finger, Vector2 at, TouchPhase phase)
    {
        host.Input.FeedTouch(finger, at, phase);
        host.Step();
    }
}

/// <summary>Writes every pointer event it receives to a shared list as "kind Name".</summary>
internal sealed class PointerLog : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IPointerEnterHandler, IPointerExitHandler, IScrollHandler
{
    public List<string> Events { get; set; } = new();
    public int LastClickCount { get; private set; }
    public Vector2 LastScroll { get; private set; }

    public void OnPointerDown(PointerEventData data) => Events.Add($"down {Name}");
    public void OnPointerUp(PointerEventData data) => Events.Add($"up {Name}");
    public void OnPointerEnter(PointerEventData data) => Events.Add($"enter {Name}");
    public void OnPointerExit(PointerEventData data) => Events.Add($"exit {Name}");

    public void OnPointerClick(PointerEventData data)
    {
        LastClickCount = data.ClickCount;
        Events.Add($"click {Name}");
    }

    public void OnScroll(PointerEventData data)
    {
        LastScroll = data.ScrollDelta;
        Events.Add($"scroll {Name}");
    }

    public int Count(string kind) => Events.Count(e => e == $"{kind} {Name}");
}

/// <summary>A drag target that counts its drags.</summary>
internal sealed class DragLog : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public int Begins { get; private set; }
    public int Drags { get; private set; }
    public int Ends { get; private set; }
    public Vector2 LastPosition { get; private set; }

    public void OnBeginDrag(PointerEventData data) => Begins++;

    public void OnDrag(PointerEventData data)
    {
        Drags++;
        LastPosition = data.Position;
    }

    public void OnEndDrag(PointerEventData data) => Ends++;
}
