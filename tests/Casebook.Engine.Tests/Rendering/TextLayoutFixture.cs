using System.Numerics;
using System.Text;
using Casebook.Engine;

namespace Casebook.Engine.Tests.Rendering;

/// <summary>Metrics where every glyph is half an em wide, lines are 1.2 em apart and the ascent is 0.9 em.</summary>
internal sealed class HalfEmMetrics : IGlyphMetrics
{
    public float Advance(int codePoint, float fontSize) => 0.5f * fontSize;
    public float LineHeight(float fontSize) => 1.2f * fontSize;
    public float Ascent(float fontSize) => 0.9f * fontSize;
}

/// <summary>A host with the fixed metrics and helpers to build a text element and read its layout.</summary>
internal sealed class TextLayoutFixture : IDisposable
{
    public TextLayoutFixture()
    {
        var options = HeadlessHost.DefaultOptions();
        Host = new HeadlessHost(new HostOptions
        {
            DataFolder = options.DataFolder,
            Seed = 1,
            EchoLevel = LogLevel.Error,
            Glyphs = new HalfEmMetrics(),
        });
    }

    public HeadlessHost Host { get; }

    /// <summary>A text element of size 10 (glyphs 5 wide, lines 12 apart, ascent 9) in a rectangle centred on its origin.</summary>
    public Text Make(string value, float width, float height, Action<Text>? setup = null)
    {
        var go = GameObject.CreateUI("text");
        go.RectTransform!.SizeDelta = new Vector2(width, height);
        var text = go.AddComponent<Text>();
        text.FontSize = 10f;
        text.Alignment = TextAlignment.TopLeft;
        text.Value = value;
        setup?.Invoke(text);
        return text;
    }

    /// <summary>The visible characters of each line.</summary>
    public static string[] LineStrings(TextLayout layout)
    {
        var lines = new string[layout.Lines.Length];
        for (int l = 0; l < lines.Length; l++)
        {
            var line = layout.Lines[l];
            var sb = new StringBuilder();
            for (int g = line.FirstGlyph; g < line.FirstGlyph + line.GlyphCount; g++)
                sb.Append(char.ConvertFromUtf32(layout.Glyphs[g].CodePoint));
            lines[l] = sb.ToString();
        }
        return lines;
    }

    public void Dispose() => Host.Dispose();
}
