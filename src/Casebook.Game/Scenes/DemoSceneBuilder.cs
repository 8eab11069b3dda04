/*
 * Build assembles a self-contained screen in code: a camera, a canvas, and one backdrop panel that
 * parents the rest, so moving or resizing the backdrop carries the whole showcase with it. Panel
 * and Label create the repeated image and text objects, and Build then places each one and adjusts
 * its components. Motion comes from DemoSpinner and DemoFillCycler, which update their own objects
 * each frame after Build has returned. Later siblings draw over earlier ones, so creation order
 * matters where elements overlap.
 */
using System.Globalization;
using System.Numerics;
using Casebook.Engine;

namespace Casebook.Game.Scenes;

/// <summary>
/// A showcase of what the renderer draws: emoji art rotated and tinted, fills, rounded panels and accented text with
/// a French-formatted number. It is the window's first screen until the splash screen exists.
/// </summary>
public static class DemoSceneBuilder
{
    public const string SceneName = "Demo";

    public static void Build(Scene scene)
    {
        var camGo = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var cam = camGo.AddComponent<Camera>();
        cam.BackgroundColor = Color.Hex("#1B2A3A");

        var canvasGo = GameObject.CreateUI("Canvas");
        canvasGo.AddComponent<Canvas>();

        var backdrop = Panel(canvasGo.Transform, "Backdrop", Color.Hex("#F3E6C8"), 36f);
        backdrop.RectTransform!.Stretch(60, 60, 60, 60);
        backdrop.GetComponent<Image>()!.OutlineWidth = 6f;
        backdrop.GetComponent<Image>()!.OutlineColor = Color.Hex("#8A5A2B");

        var title = Label(backdrop.Transform, "Title", "Casebook — l’enquête commence à Dakar", 64f, Color.Hex("#3A2414"));
        title.RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(0, -90), new Vector2(1600, 100));
        title.GetComponent<Text>()!.Bold = true;

        string[] emoji = { "crab", "magnifying-glass", "tropical-fish", "key", "teapot", "light-bulb" };
        // Runs parallel to the emoji array and is read at the same index, so a new emoji needs an
        // entry here too or the loop throws. The value only acts as a switch: anything below 1
        // selects the fixed blue colour, and 0.75 itself is never multiplied in.
        float[] tints = { 1f, 1f, 0.75f, 1f, 1f, 1f };
        for (int i = 0; i < emoji.Length; i++)
        {
            var go = GameObject.CreateUI(emoji[i], backdrop.Transform);
            var img = go.AddComponent<Image>();
            img.Sprite = SpriteLibrary.Load($"art/emoji/{emoji[i]}.svg");
            img.PreserveAspect = true;
            if (tints[i] < 1f) img.Color = new Color(0.6f, 0.85f, 1f, 1f);
            // The six x positions run from -625 to 625 in steps of 250, which centres the row.
            // Sizes repeat as 180, 210, 240, and the widest still fits within the 250 step.
            go.RectTransform!.Place(new Vector2(0.5f, 0.5f), new Vector2(-625 + i * 250, 140), new Vector2(180 + 30 * (i % 3), 180 + 30 * (i % 3)));
            // Subtracting 2.5, the middle of indices 0 to 5, fans the row symmetrically from -22.5
            // to 22.5 degrees.
            go.Transform.LocalRotation = (i - 2.5f) * 9f;
            if (i == 1) go.AddComponent<DemoSpinner>().DegreesPerSecond = 25f;
        }

        // A hint ring: a radial fill over a soft track, filling and emptying.
        var track = Panel(backdrop.Transform, "RingTrack", new Color(0, 0, 0, 0.12f), 110f);
        // The 110 corner radius is half of this 220 side, which makes the square a circle; change
        // them together, along with the ring's radius.
        track.RectTransform!.Place(new Vector2(0.5f, 0.5f), new Vector2(-560, -200), new Vector2(220, 220));
        var ring = GameObject.CreateUI("Ring", track.Transform);
        var ringImg = ring.AddComponent<Image>();
        ringImg.Color = Color.Hex("#F2B233");
        ringImg.CornerRadius = 110f;
        ringImg.Type = ImageType.Filled;
        ringImg.FillMethod = FillMethod.Radial360;
        ringImg.FillOrigin = Engine.FillOrigin.RadialTop;
        ringImg.FillAmount = 0.3f;
        ring.RectTransform!.Stretch();
        // Added after the Image because its Awake looks that component up and its Update does
        // nothing without one. It then overwrites FillAmount every frame, climbing from 0.3 to 1
        // in four seconds and falling back in four.
        ring.AddComponent<DemoFillCycler>();
        var bulb = GameObject.CreateUI("Bulb", track.Transform);
        var bulbImg = bulb.AddComponent<Image>();
        bulbImg.Sprite = SpriteLibrary.Load("art/emoji/light-bulb.svg");
        bulbImg.PreserveAspect = true;
        bulb.RectTransform!.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(130, 130));

        // A speed bar: a horizontal fill in a rounded frame.
        var frame = Panel(backdrop.Transform, "SpeedFrame", Color.Hex("#3A2414"), 22f);
        frame.RectTransform!.Place(new Vector2(0.5f, 0.5f), new Vector2(180, -150), new Vector2(900, 44));
        var bar = Panel(frame.Transform, "SpeedBar", Color.Hex("#E8553B"), 16f);
        // The inset of 6 leaves a height of 44 - 12 = 32, so the radius of 16 gives fully rounded
        // ends.
        bar.RectTransform!.Stretch(6, 6, 6, 6);
        var barImg = bar.GetComponent<Image>()!;
        barImg.Type = ImageType.Filled;
        barImg.FillMethod = FillMethod.Horizontal;
        barImg.FillAmount = 0.65f;

        var fr = CultureInfo.GetCultureInfo("fr-FR");
        // Naming the culture keeps the digit grouping French whatever the machine's locale, and N0
        // drops the decimals.
        string line = $"Énigme à Dakar : l’œuvre du marché Sandaga coûte {1234567.ToString("N0", fr)} F CFA — ŋ ñ ë « déjà vu ».";
        var body = Label(backdrop.Transform, "Body", line, 40f, Color.Hex("#3A2414"));
        body.RectTransform!.Place(new Vector2(0.5f, 0.5f), new Vector2(180, -290), new Vector2(1000, 140));
        var chip = Panel(backdrop.Transform, "Chip", new Color(0.1f, 0.45f, 0.35f, 0.9f), 30f);
        chip.RectTransform!.Place(new Vector2(0.5f, 0.5f), new Vector2(180, -60), new Vector2(520, 64));
        chip.Transform.LocalRotation = -3f;
        var chipText = Label(chip.Transform, "ChipText", "TAP TO CONTINUE", 34f, Color.White);
        chipText.RectTransform!.Stretch();
    }

    private static GameObject Panel(Transform parent, string name, Color color, float radius)
    {
        var go = GameObject.CreateUI(name, parent);
        var img = go.AddComponent<Image>();
        img.Color = color;
        img.CornerRadius = radius;
        return go;
    }

    private static GameObject Label(Transform parent, string name, string value, float size, Color color)
    {
        var go = GameObject.CreateUI(name, parent);
        var text = go.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        return go;
    }
}
