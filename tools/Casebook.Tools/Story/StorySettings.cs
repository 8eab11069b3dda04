using System.Text.Json;

namespace Casebook.Tools.Story;

/// <summary>
/// The import's settings, kept in content/story/SheetReader.json: which sheets feed which records, the local
/// document's folder, and the online document's id, service address and key file. A missing or damaged file falls
/// back to the defaults with one line naming it.
/// </summary>
internal sealed class StorySettings
{
    public const string FileName = "content/story/SheetReader.json";

    public string document { get; set; } = "casebook-story";
    public string SheetBeginningCase { get; set; } = "A1";
    public string[] chapterSheetNames { get; set; } = ["Chapter 1", "Chapter 2"];
    public string[] ChapterScrobs { get; set; } = ["Chapter1", "Chapter2"];
    public string introSheetName { get; set; } = "Intro";
    public string introScrob { get; set; } = "Default";
    public string avatarContainer { get; set; } = "Cast";
    public string epilogueSheetName { get; set; } = "Epilogue";
    public string epilogueScrob { get; set; } = "Default";
    public string epilogueImages { get; set; } = "Default";

    /// <summary>The online document's id; empty when the story is kept only in the local sheets.</summary>
    public string spreetSheetID { get; set; } = string.Empty;

    /// <summary>The service-account key file, relative to the user's data folder when not absolute.</summary>
    public string keyFile { get; set; } = "casebook-story-key.json";

    /// <summary>The spreadsheet service's address.</summary>
    public string serviceUrl { get; set; } = "https://sheets.googleapis.com/";

    public static StorySettings Load(string root, TextWriter log)
    {
        var path = Path.Combine(root, FileName);
        if (!File.Exists(path))
        {
            log.WriteLine($"{FileName}: not found; the default sheet names are used.");
            return new StorySettings();
        }
        try
        {
            return JsonSerializer.Deserialize<StorySettings>(File.ReadAllText(path),
                new JsonSerializerOptions { ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true }) ?? new StorySettings();
        }
        catch (JsonException e)
        {
            log.WriteLine($"{FileName}: unreadable ({e.Message}); the default sheet names are used.");
            return new StorySettings();
        }
    }
}
