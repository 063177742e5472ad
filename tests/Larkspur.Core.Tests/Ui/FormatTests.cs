/*
 * Checks how UITool writes numbers and times and puts texts and images on widgets. Money exists
 * twice, as a string and as characters written into a caller's buffer, and both ways must agree;
 * money also ignores the system's culture, which other numbers follow. The later tests concern
 * what happens over frames: texts that load late, countdowns, rolling numbers and requests that
 * overtake each other.
 */
using System.Globalization;

namespace Larkspur.Core.Tests.Ui;

public sealed class FormatTests : EngineTest
{
    /// <summary>
    /// Halves go by the decimal digits: 1.005 is stored slightly too low, yet gives 1.01. The k
    /// depends on the amount before rounding, so 9999.999 becomes 10,000.00 while 10000 becomes
    /// 10.00k. What rounds to zero loses its minus.
    /// </summary>
    [Theory]
    [InlineData(1.005, "1.01"), InlineData(0.125, "0.13"), InlineData(-1234.5, "-1,234.50"), InlineData(-0.001, "0.00")]
    [InlineData(9999.999, "10,000.00"), InlineData(10000, "10.00k"), InlineData(12345, "12.35k")]
    public void Money_rounds_its_halves_away_from_zero(double value, string text)
    {
        Assert.Equal(text, UITool.ToCurrencyStringK(value));
        var buffer = new char[16];
        Assert.True(UITool.TryFormatCurrencyK(value, buffer, out var written));
        Assert.Equal(text, new string(buffer, 0, written));
    }

    /// <summary>
    /// Only zeros at the end go: 12.50k becomes 12.5k, 15.00k becomes 15k. 9999.995 is still below
    /// 10000, so it gets no k and reads 10,000.
    /// </summary>
    [Theory]
    [InlineData(15000, "15k"), InlineData(120000, "120k"), InlineData(12345, "12.35k"), InlineData(12500, "12.5k")]
    [InlineData(1_500_000, "1,500k"), InlineData(9999, "9,999"), InlineData(9999.995, "10,000"), InlineData(-12.5, "-12.5")]
    public void A_round_amount_drops_the_zeros_after_its_point(double value, string text) =>
        Assert.Equal(text, UITool.ToRoundCurrencyStringK(value));

    // The counters write into a buffer; whatever the amount, they must read as the plain formats do.
    [Theory]
    [InlineData(1234567.891), InlineData(-5), InlineData(9999), InlineData(9999.995), InlineData(10000), InlineData(-10000)]
    [InlineData(20_000_050), InlineData(1e27), InlineData(1e30), InlineData(double.MaxValue), InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity), InlineData(double.NegativeInfinity)]
    public void The_counters_write_their_amounts_as_the_plain_formats_do(double value)
    {
        // Large enough for double.MaxValue, which even in thousands has 306 digits besides its
        // commas.
        var buffer = new char[1024];
        Assert.True(UITool.TryFormatCurrencyK(value, buffer, out var written));
        Assert.Equal(UITool.ToCurrencyStringK(value), new string(buffer, 0, written));

        // Gems are floats: 1e30 stays finite here, but double.MaxValue turns into infinity.
        var gems = (float)value;
        Assert.True(UITool.TryFormatGems(gems, buffer, out written));
        Assert.Equal(UITool.ToGemString(gems), new string(buffer, 0, written));
    }

    /// <summary>
    /// The digits are cut to seven first and the result is rounded then: 0.49999997 becomes 0.5 and
    /// so 1, and 16777218 becomes 16777220.
    /// </summary>
    [Theory]
    [InlineData(2.5f, "3"), InlineData(0.49999997f, "1"), InlineData(16_777_218f, "16777220"), InlineData(-0.4f, "0")]
    public void Gems_keep_a_floats_seven_digits_and_round_their_halves_away_from_zero(float value, string text) =>
        Assert.Equal(text, UITool.ToGemString(value));

    /// <summary>
    /// 12.35k needs six characters and 1,234.00 eight. A buffer that is too short yields false, not
    /// a shortened amount.
    /// </summary>
    [Theory]
    [InlineData(12345, 5), InlineData(12345, 4), InlineData(1234, 7)]
    public void Money_that_does_not_fit_its_buffer_is_refused(double value, int room) =>
        Assert.False(UITool.TryFormatCurrencyK(value, new char[room], out _));

    /// <summary>
    /// Coins and gems both become whole numbers here, but only coins are grouped by commas.
    /// </summary>
    [Theory]
    [InlineData(PlayerItemType.Gems, 12.5f, "13"), InlineData(PlayerItemType.Coin, 1234.5f, "1,235")]
    [InlineData(PlayerItemType.Dollar, 7f, "7")]
    public void Each_currency_has_its_format(PlayerItemType type, float value, string text) =>
        Assert.Equal(text, UITool.ToString(type, value));

    // A Brazilian system writes 1.234,5; money reads the same in every country, the rest as the player's system does.
    [Fact]
    public void Money_keeps_one_format_in_every_country_and_the_other_numbers_follow_the_system()
    {
        var system = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("pt-BR");
        try
        {
            var buffer = new char[16];
            UITool.TryFormatCurrencyK(-1234.5, buffer, out var written);
            // The first four are money and keep point and comma as they are. Of the rest, those
            // with a fraction take the Brazilian comma, while gems are written without any
            // grouping, so 1234.5 reads 1235.
            Assert.Equal(
                ["-1,234.50", "-1,234.50", "12.35k", "1,235", "2,5", "1235", "7,25", "2,5", "-50%"],
                [UITool.ToCurrencyString(-1234.5), new string(buffer, 0, written), UITool.ToCurrencyStringK(12345),
                    UITool.ToString(PlayerItemType.Coin, 1234.5f), UITool.ToTimeString(2.5f), UITool.ToGemString(1234.5f),
                    UITool.ToString(PlayerItemType.Dollar, 7.25f), UITool.GetGainString(2.5f, GainType.Time),
                    UITool.ToPercentString(-0.5f)]);
        }
        finally
        {
            // Restores the culture found at the start, whatever the assertions did.
            CultureInfo.CurrentCulture = system;
        }
    }

    // Kind 0 is a share; the others are the gain types, a value of no type reading as a whole number.
    [Theory]
    [InlineData(12.7f, false, 0, "12%"), InlineData(0.256f, true, 0, "25%"), InlineData(-0.5f, true, 0, "-50%")]
    [InlineData(2.5f, false, 3, "2"), InlineData(-2.5f, false, 3, "-2"), InlineData(2.5f, false, 9, "3")]
    [InlineData(1234.5f, false, 1, "1,234.50"), InlineData(2.25f, false, 2, "2.3"), InlineData(0.125f, false, 4, "0.13")]
    public void Shares_round_down_and_gains_read_by_their_kind(float value, bool share, int kind, string text) =>
        Assert.Equal(text, kind == 0 ? UITool.ToPercentString(value, share) : UITool.GetGainString(value, (GainType)kind));

    [Fact]
    public void A_text_without_a_key_is_left_alone_and_one_whose_transform_fails_shows_it_failed()
    {
        var (kept, keyed, referenced) =
            (new SceneObject("A").Add<Label>(), new SceneObject("B").Add<Label>(), new SceneObject("C").Add<Label>());
        (kept.Text, keyed.Text, referenced.Text) = ("kept", "before", "before");

        // Three cases: a null key leaves the label as it was, a failing transform empties a label
        // set by table and key, and one set by a LocalizedText shows a question mark. In no case
        // may the exception reach the caller.
        UITool.SetLocalizedString(kept, "UIString", null);
        UITool.SetLocalizedString(keyed, "UIString", "Gems", _ => throw new FormatException());
        UITool.SetLocalizedString(referenced, new LocalizedText("UIString", "Gems"), _ => throw new FormatException());
        // The texts arrive some frames after the request, so reading the labels at once would
        // prove nothing.
        Step(2);

        Assert.Equal(("kept", "", "?"), (kept.Text, keyed.Text, referenced.Text));
    }

    [Fact]
    public void A_countdown_shows_its_time_at_once_and_one_of_no_time_never_ends()
    {
        var (shown, empty) = (new SceneObject("A").Add<Label>(), new SceneObject("B").Add<Label>());
        var ended = false;
        // 3725 seconds are 1 hour, 2 minutes and 5 seconds. The text is compared before any frame
        // has run, so subscribing itself has to write it.
        UITool.SubscribeCountdown(shown, 3725);
        UITool.SubscribeCountdown(empty, 0, onComplete: () => ended = true);
        Assert.Equal(("01:02:05", "00:00:00"), (shown.Text, empty.Text));

        Run(1.1f);
        Assert.Equal(("01:02:04", false), (shown.Text, ended));
    }

    [Fact]
    public void A_roll_arrives_even_when_its_steps_are_too_small_for_a_float()
    {
        var (last, ended) = (0f, false);
        // Floats of this size lie 2 apart, and 50 in one second is less than 1 per frame at sixty
        // frames. Adding such steps to a float would leave it where it began; the roll has to
        // reach the end value exactly.
        UITool.RollNumber(20_000_000, 20_000_050, 1).Subscribe(value => last = value, _ => ended = true);
        Run(1.1f);
        Assert.Equal((20_000_050, true), (last, ended));

        var emitted = 0;
        // With start and end equal there is nothing to roll, and no value is sent.
        UITool.RollNumber(5, 5, 1).Subscribe(_ => emitted++);
        Run(1.1f);
        Assert.Equal(0, emitted);
    }

    [Fact]
    public void The_latest_request_for_a_label_or_an_image_wins()
    {
        var (label, image) = (new SceneObject("Label").Add<Label>(), new SceneObject("Image").Add<Image>());
        // The coin is requested beforehand, so its sprite can be ready while the gems are still
        // loading. When the gems arrive later, they must not replace it.
        AssetManager.Instance.GetAsync<Sprite>("UIAtlas[coin]");
        Step();

        UITool.SetLocalizedString(label, "UIString", "Gems");
        // Writing the text directly counts as a newer request, so the localized text that arrives
        // afterwards is dropped.
        label.Text = "written since";
        UITool.SetImageSprite(image, "UIAtlas[gems]");
        UITool.SetImageSprite(image, "UIAtlas[coin]");
        Step(2);

        Assert.Equal(("written since", "coin"), (label.Text, image.Sprite!.Name));
    }
}
