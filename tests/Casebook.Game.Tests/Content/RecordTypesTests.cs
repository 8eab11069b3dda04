/*
 * Reflects over the assembly that holds ContentRecord and expects each concrete subclass to be
 * found again by passing its own name to RecordTypes.ForFolder.
 */
using Casebook.Game.Content;

namespace Casebook.Game.Tests.Content;

public class RecordTypesTests
{
    [Fact]
    public void EveryConcreteRecordTypeHasAContentFolder()
    {
        var declared = typeof(ContentRecord).Assembly.GetTypes()
            .Where(t => t.IsSubclassOf(typeof(ContentRecord)) && !t.IsAbstract)
            .Where(t => RecordTypes.ForFolder(t.Name) != t)
            .Select(t => t.Name);
        Assert.Empty(declared);
    }
}
