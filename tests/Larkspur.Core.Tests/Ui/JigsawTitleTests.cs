/*
 * Checks the gap UIJigsaw puts before a bracketed count: a space after Latin letters or a digit,
 * nothing after Chinese or Japanese characters or an empty name.
 */
using Larkspur.Core.Screens.Jigsaws;

namespace Larkspur.Core.Tests.Ui;

public sealed class JigsawTitleTests
{
    [Theory]
    [InlineData("Blossom at the Inn", " ")]
    [InlineData("Sunset Sails 2", " ")]
    [InlineData("月下温泉", "")]
    [InlineData("桜の宿", "")]
    [InlineData("ホテル", "")]
    [InlineData("", "")]
    public void The_count_in_brackets_stands_apart_from_a_word_in_letters_and_straight_after_one_in_CJK(string name, string gap)
        => Assert.Equal(gap, UIJigsaw.CountGap(name));
}
