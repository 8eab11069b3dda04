/*
 * Samples single pixels of the generated placeholder to pin its checker colours and mark, then
 * checks that nothing is see-through.
 */
using Casebook.Desktop.Art;

namespace Casebook.Desktop.Tests.Art;

public class PlaceholderArtTests
{
    [Fact]
    public void Placeholder_is_an_opaque_checker_with_a_white_mark()
    {
        var image = PlaceholderArt.Create();

        Assert.Equal(((byte)255, (byte)0, (byte)255, (byte)255), image.At(0, 0));
        Assert.Equal(((byte)128, (byte)128, (byte)128, (byte)255), image.At(8, 0));
        Assert.Equal(((byte)255, (byte)255, (byte)255, (byte)255), image.At(32, 50)); // the question mark's dot
        // Pixels hold four bytes each, alpha last, hence offset 3.
        Assert.All(Enumerable.Range(0, image.Width * image.Height), i => Assert.Equal(255, image.Pixels[i * 4 + 3]));
    }
}
