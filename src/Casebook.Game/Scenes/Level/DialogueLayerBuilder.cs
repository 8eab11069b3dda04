using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Settings;
using Casebook.Game.Story;

namespace Casebook.Game.Scenes.Level;

/// <summary>
/// The dialogue layer over everything else, and the level's dialogue player: the two speakers' portrait cards stand
/// at the bottom corners (each rises into place as its speaker talks), and between them a cream box per side holds
/// the speaker's name plate and the line being typed. A tap anywhere on the layer completes the line or moves to the next one.
/// </summary>
internal static class DialogueLayerBuilder
{
    private static readonly Vector2 PortraitSize = new(340f, 420f);

    public static void Build(LevelSceneParts parts, Transform canvas)
    {
        var layer = LevelStyle.Layer(canvas, "DialogueCanvas");
        var group = layer.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        var shade = GameObject.CreateUI("Shade", layer.Transform);
        shade.RectTransform!.Stretch();
        var shadeImg = shade.AddComponent<Image>();
        shadeImg.Color = PanelStyle.Dim.WithAlpha(0.42f);

        var (leftHolder, leftAvatar) = Speaker(layer.Transform, "LeftCharacter", new Vector2(0f, 0f), new Vector2(205f, 36f), PanelStyle.Green, left: true);
        var (rightHolder, rightAvatar) = Speaker(layer.Transform, "RightCharacter", new Vector2(1f, 0f), new Vector2(-205f, 36f), PanelStyle.Accent, left: false);
        var (leftBox, leftName, leftText) = Box(layer.Transform, "DialogueBoxLeft", left: true);
        var (rightBox, rightName, rightText) = Box(layer.Transform, "DialogueBoxRight", left: false);

        // The whole layer is the next-line button; it sits last so it takes every tap.
        var tap = GameObject.CreateUI("NextSentenceButton", layer.Transform);
        tap.RectTransform!.Stretch();
        tap.AddComponent<Image>().Color = Color.Clear;
        var next = tap.AddComponent<NextSentenceButton>();
        var button = tap.AddComponent<Button>();
        button.OnClick.AddListener(next.NextSentence);
        layer.SetActive(false);

        var manager = new GameObject("DialogueManager").AddComponent<DialogueManager>();
        manager.canvas = layer;
        manager.m_gameUICanvas = parts.Top;
        manager.m_bottom_canvas = parts.Bottom;
        manager.dialogueBoxLeft = leftBox;
        manager.dialogueBoxRight = rightBox;
        manager.nameTextLeft = leftName;
        manager.nameTextRight = rightName;
        manager.dialogueText = leftText;
        manager.dialogueTextRight = rightText;
        manager.avatarLeft = leftAvatar;
        manager.avatarRight = rightAvatar;
        manager.leftCharacterAnimator = leftHolder;
        manager.rightCharacterAnimator = rightHolder;
        manager.m_levelScrob = parts.Record;
        manager.m_avatarContainer = parts.Records.Cast;
    }

    /// <summary>A speaker's place: the holder (with the drop-in motion) and the portrait card that rises into it from below.</summary>
    private static (GameObject Holder, Image Avatar) Speaker(Transform layer, string name, Vector2 corner, Vector2 position, Color card, bool left) =>
        DialogueLayerKit.Speaker(layer, name, corner, position, PortraitSize, card, badgeOnLeft: left);

    /// <summary>A side's text box: the cream box, its name plate at the speaker's end, the line and a pulsing next sign.</summary>
    private static (GameObject Box, Text Name, Text Line) Box(Transform layer, string name, bool left)
    {
        var (box, line) = DialogueLayerKit.Box(layer, name);
        var (_, nameText) = DialogueLayerKit.Plate(box.Transform, left, "NamePlate");
        box.SetActive(false);
        return (box, nameText, line);
    }
}
