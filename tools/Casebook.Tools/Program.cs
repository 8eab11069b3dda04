namespace Casebook.Tools;

/// <summary>The authoring commands.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Casebook authoring tools. Commands:");
        Console.WriteLine("  --help    this list");
        return args.Length == 0 || args[0] is "--help" or "-h" ? 0 : 1;
    }
}
