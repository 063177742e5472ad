namespace Larkspur.Core.Screens.Events;

/// <summary>The event hotel's earnings as a bar with a star at each goal. A star previews its prize.</summary>
public sealed class UIActivityProcessor : Component
{
    private const float FillSeconds = 1;

    public Label totalEarn = null!;
    public Image progress = null!;
    public UIListItemRectTransformPool goalStars = new();
    public Sprite blackStar = null!, goldStar = null!;

    private readonly List<(double Goal, Image Star)> _goals = [];
    private Tween? _filling;
    private bool _started;

    public static ConfigActivity.Data? Config => HotelData.Data.activityData.config;

    public static Tween DOFillAmount(Image image, float end, float seconds) => image.TweenFill(Math.Clamp(end, 0, 1), seconds);

    /// <summary>Shows the prize without granting it, worded as a preview: what a goal gives, or gave once reached.</summary>
    public static void PreviewReward(PlayerItem prize, bool reached = false) => UIReward.OpenUI(dialog =>
    {
        dialog.AsPreview(reached ? "TargetReward/Reached" : "TargetReward");
        dialog.SetReward(prize);
    });

    /// <summary>Called once the event hotel's main screen has opened.</summary>
    public void OnStart()
    {
        if (Config is not { } activity)
            return;

        _started = false;
        SceneObject.SetActive(true);
        CreateGoalStars(activity);
        HotelData.Data.activityData.totalEarn.Subscribe(OnTotalEarnChange).AddTo(this);
        _started = true;
    }

    private void CreateGoalStars(ConfigActivity.Data activity)
    {
        goalStars.Init(ConfigActivity.MaxGoalCount);
        for (var index = 1; index <= ConfigActivity.MaxGoalCount; index++)
        {
            var (goal, prize) = activity.GetGoalOfIndex(index);
            var row = goalStars.SpawnItem();

            // At the goal's share of the bar's width, as the bar is now and at any width it takes later.
            var share = (float)Math.Clamp(goal / activity.MaxGoal, 0, 1);
            var anchor = new Vector2(share, 0.5f);
            (row.AnchorMin, row.AnchorMax, row.AnchoredPosition) = (anchor, anchor, Vector2.Zero);
            // Short, or the two early goals, close together on the bar, would run into each other.
            row.SceneObject.FindInChildren<Label>()!.Text = UITool.ToRoundCurrencyStringK(goal);
            if (prize is not null)
            {
                row.SceneObject.Require<Button>().Clicked +=
                    () => PreviewReward(prize, HotelData.Data.activityData.totalEarn.Value >= goal);
            }
            _goals.Add((goal, row.SceneObject.Find("Star")?.Get<Image>() ?? row.SceneObject.Require<Image>()));
        }
    }

    private void OnTotalEarnChange(double earned)
    {
        totalEarn.Text = UITool.ToCurrencyString(earned, "C");
        SetCurrEarnProgress(earned, animated: _started);
    }

    private void SetCurrEarnProgress(double earned, bool animated)
    {
        _filling?.Kill();
        if (animated)
        {
            var previous = progress.Fill;
            _filling = DOFillAmount(progress, ShareOf(earned), FillSeconds).OnStep(() =>
            {
                BloomPassedStars(previous, progress.Fill);
                previous = progress.Fill;
            });
        }
        else
        {
            progress.Fill = ShareOf(earned);
        }

        foreach (var (goal, star) in _goals)
            star.Sprite = earned >= goal ? goldStar : blackStar;
    }

    private float ShareOf(double amount) => (float)Math.Min(1, amount / _goals[^1].Goal);

    private void BloomPassedStars(float from, float to)
    {
        foreach (var (goal, star) in _goals)
        {
            if (ShareOf(goal) <= from || ShareOf(goal) > to || PoolManager.Instance.SpawnFx("ui_bloom01") is not { } bloom)
                continue;
            bloom.SceneObject.SetParent(star.SceneObject, keepWorld: false);
            bloom.SceneObject.LocalPosition = Vector3.Zero;
        }
    }
}
