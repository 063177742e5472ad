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

    [Theory]
    [InlineData(12345, 5), InlineData(12345, 4), InlineData(1234, 7)]
    public void Money_that_does_not_fit_its_buffer_is_refused(double value, int room) =>
        Assert.False(UITool.TryFormatCurrencyK(value, new char[room], out _));

    [Theory]
    [InlineData(PlayerItemType.Gems, 12.5f, "13"), InlineData(PlayerItemType.Coin, 1234.5f, "1,235")]
    [InlineData(PlayerItemType.Dollar, 7f, "7")]
    public void Each_currency_has_its_format(PlayerItemType type, float value, string text) =>
        Assert.Equal(text, UITool.ToString(type, value));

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
