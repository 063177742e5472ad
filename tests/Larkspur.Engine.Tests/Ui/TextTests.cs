/*
 * Checks text from its tags to its place on screen: what RichText strips and parses, where
 * TextFlow breaks lines, and how a Label shrinks. The tag and line tests call the text classes
 * directly, while the label and theme tests build a screen. Line widths are given in ems, which
 * keeps them independent of the font size.
 */
namespace Larkspur.Engine.Tests.Ui;

public sealed class TextTests : UiTest
{
    [Theory]
    [InlineData("a<color=#ff0000>b</color>c", "abc")]
    [InlineData("1 < 2 <b>x</b> <color=nonsense>", "1 < 2 <b>x</b> <color=nonsense>")]
    [InlineData("</color></size><sprite=coin>5", "5")]
    public void Known_tags_are_dropped_and_anything_else_is_shown(string text, string plain) =>
        Assert.Equal(plain, RichText.Strip(text));

    [Fact]
    public void Tags_nest_and_unclosed_ones_run_to_the_end()
    {
        var red = Color.Red;
        // Scales are relative to the font size of 20: 80% gives 0.8 and 40 gives 2. At c the
        // closed white falls back to the outer red, while the unclosed size of 40 still holds.
        Assert.Equal(
            [(red, 0.8f, false), (Color.White, 2, true), (red, 2, false)],
            RichText.Parse("<color=#f00><size=80%>a<color=white><size=40><s>b</s></color>c", fontSize: 20)
                .Select(character => (character.Color!.Value, character.Scale, character.Struck)));
    }

    /// <summary>
    /// A space at a break belongs to neither line, and a word wider than the line is cut, as in
    /// "mm|mm". In the last case four characters would fit in 4.5 ems, but the full stop may not
    /// start a line, so it takes the one before it along.
    /// </summary>
    [Theory]
    [InlineData("aaa bbb ccc", 4.6f, "aaa bbb|ccc")]
    [InlineData("a\n\nb", 9, "a||b")]
    [InlineData("mmmm", 2, "mm|mm")]
    [InlineData("点击金币 3 次", 5.5f, "点击金币|3 次")]
    [InlineData("これはワルツです", 6.5f, "これは|ワルツです")]
    [InlineData("お客さまが初回は動画を見る", 6.5f, "お客さまが|初回は|動画を見る")]
    [InlineData("ダブルルームのアップグレード費用", 9, "ダブルルームの|アップグレード費用")]
    [InlineData("初回は「動画」を見る", 5.5f, "初回は|「動画」を|見る")]
    [InlineData("观看视频可延长10分钟", 8.5f, "观看视频可延长|10分钟")]
    [InlineData("クエストもお忘れなく", 6.5f, "クエストも|お忘れなく")]
    [InlineData("もみほぐせるお客さまが", 8.5f, "もみほぐせる|お客さまが")]
    [InlineData("気品あふれる王様ネコに育ちます", 8.5f, "気品あふれる|王様ネコに|育ちます")]
    [InlineData("あいうえ。", 4.5f, "あいう|え。")]
    public void Lines_break_between_words_where_they_can(string text, float ems, string lines)
    {
        // The widths must be replaced before Break, which measures the lines by them.
        var flow = WithFullWidthEastAsian(new TextFlow(text, 20, new TextStyle()));
        flow.Break(ems);
        Assert.Equal(lines, string.Join('|', flow.Lines.Select(line => text[line.Start..line.End])));
    }

    [Theory]
    [InlineData(400, 30, 30, false), InlineData(150, 16, 29, false), InlineData(40, 15, 16, true)]
    public void A_label_shrinks_to_fit_and_says_when_even_that_fails(float width, float least, float most, bool overflows)
    {
        var label = Screen($"Text: {{ Widget: {{ size: [{width}, 40] }}, Label: {{ text: Level up the bed, fontSize: 30 }} }}")
            .FindInChildren<Label>()!;
        // At 400 wide the text keeps its size of 30, at 150 it shrinks until it fits, and at 40 it
        // stops at 15 to 16 and still overflows.
        Assert.InRange(label.ShownFontSize, least, most);
        Assert.Equal(overflows, label.Overflows);
    }

    [Theory]
    [InlineData("Image: { skin: velvet }"), InlineData("Image: { icon: unicorn }"), InlineData("Label: { style: gothic }")]
    public void Naming_what_the_theme_lacks_is_an_error_at_its_line(string component) =>
        Assert.StartsWith("test.yaml:2", Assert.Throws<ContentException>(() => Build($"Canvas:\n{component}")).Message);

    /// <summary>
    /// Sets kana, ideographs and their punctuation one em wide, as every font for them does, so that the breaking of such
    /// texts is tried alike on a machine with any such font or none.
    /// </summary>
    private static TextFlow WithFullWidthEastAsian(TextFlow flow)
    {
        for (var i = 0; i < flow.Glyphs.Length; i++)
        {
            // Advances are in ems, so a character's scale is its full width; Latin letters, digits
            // and spaces keep the width their font gives.
            if (flow.Glyphs[i].Char.Rune.Value >= 0x2E80)
                flow.Glyphs[i] = flow.Glyphs[i] with { Advance = flow.Glyphs[i].Char.Scale };
        }
        return flow;
    }
}
