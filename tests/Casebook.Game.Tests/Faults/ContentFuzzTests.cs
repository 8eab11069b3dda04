/*
 * Copies the shipped JSON files into a content folder of its own, then damages one at a time and
 * reloads everything after each change. The seeded random choice makes a run repeatable.
 */
using Casebook.Engine;
using Casebook.Game.Content;
using Casebook.Game.Tests.Content;
using Casebook.Tests.Shared;

namespace Casebook.Game.Tests.Faults;

/// <summary>Random damage to one shipped content file at a time: the content still loads, and every complaint names its file.</summary>
public class ContentFuzzTests
{
    [Fact]
    public void ADamagedContentFileCostsOnlyWhatItHoldsAndIsNamed()
    {
        using var folder = new ContentFolder();
        string shipped = Path.Combine(ResourceStore.FindDefaultRoot(), "content");
        // Sorted ordinally, since the file system's listing order may differ and the same seed
        // would then pick other files.
        var files = Directory.GetFiles(shipped, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal).ToArray();
        foreach (string file in files) folder.Write("content/" + Path.GetRelativePath(shipped, file).Replace('\\', '/'), File.ReadAllText(file));
        int whole = folder.Load().Count;
        var pick = new Random(Fuzz.Seed);

        // At least one round runs: 100 cases give 5 rounds, 10 cases still give 1.
        for (int round = 0; round < Math.Max(1, Fuzz.Cases / 20); round++)
        {
            string file = files[pick.Next(files.Length)];
            string relative = "content/" + Path.GetRelativePath(shipped, file).Replace('\\', '/');
            byte[] good = File.ReadAllBytes(file);
            Fuzz.Run("content-" + Path.GetFileNameWithoutExtension(file), good, damaged =>
            {
                File.WriteAllBytes(Path.Combine(folder.Root, relative), damaged);
                var db = folder.Load();
                // A damaged file may cost one record at most, its own.
                Assert.InRange(db.Count, whole - 1, whole);
                Assert.All(db.Errors.Concat(db.Warnings), line => Assert.StartsWith("content/", line));
            }, 10);
            // Restores the file so that the next round again has a single damaged one.
            File.WriteAllBytes(Path.Combine(folder.Root, relative), good);
        }
        Assert.Equal(0, folder.Host.ExceptionCount);
    }
}
