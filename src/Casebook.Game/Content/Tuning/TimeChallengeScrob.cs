namespace Casebook.Game.Content;

/// <summary>Star thresholds of the against-the-clock mode, as cumulative counts of found items.</summary>
public sealed class TimeChallengeScrob : ContentRecord
{
    public int numberToFillFirstStar;
    public int numberToFillSecondStar;
    public int numberToFillThirdStar;

    /// <summary>The share of star gauge <paramref name="starIndex"/> (0 to 2) that one found item fills; 0 for any other index.</summary>
    public float QuantityToFillEachObject(int starIndex) => starIndex switch
    {
        0 => 1f / numberToFillFirstStar,
        1 => 1f / (numberToFillSecondStar - numberToFillFirstStar),
        2 => 1f / (numberToFillThirdStar - numberToFillSecondStar),
        _ => 0f,
    };
}
