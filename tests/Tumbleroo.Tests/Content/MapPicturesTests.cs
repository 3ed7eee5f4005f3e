using Tumbleroo.Content.Art;

namespace Tumbleroo.Tests.Content;

public sealed class MapPicturesTests
{
    [Theory]
    [InlineData(0, new int[0], 0)]
    [InlineData(0, new[] { 0 }, 1)]          // nothing left of the first card
    [InlineData(5, new[] { 5 }, 4)]          // the card in view, then its left and right neighbours
    [InlineData(5, new[] { 4, 5 }, 6)]
    [InlineData(5, new[] { 4, 5, 6 }, -1)]   // cards beyond reach wait until the player scrolls near them
    [InlineData(14, new[] { 14 }, 13)]
    [InlineData(14, new[] { 13, 14 }, -1)]
    public void Cards_are_pictured_nearest_the_one_in_view_first_and_only_within_reach(int shown, int[] done, int next)
    {
        Assert.Equal(1, MapPictures.Reach);
        Assert.Equal(next, MapPictures.Next(shown, 15, done.Contains));
    }
}
