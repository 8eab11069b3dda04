using Casebook.Engine;

namespace Casebook.Game.Content.Checks;

/// <summary>Every rule of the authored data the game relies on, run over a loaded content database.</summary>
public static class ContentChecks
{
    /// <summary>Runs every check over <paramref name="db"/>, whose files came from <paramref name="resources"/>.</summary>
    public static CheckReport Run(ContentDatabase db, ResourceStore resources)
    {
        var report = new CheckReport();
        var art = new ArtLookup(resources);
        LoadChecks.Run(db, report);
        ChapterChecks.Run(db, report);
        HuntChecks.Run(db, report);
        SceneChecks.Run(db, report);
        ScoringChecks.Run(db, report);
        MiniGameChecks.Run(db, art, report);
        SequenceChecks.Run(db, report);
        RecordWalkChecks.Run(db, art, report);
        NameListChecks.Run(resources, report);
        return report;
    }
}
