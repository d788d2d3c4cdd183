/*
 * Checks the sizes and colours of a mipmap chain, stored as one array with the full picture first.
 */
using Lexhaven.Desktop;

namespace Lexhaven.Engine.Tests.Desktop;

public sealed class MipmapsTests
{
    /// <summary>
    /// In the 2x2 case the channels average apart: 255, 0, 0, 0 give 0x40 and 4, 4, 4, 0 give 3. In
    /// the rows of five, 10 and 20 give 15, 30 and 40 give 35, the middle 200 is left out, and 15
    /// and 35 give 25.
    /// </summary>
    [Theory]
    [InlineData(1, 1, new uint[] { 7 }, new uint[0])]
    [InlineData(2, 2, new uint[] { 0xFFFF0004, 0xFF000004, 0xFF00FF04, 0xFF00FF00 }, new uint[] { 0xFF408003 })]
    [InlineData(5, 1, new uint[] { 10, 20, 200, 30, 40 }, new uint[] { 15, 35, 25 })]
    [InlineData(1, 5, new uint[] { 10, 20, 200, 30, 40 }, new uint[] { 15, 35, 25 })]
    public void Each_level_averages_the_last_by_channel(int width, int height, uint[] picture, uint[] smaller)
    {
        var chain = new uint[Mipmaps.Measure(width, height).Pixels];
        picture.CopyTo(chain, 0);

        Mipmaps.Fill(chain, width, height);

        Assert.Equal([.. picture, .. smaller], chain);
    }
}
