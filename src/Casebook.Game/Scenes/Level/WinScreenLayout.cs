using System.Numerics;
using Casebook.Engine;

namespace Casebook.Game.Scenes.Level;

/// <summary>
/// Lays the win screen out again for a larger text size, following a change at the next frame: every row grows by
/// the text scale, the panel grows toward the screen's height, the star counter and the continue button move under
/// the leaderboard to give the score lines their room, and the leaderboard shows as many rows as fit and scrolls for
/// the rest. At the designed size everything stands where the builder placed it.
/// </summary>
public sealed class WinScreenLayout : Behaviour
{
    /// <summary>How much taller the panel grows per unit of text scale above 1 (a 1080-high screen keeps a margin).</summary>
    private const float PanelGrowth = 180f;

    private const float Margin = 18f, Gap = 6f, RankWidth = 90f, ScoreWidth = 210f, BoardGrowth = 160f, CounterWidth = 196f, BottomRowGrowth = 56f;

    /// <summary>One placed box and where the builder put it.</summary>
    private readonly record struct Placed(RectTransform Rect, Vector2 Position, Vector2 Size);

    private readonly List<Placed> m_designed = new(48);
    private float m_appliedScale = float.NaN;
    private Vector2 m_appliedRoom;

    public RectTransform? panel, effect, title, levelName, starRow, totalLine, totalCaption, totalValue, counter, counterIcon, counterNumber, continueButton, continueIcon;
    public RectTransform? boardTitle, boardView, boardContent, highlight;
    public RectTransform[] percents = [];
    public RectTransform[] lines = [], lineCaptions = [], lineValues = [];
    public RectTransform[] rows = [];

    /// <summary>The leaderboard's scroll, told when the rows move so the player's row stays in view.</summary>
    public Casebook.Game.Results.WinScreenLeaderboard? board;

    /// <summary>The designed positions; the builder places the boxes first.</summary>
    protected override void Awake()
    {
        foreach (var rect in Managed())
            m_designed.Add(new Placed(rect, rect.AnchoredPosition, rect.SizeDelta));
    }

    protected override void LateUpdate()
    {
        float scale = Host.Canvases.TextScale;
        var room = panel?.Parent is RectTransform parent ? parent.Rect.Size : Vector2.Zero;
        if (scale == m_appliedScale && room == m_appliedRoom) return;
        m_appliedScale = scale;
        m_appliedRoom = room;
        foreach (var p in m_designed)
        {
            // The panel's place belongs to its drop; only its size is laid out here.
            if (p.Rect != panel) p.Rect.AnchoredPosition = p.Position;
            p.Rect.SizeDelta = p.Size;
        }
        if (scale > 1f) Arrange(scale);
        FitScreen(room);
        board?.KeepPlayerInView();
    }

    private IEnumerable<RectTransform> Managed()
    {
        RectTransform?[] single = [panel, effect, title, levelName, starRow, totalLine, totalCaption, totalValue, counter, counterIcon, counterNumber, continueButton, continueIcon, boardTitle, boardView, boardContent, highlight];
        foreach (var r in single.Concat(percents).Concat(lines).Concat(lineCaptions).Concat(lineValues).Concat(rows))
            if (r is not null) yield return r;
        foreach (var row in rows)
            for (int c = 0; c < row.Transform.ChildCount; c++)
                if (row.Transform.GetChild(c).GameObject.RectTransform is { } cell) yield return cell;
    }

    /// <summary>The large-text arrangement: rows stacked from the panel's top, each as tall as the scale makes it.</summary>
    private void Arrange(float s)
    {
        if (panel is null) return;
        float height = Designed(panel).Size.Y + PanelGrowth * (s - 1f);
        // The leaderboard widens so its names grow too; the panel by as much.
        float boardGrowth = BoardGrowth * (s - 1f);
        panel.SizeDelta = new Vector2(panel.SizeDelta.X + boardGrowth, height);
        float top = height * 0.5f - Margin, bottom = -height * 0.5f + Margin;
        if (effect is not null) effect.AnchoredPosition = new Vector2(0f, (height - Designed(panel).Size.Y) * 0.5f);

        float y = top;
        y = Stack(title, y, s, widen: 1.36f);
        y = Stack(levelName, y, s, widen: 1.36f);
        float columnsTop = y;

        // The left column: the stars with their percentages, the four score lines and the total.
        if (starRow is not null)
        {
            const float star = 118f;
            // A little taller than the scale alone, so a percentage's line fits its grown size.
            float percentHeight = percents.Length > 0 ? Designed(percents[0]).Size.Y * (1f + (s - 1f) * 1.4f) : 0f;
            float starCentre = y - star * 0.5f;
            starRow.AnchoredPosition = new Vector2(starRow.AnchoredPosition.X, starCentre - 14f);
            foreach (var percent in percents)
            {
                percent.SizeDelta = new Vector2(140f, percentHeight);
                percent.AnchoredPosition = new Vector2(0f, -star * 0.5f - percentHeight * 0.5f - 2f);
            }
            y = starCentre - star * 0.5f - percentHeight - 2f - Gap;
        }
        for (int i = 0; i < lines.Length; i++)
        {
            y = Stack(lines[i], y, s);
            // The caption takes the room a short number leaves, so "Bonus précision" grows too.
            float width = lines[i].SizeDelta.X;
            float captionWidth = width * 0.62f, valueWidth = width - captionWidth - 40f;
            lineCaptions[i].SizeDelta = new Vector2(captionWidth, Designed(lineCaptions[i]).Size.Y * s);
            lineCaptions[i].AnchoredPosition = new Vector2(-width * 0.5f + 20f + captionWidth * 0.5f, 0f);
            lineValues[i].SizeDelta = new Vector2(valueWidth, Designed(lineValues[i]).Size.Y * s);
            lineValues[i].AnchoredPosition = new Vector2(width * 0.5f - 20f - valueWidth * 0.5f, 0f);
        }
        Stack(totalLine, y, s);
        Grow(totalCaption, s);
        Grow(totalValue, s);

        // The right column: the leaderboard, then the counter and the continue button along the bottom.
        foreach (var box in new[] { boardTitle, boardView, boardContent, highlight })
            if (box is not null)
            {
                box.SizeDelta = new Vector2(box.SizeDelta.X + boardGrowth, box.SizeDelta.Y);
                box.AnchoredPosition = new Vector2(box.AnchoredPosition.X + (box == boardTitle || box == boardView ? boardGrowth * 0.5f : 0f), box.AnchoredPosition.Y);
            }
        foreach (var row in rows) row.SizeDelta = new Vector2(Designed(row).Size.X + boardGrowth, row.SizeDelta.Y);
        // The left column keeps its place against the panel's left edge.
        foreach (var box in LeftColumn())
            box.AnchoredPosition = new Vector2(box.AnchoredPosition.X - boardGrowth * 0.5f, box.AnchoredPosition.Y);
        float boardX = boardTitle?.AnchoredPosition.X ?? 0f;
        // The counter's number grows, so the bottom row is taller.
        float buttonHeight = (continueButton?.SizeDelta.Y ?? 0f) + BottomRowGrowth * (s - 1f);
        foreach (var box in new[] { counter, continueButton })
            if (box is not null) box.SizeDelta = new Vector2(box.SizeDelta.X, buttonHeight);
        if (counterNumber is { } number)
            number.SizeDelta = new Vector2(number.SizeDelta.X, buttonHeight - 14f);
        float buttonsCentre = bottom + buttonHeight * 0.5f;
        // The button takes the row but for the counter, so its caption has the room to grow.
        // Level with the highlight's edges, which reach past the rows by a few units.
        float rowHalf = (rows.Length > 0 ? rows[0].SizeDelta.X : 720f) * 0.5f + 8f, buttonWidth = rowHalf * 2f - CounterWidth - 16f;
        if (counter is not null)
        {
            counter.AnchoredPosition = new Vector2(boardX - rowHalf + CounterWidth * 0.5f, buttonsCentre);
            counter.SizeDelta = new Vector2(CounterWidth, counter.SizeDelta.Y);
            if (counterIcon is not null) counterIcon.AnchoredPosition = new Vector2(-CounterWidth * 0.5f + 50f, 0f);
        }
        if (counterNumber is not null)
        {
            counterNumber.SizeDelta = new Vector2(CounterWidth - 100f, counterNumber.SizeDelta.Y);
            counterNumber.AnchoredPosition = new Vector2(40f, 0f);
        }
        if (continueButton is not null)
        {
            continueButton.AnchoredPosition = new Vector2(boardX + rowHalf - buttonWidth * 0.5f, buttonsCentre);
            continueButton.SizeDelta = new Vector2(buttonWidth, continueButton.SizeDelta.Y);
            // The icon keeps to the button's left end, where the caption leaves it room.
            if (continueIcon is not null)
                continueIcon.AnchoredPosition = new Vector2(Designed(continueIcon).Position.X - (buttonWidth - Designed(continueButton).Size.X) * 0.5f, 0f);
        }
        y = Stack(boardTitle, columnsTop, s);
        float roomBottom = bottom + buttonHeight + Gap * 2f;
        ArrangeBoard(y, roomBottom, s);
    }

    /// <summary>Rows as tall as the scale makes them; the view shows the whole rows that fit, the content holds all ten.</summary>
    private void ArrangeBoard(float top, float bottom, float s)
    {
        if (boardView is null || boardContent is null || rows.Length == 0) return;
        float rowHeight = Designed(rows[0]).Size.Y * s, pitch = rowHeight + Gap;
        float inset = WinScreenBuilder.BoardInset * 2f;
        int visible = Math.Clamp((int)((top - bottom - inset + Gap) / pitch), 1, rows.Length);
        float viewHeight = visible * pitch - Gap + inset;
        boardView.SizeDelta = new Vector2(boardView.SizeDelta.X, viewHeight);
        boardView.AnchoredPosition = new Vector2(boardView.AnchoredPosition.X, top - viewHeight * 0.5f);
        boardContent.SizeDelta = new Vector2(boardContent.SizeDelta.X, rows.Length * pitch - Gap + inset);
        if (highlight is not null) highlight.SizeDelta = new Vector2(highlight.SizeDelta.X, rowHeight + 8f);
        for (int i = 0; i < rows.Length; i++)
        {
            rows[i].SizeDelta = new Vector2(rows[i].SizeDelta.X, rowHeight);
            rows[i].AnchoredPosition = new Vector2(0f, -rowHeight * 0.5f - i * pitch);
            for (int c = 0; c < rows[i].Transform.ChildCount; c++)
                if (rows[i].Transform.GetChild(c).GameObject.RectTransform is { } cell)
                    cell.SizeDelta = new Vector2(cell.SizeDelta.X, rowHeight - 6f);
            // The rank takes the room before the name, so "10" grows like the others.
            if (rows[i].Transform.ChildCount > 0 && rows[i].Transform.GetChild(0).GameObject.RectTransform is { } rank)
            {
                rank.SizeDelta = new Vector2(RankWidth, rank.SizeDelta.Y);
                rank.AnchoredPosition = new Vector2(-rows[i].SizeDelta.X * 0.5f + RankWidth * 0.5f, 0f);
                float half = rows[i].SizeDelta.X * 0.5f, scoreLeft = half - 10f - ScoreWidth;
                if (rows[i].Transform.ChildCount > 2 && rows[i].Transform.GetChild(2).GameObject.RectTransform is { } score)
                {
                    score.SizeDelta = new Vector2(ScoreWidth, score.SizeDelta.Y);
                    score.AnchoredPosition = new Vector2(scoreLeft + ScoreWidth * 0.5f, 0f);
                }
                if (rows[i].Transform.ChildCount > 1 && rows[i].Transform.GetChild(1).GameObject.RectTransform is { } name)
                {
                    float left = -half + RankWidth + 4f, right = scoreLeft - 4f;
                    name.SizeDelta = new Vector2(right - left, name.SizeDelta.Y);
                    name.AnchoredPosition = new Vector2((left + right) * 0.5f, 0f);
                }
            }
        }
    }

    /// <summary>A screen narrower (4:3) or lower than the panel shows it whole, a little smaller.</summary>
    private void FitScreen(Vector2 room)
    {
        if (panel is null || room.X <= 0f || room.Y <= 0f) return;
        var size = panel.SizeDelta;
        float fit = MathF.Min(1f, MathF.Min((room.X - 2f * Margin) / size.X, (room.Y - 2f * Margin) / size.Y));
        panel.LocalScale = new Vector3(fit, fit, 1f);
    }

    private IEnumerable<RectTransform> LeftColumn()
    {
        RectTransform?[] single = [starRow, totalLine];
        foreach (var r in single.Concat(lines))
            if (r is not null) yield return r;
    }

    /// <summary>Places a box under <paramref name="y"/>, its designed height grown by the scale; returns the next row's top.</summary>
    private float Stack(RectTransform? rect, float y, float s, float widen = 1f)
    {
        if (rect is null) return y;
        var designed = Designed(rect).Size;
        float h = designed.Y * s;
        rect.SizeDelta = new Vector2(designed.X * (1f + (widen - 1f) * (s - 1f) * 2f), h);
        rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, y - h * 0.5f);
        return y - h - Gap;
    }

    private void Grow(RectTransform? rect, float s)
    {
        if (rect is not null) rect.SizeDelta = new Vector2(rect.SizeDelta.X, Designed(rect).Size.Y * s);
    }

    private Placed Designed(RectTransform rect)
    {
        foreach (var p in m_designed)
            if (p.Rect == rect) return p;
        return new Placed(rect, rect.AnchoredPosition, rect.SizeDelta);
    }
}
