using Casebook.Tools.Art;
using Casebook.Tools.Story;
using Casebook.Tools.Validate;

namespace Casebook.Tools;

/// <summary>The authoring commands.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length == 0 || args[0] is "--help" or "-h" or "help")
        {
            Help(Console.Out);
            return 0;
        }
        switch (args[0])
        {
            case "validate":
                return ValidateCommand.Run(args[1..], Console.Out);
            case "import-story":
                return ImportStoryCommand.Run(args[1..], Console.Out);
            case "paint-places":
                return PaintPlacesCommand.Run(args[1..], Console.Out);
            default:
                Console.Error.WriteLine($"Unknown command '{args[0]}'.");
                Help(Console.Error);
                return 2;
        }
    }

    private static void Help(TextWriter output)
    {
        output.WriteLine("Casebook authoring tools: dotnet run --project tools/Casebook.Tools -- COMMAND");
        output.WriteLine("Commands:");
        output.WriteLine("  --help        this list");
        output.WriteLine("  " + ImportStoryCommand.Usage);
        output.WriteLine("                writes the story sheets (content/story/<document>/<sheet>.csv, or the online document");
        output.WriteLine("                with a service-account key) into the chapter, level, intro and epilogue records;");
        output.WriteLine("                --dry-run prints what would change and writes nothing. Accepted spellings:");
        output.WriteLine(StorySpellings.Help());
        output.WriteLine("  " + PaintPlacesCommand.Usage);
        output.WriteLine("                paints the places' pictures (map cards, epilogue pages) into assets/art/places/ and");
        output.WriteLine("                prints the surfaces each backdrop painter drew, for the levels' backdrop records.");
        output.WriteLine("  " + ValidateCommand.Usage);
        output.WriteLine("                checks every rule of the authored data (chapters, hunts, star windows, scoring, mini-game");
        output.WriteLine("                boards, sequence ids, texts in French, English and Wolof, pictures, rival names) and");
        output.WriteLine("                prints one table; exits 1 on an error, warnings do not fail. --all lists every passed field.");
    }
}
