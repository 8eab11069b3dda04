/*
 * Writes the place name of each level, in three languages, into the first card of the map and
 * measures the resulting layout. A frame is stepped after each change so that the title can be
 * fitted before TextLayout reads it. Three sample names then pin down the order: wrap at full size
 * first, shrink later.
 */
using Casebook.Engine;
using Casebook.Game.Content;
using Casebook.Game.Core.Language;
using Casebook.Game.Map;

namespace Casebook.Game.Tests.Scenes.Map;

/// <summary>A level card's place name wraps onto two lines at its full size before it shrinks, in every language.</summary>
public class CardTitleTests
{
    [Fact]
    public void EveryPlaceNameFitsItsCardOnAtMostTwoLinesAndALongOneWrapsBeforeItShrinks()
    {
        using var world = new MapWorld().SkipIntros().Open();
        var card = world.Card(0);
        var title = card.m_levelTitle!.GetComponent<Text>()!;
        var box = card.m_titleBox!.RectTransform!;
        float bottom = box.Rect.YMin;
        var names = GameContent.Database.All<LevelScrob>()
            .SelectMany(l => new[] { l.levelName.EN, l.levelName.FR, GameLanguage.Pick(l.levelName, GameLanguage.WOLOF) }).ToList();
        foreach (string name in names)
        {
            title.Value = name;
            world.Host.Step();
            var layout = TextLayout.For(title);
            Assert.False(layout.Truncated, name);
            Assert.InRange(layout.Lines.Length, 1, CardTitleFit.MAX_LINES);
            Assert.True(layout.FontSize >= 28f, $"'{name}' shrinks to {layout.FontSize:0}");
            // The bottom edge was noted before any name was set, so the box may change height only
            // from its top.
            Assert.Equal(bottom, box.Rect.YMin, 1);
        }

        foreach (var (name, lines) in new[] { ("La bibliothèque de l'université", 2), ("The University Library", 2), ("Faaru Mamel", 1) })
        {
            title.Value = name;
            world.Host.Step();
            var layout = TextLayout.For(title);
            // A font size equal to the maximum proves that the name wrapped without shrinking.
            Assert.Equal((lines, title.MaxFontSize), (layout.Lines.Length, layout.FontSize));
        }
        // The last sample takes one line, so this is the box's height for a single-line title.
        Assert.Equal(70f, box.Rect.Height, 1);
    }
}
