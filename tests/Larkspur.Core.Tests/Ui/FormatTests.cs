using System.Globalization;

namespace Larkspur.Core.Tests.Ui;

public sealed class FormatTests : EngineTest
{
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

    // The counters write into a buffer; whatever the amount, they must read as the plain formats do.
    [Theory]
    [InlineData(1234567.891), InlineData(-5), InlineData(9999), InlineData(9999.995), InlineData(10000), InlineData(-10000)]
    [InlineData(20_000_050), InlineData(1e27), InlineData(1e30), InlineData(double.MaxValue), InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity), InlineData(double.NegativeInfinity)]
    public void The_counters_write_their_amounts_as_the_plain_formats_do(double value)
    {
        var buffer = new char[1024];
        Assert.True(UITool.TryFormatCurrencyK(value, buffer, out var written));
        Assert.Equal(UITool.ToCurrencyStringK(value), new string(buffer, 0, written));

        var gems = (float)value;
        Assert.True(UITool.TryFormatGems(gems, buffer, out written));
        Assert.Equal(UITool.ToGemString(gems), new string(buffer, 0, written));
    }

    [Theory]
    [InlineData(2.5f, "3"), InlineData(0.49999997f, "1"), InlineData(16_777_218f, "16777220"), InlineData(-0.4f, "0")]
    public void Gems_keep_a_floats_seven_digits_and_round_their_halves_away_from_zero(float value, string text) =>
        Assert.Equal(text, UITool.ToGemString(value));

    [Theory]
    [InlineData(12345, 5), InlineData(12345, 4), InlineData(1234, 7)]
    public void Money_that_does_not_fit_its_buffer_is_refused(double value, int room) =>
        Assert.False(UITool.TryFormatCurrencyK(value, new char[room], out _));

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
            Assert.Equal(
                ["-1,234.50", "-1,234.50", "12.35k", "1,235", "2,5", "1235", "7,25", "2,5", "-50%"],
                [UITool.ToCurrencyString(-1234.5), new string(buffer, 0, written), UITool.ToCurrencyStringK(12345),
                    UITool.ToString(PlayerItemType.Coin, 1234.5f), UITool.ToTimeString(2.5f), UITool.ToGemString(1234.5f),
                    UITool.ToString(PlayerItemType.Dollar, 7.25f), UITool.GetGainString(2.5f, GainType.Time),
                    UITool.ToPercentString(-0.5f)]);
        }
        finally
        {
            CultureInfo.CurrentCulture = system;
        }
    }

    [Fact]
    public void A_roll_arrives_even_when_its_steps_are_too_small_for_a_float()
    {
        var (last, ended) = (0f, false);
        UITool.RollNumber(20_000_000, 20_000_050, 1).Subscribe(value => last = value, _ => ended = true);
        Run(1.1f);
        Assert.Equal((20_000_050, true), (last, ended));
    }

    [Fact]
    public void The_latest_request_for_a_label_or_an_image_wins()
    {
        var (label, image) = (new SceneObject("Label").Add<Label>(), new SceneObject("Image").Add<Image>());
        AssetManager.Instance.GetAsync<Sprite>("UIAtlas[coin]");
        Step();

        UITool.SetLocalizedString(label, "UIString", "Gems");
        label.Text = "written since";
        UITool.SetImageSprite(image, "UIAtlas[gems]");
        UITool.SetImageSprite(image, "UIAtlas[coin]");
        Step(2);

        Assert.Equal(("written since", "coin"), (label.Text, image.Sprite!.Name));
    }
}
