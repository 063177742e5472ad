namespace Larkspur.Core.Ui.Main;

/// <summary>The hotel's stars on the currency bar, with a line that grows towards the next one.</summary>
public sealed class LevelStar
{
    private const int MaxStars = 5;
    private const float TweenSeconds = 0.5f;

    public Label level = null!;
    public Label progress = null!;
    public Image line = null!;

    /// <summary>Each star stands for an equal share of the money that can be invested.</summary>
    public void SetStar(int stars, float invested, float maximum, bool tween)
    {
        var perStar = (double)maximum / MaxStars;
        SetStar(stars, (float)((invested - perStar * stars) / perStar), tween);
    }

    public void SetStar(int stars, float fraction, bool tween)
    {
        level.Text = $"{Math.Max(0, stars)}";
        progress.Text = stars >= MaxStars ? "MAX" : UITool.ToPercentString(fraction, true);
        Tween.Kill(line);
        if (tween)
            line.TweenFill(fraction, TweenSeconds);
        else
            line.Fill = fraction;
    }
}
