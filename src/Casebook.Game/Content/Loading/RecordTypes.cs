namespace Casebook.Game.Content;

/// <summary>The record types that content folders are named after.</summary>
internal static class RecordTypes
{
    // Listed rather than found by scanning the assembly: a scan costs several milliseconds at start-up.
    // A new record type must be added here (a test checks that none is missing).
    private static readonly Type[] s_types =
    [
        typeof(ArtSO), typeof(AvatarContainer), typeof(ChapterScrob), typeof(DragAndDrop), typeof(EpilogueImage), typeof(EpilogueScrob),
        typeof(GameModeConfig), typeof(IntroScrob), typeof(LevelSceneScrob), typeof(LevelScrob), typeof(LevelsClue),
        typeof(LevelsProgressionScrob), typeof(ObjectStack), typeof(PageSCROB), typeof(PairGame), typeof(PlayerDataSCROB),
        typeof(RotatePuzzle), typeof(ScoreScrob), typeof(SoundScrob), typeof(SwapPuzzleManager), typeof(TimeChallengeScrob),
        typeof(TPManager),
    ];

    private static readonly Dictionary<string, Type> s_byFolder = s_types.ToDictionary(t => t.Name, StringComparer.Ordinal);

    /// <summary>Every record type, in the order above.</summary>
    public static IReadOnlyList<Type> All => s_types;

    /// <summary>The record type whose class name is <paramref name="folderName"/>, or null for any other folder.</summary>
    public static Type? ForFolder(string folderName) => s_byFolder.GetValueOrDefault(folderName);
}
